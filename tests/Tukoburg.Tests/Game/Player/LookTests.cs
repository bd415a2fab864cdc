/*
 * Tests how the look control turns touch drags, mouse movement, the right stick and recoil into
 * target angles, and how camera and body follow them. A rig places a camera under a body and
 * starts the control; each test then feeds input by hand and advances frames. Yaw turns the body
 * and pitch tilts the camera, with negative pitch looking up. The exact numbers rest on the fixed
 * frame time of the test world.
 */
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Packages;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Player;

[Collection(EngineCollection.Name)]
public sealed class LookTests
{
    /// <summary>A body with a camera child carrying the look control, on a 1080×1920 screen, started.</summary>
    private static (Look Look, Transform Body, HandInput Input) Rig(TestWorld world)
    {
        // The device is in place before the first frame, so the control reads only input that a
        // test gives it.
        var input = new HandInput();
        Input.Device = input;
        var body = new GameObject("Body");
        var eye = new GameObject("Eye", body.Transform);
        eye.AddComponent<Camera>();
        var look = eye.AddComponent<Look>();
        // The control needs this frame to start. Settings it takes at the start must therefore
        // exist before Rig is called.
        world.Frames(1);
        return (look, body.Transform, input);
    }

    /// <summary>
    /// A third of the 1080 pixel width is 360, and the border itself does not count: 360 is ignored
    /// and 361 turns.
    /// </summary>
    [Theory]
    [InlineData(360f, false)]
    [InlineData(361f, true)]
    [InlineData(900f, true)]
    [InlineData(10f, false)]
    public void Drag_AtScreenX_TurnsOnlyRightOfTheFirstThird(float x, bool turns)
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);

        input.Drag(0, new Vector2(x, 500f), new Vector2(30f, 0f));
        world.Frames(1);

        Assert.Equal(turns, look.TargetYaw != 0f);
    }

    [Fact]
    public void Drag_ByPixels_TurnsPixelsTimesSensitivityTimesFrameTime()
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);

        input.Drag(0, new Vector2(800f, 500f), new Vector2(30f, 12f));
        input.Drag(1, new Vector2(700f, 900f), new Vector2(6f, 0f));
        world.Frames(1);

        var dt = TestWorld.DefaultFrame;
        // Movements of both fingers add up: (30 + 6) × 10 / 60 = 6 degrees with sixty frames a
        // second.
        Assert.Equal((30f + 6f) * 10f * dt, look.TargetYaw, 3);
        // Dragging up is positive on screen but lowers the pitch value, because looking up is
        // negative.
        Assert.Equal(-12f * 10f * dt, look.TargetPitch, 3);
    }

    [Fact]
    public void Drag_ThatIsNotMoving_DoesNotTurn()
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);
        // This finger reports a movement of 20 pixels but a stationary phase, so the phase must
        // decide and not the distance.
        Input.Device = new StationaryFinger(input);

        world.Frames(3);

        Assert.Equal(0f, look.TargetYaw);
    }

    /// <summary>
    /// The limits are uneven: 70 degrees up but only 50 down.
    /// </summary>
    [Theory]
    [InlineData(400f, -70f)]
    [InlineData(-400f, 50f)]
    public void Drag_FarUpOrDown_StopsAtTheLimit(float dragY, float limit)
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);

        for (var i = 0; i < 40; i++)
        {
            input.Drag(0, new Vector2(800f, 500f), new Vector2(0f, dragY));
            world.Frames(1);
        }

        Assert.Equal(limit, look.TargetPitch, 3);
    }

    [Fact]
    public void Recoil_HeldForSixFrames_LiftsTheTargetPitchTwelveDegrees()
    {
        using var world = new TestWorld();
        var (look, _, _) = Rig(world);

        // The kick applies again in each frame until it is set back: 6 × 2 = 12 degrees upward.
        look.SetRecoil(2f);
        world.Frames(6);

        Assert.Equal(-12f, look.TargetPitch, 3);
    }

    [Fact]
    public void Recoil_AtTheUpperLimit_KeepsOnlyTheLastFramesKick()
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);
        // Drags up long enough to hold the pitch at its limit of -70 before the recoil begins.
        for (var i = 0; i < 30; i++)
        {
            input.Drag(0, new Vector2(800f, 500f), new Vector2(0f, 400f));
            world.Frames(1);
        }

        look.SetRecoil(2f);
        world.Frames(6);
        // The limit is applied before the frame's kick is added, so each frame ends at -70 - 2 =
        // -72. Kicks that piled up would give -82.
        Assert.Equal(-72f, look.TargetPitch, 3);

        look.SetRecoil(0f);
        // With no kick left, the next frame's limit brings the pitch back to -70.
        world.Frames(1);
        Assert.Equal(-70f, look.TargetPitch, 3);
    }

    [Fact]
    public void Turn_PositivePitchAndYaw_LowersTheCameraAndTurnsTheBody()
    {
        using var world = new TestWorld();
        var (look, body, input) = Rig(world);

        // At 60 frames a second, 540 × 10 / 60 = 90 degrees of yaw and 180 × 10 / 60 = 30 of
        // downward pitch.
        input.Drag(0, new Vector2(800f, 500f), new Vector2(540f, -180f));
        // The targets are set at once but the transforms approach them gradually, so time must
        // pass before the directions are checked.
        world.Seconds(2f);

        Assert.Equal(30f, look.TargetPitch, 3);
        Assert.Equal(90f, look.TargetYaw, 3);
        // A downward pitch of 30 degrees gives a forward height of -sin 30° = -0.5.
        Assert.Equal(-0.5f, look.Transform.Forward.Y, 2);
        Assert.Equal(90f, body.EulerAngles.Y, 1);
        Assert.Equal(1f, body.Forward.X, 2);
    }

    [Fact]
    public void Start_WithASettingsHolder_TakesItsSensitivityAsTheUsersOwn()
    {
        using var world = new TestWorld();
        // Created before the rig, because the control picks up the sensitivity when it starts.
        new GameObject("Progress").AddComponent<ProgressManager>().sensitivity = 14f;
        var (look, _, _) = Rig(world);

        // A temporary change must not overwrite the user's own value, which the reset brings back.
        look.sensitivity = 3f;
        look.ResetSensitivity();

        Assert.Equal(14f, look.UserSensitivity);
        Assert.Equal(14f, look.sensitivity);
        Assert.Equal(CursorLockMode.Locked, Screen.CursorLockState);
    }

    [Fact]
    public void CapturedMouse_AfterTheCaptureWarp_TurnsLikeADrag()
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);

        // Stands for the jump of the pointer when the mouse is captured; taken as a drag, it would
        // spin the view.
        input.MouseMove = new Vector2(400f, 300f);
        world.Frames(1);
        Assert.Equal(0f, look.TargetYaw);

        world.Frames(2);
        input.MouseMove = new Vector2(-30f, 0f);
        world.Frames(1);
        Assert.Equal(-30f * 10f * TestWorld.DefaultFrame, look.TargetYaw, 3);
    }

    [Fact]
    public void FreeMouse_TurnsOnlyWhileDraggingInTheLookArea()
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);
        // Set after the rig has started, because starting the control locks the cursor.
        Screen.CursorLockState = CursorLockMode.None;
        input.Mouse = new Vector2(800f, 500f);

        input.MouseMove = new Vector2(30f, 0f);
        world.Frames(1);
        Assert.Equal(0f, look.TargetYaw);

        // The pointer at 800 is already right of the first third, so the held button is the only
        // difference from the frame before.
        input.LeftButton = true;
        input.MouseMove = new Vector2(30f, 0f);
        world.Frames(1);
        Assert.True(look.TargetYaw > 0f);
    }

    [Fact]
    public void RightStick_Held_TurnsLikeASteadyDrag()
    {
        using var world = new TestWorld();
        var (look, _, input) = Rig(world);

        input.RightStick = new Vector2(1f, 0f);
        world.Frames(60);

        var dt = TestWorld.DefaultFrame;
        // A full stick counts as a drag of 900 pixels a second: 900 / 60 = 15 pixels a frame, 15 ×
        // 10 / 60 = 2.5 degrees, and 150 degrees over 60 frames. The frame time therefore appears
        // twice.
        Assert.Equal(60f * 900f * dt * 10f * dt, look.TargetYaw, 2);
        Assert.Equal(0f, look.TargetPitch);
    }

    /// <summary>One finger resting in the look area.</summary>
    private sealed class StationaryFinger(HandInput inner) : IInputDevice
    {
        public void Poll(InputFrame frame)
        {
            // The wrapped device fills the frame first and the resting finger is added to what it
            // reported.
            inner.Poll(frame);
            frame.Touches.Add(new Touch(0, new Vector2(800f, 500f), new Vector2(20f, 0f), TouchPhase.Stationary));
        }
    }
}
