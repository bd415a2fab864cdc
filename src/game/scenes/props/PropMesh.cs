using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>Draws a shared, vertex-coloured prop mesh on an object; each prop kind builds its mesh once.</summary>
public static class PropMesh
{
    /// <summary>
    /// Adds a renderer of <paramref name="mesh"/> to <paramref name="go"/>, with the plain vertex-colour material unless
    /// one is given, drawn out to the distance its height earns (<see cref="PropCulling"/>) unless it is
    /// <paramref name="landmark"/>, something seen as part of the skyline.
    /// </summary>
    public static GameObject Show(GameObject go, Mesh mesh, Material? material = null, bool castShadows = true, bool landmark = false)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? PartKit.VertexColoured;
        renderer.CastShadows = castShadows;
        if (!landmark)
        {
            PropCulling.Apply(renderer, mesh);
        }

        return go;
    }

    /// <summary>A material that glows in <paramref name="color"/> by itself, for lamps, screens and markers.</summary>
    public static Material Glowing(string name, Color color, float glow = 1f)
    {
        var material = new Material(name) { Color = color };
        material.SetColor("_EmissionColor", new Color(color.R * glow, color.G * glow, color.B * glow));
        return material;
    }

    /// <summary>Lazily built shared mesh from parts (one draw call per prop).</summary>
    public static Lazy<Mesh> Of(string name, Func<IEnumerable<MeshPart>> parts) => new(() => MeshBuilder.Merge(parts(), name));

    /// <summary>Lazily built shared mesh from parts drawn with their base at y = 0, lowered so that its origin lies <paramref name="centreHeight"/> up (a held prop hangs by its middle).</summary>
    public static Lazy<Mesh> Centred(string name, float centreHeight, Func<IEnumerable<MeshPart>> parts)
    {
        var lower = Matrix4x4.CreateTranslation(0f, -centreHeight, 0f);
        return new(() => MeshBuilder.Merge(parts().Select(p => p with { Transform = p.Transform * lower }), name));
    }
}
