using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Determinism;

/// <summary>
/// Twenty seconds of the real city under a seeded random player replay exactly: rigid bodies, people, police,
/// navigation and weapons end in the same state (<see cref="CityStateHash"/>) in two runs in one process, and in the
/// pinned one. The player starts with the rifle, shoots a pedestrian standing ahead, so the wanted level rises and
/// police come, then walks, turns, runs, jumps, fires and switches weapons at random.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CityDeterminismTests
{
    /// <summary>
    /// The fingerprint of the seeded city run. A change that moves it must say why in its commit message; re-pin by
    /// setting this to the value the failing test prints.
    /// </summary>
    public const ulong PinnedCityRunHash = 2221166882401777270UL;

    private const int Seed = 1;
    private const int RifleIndex = 2;
    private const int Frames = 20 * 60;
    private const float VictimDistance = 6f;

    /// <summary>Takes the rifle (3), holds the fire button on the pedestrian ahead, then plays at random.</summary>
    private static readonly string Script = $"""
        20 key press Alpha3
        40 mouse down 0
        80 mouse up 0
        {RandomInputScript.Generate(Seed, 120, Frames)}
        """;

    private sealed record Outcome(ulong Hash, int WantedLevel, int Police, int Dead, int AgentsWithPaths);

    private static Outcome Run()
    {
        using var world = new TestWorld(Seed);
        MyPlayerPrefs.SessionCountKey.Write(1);
        MyPlayerPrefs.WeaponLockStateKey(RifleIndex).Write(1);
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(1);
        PlaceVictimAhead();
        Input.Device = new ScriptedInputDevice(InputScript.Parse(Script));
        try
        {
            world.Frames(Frames);
        }
        finally
        {
            Input.Device = null;
        }

        Assert.Empty(world.Errors);
        var people = Scene.FindAll<ManAI>();
        return new Outcome(
            CityStateHash.OfScene(),
            GameManager.Instance?.wantedLevel ?? 0,
            people.Count(p => p.IsPolice),
            people.Count(p => p.health <= 0),
            Scene.FindAll<Platform.Navigation.NavMeshAgent>().Count(a => a.HasPath));
    }

    /// <summary>A pedestrian standing on the phone a few metres ahead of the player's eye, facing him.</summary>
    private static void PlaceVictimAhead()
    {
        var template = AIManager.Instance?.man ?? throw new InvalidOperationException("The city has no pedestrian template.");
        var player = GameManager.Instance?.player?.Transform ?? throw new InvalidOperationException("The city has no player.");
        var feet = player.Position - new Vector3(0f, 1f, 0f);
        var ahead = Vector3.Normalize(player.Forward with { Y = 0f });
        var victim = Scene.Instantiate(template, feet + (ahead * VictimDistance), QuaternionMath.LookRotation(-ahead));
        victim.GetComponent<ManAI>()!.UseMobile = true;
        AIManager.Instance.alivePeople.Add(victim.Transform);
    }

    [Fact]
    public void RandomPlayerInTheCity_TwoRunsAndThePin_EndInOneState()
    {
        var first = Run();
        var second = Run();
        Assert.True(first.WantedLevel > 0 && first.Police > 0 && first.Dead > 0, $"the run killed a pedestrian and brought police: {first}");
        Assert.True(first.AgentsWithPaths > 0, $"people walk paths in the run: {first}");
        Assert.True(first == second, $"two runs in one process differ: {first} and {second}");
        Assert.True(
            first.Hash == PinnedCityRunHash,
            string.Create(CultureInfo.InvariantCulture, $"The city run's state hash is now {first.Hash}UL (pinned {PinnedCityRunHash}UL). A change that moves it must say why in its commit; then set {nameof(PinnedCityRunHash)} to the new value."));
    }
}
