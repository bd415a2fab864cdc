using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Input;

namespace Tukoburg.Bench;

/// <summary>
/// The real city scene headless with its default population and traffic, the player standing at the start, then
/// pacing back and forth along the avenue, looking a little left and right, then pacing at wanted level 3 with the
/// police and their two police cars after him. Prints milliseconds per 60 Hz frame for the whole simulation step (median, mean and
/// worst) and the time of each engine phase and system,
/// three runs of each with the load average.
/// </summary>
public static class CityBench
{
    private const int WarmFrames = 600;
    private const int Frames = 1800;
    private const int Runs = 3;

    private enum Case
    {
        Standing,
        Walking,
        Chased,
    }

    public static void Run()
    {
        foreach (var run in Enum.GetValues<Case>())
        {
            for (var i = 0; i < Runs; i++)
            {
                Console.WriteLine($"  load average {LoadAverage.Read()}");
                Measure(run);
            }
        }
    }

    private static void Measure(Case run)
    {
        var walking = run != Case.Standing;
        var folder = Directory.CreateTempSubdirectory("tukoburg-bench-city-").FullName;
        try
        {
            var load = Stopwatch.StartNew();
            var engine = BenchCity.Load(folder, seed: 3);
            engine.RunFrame(1f / 60f);
            var loadMs = load.Elapsed.TotalMilliseconds;
            if (walking)
            {
                Input.Device = new ScriptedInputDevice(InputScript.Parse(WalkScript(WarmFrames + Frames + 10)));
            }

            for (var i = 0; i < WarmFrames; i++)
            {
                engine.RunFrame(1f / 60f);
                if (run == Case.Chased && i < 3)
                {
                    GameManager.Instance?.WantedLevelUp();
                }
            }

            var probe = new PhaseTimes();
            engine.Probe = probe;
            var times = new double[Frames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                engine.RunFrame(1f / 60f);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            engine.Probe = null;
            var allocatedKb = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / 1024.0 / Frames;
            Array.Sort(times);
            var manager = AIManager.Instance;
            var people = manager == null ? "no population manager" :
                $"{manager.alivePeople.Count(t => t.GameObject.ActiveInHierarchy)} of {manager.alivePeople.Count} pedestrians active, {manager.idlePeople.Count + manager.shopPeople.Count} idle and shopkeepers";
            var traffic = manager == null ? "" : $"; {manager.aiCars.Count(t => t.GameObject.ActiveInHierarchy && t.GetComponent<Car_AI>() != null)} of {manager.aiCars.Count(t => t.GetComponent<Car_AI>() != null)} traffic cars and {manager.aiCars.Count(t => t.GameObject.ActiveInHierarchy && t.GetComponent<FollowAI>() != null)} police cars driving";
            Console.WriteLine($"city {run.ToString().ToLowerInvariant()}: {people}{traffic}; load {loadMs:F0} ms");
            Console.WriteLine($"  {times[Frames / 2]:F3} ms/frame median, {times.Average():F3} mean, {times[(int)(Frames * 0.99)]:F2} 99th percentile, {times[^1]:F2} worst; {allocatedKb:F1} KB allocated per frame");
            probe.Print("    ");
        }
        finally
        {
            Input.Device = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Four seconds ahead (W), four back (S), over and over, looking a little left and right: pacing along the avenue.</summary>
    private static string WalkScript(int frames)
    {
        const int Leg = 240;
        var script = new StringBuilder();
        for (var f = 0; f < frames; f += Leg)
        {
            var (down, up) = f / Leg % 2 == 0 ? ("W", "S") : ("S", "W");
            script.AppendLine(CultureInfo.InvariantCulture, $"{f} key up {up}");
            script.AppendLine(CultureInfo.InvariantCulture, $"{f} key down {down}");
        }

        for (var f = 1; f < frames; f++)
        {
            script.AppendLine(CultureInfo.InvariantCulture, $"{f} mouse delta {(f / 120 % 2 == 0 ? 1 : -1)} 0");
        }

        return script.ToString();
    }
}
