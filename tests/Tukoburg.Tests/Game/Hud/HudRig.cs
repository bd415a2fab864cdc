using System.Globalization;
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>A headless world with the player, the hub with a waypoint object, and the HUD, on a 1920 × 1080 screen.</summary>
internal sealed class HudRig : IDisposable
{
    public static readonly CityPlan Plan = new(7);

    public HudRig(Vector3? playerPosition = null, float playerYaw = 0f, bool firstStart = false, int? fpsSetting = null, Action? beforeHud = null)
    {
        World = new TestWorld(inputScript: "0 screen 1920 1080");
        if (!firstStart)
        {
            Tukoburg.Game.Economy.MyPlayerPrefs.SessionCountKey.Write(1);
        }

        if (fpsSetting is { } fps)
        {
            Tukoburg.Game.Economy.MyPlayerPrefs.FpsKey.Write(fps);
        }

        Player = PlayerPrefab.Build(playerPosition ?? new Vector3(100f, 1f, -50f), playerYaw);
        Marker = new GameObject("World marker").Transform;
        Hub = new GameObject("GameManager").AddComponent<GameManager>();
        Hub.worldMarker = Marker;
        beforeHud?.Invoke();
        Root = HudBuilder.Build(Plan);
        Ui = UIManager.Instance!;
        World.Frames(2);
    }

    public TestWorld World { get; }

    public PlayerController Player { get; }

    public GameManager Hub { get; }

    public Transform Marker { get; }

    public GameObject Root { get; }

    public UIManager Ui { get; }

    /// <summary>
    /// Plays input lines (WHEN relative to the next frame: 0 is the next frame) and runs until they are done and a
    /// pressed key has been let go again.
    /// </summary>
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

    /// <summary>The alpha of the canvas group at a path below the HUD's root.</summary>
    public float GroupAlpha(string path) => Root.Transform.Find(path)!.GameObject.GetComponent<CanvasGroup>()!.Alpha;

    public void Dispose() => World.Dispose();
}
