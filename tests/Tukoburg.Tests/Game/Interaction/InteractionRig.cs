using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Game.Interaction;

/// <summary>
/// The player standing (settled) at the origin on a ground slab (top at y = 0) facing +Z, with his arsenal, the game manager, the
/// sound bank, the effects manager (with music notes) and the HUD: everything the view's context buttons go through.
/// </summary>
internal sealed class InteractionRig : IDisposable
{
    private static readonly CityPlan Plan = new(7);

    public InteractionRig()
    {
        World = new TestWorld(inputScript: "0 screen 1920 1080");
        MyPlayerPrefs.SessionCountKey.Write(1);
        Ground();
        Player = PlayerPrefab.Build(new Vector3(0f, 1.05f, 0f), 0f);
        var view = Player.GetComponentInChildren<Tukoburg.Platform.Rendering.Camera>()!.Transform;
        Grabber = view.GetComponent<Grabber>() ?? view.GameObject.AddComponent<Grabber>();
        Shooter = view.GetComponent<Shooter>() ?? ArsenalPrefab.AddTo(view);

        var managers = CityManagers.Build();
        Bank = managers.GetComponent<AudioManager>()!;
        Hub = managers.GetComponent<GameManager>()!;
        Fx = managers.GetComponent<FxManager>()!;
        HudBuilder.Build(Plan);
        Hud = UIManager.Instance!;
        World.Seconds(0.5f);
    }

    public TestWorld World { get; }

    public PlayerController Player { get; }

    public Grabber Grabber { get; }

    public Shooter Shooter { get; }

    public AudioManager Bank { get; }

    public GameManager Hub { get; }

    public FxManager Fx { get; }

    public UIManager Hud { get; }

    /// <summary>The camera's position, world.</summary>
    public Vector3 Eye => Grabber.Transform.Position;

    /// <summary>The six buttons the grabber decides on, by the name the HUD gives them.</summary>
    public IReadOnlyDictionary<string, GameObject> ContextButtons => new Dictionary<string, GameObject>
    {
        ["money"] = Hud.moneyButton,
        ["weapon"] = Hud.weaponBuyButton,
        ["ammo"] = Hud.ammoButton,
        ["grab"] = Hud.grabBtn,
        ["door"] = Hud.doorBtn,
        ["garage"] = Hud.garageBtn,
    };

    /// <summary>The names of the context buttons shown now.</summary>
    public string[] ShownButtons => [.. ContextButtons.Where(b => b.Value.ActiveSelf).Select(b => b.Key).Order()];

    /// <summary>The clips sounding now on the sound bank's sources (effects, interface, music).</summary>
    public AudioClip[] BankClips
    {
        get
        {
            var voices = Engine.Current.GetSystem<AudioSystem>().Voices;
            var clips = new List<AudioClip>();
            for (var slot = 0; slot < voices.HighWater; slot++)
            {
                var voice = voices[slot];
                if (voice.Id != 0 && !voice.Released && voice.Source?.GameObject == Bank.GameObject && voice.Clip != null)
                {
                    clips.Add(voice.Clip);
                }
            }

            return [.. clips];
        }
    }

    /// <summary>Puts the weapon whose object is named <paramref name="rigName"/> in hand.</summary>
    public void Wield(string rigName) => Shooter.CurrentGun = Shooter.Guns.Single(g => g.Name == rigName);

    /// <summary>A static box tagged <paramref name="tag"/> whose centre lies <paramref name="distance"/> metres straight ahead of the eye.</summary>
    public GameObject Ahead(string tag, float distance, float size = 0.2f, int layer = 0)
    {
        var box = StaticBox(tag, Eye + new Vector3(0f, 0f, distance), new Vector3(size, size, size), layer);
        box.Tag = tag;
        return box;
    }

    /// <summary>Runs long enough for the next two looks of the grabber.</summary>
    public void Look() => World.Seconds(Grabber.CheckPeriod * 2f);

    public void Dispose() => World.Dispose();
}
