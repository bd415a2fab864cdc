/*
 * Checks the vehicle motors: when boost starts and stops, what damage does to smoke, and how pitch
 * drives the sound. Boost and engine pitch are tested on a full car with a GasMotor, because they
 * depend on its throttle, wheels and crashes. Smoke and sound use StandingEngine, which puts a
 * TestEngine with a pitch set by hand on a body without wheels. Inputs and motor fields are set
 * between frames, and the motor has to run at least one frame before a result is read.
 */
using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Particles;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

[Collection(EngineCollection.Name)]
public sealed class MotorTests
{
    [Fact]
    public void Boost_BurnsTheReserve_AndNeedsAFreshPressAfterItStopped()
    {
        // The sequence matters: burn for 2 seconds, run dry with the button held, refill, and only
        // then release and press again. Each stage starts from the boost state the one before it
        // left.
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var engine = car.GetComponentInChildren<GasMotor>()!;
        world.Seconds(0.5f);
        car.SetAccel(1f);
        car.SetBoost(true);
        world.Seconds(2f, 0.02f);
        Assert.True(engine.boosting);
        // The full reserve of 1 loses 2 s × 5 × boostBurnRate; a burn rate of 0.02, for example,
        // would leave 0.8.
        Assert.Equal(1f - (2f * 5f * engine.boostBurnRate), engine.boost, 0.003f);

        // Run dry with the button held: boost stops, and a refill (a stunt's reward) does not restart it.
        engine.boost = 0.001f;
        world.Frames(3, 0.02f);
        Assert.False(engine.boosting);
        Assert.Equal(0f, engine.boost);
        engine.boost = 1f;
        world.Frames(5, 0.02f);
        Assert.False(engine.boosting);
        car.SetBoost(false);
        // One frame must run with the button up, or the motor would not see the release and the
        // next press would count as the same one.
        world.Frames(1, 0.02f);
        car.SetBoost(true);
        world.Frames(1, 0.02f);
        Assert.True(engine.boosting);
    }

    [Fact]
    public void CrashIntoAWall_SetsTheCrashFlagForItsTime_AndStopsBoost()
    {
        using var world = new TestWorld();
        FlatGround();
        StaticBox("Wall", new Vector3(0f, 1.5f, 60f), new Vector3(20f, 3f, 1f));
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var engine = car.GetComponentInChildren<GasMotor>()!;
        world.Seconds(0.5f);
        car.SetAccel(1f);
        car.SetBoost(true);
        var boosted = false;
        // The loop ends at the crash, or at 20 s of fixed time so that a car which misses the wall
        // cannot hang the test. Boosting is gathered along the way because the crash itself ends
        // it.
        while (!car.crashing && Time.FixedElapsed < 20f)
        {
            world.Frames(1, 0.02f);
            boosted |= engine.boosting;
        }

        Assert.True(boosted);
        Assert.True(car.crashing, "hitting the wall at speed is a crash");
        world.Frames(2, 0.02f);
        Assert.False(engine.boosting);
        // The extra 0.1 s carries the check past the end of crashTime.
        world.Seconds(car.crashTime + 0.1f, 0.02f);
        Assert.False(car.crashing);
    }

