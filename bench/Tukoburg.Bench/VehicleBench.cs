using System.Diagnostics;
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Storage;
using Tukoburg.Testing.Vehicles;

namespace Tukoburg.Bench;

/// <summary>
/// Package cars driving on the city's roads, headless: the real city scene (with its population) and 1, 10, 30 or 100
/// test cars on the lanes of the north-south roads, each holding 10 m/s with the throttle and weaving a little with the
/// steering. Prints the cost of a physics step (fixed-update components, physics and the other step systems) with the
/// cars, with as many 1,200 kg boxes of the car's size pushed along the same lanes instead, and with neither; the ratio
/// of what the cars add to what the boxes add; the bytes allocated per step; and the 60 Hz frame time 30 cars add.
/// </summary>
public static class VehicleBench
{
    private const int WarmFrames = 300;
    private const int Frames = 900;
    private const float LaneSpeed = 10f;
    private const float CarSpacing = 30f;
    private const int Repeats = 3;
    private static readonly int[] Counts = [1, 10, 30, 100];

    public static void Run()
    {
        Console.WriteLine($"vehicles: load average {LoadAverage()}");

        // The first round warms the JIT for both kinds. Then each count is run three times, each time with the city
        // alone, with cars and with boxes, so that a change in the machine's load falls on all three alike; each figure
        // is the median of its runs.
        _ = MeasureOnce(30, cars: true);
        _ = MeasureOnce(30, cars: false);
        var rows = new List<(int Count, Result Cars, Result Boxes)>();
        var alone = new List<Result>();
        foreach (var n in Counts)
        {
            var runs = new List<(Result None, Result Cars, Result Boxes)>();
            for (var r = 0; r < Repeats; r++)
            {
                runs.Add((MeasureOnce(0, cars: true), MeasureOnce(n, cars: true), MeasureOnce(n, cars: false)));
            }

            alone.AddRange(runs.Select(r => r.None));
            rows.Add((n, Median(runs.Select(r => r.Cars)), Median(runs.Select(r => r.Boxes))));
        }

        var none = Median(alone);
        Console.WriteLine($"vehicles: city alone {none.StepMs:F3} ms/step, {none.FrameMs:F3} ms/frame median, {none.BytesPerStep:F0} B/step");
        foreach (var (n, cars, boxes) in rows)
        {
            var carCost = cars.StepMs - none.StepMs;
            var boxCost = boxes.StepMs - none.StepMs;
            Console.WriteLine(
                $"vehicles: {n,3} cars {cars.StepMs:F3} ms/step (+{carCost:F3}, {carCost * 1000.0 / n:F1} µs/car), boxes {boxes.StepMs:F3} (+{boxCost:F3}); "
                + $"step ratio {cars.StepMs / boxes.StepMs:F2}, added ratio {carCost / Math.Max(boxCost, 1e-3):F1}; "
                + $"{cars.BytesPerStep - none.BytesPerStep:F0} B/step more; {cars.Moving} of {n} cars moving");
        }

        var thirty = rows.Single(r => r.Count == 30).Cars;
        Console.WriteLine($"vehicles: 30 driving cars add {thirty!.FrameMs - none.FrameMs:F3} ms to the median headless frame ({none.FrameMs:F3} -> {thirty.FrameMs:F3}), mean {thirty.MeanFrameMs - none.MeanFrameMs:F3}");
        var phases = new PhaseTimes();
        _ = MeasureOnce(100, cars: true, phases);
        Console.WriteLine("vehicles: 100 cars, where a frame goes:");
        phases.Print("    ");
        Console.WriteLine($"vehicles: load average {LoadAverage()}");
    }

    private sealed record Result(double StepMs, double FrameMs, double MeanFrameMs, double BytesPerStep, int Moving);

    /// <summary>Each figure's median over the runs (the fewest cars moving).</summary>
    private static Result Median(IEnumerable<Result> results)
    {
        var runs = results.ToArray();
        double Mid(Func<Result, double> value) => runs.Select(value).Order().ElementAt(runs.Length / 2);
        return new Result(Mid(r => r.StepMs), Mid(r => r.FrameMs), Mid(r => r.MeanFrameMs), Mid(r => r.BytesPerStep), runs.Min(r => r.Moving));
    }

