/*
 * Compares the engine's physics layer with bare Jitter2 on the same layout of city blocks and
 * falling crates. Height, CityCell and DropPoint compute that layout from an index alone, so
 * MeasureLayer and MeasureBare build matching scenes without sharing objects. Each builds its
 * world, takes one untimed step, times the rest and returns the cost per step. The mean crate
 * height they also give back shows whether the two simulations came to rest alike.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Bench;

/// <summary>
/// 1,000 dynamic boxes settling on a static city of 2,000 boxes for 500 steps of 0.02 s: cost per step through the
/// engine's physics layer (whole engine frames, one step each) and through bare Jitter2 with the same bodies and settings.
/// </summary>
public static class PhysicsBench
{
    private const int CityColumns = 50;
    private const int CityRows = 40;
    private const int Dynamic = 1000;
    private const int Steps = 500;
    private const float Step = 0.02f;

    public static void Run()
    {
        // The first round warms the JIT for both paths; the second is measured.
        MeasureLayer(out _);
        // The timings and heights of these first calls are thrown away.
        MeasureBare(out _);
        var bare = MeasureBare(out var bareRest);
        var ours = MeasureLayer(out var oursRest);
        Console.WriteLine($"physics: {CityColumns * CityRows} static city boxes, {Dynamic} dynamic boxes, {Steps} steps of {Step} s, single-threaded");
        Console.WriteLine($"physics: engine layer {ours:F3} ms/step, bare Jitter2 {bare:F3} ms/step, ratio {ours / bare:F2}");
        Console.WriteLine($"physics: mean height after settling: layer {oursRest:F3} m, bare {bareRest:F3} m");
    }

    /// <summary>
    /// Gives block heights from 0.5 to 2.5 m in steps of 0.5. For x = 1, z = 0, 7 % 5 = 2 gives 1.5
    /// m.
    /// </summary>
    private static float Height(int x, int z) => 0.5f + ((x * 7 + z * 13) % 5 * 0.5f);

    /// <summary>
    /// Lays cells out row by row, 4 m apart, the width of a block, so neighbours touch. Index 53 is
    /// column 3, row 1, at (12, 0, 4).
    /// </summary>
    private static Vector3 CityCell(int i) => new((i % CityColumns) * 4f, 0f, (i / CityColumns) * 4f);

    /// <summary>
    /// Uses every second cell, so the 1,000 crates get a cell each. Crate 53 takes cell 106 (column
    /// 6, row 2, height 2) and starts at (24.3, 6, 7.8). The 0 to 2 m stagger keeps crates from
    /// landing together.
    /// </summary>
    private static Vector3 DropPoint(int i)
    {
        var cell = CityCell(i * 2 % (CityColumns * CityRows));
        var h = Height(i * 2 % (CityColumns * CityRows) % CityColumns, i * 2 % (CityColumns * CityRows) / CityColumns);
        return cell + new Vector3(0.3f, h + 2f + (i % 3), -0.2f);
    }

    private static double MeasureLayer(out float meanHeight)
    {
        var engine = new Engine(seed: 3);
        var city = new GameObject("City");
        for (var i = 0; i < CityColumns * CityRows; i++)
        {
            var x = i % CityColumns;
            var z = i / CityColumns;
            var block = new GameObject("Block", city.Transform);
            var h = Height(x, z);
            // Raised by half its height, so the block stands on y = 0.
            block.Transform.LocalPosition = CityCell(i) + new Vector3(0f, h / 2f, 0f);
            block.AddComponent<BoxCollider>().Size = new Vector3(4f, h, 4f);
        }

        var bodies = new List<Rigidbody>();
        for (var i = 0; i < Dynamic; i++)
        {
            var go = new GameObject("Crate");
            go.Transform.Position = DropPoint(i);
            go.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
            var rb = go.AddComponent<Rigidbody>();
            // Dividing by the step length turns a loss per step into a rate per second: 0.25 here
            // and 0.1 for the linear drag.
            rb.AngularDrag = 0.005f / Step;
            rb.Drag = 0.002f / Step;
            bodies.Add(rb);
        }

        // Left out of the timing, because the first step also takes in the newly created bodies.
        engine.RunFrame(Step);
        var sw = Stopwatch.StartNew();
        for (var s = 0; s < Steps; s++)
        {
            engine.RunFrame(Step);
        }

        var ms = sw.Elapsed.TotalMilliseconds / Steps;
        meanHeight = bodies.Average(b => b.Transform.Position.Y);
        return ms;
    }

    private static double MeasureBare(out float meanHeight)
    {
        // The engine layer steps in the deterministic solve mode; the bare world does the same work.
        using var world = new World { SubstepCount = 2, Gravity = new JVector(0f, -9.81f, 0f), SolveMode = SolveMode.Deterministic };
        var city = world.CreateRigidBody();
        var shapes = new List<RigidBodyShape>();
        for (var i = 0; i < CityColumns * CityRows; i++)
        {
            var h = Height(i % CityColumns, i / CityColumns);
            var p = CityCell(i) + new Vector3(0f, h / 2f, 0f);
            // The blocks are shapes of a single body, so the offset goes into the shape instead of
            // a body position.
            shapes.Add(new TransformedShape(new BoxShape(4f, h, 4f), new JVector(p.X, p.Y, p.Z)));
        }

        // Adds the shapes in one call and leaves mass alone, which a static body does not need.
        city.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        city.MotionType = MotionType.Static;
        var bodies = new List<RigidBody>();
        for (var i = 0; i < Dynamic; i++)
        {
            var b = world.CreateRigidBody();
            var p = DropPoint(i);
            b.Position = new JVector(p.X, p.Y, p.Z);
            b.AddShape(new BoxShape(0.8f));
            // Comes after AddShape, which derives the mass from the shape and would otherwise
            // replace this value.
            b.SetMassInertia(1f);
            b.Friction = 0.6f;
            bodies.Add(b);
        }

        // Passing false keeps Jitter2 on one thread, as the printed report states.
        world.Step(Step, false);
        var sw = Stopwatch.StartNew();
        for (var s = 0; s < Steps; s++)
        {
            world.Step(Step, false);
        }

        var ms = sw.Elapsed.TotalMilliseconds / Steps;
        meanHeight = bodies.Average(b => b.Position.Y);
        return ms;
    }
}
