using System.Text.Json;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.UI;

/// <summary>
/// The skin screen in a window: the character screen, CHANGE LOOK, the blue swatch's video lock through the desktop
/// host's sponsor card, the choice stored; then the city with that data folder dresses the player in blue, as the
/// seated driver of the car parked ahead shows in the chase view.
/// </summary>
public sealed class SkinSelectionTests
{
    [Fact]
    public void UnlockingBlueInTheMenu_StoresIt_AndThePlayerWearsItInTheCity()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-skin-").FullName;
        string Shot(string name) => Path.Combine(data, name + ".png");

        var menu = new InputScript();
        menu.Click(130, 266, 260);
        menu.Click(160, 793, 274);
        menu.Click(190, 484, 393);
        menu.Click(420, 973, 567);
        var (code, output) = GameProcess.Run(["--scene", "Menu", "--frames", "450", "--size", "1280x720", "--data", data,
            "--script", menu.WriteTo(Path.Combine(data, "menu.txt")),
            "--screenshot", $"185={Shot("locks")}", "--screenshot", $"300={Shot("advert")}", "--screenshot", $"445={Shot("chosen")}"]);
        Assert.True(code == 0, output);
        Assert.Contains("打开更换皮肤", output, StringComparison.Ordinal);
        Assert.Contains("解锁皮肤1", output, StringComparison.Ordinal);
        Assert.Contains("回调成功", output, StringComparison.Ordinal);
        using (var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))))
        {
            var ints = stored.RootElement.GetProperty("ints");
            Assert.Equal(1, ints.GetProperty("Skin").GetInt32());
            Assert.Equal(1, ints.GetProperty("SkinUnlocked1").GetInt32());
        }

        // The blue swatch's lock is gone and the ring moved to it; green is still locked (its dark cover).
        static bool Blue(byte r, byte g, byte b) => b > r + 80 && b > g + 40;
        var locks = Picture.Load(Shot("locks"));
        var chosen = Picture.Load(Shot("chosen"));
        Assert.True(locks.Count(450, 293, 68, 68, Blue) < 500, "the blue swatch starts under its lock");
        Assert.True(chosen.Count(450, 293, 68, 68, Blue) > 3000, "the blue swatch is open after the video");
        Assert.True(chosen.MeanBrightness(554, 293, 68, 68) < 90, "the green swatch is still locked");

        // The city: step to the car ahead and get in; the chase view shows the driver in the blue hoodie.
        var settings = File.ReadAllText(Path.Combine(data, "settings.json")).Replace("\"ints\": {", "\"ints\": { \"SC\": 1,", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(data, "settings.json"), settings);
        var city = new InputScript();
        city.Line(60, "key down A");
        city.Line(94, "key up A");
        city.Line(100, "key down W");
        city.Line(180, "key up W");
        city.Line(180, "key press F");
        (code, output) = GameProcess.Run(["--scene", "City", "--frames", "260", "--size", "1280x720", "--data", data,
            "--script", city.WriteTo(Path.Combine(data, "city.txt")), "--screenshot", $"255={Shot("driving")}"]);
        Assert.True(code == 0, output);
        Assert.Contains("ssssssssss=========Tuko hoodie Blue", output, StringComparison.Ordinal);
        Assert.Contains("Driving CityCar", output, StringComparison.Ordinal);
    }
}
