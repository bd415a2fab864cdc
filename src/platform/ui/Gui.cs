using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>
/// The immediate-mode GUI for <c>OnGUI</c>: boxes, labels and buttons at pixel rectangles of the window (origin at the
/// top-left, y down). Each call records draw commands for this frame; a button returns true in the frame a pointer
/// that went down inside it is released inside it. Main thread only; works headless.
/// </summary>
public static class Gui
{
    private static readonly GuiStyle DefaultLabel = GuiStyle.Label();
    private static readonly GuiStyle DefaultBox = GuiStyle.Box();
    private static readonly GuiStyle DefaultButton = GuiStyle.Button();
    private static readonly List<UiDrawCommand> Recorded = [];
    private static readonly Dictionary<int, Vector2> PressStarts = [];
    private static readonly List<(Vector2 Start, Vector2 End)> Releases = [];
    private static readonly List<Vector2> Held = [];
    private static int frame = -1;
    private static Engine? engine;

    /// <summary>This frame's recorded commands (window pixels from the top-left), drawn after the canvases.</summary>
    public static IReadOnlyList<UiDrawCommand> Commands
    {
        get
        {
            Sync();
            return Recorded;
        }
    }

    /// <summary>Tint multiplied into every following element of this frame; reset to white each frame.</summary>
    public static Color Color { get; set; } = Color.White;

    public static void Box(UiRect position, string text = "", GuiStyle? style = null) => Element(position, text, style ?? DefaultBox, Color.White);

    public static void Label(UiRect position, string text, GuiStyle? style = null) => Element(position, text, style ?? DefaultLabel, Color.White);

    /// <summary>Draws a button and returns true when it was clicked this frame.</summary>
    public static bool Button(UiRect position, string text, GuiStyle? style = null)
    {
        Sync();
        var clicked = Releases.Any(r => position.Contains(r.Start) && position.Contains(r.End));
        var held = Held.Any(position.Contains);
        Element(position, text, style ?? DefaultButton, held ? new Color(0.7f, 0.7f, 0.7f) : Color.White);
        return clicked;
    }

    private static void Element(UiRect position, string text, GuiStyle style, Color shade)
    {
        Sync();
        var tint = Color * shade;
        if (style.Background.A > 0f)
        {
            Recorded.Add(new QuadCommand(
                new Vector2(position.XMin, position.YMin), new Vector2(position.XMax, position.YMin),
                new Vector2(position.XMax, position.YMax), new Vector2(position.XMin, position.YMax),
                Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, style.Background * tint, null));
        }

        if (text.Length == 0)
        {
            return;
        }

        var inner = new Vector2(MathF.Max(0f, position.Width - (2f * style.Padding)), MathF.Max(0f, position.Height - (2f * style.Padding)));
        var origin = new Vector2(position.X + style.Padding, position.Y + style.Padding);
        foreach (var line in TextLayout.Place(text, style.FontSize, inner, style.Alignment, style.WordWrap))
        {
            Recorded.Add(new TextCommand(line.Text, origin + line.Offset, style.FontSize, style.TextColor * tint));
        }
    }

    /// <summary>On the first call of a frame: forgets the last frame's commands and reads this frame's presses and releases.</summary>
    private static void Sync()
    {
        var current = Engine.IsRunning ? Engine.Current : null;
        if (frame == Time.FrameCount && ReferenceEquals(current, engine))
        {
            return;
        }

        if (!ReferenceEquals(current, engine))
        {
            PressStarts.Clear();
            engine = current;
        }

        frame = Time.FrameCount;
        Recorded.Clear();
        Releases.Clear();
        Held.Clear();
        Color = Color.White;
        ReadPointers();
    }

    private static void ReadPointers()
    {
        var height = Canvas.ScreenSize.Y;
        Vector2 ToWindow(Vector2 p) => new(p.X, height - p.Y);
        if (Input.Input.TouchCount > 0)
        {
            foreach (var t in Input.Input.Touches)
            {
                Track(t.FingerId, ToWindow(t.Position), t.Phase == TouchPhase.Began, t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
            }

            return;
        }

        var mouse = ToWindow(Input.Input.MousePosition);
        Track(PointerEventData.MousePointerId, mouse, Input.Input.GetMouseButtonDown(0), Input.Input.GetMouseButtonUp(0));
    }

    private static void Track(int id, Vector2 position, bool down, bool up)
    {
        if (down)
        {
            PressStarts[id] = position;
        }

        if (up && PressStarts.Remove(id, out var start))
        {
            Releases.Add((start, position));
        }
        else if (PressStarts.ContainsKey(id))
        {
            Held.Add(position);
        }
    }
}
