using System.Globalization;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;
using Tukoburg.Testing.Soak;

namespace Tukoburg.Bench;

/// <summary>
/// The long soak: hours of game time (the argument, default 2) of the seeded random player in the city at 1/60 s frames
/// as fast as they run (the test suite runs three minutes). Prints a sample every 10 game minutes as it goes (clock
/// drift, managed heap, working set, timers), then the run's report and whether the save files load afterwards. Runs
/// without a host, so advert calls are logged as dropped warnings.
/// </summary>
public static class SoakBench
{
    public const double DefaultHours = 2;
    private const double WarmUpSeconds = 60;
    private const double SampleSeconds = 600;
    private const int Seed = 11;

    public static void Run(double hours)
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-soak-").FullName;
        try
        {
            Application.PersistentDataPath = folder;
            StoredSettings.Reload();
            var engine = new Engine(Seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {hours:0.##} h of game time, a sample every {SampleSeconds / 60:F0} game minutes"));
            var run = new SoakRun(Seed, hours * 3600, WarmUpSeconds, SampleSeconds) { Sampled = s => Console.WriteLine(s) };
            var report = run.Run(engine);
            Console.Write(report);
            var guns = SaveFiles.LoadGuns();
            var money = SaveFiles.LoadMoney();
            var property = SaveFiles.LoadProperty();
            Console.WriteLine($"  save files: guns {(guns == null ? "unreadable" : "read")}, money {(money == null ? "unreadable" : money.TotalMoney + "$")}, property {(property == null ? "unreadable" : "read")}");
            Console.WriteLine($"  heap growth after warm-up: {(report.HeapAtEnd - report.HeapAfterWarmUp) / 1048576.0:F1} MB, ratio end/warm {(double)report.HeapAtEnd / report.HeapAfterWarmUp:F2}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  speed: {report.GameSeconds / report.WallSeconds:F1} × real time"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
