using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hub;

/// <summary>
/// A test world with a player (a body tagged "Player" whose child is the main camera with its look control) and the
/// city's managers' object as the scene builder makes it.
/// </summary>
internal sealed class HubRig : IDisposable
{
    public HubRig()
    {
        World = new TestWorld();
        Player = new GameObject("Player") { Tag = GameTags.Player };
        var eye = new GameObject("Main Camera", Player.Transform) { Tag = "MainCamera" };
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eye.AddComponent<Camera>();
        Look = eye.AddComponent<Look>();
        Look.sensitivity = 10f;
        Player.AddComponent<CharacterController>();
        Controller = Player.AddComponent<PlayerController>();
        Managers = CityManagers.Build();
        Hub = Managers.GetComponent<GameManager>()!;
        Fx = Managers.GetComponent<FxManager>()!;
        Bank = Managers.GetComponent<AudioManager>()!;
        BankSource = Managers.GetComponent<AudioSource>()!;
    }

    public TestWorld World { get; }

    public GameObject Player { get; }

    public Look Look { get; }

    public PlayerController Controller { get; }

    public GameObject Managers { get; }

    public GameManager Hub { get; }

    public FxManager Fx { get; }

    public AudioManager Bank { get; }

    public AudioSource BankSource { get; }

    /// <summary>How many voices of <paramref name="clip"/> the bank's sources (effects, interface, music) have sounding.</summary>
    public int Sounding(AudioClip? clip)
    {
        var voices = Engine.Current.GetSystem<AudioSystem>().Voices;
        var count = 0;
        for (var i = 0; i < voices.HighWater; i++)
        {
            ref var voice = ref voices[i];
            if (voice.Id != 0 && !voice.Released && voice.Source?.GameObject == Managers && voice.Clip == clip)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>A free body without gravity at <paramref name="position"/>; its collider carries <paramref name="tag"/>.</summary>
    public static Rigidbody LooseBody(string tag, Vector3 position)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    /// <summary>A vehicle as the world sees it: the rigid body on the parent, the collider tagged "Car" on a child.</summary>
    public static Rigidbody Car(Vector3 position)
    {
        var car = new GameObject("Car");
        car.Transform.Position = position;
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 1200f;
        var shell = new GameObject("Shell", car.Transform) { Tag = GameTags.Car };
        shell.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.4f, 4.5f);
        return body;
    }

    public void Dispose()
    {
        Time.FixedDeltaTime = GameSpeed.NormalFixedStep;
        World.Dispose();
    }
}
