using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.People;

/// <summary>How one person is dressed: skin, hair, garments (pattern and colour) and the optional accessories.</summary>
public sealed record FigureLook(
    Color Skin,
    Color Hair,
    ClothingPattern ShirtPattern,
    Color Shirt,
    bool LongSleeves,
    ClothingPattern TrouserPattern,
    Color Trousers,
    Color Shoes,
    Headwear Headwear,
    Color HeadwearColor,
    bool Glasses,
    FacialHair FacialHair)
{
    /// <summary>A material that dresses the shirt instead of the pattern's (the player's hoodie, which his skin recolours).</summary>
    public Material? ShirtMaterial { get; init; }

    private static readonly ClothingPattern[] ShirtPatterns = [ClothingPattern.Plain, ClothingPattern.Stripes, ClothingPattern.Checks, ClothingPattern.Dots, ClothingPattern.Knit, ClothingPattern.Plain];

    /// <summary>A random but repeatable look for a pedestrian.</summary>
    public static FigureLook FromSeed(int seed)
    {
        var r = new RandomStream(seed);
        var headwear = r.Value switch
        {
            < 0.2f => Headwear.Cap,
            < 0.32f => Headwear.Hat,
            _ => Headwear.None,
        };
        var facial = r.Value switch
        {
            < 0.15f => FacialHair.Moustache,
            < 0.27f => FacialHair.Beard,
            _ => FacialHair.None,
        };
        var denim = r.Value < 0.5f;
        return new FigureLook(
            Palette.Pick(Palette.Skin, r.Range(0, 64)),
            Palette.Pick(Palette.Hair, r.Range(0, 64)),
            ShirtPatterns[r.Range(0, ShirtPatterns.Length)],
            Palette.Pick(Palette.Shirts, r.Range(0, 64)),
            r.Value < 0.4f,
            denim ? ClothingPattern.Denim : ClothingPattern.Plain,
            denim ? Palette.Trousers[0] : Palette.Pick(Palette.Trousers, r.Range(1, 64)),
            Palette.Pick(Palette.Shoes, r.Range(0, 64)),
            headwear,
            Palette.Pick(Palette.Accents, r.Range(0, 64)),
            r.Value < 0.2f,
            facial);
    }

    /// <summary>The police uniform: navy shirt and trousers, black shoes, the police cap, clean-shaven or moustached.</summary>
    public static FigureLook Police(int seed)
    {
        var r = new RandomStream(seed);
        return new FigureLook(
            Palette.Pick(Palette.Skin, r.Range(0, 64)),
            Palette.Pick(Palette.Hair, r.Range(0, 64)),
            ClothingPattern.Plain,
            Palette.Police,
            r.Value < 0.5f,
            ClothingPattern.Plain,
            Palette.Shade(Palette.Police, 0.6f),
            Palette.Black,
            Headwear.None,
            Palette.Police,
            r.Value < 0.25f,
            r.Value < 0.3f ? FacialHair.Moustache : FacialHair.None);
    }
}
