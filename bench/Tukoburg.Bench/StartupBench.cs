using System.Diagnostics;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.Scenes;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Bench;

/// <summary>
/// The headless part of a launch, cold: the loading music's rendering and the bootstrap scene's and the menu's builds,
/// in milliseconds. The data folder (in the temporary folder) outlives the run, so the first run paints the pictures
/// and keeps them, and later runs read them; each run says which.
/// </summary>
public static class StartupBench
{
    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tukoburg-bench-startup");
        var pictures = Directory.Exists(Path.Combine(folder, PictureStore.FolderName)) ? "pictures read from the data folder" : "pictures painted";
        Application.PersistentDataPath = folder;
        StoredSettings.Reload();
        Console.WriteLine($"startup: load average {LoadAverage.Read()}");
        Time("loading music rendered", () => _ = BootstrapSceneMusic.LoadingLoop);
        var engine = new Engine(seed: 1);
        GameScenes.Register(engine.Scenes);
        Time($"bootstrap scene built, {pictures}", () => engine.Scenes.LoadImmediately(BootstrapScene.BuildIndex));
        Time($"menu scene built, {pictures}", () => engine.Scenes.LoadImmediately(MenuScene.BuildIndex));
    }

    private static void Time(string what, Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        Console.WriteLine($"startup: {what}: {clock.Elapsed.TotalMilliseconds:F0} ms");
    }
}
