using Tukoburg.Desktop.Audio;
using Tukoburg.Game.Scenes;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Desktop.Runner;

/// <summary>One run of the game: the engine with its scenes, the log, the input script and the screenshot points.</summary>
public sealed class GameSession : IDisposable
{
    public const double FixedFrameSeconds = 1.0 / 60.0;

    private readonly RunnerOptions options;
    private readonly List<StreamWriter> logFiles = [];
    private readonly AudioRecorder? recorder;

    public GameSession(RunnerOptions options, IInputDevice? device, RunnerExtensions extensions)
    {
        this.options = options;
        if (options.DataFolder != null)
        {
            Application.PersistentDataPath = Path.GetFullPath(options.DataFolder);
            Directory.CreateDirectory(Application.PersistentDataPath);
        }

        Log.AddSink(new TextLogSink(Console.Out));
        OpenLogFile(Path.Combine(Application.PersistentDataPath, "tukoburg.log"));
        AtomicFile.RemoveStaleTemporaryFiles(Application.PersistentDataPath);
        if (options.LogPath != null)
        {
            OpenLogFile(options.LogPath);
        }

        Engine = new Engine(options.Seed);
        if (options.AudioOutPath != null)
        {
            recorder = AudioRecorder.Start(options.AudioOutPath);
        }

        Input.Device = options.ScriptPath == null ? device : new ScriptedInputDevice(InputScript.Parse(File.ReadAllText(options.ScriptPath)), device);
        GameScenes.Register(Engine.Scenes);
        extensions.RegisterScenes?.Invoke(Engine.Scenes);
        Engine.Scenes.SceneLoaded += _ => ReleaseBuildGarbage();
        Engine.Scenes.LoadImmediately(ResolveScene(options.Scene));
    }

    public Engine Engine { get; }

    /// <summary>True when the mix goes to a file (then the sound device stays closed: one output pulls the mixer).</summary>
    public bool RecordsAudio => options.AudioOutPath != null;

    public bool Finished => Application.QuitRequested || (options.Frames is { } limit && Time.FrameCount >= limit);

    /// <summary>Runs one frame; <paramref name="wallSeconds"/> is used unless frames are fixed.</summary>
    public void Step(double wallSeconds)
    {
        if (options.Screenshots.TryGetValue(Time.FrameCount, out var paths))
        {
            foreach (var path in paths)
            {
                if (options.Headless)
                {
                    Log.Info($"Screenshot {path} skipped: nothing is drawn in a headless run");
                }
                else
                {
                    ScreenCapture.CaptureScreenshot(path);
                }
            }
        }

        Engine.RunFrame(options.FixedFrames ? FixedFrameSeconds : wallSeconds);
        recorder?.Record(Time.UnscaledDeltaDouble);
    }

    /// <summary>
    /// A scene's build leaves tens of megabytes of scratch (painting, mesh merging, navigation and physics set-up); it
    /// is collected and its memory given back at once, behind the loading screen, instead of adding to the city's peak.
    /// </summary>
    private static void ReleaseBuildGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private int ResolveScene(string? scene)
    {
        if (scene == null)
        {
            return 0;
        }

        foreach (var info in Engine.Scenes.Registered)
        {
            if (info.Name == scene || info.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) == scene)
            {
                return info.BuildIndex;
            }
        }

        throw new ArgumentException($"No scene is named or numbered \"{scene}\". Known: {string.Join(", ", Engine.Scenes.Registered.Select(s => $"{s.BuildIndex} {s.Name}"))}");
    }

    private void OpenLogFile(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var writer = new StreamWriter(full, append: false);
        logFiles.Add(writer);
        Log.AddSink(new TextLogSink(writer));
    }

    public void Dispose()
    {
        recorder?.Dispose();
        foreach (var writer in logFiles)
        {
            writer.Dispose();
        }
    }
}
