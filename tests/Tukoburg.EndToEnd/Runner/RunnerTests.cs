/*
 * Starts the game as a separate process with different command-line options and checks the exit
 * code, the printed output and the files left behind. Rejected options are expected to end with
 * code 2 and a message starting with "tukoburg:", while a recording that fails to open must leave
 * the run successful. Each test gives the process a new temporary data folder. The headless tests
 * need no display; the window tests assert that there is one before they start anything.
 */
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Runner;

public sealed class RunnerTests
{
    [Fact]
    public void Headless_RunsTheFrameCountAndLogsToTheDataFolder()
    {
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        var (code, output) = GameProcess.Run(["--headless", "--frames", "30", "--data", data]);
        Assert.Equal(0, code);
        Assert.Contains("Headless run ended after 30 frames", output, StringComparison.Ordinal);
        // Reading the log from the temporary folder shows that --data took effect, which the
        // captured output alone would not.
        Assert.Contains("Scene 0", File.ReadAllText(Path.Combine(data, "tukoburg.log")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--bogus", "")]
    public void BadOption_ExitsWithAMessage(string option, string value)
    {
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        // An empty value stands for an option passed alone, since an empty string would otherwise
        // reach the game as an extra argument.
        string[] args = value.Length == 0 ? ["--headless", option] : ["--headless", "--data", data, option, value];
        var (code, output) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains("tukoburg:", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("folder/")]
    [InlineData("mix.mp3")]
    public void AudioOut_ThatIsNoWavFile_ExitsWithAMessage(string name)
    {
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        // Makes "folder" an existing directory, so the first two cases name a real folder and the
        // third differs only by its file extension.
        Directory.CreateDirectory(Path.Combine(data, "folder"));
        var (code, output) = GameProcess.Run(["--headless", "--frames", "5", "--data", data, "--audio-out", Path.Combine(data, name)]);
        Assert.Equal(2, code);
        Assert.Contains("tukoburg: --audio-out", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AudioOut_ThatCannotBeWritten_IsLoggedAndTheGameRunsSilent()
    {
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        // A regular file stands where the recording's parent folder would be, so the folder cannot
        // be created. The name still ends in .wav, so the path passes the option check and the
        // failure comes later, when the recording is opened; hence code 0 here and not 2.
        var blocker = Path.Combine(data, "not-a-folder");
        File.WriteAllText(blocker, "a file where the recording's folder should be");
        var (code, output) = GameProcess.Run(["--headless", "--frames", "30", "--data", data, "--audio-out", Path.Combine(blocker, "mix.wav")]);
        Assert.Equal(0, code);
        Assert.Contains("Audio: cannot write the recording", output, StringComparison.Ordinal);
        Assert.Contains("Headless run ended after 30 frames", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AudioOut_RecordsTheFramesRealTime_InAFolderMadeForIt()
    {
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        // The "new" folder does not exist beforehand, so the run has to create it.
        var wav = Path.Combine(data, "new", "mix.wav");
        var (code, output) = GameProcess.Run(["--headless", "--frames", "90", "--data", data, "--audio-out", wav]);
        Assert.Equal(0, code);
        // 90 frames in 1.500 s means 1/60 s of sound per frame, however fast the headless run
        // really goes. The next check holds the file to exactly that many samples.
        Assert.Contains("Audio: recorded 1.500 s to", output, StringComparison.Ordinal);
        Assert.Equal(90 * Recording.SamplesPerFrame, Recording.Load(wav).Length);
    }

    [Fact]
    public void Window_OpensRunsAndCloses()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        var (code, output) = GameProcess.Run(["--frames", "20", "--data", data]);
        Assert.Equal(0, code);
        Assert.Contains("Window closed after 20 frames", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Window_ShowsTheLitTestScene()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        var shot = Path.Combine(data, "test-scene.png");
        // No --size is passed, so the 1280 x 720 check below also pins the default window size.
        var (code, _) = GameProcess.RunLab(["--scene", "TestScene", "--frames", "40", "--screenshot", $"30={shot}", "--data", data]);
        Assert.Equal(0, code);
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Both samples lie on the middle column, 40 pixels from the top and bottom edges, away
        // from the boxes in the middle band.
        var (skyR, _, skyB, _) = picture[640, 40];
        var (groundR, groundG, _, _) = picture[640, 680];
        Assert.True(skyB > skyR, "the sky is blue above the horizon");
        Assert.True(groundG > groundR, "the ground is green below");
        // Flat, unlit boxes would bring only a few colours into this region; shading spreads them
        // over many.
        Assert.True(picture.DistinctColours(200, 240, 880, 200) > 50, "the lit boxes are drawn with shading");
    }
}
