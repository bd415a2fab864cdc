/*
 * Checks a slider's clamping, rounding, notifications, pointer handling and fill rectangle.
 * NewSlider returns the slider with a list that its change listener fills, so a test can tell a
 * stored value from a reported one. The slider is 1000 wide and starts at x = 100, which makes the
 * pointer's fraction of the range (x - 100) / 1000.
 */
using System.Numerics;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class SliderTests
{
    private static (Slider Slider, List<float> Changes) NewSlider(UiTestScene ui, float min, float max, bool whole)
    {
        var slider = UiTestScene.Add<Image>("Slider", ui.Root, 100f, 100f, 1000f, 50f).GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var changes = new List<float>();
        // Added after the range is set, so changes caused by the setup are not recorded.
        slider.OnValueChanged.AddListener(changes.Add);
        return (slider, changes);
    }

    [Fact]
    public void Value_SetRepeatedlyAndOutOfRange_NotifiesOnlyRealChanges()
    {
        using var ui = new UiTestScene();
        var (slider, changes) = NewSlider(ui, 0f, 10f, whole: false);

        slider.Value = 4f;
        slider.Value = 4f;
        // 25 clamps to 10 and notifies. 11 clamps to 10 as well, which is no change and stays
        // silent.
        slider.Value = 25f;
        slider.Value = 11f;
        slider.SetValueWithoutNotify(3f);
        slider.Value = 3f;
        // Lowering the maximum clamps the stored 3 to 2, and that does notify.
        slider.MaxValue = 2f;

        Assert.Equal([4f, 10f, 2f], changes);
        Assert.Equal(2f, slider.Value);
    }

    [Theory]
    [InlineData(2.4f, 2f)]
    [InlineData(2.6f, 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(11.7f, 10f)]
    public void Value_WithWholeNumbers_IsRoundedAndClamped(float requested, float stored)
    {
        using var ui = new UiTestScene();
        var (slider, _) = NewSlider(ui, 0f, 10f, whole: true);

        slider.Value = requested;

        Assert.Equal(stored, slider.Value);
    }

    [Fact]
    public void Value_WholeNumbersNudgedWithinOneStep_DoesNotNotify()
    {
        using var ui = new UiTestScene();
        var (slider, changes) = NewSlider(ui, 0f, 10f, whole: true);
        slider.Value = 5f;
        // Drops the notification for 5. Both 5.3 and 4.8 round back to 5, so nothing may follow.
        changes.Clear();

        slider.Value = 5.3f;
        slider.Value = 4.8f;

        Assert.Empty(changes);
    }

    [Fact]
    public void PressAndDrag_AlongTheSlider_SetsValueFromPointerPosition()
    {
        using var ui = new UiTestScene();
        var (slider, changes) = NewSlider(ui, 1f, 3f, whole: false);

        // A quarter of the way along a range of 1 to 3 gives 1 + 0.25 × 2 = 1.5, set by the press
        // alone. Three quarters gives 2.5, and x = 2000 is past the end and clamps to 3.
        ui.MoveTo(100f + 250f, 120f);
        ui.Down();
        var pressed = slider.Value;
        ui.MoveTo(100f + 750f, 120f);
        ui.MoveTo(2000f, 120f);
        ui.Up();

        Assert.Equal(1.5f, pressed, 3);
        Assert.Equal(3f, slider.Value, 3);
        Assert.Equal([1.5f, 2.5f, 3f], changes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Drag_WithWholeNumbers_SnapsAndSkipsRepeats()
    {
        using var ui = new UiTestScene();
        var (slider, changes) = NewSlider(ui, 0f, 4f, whole: true);

        ui.MoveTo(100f + 10f, 120f);
        ui.Down();
        // One step is 250 pixels. Offsets up to 110 round to the initial 0, 140 gives 0.56 and so
        // 1, 300 and 310 stay at 1, and 600 gives 2.4 and so 2.
        foreach (var x in new[] { 60f, 110f, 140f, 300f, 310f, 600f })
        {
            ui.MoveTo(100f + x, 120f);
        }

        ui.Up();

        Assert.Equal([1f, 2f], changes);
    }

    /// <summary>
    /// The fill is sized through its anchors: 0 to the value from left to right, 1 minus the value
    /// to 1 from right to left. It covers the full height in both.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f, 1f)]
    public void FillRect_FollowsValue(SliderDirection direction, float value, float anchorStart, float anchorEnd)
    {
        using var ui = new UiTestScene();
        var (slider, _) = NewSlider(ui, 0f, 1f, whole: false);
        var fill = RectTransform.Create("Fill", slider.GetComponent<RectTransform>());
        slider.FillRect = fill;
        slider.Direction = direction;

        slider.Value = value;

        Assert.Equal(new Vector2(anchorStart, 0f), fill.AnchorMin);
        Assert.Equal(new Vector2(anchorEnd, 1f), fill.AnchorMax);
    }
}