    /// <summary>
    /// Both rows use the same wheeled car and change just its hover flag, so a different result can
    /// come from nothing else.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Boost_BackwardsFromAStandstill_OnlyForAHoverVehicle(bool hover, bool boosts)
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        car.hover = hover;
        car.accelAxisIsBrake = true;
        car.brakeIsReverse = false;
        var engine = car.GetComponentInChildren<GasMotor>()!;
        world.Seconds(0.5f);
        car.SetAccel(-1f);
        car.SetBoost(true);
        // A single frame is run, so the car is still practically at a standstill when boost is
        // judged.
        world.Frames(1, 0.02f);
        Assert.Equal(boosts, engine.boosting);
    }

    [Fact]
    public void NoReserve_NoIgnition_OrNoHealth_NeverBoost()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var engine = car.GetComponentInChildren<GasMotor>()!;
        world.Seconds(0.5f);
        car.SetAccel(1f);
        car.SetBoost(true);
        // Each tuple spoils one of the three conditions and leaves the other two at working
        // values.
        foreach (var (reserve, ignition, health) in new[] { (0f, true, 1f), (1f, false, 1f), (1f, true, 0f) })
        {
            engine.boost = reserve;
            engine.ignition = ignition;
            engine.health = health;
            world.Frames(2, 0.02f);
            Assert.False(engine.boosting);
        }
    }

    /// <summary>
    /// At 0.7 there is still no smoke, while just below it the share jumps to 1 − health: 0.69
    /// gives 0.31, so 40 × 0.31 = 12.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0.69f, 0.31f)]
    [InlineData(0f, 1f)]
    public void Smoke_RisesAsHealthFallsBelow07(float health, float share)
    {
        using var world = new TestWorld();
        var (engine, smoke, _) = StandingEngine();
        smoke.RateOverTime = 40f;
        world.Frames(1);
        engine.health = health;
        world.Frames(1);
        Assert.Equal(40f * share, smoke.RateOverTime, 1e-3f);
    }

    [Fact]
    public void EngineSound_FollowsThePitch_AndFallsSilentWithoutIgnition()
    {
        using var world = new TestWorld();
        var (engine, _, sound) = StandingEngine();
        engine.minPitch = 0.5f;
        engine.maxPitch = 2f;
        world.Frames(1);
        Assert.Equal(0.5f, sound.Pitch, 0.05f);
        engine.Pitch = 0.5f;
        world.Seconds(1f);
        // Pitch 0.5 lies halfway between the limits: 0.5 + 0.5 × (2 − 0.5) = 1.25.
        Assert.Equal(1.25f, sound.Pitch, 0.01f);
        Assert.Equal(0.65f, sound.Volume, 0.01f);
        Assert.True(sound.Enabled);

        engine.ignition = false;
        world.Frames(1);
        Assert.False(sound.Enabled);
        Assert.Equal(0f, engine.targetPitch);
    }

    /// <summary>
    /// The second row is throttle on the ground, 1 × 0.5 = 0.5, and the third is air pitch with
    /// throttle, 0.8 × 0.5 = 0.4. Dropped from 30 m, the car falls well under 1 m in the time run,
    /// so it is still in the air when checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 0f)]
    [InlineData(1f, 0f, 0.1f, 0.5f)]
    [InlineData(0f, 0.8f, 30f, 0.4f)]
    public void GasEngine_Pitch_FollowsSpeedThrottleOrAirPitch(float pitchFactor, float airPitch, float height, float expected)
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, height, 0f));
        var engine = car.GetComponentInChildren<GasMotor>()!;
        engine.pitchFactor = pitchFactor;
        engine.airPitch = airPitch;
        world.Seconds(0.3f);
        car.SetAccel(0.5f);
        world.Frames(3, 0.02f);
        Assert.Equal(height > 1f, car.groundedWheels == 0);
        var fromSpeed = Mathf.Clamp01((engine.rpm - engine.idleRPM) / (engine.maxRPM - engine.idleRPM));
        // With both factors at 0 the pitch follows engine speed alone, so the expected value is
        // worked out from rpm, as its clamped place between idle and maximum.
        Assert.Equal(pitchFactor == 0f && airPitch == 0f ? fromSpeed : expected, engine.targetPitch, 1e-3f);
    }

    /// <summary>An engine of fixed pitch on a vehicle body without wheels, with a sound source and a smoke emitter.</summary>
    private static (TestEngine engine, ParticleSystem smoke, AudioSource sound) StandingEngine()
    {
        var root = new GameObject("Vehicle");
        // Kinematic, because the tests using this body lay no ground and it would otherwise fall.
        root.AddComponent<Platform.Physics.Rigidbody>().IsKinematic = true;
        root.AddComponent<VehicleParent>();
        var go = new GameObject("Engine", root.Transform);
        var sound = go.AddComponent<AudioSource>();
        var smoke = new GameObject("Smoke", go.Transform).AddComponent<ParticleSystem>();
        var engine = go.AddComponent<TestEngine>();
        engine.ignition = true;
        engine.smoke = smoke;
        return (engine, smoke, sound);
    }

    /// <summary>The engine base with a pitch set from outside (a derived engine sets it from its own speed).</summary>
    private sealed class TestEngine : Motor
    {
        public float Pitch;

        protected override void Update()
        {
            // Set before the base update, so that the base works with this frame's pitch and can
            // still overrule it: with the ignition off, targetPitch ends at 0 although Pitch stays
            // 0.5.
            targetPitch = Pitch;
            base.Update();
        }
    }
}
