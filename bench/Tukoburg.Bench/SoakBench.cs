using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;
using Tukoburg.Testing.Soak;

namespace Tukoburg.Bench;

/// <summary>
/// The long soak: 30 minutes of game time of the seeded random player in the city (the test suite runs three). Prints
/// the run's report and whether the save files load afterwards. Runs without a host, so advert calls are logged as
/// dropped warnings.
/// </summary>
public static class SoakBench
{
    private const double GameSeconds = 30 * 60;
    private const double WarmUpSeconds = 60;
    private const int Seed = 11;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-soak-").FullName;
        try
        {
            Application.PersistentDataPath = folder;
            StoredSettings.Reload();
            var engine = new Engine(Seed);
            var report = new SoakRun(Seed, GameSeconds, WarmUpSeconds).Run(engine);
            Console.Write(report);
            var guns = SaveFiles.LoadGuns();
            var money = SaveFiles.LoadMoney();
            var property = SaveFiles.LoadProperty();
            Console.WriteLine($"  save files: guns {(guns == null ? "unreadable" : "read")}, money {(money == null ? "unreadable" : money.TotalMoney + "$")}, property {(property == null ? "unreadable" : "read")}");
            Console.WriteLine($"  heap growth after warm-up: {(report.HeapAtEnd - report.HeapAfterWarmUp) / 1048576.0:F1} MB, ratio end/warm {(double)report.HeapAtEnd / report.HeapAfterWarmUp:F2}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
