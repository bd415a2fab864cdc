using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Economy;

/// <summary>
/// Money earned in the city survives a save at a save point and a new start with the same data folder: the player
/// picks up the cash bundle ahead of the start, takes 50000 with Q, walks into the save point 12 m ahead and quits;
/// the next start shows the saved amount.
/// </summary>
public sealed class SaveAndStartAgainTests
{
    private const string Size = "1280x720";

    /// <summary>The money read-out's digits beyond the width of "100$", in a 1280 × 720 picture.</summary>
    private const int DigitsX = 150;
    private const int DigitsY = 66;
    private const int DigitsWidth = 150;
    private const int DigitsHeight = 36;

    private const string Script = """
        # look down at the first cash bundle, collect it, take 50000, look up and walk into the save point
        20 mouse delta -42 -110
        40 key press F
        50 key press Q
        60 mouse delta 42 110
        70 key down W
        160 key up W
        """;

    [Fact]
    public void CashAndMoneySavedAtTheSavePoint_AreThereAfterTheNextStart()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = Path.Combine(data, "save.script");
        File.WriteAllText(script, Script);

        var first = Run(data, ["--script", script, "--frames", "200"], 30, 45, 190);
        Assert.Contains("] Cash", first.Output, StringComparison.Ordinal);
        var saved = SavedMoney(Path.Combine(data, "BankSave.marnu"));
        Assert.InRange(saved, 100 + 50000 + 10, 100 + 50000 + 35);
        Assert.True(GreenDigits(first.Shots[0]) < 20, "before the pickup the read-out shows 100$");

        var second = Run(data, ["--frames", "40"], 30);
        Assert.Contains("No save game for Property found", first.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("No save game for Property found", second.Output, StringComparison.Ordinal);
        Assert.True(GreenDigits(second.Shots[0]) > 150, $"after the new start the read-out shows {saved}$ (green pixels {GreenDigits(second.Shots[0])})");
        Assert.Equal(saved, SavedMoney(Path.Combine(data, "BankSave.marnu")));
    }

    private static (string Output, Picture[] Shots) Run(string data, string[] options, params int[] frames)
    {
        var arguments = new List<string> { "--scene", "2", "--size", Size, "--data", data };
        arguments.AddRange(options);
        foreach (var frame in frames)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Path.Combine(data, $"{Path.GetFileName(data)}-{options.Length}-{frame}.png")}"]);
        }

        var (code, output) = GameProcess.Run(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        return (output, [.. frames.Select(f => Picture.Load(Path.Combine(data, $"{Path.GetFileName(data)}-{options.Length}-{f}.png")))]);
    }

    /// <summary>The wallet in the bank file: the one Int32 member, written inline just before the closing record (byte 11).</summary>
    private static int SavedMoney(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(11, bytes[^1]);
        return BitConverter.ToInt32(bytes, bytes.Length - 5);
    }

    /// <summary>Bright green pixels where the read-out's digits run past "100$".</summary>
    private static int GreenDigits(Picture picture)
    {
        var count = 0;
        for (var y = DigitsY; y < DigitsY + DigitsHeight; y++)
        {
            for (var x = DigitsX; x < DigitsX + DigitsWidth; x++)
            {
                var p = picture[x, y];
                if (p.G > 150 && p.G > p.R + 40 && p.G > p.B + 40)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
