using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.People;

/// <summary>
/// The player's look: a hoodie in the colour of the chosen skin over dark jeans and white trainers. The six skins are
/// six hoodie materials, in the order the skin numbers count them (0 orange, 1 blue, 2 green, 3 purple, 4 red, 5 yellow).
/// </summary>
public static class TukoLook
{
    public static readonly string[] SkinNames = ["Orange", "Blue", "Green", "Purple", "Red", "Yellow"];

    public static readonly Color[] SkinColours =
    [
        Color.FromHex("#FF8C1A"),
        Color.FromHex("#2F7FE0"),
        Color.FromHex("#38B24A"),
        Color.FromHex("#8E4FD6"),
        Color.FromHex("#E0402F"),
        Color.FromHex("#F5C518"),
    ];

    private static readonly Lazy<Material[]> Hoodies = new(() =>
        SkinColours.Select((colour, i) => new Material($"Tuko hoodie {SkinNames[i]}") { Color = colour, MainTexture = ContentTextures.Clothing(ClothingPattern.Knit) }).ToArray());

    /// <summary>One hoodie material per skin, shared by every figure of the player.</summary>
    public static IReadOnlyList<Material> SkinMaterials => Hoodies.Value;

    /// <summary>The player dressed in skin 0, bare-headed (so the same figure fits under a car's roof).</summary>
    public static FigureLook Default { get; } = new(
        Palette.Skin[1],
        Palette.Hair[0],
        ClothingPattern.Knit,
        SkinColours[0],
        true,
        ClothingPattern.Denim,
        Palette.Trousers[0],
        Palette.White,
        Headwear.None,
        Palette.Black,
        false,
        FacialHair.None)
    {
        ShirtMaterial = Hoodies.Value[0],
    };
}
