/*
 * Turns a text script of timed input events into a sorted list and plays it into input frames,
 * alone or on top of another device. Parse tries each line out through Apply on a scratch frame,
 * and playback runs the same Apply on the real one. On each Poll, ScriptedInputDevice lets the
 * underlying device write first, lays the script's held state over it, ages touches, ends
 * one-frame key presses and then applies the events that have come due. Without an underlying
 * device, held keys, buttons and sticks carry over in the frame itself, so each Poll must receive
 * the frame the previous one filled.
 */
using System.Globalization;
using System.Numerics;

namespace Tukoburg.Platform.Input;

/// <summary>
/// A timed list of input events, one per line: <c>WHEN VERB ARGS</c>. WHEN is a frame number (<c>120</c>) or real
/// seconds since start (<c>1.5s</c>). Verbs: <c>key down|up|press KEY</c>, <c>mouse move X Y</c>, <c>mouse delta DX DY</c>,
/// <c>mouse down|up BUTTON</c>, <c>wheel AMOUNT</c>, <c>touch down|move|up ID X Y</c>, <c>stick left|right X Y</c>,
/// <c>pad down|up BUTTON</c>, <c>trigger left|right VALUE</c>, <c>tilt X Y Z</c>, <c>type TEXT</c>, <c>screen W H</c>.
/// '#' starts a comment. Screen positions are pixels from the bottom-left corner.
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptEvent> events;

    /// <summary>
    /// Private, so a script comes only from Parse and its events are already validated and sorted.
    /// </summary>
    private InputScript(List<ScriptEvent> events) => this.events = events;

    public IReadOnlyList<ScriptEvent> Events => events;

    /// <summary>Parses a script; a bad line raises <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<ScriptEvent>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Blank and comment lines count too, so the number in an error matches the line in the
            // text, starting at 1.
            lineNumber++;
            // Cuts at the first '#', even inside the text of a "type" event; Trim also drops the
            // '\r' that Windows line endings leave after the split on '\n'.
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
            {
                throw new FormatException($"Input script line {lineNumber}: expected WHEN VERB ARGS, got \"{line}\".");
            }

            try
            {
                // Only the verb is lowered: typed text must keep its case, and words such as
                // "down" or "left" are matched as written.
                list.Add(new ScriptEvent(ParseWhen(parts[0]), parts[1].ToLowerInvariant(), parts[2..], line));
                Validate(list[^1]);
            }
            catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                // Missing arguments surface as IndexOutOfRangeException and unknown key or button
                // names as ArgumentException; both become a FormatException that carries the line
                // number and keeps the cause.
                throw new FormatException($"Input script line {lineNumber}: {e.Message} (\"{line}\").", e);
            }
        }

        list.Sort((a, b) => a.When.SortKey.CompareTo(b.When.SortKey));
        return new InputScript(list);
    }

    /// <summary>
    /// Fills one field and sets the other to -1: "120" gives (120, -1) and "1.5s" gives (-1, 1.5).
    /// A frame of zero or more marks a frame event, which SortKey and Poll both test.
    /// </summary>
    private static ScriptTime ParseWhen(string token) =>
        token.EndsWith('s')
            ? new ScriptTime(-1, float.Parse(token[..^1], CultureInfo.InvariantCulture))
            : new ScriptTime(int.Parse(token, CultureInfo.InvariantCulture), -1f);

    /// <summary>
    /// Runs the event on a throwaway frame and discards the result, so a bad argument fails while
    /// the script loads and not in the middle of playback. Mouse button 3, for example, raises here
    /// because the frame's array holds buttons 0 to 2.
    /// </summary>
    private static void Validate(ScriptEvent e)
    {
        var probe = new InputFrame();
        var touches = new Dictionary<int, Vector2>();
        Apply(e, probe, touches, []);
    }

    /// <summary>
    /// Changes the frame by one event. It also keeps finger positions in the touches map and adds
    /// keys to releaseNext, which the caller must take out of the frame on its next poll.
    /// </summary>
    internal static void Apply(ScriptEvent e, InputFrame frame, Dictionary<int, Vector2> touches, HashSet<Key> releaseNext)
    {
        var a = e.Args;
        switch (e.Verb)
        {
            case "key":
                var key = Enum.Parse<Key>(a[1], ignoreCase: true);
                switch (a[0])
                {
                    case "down":
                        frame.KeysHeld.Add(key);
                        break;
                    case "up":
                        frame.KeysHeld.Remove(key);
                        break;
                    case "press":
                        frame.KeysHeld.Add(key);
                        releaseNext.Add(key);
                        break;
                    default:
                        throw new FormatException($"unknown key action \"{a[0]}\"");
                }

                break;
            case "mouse":
                switch (a[0])
                {
                    case "move":
                        var to = new Vector2(F(a[1]), F(a[2]));
                        // Added to the motion so far, so several moves in one frame sum up: from
                        // (0, 0) to (10, 0) and then (10, 5) gives a delta of (10, 5).
                        // Input.BeginFrame zeroes the delta before each poll.
                        frame.MouseDelta += to - frame.MousePosition;
                        frame.MousePosition = to;
                        break;
                    case "delta":
                        frame.MouseDelta += new Vector2(F(a[1]), F(a[2]));
                        break;
                    case "down":
                        frame.MouseButtons[int.Parse(a[1], CultureInfo.InvariantCulture)] = true;
                        break;
                    case "up":
                        frame.MouseButtons[int.Parse(a[1], CultureInfo.InvariantCulture)] = false;
                        break;
                    default:
                        throw new FormatException($"unknown mouse action \"{a[0]}\"");
                }

                break;
            case "wheel":
                frame.ScrollWheel += F(a[0]);
                break;
            case "touch":
                var id = int.Parse(a[1], CultureInfo.InvariantCulture);
                switch (a[0])
                {
                    case "down":
                        var start = new Vector2(F(a[2]), F(a[3]));
                        touches[id] = start;
                        SetTouch(frame, new Touch(id, start, Vector2.Zero, TouchPhase.Began));
                        break;
                    case "move":
                        var at = new Vector2(F(a[2]), F(a[3]));
                        // A finger with no known position starts at the target, so its first move
                        // has zero delta. After a down at (100, 200), a move to (110, 195) gives
                        // (10, -5).
                        var from = touches.GetValueOrDefault(id, at);
                        touches[id] = at;
                        SetTouch(frame, new Touch(id, at, at - from, TouchPhase.Moved));
                        break;
                    case "up":
                        var last = touches.GetValueOrDefault(id);
                        touches.Remove(id);
                        SetTouch(frame, new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
                        break;
                    default:
                        throw new FormatException($"unknown touch action \"{a[0]}\"");
                }

                break;
            case "stick":
                var stick = new Vector2(F(a[1]), F(a[2]));
                if (a[0] == "left")
                {
                    frame.LeftStick = stick;
                }
                else if (a[0] == "right")
                {
                    frame.RightStick = stick;
                }
                else
                {
                    throw new FormatException($"unknown stick \"{a[0]}\"");
                }

                frame.GamepadConnected = true;
                break;
            case "pad":
                var button = Enum.Parse<GamepadButton>(a[1], ignoreCase: true);
                if (a[0] == "down")
                {
                    frame.GamepadButtons.Add(button);
                }
                else
                {
                    frame.GamepadButtons.Remove(button);
                }

                frame.GamepadConnected = true;
                break;
            case "trigger":
                if (a[0] == "left")
                {
                    frame.LeftTrigger = F(a[1]);
                }
                else
                {
                    frame.RightTrigger = F(a[1]);
                }

                break;
            case "tilt":
                frame.Acceleration = new Vector3(F(a[0]), F(a[1]), F(a[2]));
                break;
            case "type":
                // The line was split on whitespace, so words are rejoined with one space each and
                // longer runs of spaces shrink to one.
                frame.TypedCharacters.AddRange(string.Join(' ', a));
                break;
            case "screen":
                frame.ScreenWidth = int.Parse(a[0], CultureInfo.InvariantCulture);
                frame.ScreenHeight = int.Parse(a[1], CultureInfo.InvariantCulture);
                break;
            default:
                throw new FormatException($"unknown verb \"{e.Verb}\"");
        }
    }

    /// <summary>
    /// Keeps one entry per finger: the latest event in a frame replaces the earlier one, and the
    /// entry moves to the end of the list.
    /// </summary>
    private static void SetTouch(InputFrame frame, Touch touch)
    {
        frame.Touches.RemoveAll(t => t.FingerId == touch.FingerId);
        frame.Touches.Add(touch);
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same whatever the machine's regional settings.
    /// </summary>
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}

/// <summary>When a scripted event happens: a frame number, or real seconds since start.</summary>
public readonly record struct ScriptTime(int Frame, float Seconds)
{
    /// <summary>
    /// Puts both kinds of time on one scale for sorting only: 1.5 s becomes 1,500,000 and so comes
    /// after frame 120. It does not tell which of the two falls due first.
    /// </summary>
    internal double SortKey => Frame >= 0 ? Frame : Seconds * 1e6;
}

public sealed record ScriptEvent(ScriptTime When, string Verb, string[] Args, string Text);

/// <summary>Plays an <see cref="InputScript"/>; optionally on top of another device (the desktop's).</summary>
public sealed class ScriptedInputDevice(InputScript script, IInputDevice? underlying = null) : IInputDevice
{
    /// <summary>
    /// Last position of each finger the script has down, from which the next move takes its delta
    /// and the lift its place.
    /// </summary>
    private readonly Dictionary<int, Vector2> touches = [];
    private readonly HashSet<Key> releaseNext = [];
    /// <summary>
    /// Keys held by "key down" until "key up"; needed because an underlying device rewrites the
    /// held keys on each poll.
    /// </summary>
    private readonly HashSet<Key> scriptKeys = [];
    private readonly bool[] scriptButtons = new bool[3];
    /// <summary>
    /// One flag per event, by its index in script.Events, so that an event runs once although it
    /// stays due from then on.
    /// </summary>
    private readonly bool[] applied = new bool[script.Events.Count];
    private Vector2? scriptPointer;
    private Vector2? scriptLeftStick;
    private Vector2? scriptRightStick;

    public void Poll(InputFrame frame)
    {
        underlying?.Poll(frame);
        if (underlying != null)
        {
            // The device rewrites keys, buttons and the pointer every frame; what the script holds down stays held, and
            // the pointer stays where the script last put it, so a move to the same point again is no motion.
            frame.KeysHeld.UnionWith(scriptKeys);
            for (var b = 0; b < scriptButtons.Length; b++)
            {
                frame.MouseButtons[b] |= scriptButtons[b];
            }

            if (scriptPointer is { } pointer)
            {
                frame.MousePosition = pointer;
            }

            // Sticks the script has set stay where it put them over the device's own (usually absent) gamepad.
            frame.LeftStick = scriptLeftStick ?? frame.LeftStick;
            frame.RightStick = scriptRightStick ?? frame.RightStick;
        }

        // Must come before the new events: run afterwards, it would turn a touch that began in
        // this poll into a stationary one before the game saw it.
        AgeTouches(frame);
        // Ends the presses of the previous poll before new events apply. Presses in frames 10 and
        // 12 read as two key-downs, while presses in frames 10 and 11 read as one longer hold.
        foreach (var key in releaseNext)
        {
            frame.KeysHeld.Remove(key);
        }

        releaseNext.Clear();
        var frameNumber = Core.Time.FrameCount;
        var seconds = Core.Time.UnscaledElapsedDouble;
        // Scans the whole list without stopping at the first event that is not due, because frame
        // and second events run on different clocks and a later entry may be due sooner.
        for (var i = 0; i < script.Events.Count; i++)
        {
            var e = script.Events[i];
            if (applied[i])
            {
                continue;
            }

            // Compares with "at or before", so an event whose exact frame or moment was passed
            // over still runs. The small slack covers float rounding: 0.1 stored as a float is
            // slightly above 0.1 as a double and would otherwise wait another frame.
            var due = e.When.Frame >= 0 ? e.When.Frame <= frameNumber : e.When.Seconds <= seconds + 1e-5;
            if (due)
            {
                applied[i] = true;
                InputScript.Apply(e, frame, touches, releaseNext);
                Remember(e);
            }
        }
    }

    /// <summary>Notes the keys and mouse buttons the script holds, where it put the pointer and the sticks, to keep them over the device's own state.</summary>
    private void Remember(ScriptEvent e)
    {
        // A "press" is left out on purpose: remembered here, the key would be laid over the
        // device's state on later polls and stay held.
        if (e.Verb == "key" && e.Args[0] is "down" or "up")
        {
            var key = Enum.Parse<Key>(e.Args[1], ignoreCase: true);
            if (e.Args[0] == "down")
            {
                scriptKeys.Add(key);
            }
            else
            {
                scriptKeys.Remove(key);
            }
        }
        else if (e.Verb == "mouse" && e.Args[0] == "move")
        {
            scriptPointer = new Vector2(float.Parse(e.Args[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(e.Args[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (e.Verb == "stick")
        {
            var stick = new Vector2(float.Parse(e.Args[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(e.Args[2], System.Globalization.CultureInfo.InvariantCulture));
            // Validation has let through only "left" and "right", so the other branch means the
            // right stick.
            if (e.Args[0] == "left")
            {
                scriptLeftStick = stick;
            }
            else
            {
                scriptRightStick = stick;
            }
        }
        else if (e.Verb == "mouse" && e.Args[0] is "down" or "up")
        {
            scriptButtons[int.Parse(e.Args[1], System.Globalization.CultureInfo.InvariantCulture)] = e.Args[0] == "down";
        }
    }

    /// <summary>
    /// Moves touches on by one frame: ended or cancelled ones, already shown for a frame, go, and
    /// the rest become stationary with no delta. A down in frame 10 and an up in frame 12 read as
    /// Began, Stationary, Ended, and nothing in frame 13.
    /// </summary>
    private static void AgeTouches(InputFrame frame)
    {
        frame.Touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < frame.Touches.Count; i++)
        {
            var t = frame.Touches[i];
            frame.Touches[i] = t with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
    }
}
