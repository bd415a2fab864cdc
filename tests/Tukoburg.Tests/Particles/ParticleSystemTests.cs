/*
 * Checks particle emission, playback states, simulation space, lifetime curves and start shapes by
 * stepping a test world in fixed frames. The Emitter helper builds a system that emits nothing by
 * itself, and a test turns on just the behaviour it measures. Counts are then exact, because the
 * frame length and the rates are chosen so that particles are born on known frames. Shapes are
 * sampled directly, with no emitter, and the seed test compares whole particle arrays from
 * separate worlds.
 */
using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Particles;

[Collection(EngineCollection.Name)]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frame times carry no rounding error and
    /// a test can expect an event on an exact frame. One second is 8 frames.
    /// </summary>
    private const float Frame = 0.125f;

    private static ParticleSystem Emitter(Action<ParticleSystem>? setUp = null, bool playOnAwake = true)
    {
        var go = new GameObject("Fx");
        // The object stays inactive while the settings are applied, so the system does not wake
        // and start playing with its defaults. Activating it at the end lets PlayOnAwake act on
        // the finished setup.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        // A lifetime of 100 s outlasts the tests, so the particle count equals the number emitted
        // unless a test sets a shorter life.
        ps.StartLifetime = 100f;
        ps.RateOverTime = 0f;
        ps.PlayOnAwake = playOnAwake;
        setUp?.Invoke(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// Only whole particles come out: 3 per second for 0.25 s makes 0.75 of a particle, so the
    /// count is still 0.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, 4)]
    [InlineData(10f, 2f, 20)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(3f, 0.25f, 0)]
    public void RateOverTime_AfterSeconds_EmitsRateTimesTime(float rate, float seconds, int expected)
    {
        using var world = new TestWorld();
        var ps = Emitter(p => p.RateOverTime = rate);

        world.Seconds(seconds, Frame);

        Assert.Equal(expected, ps.ParticleCount);
    }

    /// <summary>
    /// One loop gives 5 at time 0, then 3 at 0.5 and 3 at 0.75, so 11. At exactly 1.0 the next
    /// loop's first burst has not fired; it comes a frame later and makes 16. At 2.125 two full
    /// loops and a new start give 11 + 11 + 5 = 27.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 5)]
    [InlineData(0.5f, 8)]
    [InlineData(0.75f, 11)]
    [InlineData(1.0f, 11)]
    [InlineData(1.125f, 16)]
    [InlineData(2.125f, 27)]
    public void Bursts_WithCyclesInALoopingSystem_FireOncePerCycle(float seconds, int expected)
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.Duration = 1f;
            p.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.25f)];
        });

        world.Seconds(seconds, Frame);

        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void NonLoopingSystem_AfterItsDuration_StopsEmittingThenStopsWhenParticlesDie()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.Duration = 1f;
            p.Looping = false;
            p.StartLifetime = 1.5f;
            p.RateOverTime = 8f;
        });

        // Emission ended at 1 s with 8 particles. The first was born at 0.125 and lives 1.5 s, so
        // at 1.5 s all 8 remain and the system still counts as playing.
        world.Seconds(1.5f, Frame);
        Assert.Equal((8, false, true), (ps.ParticleCount, ps.IsEmitting, ps.IsPlaying));

        // The last particle, born at 1 s, is gone by 2.5 s, and only then does the system report
        // itself stopped.
        world.Seconds(1.5f, Frame);
        Assert.Equal((0, true, false), (ps.ParticleCount, ps.IsStopped, ps.IsPlaying));
    }

    [Fact]
    public void Stop_EmitsNoMore_AndLiveParticlesExpire()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.StartLifetime = 1f;
            p.RateOverTime = 8f;
        });
        world.Seconds(0.5f, Frame);
        Assert.Equal(4, ps.ParticleCount);

        ps.Stop();
        Assert.Equal((false, true, false), (ps.IsEmitting, ps.IsPlaying, ps.IsStopped));
        var counts = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            world.Frames(1, Frame);
            counts.Add(ps.ParticleCount);
        }

        // The four particles were born at 0.125, 0.25, 0.375 and 0.5 s and live 1 s. The first
        // four frames after the stop reach 1.0 s with none expired; from 1.125 s on, one dies per
        // frame.
        Assert.Equal([4, 4, 4, 4, 3, 2, 1, 0, 0, 0], counts);
        Assert.True(ps.IsStopped);

        // Play must work again after a full stop, and emit at the same pace as the first time.
        ps.Play();
        world.Seconds(0.5f, Frame);
        Assert.Equal(4, ps.ParticleCount);
    }

    [Fact]
    public void StopAndClear_RemovesLiveParticlesAtOnce()
    {
        using var world = new TestWorld();
        var ps = Emitter(p => p.RateOverTime = 8f);
        world.Seconds(0.5f, Frame);

        ps.Stop(ParticleSystemStopBehavior.StopEmittingAndClear);

        Assert.Equal((0, true), (ps.ParticleCount, ps.IsStopped));
    }

    [Fact]
    public void Pause_FreezesParticlesAndEmission_PlayResumes()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.RateOverTime = 8f;
            // A nonzero speed gives the frozen check its force: a particle that kept moving or
            // ageing would no longer equal the one saved before the pause.
            p.StartSpeed = 1f;
        });
        world.Seconds(0.5f, Frame);
        var before = ps.Particles[0];

        ps.Pause();
        world.Seconds(1f, Frame);
        Assert.Equal((4, before), (ps.ParticleCount, ps.Particles[0]));
        Assert.False(ps.IsPlaying);

        ps.Play();
        world.Seconds(0.5f, Frame);
        // 4 from before the pause and 4 after it; the paused second adds nothing, neither at once
        // nor as a backlog.
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeOff_WaitsForPlay()
    {
        using var world = new TestWorld();
        var ps = Emitter(p => p.RateOverTime = 8f, playOnAwake: false);
        world.Seconds(1f, Frame);
        Assert.True(ps.IsStopped);

        ps.Play();
        world.Seconds(1f, Frame);
        // 8 and not 16: the second spent waiting for Play does not count towards emission.
        Assert.Equal(8, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void MovingEmitter_LocalParticlesFollowIt_WorldParticlesStayBehind(ParticleSimulationSpace space, float expectedX)
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.SimulationSpace = space;
            p.StartSpeed = 0f;
            // A box of zero size and zero speed put the particles exactly on the emitter, so any
            // later offset comes from the emitter's own move.
            p.Shape = ParticleShape.Box(Vector3.Zero);
        });
        ps.Emit(3);
        world.Frames(1, Frame);

        ps.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Frames(2, Frame);

        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(new Vector3(expectedX, 0f, 0f), p.Position));
    }

    [Fact]
    public void LocalSpace_RotatedEmitter_TurnsVelocitiesIntoTheWorld()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.StartSpeed = 2f;
            // A cone with no angle and no radius fires straight along local +Z, which a yaw of 90
            // turns into world +X. The velocity is read in world space although the particle was
            // emitted locally.
            p.Shape = ParticleShape.Cone(0f, 0f);
        });
        ps.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        ps.Emit(1);

        var v = ps.Particles[0].Velocity;
        Assert.Equal(2f, v.X, 4);
        Assert.Equal(0f, v.Z, 4);
    }

    [Fact]
    public void RateOverDistance_EmitterMoves_EmitsPerMetre()
    {
        using var world = new TestWorld();
        var ps = Emitter(p => p.RateOverDistance = 2f);
        // Twelve steps of 0.25 m make 3 m, and 2 particles per metre give 6. The time rate is 0,
        // so movement is the only source.
        for (var i = 1; i <= 12; i++)
        {
            ps.Transform.Position = new Vector3(0.25f * i, 0f, 0f);
            world.Frames(1, Frame);
        }

        Assert.Equal(6, ps.ParticleCount);
    }

    [Fact]
    public void MaxParticles_CapsEmission()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.MaxParticles = 20;
            p.RateOverTime = 100f;
        });
        // The manual emit takes 15 of the 20 places, and the rate then offers 100 more, of which
        // only 5 fit.
        ps.Emit(15);

        world.Seconds(1f, Frame);

        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void OverLifetime_ColourAndSizeFollowAgeFraction()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.StartLifetime = 2f;
            p.StartSize = 4f;
            p.StartColor = new Color(1f, 0.5f, 1f);
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.Black);
            p.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 0f);
        });
        ps.Emit(1);

        // One second of a 2 s life is an age fraction of 0.5. The size curve then gives 4 × 0.5 =
        // 2, and the mid-grey gradient multiplies the start colour channel by channel, so green
        // becomes 0.5 × 0.5 = 0.25.
        world.Seconds(1f, Frame);

        var particle = ps.Particles[0];
        Assert.Equal(2f, particle.Size, 4);
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f), particle.Color);
    }

    [Fact]
    public void GravityModifier_PullsDownAtScaledGravity()
    {
        using var world = new TestWorld();
        var ps = Emitter(p =>
        {
            p.StartSpeed = 0f;
            p.GravityModifier = 0.5f;
        });
        ps.Emit(1);

        world.Seconds(1f, Frame);

        // Starting from rest, one second at half gravity gives -4.905 m/s.
        Assert.Equal(-9.81f * 0.5f, ps.Particles[0].Velocity.Y, 3);
    }

    [Theory]
    [InlineData(ParticleShapeKind.Cone)]
    [InlineData(ParticleShapeKind.Sphere)]
    [InlineData(ParticleShapeKind.Box)]
    [InlineData(ParticleShapeKind.Edge)]
    public void Shapes_StartInsideTheirVolume_AndFlyTheirWay(ParticleShapeKind kind)
    {
        using var world = new TestWorld();
        var shape = new ParticleShape(kind, Angle: 30f, Radius: 2f, BoxSize: new Vector3(1f, 2f, 3f));
        // Samples are random, so many are drawn to test the bounds. Directions must have unit
        // length for every shape.
        for (var i = 0; i < 500; i++)
        {
            var (p, d) = shape.Sample();
            Assert.Equal(1f, d.Length(), 3);
            switch (kind)
            {
                case ParticleShapeKind.Cone:
                    // Cone particles start on a flat disc at z = 0 and fly within 30 degrees of
                    // +Z; the small margins absorb float rounding.
                    Assert.True(p.Z == 0f && new Vector2(p.X, p.Y).Length() <= 2f + 1e-4f);
                    Assert.True(VectorMath.Angle(Vector3.UnitZ, d) <= 30.01f);
                    break;
                case ParticleShapeKind.Sphere:
                    Assert.True(p.Length() <= 2f + 1e-4f);
                    // Sphere particles fly outwards along their own radius. Next to the centre
                    // that direction is undefined, so such samples skip the check.
                    Assert.True(p.Length() < 1e-4f || Vector3.Dot(p.Normalized(), d) > 0.999f);
                    break;
                case ParticleShapeKind.Box:
                    // BoxSize holds full extents, so the limits are half of (1, 2, 3).
                    Assert.True(MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 1f && MathF.Abs(p.Z) <= 1.5f && d == Vector3.UnitZ);
                    break;
                // The edge case: particles start on a line along X, with Radius as its half
                // length.
                default:
                    Assert.True(MathF.Abs(p.X) <= 2f && p.Y == 0f && p.Z == 0f && d == Vector3.UnitZ);
                    break;
            }
        }
    }

    [Fact]
    public void SameSeed_SameParticles_OtherSeedDiffers()
    {
        static Particle[] Run(int seed)
        {
            // Each run has its own world, disposed on return, so the seed and not leftover state
            // decides the outcome. The particles are copied to an array before that happens.
            using var world = new TestWorld(seed);
            var ps = Emitter(p =>
            {
                p.RateOverTime = 20f;
                p.StartSpeed = MinMaxFloat.Between(1f, 5f);
                p.StartSize = MinMaxFloat.Between(0.1f, 0.5f);
                p.Shape = ParticleShape.Sphere(1f);
            });
            world.Seconds(1f, Frame);
            return ps.Particles.ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}
