using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>
/// Something a canvas draws in its object's <see cref="UI.RectTransform"/> (added when missing). Drawn in hierarchy
/// order: later siblings and children on top. With <see cref="RaycastTarget"/> it catches pointers.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    /// <summary>The colour (and opacity) the graphic is drawn with, multiplied by a control's tint and the canvas groups' alpha.</summary>
    public Color Color = Color.White;

    /// <summary>Whether pointers hit this graphic (and the controls on or above its object).</summary>
    public bool RaycastTarget = true;

    /// <summary>The control that tints this graphic by its state (hover, press, disabled); set by <see cref="Selectable"/>.</summary>
    internal Selectable? TintSource { get; set; }

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour the graphic is drawn with now: <see cref="Color"/> times the control's tint.</summary>
    public Color DrawColor => TintSource != null && Scene.Exists(TintSource) ? Color * TintSource.CurrentTint : Color;

    protected override void Awake() => _ = RectTransform;

    /// <summary>Writes this graphic's shapes for the rectangle <paramref name="rect"/> (local space, pivot at the origin).</summary>
    internal abstract void Populate(UiMeshWriter writer, UiRect rect);
}
