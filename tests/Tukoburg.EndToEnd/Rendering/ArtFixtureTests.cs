using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Rendering;

/// <summary>Draws the art fixtures in a window: every view comes up without errors as a full, colourful picture under a blue sky.</summary>
public sealed class ArtFixtureTests
{
    [Theory]
    [InlineData("ArtFixture")]
    [InlineData("ArtFixtureAerial")]
    [InlineData("ArtFixtureLineUp")]
    [InlineData("ArtFixtureWeapons")]
    [InlineData("ArtFixturePeople")]
    public void ArtFixture_Drawn_IsAColourfulCityUnderABlueSky(string scene)
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        var shot = Path.Combine(data, "shots", $"{scene}.png");
        var (code, output) = GameProcess.RunLab(["--scene", scene, "--frames", "8", "--size", "960x540", "--screenshot", $"6={shot}", "--data", data]);
        Assert.True(code == 0, output);
        // The game's own log (native libraries may still print their own notes, such as a missing sound card).
        var log = File.ReadAllText(Path.Combine(data, "tukoburg.log"));
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.DoesNotContain("WARN", log, StringComparison.Ordinal);
        var picture = Picture.Load(shot);
        Assert.True(picture.DistinctColours(0, 0, picture.Width, picture.Height) > 400, "the picture is flat");
        var bluish = 0;
        var band = picture.Height / 8;
        for (var y = 0; y < band; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var (r, _, b, _) = picture[x, y];
                bluish += b > r + 20 ? 1 : 0;
            }
        }

        Assert.True(bluish > picture.Width * band / 2, $"only {bluish} of {picture.Width * band} pixels at the top are sky or glass blue");
    }
}
