using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the control.
/// <see cref="OnValueChanged"/> runs only when the value actually changes. <see cref="FillRect"/> and
/// <see cref="HandleRect"/> are re-anchored to show the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float current;
    private bool wholeNumbers;

    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start edge to the value (the filled bar).</summary>
    public RectTransform? FillRect;

    /// <summary>Placed at the value (the knob); pointer positions are measured in its parent's rectangle.</summary>
    public RectTransform? HandleRect;

    [NonSerialized] private UiEvent<float>? onValueChanged;

    /// <summary>Called with the new value when it changes. Listeners are not carried into template copies.</summary>
    public UiEvent<float> OnValueChanged => onValueChanged ??= new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(current, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(current, notify: true);
        }
    }

    /// <summary>Rounds the value to integers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(current, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, in [0, 1].</summary>
    public float NormalizedValue
    {
        get => Math.Abs(maxValue - minValue) < 1e-9f ? 0f : (current - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value without calling the listeners (restoring saved settings).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    protected override void OnEnable() => UpdateVisuals();

    private void MoveTo(Vector2 screen)
    {
        if (!IsInteractable)
        {
            return;
        }

        var area = HandleRect?.Transform.Parent?.GetComponent<RectTransform>() ?? FillRect?.Transform.Parent?.GetComponent<RectTransform>() ?? GetComponent<RectTransform>();
        if (area == null)
        {
            return;
        }

        var rect = area.Rect;
        var local = area.InverseTransformPoint(screen);
        var t = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? (local.X - rect.XMin) / Math.Max(rect.Width, 1e-6f)
            : (local.Y - rect.YMin) / Math.Max(rect.Height, 1e-6f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float requested, bool notify)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var next = Math.Clamp(float.IsNaN(requested) ? low : requested, low, high);
        if (wholeNumbers)
        {
            next = MathF.Round(next);
        }

        var changed = next != current;
        current = next;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var along = Reversed ? 1f - n : n;
        if (FillRect != null)
        {
            var start = Reversed ? along : 0f;
            var end = Reversed ? 1f : along;
            FillRect.AnchorMin = horizontal ? new Vector2(start, 0f) : new Vector2(0f, start);
            FillRect.AnchorMax = horizontal ? new Vector2(end, 1f) : new Vector2(1f, end);
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = horizontal ? new Vector2(along, 0f) : new Vector2(0f, along);
            HandleRect.AnchorMax = horizontal ? new Vector2(along, 1f) : new Vector2(1f, along);
        }
    }
}
