using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// The root of a screen-space UI tree. Its children are laid out in reference units: the canvas is
/// <see cref="ScreenSize"/> / <see cref="ScaleFactor"/> units wide and high, with (0, 0) at the bottom-left of the
/// screen, and every unit is drawn as <see cref="ScaleFactor"/> pixels. Canvases draw in ascending
/// <see cref="SortOrder"/> (later ones on top; equal orders in the order they were enabled).
/// The canvas's own <see cref="RectTransform"/> values are ignored: it always covers the screen.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The layout resolution in reference units (pixels of a 1920×1080 screen).</summary>
    public Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>0 scales with the screen's width, 1 with its height, values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight = 0.5f;

    public int SortOrder;

    /// <summary>The screen in pixels (from the input backend's window size).</summary>
    public static Vector2 ScreenSize => new(Math.Max(1, Input.Input.ScreenWidth), Math.Max(1, Input.Input.ScreenHeight));

    /// <summary>Pixels per reference unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            {
                return 1f;
            }

            var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f)));
        }
    }

    /// <summary>The canvas's area in its own units (bottom-left at the origin).</summary>
    public UiRect Rect
    {
        get
        {
            var size = ScreenSize / ScaleFactor;
            return new UiRect(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>A root canvas is not inside another canvas; a nested one lays out like any other rectangle.</summary>
    public bool IsRoot => Transform.Parent?.GetComponentInParent<Canvas>() == null;

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() == null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    protected override void OnEnable() => Engine.Current.GetSystem<EventSystem>().AddCanvas(this);

    protected override void OnDisable() => Engine.Current.GetSystem<EventSystem>().RemoveCanvas(this);
}
