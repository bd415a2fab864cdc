using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// Drives one screen's controls without a pointer: the arrow keys, the gamepad's d-pad or left stick move the focus
/// to the nearest control that way (left and right change a focused slider), Enter or the gamepad's A presses it. The
/// focused control wears <see cref="highlight"/>, a frame that reads without its colour (it is a frame, not a tint).
/// Only the screen opened last of those that are open and take input listens. Escape and B go to
/// <see cref="TryBack"/>, which the screen's owner calls, so that one key press is never read twice.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    private const float StickThreshold = 0.6f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;

    private static readonly List<MenuNavigator> Open = [];

    /// <summary>The engine in which a key or button last moved the focus (until the mouse moves): a screen then opens with its first control focused.</summary>
    private static Engine? steeringIn;

    private bool wasTop;

    /// <summary>What Escape or the gamepad's B does on this screen; null when the screen's owner handles it itself.</summary>
    public Action? back;

    /// <summary>The frame drawn round the focused control (kept as the screen's last child so it draws on top).</summary>
    public RectTransform? highlight;

    public ScrollView? scroll;

    /// <summary>Whether the screen is open, for a screen that stays active while out of sight (a sheet slid away); null: while active.</summary>
    public Func<bool>? isOpen;

    private Selectable? focused;
    private Vector2 heldDirection;
    private float repeatAt;

    public Selectable? Focused => focused;

    /// <summary>The navigator that reads the keys now, or null.</summary>
    public static MenuNavigator? Top
    {
        get
        {
            for (var i = Open.Count - 1; i >= 0; i--)
            {
                var nav = Open[i];
                if (nav.IsActiveAndEnabled && CanvasGroup.AllowsInteraction(nav.GameObject) && (nav.isOpen?.Invoke() ?? true))
                {
                    return nav;
                }
            }

            return null;
        }
    }

    /// <summary>Runs the top screen's back action; false when no open screen has one (the caller's own Escape rule applies).</summary>
    public static bool TryBack()
    {
        if (Top is not { back: { } back })
        {
            return false;
        }

        back();
        return true;
    }

    /// <summary>True when Escape or the gamepad's B went down this frame.</summary>
    public static bool BackPressed() => Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.B);

    /// <summary>Focuses <paramref name="control"/> (or the first control when null) and shows the frame.</summary>
    public void Focus(Selectable? control)
    {
        focused = control ?? Controls().OrderByDescending(c => Centre(c).Y).ThenBy(c => Centre(c).X).FirstOrDefault();
        if (focused != null)
        {
            scroll?.BringIntoView(focused.GameObject.GetComponent<RectTransform>()!);
        }

        PlaceHighlight();
    }

    protected override void OnEnable()
    {
        Open.Remove(this);
        Open.Add(this);
    }

    protected override void OnDisable()
    {
        Open.Remove(this);
        focused = null;
        wasTop = false;
        highlight?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Top != this || KeyRebindButton.IsListening)
        {
            wasTop = Top == this;
            highlight?.GameObject.SetActive(false);
            return;
        }

        if (Input.MouseDelta != Vector2.Zero)
        {
            steeringIn = null;
            focused = null;
        }
        else if (!wasTop && steeringIn == Engine.Current && focused == null)
        {
            Focus(null);
        }

        wasTop = true;

        var direction = Direction();
        if (direction != Vector2.Zero)
        {
            steeringIn = Engine.Current;
            Move(direction);
        }
        else if (Activated() && focused != null && focused.IsInteractable && focused.IsActiveAndEnabled)
        {
            Press(focused);
        }

        if (focused != null && (!focused.IsActiveAndEnabled || !focused.IsInteractable))
        {
            focused = null;
        }

        PlaceHighlight();
    }

    private static bool Activated() =>
        (Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt)) || Input.GetButtonDown(GamepadButton.A);

    private static void Press(Selectable control)
    {
        switch (control)
        {
            case Button button:
                button.OnClick.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            default:
                break;
        }
    }

    /// <summary>A direction pressed this frame (keys, d-pad) or held on the stick, repeating while held.</summary>
    private Vector2 Direction()
    {
        var pressed = Vector2.Zero;
        if (Input.GetKeyDown(Key.Up) || Input.GetButtonDown(GamepadButton.DpadUp))
        {
            pressed = Vector2.UnitY;
        }
        else if (Input.GetKeyDown(Key.Down) || Input.GetButtonDown(GamepadButton.DpadDown))
        {
            pressed = -Vector2.UnitY;
        }
        else if (Input.GetKeyDown(Key.Left) || Input.GetButtonDown(GamepadButton.DpadLeft))
        {
            pressed = -Vector2.UnitX;
        }
        else if (Input.GetKeyDown(Key.Right) || Input.GetButtonDown(GamepadButton.DpadRight))
        {
            pressed = Vector2.UnitX;
        }

        if (pressed != Vector2.Zero)
        {
            return pressed;
        }

        var stick = Input.Current.LeftStick;
        var held = MathF.Abs(stick.Y) > StickThreshold ? new Vector2(0f, MathF.Sign(stick.Y))
            : MathF.Abs(stick.X) > StickThreshold ? new Vector2(MathF.Sign(stick.X), 0f)
            : Vector2.Zero;
        if (held == Vector2.Zero || held != heldDirection)
        {
            heldDirection = held;
            repeatAt = Time.UnscaledElapsed + RepeatDelay;
            return held;
        }

        if (Time.UnscaledElapsed < repeatAt)
        {
            return Vector2.Zero;
        }

        repeatAt = Time.UnscaledElapsed + RepeatInterval;
        return held;
    }

    private void Move(Vector2 direction)
    {
        if (focused is Slider slider && direction.Y == 0f)
        {
            var step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 20f;
            slider.Value += direction.X * step;
            return;
        }

        if (focused == null)
        {
            Focus(null);
            return;
        }

        var from = Centre(focused);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in Controls())
        {
            if (control == focused)
            {
                continue;
            }

            var offset = Centre(control) - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (across * 3f);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        if (best != null)
        {
            Focus(best);
        }
    }

    /// <summary>The screen's usable controls, leaving out those of screens nested in it (they have navigators of their own).</summary>
    private IEnumerable<Selectable> Controls() =>
        GetComponentsInChildren<Selectable>().Where(c => c.IsActiveAndEnabled && c.IsInteractable && c.GetComponentInParent<MenuNavigator>() == this);

    private static Vector2 Centre(Selectable control) => control.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Whether the control lies inside the scrolling area's viewport (the frame is not clipped with it, so it hides instead).</summary>
    private bool InView(Selectable control)
    {
        if (scroll?.viewport is not { } viewport || scroll.content is not { } content || !control.Transform.IsChildOf(content.Transform))
        {
            return true;
        }

        var view = viewport.ScreenRect;
        var rect = control.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        return rect.YMin >= view.YMin - 1f && rect.YMax <= view.YMax + 1f;
    }

    private void PlaceHighlight()
    {
        if (highlight == null)
        {
            return;
        }

        var show = focused != null && InView(focused);
        highlight.GameObject.SetActive(show);
        if (!show || highlight.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }

        var rect = focused!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var min = parent.InverseTransformPoint(rect.Min);
        var max = parent.InverseTransformPoint(rect.Max);
        highlight.AnchorMin = highlight.AnchorMax = highlight.Pivot = new Vector2(0.5f, 0.5f);
        highlight.AnchoredPosition = ((min + max) * 0.5f) - parent.Rect.Center;
        highlight.SizeDelta = Vector2.Abs(max - min) + new Vector2(20f, 20f);
    }
}
