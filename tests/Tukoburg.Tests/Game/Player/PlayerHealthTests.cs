/*
 * Follows the player's health through falls, direct damage, healing and death. FallDamageFor is
 * first checked alone with fixed air times and then serves as the yardstick for a simulated drop,
 * whose air time is read back from the log. The other tests set health directly, call TakeDamage
 * or Heal or let time pass, and look at the result, including the ragdoll that replaces a dead
 * player and the scene reload that follows.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Game.Player;

[Collection(EngineCollection.Name)]
public sealed class PlayerHealthTests
{
    /// <summary>
    /// The rows fit air time times eight, cut to a whole number, once it exceeds one second: 1.01
    /// gives 8.08 and so 8, 2.6 gives 20.8 and so 20. The first second is counted in the product,
    /// but exactly 1.0 still costs nothing.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(1.01f, 8)]
    [InlineData(2.0f, 16)]
    [InlineData(2.6f, 20)]
    [InlineData(0.4f, 0)]
    public void FallDamage_ForAirTime_IsEightPerSecondAfterTheFirst(float airTime, int damage) =>
        Assert.Equal(damage, PlayerController.FallDamageFor(airTime));

    /// <summary>
    /// The drops last about 1.5, 0.8 and 5.4 seconds. The last is the longest and still does no
    /// harm, because gravity is only -2.
    /// </summary>
    [Theory]
    [InlineData(12.05f, -9.81f, true)]
    [InlineData(4.05f, -9.81f, false)]
    [InlineData(30f, -2f, false)]
    public void Fall_FromAHeight_HurtsByTheLoggedAirTimeOnlyUnderNormalGravity(float height, float gravity, bool hurts)
    {
        using var world = new TestWorld();
        // Gravity is set before the player is built, because Standing already runs two frames of
        // the fall.
        Tukoburg.Platform.Physics.Physics.Gravity = new Vector3(0f, gravity, 0f);
        var player = PlayerRig.Standing(world, height);

        PlayerRig.UntilLanded(world, player, 20f);

        // Free-fall time is the root of 2d/g, where d is height minus 1 because the player's
        // origin ends about one unit above the ground.
        var fall = MathF.Sqrt(2f * (height - 1f) / -gravity);
        if (hurts)
        {
            // Lines that are not numbers become -1 and drop out. Single then also demands that
            // exactly one positive air time was logged.
            var logged = world.LogSink.Lines.Select(l => float.TryParse(l.Message, CultureInfo.InvariantCulture, out var s) ? s : -1f).Single(s => s > 0f);
            Assert.Equal(fall, logged, 0.1f);
            // Damage is worked out from the logged time, not the ideal one: at about 1.5 seconds
            // the product sits next to 12, so a frame's difference could turn 12 into 11.
            Assert.Equal(100 - PlayerController.FallDamageFor(logged), player.health);
        }
        else
        {
            Assert.Equal(100, player.health);
        }

        Assert.True(player.IsAlive);
    }

    /// <summary>
    /// Health goes from 2 to -1 and is not clamped at zero. The second hit would make it -6, so -1
    /// also proves that damage after death is ignored.
    /// </summary>
    [Fact]
    public void Damage_PastZero_KillsOnceIntoTheRagdollAndIgnoresMore()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        player.health = 2;
        // The quarter turn reveals whether the death push follows the player's facing: a yaw of 90
        // degrees maps (x, y, z) to (z, y, -x), the vector expected below.
        player.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        var at = player.Transform.Position;

        player.TakeDamage(3);
        player.TakeDamage(5);

        Assert.Equal(-1, player.health);
        Assert.False(player.IsAlive);
        Assert.False(player.GameObject.ActiveInHierarchy);
        Assert.True(player.PlayerRagdoll!.GameObject.ActiveInHierarchy);
        Assert.Equal(at - Vector3.UnitY, player.PlayerRagdoll.Position);
        var push = PlayerPrefab.DeathPush;
        Assert.Equal(new Vector3(push.Z, push.Y, -push.X), player.PlayerRoot!.Velocity, new Near(0.01f));
        Assert.Single(world.LogSink.Lines, l => l.Message.StartsWith("Player died", StringComparison.Ordinal));
    }

    /// <summary>
    /// The scene is registered with a build delegate so that it can be built a second time. Checks
    /// at 1.9 and 2.1 seconds bracket the two-second delay.
    /// </summary>
    [Fact]
    public void Death_TwoSecondsLater_RebuildsTheSceneWithAFreshPlayer()
    {
        using var world = new TestWorld();
        world.Engine.Scenes.Register(140, "PlayerTest", () =>
        {
            Ground();
            PlayerPrefab.Build(new Vector3(0f, 1.05f, 0f), 0f);
        });
        world.Engine.Scenes.LoadScene(140);
        world.Frames(3);
        var first = Scene.FindFirst<PlayerController>()!;

        first.TakeDamage(100);
        world.Seconds(1.9f);
        // Inactive objects must be included, since dying deactivates the player's object.
        Assert.Same(first, Scene.FindFirst<PlayerController>(includeInactive: true));
        world.Seconds(0.2f);

        var fresh = Scene.FindFirst<PlayerController>();
        Assert.NotNull(fresh);
        Assert.NotSame(first, fresh);
        Assert.Equal(100, fresh.health);
        Assert.True(fresh.IsAlive);
    }

    /// <summary>
    /// A heal that would pass 100 is skipped, not cut short: 98 stays 98, while 97 reaches exactly
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(97, 100)]
    [InlineData(98, 98)]
    [InlineData(99, 99)]
    [InlineData(40, 43)]
    public void Heal_AddsThreeButNeverPassesAHundred(int before, int after)
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        player.health = before;

        player.Heal();

        Assert.Equal(after, player.health);
    }

    /// <summary>
    /// The checks fall at about 9.8, 10.2 and 18.2 seconds, just around the first heal and just
    /// after the second.
    /// </summary>
    [Fact]
    public void Heal_RepeatsEveryEightSecondsAfterTheFirstTen()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        player.health = 50;

        world.Seconds(9.8f);
        Assert.Equal(50, player.health);
        world.Seconds(0.4f);
        Assert.Equal(53, player.health);
        world.Seconds(8f);
        Assert.Equal(56, player.health);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance can differ in their bits, so a constant is the hash
        /// that keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
