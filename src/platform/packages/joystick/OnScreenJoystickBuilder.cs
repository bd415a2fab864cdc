using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Platform.Packages.Joystick;

/// <summary>Builds an on-screen stick from UI images: a translucent round base and a knob that follows the value.</summary>
public static class OnScreenJoystickBuilder
{
    private const int CirclePixels = 128;

    /// <summary>
    /// A stick of <paramref name="diameter"/> reference units under <paramref name="parent"/>, its centre at
    /// <paramref name="anchoredPosition"/> from <paramref name="anchor"/> (a fraction of the parent rectangle).
    /// The knob is 0.45 of the base and travels up to a third of the diameter.
    /// </summary>
    public static OnScreenJoystick Create(string name, RectTransform parent, Vector2 anchor, Vector2 anchoredPosition, float diameter)
    {
        var baseRect = RectTransform.Create(name, parent);
        baseRect.Place(anchor, new Vector2(0.5f, 0.5f), anchoredPosition, new Vector2(diameter, diameter));
        var baseImage = baseRect.GameObject.AddComponent<Image>();
        baseImage.Sprite = CircleSprite(name + " base", 0.82f);
        baseImage.Color = new Color(1f, 1f, 1f, 0.35f);

        var knobRect = RectTransform.Create(name + " knob", baseRect);
        var knobSize = diameter * 0.45f;
        knobRect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(knobSize, knobSize));
        var knobImage = knobRect.GameObject.AddComponent<Image>();
        knobImage.Sprite = CircleSprite(name + " knob", 0f);
        knobImage.Color = new Color(1f, 1f, 1f, 0.75f);
        knobImage.RaycastTarget = false;

        var stick = baseRect.GameObject.AddComponent<OnScreenJoystick>();
        stick.knob = knobRect;
        stick.movementRange = diameter / 3f;
        return stick;
    }

    /// <summary>A white disc (a ring when <paramref name="hole"/> is above 0: the inner radius as a fraction) with soft edges.</summary>
    private static Sprite CircleSprite(string name, float hole)
    {
        var texture = new Texture(CirclePixels, CirclePixels, name) { Repeat = false };
        var half = CirclePixels * 0.5f;
        for (var y = 0; y < CirclePixels; y++)
        {
            for (var x = 0; x < CirclePixels; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half)) / half;
                var outer = Mathf.Clamp01((1f - r) * half * 0.5f);
                var inner = hole > 0f ? Mathf.Clamp01((r - hole) * half * 0.5f) : 1f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, outer * MathF.Max(inner, 0.25f)));
            }
        }

        texture.Apply();
        return new Sprite(texture);
    }
}
