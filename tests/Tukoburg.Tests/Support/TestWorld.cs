using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Tests.Support;

/// <summary>
/// A fresh headless engine per test: its own data folder, a captured log, a fixed frame step and optional scripted input.
/// Dispose it at the end of the test (the folder is removed).
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public TestWorld(int seed = 1, string? inputScript = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("tukoburg-test-").FullName;
        Application.PersistentDataPath = DataFolder;
        StoredSettings.Reload();
        Engine = new Engine(seed);
        Log.AddSink(LogSink);
        if (inputScript != null)
        {
            Input.Device = new ScriptedInputDevice(InputScript.Parse(inputScript));
        }
    }

    public Platform.Core.Engine Engine { get; }

    public string DataFolder { get; }

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> real seconds each.</summary>
    public void Frames(int frames, float frameSeconds = DefaultFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.RunFrame(frameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds, float frameSeconds = DefaultFrame) => Frames((int)MathF.Round(seconds / frameSeconds), frameSeconds);

    /// <summary>Errors logged so far (exceptions raised by components included).</summary>
    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        StoredSettings.Reload();
        Time.TimeScale = 1f;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by a failing test: the temp folder is cleaned by the system.
        }
    }
}
