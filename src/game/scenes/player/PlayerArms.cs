using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// The first-person arm rig under the main camera, at rest at the eye: the weapons' own models (arms and hands
/// included) hang under it, and the player controller sways it. Also the box part helper of the player's figures.
/// </summary>
internal static class PlayerArms
{
    public static GameObject Build(Transform view) => new("Arms", view) { Layer = GameLayers.Player };

    public static GameObject Part(PrimitiveShape shape, string name, Transform parent, Vector3 position, Vector3 scale, Material material)
    {
        var part = Primitives.Create(shape, name, material, parent);
        part.Layer = parent.GameObject.Layer;
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part;
    }
}
