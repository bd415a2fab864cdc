using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>How an immediate-mode GUI element looks: font size in pixels, text colour, alignment, background.</summary>
public sealed class GuiStyle
{
    public float FontSize = 16f;

    public Color TextColor = Color.White;

    public TextAnchor Alignment = TextAnchor.UpperLeft;

    public bool WordWrap;

    /// <summary>The fill behind the element; fully transparent draws none.</summary>
    public Color Background = Color.Clear;

    /// <summary>Pixels between the rectangle's edge and the text.</summary>
    public float Padding = 4f;

    public static GuiStyle Label() => new();

    public static GuiStyle Box() => new() { Alignment = TextAnchor.UpperCenter, Background = new Color(0f, 0f, 0f, 0.5f) };

    public static GuiStyle Button() => new() { Alignment = TextAnchor.MiddleCenter, Background = new Color(0.25f, 0.25f, 0.25f, 0.85f) };
}
