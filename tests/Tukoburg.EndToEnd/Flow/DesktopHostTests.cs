/*
 * Runs the HostFixture scene once with a scripted mouse, then judges that run by its log and two
 * screenshots. The script presses the same spot at frames 61 and 231. Both pictures, at 90 and
 * 220, fall between the presses, so the overlay must still be up in them.
 */
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Flow;

/// <summary>The desktop host's sponsor overlay in a window: the countdown, the close button at its end, the reward after closing.</summary>
public sealed class DesktopHostTests
{
    [Fact]
    public void RewardedVideo_ShowsTheSponsorOverlay_AndRewardsOnlyAfterClosing()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-host-").FullName;
        var script = Path.Combine(folder, "close.txt");
        // The close button's centre: (1460, 850) in the 1920 × 1080 layout, in a 1280 × 720 window. Clicked early (ignored) and after the countdown.
        var lines = new List<string>();
        foreach (var frame in new[] { 60, 230 })
        {
            // The pointer is placed in all four frames, so it is on the button at both press and
            // release.
            for (var f = frame; f <= frame + 3; f++)
            {
                lines.Add($"{f} mouse move 973 567");
            }

            lines.Add($"{frame + 1} mouse down 0");
            lines.Add($"{frame + 3} mouse up 0");
        }

        File.WriteAllLines(script, lines);
        var counting = Path.Combine(folder, "counting.png");
        var done = Path.Combine(folder, "done.png");
        var (code, output) = GameProcess.RunLab(["--scene", "HostFixture", "--frames", "260", "--data", folder, "--script", script,
            "--screenshot", $"90={counting}", "--screenshot", $"220={done}"]);

        Assert.True(code == 0, output);
        Assert.Contains("Video advert AddMoney", output, StringComparison.Ordinal);
        // Single fails on no reward as well as on a second one.
        var granted = output.Split('\n').Single(l => l.Contains("HostFixture reward granted", StringComparison.Ordinal));
        // The line starts with its frame in brackets, so "[233] ..." gives 233.
        var frameOfReward = int.Parse(granted[1..granted.IndexOf(']', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
        // A reward from the early click would carry a frame near 63 and fail here.
        Assert.InRange(frameOfReward, 231, 240);

        var during = Picture.Load(counting);
        var after = Picture.Load(done);
        Assert.True(during.MeanBrightness(100, 100, 1080, 520) < 120, "the advert's dark card covers the scene");
        // Pictures count y from the top, the script from the bottom: 720 - 567 = 153, inside this
        // strip.
        Assert.True(after.MeanBrightness(900, 130, 140, 40) > during.MeanBrightness(900, 130, 140, 40) + 40, "the light close button appears at the end of the countdown");
    }
}
