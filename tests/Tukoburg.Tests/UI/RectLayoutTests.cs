/*
 * Checks how anchors, pivot, size, scale and rotation turn into screen rectangles, mostly under a
 * canvas that scales with the window. The expected numbers follow from a scale of 1 at 1920 by
 * 1080 and 0.6667 at 1280 by 720, with y growing upwards from the bottom left corner. AssertRect
 * and AssertPoint do the comparing, one coordinate at a time and with rounding.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class RectLayoutTests
{
    /// <summary>
    /// Decimal places compared. Expected values such as 1146.67 are written to two places, so a
    /// finer comparison would fail on thirds.
    /// </summary>
    private const int Precision = 2;

    /// <summary>
    /// At 3840 by 1080 the width ratio is 2 and the height ratio 1. Match 0 takes the width and 1
    /// the height; 0.5 averages their logarithms, (1 + 0) / 2, giving 2^0.5 = 1.4142 where a linear
    /// blend would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.4142f)]
    public void ScaleFactor_WindowAndMatch_BlendsWidthAndHeightLogarithmically(int width, int height, float match, float expected)
    {
        using var ui = new UiTestScene(width, height);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 100f, 50f, 1720f, 980f)]
    [InlineData(1280, 720, 66.67f, 33.33f, 1146.67f, 653.33f)]
    public void StretchedRect_WithMargins_FollowsWindowSize(int width, int height, float x, float y, float w, float h)
    {
        using var ui = new UiTestScene(width, height);
        var rect = RectTransform.Create("Panel", ui.Root);
        rect.Stretch();
        // On a stretched rect the size is relative to the parent: -200 leaves 100 on the left and
        // right, -100 leaves 50 at the top and bottom. At 1280 wide the margin scales to 66.67 and
        // the width is 1280 - 133.33 = 1146.67.
        rect.SizeDelta = new Vector2(-200f, -100f);

        AssertRect(new UiRect(x, y, w, h), rect.ScreenRect);
    }

    [Theory]
    [InlineData(1920, 1080, 1700f, 970f, 200f, 100f)]
    [InlineData(1280, 720, 1133.33f, 646.67f, 133.33f, 66.67f)]
    public void CornerAnchoredRect_PivotAtItsCorner_KeepsItsMarginToTheCorner(int width, int height, float x, float y, float w, float h)
    {
        using var ui = new UiTestScene(width, height);
        var rect = RectTransform.Create("Money", ui.Root);
        // Anchor and pivot are both the top right corner, so x = 1920 - 20 - 200 = 1700. At 1280
        // the offset and size shrink by a third: 1280 - 13.33 - 133.33 = 1133.33.
        rect.Place(Vector2.One, Vector2.One, new Vector2(-20f, -10f), new Vector2(200f, 100f));

        AssertRect(new UiRect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void NestedRect_ParentScaledAndTurned_ChildFollowsParentCorner()
    {
        using var ui = new UiTestScene();
        var parent = RectTransform.Create("Parent", ui.Root);
        parent.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, 90f);
        var child = RectTransform.Create("Child", parent);
        child.Place(Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 20f));

        // The parent's top-right corner (200, 100) scaled ×2 and turned a quarter counter-clockwise about the screen centre.
        AssertPoint(new Vector2(760f, 940f), child.Position);
        // The child inherits the doubled scale, so its 20 unit square covers 40 pixels centred on
        // that point.
        AssertRect(new UiRect(740f, 920f, 40f, 40f), child.ScreenRect);
        AssertPoint(new Vector2(0f, 0f), child.InverseTransformPoint(new Vector2(760f, 940f)));
        // After the turn the parent reaches 200 pixels sideways and 400 up from the centre. The
        // offset (190, 390) is therefore inside, while (390, 190) would be inside only without the
        // rotation.
        Assert.True(parent.ContainsScreenPoint(new Vector2(960f + 190f, 540f + 390f)));
        Assert.False(parent.ContainsScreenPoint(new Vector2(960f + 390f, 540f + 190f)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void NestedStretch_InsideFixedParent_SpansParentMinusMargins(int width, int height)
    {
        using var ui = new UiTestScene(width, height);
        var scale = ui.Canvas.ScaleFactor;
        var parent = RectTransform.Create("Window", ui.Root);
        parent.Place(Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), new Vector2(600f, 400f));
        var child = RectTransform.Create("Inner", parent);
        // The anchors span the right half of the parent, 300 of its 600 units, and its full height
        // of 400. The negative sizes leave 280 by 360, and with the pivot at the bottom left the
        // position shifts that corner by (10, 20).
        child.AnchorMin = new Vector2(0.5f, 0f);
        child.AnchorMax = new Vector2(1f, 1f);
        child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(-20f, -40f);
        child.AnchoredPosition = new Vector2(10f, 20f);

        AssertRect(new UiRect((100f + 300f + 10f) * scale, (100f + 20f) * scale, 280f * scale, 360f * scale), child.ScreenRect);
    }

    [Fact]
    public void Position_SetOnNestedRect_MovesPivotToThatScreenPoint()
    {
        using var ui = new UiTestScene(1280, 720);
        var parent = RectTransform.Create("Map", ui.Root);
        parent.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(500f, 500f));
        parent.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, 30f);
        var marker = RectTransform.Create("Marker", parent);

        // The setter has to undo the parent's offset, its 30 degree turn and the canvas scale;
        // reading the position back must return the same point.
        marker.Position = new Vector2(700f, 300f);

        AssertPoint(new Vector2(700f, 300f), marker.Position);
    }

    [Fact]
    public void RectTransform_WithoutCanvas_UsesTheWholeScreenAsParent()
    {
        using var ui = new UiTestScene(1280, 720);
        var loose = RectTransform.Create("Loose");
        loose.Stretch();

        AssertRect(new UiRect(0f, 0f, 1280f, 720f), loose.ScreenRect);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
        Assert.Equal(expected.Width, actual.Width, Precision);
        Assert.Equal(expected.Height, actual.Height, Precision);
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
    }
}
