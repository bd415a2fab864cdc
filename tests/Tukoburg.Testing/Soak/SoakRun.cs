using System.Diagnostics;
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// Plays the game headless for a stretch of game time with a <see cref="RandomPlayerInput"/>: boots from scene 0, goes
/// through the loader into the city and plays at 60 frames a second of real time. Besides the random keys and mouse,
/// every 15–45 s it either walks into the nearest save point or dies (the death saves and reloads the city through the
/// loader). Measures the managed heap after <c>warmUpSeconds</c> and at the end, and frame times; every
/// <c>sampleSeconds</c> of game time and at the end it takes a <see cref="SoakSample"/> of the clocks, memory and the
/// <see cref="SoakTimerProbe"/>, handed to <see cref="Sampled"/> as it is taken. Needs a new <see cref="Engine"/> (its
/// clocks are measured from zero) whose data folder is set; returns the report, leaving the world in the city.
/// </summary>
public sealed class SoakRun(int seed, double gameSeconds, double warmUpSeconds, double sampleSeconds = 600)
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly RandomStream random = new(seed * 7919);
    private readonly SoakLog log = new("Map opened", "Player died");
    private readonly FrameTimes frameTimes = new();
    private readonly SoakClock clock = new(FrameSeconds);
    private readonly List<SoakSample> samples = [];
    private readonly Stopwatch wall = new();
    private readonly long sampleFrames = Math.Max(1L, (long)Math.Round(sampleSeconds / FrameSeconds));
    private SoakTimerProbe? probe;
    private GameManager? lastHub;
    private Vector3 lastMarker;
    private int cityLoads;
    private int savePointSaves;
    private int waypoints;
    private int maxWanted;
    private long peakHeap;

    /// <summary>Told of each sample as it is taken (a long run prints them).</summary>
    public Action<SoakSample>? Sampled { get; init; }

    public SoakReport Run(Engine engine)
    {
        Log.AddSink(log);
        try
        {
            return Play(engine);
        }
        finally
        {
            Log.RemoveSink(log);
            Input.Device = null;
        }
    }

    private SoakReport Play(Engine engine)
    {
        wall.Start();
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadImmediately(BootstrapScene.BuildIndex);
        probe = SoakTimerProbe.Create(clock);
        Step(engine, (int)Math.Round(1.2 / FrameSeconds));
        if (Loader.Instance is not { } loader)
        {
            throw new InvalidOperationException("The bootstrap made no loader.");
        }

        loader.StartLoading(CityScene.BuildIndex, 0f);
        var input = new RandomPlayerInput(seed);
        Input.Device = input;
        var total = (long)Math.Round(gameSeconds / FrameSeconds);
        var warmUp = (long)Math.Round(warmUpSeconds / FrameSeconds);
        var nextAction = ActionGap();
        var heapAfterWarmUp = 0L;
        for (var frame = 0L; frame < total; frame++)
        {
            Step(engine, 1);
            if (frame == warmUp)
            {
                heapAfterWarmUp = Heap();
            }

            if (frame >= nextAction && InPlay() is { } hub)
            {
                nextAction = frame + ActionGap();
                if (random.Value < 0.5f)
                {
                    SaveAtSavePoint(engine, hub);
                }
                else
                {
                    hub.player!.TakeDamage(1000);
                }
            }
        }

        var end = samples.Count > 0 && samples[^1].Frames == clock.Frames ? samples[^1] : Sample();
        return new SoakReport
        {
            GameSeconds = clock.Real,
            WallSeconds = wall.Elapsed.TotalSeconds,
            Frames = clock.Frames,
            HeapAfterWarmUp = heapAfterWarmUp,
            HeapAtEnd = end.HeapBytes,
            PeakHeap = peakHeap,
            MedianFrameMs = frameTimes.Percentile(0.5),
            P99FrameMs = frameTimes.Percentile(0.99),
            WorstFrameMs = frameTimes.WorstMs,
            CityLoads = cityLoads,
            Deaths = log.CountOf("Player died"),
            SavePointSaves = savePointSaves,
            WaypointsPlaced = waypoints,
            MaxWantedLevel = maxWanted,
            ErrorCount = log.ErrorCount,
            WarningCount = log.WarningCount,
            FirstErrors = log.FirstErrors,
            FirstWarnings = log.FirstWarnings,
            Inputs = input.Counts,
            Samples = samples,
            End = end,
            WorstTimerFrames = probe!.WorstFrames,
            FirstTimerMiss = probe.FirstMiss,
        };
    }

    private long ActionGap() => (long)(random.Range(15f, 45f) / FrameSeconds);

    /// <summary>The city's hub while the player is alive, the game runs and no load is under way; else null.</summary>
    private static GameManager? InPlay() =>
        GameManager.Instance is { player: { IsAlive: true } } hub && Time.TimeScale > 0f && Loader.Instance is { IsLoading: false } ? hub : null;

    /// <summary>Puts the player into the nearest save point and counts the save when the money file was written again.</summary>
    private void SaveAtSavePoint(Engine engine, GameManager hub)
    {
        var player = hub.player!.Transform;
        var savePoint = GameObject.FindGameObjectsWithTag(GameTags.SavePoint).OrderBy(s => Vector3.Distance(s.Transform.Position, player.Position)).FirstOrDefault();
        if (savePoint == null)
        {
            return;
        }

        var file = SaveFiles.PathOf(SaveFiles.BankFile);
        var before = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        player.Position = savePoint.Transform.Position + new Vector3(0f, 1f, 0f);
        Step(engine, 10);
        if (File.Exists(file) && File.GetLastWriteTimeUtc(file) != before)
        {
            savePointSaves++;
        }
    }

    private void Step(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame(FrameSeconds);
            frameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            clock.FrameDone();
            Observe();
            if (probe != null && clock.Frames % sampleFrames == 0)
            {
                Sample();
            }
        }
    }

    private void Observe()
    {
        if (GameManager.Instance is not { } hub)
        {
            return;
        }

        if (hub != lastHub)
        {
            lastHub = hub;
            cityLoads++;
            lastMarker = hub.worldMarker?.Position ?? Vector3.Zero;
        }

        maxWanted = Math.Max(maxWanted, hub.wantedLevel);
        if (hub.worldMarker is { } marker && marker.Position != lastMarker)
        {
            lastMarker = marker.Position;
            waypoints++;
        }

        if (Time.FrameCount % 600 == 0)
        {
            peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false));
        }
    }

    private SoakSample Sample()
    {
        var sample = new SoakSample(
            clock.Real,
            clock.Scaled,
            wall.Elapsed.TotalSeconds,
            clock.Frames,
            Time.UnscaledElapsedDouble - clock.Real,
            Time.UnscaledElapsed - clock.Real,
            Time.ElapsedDouble - clock.Scaled,
            Heap(),
            Environment.WorkingSet,
            probe!.Calls,
            probe.Wakes,
            probe.Misses);
        samples.Add(sample);
        Sampled?.Invoke(sample);
        return sample;
    }

    private long Heap()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        peakHeap = Math.Max(peakHeap, heap);
        return heap;
    }
}
