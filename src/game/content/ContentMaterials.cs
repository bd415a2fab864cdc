using System.Collections.Concurrent;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>
/// Shared materials: one per <see cref="Surface"/>, one per skin tone, hair colour and garment (pattern and colour).
/// Sharing keeps copies of a template in the same instanced batches.
/// </summary>
public static class ContentMaterials
{
    private static readonly ConcurrentDictionary<string, Material> Cache = new();

    public static Material For(Surface surface) => Cache.GetOrAdd("Surface" + surface, _ => Create(surface));

    /// <summary>A plain coloured material (vertex colours still multiply), for parts that a game may recolour.</summary>
    public static Material Solid(Color color, float glossiness = 0f) =>
        Cache.GetOrAdd($"Solid{color}{glossiness}", _ =>
        {
            var m = new Material("Solid") { Color = color };
            m.SetFloat("_Glossiness", glossiness);
            return m;
        });

    /// <summary>A garment: the pattern's texture tinted with <paramref name="color"/>.</summary>
    public static Material Clothing(ClothingPattern pattern, Color color) =>
        Cache.GetOrAdd($"Clothing{pattern}{color}", _ => new Material($"Clothing {pattern}") { Color = color, MainTexture = ContentTextures.Clothing(pattern) });

    /// <summary>A see-through glowing material for markers and beams.</summary>
    public static Material Beam(Color color) =>
        Cache.GetOrAdd($"Beam{color}", _ =>
        {
            var m = new Material("Beam") { Color = color, Transparent = true };
            m.SetFloat("_Unlit", 1f);
            return m;
        });

    private static Material Create(Surface surface)
    {
        var texture = surface switch
        {
            Surface.CurtainWall => ContentTextures.CurtainWall,
            Surface.PunchedWindows => ContentTextures.PunchedWindows,
            Surface.Shopfront => ContentTextures.Shopfront,
            Surface.Brick => ContentTextures.Brick,
            Surface.Corrugated => ContentTextures.Corrugated,
            Surface.RoofTiles => ContentTextures.RoofTiles,
            Surface.RoadLanes => ContentTextures.RoadLanes,
            Surface.Asphalt => ContentTextures.Asphalt,
            Surface.Zebra => ContentTextures.Zebra,
            Surface.Paving => ContentTextures.Paving,
            Surface.Grass => ContentTextures.Grass,
            Surface.Water => ContentTextures.Water,
            _ => null,
        };
        var material = new Material(surface.ToString()) { MainTexture = texture };
        if (surface == Surface.Water)
        {
            material.Color = Palette.Water;
            material.SetFloat("_Glossiness", 0.7f);
        }

        if (surface == Surface.CurtainWall)
        {
            material.SetFloat("_Glossiness", 0.45f);
        }

        if (surface == Surface.Cloud)
        {
            material.SetColor("_EmissionColor", new Color(0.42f, 0.44f, 0.48f));
        }

        if (surface == Surface.Glow)
        {
            material.SetFloat("_Unlit", 1f);
        }

        return material;
    }
}
