/*
 * Tests the immediate-mode Gui through behaviours whose OnGUI runs as part of the engine's frames.
 * GuiPanel issues a box, a label and a button, noting the frames with a click and copying the
 * recorded commands; GuiReader only notes how many commands it finds. The tests drive the pointer
 * or run frames through UiTestScene, then inspect what these behaviours stored.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class GuiTests
{
    private sealed class GuiPanel : Behaviour
    {
        public readonly List<int> clickedFrames = [];
        public List<UiDrawCommand> recorded = [];
        public readonly GuiStyle style = new() { FontSize = 30f, TextColor = Color.Yellow };

        protected override void OnGUI()
        {
            Gui.Box(new UiRect(10f, 10f, 300f, 200f), "Box");
            Gui.Label(new UiRect(20f, 50f, 280f, 40f), "爆头 +$500", style);
            if (Gui.Button(new UiRect(20f, 100f, 200f, 60f), "Restart"))
            {
                clickedFrames.Add(Time.FrameCount);
            }

            // Copied because the Gui's list holds only the current frame's commands, while the
            // test reads them after the frame has ended.
            recorded = [.. Gui.Commands];
        }
    }

    /// <summary>Reads the commands recorded so far in this frame's GUI pass without drawing anything.</summary>
    private sealed class GuiReader : Behaviour
    {
        /// <summary>
        /// Stays null until OnGUI runs, so a 0 proves that the pass took place and found the list
        /// empty.
        /// </summary>
        public int? seen;

        protected override void OnGUI() => seen = Gui.Commands.Count;
    }

    // Window of 1920×1080: the button spans x 20..220 and, from the bottom, y 920..980.
    [Theory]
    [InlineData(100f, 950f, 100f, 950f, true)]
    [InlineData(100f, 950f, 150f, 930f, true)]
    [InlineData(100f, 950f, 600f, 500f, false)]
    [InlineData(600f, 500f, 100f, 950f, false)]
    public void Button_PressAndReleasePositions_ClicksOnlyWhenBothInside(float downX, float downY, float upX, float upY, bool clicked)
    {
        using var ui = new UiTestScene();
        var panel = new GameObject("Gui").AddComponent<GuiPanel>();

        ui.MoveTo(downX, downY);
        ui.Down(3);
        ui.MoveTo(upX, upY);
        ui.Up(3);

        // Exactly one click is expected over all the frames of press and release, so a button
        // reporting on several frames would fail too.
        Assert.Equal(clicked ? 1 : 0, panel.clickedFrames.Count);
    }

    [Fact]
    public void Commands_RecordBoxLabelAndButtonForThisFrameOnly()
    {
        using var ui = new UiTestScene();
        var panel = new GameObject("Gui").AddComponent<GuiPanel>();
        ui.World.Frames(2);

        var texts = panel.recorded.OfType<TextCommand>().ToList();
        var quads = panel.recorded.OfType<QuadCommand>().Count();
        // With the panel off, anything the reader finds in the next frame would be left over from
        // an earlier one.
        panel.Enabled = false;
        var reader = new GameObject("Reader").AddComponent<GuiReader>();
        ui.World.Frames(1);

        Assert.Equal(["Box", "爆头 +$500", "Restart"], texts.Select(t => t.Text));
        // The box and the button each paint a background; the label adds only text.
        Assert.Equal(2, quads);
        var label = texts[1];
        Assert.Equal(30f, label.FontSize);
        Assert.Equal(Color.Yellow, label.Color);
        // Label text is inset by 4 pixels from its rectangle's corner at (20, 50).
        Assert.Equal(new Vector2(24f, 54f), label.Position);
        Assert.Equal(0, reader.seen);
    }
}
