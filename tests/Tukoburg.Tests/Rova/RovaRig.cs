using System.Numerics;
using Tukoburg.Game.Rova;
using Tukoburg.Game.Scenes.Track;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>
/// A fresh engine with a scene controller and one or two of the test track's cars (the first driven) on a wide flat
/// slab whose top lies at y = 0; the axes are held through <see cref="Drive"/>.
/// </summary>
internal sealed class RovaRig : IDisposable
{
    public RovaRig(string? script = null, float slopeDegrees = 0f, Vector3? at = null, float yaw = 0f, TrackCarTuning? tuning = null, TrackCarTuning? second = null, bool walker = false, Action<RovaVehicleController>? configure = null)
    {
        World = new TestWorld(inputScript: script);
        // The ground turns about x through the origin, so a slope climbs along +z.
        var ground = new GameObject("Ground");
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * Mathf.Deg2Rad);
        var slab = new GameObject("Slab", ground.Transform);
        slab.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(1200f, 1f, 1200f);

        var position = at ?? new Vector3(0f, 0.05f, 0f);
        var cars = new List<RovaVehicleController> { TrackCarPrefab.Build(tuning ?? TrackCarTuning.Roadster, position, yaw) };
        cars[0].Transform.Rotation = ground.Transform.Rotation * cars[0].Transform.Rotation;
        configure?.Invoke(cars[0]);
        if (second != null)
        {
            cars.Add(TrackCarPrefab.Build(second, position + new Vector3(6f, 0f, 0f), yaw));
        }

        if (walker)
        {
            Player = new GameObject("Player");
            Player.Transform.Position = position + new Vector3(-4f, 1.1f, 0f);
            Player.AddComponent<CharacterController>().Height = 1.8f;
            Player.AddComponent<RovaFPSController>();
            new GameObject("Head", Player.Transform).AddComponent<Platform.Rendering.Camera>();
        }

        var holder = new GameObject("RovaSceneController");
        holder.SetActive(false);
        Scene = holder.AddComponent<RovaSceneController>();
        Scene.vehicles = [.. cars.Select(c => (GameObject?)c.GameObject)];
        Scene.player = Player;
        holder.SetActive(true);
        foreach (var car in cars)
        {
            car.GameObject.SetActive(true);
        }

        Cars = cars;
    }

    public TestWorld World { get; }

    public RovaSceneController Scene { get; }

    public IReadOnlyList<RovaVehicleController> Cars { get; }

    public RovaVehicleController Car => Cars[0];

    public GameObject? Player { get; }

    public Rigidbody Body => Car.Body!;

    /// <summary>Holds the throttle/brake and steering axes.</summary>
    public void Drive(float vertical, float horizontal = 0f)
    {
        Input.SetAxisOverride("Vertical", vertical);
        Input.SetAxisOverride("Horizontal", horizontal);
    }

    /// <summary>The pedal past half way starts the engine; it runs 1.5 s later.</summary>
    public void StartEngine()
    {
        Until(() => Car.EngineSwitchReady, 2f);
        Drive(0.6f);
        World.Frames(1);
        Drive(0f);
        Until(() => Car.EngineRunning, 2f);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> pass; the time it took, or NaN.</summary>
    public float Until(Func<bool> done, float seconds)
    {
        var frames = (int)(seconds / TestWorld.DefaultFrame);
        for (var i = 0; i < frames; i++)
        {
            if (done())
            {
                return i * TestWorld.DefaultFrame;
            }

            World.Frames(1);
        }

        return float.NaN;
    }

    public void Dispose()
    {
        Input.SetAxisOverride("Vertical", null);
        Input.SetAxisOverride("Horizontal", null);
        World.Dispose();
    }
}
