using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>The first-person arms under the main camera: two sleeved forearms with hands, low at the sides of the view.</summary>
internal static class PlayerArms
{
    public static GameObject Build(Transform view)
    {
        var rig = new GameObject("Arms", view) { Layer = PlayerPrefab.PlayerLayer };
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = new GameObject(side < 0f ? "Left Arm" : "Right Arm", rig.Transform) { Layer = PlayerPrefab.PlayerLayer };
            arm.Transform.LocalPosition = new Vector3(0.32f * side, -0.32f, 0.35f);
            arm.Transform.LocalRotation = QuaternionMath.Euler(-8f, -10f * side, 0f);
            Part(PrimitiveShape.Box, "Sleeve", arm.Transform, new Vector3(0f, 0f, -0.12f), new Vector3(0.11f, 0.11f, 0.42f), PlayerLook.Shirt);
            Part(PrimitiveShape.Box, "Hand", arm.Transform, new Vector3(0f, 0.005f, 0.15f), new Vector3(0.09f, 0.07f, 0.14f), PlayerLook.Skin);
        }

        return rig;
    }

    public static GameObject Part(PrimitiveShape shape, string name, Transform parent, Vector3 position, Vector3 scale, Material material)
    {
        var part = Primitives.Create(shape, name, material, parent);
        part.Layer = parent.GameObject.Layer;
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part;
    }
}
