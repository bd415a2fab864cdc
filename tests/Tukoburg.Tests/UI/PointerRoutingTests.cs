/*
 * Checks which UI object receives a pointer event, and in what order events arrive, by moving and
 * pressing a simulated mouse or fingers over small scenes. Buttons append their name to a shared
 * click list, while PointerJournal components record full event sequences. Positions are chosen so
 * that a wrong routing rule changes the list: a click often lands where two objects overlap, and a
 * second click shows that the other one still works.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class PointerRoutingTests
{
    [Fact]
    public void Click_OnOverlappingButtons_OnlyTheLaterSiblingGetsIt()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        ui.AddButton("Under", ui.Root, 100f, 100f, 300f, 200f, clicks);
        ui.AddButton("Over", ui.Root, 250f, 150f, 300f, 200f, clicks);

        // (300, 200) lies in both buttons, while (120, 120) lies in Under alone and shows that it
        // still takes clicks.
        ui.Click(300f, 200f);
        ui.Click(120f, 120f);

        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void Click_OnOverlappingCanvases_HigherSortOrderWinsWhateverTheCreationOrder()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        // The canvas with the higher order is created first, so creation order alone would pick
        // the wrong button.
        var top = UiTestScene.NewCanvas("Top", 5);
        var bottom = UiTestScene.NewCanvas("Bottom", 1);
        ui.AddButton("OnTop", top.GetComponent<RectTransform>()!, 0f, 0f, 200f, 200f, clicks);
        ui.AddButton("OnBottom", bottom.GetComponent<RectTransform>()!, 0f, 0f, 200f, 200f, clicks);

        ui.Click(50f, 50f);

        Assert.Equal(["OnTop"], clicks);
    }

    [Fact]
    public void Press_OnChildWithoutHandler_BubblesToNearestAncestorWithOne()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        var button = ui.AddButton("Button", ui.Root, 0f, 0f, 300f, 100f, clicks);
        // The label covers (50, 50) and is hit first. It has no click handler, so the event must
        // climb to the button.
        var label = UiTestScene.Add<Text>("Label", button.GetComponent<RectTransform>()!, 10f, 10f, 200f, 80f);
        label.Value = "Go";

        ui.Click(50f, 50f);

        Assert.Equal(["Button"], clicks);
    }

    /// <summary>
    /// The points are x, y pairs: the first is where the press happens, the others are visited with
    /// the button held. The target spans x 100 to 300 and y 100 to 200, so 600, 600 is outside.
    /// Leaving and coming back still clicks, as does a hold of hundreds of frames; what counts is
    /// where the press and the release happen.
    /// </summary>
    [Theory]
    [InlineData("inside long press", new[] { 150f, 150f, 150f, 150f }, 180, true)]
    [InlineData("moved out before release", new[] { 150f, 150f, 600f, 600f }, 2, false)]
    [InlineData("out and back in", new[] { 150f, 150f, 600f, 600f, 160f, 140f }, 2, true)]
    [InlineData("pressed outside, released inside", new[] { 600f, 600f, 150f, 150f }, 2, false)]
    public void Release_AfterPointerPath_ClicksOnlyWhenPressedAndReleasedOverTheButton(string path, float[] points, int framesPerPoint, bool clicked)
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        ui.AddButton("Button", ui.Root, 100f, 100f, 200f, 100f, clicks);

        ui.MoveTo(points[0], points[1]);
        ui.Down();
        for (var i = 2; i < points.Length; i += 2)
        {
            ui.MoveTo(points[i], points[i + 1], framesPerPoint);
        }

        ui.World.Frames(framesPerPoint);
        ui.Up();

        Assert.True(clicks.Count == (clicked ? 1 : 0), $"{path}: {clicks.Count} clicks");
    }

    [Fact]
    public void Drag_ThatLeavesTheControl_KeepsDraggingItAndEndsWithoutClick()
    {
        using var ui = new UiTestScene();
        var journal = UiTestScene.Add<Image>("Knob", ui.Root, 100f, 100f, 100f, 100f).GameObject.AddComponent<PointerJournal>();

        ui.MoveTo(150f, 150f);
        ui.Down();
        // The knob spans x 100 to 200: the drag starts while the pointer is still inside, and the
        // step to 400 crosses the edge. The journal then shows exit followed by more drag, and the
        // release gives up and end-drag with no click.
        ui.MoveTo(155f, 150f);
        ui.MoveTo(180f, 150f);
        ui.MoveTo(400f, 150f);
        ui.MoveTo(500f, 170f);
        ui.Up();

        Assert.Equal(["enter", "down", "begin-drag", "drag", "exit", "drag", "up", "end-drag"], journal.journal);
    }

    [Fact]
    public void Press_TwiceQuickly_CountsClicksAndResetsAfterAPause()
    {
        using var ui = new UiTestScene();
        var journal = UiTestScene.Add<Image>("Target", ui.Root, 0f, 0f, 100f, 100f).GameObject.AddComponent<PointerJournal>();

        ui.Click(50f, 50f);
        ui.Click(50f, 50f);
        // A second without clicks is enough to end the series, so the third click counts as 1
        // again instead of 3.
        ui.World.Seconds(1f);
        ui.Click(50f, 50f);

        Assert.Equal([1, 2, 1], journal.clicks.Select(c => c.Count));
        Assert.All(journal.clicks, c => Assert.Equal(new Vector2(50f, 50f), c.PressPosition));
    }

    [Fact]
    public void Touches_TwoFingersOnTwoButtons_EachFingerIsItsOwnPointer()
    {
        using var ui = new UiTestScene();
        var left = UiTestScene.Add<Image>("Left", ui.Root, 0f, 0f, 200f, 200f).GameObject.AddComponent<PointerJournal>();
        var right = UiTestScene.Add<Image>("Right", ui.Root, 1000f, 0f, 200f, 200f).GameObject.AddComponent<PointerJournal>();

        // Each touch change gets its own frame. TouchUp overwrites the stored phase, so without a
        // frame in between the UI would not see the finger go down.
        ui.Pointer.TouchDown(3, new Vector2(100f, 100f));
        ui.World.Frames(1);
        ui.Pointer.TouchDown(7, new Vector2(1100f, 100f));
        ui.World.Frames(1);
        ui.Pointer.TouchUp(3);
        ui.World.Frames(1);
        ui.Pointer.TouchUp(7);
        ui.World.Frames(1);

        // The suffix is the finger id. A lifted finger also leaves the control, so exit follows
        // click without any movement, and neither journal holds events of the other finger.
        Assert.Equal(["enter#3", "down#3", "up#3", "click#3", "exit#3"], left.journal);
        Assert.Equal(["enter#7", "down#7", "up#7", "click#7", "exit#7"], right.journal);
    }

    [Fact]
    public void EnterExit_MovingBetweenChildrenOfOneParent_ParentStaysEntered()
    {
        using var ui = new UiTestScene();
        var parentImage = UiTestScene.Add<Image>("Parent", ui.Root, 0f, 0f, 400f, 200f);
        var parent = parentImage.GameObject.AddComponent<PointerJournal>();
        var a = UiTestScene.Add<Image>("A", parentImage.RectTransform, 0f, 0f, 100f, 100f).GameObject.AddComponent<PointerJournal>();
        var b = UiTestScene.Add<Image>("B", parentImage.RectTransform, 200f, 0f, 100f, 100f).GameObject.AddComponent<PointerJournal>();

        // The first point is inside A, the second inside B and the third outside Parent. Going
        // from A to B leaves A but not Parent, so Parent gets one enter and one exit in all.
        ui.MoveTo(50f, 50f);
        ui.MoveTo(250f, 50f);
        ui.MoveTo(900f, 900f);

        Assert.Equal(["enter", "exit"], parent.journal);
        Assert.Equal(["enter", "exit"], a.journal);
        Assert.Equal(["enter", "exit"], b.journal);
    }

    [Fact]
    public void CanvasGroup_NotBlockingRaycasts_LetsPointerThroughToTheButtonBeneath()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        ui.AddButton("Beneath", ui.Root, 0f, 0f, 400f, 400f, clicks);
        var overlay = UiTestScene.Add<Image>("Overlay", ui.Root, 0f, 0f, 400f, 400f);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        ui.AddButton("InOverlay", overlay.RectTransform, 0f, 0f, 400f, 400f, clicks);

        // InOverlay lies on top and takes the first click. Once the group stops blocking, both the
        // overlay image and the button inside it are skipped, and the same point reaches Beneath.
        ui.Click(100f, 100f);
        group.BlocksRaycasts = false;
        ui.Click(100f, 100f);

        Assert.Equal(["InOverlay", "Beneath"], clicks);
    }

    [Fact]
    public void CanvasGroup_NotInteractable_ButtonUnderItIgnoresClicksAndLooksDisabled()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        var panel = UiTestScene.Add<Image>("Panel", ui.Root, 0f, 0f, 400f, 400f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = ui.AddButton("Button", panel.RectTransform, 0f, 0f, 200f, 200f, clicks);

        group.Interactable = false;
        ui.Click(100f, 100f);
        // The tint is read before the group is switched back on, because it follows the current
        // state. The one recorded click comes from the second attempt.
        var disabledTint = button.TargetGraphic!.DrawColor;
        group.Interactable = true;
        ui.Click(100f, 100f);

        Assert.Equal(["Button"], clicks);
        Assert.Equal(button.Colors.Disabled, disabledTint);
    }

    [Fact]
    public void Graphic_NotRaycastTarget_PointerFallsThrough()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        ui.AddButton("Button", ui.Root, 0f, 0f, 400f, 400f, clicks);
        // The caption is a sibling above the button, not its child, so a hit on it could not
        // bubble to the button. The click arrives because the caption is left out of the hit test.
        var label = UiTestScene.Add<Text>("Caption", ui.Root, 0f, 0f, 400f, 400f);
        label.RaycastTarget = false;

        ui.Click(100f, 100f);

        Assert.Equal(["Button"], clicks);
    }

    /// <summary>
    /// The draw colour is copied after each step because the next step changes it. The release
    /// happens away from the button, so the final tint is Normal and not Highlighted.
    /// </summary>
    [Fact]
    public void Button_PressedAndHovered_TintsItsGraphicByState()
    {
        using var ui = new UiTestScene();
        var button = ui.AddButton("Button", ui.Root, 0f, 0f, 200f, 200f);
        var image = button.TargetGraphic!;

        ui.MoveTo(100f, 100f);
        var hovered = image.DrawColor;
        ui.Down();
        var pressed = image.DrawColor;
        ui.MoveTo(900f, 900f);
        ui.Up();

        Assert.Equal(button.Colors.Highlighted, hovered);
        Assert.Equal(button.Colors.Pressed, pressed);
        Assert.Equal(button.Colors.Normal, image.DrawColor);
    }

    [Fact]
    public void RectMask_PointerOutsideTheMask_DoesNotHitTheClippedChild()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        var window = UiTestScene.Add<RectMask>("MapWindow", ui.Root, 0f, 0f, 200f, 200f);
        ui.AddButton("BigMap", window.GetComponent<RectTransform>()!, 0f, 0f, 800f, 800f, clicks);

        // (500, 500) is inside the 800 wide button but outside the 200 wide mask, so it must miss.
        // (100, 100) is inside both and gives the single click.
        ui.Click(500f, 500f);
        ui.Click(100f, 100f);

        Assert.Equal(["BigMap"], clicks);
    }

    [Fact]
    public void Handler_ThatThrows_IsLoggedAndOtherListenersStillRun()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        var button = ui.AddButton("Button", ui.Root, 0f, 0f, 200f, 200f);
        // The throwing listener is added first, so the second one runs only if the exception is
        // caught for each listener. The message must still reach the error log.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => clicks.Add("second"));

        ui.Click(100f, 100f);

        Assert.Equal(["second"], clicks);
        Assert.Contains(ui.World.Errors, e => e.Contains("broken listener"));
    }

    [Fact]
    public void IsPointerOverUi_TracksTheMouse()
    {
        using var ui = new UiTestScene();
        // A plain image is enough: it has no handler, yet the pointer counts as being over the UI.
        UiTestScene.Add<Image>("Joystick", ui.Root, 0f, 0f, 200f, 200f);
        var events = Engine.Current.GetSystem<EventSystem>();

        ui.MoveTo(100f, 100f);
        var over = events.IsPointerOverUi();
        ui.MoveTo(1000f, 1000f);

        Assert.True(over);
        Assert.False(events.IsPointerOverUi());
    }

    [Fact]
    public void Button_CopiedFromTemplate_HasItsOwnListenersAndTint()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        var template = GameObject.CreateTemplate("ShopButton");
        template.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(0f, 0f), new Vector2(200f, 100f));
        template.AddComponent<Image>();
        // This listener must not travel with the copy. If it did, the click below would add
        // "template" as well.
        template.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("template"));

        var copy = Scene.Instantiate(template, ui.Root.Transform);
        var button = copy.GetComponent<Button>()!;
        button.OnClick.AddListener(() => clicks.Add("copy"));
        ui.MoveTo(50f, 50f);
        ui.Down();

        // Checked while the button is held, since the release changes the tint. The copy's button
        // must colour the copy's own image, not the template's.
        Assert.Equal(button.Colors.Pressed, copy.GetComponent<Image>()!.DrawColor);
        ui.Up();
        Assert.Equal(["copy"], clicks);
    }
}
