/*
 * Checks when a renderer counts as visible and when behaviours on its object are told about it.
 * Each test places a box and one or more cameras, runs frames, then reads the IsVisible flag or
 * the events gathered by VisibilityRecorder. Visibility is settled once per frame across the
 * enabled cameras, and a notice goes out when the result changes or when a listener has not yet
 * been told. Disabling a renderer is the exception, as its notice comes at once. The last test
 * covers the lookup of the main camera.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class VisibilityTests
{
    /// <summary>
    /// Keeps the notices in order of arrival, so comparing the whole list also catches repeated or
    /// missing ones.
    /// </summary>
    private sealed class VisibilityRecorder : Behaviour
    {
        public readonly List<string> Events = [];

        protected override void OnBecameVisible() => Events.Add("visible");

        protected override void OnBecameInvisible() => Events.Add("invisible");
    }

    /// <summary>
    /// The recorder goes on the same object as the renderer, and before any frame runs, so it hears
    /// the first visibility result.
    /// </summary>
    private static (GameObject Box, VisibilityRecorder Recorder) MakeBox(Vector3 position)
    {
        var box = new GameObject("Box");
        box.Transform.Position = position;
        box.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(Vector3.One);
        box.AddComponent<MeshRenderer>();
        return (box, box.AddComponent<VisibilityRecorder>());
    }

    /// <summary>
    /// The position is set before LookAt, because the direction is worked out from where the camera
    /// stands.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Renderer_CameraTurnsAwayAndBack_NoticesEachChangeOnce()
    {
        using var world = new TestWorld();
        var (box, recorder) = MakeBox(new Vector3(0f, 0f, 10f));
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));

        // Two frames with an unchanged view must give one event; a notice sent every frame would
        // add a second.
        world.Frames(2);
        Assert.True(box.GetComponent<MeshRenderer>()!.IsVisible);
        Assert.Equal(["visible"], recorder.Events);

        camera.Transform.LookAt(new Vector3(0f, 0f, -10f));
        world.Frames(2);
        Assert.False(box.GetComponent<MeshRenderer>()!.IsVisible);

        camera.Transform.LookAt(new Vector3(0f, 0f, 10f));
        world.Frames(1);
        // The camera faced away for two frames, yet one invisible event is expected between the
        // two visible ones.
        Assert.Equal(["visible", "invisible", "visible"], recorder.Events);
    }

    [Fact]
    public void Renderer_SecondCameraStillSeesIt_StaysVisible()
    {
        using var world = new TestWorld();
        var (_, recorder) = MakeBox(new Vector3(0f, 0f, 10f));
        var first = MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        // This camera looks along -X from the side, so it keeps the box in view whatever the first
        // one does.
        MakeCamera(new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f));
        world.Frames(1);

        first.Transform.LookAt(new Vector3(0f, 0f, -10f));
        world.Frames(2);
        Assert.Equal(["visible"], recorder.Events);

        // Turning a camera away and disabling it are separate ways to lose its view; neither may
        // hide a box that another camera sees.
        first.Enabled = false;
        world.Frames(1);
        Assert.Equal(["visible"], recorder.Events);
    }

    [Fact]
    public void Renderer_OnlyCameraDisabled_BecomesInvisible()
    {
        using var world = new TestWorld();
        var (box, recorder) = MakeBox(new Vector3(0f, 0f, 10f));
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        world.Frames(1);

        // With no enabled camera left the frame must still update visibility, or the box would
        // keep its old state.
        camera.Enabled = false;
        world.Frames(1);
        Assert.Equal(["visible", "invisible"], recorder.Events);
        Assert.False(box.GetComponent<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void Renderer_DisabledWhileVisible_NoticesInvisibleAtOnce()
    {
        using var world = new TestWorld();
        var (box, recorder) = MakeBox(new Vector3(0f, 0f, 10f));
        MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        world.Frames(1);

        box.GetComponent<MeshRenderer>()!.Enabled = false;
        // Checked before another frame runs, so the notice has to come from the change of Enabled
        // itself. The frame after that must not send it again.
        Assert.Equal(["visible", "invisible"], recorder.Events);
        world.Frames(1);
        Assert.Equal(["visible", "invisible"], recorder.Events);
    }

    /// <summary>
    /// The same 250 is out of reach at level 6 and within reach at level 8, so the cut follows the
    /// quality level and not the camera. The camera faces the box each time, which leaves distance
    /// as the deciding factor.
    /// </summary>
    [Theory]
    [InlineData(6, 150f, true)]
    [InlineData(6, 250f, false)]
    [InlineData(8, 250f, true)]
    public void Renderer_BeyondDrawDistance_IsNotVisible(int qualityLevel, float distance, bool expectedVisible)
    {
        using var world = new TestWorld();
        QualitySettings.SetQualityLevel(qualityLevel);
        var (box, _) = MakeBox(new Vector3(0f, 0f, distance));
        MakeCamera(Vector3.Zero, new Vector3(0f, 0f, distance));
        world.Frames(1);
        Assert.Equal(expectedVisible, box.GetComponent<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void Renderer_LayerOutsideCullingMask_IsToldItIsNotVisible()
    {
        using var world = new TestWorld();
        var (box, recorder) = MakeBox(new Vector3(0f, 0f, 10f));
        box.Layer = 5;
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        camera.CullingMask = ~(1 << 5);
        world.Frames(2);
        // A box that was never seen still gets one invisible notice at the first pass, so a
        // listener can rely on being told its starting state.
        Assert.Equal(["invisible"], recorder.Events);
    }

    [Fact]
    public void Renderer_MovedIntoView_BecomesVisible()
    {
        using var world = new TestWorld();
        var (box, recorder) = MakeBox(new Vector3(0f, 0f, -10f));
        MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        world.Frames(1);
        Assert.Equal(["invisible"], recorder.Events);

        // Here the box moves and the camera stays still, so bounds must be taken from the current
        // position and not from the first frame.
        box.Transform.Position = new Vector3(0f, 0f, 10f);
        world.Frames(1);
        Assert.Equal(["invisible", "visible"], recorder.Events);
    }

    [Fact]
    public void Renderer_ListenerAddedAfterTheRendererIsListed_IsToldTheStateAtTheNextPass()
    {
        using var world = new TestWorld();
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0f, 0f, -10f);
        box.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(Vector3.One);
        box.AddComponent<MeshRenderer>();
        MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        world.Frames(1);

        // The renderer has already been found hidden by now. Its state does not change in the next
        // frame, yet the new listener must be told, so notices cannot depend on a change of state
        // alone.
        var recorder = box.AddComponent<VisibilityRecorder>();
        world.Frames(1);
        Assert.Equal(["invisible"], recorder.Events);
        box.Transform.Position = new Vector3(0f, 0f, 10f);
        world.Frames(1);
        Assert.Equal(["invisible", "visible"], recorder.Events);
    }

    [Fact]
    public void CameraMain_IsTheEnabledCameraTaggedMainCamera()
    {
        using var world = new TestWorld();
        // An untagged camera is created first, so taking the first enabled camera would give the
        // wrong answer.
        MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var tagged = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        tagged.GameObject.Tag = "MainCamera";
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        // The untagged camera is still enabled, so null shows that there is no fallback to it.
        Assert.Null(Camera.Main);
    }
}
