/*
 * Sets up the shared surroundings for the population and ragdoll tests. The constructor loads a
 * navigation mesh, lays the ground, configures the layers, and then creates the player, the two
 * managers and the targets. It works on the engine's static scene and mesh, so a TestWorld must be
 * open before it is called. Tests then let the manager populate the world or place single people
 * with Spawn.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.People;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Population;

/// <summary>
/// A flat 400 m square of sidewalk with ground under it, the player at the origin, a game manager with the cash
/// template and a population manager with the people templates and target points on a line along +X.
/// </summary>
public sealed class PopulationRig
{
    /// <summary>
    /// Half the side of the square, which therefore runs from -200 to 200 on X and Z.
    /// </summary>
    public const float Half = 200f;

    public PopulationRig(int manCount = 10, int nearManCount = 5, params float[] targetDistances)
    {
        var mesh = new NavMeshBuilder();
        mesh.AddPolygon((int)CityArea.Sidewalk, new(-Half, 0f, -Half), new(Half, 0f, -Half), new(Half, 0f, Half), new(-Half, 0f, Half));
        NavMesh.Load(mesh.Build());
        var ground = new GameObject("Ground") { Tag = GameTags.Ground };
        // The box is 1 m high and centred at -0.5, so its top is at Y = 0, level with the
        // navigation mesh.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2f * Half, 1f, 2f * Half);
        PeoplePrefabs.ConfigureLayers();

        PlayerObject = new GameObject("Player") { Tag = GameTags.Player };
        Player = PlayerObject.AddComponent<PlayerController>();
        var managers = new GameObject("Managers");
        Hub = managers.AddComponent<GameManager>();
        Hub.cash = CashPrefab.Build();

        // Without distances the targets stand at X = 5, 10, 15 and 20.
        var distances = targetDistances.Length > 0 ? targetDistances : [5f, 10f, 15f, 20f];
        Targets = [.. distances.Select(d => new GameObject("Target " + d) { Transform = { Position = new Vector3(d, 0f, 3f) } }.Transform)];
        var population = new GameObject("Population");
        Manager = population.AddComponent<AIManager>();
        // No frame runs in this constructor, so templates, counts and targets are all in place
        // before the manager's first frame.
        Manager.man = PeoplePrefabs.Pedestrian();
        Manager.popo = PeoplePrefabs.Police();
        Manager.manCount = manCount;
        Manager.nearManCount = nearManCount;
        Manager.manTargets = Targets;
    }

    public GameObject PlayerObject { get; }

    public PlayerController Player { get; }

    public GameManager Hub { get; }

    public AIManager Manager { get; }

    public Transform[] Targets { get; }

    public static ManAI Agent(Transform person) => person.GetComponent<ManAI>()!;

    /// <summary>
    /// Leaves out templates and objects that no longer exist, so a template never counts as dropped
    /// cash or a spawned person.
    /// </summary>
    public static int Count(string tag) => Scene.AllObjects.Count(o => o.Tag == tag && Scene.Exists(o) && !o.IsTemplate);

    public List<ManAI> Police() => [.. Scene.FindAll<ManAI>().Where(m => m.IsPolice)];

    /// <summary>A person of the given template kept at <paramref name="position"/>, started and with its agent enabled.</summary>
    public ManAI Spawn(GameObject template, Vector3 position, TestWorld world, Action<ManAI>? configure = null)
    {
        var copy = Scene.Instantiate(template, position, Quaternion.Identity);
        // Settings such as IsShooter or danceId must be made before the first frame, so that the
        // person starts with them.
        configure?.Invoke(copy.GetComponent<ManAI>()!);
        // A person may already move in this time. Tests that need an exact position set it again
        // afterwards.
        world.Seconds(0.3f);
        return copy.GetComponent<ManAI>()!;
    }
}
