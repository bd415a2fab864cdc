/*
 * Draws the button disc pixel by pixel on first use and hands the same sprite to later callers, so
 * buttons differ only by the colour they tint it with.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>A white disc with a soft rim, tinted by each button's image colour.</summary>
internal static class DiscSprite
{
    private const int Pixels = 128;

    private static Sprite? shared;

    public static Sprite Shared => shared ??= Make();

    private static Sprite Make()
    {
        var texture = new Texture(Pixels, Pixels, "Button disc") { Repeat = false };
        var half = Pixels * 0.5f;
        for (var y = 0; y < Pixels; y++)
        {
            for (var x = 0; x < Pixels; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half)) / half;
                // (1 - r) * half is the distance in pixels to the disc's edge, so alpha fades over
                // the outermost two pixels: 0.5 at one pixel in, 0 outside.
                var alpha = Mathf.Clamp01((1f - r) * half * 0.5f);
                var rim = r > 0.86f ? 1f : 0.8f;
                texture.SetPixel(x, y, new Color(rim, rim, rim, alpha));
            }
        }

        texture.Apply();
        return new Sprite(texture);
    }
}
