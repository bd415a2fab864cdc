using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.UI;

/// <summary>
/// A point of interest on a map picture: keeps its size on screen whatever the picture's zoom, and goes once the
/// world object it stands for is gone (a property bought, a shop removed).
/// </summary>
public sealed class MapIcon : Behaviour
{
    /// <summary>The world object shown; none for an icon that always stays.</summary>
    public GameObject? target;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (target != null && !Scene.Exists(target))
        {
            Scene.Destroy(GameObject);
            return;
        }

        var zoom = Transform.Parent?.LocalScale.X is > 0f and var s ? s : 1f;
        var scale = 1f / zoom;
        if (Transform.LocalScale.X != scale)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
