using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Weapons;

/// <summary>
/// A test world with the player's body (tagged "Player") and its camera carrying a <see cref="Shooter"/>, a fire
/// button, the sound bank and the game manager with a grenade template. Weapons are added bare (no models or clips).
/// </summary>
internal sealed class WeaponRig : IDisposable
{
    public WeaponRig(float eyeHeight = 1.6f)
    {
        World = new TestWorld();
        Body = new GameObject("Player") { Tag = GameTags.Player };
        Eye = new GameObject("Main Camera", Body.Transform) { Tag = "MainCamera" };
        Eye.Transform.LocalPosition = new Vector3(0f, eyeHeight, 0f);
        Eye.AddComponent<Camera>();
        var bank = new GameObject("Bank");
        BankSource = bank.AddComponent<AudioSource>();
        Bank = bank.AddComponent<AudioManager>();
        Hub = new GameObject("Hub").AddComponent<GameManager>();
        Hub.grenade = GameObject.CreateTemplate("Grenade");
        Hub.grenade.AddComponent<Rigidbody>();
        Hub.grenade.AddComponent<SphereCollider>().Radius = 0.05f;
        Fire = new GameObject("Fire").AddComponent<TouchControls>();
    }

    public TestWorld World { get; }

    public GameObject Body { get; }

    public GameObject Eye { get; }

    public AudioSource BankSource { get; }

    public AudioManager Bank { get; }

    public GameManager Hub { get; }

    public TouchControls Fire { get; }

    public Shooter? Shooter { get; private set; }

    /// <summary>A hidden weapon under the camera with the given values and no animator.</summary>
    public Weapon AddWeapon(WeaponType type, float timeGap = 0.1f, int magSize = 6, int ammo = 100, int range = 100)
    {
        var go = new GameObject(type.ToString(), Eye.Transform);
        go.SetActive(false);
        var weapon = go.AddComponent<Weapon>();
        weapon.type = type;
        weapon.timeGap = timeGap;
        weapon.magSize = magSize;
        weapon.ammo = ammo;
        weapon.range = range;
        return weapon;
    }

    /// <summary>The shooter with <paramref name="guns"/>, the first taken in hand when the scene starts.</summary>
    public Shooter Arm(params Weapon[] guns)
    {
        Shooter = Eye.AddComponent<Shooter>();
        Shooter.Guns = [.. guns];
        Shooter.CurrentGun = guns[0];
        Shooter.Firetouch = Fire;
        Shooter.startGun = 0;
        World.Frames(1);
        return Shooter;
    }

    public void Press() => Fire.OnPointerDown(new PointerEventData(0));

    public void Release() => Fire.OnPointerUp(new PointerEventData(0));

    /// <summary>A static box tagged <paramref name="tag"/> centred <paramref name="distance"/> m ahead of the eye's foot point.</summary>
    public static GameObject Target(string tag, float distance, float height = 2f, Vector3? size = null)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(0f, height, distance);
        go.AddComponent<BoxCollider>().Size = size ?? new Vector3(1f, 4f, 0.4f);
        return go;
    }

    /// <summary>A free body without gravity tagged "NPC".</summary>
    public static Rigidbody LooseBody(Vector3 position)
    {
        var go = new GameObject("Loose") { Tag = GameTags.Npc };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    /// <summary>How many voices of <paramref name="clip"/> the bank's source has sounding.</summary>
    public int Sounding(AudioClip? clip)
    {
        var voices = Engine.Current.GetSystem<AudioSystem>().Voices;
        var count = 0;
        for (var i = 0; i < voices.HighWater; i++)
        {
            ref var voice = ref voices[i];
            if (voice.Id != 0 && !voice.Released && voice.Source == BankSource && voice.Clip == clip)
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose() => World.Dispose();
}
