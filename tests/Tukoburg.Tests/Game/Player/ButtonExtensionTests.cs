/*
 * Tests a button that tells taps, double taps and long presses apart by timing, and that drives
 * the player's body forward while held. Each test builds its own UI scene, places the pointer on
 * the button, then presses and releases for a number of frames. The listeners append words to a
 * list, so a test can check both which events came and that no others did.
 */
using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.UI;

namespace Tukoburg.Tests.Game.Player;

[Collection(EngineCollection.Name)]
public sealed class ButtonExtensionTests
{
    /// <summary>
    /// The pointer's spot is the button's centre: 1400 + 200 / 2 = 1500 and 200 + 200 / 2 = 300.
    /// </summary>
    private const float ButtonX = 1500f;
    private const float ButtonY = 300f;

    /// <summary>A 200×200 button at (1400, 200) whose events are written to <paramref name="events"/> as "press", "click", "double".</summary>
    private static ButtonExtension Button(UiTestScene ui, List<string> events)
    {
        var image = UiTestScene.Add<Image>("Run", ui.Root, 1400f, 200f, 200f, 200f);
        var button = image.GameObject.AddComponent<ButtonExtension>();
        button.onPress.AddListener(() => events.Add("press"));
        button.onClick.AddListener(() => events.Add("click"));
        button.onDoubleClick.AddListener(() => events.Add("double"));
        // The pointer is already over the button when this returns, so a test's first Down lands
        // on it.
        ui.MoveTo(ButtonX, ButtonY);
        return button;
    }

    [Fact]
    public void Tap_ShorterThanAPress_ClicksHalfASecondAfterRelease()
    {
        using var ui = new UiTestScene();
        var events = new List<string>();
        Button(ui, events);

        ui.Down(10);
        ui.Up();
        // A single tap is held back in case a second follows: nothing after 0.45 seconds, the
        // click by 0.45 + 0.1 = 0.55.
        ui.World.Seconds(0.45f);
        Assert.Empty(events);

        ui.World.Seconds(0.1f);
        Assert.Equal(["click"], events);
    }

    [Fact]
    public void TwoTaps_WithinTheInterval_DoubleClickOnce()
    {
        using var ui = new UiTestScene();
        var events = new List<string>();
        Button(ui, events);

        ui.Down(3);
        ui.Up(10);
        ui.Down(3);
        ui.Up();
        // Waits well past the click delay, so a stray single click from either tap would also be
        // in the list.
        ui.World.Seconds(1.5f);

        Assert.Equal(["double"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LongPress_ThenRelease_PressesButNeverClicks(bool once)
    {
        using var ui = new UiTestScene();
        var events = new List<string>();
        var button = Button(ui, events);
        button.responseOnceByPress = once;

        ui.Down(90);
        Assert.True(button.isPress);
        ui.Up();
        ui.World.Seconds(1f);

        var presses = events.Count(e => e == "press");
        // With the once setting a hold reports one press; without it the event repeats during the
        // hold, giving more than 20 within 90 frames.
        Assert.True(once ? presses == 1 : presses > 20, $"{presses} long-press events");
        Assert.DoesNotContain("click", events);
        Assert.False(button.isPress);
    }

    [Fact]
    public void LongPress_SlidingOffTheButton_EndsThePress()
    {
        using var ui = new UiTestScene();
        var events = new List<string>();
        var button = Button(ui, events);

        ui.Down(80);
        Assert.True(button.isPress);
        ui.MoveTo(600f, 600f);

        Assert.False(button.isPress);
        // Discards the presses reported before the pointer left, so anything in the list
        // afterwards came from a press that should have ended.
        events.Clear();
        ui.World.Seconds(1f);
        Assert.Empty(events);
    }

    [Fact]
    public void Held_DashesThePlayerBodyForwardAtTwentyMetresPerSecond()
    {
        using var ui = new UiTestScene();
        // The button finds the body by this name, so no reference is passed to it.
        var body = new GameObject(ButtonExtension.PlayerBodyName);
        // A yaw of 90 degrees turns forward from +z to +x, which shows that the dash follows the
        // body's facing and not a world axis.
        body.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        Button(ui, []);

        ui.Down(30);
        ui.Up();
        var atRelease = body.Transform.Position;
        ui.World.Frames(30);

        // Thirty frames at 60 per second are half a second, and 20 × 0.5 = 10 metres. The
        // tolerance of 0.4 allows for one frame more or less, about 0.33 metres.
        Assert.Equal(new Vector3(10f, 0f, 0f), atRelease, new Near(0.4f));
        Assert.Equal(atRelease, body.Transform.Position);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal within a tolerance can differ in their digits, so a constant
        /// is what keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