    /// <summary>One run; with <paramref name="breakdown"/>, 300 more frames afterwards add up where the time goes.</summary>
    private static Result MeasureOnce(int count, bool cars, PhaseTimes? breakdown = null)
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-bench-vehicles-").FullName;
        try
        {
            Application.PersistentDataPath = folder;
            StoredSettings.Reload();
            var engine = new Engine(seed: 3);
            MyPlayerPrefs.SessionCountKey.Write(1);
            GameScenes.Register(engine.Scenes);
            engine.Scenes.LoadImmediately(CityScene.BuildIndex);
            engine.RunFrame(1f / 60f);
            var bodies = new List<Rigidbody>();
            for (var i = 0; i < count; i++)
            {
                var (position, direction) = LanePlace(i);
                var rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
                var body = cars ? TestVehicles.Car(position, rotation).rb! : Box(position, rotation);
                body.GameObject.AddComponent<LaneDriver>().Lane = (position, direction, i * 0.7f);
                bodies.Add(body);
            }

            for (var i = 0; i < WarmFrames; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            var probe = new StepTimes();
            engine.Probe = probe;
            var times = new double[Frames];
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                engine.RunFrame(1f / 60f);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            engine.Probe = breakdown;
            for (var i = 0; breakdown != null && i < 300; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            engine.Probe = null;
            var mean = times.Average();
            Array.Sort(times);
            var moving = bodies.Count(b => b.Velocity.Length() > LaneSpeed * 0.5f);
            return new Result(probe.MsPerStep, times[Frames / 2], mean, allocated / (double)Math.Max(probe.Steps, 1), moving);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The i-th place on the north-south roads: both lanes of each road in turn (3 m either side of its centre line),
    /// northbound from the south end, southbound from the north end, one car every <see cref="CarSpacing"/> metres.
    /// </summary>
    private static (Vector3 position, Vector3 direction) LanePlace(int i)
    {
        var lanes = CityPlan.RoadCentres.Count * 2;
        var lane = i % lanes;
        var slot = i / lanes;
        var north = lane % 2 == 0;
        var x = CityPlan.RoadCentres[lane / 2] + (north ? 3f : -3f);
        var z = (north ? -1f : 1f) * (250f - (slot * CarSpacing));
        return (new Vector3(x, 0.1f, z), north ? Vector3.UnitZ : -Vector3.UnitZ);
    }

    /// <summary>A plain body standing in for a car: a 1,200 kg box of the car's size.</summary>
    private static Rigidbody Box(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Box");
        go.Transform.SetPositionAndRotation(position + new Vector3(0f, 0.75f, 0f), rotation);
        go.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.2f);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        return rb;
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Trim();
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    /// <summary>
    /// Holds its lane at 10 m/s: a package car with throttle, brake and steering (weaving about a metre either side of
    /// the lane's line); a box by a force along the lane.
    /// </summary>
    private sealed class LaneDriver : Component
    {
        public (Vector3 Start, Vector3 Direction, float Phase) Lane;
        private VehicleParent? car;
        private Rigidbody? body;

        protected override void Start()
        {
            car = GetComponent<VehicleParent>();
            body = GetComponent<Rigidbody>();
        }

        protected override void FixedUpdate()
        {
            var t = Transform;
            var d = Lane.Direction;
            var speed = Vector3.Dot(body!.Velocity, d);
            if (car == null)
            {
                body.AddForce(d * ((LaneSpeed - speed) * body.Mass));
                return;
            }

            var right = new Vector3(d.Z, 0f, -d.X);
            var weave = MathF.Sin((Time.FixedElapsed * 0.5f) + Lane.Phase);
            var offset = Vector3.Dot(t.Position - Lane.Start, right) - weave;
            var heading = Vector3.Dot(t.Forward, right);
            car.SetSteer(Math.Clamp((-0.15f * offset) - (1.5f * heading), -0.5f, 0.5f));
            car.SetAccel(Math.Clamp((LaneSpeed - speed) * 0.5f, 0f, 1f));
            car.SetBrake(speed > LaneSpeed + 1f ? 0.3f : 0f);
        }
    }
}
