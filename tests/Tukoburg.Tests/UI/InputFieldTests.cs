/*
 * Drives an input field with simulated clicks, characters and keys, then checks its text, focus,
 * callbacks and drawn caret. Each test builds a fresh scene and gets its field from NewField,
 * whose listeners record the callbacks in order. Input queued on ui.Pointer takes effect when a
 * frame runs, so the tests advance frames before reading results.
 */
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class InputFieldTests
{
    private sealed class Field
    {
        public required InputField Input;
        public required Text Label;
        public List<string> Changes = [];
        public List<string> Ends = [];
    }

    private static Field NewField(UiTestScene ui, int limit = 0)
    {
        var background = UiTestScene.Add<Image>("Cheat", ui.Root, 100f, 100f, 600f, 80f);
        var label = UiTestScene.Add<Text>("Text", background.RectTransform, 10f, 10f, 580f, 60f);
        label.RaycastTarget = false;
        var input = background.GameObject.AddComponent<InputField>();
        input.TextComponent = label;
        input.CharacterLimit = limit;
        var field = new Field { Input = input, Label = label };
        input.OnValueChanged.AddListener(field.Changes.Add);
        input.OnEndEdit.AddListener(field.Ends.Add);
        return field;
    }

    /// <summary>
    /// "lost" is typed without focus and must not turn up after the click. The seven characters of
    /// GODMODE arrive in one frame, yet each raises its own change.
    /// </summary>
    [Fact]
    public void Typing_BeforeAndAfterFocusByClick_OnlyFocusedFieldTakesCharacters()
    {
        using var ui = new UiTestScene();
        var field = NewField(ui);

        ui.Pointer.Type("lost");
        ui.World.Frames(1);
        ui.Click(200f, 140f);
        ui.Pointer.Type("GODMODE");
        ui.World.Frames(1);

        Assert.True(field.Input.IsFocused);
        Assert.Equal("GODMODE", field.Input.Text);
        Assert.Equal("GODMODE", field.Label.Value);
        Assert.Equal(7, field.Changes.Count);
    }

    [Fact]
    public void Backspace_DeletesBeforeCaretAndDoesNothingOnEmptyText()
    {
        using var ui = new UiTestScene();
        var field = NewField(ui);
        field.Input.ActivateInputField();
        ui.Pointer.Type("abc");
        ui.World.Frames(1);

        // Moves the caret from the end to between b and c, so Backspace removes b rather than c.
        ui.Pointer.Press(Key.Left);
        ui.World.Frames(1);
        ui.Pointer.Press(Key.Backspace);
        ui.World.Frames(1);
        // A frame without the key releases it, so the next Backspace counts as a new press.
        ui.World.Frames(1);
        var afterOne = field.Input.Text;
        // The first pass deletes a. The caret is then at the start, so the other two passes leave
        // c alone and raise no change.
        for (var i = 0; i < 3; i++)
        {
            ui.Pointer.Press(Key.Backspace);
            ui.World.Frames(2);
        }

        Assert.Equal("ac", afterOne);
        Assert.Equal("c", field.Input.Text);
        Assert.Equal(["a", "ab", "abc", "ac", "c"], field.Changes);
    }

    [Theory]
    [InlineData(4, "HESOYAM", "HESO")]
    [InlineData(0, "HESOYAM", "HESOYAM")]
    public void CharacterLimit_StopsTypingAtTheLimit(int limit, string typed, string expected)
    {
        using var ui = new UiTestScene();
        var field = NewField(ui, limit);
        field.Input.ActivateInputField();

        ui.Pointer.Type(typed);
        ui.World.Frames(1);
        // Assignment obeys the limit too: with 4, HESOYAM is cut to HESO, which equals the current
        // text and adds nothing to the four changes from typing. A limit of 0 means no limit.
        field.Input.Text = typed;

        Assert.Equal(expected, field.Input.Text);
        Assert.Equal(expected.Length, field.Changes.Count);
    }

    [Fact]
    public void EndEdit_ByEnterAndByClickElsewhere_ReportsTextOnce()
    {
        using var ui = new UiTestScene();
        var field = NewField(ui);

        ui.Click(200f, 140f);
        ui.Pointer.Type("car");
        ui.World.Frames(1);
        ui.Pointer.Press(Key.Enter);
        ui.World.Frames(2);
        var focusedAfterEnter = field.Input.IsFocused;
        // Focusing again keeps the text, so the s makes cars, and the click outside the field
        // reports it.
        ui.Click(200f, 140f);
        ui.Pointer.Type("s");
        ui.World.Frames(1);
        ui.Click(1500f, 900f);

        Assert.False(focusedAfterEnter);
        Assert.False(field.Input.IsFocused);
        Assert.Equal(["car", "cars"], field.Ends);
    }

    [Fact]
    public void Caret_WhileFocused_IsDrawnAfterTheText()
    {
        using var ui = new UiTestScene();
        var field = NewField(ui);
        field.Input.ActivateInputField();
        ui.Pointer.Type("ab");
        ui.World.Frames(1);

        var commands = Platform.Core.Engine.Current.GetSystem<EventSystem>().BuildDrawList();
        var text = Assert.Single(commands.OfType<TextCommand>());
        // The caret is the last quad drawn. Its left edge must sit where the measured width of ab
        // ends.
        var caret = commands.OfType<QuadCommand>().Last();

        var textRight = text.Position.X + TextLayout.Measure("ab", text.FontSize);
        Assert.Equal(textRight, caret.P0.X, 2);
        Assert.Equal(text.Position.Y, caret.P0.Y, 2);
    }
}
