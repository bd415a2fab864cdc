/*
 * Checks which renderers each camera draws, and that the drawn list agrees with the visibility
 * flag on the renderer. DrawingWorld attaches a ListingRenderer to a TestWorld, Box and Eye fill
 * the scene, and running a frame produces the lists that the tests compare. One test runs without
 * the listing renderer, to show that visibility is worked out even when nothing receives the draw
 * data. Others cover camera order, parts switched on or off by visibility notices, and GUI
 * commands.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class RenderListTests
{
    /// <summary>
    /// Switches another object on and off from visibility notices, which changes the scene while
    /// the frame's draw list is being made.
    /// </summary>
    private sealed class ShowsPartWhenSeen : Behaviour
    {
        /// <summary>
        /// Must be set before the next frame runs, since both notices use it without a null check.
        /// </summary>
        public GameObject? part;

        protected override void OnBecameVisible() => part!.SetActive(true);

        protected override void OnBecameInvisible() => part!.SetActive(false);
    }

    private sealed class GuiLabel : Behaviour
    {
        protected override void OnGUI() => Gui.Label(new UiRect(0f, 0f, 100f, 20f), "label");
    }

    /// <summary>
    /// The mesh is centred on the position, so a box of size 1 at z = 10 has its front face at z =
    /// 9.5.
    /// </summary>
    private static GameObject Box(string name, Vector3 position, float size = 1f, Transform? parent = null)
    {
        var box = new GameObject(name, parent);
        box.Transform.Position = position;
        box.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(Vector3.One * size);
        box.AddComponent<MeshRenderer>();
        return box;
    }

    /// <summary>
    /// The rotation is left alone, so the camera looks along +Z until a test turns it.
    /// </summary>
    private static Camera Eye(Vector3 position, float depth = 0f)
    {
        var go = new GameObject("Eye");
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// The caller owns the world and must dispose it. The renderer is attached before any frame
    /// runs, so the first frame is already recorded.
    /// </summary>
    private static (TestWorld World, ListingRenderer Renderer) DrawingWorld()
    {
        var world = new TestWorld();
        var renderer = new ListingRenderer();
        world.Engine.Renderer = renderer;
        return (world, renderer);
    }

    [Theory]
    [InlineData("ahead", true)]
    [InlineData("behind", false)]
    [InlineData("beyond the draw distance", false)]
    [InlineData("within its cull distance", true)]
    [InlineData("beyond its cull distance", false)]
    [InlineData("layer outside the mask", false)]
    [InlineData("object inactive", false)]
    [InlineData("renderer disabled", false)]
    [InlineData("a speck far away", false)]
    [InlineData("small but near", true)]
    public void RenderList_OneRule_DecidesWhatIsDrawnAndWhatIsVisible(string situation, bool drawn)
    {
        var (world, listing) = DrawingWorld();
        using var _ = world;
        QualitySettings.SetQualityLevel(QualitySettings.DefaultLevel);
        var camera = Eye(Vector3.Zero);
        // Clears bit 5 and leaves the other layers on; the mask applies in every case, but matters
        // where the box is moved to layer 5.
        camera.CullingMask = ~(1 << 5);
        var box = situation switch
        {
            "behind" => Box("Box", new Vector3(0f, 0f, -10f)),
            "beyond the draw distance" => Box("Box", new Vector3(0f, 0f, QualitySettings.Current.DrawDistance + 10f)),
            "a speck far away" => Box("Box", new Vector3(0f, 0f, 50f), size: 0.05f),
            "small but near" => Box("Box", new Vector3(0f, 0f, 5f), size: 0.05f),
            _ => Box("Box", new Vector3(0f, 0f, 10f)),
        };
        var renderer = box.GetComponent<MeshRenderer>()!;
        // Dividing by the scale undoes the level's own scaling of cull distances, so the cases
        // hold if the default level changes. At a scale of 1 the two limits are 9.6 and 8.4.
        var reach = 9f / QualitySettings.Current.DetailDistanceScale;
        switch (situation)
        {
            case "within its cull distance": renderer.CullDistance = reach + 0.6f; break;
            case "beyond its cull distance": renderer.CullDistance = reach - 0.6f; break;
            case "layer outside the mask": box.Layer = 5; break;
            case "object inactive": box.SetActive(false); break;
            case "renderer disabled": renderer.Enabled = false; break;
        }

        world.Frames(1);
        // The list and the flag are checked against the same expected value, so a renderer that is
        // drawn but reported hidden, or the reverse, fails.
        Assert.Equal(drawn ? ["Box"] : [], listing.DrawnBy(camera));
        Assert.Equal(drawn, renderer.IsVisible);
    }

    [Fact]
    public void RenderList_Headless_SameVisibilityWithoutAListener()
    {
        using var world = new TestWorld();
        Eye(Vector3.Zero);
        var near = Box("Near", new Vector3(0f, 0f, 10f)).GetComponent<MeshRenderer>()!;
        var far = Box("Far", new Vector3(0f, 0f, 10f)).GetComponent<MeshRenderer>()!;
        // Both boxes stand 10 away, so the cull distance of 1 is what separates them.
        far.CullDistance = 1f;
        var behind = Box("Behind", new Vector3(0f, 0f, -10f)).GetComponent<MeshRenderer>()!;
        world.Frames(1);
        Assert.Equal([true, false, false], new[] { near.IsVisible, far.IsVisible, behind.IsVisible });
    }

    [Fact]
    public void RenderList_CamerasByDepth_EachListsWhatItSees()
    {
        var (world, listing) = DrawingWorld();
        using var _ = world;
        // The camera with the higher depth is created first, so creation order alone would give
        // the wrong sequence. Lower depth draws first.
        var top = Eye(Vector3.Zero, depth: 1f);
        var back = Eye(Vector3.Zero, depth: -1f);
        back.Transform.Rotation = QuaternionMath.Euler(0f, 180f, 0f);
        Box("Ahead", new Vector3(0f, 0f, 10f));
        Box("Behind", new Vector3(0f, 0f, -10f));
        world.Frames(1);
        Assert.Equal([back, top], listing.Drawn.Select(d => d.Camera));
        Assert.Equal(["Behind"], listing.DrawnBy(back));
        Assert.Equal(["Ahead"], listing.DrawnBy(top));
    }

    [Fact]
    public void RenderList_PartSwitchedByANotice_IsDrawnOrDroppedInTheSameFrame()
    {
        var (world, listing) = DrawingWorld();
        using var _ = world;
        var camera = Eye(Vector3.Zero);
        var body = Box("Body", new Vector3(0f, 0f, 10f));
        var head = Box("Head", new Vector3(0f, 1f, 10f), parent: body.Transform);
        // The head starts inactive, so it can appear in the first frame's list if the body's
        // notice is sent before that list is finished.
        head.SetActive(false);
        body.AddComponent<ShowsPartWhenSeen>().part = head;
        world.Frames(1);
        // Sorted because the order of the two within the list is not part of the rule.
        Assert.Equal(["Body", "Head"], listing.DrawnBy(camera).Order());

        camera.Transform.Rotation = QuaternionMath.Euler(0f, 180f, 0f);
        world.Frames(1);
        // The head must be gone in the same frame as the body, and its own active flag shows that
        // the invisible notice did it.
        Assert.Empty(listing.DrawnBy(camera));
        Assert.False(head.ActiveSelf);
    }

    [Fact]
    public void FrameDrawData_HoldsThisFramesGuiCommands()
    {
        var (world, listing) = DrawingWorld();
        using var _ = world;
        new GameObject("Gui").AddComponent<GuiLabel>();
        world.Frames(2);
        Assert.Contains(listing.Overlay, c => c is TextCommand { Text: "label" });
    }
}
