using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// One window cell of a facade, repeated over every wall: light wall with a dark pane, a sill and a frame. The top-left
/// margin is plain wall, which flat surfaces sample.
/// </summary>
public static class WindowPicture
{
    public const int Size = 32;

    public static Texture Build()
    {
        var texture = new Texture(Size, Size, "Windows");
        var wall = new Color(0.93f, 0.92f, 0.9f);
        var frame = new Color(0.75f, 0.75f, 0.74f);
        var pane = new Color(0.28f, 0.36f, 0.46f);
        var glint = new Color(0.5f, 0.6f, 0.7f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var inFrame = x >= 6 && x < 26 && y >= 5 && y < 25;
                var inPane = x >= 8 && x < 24 && y >= 7 && y < 23;
                var colour = inPane ? (x + y < 26 ? glint : pane) : inFrame ? frame : wall;
                // Row 0 is the top of the picture, so the sill sits just below the frame at the bottom.
                texture.SetPixel(x, y, y is 25 or 26 && x >= 5 && x < 27 ? frame : colour);
            }
        }

        texture.Apply();
        return texture;
    }
}
