/*
 * Times a synthetic HUD in two separate parts: a whole engine frame, in which a scripted mouse
 * gives the pointer routing work, and the building of the draw list alone. Run installs the mouse,
 * has BuildHud fill a canvas through Element, runs one frame and then passes each part to Measure
 * as a delegate. The results are means over the measured frames, not medians.
 */
using System.Diagnostics;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Bench;

/// <summary>
/// Frame cost of a HUD-sized canvas headless: 40 buttons with captions, 60 more text labels, 40 filled bars in four
/// panels, with the mouse moving over it. Reports pointer routing (one engine frame) and building the draw
/// list, in milliseconds and allocated kilobytes per frame.
/// </summary>
public static class UiBench
{
    private const int Frames = 600;

    private sealed class SweepingMouse : IInputDevice
    {
        public int frame;

        public void Poll(InputFrame f)
        {
            frame++;
            f.ScreenWidth = 1280;
            f.ScreenHeight = 720;
            // The remainders keep the pointer on the 1280 × 720 screen and wrap the two axes at
            // different times, so its path crosses many elements. Frame 200 gives x = 1400 % 1280
            // = 120 and y = 600.
            var to = new Vector2(frame * 7 % 1280, frame * 3 % 720);
            // Has to come before the position is overwritten, since it subtracts the old one.
            f.MouseDelta = to - f.MousePosition;
            f.MousePosition = to;
            // The button is held for ten frames and released for ten, so presses and releases are
            // routed as well as movement.
            f.MouseButtons[0] = frame % 20 < 10;
        }
    }

    public static void Run()
    {
        var engine = new Engine(seed: 3);
        Input.Device = new SweepingMouse();
        var root = new GameObject("HUD").AddComponent<Canvas>().GetComponent<RectTransform>()!;
        BuildHud(root);
        engine.RunFrame(1f / 60f);
        var events = engine.GetSystem<EventSystem>();

        var (frameMs, frameKb) = Measure(() => engine.RunFrame(1f / 60f));
        var commands = 0;
        // No engine frame runs between these calls, so the same unchanged HUD is rebuilt each time
        // and the count kept from the last call stands for them all.
        var (drawMs, drawKb) = Measure(() => commands = events.BuildDrawList().Count);

        Console.WriteLine($"ui: HUD of {root.GetComponentsInChildren<Graphic>().Length} graphics, {commands} draw commands: engine frame with routing {frameMs:F3} ms ({frameKb:F1} KB), draw list {drawMs:F3} ms ({drawKb:F1} KB) per frame");
    }

    private static void BuildHud(RectTransform root)
    {
        for (var p = 0; p < 4; p++)
        {
            // Panels start at x = 20, 490, 960 and 1430, leaving 20 between them. Each holds 10
            // rows of four graphics and 5 notes, so the HUD has 4 × (1 + 40 + 5) = 184 elements.
            var panel = Element<Image>($"Panel{p}", root, new Vector2(20f + (p * 470f), 40f), new Vector2(450f, 1000f));
            for (var i = 0; i < 10; i++)
            {
                var button = Element<Image>($"Button{p}.{i}", panel.RectTransform, new Vector2(10f, 10f + (i * 95f)), new Vector2(200f, 80f));
                button.GameObject.AddComponent<Button>();
                var caption = Element<Text>("Caption", button.RectTransform, Vector2.Zero, new Vector2(200f, 80f));
                caption.Value = $"按钮 {p}.{i}";
                caption.Alignment = TextAnchor.MiddleCenter;
                var label = Element<Text>($"Label{p}.{i}", panel.RectTransform, new Vector2(220f, 10f + (i * 95f)), new Vector2(220f, 40f));
                label.Value = $"{p * 1000 + i}$ 爆头";
                var bar = Element<Image>($"Bar{p}.{i}", panel.RectTransform, new Vector2(220f, 55f + (i * 95f)), new Vector2(220f, 30f));
                bar.Type = ImageType.Filled;
                // Alternates the two fill shapes, with amounts from 0 to 0.9 down the panel, so
                // that both kinds are drawn at different levels.
                bar.FillMethod = i % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
                bar.FillAmount = 0.1f * i;
            }

            for (var i = 0; i < 5; i++)
            {
                // Notes are 30 high but only 10 apart, so they overlap one another.
                Element<Text>($"Note{p}.{i}", panel.RectTransform, new Vector2(10f, 960f - (i * 10f)), new Vector2(430f, 30f)).Value = "A wrapped line of help text for the panel";
            }
        }
    }

    private static T Element<T>(string name, RectTransform parent, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(Vector2.Zero, Vector2.Zero, position, size);
        return rect.GameObject.AddComponent<T>();
    }

    private static (double Ms, double Kb) Measure(Action frame)
    {
        // Sixty uncounted calls take up JIT compilation and first-use allocations before the
        // counters are read.
        for (var i = 0; i < 60; i++)
        {
            frame();
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        watch.Stop();
        return (watch.Elapsed.TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1024.0 / Frames);
    }
}
