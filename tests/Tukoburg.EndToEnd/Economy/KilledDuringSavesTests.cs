using System.Diagnostics;
using System.Globalization;
using Tukoburg.EndToEnd.Support;
using Tukoburg.Game.Economy;

namespace Tukoburg.EndToEnd.Economy;

/// <summary>
/// The game is killed outright (SIGKILL, as by a power cut or the system) while it saves again and again, many times over
/// with the same data folder: every time, the folder holds a loadable save, the old one or the new one. The saves come
/// from the pause menu's Save button, clicked every few frames with the cursor freed, and Q between them changes the
/// money, so each save differs from the one before.
/// </summary>
public sealed class KilledDuringSavesTests
{
    private const int Kills = 8;
    private const int MoneyStep = 50000;

    [Fact]
    public async Task KilledInTheMiddleOfFullSaves_ALoadableSaveIsThereEveryTime()
    {
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-kill-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = Path.Combine(data, "saves.script");
        File.WriteAllText(script, SaveAgainAndAgain(20000));
        string[] Arguments(int frames) =>
            ["--headless", "--scene", "2", "--size", "1280x720", "--data", data, "--script", script, "--frames", frames.ToString(CultureInfo.InvariantCulture)];

        var (code, output) = GameProcess.Run(Arguments(200));
        Assert.True(code == 0, output);
        var first = SavedGame.Read(data);
        Assert.True(first.Money > Bank.StartMoney, $"the first run saved {first.Money}");

        var lastModified = File.GetLastWriteTimeUtc(Path.Combine(data, "BankSave.marnu"));
        for (var run = 0; run < Kills; run++)
        {
            using var game = GameProcess.Start(Arguments(100000));
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            await WaitForASave(data, lastModified, game);
            await Task.Delay(20 + (run * 137 % 380)); // kills spread over the saves that follow the first

            game.Kill();
            await game.WaitForExitAsync();

            var saved = SavedGame.Read(data);
            Assert.Equal(first.Money % MoneyStep, saved.Money % MoneyStep);
            Assert.Empty(Directory.GetFiles(data, "*.damaged*"));
            lastModified = File.GetLastWriteTimeUtc(Path.Combine(data, "BankSave.marnu"));
        }

        // A last run starts from what the kills left: temporary files of interrupted saves are removed, nothing is damaged.
        var (lastCode, lastOutput) = GameProcess.Run(Arguments(60));
        Assert.True(lastCode == 0, lastOutput);
        Assert.DoesNotContain("ERROR", lastOutput, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(data, ".*.tmp"));
        Assert.True(SavedGame.Read(data).Money >= first.Money);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Pause, hold Alt to free the cursor, then click the Save button in the screen's centre every three frames, with Q between clicks.</summary>
    private static string SaveAgainAndAgain(int frames)
    {
        var s = new InputScript();
        s.Line(10, "key press P");
        s.Line(20, "key down LeftAlt");
        for (var f = 30; f < frames; f += 4)
        {
            s.Click(f, 640, 360);
            s.Line(f + 3, "key press Q");
        }

        return s.ToString();
    }

    private static async Task WaitForASave(string data, DateTime after, Process game)
    {
        var watch = Stopwatch.StartNew();
        while (File.GetLastWriteTimeUtc(Path.Combine(data, "BankSave.marnu")) <= after)
        {
            Assert.False(game.HasExited, "the game runs until it is killed");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the game saves within 30 s of its start");
            await Task.Delay(10);
        }
    }
}
