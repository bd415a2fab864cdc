/*
 * Measures what simulating the track scene costs, and what wheel colliders cost by themselves. Run
 * calls MeasureScene and MeasureWheels, which each build their world inside InFreshEngine and pass
 * the engine to Measure for the timed frames. Measure fills a Result from its own frame times and
 * from a StepTimes probe attached to the engine, and Median then combines the repeats.
 * Application's data path, the stored settings and the input axis overrides are static state that
 * outlives an engine, so the runs must follow one another, and each sets up or clears what it
 * uses.
 */
using System.Diagnostics;
using System.Numerics;
using Tukoburg.Game.Rova;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Scenes.Track;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Bench;

/// <summary>
/// The test track, headless. First the whole scene's simulation per 60 Hz frame (median and mean) and per physics
/// step, with both cars driving circles on the grass beside the circuit at full throttle and with both parked on the grid. Then the wheel collider
/// alone: 32 bare four-wheeled bodies driving circles on a slab against as many boxes pushed along, with the tyres
/// solved 30 times per substep (as the track's cars are set up) and once; what the wheels add, per wheel and step.
/// </summary>
public static class TrackBench
{
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 1200;
    private const int Repeats = 3;
    private const int Rigs = 32;

    public static void Run()
    {
        Console.WriteLine($"track: load average {LoadAverage.Read()}");
        // A discarded run first, so that JIT compilation and other first-use costs fall outside
        // the reported repeats.
        _ = MeasureScene(driving: true);
        var driving = Median(Enumerable.Range(0, Repeats).Select(_ => MeasureScene(driving: true)));
        var parked = Median(Enumerable.Range(0, Repeats).Select(_ => MeasureScene(driving: false)));
        Console.WriteLine($"track: both cars driving {driving.FrameMs:F3} ms/frame median, {driving.MeanFrameMs:F3} mean, {driving.StepMs:F3} ms/step, {driving.BytesPerFrame:F0} B/frame; speeds {driving.Note}");
        Console.WriteLine($"track: both cars parked  {parked.FrameMs:F3} ms/frame median, {parked.MeanFrameMs:F3} mean, {parked.StepMs:F3} ms/step; driving adds {driving.FrameMs - parked.FrameMs:F3} ms/frame");

        foreach (var substeps in new[] { 30, 1 })
        {
            _ = MeasureWheels(substeps, wheels: true);
            var wheels = Median(Enumerable.Range(0, Repeats).Select(_ => MeasureWheels(substeps, wheels: true)));
            var boxes = Median(Enumerable.Range(0, Repeats).Select(_ => MeasureWheels(substeps, wheels: false)));
            // The boxes' step time stands for the cost of the bodies themselves, so the difference
            // is charged to the 4 × 32 = 128 wheels. A gap of 0.256 ms per step gives 0.256 × 1000
            // / 128 = 2 µs per wheel.
            var perWheel = (wheels.StepMs - boxes.StepMs) * 1000.0 / (4 * Rigs);
            Console.WriteLine($"track: wheel collider, {substeps,2} tyre solves per substep: {Rigs} bodies on wheels {wheels.StepMs:F3} ms/step, as boxes {boxes.StepMs:F3}; {perWheel:F2} µs per wheel per step; {wheels.Note}");
        }

        Console.WriteLine($"track: load average {LoadAverage.Read()}");
    }

    private sealed record Result(double FrameMs, double MeanFrameMs, double StepMs, double BytesPerFrame, string Note);

    private static Result Median(IEnumerable<Result> results)
    {
        // The sequence is lazy and enumerating it performs the measurements, so it is turned into
        // an array once; reading it again for each figure would run the benchmark again.
        var runs = results.ToArray();
        double Mid(Func<Result, double> value) => runs.Select(value).Order().ElementAt(runs.Length / 2);
        // Each figure gets its own median, so the values in one row may come from different runs.
        // The note can't be ranked and is taken from the last run.
        return new Result(Mid(r => r.FrameMs), Mid(r => r.MeanFrameMs), Mid(r => r.StepMs), Mid(r => r.BytesPerFrame), runs[^1].Note);
    }

    private static Result MeasureScene(bool driving)
    {
        return InFreshEngine(engine =>
        {
            GameScenes.Register(engine.Scenes);
            engine.Scenes.LoadImmediately(TrackScene.BuildIndex);
            var cars = Scene.FindAll<RovaVehicleController>();
            // Gives the newly loaded scene 1.5 s of game time (90 frames at 60 Hz) before the cars
            // are moved.
            Frames(engine, 90);
            if (driving)
            {
                // Both take the scene's input, so both drive: the pedal starts the engines, then circles on the open grass
                // either side of the circuit, clear of each other and of every solid.
                for (var i = 0; i < cars.Count; i++)
                {
                    cars[i].isInsideTheCar = true;
                    cars[i].Transform.Position = new Vector3(i == 0 ? -170f : 170f, 0.05f, 0f);
                }

                // Constant throttle and a constant part turn keep the cars circling for as long as
                // the measurement lasts.
                Input.SetAxisOverride("Vertical", 1f);
                Input.SetAxisOverride("Horizontal", 0.35f);
            }

            var result = Measure(engine);
            // Null removes the overrides. They are static and would otherwise carry over into
            // later runs, including those with parked cars.
            Input.SetAxisOverride("Vertical", null);
            Input.SetAxisOverride("Horizontal", null);
            // Speeds are read after the last measured frame, so they show whether the cars were
            // still driving at the end.
            return result with { Note = string.Join(", ", cars.Select(c => $"{c.Name} {c.KMh:F0} km/h")) };
        });
    }

