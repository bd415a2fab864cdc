/*
 * Tests the effects hub on a HubRig: slow motion, doors, spinners, the helicopter and random
 * picks. Slow motion is one state spread over the time scale, the fixed step, the look sensitivity
 * and the mixer's pitch, so entering and leaving it must change all four together. It draws on an
 * energy meter and gives way to a pause, which is a time scale of 0. The timed effects are checked
 * by advancing the world and sampling it on both sides of a change.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hub;

[Collection(EngineCollection.Name)]
public sealed class FxManagerTests : IDisposable
{
    private readonly HubRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void SlowMotion_ScalesTimeStepSensitivityAndPitch_AndNormalRestoresThem()
    {
        rig.Fx.SloMoButton();
        Assert.True(rig.Fx.IsSlowMo);
        Assert.Equal(0.3f, Time.TimeScale, 5);
        // The step shrinks with the time scale, 0.02 * 0.3 = 0.006, while the sensitivity rises
        // from 10 to 10 / 0.6 = 16.667.
        Assert.Equal(0.006f, Time.FixedDeltaTime, 5);
        Assert.Equal(16.667f, rig.Look.sensitivity, 2);
        Assert.True(rig.Fx.myMixer!.GetFloat(FxManager.PitchParameter, out var pitch));
        Assert.Equal(0.7f, pitch);

        rig.Fx.SloMoButton();
        Assert.False(rig.Fx.IsSlowMo);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Assert.Equal(10f, rig.Look.sensitivity);
        rig.Fx.myMixer.GetFloat(FxManager.PitchParameter, out pitch);
        Assert.Equal(1f, pitch);
    }

    [Fact]
    public void SlowMotion_OnAndOff_RestoresThePlayersOwnSensitivity_NotTheSceneDefault()
    {
        new GameObject("Settings").AddComponent<ProgressManager>().sensitivity = 20f;
        // One frame lets the holder's 20 reach the look before slow motion starts. The raised
        // value is then 20 / 0.6 = 33.333, and leaving must return to 20, not to the rig's 10.
        rig.World.Frames(1);
        Assert.Equal(20f, rig.Look.sensitivity);

        rig.Fx.SloMoButton();
        Assert.Equal(33.333f, rig.Look.sensitivity, 2);
        rig.Fx.SloMoButton();

        Assert.Equal(20f, rig.Look.sensitivity);
    }

    /// <summary>
    /// An even and an odd number of presses are both tried, so a toggle that was remembered during
    /// the pause could not hide by cancelling itself out.
    /// </summary>
    [Theory]
    [InlineData("2 key press Tab\n5 key press Tab")]
    [InlineData("2 key press Tab")]
    public void WhilePaused_TabLeavesTheGameStopped(string script)
    {
        Time.TimeScale = 0f;
        Input.Device = new ScriptedInputDevice(InputScript.Parse(script));
        rig.World.Frames(8);
        rig.Fx.SloMoButton();

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(rig.Fx.IsSlowMo);
        Assert.Equal(GameSpeed.NormalFixedStep, Time.FixedDeltaTime);
        Assert.Equal(10f, rig.Look.sensitivity);
    }

    [Fact]
    public void FullMeter_LastsAboutSixPointSevenSecondsOfSlowedTime_ThenRefills()
    {
        rig.Fx.SLowMo(rig.Fx.scale);
        var slowedSeconds = 0f;
        // The 30 s limit ends the loop if the meter never runs dry, and the range check below then
        // fails instead of the test hanging.
        while (rig.Fx.IsSlowMo && slowedSeconds < 30f)
        {
            rig.World.Frames(1);
            slowedSeconds += Time.DeltaTime;
        }

        Assert.InRange(slowedSeconds, 6.6f, 6.75f);
        Assert.Equal(1f, Time.TimeScale);
        // The meter is drained in frame-sized pieces, so the last one may carry it slightly below
        // zero.
        Assert.InRange(rig.Fx.SlowMoEnergy, -0.1f, 0f);
        rig.World.Seconds(10f);
        Assert.InRange(rig.Fx.SlowMoEnergy, 4.9f, 5.1f);
    }

    [Fact]
    public void TabKey_TogglesSlowMotion()
    {
        Input.Device = new ScriptedInputDevice(InputScript.Parse("2 key press Tab\n5 key press Tab"));
        // Three frames take in the press at frame 2, and three more the press at frame 5.
        rig.World.Frames(3);
        Assert.True(rig.Fx.IsSlowMo);
        rig.World.Frames(3);
        Assert.False(rig.Fx.IsSlowMo);
    }

    [Fact]
    public void DoorButton_OpensAClosedDoorTo150_AndClosesASettledOne_MidSwingKeepsItsTarget()
    {
        var door = new GameObject("Door").Transform;
        rig.Fx.OpenDoor(door);
        Assert.Equal(1, rig.Sounding(rig.Bank.door));
        // Stopping after 0.1 s catches the door in motion. The second call then must not turn it
        // back, so it still settles at 150 degrees.
        rig.World.Seconds(0.1f);
        var midway = door.LocalEulerAngles.Y;
        Assert.InRange(midway, 20f, 140f);
        rig.Fx.OpenDoor(door);
        rig.World.Seconds(2f);
        Assert.InRange(door.LocalEulerAngles.Y, 149.5f, 150.5f);

        rig.Fx.OpenDoor(door);
        rig.World.Seconds(2f);
        var yaw = door.LocalEulerAngles.Y;
        // Angles wrap at 360, so a closed door that ends a fraction below zero reads as just under
        // 360 and has to be accepted too.
        Assert.True(yaw < 0.5f || yaw > 359.5f, $"door yaw {yaw}");
    }

    [Fact]
    public void Spinners_TurnAboutTheirOwnAxes()
    {
        var prop = new GameObject("Prop").Transform;
        rig.Fx.spinners.Add(new Spinner { obj = prop, axis = Vector3.UnitY, speed = 90f });
        // Half a second at 90 degrees per second gives 45.
        rig.World.Seconds(0.5f);
        Assert.Equal(45f, prop.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Helicopter_FliesLevelForAMinuteAt25MetresPerSecond_ThenHides()
    {
        var helicopter = new GameObject("Helicopter");
        helicopter.SetActive(false);
        rig.Fx.helicopter = helicopter.Transform;
        // The first frame only schedules the flight; the helicopter appears during the 60 s that
        // follow.
        rig.World.Frames(1);
        Assert.True(rig.Fx.IsInvoking(rig.Fx.StartHelicopter));
        rig.World.Seconds(60f);
        Assert.True(helicopter.ActiveSelf);
        var start = helicopter.Transform.Position;
        Assert.InRange(start.Y, 35f, 59f);
        Assert.Equal(0f, helicopter.Transform.EulerAngles.X, 3);
        rig.World.Seconds(1f);
        Assert.Equal(25f, Vector3.Distance(start, helicopter.Transform.Position), 0);
        // With the second above, this makes more than a minute since the helicopter was seen
        // flying, so it must be hidden and its next flight scheduled.
        rig.World.Seconds(60f);
        Assert.False(helicopter.ActiveSelf);
        Assert.True(rig.Fx.IsInvoking(rig.Fx.StartHelicopter));
    }

    [Fact]
    public void EmptyLists_GiveNothingAndAnErrorLine()
    {
        Assert.Null(rig.Bank.GetRandomFromArray([]));
        Assert.Null(rig.Fx.GetRandomSuit());
        // Each of the two empty picks logs one error. The count is read before the filled scream
        // list is used.
        Assert.Equal(2, rig.World.Errors.Count());
        Assert.Contains(rig.Bank.GetRandomScream(), rig.Bank.manScream);
    }
}
