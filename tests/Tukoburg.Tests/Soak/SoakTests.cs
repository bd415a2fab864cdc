using Tukoburg.Desktop.Host;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Host;
using Tukoburg.Testing.Soak;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;

namespace Tukoburg.Tests.Soak;

/// <summary>
/// The short soak: three minutes of game time of a random player in the city (the long form is the "soak" benchmark).
/// Nothing may raise or log an error, the managed heap must stay flat after warm-up, the engine's clocks must keep to
/// the frame count and its timers and routine waits to their frames, and the save files written by deaths and save
/// points must load again.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const double GameSeconds = 180;
    private const double WarmUpSeconds = 45;
    private const double SampleSeconds = 60;

    /// <summary>Growth allowed between warm-up and the end: a quarter of the warm heap plus 24 MB of slack.</summary>
    private static long HeapBound(long warm) => warm + (warm / 4) + (24L << 20);

    private const int Seed = 11;

    [Fact]
    public void RandomPlayer_ThreeMinutesInTheCity_NoErrorsFlatHeapAndReadableSaves()
    {
        const int seed = Seed;
        using var world = new TestWorld(seed);
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        SoakReport report;
        try
        {
            report = new SoakRun(seed, GameSeconds, WarmUpSeconds, SampleSeconds).Run(world.Engine);
        }
        finally
        {
            HostBridge.Activity = null;
        }

        output.WriteLine(report.ToString());
        Assert.True(report.ErrorCount == 0, report.ToString());
        Assert.True(report.HeapAtEnd <= HeapBound(report.HeapAfterWarmUp), report.ToString());
        Assert.True(report is { Deaths: > 0, CityLoads: > 1, SavePointSaves: > 0, WaypointsPlaced: > 0 }, "the run died, reloaded, saved and placed a waypoint: " + report);
        Assert.True(Math.Abs(report.End.RealClockDrift) < 1e-6 && Math.Abs(report.End.ScaledClockDrift) < 1e-4, report.ToString());
        Assert.True(report.End is { TimerCalls: > 1, RoutineWakes: >= 3, TimerMisses: 0 }, report.ToString());

        Assert.NotNull(SaveFiles.LoadGuns());
        Assert.NotNull(SaveFiles.LoadMoney());
        Assert.NotNull(SaveFiles.LoadProperty());
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*" + SaveFiles.DamagedSuffix));
    }
}
