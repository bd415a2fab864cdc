using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>Small generated outfit textures for pedestrians' clothed bodies: plain, striped and checked shirts in several colours.</summary>
public static class ClothingPictures
{
    private const int Size = 16;

    private static readonly Color[] Colours =
    [
        new(0.8f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.8f), new(0.25f, 0.6f, 0.3f), new(0.9f, 0.75f, 0.25f),
        new(0.55f, 0.3f, 0.65f), new(0.95f, 0.95f, 0.95f), new(0.2f, 0.2f, 0.22f), new(0.9f, 0.5f, 0.2f),
    ];

    public static Texture[] Build()
    {
        var pictures = new List<Texture>();
        for (var i = 0; i < Colours.Length; i++)
        {
            var main = Colours[i];
            var second = Colours[(i + 3) % Colours.Length];
            pictures.Add(Paint("Plain " + i, (_, _) => main));
            pictures.Add(Paint("Stripes " + i, (_, y) => y / 2 % 2 == 0 ? main : second));
            pictures.Add(Paint("Checks " + i, (x, y) => ((x / 4) + (y / 4)) % 2 == 0 ? main : second));
        }

        return [.. pictures];
    }

    private static Texture Paint(string name, Func<int, int, Color> colourAt)
    {
        var texture = new Texture(Size, Size, name) { Smooth = false };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                texture.SetPixel(x, y, colourAt(x, y));
            }
        }

        texture.Apply();
        return texture;
    }
}
