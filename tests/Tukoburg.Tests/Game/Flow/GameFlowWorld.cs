using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Flow;

/// <summary>
/// A headless world with the game's scenes, a recording host and browser, booted from scene 0 on a device with
/// <c>memoryMegabytes</c> of memory. Dispose it at the end of the test.
/// </summary>
public sealed class GameFlowWorld : IDisposable
{
    public GameFlowWorld(int memoryMegabytes = 3000, string? inputScript = null)
    {
        World = new TestWorld(inputScript: inputScript);
        Application.SystemMemorySize = memoryMegabytes;
        HostBridge.Activity = Host;
        Application.Host = Browser;
        GameScenes.Register(World.Engine.Scenes);
        World.Engine.Scenes.LoadImmediately(BootstrapScene.BuildIndex);
    }

    public TestWorld World { get; }

    public RecordingHost Host { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public static MenuUI Menu => Scene.FindFirst<MenuUI>() ?? throw new InvalidOperationException("The menu is not loaded.");

    public static Loader Loader => Loader.Instance ?? throw new InvalidOperationException("No loader.");

    public static ProgressManager Holder => ProgressManager.Instance ?? throw new InvalidOperationException("No settings holder.");

    /// <summary>Runs the bootstrap's second and the menu's first frame.</summary>
    public MenuUI BootToMenu()
    {
        World.Seconds(1.1f);
        return Menu;
    }

    public void Dispose()
    {
        HostBridge.Activity = null;
        Application.Host = null;
        World.Dispose();
    }
}