    private static Result MeasureWheels(int substeps, bool wheels)
    {
        return InFreshEngine(engine =>
        {
            var ground = new GameObject("Ground");
            // The slab is 1 m thick and centred at -0.5, which puts its top at y = 0, the height
            // the bodies' offsets count from.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
            var bodies = new List<Rigidbody>();
            for (var i = 0; i < Rigs; i++)
            {
                // Lays the bodies out in 8 columns and 4 rows, 60 m apart and centred on the
                // origin: x runs from -210 to 210 and z from -90 to 90. Body 9 is in column 1, row
                // 1, at (-150, -30). The division by 8 must stay an integer one to give whole
                // rows.
                var at = new Vector3(((i % 8) - 3.5f) * 60f, 0f, ((i / 8) - 1.5f) * 60f);
                bodies.Add(wheels ? WheelBody(at, substeps) : Box(at));
            }

            var result = Measure(engine);
            var moving = bodies.Count(b => b.Velocity.Length() > 2f);
            return result with { Note = $"{moving} of {Rigs} moving" };
        });
    }

    private static Result Measure(Engine engine)
    {
        // The first 5 s of game time run before the probe is attached, so settling and getting up
        // to speed don't count.
        Frames(engine, WarmFrames);
        var probe = new StepTimes();
        engine.Probe = probe;
        var times = new double[MeasuredFrames];
        // Read after the times array is allocated, so the array is not counted. The counter covers
        // this thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        engine.Probe = null;
        var mean = times.Average();
        // Sorting in place loses the frame order, which the mean doesn't need; the median is then
        // the element at index 600 of 1,200.
        Array.Sort(times);
        return new Result(times[MeasuredFrames / 2], mean, probe.MsPerStep, allocated / (double)MeasuredFrames, "");
    }

    private static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.RunFrame(1f / 60f);
        }
    }

    private static Result InFreshEngine(Func<Engine, Result> run)
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-bench-track-").FullName;
        try
        {
            // The path has to point at the new, empty folder before the settings are reloaded and
            // the engine is made, so that a run does not start from data left by the one before.
            Application.PersistentDataPath = folder;
            StoredSettings.Reload();
            return run(new Engine(seed: 5));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A 1,500 kg box on four wheel colliders with a steady drive and steering: it circles.</summary>
    private static Rigidbody WheelBody(Vector3 at, int substeps)
    {
        var root = new GameObject("Wheeled");
        root.Transform.Position = at + new Vector3(0f, 0.05f, 0f);
        // The shell spans 0.45 to 1.05 m above the root (0.75 ± 0.3), which leaves the wheels to
        // carry the body instead of the box resting on the slab.
        new GameObject("Shell", root.Transform).AddComponent<BoxCollider>().Center = new Vector3(0f, 0.75f, 0f);
        root.GetComponentInChildren<BoxCollider>()!.Size = new Vector3(1.8f, 0.6f, 4.2f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1500f;
        body.CenterOfMass = new Vector3(0f, 0.6f, 0f);
        WheelCollider? first = null;
        foreach (var (x, z) in new[] { (0.8f, 1.3f), (-0.8f, 1.3f), (0.8f, -1.3f), (-0.8f, -1.3f) })
        {
            var wheel = new GameObject("Wheel", root.Transform).AddComponent<WheelCollider>();
            wheel.Transform.LocalPosition = new Vector3(x, 0.45f, z);
            wheel.Radius = 0.33f;
            wheel.SuspensionSpring = new JointSpring(40000f, 4000f, 0.5f);
            // The two rear wheels (negative z) drive and the two front ones steer. Both values are
            // set once and stay constant, which makes the path a circle.
            wheel.MotorTorque = z < 0f ? 300f : 0f;
            wheel.SteerAngle = z > 0f ? 12f : 0f;
            first ??= wheel;
        }

        // Passing the same count twice makes the number of solves independent of the speed
        // threshold, so a run measures exactly the count asked for.
        first!.ConfigureVehicleSubsteps(1000f, substeps, substeps);
        return body;
    }

    private static Rigidbody Box(Vector3 at)
    {
        var go = new GameObject("Box");
        // Half the height is 0.7 m, so the box starts 0.05 m above the slab. Its mass matches the
        // wheeled body's, to keep the comparison to the wheels.
        go.Transform.Position = at + new Vector3(0f, 0.75f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.2f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 1500f;
        body.Velocity = new Vector3(0f, 0f, 8f);
        return body;
    }
}
