/*
 * Build puts the whole track together in code: lighting, art, colliders, props, the walking
 * player, the cars, the lap timer and its gates. Objects that need references are kept switched
 * off until those are filled in, so the order of the steps matters. The gate list feeds both the
 * timer's count and the trigger volumes, which report to that timer by index.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Track;
using Tukoburg.Game.Rova;
using Tukoburg.Game.Track;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Track;

/// <summary>
/// The test track: a circuit with straights, two hairpins, a hill, speed bumps, grass and tarmac, a skid pad with cones
/// and blocks, and two cars of different tuning on the grid. The player starts in the first car; Esc goes back to
/// the menu.
/// </summary>
public static class TrackScene
{
    public const int BuildIndex = 4;
    public const string Name = "TestTrack";

    /// <summary>The checkpoints round the course, in the driving order (the start line first): centre and yaw of each gate.</summary>
    public static readonly (Vector3 Centre, float Yaw)[] Gates =
    [
        (TrackCourse.StartLine, 0f),
        (new Vector3(0f, 0f, TrackCourse.HalfStraight + TrackCourse.TurnRadius), 90f),
        (new Vector3(TrackCourse.StraightX, TrackCourse.HillHeight, 0f), 0f),
        (new Vector3(0f, 0f, -TrackCourse.HalfStraight - TrackCourse.TurnRadius), 90f),
    ];

    public static void Build()
    {
        var example = new GameObject("Example Scene");
        // Held off until the sun is its child and the ExampleScene component has its ambient
        // colour, near the end of this method.
        example.SetActive(false);
        var sun = CityLighting.Apply();
        sun.Transform.SetParent(example.Transform);
        foreach (var (name, mesh, material) in TrackArt.Build())
        {
            var piece = ArtObject.Show(new GameObject("Track " + name), mesh, material);
            // The grass is the ground itself, with nothing beneath it to shade, so it is left out
            // of shadow casting.
            piece.GetComponent<MeshRenderer>()!.CastShadows = name != "Grass";
        }

        // The art pieces above are given no colliders here; the solid shapes are built apart and
        // must be kept in line with the art.
        TrackSolids.Build();
        TrackProps.Build();
        var player = Walker(new Vector3(-50f, 1.2f, -36f));
        var start = TrackCourse.StartLine;
        // A staggered grid: the Roadster is 2.5 m left of the line's centre and 7 m back, the
        // Pickup 2.5 m right and 14 m back. Yaw 0 faces both along +Z, through the start gate.
        // Both come back switched off.
        var cars = new[]
        {
            TrackCarPrefab.Build(TrackCarTuning.Roadster, new Vector3(start.X - 2.5f, 0.05f, start.Z - 7f), 0f),
            TrackCarPrefab.Build(TrackCarTuning.Pickup, new Vector3(start.X + 2.5f, 0.05f, start.Z - 14f), 0f),
        };

        var controllerObject = new GameObject("RovaSceneController");
        // The controller stays off until it has its vehicles and player. It is then switched on
        // before the cars, so that it already knows them when they wake.
        controllerObject.SetActive(false);
        var scene = controllerObject.AddComponent<RovaSceneController>();
        // The order is kept from the array above, so the Roadster is the first vehicle.
        scene.vehicles = [.. cars.Select(c => (GameObject?)c.GameObject)];
        scene.player = player;
        controllerObject.SetActive(true);
        foreach (var car in cars)
        {
            car.GameObject.SetActive(true);
        }

        var track = new GameObject("Track");
        var timer = track.AddComponent<TrackLapTimer>();
        // Taken from the list, so adding a gate needs no change here; Checkpoints numbers the
        // gates 0 to one less than this count.
        timer.checkpointCount = Gates.Length;
        track.AddComponent<TrackExit>().menuScene = MenuScene.BuildIndex;
        Checkpoints(timer);
        example.AddComponent<ExampleScene>().ambientSkyColor = Palette.Shade(Palette.Ambient, 1.25f);
        example.SetActive(true);
        Screen.CursorLockState = CursorLockMode.None;
        Screen.CursorVisible = true;
    }

    private static GameObject Walker(Vector3 position)
    {
        var player = new GameObject("Player");
        player.Transform.Position = position;
        var mover = player.AddComponent<CharacterController>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
        player.AddComponent<RovaFPSController>();
        // The camera and the audio listener share a child of the player, so sight and hearing move
        // with the body.
        var head = new GameObject("Head", player.Transform);
        var camera = head.AddComponent<Camera>();
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 900f;
        CityLighting.SetUp(camera);
        head.AddComponent<AudioListener>();
        return player;
    }

    private static void Checkpoints(TrackLapTimer timer)
    {
        for (var i = 0; i < Gates.Length; i++)
        {
            var (centre, yaw) = Gates[i];
            // The layer keeps rays from hitting these large unseen boxes.
            var gate = new GameObject("Checkpoint " + i) { Layer = Physics.IgnoreRaycastLayer };
            // Lifted by 1.5, the 8 m tall box reaches from 2.5 below the gate's centre to 5.5
            // above it. Yaw 90 turns the 34 m width along Z, to span the road at the hairpins,
            // where it runs along X.
            gate.Transform.SetPositionAndRotation(centre + new Vector3(0f, 1.5f, 0f), QuaternionMath.Euler(0f, yaw, 0f));
            var box = gate.AddComponent<BoxCollider>();
            // A trigger reports what passes but does not block it.
            box.IsTrigger = true;
            box.Size = new Vector3(34f, 8f, 2f);
            var checkpoint = gate.AddComponent<TrackCheckpoint>();
            // The index is the gate's place in the driving order, with 0 at the start line;
            // reordering the list changes the course of a lap.
            checkpoint.index = i;
            checkpoint.timer = timer;
        }
    }
}
