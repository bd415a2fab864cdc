/*
 * Checks the draw list that EventSystem builds from a UI tree: order, alpha, clipping, fills,
 * aspect ratio and text placement. Each test sets up a UiTestScene, adds components under its
 * root, calls Draw and compares the resulting quad, text or clip commands. Elements are placed
 * from the canvas's lower-left corner with y upward, while commands use window pixels from the
 * top-left with y downward, so expected y values are flipped. The scene makes the engine that Draw
 * reaches through Engine.Current, so it has to exist first.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class DrawListTests
{
    private static List<UiDrawCommand> Draw() => Engine.Current.GetSystem<EventSystem>().BuildDrawList();

    private static float Area(QuadCommand q)
    {
        // Shoelace formula over the four corners (a triangle repeats its last corner).
        Vector2[] p = [q.P0, q.P1, q.P2, q.P3];
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % 4];
            // A repeated corner adds a.X * a.Y - a.X * a.Y = 0, so a triangle stored as a quad
            // still gives its true area.
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sum is twice the signed area; dropping the sign makes the result independent of
        // whether corners run clockwise or not.
        return MathF.Abs(sum) * 0.5f;
    }

    [Fact]
    public void CanvasGroups_Nested_MultiplyAlphaDownTheTree()
    {
        using var ui = new UiTestScene();
        var outer = UiTestScene.Add<Image>("Outer", ui.Root, 0f, 0f, 400f, 400f);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiTestScene.Add<Image>("Inner", outer.RectTransform, 0f, 0f, 200f, 200f);
        inner.Color = new Color(1f, 0f, 0f, 0.8f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var quads = Draw().OfType<QuadCommand>().ToList();

        // The outer image is opaque, so its group leaves 0.5. The inner one gets its own 0.8 times
        // both groups: 0.8 × 0.5 × 0.5 = 0.2. Rounding hides float error.
        Assert.Equal([0.5f, 0.2f], quads.Select(q => MathF.Round(q.Color.A, 4)));
    }

    [Fact]
    public void CanvasGroup_AtZeroAlpha_DrawsNothingButStillBlocksPointers()
    {
        using var ui = new UiTestScene();
        var clicks = new List<string>();
        ui.AddButton("Beneath", ui.Root, 0f, 0f, 400f, 400f, clicks);
        // Added after the button with the same rectangle, so it lies on top and is the first thing
        // the click meets.
        var hidden = UiTestScene.Add<Image>("Hidden", ui.Root, 0f, 0f, 400f, 400f);
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        var quads = Draw().OfType<QuadCommand>().Count();
        ui.Click(100f, 100f);

        // The one quad belongs to the button beneath; the hidden image contributes none.
        Assert.Equal(1, quads);
        Assert.Empty(clicks);
    }

    [Fact]
    public void DrawOrder_CanvasesBySortOrderThenHierarchy_InWindowPixelsFromTheTop()
    {
        using var ui = new UiTestScene();
        var front = UiTestScene.NewCanvas("Front", 3).GetComponent<RectTransform>()!;
        UiTestScene.Add<Image>("FrontImage", front, 0f, 0f, 10f, 10f).Color = Color.Red;
        var parent = UiTestScene.Add<Image>("Parent", ui.Root, 0f, 980f, 100f, 100f);
        parent.Color = Color.Green;
        UiTestScene.Add<Image>("Child", parent.RectTransform, 0f, 0f, 10f, 10f).Color = Color.Blue;

        var quads = Draw().OfType<QuadCommand>().ToList();

        // The red image was added first, yet it comes last because its canvas has sort order 3.
        // Within the root canvas the parent precedes its child.
        Assert.Equal([Color.Green, Color.Blue, Color.Red], quads.Select(q => q.Color));
        // The parent's top edge is at 980 + 100 = 1080, the full canvas height, which becomes
        // window y 0.
        Assert.Equal(new Vector2(0f, 0f), quads[0].P0);
        Assert.Equal(new Vector2(100f, 100f), quads[0].P2);
    }

    [Fact]
    public void RectMask_ClipsItsChildrenAndRestoresAfterThem()
    {
        using var ui = new UiTestScene();
        var window = UiTestScene.Add<RectMask>("Window", ui.Root, 100f, 100f, 300f, 200f);
        UiTestScene.Add<Image>("Map", window.GetComponent<RectTransform>()!, -500f, -500f, 2000f, 2000f);
        UiTestScene.Add<Image>("After", ui.Root, 0f, 0f, 10f, 10f);

        var kinds = Draw().Select(c => c switch
        {
            ClipCommand { Area: { } a } => $"clip {a.X} {a.Y} {a.Width} {a.Height}",
            ClipCommand => "clip off",
            _ => "quad",
        });

        // The mask's y flips to 1080 - 100 - 200 = 780. The oversized map still yields one whole
        // quad, since cutting is left to the clip, and the clip must end before the sibling that
        // follows.
        Assert.Equal(["clip 100 780 300 200", "quad", "clip off", "quad"], kinds);
    }

    /// <summary>
    /// Texture v runs downward, so a quarter filled from the bottom shows v 0.75 to 1, and from the
    /// top 0 to 0.25.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 0f, 0.75f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0f, 0f, 1f, 0.25f)]
    public void LinearFill_ShowsThePartOfThePictureFromItsOrigin(FillMethod method, FillOrigin origin, float amount, float u0, float v0, float u1, float v1)
    {
        using var ui = new UiTestScene();
        var bar = UiTestScene.Add<Image>("Health", ui.Root, 0f, 0f, 400f, 100f);
        bar.Sprite = new Sprite(new Texture(8, 8));
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;

        var quad = Assert.Single(Draw().OfType<QuadCommand>());

        Assert.Equal(400f * 100f * amount, Area(quad), 1);
        Assert.Equal(new Vector2(u0, v0), quad.Uv0);
        Assert.Equal(new Vector2(u1, v1), quad.Uv2);
        // Texture coordinates stay pinned to the picture: the corner at the screen's top-left samples (u0, v0).
        var topLeft = new Vector2(new[] { quad.P0.X, quad.P1.X, quad.P2.X, quad.P3.X }.Min(), new[] { quad.P0.Y, quad.P1.Y, quad.P2.Y, quad.P3.Y }.Min());
        Assert.Equal(topLeft, quad.P0);
    }

    // The sweep angle grows evenly, so on a square the covered area matches the amount at each eighth; 0.1 sweeps 36°
    // from the top edge: a triangle of 150 × 150·tan 36°.
    [Theory]
    [InlineData(0.1f, 8173.6f)]
    [InlineData(0.125f, 11250f)]
    [InlineData(0.5f, 45000f)]
    [InlineData(0.875f, 78750f)]
    public void RadialFill_CoversTheSweptPartOfTheRectangle(float amount, float area)
    {
        using var ui = new UiTestScene();
        var timer = UiTestScene.Add<Image>("Timer", ui.Root, 0f, 0f, 300f, 300f);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = amount;

        var quads = Draw().OfType<QuadCommand>().ToList();

        // A sweep can take several quads, so their areas are added; overlapping pieces would count
        // twice and fail. At 0.125 the sweep is 45°, a triangle of 150 × 150 / 2 = 11250.
        Assert.Equal(area, quads.Sum(Area), 0);
    }

    [Fact]
    public void RadialFill_QuarterClockwiseFromTop_CoversTheTopRightQuarter()
    {
        using var ui = new UiTestScene();
        var timer = UiTestScene.Add<Image>("Timer", ui.Root, 0f, 780f, 300f, 300f);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = 0.25f;

        var corners = Draw().OfType<QuadCommand>().SelectMany(q => new[] { q.P0, q.P1, q.P2, q.P3 }).ToList();

        // The image touches the top of the window and spans 0 to 300 on both axes, so its centre
        // is (150, 150) and the top-right quarter has x from 150 up and y down to 150. The 0.01
        // absorbs rounding in the sweep's geometry.
        Assert.All(corners, p => Assert.True(p.X >= 150f - 0.01f && p.Y <= 150f + 0.01f, $"{p} is outside the top-right quarter"));
    }

    [Fact]
    public void PreserveAspect_WideSlotTallSprite_CentresTheSpriteAtItsRatio()
    {
        using var ui = new UiTestScene();
        var icon = UiTestScene.Add<Image>("Icon", ui.Root, 0f, 980f, 400f, 100f);
        icon.Sprite = new Sprite(new Texture(64, 128), new UiRect(0f, 0f, 32f, 64f));
        icon.PreserveAspect = true;

        var quad = Assert.Single(Draw().OfType<QuadCommand>());

        // The sprite's 32 × 64 area has ratio 0.5, so in a slot 100 high it is 50 wide and starts
        // at (400 - 50) / 2 = 175.
        Assert.Equal(new Vector2(175f, 0f), quad.P0);
        Assert.Equal(new Vector2(225f, 100f), quad.P2);
        // The sprite covers 32 of 64 texels across and 64 of 128 down, so its far corner samples
        // the texture's middle.
        Assert.Equal(new Vector2(0.5f, 0.5f), quad.Uv2);
    }

    [Fact]
    public void Text_ScaledCanvas_DrawsFontAtPixelSizeAndAligned()
    {
        using var ui = new UiTestScene(1280, 720);
        var label = UiTestScene.Add<Text>("Wanted", ui.Root, 0f, 0f, 600f, 300f);
        label.Value = "3/5";
        label.FontSize = 60f;
        label.Alignment = TextAnchor.LowerRight;

        var line = Assert.Single(Draw().OfType<TextCommand>());

        // The canvas is laid out 1080 units high and shown at 720 pixels, a factor of 2/3: font
        // size 60 becomes 40, and the line's top sits at 720 - 40 = 680.
        var scale = 720f / 1080f;
        var width = TextLayout.Measure("3/5", 60f);
        Assert.Equal(60f * scale, line.FontSize, 3);
        Assert.Equal((600f - width) * scale, line.Position.X, 2);
        Assert.Equal(720f - (60f * scale), line.Position.Y, 2);
    }

    [Fact]
    public void InactiveAndDisabled_AreNotDrawn()
    {
        using var ui = new UiTestScene();
        var inactive = UiTestScene.Add<Image>("Inactive", ui.Root, 0f, 0f, 10f, 10f);
        UiTestScene.Add<Image>("UnderInactive", inactive.RectTransform, 0f, 0f, 10f, 10f);
        inactive.GameObject.SetActive(false);
        UiTestScene.Add<Image>("Disabled", ui.Root, 0f, 0f, 10f, 10f).Enabled = false;
        ui.Canvas.Enabled = false;
        var whenCanvasOff = Draw().Count;
        // The canvas is switched back on so that the final empty list is due to the images' own
        // state, inherited from the parent in the case of UnderInactive.
        ui.Canvas.Enabled = true;

        Assert.Equal(0, whenCanvasOff);
        Assert.Empty(Draw());
    }
}
