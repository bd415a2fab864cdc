/*
 * Walks a real player onto the ride pad with scripted keys and checks boarding, getting off and
 * the end of the ride. RideRig builds the ground, player, hub, pad and HUD, and its Hold and Play
 * methods replace the input device each time they are called. Boarding hides the player and shows
 * the ride camera, and getting off reverses both. The player comes back standing inside the pad,
 * so a new ride must wait until the pad has been left and entered again.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Props;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hub;

[Collection(EngineCollection.Name)]
public sealed class FerrisWheelRideTests
{
    /// <summary>
    /// Handed to the pad as the length of one turn; the waits below are measured against it.
    /// </summary>
    private const float RideSeconds = 4f;

    [Fact]
    public void Pad_BoardsOnWalkingIn_GetsOffWithF_AndBoardsAgainOnlyAfterSteppingOff()
    {
        using var rig = new RideRig();
        rig.Hold(Key.W, until: () => rig.Ride.IsRiding, seconds: 3f);
        Assert.True(rig.Ride.IsRiding);
        Assert.False(rig.Player.GameObject.ActiveSelf);
        Assert.True(rig.RideCamera.ActiveSelf);
        Assert.True(rig.Ride.getOffButton!.ActiveSelf);

        rig.Play("0 key press F");
        Assert.False(rig.Ride.IsRiding);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.False(rig.RideCamera.ActiveSelf);
        Assert.False(rig.Ride.getOffButton.ActiveSelf);

        // The player is still on the pad. A second without boarding shows that merely standing
        // there does not start another ride.
        rig.World.Seconds(1f);
        Assert.False(rig.Ride.IsRiding);

        rig.Hold(Key.S, until: () => !rig.InsidePad, seconds: 3f);
        // A short pause outside gives the pad frames in which to notice that the player has left
        // before walking back in.
        rig.World.Seconds(0.3f);
        rig.Hold(Key.W, until: () => rig.Ride.IsRiding, seconds: 3f);
        Assert.True(rig.Ride.IsRiding);
    }

    [Fact]
    public void Ride_EndsByItselfAfterOneTurn_WithoutBoardingAgain()
    {
        using var rig = new RideRig();
        rig.Hold(Key.W, until: () => rig.Ride.IsRiding, seconds: 3f);
        Assert.True(rig.Ride.IsRiding);
        // The ride is checked about 3.5 s and 4.5 s after boarding, on either side of its 4 s
        // length.
        rig.World.Seconds(RideSeconds - 0.5f);
        Assert.True(rig.Ride.IsRiding);
        rig.World.Seconds(1f);
        Assert.False(rig.Ride.IsRiding);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.False(rig.RideCamera.ActiveSelf);
        // This makes the last check meaningful: outside the pad, the player could not have boarded
        // again anyway.
        Assert.True(rig.InsidePad);

        rig.World.Seconds(1f);
        Assert.False(rig.Ride.IsRiding);
    }

    /// <summary>Ground, the player 3 m behind the pad facing it, the hub with a ride camera, and the HUD.</summary>
    private sealed class RideRig : IDisposable
    {
        public RideRig()
        {
            World = new TestWorld(inputScript: "0 screen 1920 1080");
            Tukoburg.Game.Economy.MyPlayerPrefs.SessionCountKey.Write(1);
            var ground = new GameObject("Ground").AddComponent<BoxCollider>();
            // With a height of 1 and its centre at -0.5, the top of the ground lies exactly at y =
            // 0.
            ground.Center = new Vector3(0f, -0.5f, 0f);
            ground.Size = new Vector3(60f, 1f, 60f);
            Player = PlayerPrefab.Build(new Vector3(0f, 1f, -4f), 0f);
            RideCamera = new GameObject("Ride Camera");
            RideCamera.SetActive(false);
            // The hub gets its ride camera before the pad and the HUD are built and before the
            // first frame runs.
            var hub = new GameObject("GameManager").AddComponent<GameManager>();
            hub.ferrisWheelCam = RideCamera;
            Ride = RidePadPrefab.Build(Vector3.Zero, RideSeconds);
            HudBuilder.Build(new CityPlan(7));
            World.Seconds(0.5f);
        }

        public TestWorld World { get; }

        public PlayerController Player { get; }

        public GameObject RideCamera { get; }

        public FerrisWheelRide Ride { get; }

        /// <summary>Whether the player's capsule reaches into the pad's volume.</summary>
        public bool InsidePad
        {
            get
            {
                var offset = Player.Transform.Position - Ride.Transform.Position;
                // The pad's half size is widened by the capsule's radius, so touching counts as
                // being inside. Height is ignored, and the round capsule is treated as a square,
                // which makes corners slightly generous.
                var half = (RidePadPrefab.VolumeSize * 0.5f) + new Vector3(Player.GetComponent<CharacterController>()!.Radius);
                return MathF.Abs(offset.X) < half.X && MathF.Abs(offset.Z) < half.Z;
            }
        }

        /// <summary>Holds <paramref name="key"/> until <paramref name="until"/> holds or the time runs out, then lets go.</summary>
        public void Hold(Key key, Func<bool> until, float seconds)
        {
            Play($"0 key down {key}");
            // The condition is polled every 0.1 s, so the key may stay down that much longer than
            // needed. Running out of time does not throw; the caller has to assert the result
            // itself.
            for (var t = 0f; t < seconds && !until(); t += 0.1f)
            {
                World.Seconds(0.1f);
            }

            Play($"0 key up {key}");
        }

        /// <summary>Plays input lines with frames counted from the next one, and runs until a pressed key is let go.</summary>
        public void Play(string line)
        {
            var parts = line.Split(' ', 2);
            // The offset is relative to the next frame: with 120 frames counted, "0 key press F"
            // is played at frame 121. The new device knows nothing of the old script, so the
            // screen line is repeated. Just three frames are run here, so an offset above 2 would
            // not be reached before returning.
            var at = Time.FrameCount + 1 + int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            Input.Device = new ScriptedInputDevice(InputScript.Parse($"0 screen 1920 1080\n{at} {parts[1]}"));
            World.Frames(3);
        }

        public void Dispose() => World.Dispose();
    }
}
