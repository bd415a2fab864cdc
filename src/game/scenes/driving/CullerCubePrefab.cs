using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Driving;

/// <summary>
/// The template of a parked car's visibility proxy: an unseen box about a car's size (fully transparent, no shadow)
/// whose renderer gives the <see cref="CarCuller"/> its visibility notices.
/// </summary>
public static class CullerCubePrefab
{
    public static readonly Vector3 Size = new(2.2f, 3.2f, 4.8f);

    public static GameObject Build()
    {
        var template = GameObject.CreateTemplate("CullerCube");
        template.Transform.LocalScale = Size;
        template.AddComponent<MeshFilter>().Mesh = Primitives.MeshOf(PrimitiveShape.Box);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("CullerCube") { Transparent = true, Color = new Color(1f, 1f, 1f, 0f) };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        template.AddComponent<CarCuller>();
        return template;
    }
}
