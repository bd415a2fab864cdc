/*
 * Checks that toggles flip on a click, show their checkmark, report real changes and respect their
 * group. Listeners append to lists, so the tests verify the order and number of notifications as
 * well as the final state.
 */
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ToggleTests
{
    [Fact]
    public void Click_FlipsStateNotifiesAndShowsCheckmark()
    {
        using var ui = new UiTestScene();
        var box = UiTestScene.Add<Image>("Toggle", ui.Root, 0f, 0f, 100f, 100f);
        var check = UiTestScene.Add<Image>("Check", box.RectTransform, 10f, 10f, 80f, 80f);
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        ui.Click(50f, 50f);
        var shownWhenOn = check.Enabled;
        // The toggle is already on, so this assignment must add no change; the click after it
        // switches the toggle off.
        toggle.IsOn = true;
        ui.Click(50f, 50f);

        Assert.True(shownWhenOn);
        Assert.False(check.Enabled);
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// The clicks hit T0, T1 and T1 again. Without AllowSwitchOff the last click leaves T1 on and
    /// reports nothing; with it, T1 goes off and no member is on.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, false })]
    [InlineData(true, new[] { false, false, false })]
    public void Group_ClickingMembers_KeepsAtMostOneOn(bool allowSwitchOff, bool[] finalStates)
    {
        using var ui = new UiTestScene();
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new List<Toggle>();
        var log = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = UiTestScene.Add<Image>($"T{i}", ui.Root, i * 200f, 0f, 100f, 100f).GameObject.AddComponent<Toggle>();
            t.Group = group;
            // The listener runs after the loop has ended. Capturing i itself would make each entry
            // read T3, as a for loop shares one variable between its passes.
            var index = i;
            t.OnValueChanged.AddListener(on => log.Add($"T{index}={on}"));
            toggles.Add(t);
        }

        ui.Click(50f, 50f);
        ui.Click(250f, 50f);
        ui.Click(250f, 50f);

        Assert.Equal(finalStates, toggles.Select(t => t.IsOn));
        // The member being replaced reports off before the new one reports on: no listener sees two members on.
        Assert.Equal(allowSwitchOff ? ["T0=True", "T0=False", "T1=True", "T1=False"] : ["T0=True", "T0=False", "T1=True"], log);
    }

    [Fact]
    public void SetIsOnWithoutNotify_ChangesStateSilently()
    {
        using var ui = new UiTestScene();
        var toggle = UiTestScene.Add<Image>("Toggle", ui.Root, 0f, 0f, 100f, 100f).GameObject.AddComponent<Toggle>();
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        toggle.SetIsOnWithoutNotify(true);
        // Silent because the state is already true, which shows that the call above stored it.
        toggle.IsOn = true;

        Assert.True(toggle.IsOn);
        Assert.Empty(changes);
    }
}
