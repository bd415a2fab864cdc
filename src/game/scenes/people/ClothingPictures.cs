/*
 * Builds the shirt textures by multiplying each printed pattern with each shirt colour, pixel by
 * pixel.
 */
using Tukoburg.Game.Content;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>Outfit textures for pedestrians' shirts: every printed clothing pattern of the generated art in every shirt colour.</summary>
public static class ClothingPictures
{
    private static readonly ClothingPattern[] ShirtPatterns = [ClothingPattern.Plain, ClothingPattern.Stripes, ClothingPattern.Checks, ClothingPattern.Dots, ClothingPattern.Knit];

    /// <summary>
    /// The result is grouped by pattern, then by colour: "Plain 0", "Plain 1" and so on, five
    /// patterns times the number of shirt colours.
    /// </summary>
    public static Texture[] Build() =>
        [.. ShirtPatterns.SelectMany(pattern => Palette.Shirts.Select((colour, i) => Tint(ContentTextures.Clothing(pattern), colour, $"{pattern} {i}")))];

    private static Texture Tint(Texture print, Color colour, string name)
    {
        var texture = new Texture(print.Width, print.Height, name) { Smooth = print.Smooth };
        for (var y = 0; y < print.Height; y++)
        {
            for (var x = 0; x < print.Width; x++)
            {
                var p = print.GetPixel(x, y);
                // White in the print takes the full shirt colour and black stays black, while the
                // print's alpha is kept.
                texture.SetPixel(x, y, new Color(p.R * colour.R, p.G * colour.G, p.B * colour.B, p.A));
            }
        }

        texture.Apply();
        return texture;
    }
}
