/*
 * Replays a small scene to show that the frame loop, timers, input script and random source give
 * the same result for the same seed. Run opens a world with a seed and the script, adds one Walker
 * moved by the scripted keys and twenty Drifters moved by random numbers, advances four seconds,
 * and returns a hash of the scene with the joined log. The tests compare these results with each
 * other or with a pinned hash.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

/// <summary>A seed and an input script replay a run exactly: the same log and the same final state.</summary>
[Collection(EngineCollection.Name)]
public sealed class DeterminismTests
{
    private const string Script = """
        # walk forward and right, drop crates, then stand still
        10 key down W
        40 key down D
        60 key press Space
        75 key press Space
        90 key up W
        100 key up D
        2.5s key press Space
        """;

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Run sets this before the first frame; while it is null, Space drops nothing.
        /// </summary>
        public GameObject? crate;

        protected override void Update()
        {
            var move = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
            Transform.Position += move * (4f * Time.DeltaTime);
            if (Input.GetKeyDown(Key.Space) && crate != null)
            {
                // The copy carries the template's Drifter, so each crate dropped also starts
                // drawing random numbers and affects the rest of the run.
                var copy = Scene.Instantiate(crate, Transform.Position + (Vector3.UnitY * 2f), GameRandom.Rotation);
                // Fixed decimals and the invariant culture keep the log text independent of the
                // machine's regional settings.
                Log.Info($"crate at {copy.Transform.Position.X.ToString("F3", CultureInfo.InvariantCulture)}");
            }
        }
    }

    private sealed class Drifter : Behaviour
    {
        private Vector3 velocity;

        protected override void Start()
        {
            velocity = GameRandom.OnUnitSphere * GameRandom.Range(0.5f, 2f);
            // The random first delay spreads the turns of the drifters over different frames;
            // after that each one turns every 0.3 seconds.
            InvokeRepeating(Turn, GameRandom.Range(0.1f, 0.5f), 0.3f);
        }

        protected override void FixedUpdate() => Transform.Position += velocity * Time.DeltaTime;

        private void Turn()
        {
            velocity = GameRandom.OnUnitSphere * GameRandom.Range(0.5f, 2f);
            if (GameRandom.Value < 0.05f)
            {
                Log.Info($"{Name} turned");
            }
        }
    }

    private static (ulong Hash, string Log) Run(int seed)
    {
        using var world = new TestWorld(seed, Script);
        var crate = GameObject.CreateTemplate("Crate");
        crate.AddComponent<Drifter>();
        var player = new GameObject("Player") { Tag = GameTags.Player };
        player.AddComponent<Walker>().crate = crate;
        for (var i = 0; i < 20; i++)
        {
            new GameObject($"Drifter{i}").AddComponent<Drifter>();
        }

        world.Seconds(4f);
        var log = string.Join('\n', world.LogSink.Lines.Select(l => l.Message));
        // The hash is taken here, before the world is disposed on return.
        return (SceneState.Hash(), log);
    }

    [Fact]
    public void SameSeedAndScript_GiveIdenticalLogAndState()
    {
        var first = Run(42);
        var second = Run(42);
        Assert.Equal(first, second);
        // Guards against two empty logs passing as equal.
        Assert.Contains("crate at", first.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void OtherSeed_GivesAnotherRun() => Assert.NotEqual(Run(42).Hash, Run(43).Hash);

    /// <summary>
    /// Pinned fingerprint of the scripted run. A change to the frame loop, timers, random source or maths that moves it
    /// must say why in its commit.
    /// </summary>
    [Fact]
    public void ScriptedRun_MatchesPinnedFingerprint() => Assert.Equal(16239795524645475249UL, Run(42).Hash);
}
