using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>The guidance arrow that floats ahead of the player and points at the waypoint (local +Z is its tip).</summary>
public static class ArrowPrefab
{
    public static GameObject Build(Transform? parent = null)
    {
        var arrow = new GameObject("World Arrow", parent) { Layer = Tukoburg.Platform.Physics.Physics.IgnoreRaycastLayer };
        var face = new Color(1f, 0.78f, 0.1f);
        var edge = new Color(0.85f, 0.35f, 0.05f);
        PartKit.Draw("Arrow", [
            PartKit.Box(new Vector3(0f, 0f, -0.14f), new Vector3(0.12f, 0.06f, 0.36f), face),
            PartKit.Box(new Vector3(0f, 0f, 0.08f), new Vector3(0.26f, 0.07f, 0.26f), PartKit.Yaw(45f), face),
            PartKit.Box(new Vector3(0f, -0.03f, 0f), new Vector3(0.08f, 0.02f, 0.5f), edge),
        ], arrow.Transform, castShadows: false);
        arrow.SetActive(false);
        return arrow;
    }
}
