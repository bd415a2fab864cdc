using System.Globalization;
using System.Numerics;
using Tukoburg.Game;
using Tukoburg.Game.City;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Phone;

/// <summary>
/// A headless world for the phone: a ground slab, the player standing at (0, 1, 0) facing +z, the city's managers
/// (with their vehicle templates and sound bank), the bank, the HUD with the phone, a recording host and application
/// host, and a pictures folder of its own.
/// </summary>
internal sealed class PhoneRig : IDisposable
{
    private static readonly CityPlan Plan = new(7);

    public PhoneRig(int money = Bank.StartMoney)
    {
        World = new TestWorld(inputScript: "0 screen 1920 1080");
        MyPlayerPrefs.SessionCountKey.Write(1);
        HostBridge.Activity = Host;
        Application.Host = Desktop;
        PicturesFolder.Path = Pictures;
        var ground = new GameObject("Ground") { Tag = GameTags.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        Player = PlayerPrefab.Build(new Vector3(0f, 1f, 0f), 0f);
        Hub = CityManagers.Build().GetComponent<GameManager>()!;
        Bank = new GameObject("Bank").AddComponent<Bank>();
        Bank.MyMoney = money;
        Ui = HudBuilder.Build(Plan).GetComponent<UIManager>()!;
        Phone = Ui.GameObject.GetComponentInChildren<ITuko>(includeInactive: true)!;
        Share = Phone.GetComponent<ShareImage>()!;
        World.Frames(2);
    }

    public TestWorld World { get; }

    public RecordingHost Host { get; } = new();

    public RecordingDesktop Desktop { get; } = new();

    public string Pictures { get; } = Directory.CreateTempSubdirectory("tukoburg-pictures-").FullName;

    public PlayerController Player { get; }

    public GameManager Hub { get; }

    public Bank Bank { get; }

    public UIManager Ui { get; }

    public ITuko Phone { get; }

    public ShareImage Share { get; }

    /// <summary>The action message last shown.</summary>
    public string Message => Ui.actionText.Value;

    /// <summary>A population manager that spawns nobody, holding one living pedestrian (or none).</summary>
    public AIManager People(bool withPedestrian)
    {
        var manager = new GameObject("AIManager").AddComponent<AIManager>();
        manager.manCount = manager.nearManCount = 0;
        if (withPedestrian)
        {
            manager.alivePeople.Add(new GameObject("Pedestrian").Transform);
        }

        return manager;
    }

    /// <summary>Objects whose name starts with <paramref name="name"/> (delivered vehicles are copies of a template of that name).</summary>
    public static List<GameObject> Named(string name) =>
        Scene.FindAll<Transform>().Select(t => t.GameObject).Where(g => g.Name.StartsWith(name, StringComparison.Ordinal) && g.Transform.Parent == null).ToList();

    /// <summary>Plays input lines (WHEN relative to the next frame) and runs until they are done and a pressed key was let go.</summary>
    public void Play(params string[] lines)
    {
        var start = Time.FrameCount + 1;
        var last = 0;
        var script = string.Join('\n', lines.Select(line =>
        {
            var parts = line.Split(' ', 2);
            var offset = int.Parse(parts[0], CultureInfo.InvariantCulture);
            last = Math.Max(last, offset);
            return $"{start + offset} {parts[1]}";
        }));
        Input.Device = new ScriptedInputDevice(InputScript.Parse(script));
        World.Frames(last + 3);
    }

    public void Dispose()
    {
        HostBridge.Activity = null;
        Application.Host = null;
        while (Tukoburg.Platform.Rendering.ScreenCapture.TryTakeRequest(out _))
        {
        }

        World.Dispose();
        Directory.Delete(Pictures, recursive: true);
    }
}

/// <summary>An application host that records the folders opened and the clipboard.</summary>
internal sealed class RecordingDesktop : IApplicationHost
{
    public List<string> Folders { get; } = [];

    public string? Clipboard { get; private set; }

    public void OpenBrowser(Uri address)
    {
    }

    public void OpenFolder(string path) => Folders.Add(path);

    public void SetClipboardText(string text) => Clipboard = text;

    public void Quit()
    {
    }
}
