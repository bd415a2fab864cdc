/*
 * Times the platform's animation and particle systems inside whole engine frames, then times
 * hand-written loops doing comparable motion, and prints both costs with their ratio. Run builds a
 * crowd whose animators share one controller from WalkController, lets Measure step the engine,
 * then hands the same limb transforms to MeasurePlain. The particle half repeats this with a
 * second engine and two plain arrays. The engine side is measured first, so no engine frame poses
 * the limbs while the hand-written loop does.
 */
using System.Diagnostics;
using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;

namespace Tukoburg.Bench;

/// <summary>
/// Frame cost of a crowd's animation (300 pedestrians, six posed limbs each, walk cycles with a step event, damped speed)
/// and of 20 particle systems of 500 live particles each, against hand-written loops doing the same posing and motion.
/// </summary>
public static class AnimationBench
{
    private const int People = 300;
    private const int Limbs = 6;
    private const int Frames = 600;
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        var engine = new Engine(seed: 5);
        var controller = WalkController();
        var animators = new List<Animator>();
        for (var i = 0; i < People; i++)
        {
            var root = new GameObject($"P{i}");
            root.AddComponent<StepCounter>();
            for (var l = 0; l < Limbs; l++)
            {
                _ = new GameObject($"L{l}", root.Transform);
            }

            var a = root.AddComponent<Animator>();
            a.Controller = controller;
            animators.Add(a);
        }

        var animationMs = Measure(engine, () =>
        {
            foreach (var a in animators)
            {
                // Damping over 0.2 s makes the value climb towards 1 across several frames, so it
                // has to be set again each frame. Once it passes 0.1 the controller leaves Idle
                // for Walk.
                a.SetFloat("walkSpeed", 1f, 0.2f, Dt);
            }
        });

        // Fetches limbs by child index, which relies on them being the root's first six children.
        // Flattening them beforehand (300 x 6 = 1,800 transforms) keeps the lookup out of the
        // timed loop.
        var limbs = animators.SelectMany(a => Enumerable.Range(0, Limbs).Select(l => a.Transform.GetChild(l))).ToArray();
        var phase = 0f;
        var plainMs = MeasurePlain(() =>
        {
            // Wraps at 1 for a one-second cycle, the clip's length. At phase 0.25 the sine is 1,
            // so the angle is 30 degrees and the height 0.1.
            phase = (phase + Dt) % 1f;
            var angle = MathF.Sin(phase * MathF.Tau) * 30f;
            foreach (var t in limbs)
            {
                t.LocalRotation = QuaternionMath.Euler(angle, 0f, 0f);
                t.LocalPosition = new Vector3(0f, 0.1f * angle / 30f, 0f);
            }
        });

        Console.WriteLine($"animation: {People} animators x {Limbs} limbs: {animationMs:F3} ms/frame; hand-posed: {plainMs:F3} ms/frame; ratio {animationMs / plainMs:F2}");

        var particleEngine = new Engine(seed: 6);
        for (var i = 0; i < 20; i++)
        {
            var ps = new GameObject($"Fx{i}").AddComponent<ParticleSystem>();
            ps.MaxParticles = 500;
            // The lifetime outlasts the 660 frames (11 s) run below. With the emission rate at
            // zero, the single burst keeps the particle count constant.
            ps.StartLifetime = 100f;
            ps.RateOverTime = 0f;
            ps.GravityModifier = 1f;
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.Emit(500);
        }

        var particlesMs = Measure(particleEngine, () => { });
        // Sized to match 20 systems of 500 particles; the printed 10,000 is a literal and must
        // change with them.
        var positions = new Vector3[20 * 500];
        var velocities = new Vector3[20 * 500];
        var plainParticlesMs = MeasurePlain(() =>
        {
            var pull = new Vector3(0f, -9.81f * Dt, 0f);
            for (var i = 0; i < positions.Length; i++)
            {
                velocities[i] += pull;
                positions[i] += velocities[i] * Dt;
            }
        });
        Console.WriteLine($"particles: 10,000 live: {particlesMs:F3} ms/frame; plain arrays: {plainParticlesMs:F3} ms/frame; ratio {particlesMs / plainParticlesMs:F2}");
    }

    private static AnimatorController WalkController()
    {
        var b = new AnimationClipBuilder("Walk", 1f).Looping().Event(0.5f, nameof(StepCounter.Step));
        for (var l = 0; l < Limbs; l++)
        {
            // The path must equal the limb's object name given in Run, or the curves have no child
            // to move.
            var path = $"L{l}";
            // First and last keys are equal, so the looping clip does not jump when it wraps.
            b.Euler(path, CurveInterpolation.Smooth, (0f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(30f, 0f, 0f)), (1f, new Vector3(-30f, 0f, 0f)));
            b.Position(path, CurveInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.1f, 0f)), (1f, Vector3.Zero));
        }

        var c = new AnimatorController().AddFloat("walkSpeed");
        var idle = c.BaseLayer.AddState("Idle");
        idle.AddTransition(c.BaseLayer.AddState("Walk", b.Build())).When("walkSpeed", AnimatorConditionMode.Greater, 0.1f).WithDuration(0.2f);
        return c;
    }

    private static double Measure(Engine engine, Action perFrame)
    {
        // One simulated second runs untimed, enough for the damped speed to start the walk and for
        // the 0.2 s transition to finish.
        for (var i = 0; i < 60; i++)
        {
            perFrame();
            engine.RunFrame(Dt);
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            perFrame();
            engine.RunFrame(Dt);
        }

        return watch.Elapsed.TotalMilliseconds / Frames;
    }

    private static double MeasurePlain(Action frame)
    {
        for (var i = 0; i < 60; i++)
        {
            frame();
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        return watch.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>Receives the walk cycle's step event.</summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public void Step() => Steps++;
    }
}
