/*
 * Tests the game's hub object on a HubRig: wanted level, explosions, grenades, fences, thrown
 * bodies, cash, music, the waypoint arrow and the ferris wheel view. MakeExplosion is the centre
 * of many of them, since one call hurts the player, throws cars and loose bodies and breaks fences
 * within its radius. Grenades and fences wait in lists and are handled oldest first, each by its
 * own time. Delays are checked by stopping the world shortly before and after they end.
 */
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hub;

/// <summary>
/// The hub works with static engine state, so these tests share a collection, within which xUnit
/// runs one test at a time.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class GameManagerTests : IDisposable
{
    private readonly HubRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void WantedLevel_RisesToFiveAndStays_ThenFallsOnePerCall()
    {
        var levels = new List<int>();
        // The sixth kill goes one past the limit, showing that the level stays at 5 and does not
        // wrap or grow.
        for (var kill = 0; kill < 6; kill++)
        {
            rig.Hub.WantedLevelUp();
            levels.Add(rig.Hub.wantedLevel);
        }

        Assert.Equal([1, 2, 3, 4, 5, 5], levels);
        rig.Hub.WantedLevelDown();
        rig.Hub.WantedLevelDown();
        Assert.Equal(3, rig.Hub.wantedLevel);
    }

    [Fact]
    public void Start_ClearsTheLoadersBusyFlag()
    {
        var loader = new GameObject("Boot").AddComponent<Loader>();
        loader.IsLoading = true;
        rig.World.Frames(1);
        Assert.False(loader.IsLoading);
    }

    /// <summary>
    /// The push is 500 * (1 - distance / 10), but at least 100. At 5 m it is 250; at 9.9 m the
    /// formula gives 5 and at 11 m a negative number, so both are raised to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f)]
    [InlineData(5f, 250f)]
    [InlineData(9.9f, 100f)]
    [InlineData(11f, 100f)]
    public void PedestrianPush_FallsOffOverTheGrenadeRadius_NeverBelow100(float distance, float push) =>
        Assert.Equal(push, rig.Hub.PedestrianPush(distance), 3);

    /// <summary>
    /// The damage is 20 minus the distance with the fraction cut off: 20 - 12.4 = 7.6 costs 7
    /// health, not 8. The force scale does not enter into it, and both players stand inside the
    /// radius.
    /// </summary>
    [Theory]
    [InlineData(3.6f, 10f, 1f, 16)]
    [InlineData(12.4f, 12.5f, 2f, 7)]
    public void Explosion_HurtsThePlayer_TwentyLessTheDistance(float distance, float radius, float forceScale, int damage)
    {
        rig.Player.Transform.Position = new Vector3(0f, 0f, distance);
        rig.Hub.MakeExplosion(Vector3.Zero, radius, forceScale);
        Assert.Equal(100 - damage, rig.Controller.health);
    }

    [Theory]
    [InlineData(2f, 10f, 1f)]
    [InlineData(9f, 10f, 1f)]
    [InlineData(12f, 12.5f, 2f)]
    public void Explosion_ThrowsACarAt30MetresPerSecond_WhateverTheDistanceAndScale(float distance, float radius, float forceScale)
    {
        var car = HubRig.Car(new Vector3(distance, 0f, 0f));
        rig.Hub.MakeExplosion(Vector3.Zero, radius, forceScale);
        Assert.Equal(30f, car.Velocity.Length(), 3);
        // The total speed is 30, so an X part above 29.9 means the car is thrown almost straight
        // away from the blast.
        Assert.True(car.Velocity.X > 29.9f);
        Assert.NotEqual(Vector3.Zero, car.AngularVelocity);
    }

    /// <summary>
    /// Unlike cars, loose bodies do follow the scale: 30 * 2 = 60. The crate at 3 m lies within the
    /// radius of 10, and the one at 20 m must stay at rest.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(2f, 60f)]
    public void Explosion_ThrowsOtherBodiesAt30TimesTheScale(float forceScale, float speed)
    {
        var crate = HubRig.LooseBody("Phzx", new Vector3(0f, 0f, 3f));
        var outside = HubRig.LooseBody("Phzx", new Vector3(0f, 0f, 20f));
        rig.Hub.MakeExplosion(Vector3.Zero, 10f, forceScale);
        Assert.Equal(new Vector3(0f, 0f, speed), crate.Velocity);
        Assert.Equal(Vector3.Zero, outside.Velocity);
        Assert.Equal(1, rig.Sounding(rig.Bank.grenadeSound));
    }

    [Fact]
    public void Grenades_ExplodeOldestFirst_EachAfterItsDelay()
    {
        var hand = new GameObject("Hand");
        // The hand is high up, which leaves the grenades in open air while their timers run.
        hand.Transform.Position = new Vector3(0f, 50f, 0f);
        rig.Hub.SpawnGrenade(hand.Transform, new Vector3(0f, 0f, 10f), 2f);
        // The reference is kept because an exploded grenade leaves the list, and the test still
        // needs to ask whether it exists.
        var first = rig.Hub.activeGrenades[0];
        rig.World.Seconds(1f);
        rig.Hub.SpawnGrenade(hand.Transform, Vector3.Zero, 2f);
        Assert.True(first.Position.Z > 5f, "the first grenade flies off at its throw velocity");
        // The first grenade is now 2.1 s old and the second 1.1 s, so with a delay of 2 s only the
        // first may explode.
        rig.World.Seconds(1.1f);
        Assert.False(Scene.Exists(first));
        Assert.Single(rig.Hub.activeGrenades);
        Assert.Equal(1, rig.Sounding(rig.Bank.grenadeSound));
        rig.World.Seconds(1f);
        Assert.Empty(rig.Hub.activeGrenades);
    }

    [Fact]
    public void Explosion_BreaksFence_AndFencesReturnSixtySecondsAfterEachBreak_InOrder()
    {
        var a = Fence("A", new Vector3(3f, 0f, 0f));
        // Fence B is far outside the blast, so it breaks later through a direct call and gets a
        // return time of its own.
        var b = Fence("B", new Vector3(300f, 0f, 0f));
        rig.Hub.MakeExplosion(Vector3.Zero, 10f, 1f);
        Assert.False(a.ActiveSelf);
        rig.World.Seconds(10f);
        // The call receives the panel, the child that carries the tag, yet the list holds the
        // whole fence, its parent.
        rig.Hub.BreakFence(b.Transform.GetChild(0));
        Assert.Equal([a, b], rig.Hub.fences);
        // A has been broken for 60.2 s and B for 50.2 s, so just A is due. Ten more seconds bring
        // B to 60.2 s.
        rig.World.Seconds(50.2f);
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        rig.World.Seconds(10f);
        Assert.True(b.ActiveSelf);
        Assert.Empty(rig.Hub.fences);
    }

    [Fact]
    public void ThrownBody_KeepsItsPhysicsWhileThePlayerIsNear_RetriedEveryThreeSeconds()
    {
        // At 39 m the player still counts as near and the body is kept. Moving the player to z =
        // -2 makes it about 41 m, so the limit lies between the two.
        var thrown = HubRig.LooseBody("Phzx", new Vector3(0f, 0f, 39f));
        rig.Hub.grabRbs.Add(thrown);
        rig.Hub.DestroyLastRigidBody();
        Assert.True(Scene.Exists(thrown));
        Assert.True(rig.Hub.IsInvoking(rig.Hub.DestroyLastRigidBody));

        rig.World.Seconds(2.9f);
        rig.Player.Transform.Position = new Vector3(0f, 0f, -2f);
        Assert.True(Scene.Exists(thrown));
        // The player is already far enough away, but removal waits for the retry 3 s after the
        // first attempt, which falls between 2.9 s and 3.1 s.
        rig.World.Seconds(0.2f);
        Assert.False(Scene.Exists(thrown));
        Assert.True(Scene.Exists(thrown.GameObject), "the object stays where it lies");
        Assert.Empty(rig.Hub.grabRbs);
        Assert.False(rig.Hub.IsInvoking(rig.Hub.DestroyLastRigidBody));
    }

    [Fact]
    public void Cash_IsTossedUpAndDisappearsAfterFortySeconds()
    {
        rig.Hub.SpawnCash(new Vector3(0f, 1f, 0f));
        var cash = Scene.FindAll<Rigidbody>().Single(b => b.Tag == GameTags.Money);
        // The upward speed is one of two values, 4 or 6, and not a range; the sideways speed
        // varies up to 2.2.
        Assert.Contains(cash.Velocity.Y, new[] { 4f, 6f });
        Assert.InRange(MathF.Abs(cash.Velocity.X), 0f, 2.2f);
        rig.World.Seconds(39.5f);
        Assert.True(Scene.Exists(cash.GameObject));
        rig.World.Seconds(1f);
        Assert.False(Scene.Exists(cash.GameObject));
    }

    [Fact]
    public void RunMusic_PlaysOnceWithinFiveSeconds()
    {
        var plays = 0;
        // The calls fall at 0, 2, 4.9 and 5.1 s. The middle two come within five seconds of the
        // first play and stay silent, so two plays remain.
        foreach (var wait in new[] { 0f, 2f, 2.9f, 0.2f })
        {
            rig.World.Seconds(wait);
            var before = rig.Sounding(rig.Bank.runMusic);
            rig.Hub.PlayRunMusic();
            plays += rig.Sounding(rig.Bank.runMusic) - before;
        }

        Assert.Equal(2, plays);
    }

    /// <summary>
    /// The heights lie on one line, 1.75 - pitch / 28. A pitch of 50 gives 1.75 - 1.7857 = -0.0357,
    /// and -70 gives 1.75 + 2.5 = 4.25, so looking up raises the arrow.
    /// </summary>
    [Theory]
    [InlineData(50f, -0.0357f)]
    [InlineData(0f, 1.75f)]
    [InlineData(-70f, 4.25f)]
    public void ArrowHeight_FollowsThePitch(float pitch, float height) =>
        Assert.Equal(height, GameManager.ArrowHeight(pitch), 3);

    [Fact]
    public void Marker_ShowsTheArrowAheadOfThePlayer_PointingAtTheWaypoint()
    {
        var arrow = new GameObject("Arrow");
        var marker = new GameObject("Marker");
        marker.Transform.Position = new Vector3(100f, 0f, 0f);
        rig.Hub.worldArrow = arrow.Transform;
        rig.Hub.worldMarker = marker.Transform;
        rig.Player.Transform.Position = new Vector3(0f, 0f, 10f);
        // 340 degrees is the same as a pitch of -20, the value passed to ArrowHeight below. The
        // look is disabled next, so its own update cannot replace the angle.
        rig.Look.GameObject.Transform.LocalEulerAngles = new Vector3(340f, 0f, 0f);
        rig.Look.Enabled = false;

        rig.Hub.ActivateMarker(true);
        rig.World.Frames(1);
        Assert.True(arrow.ActiveSelf && marker.ActiveSelf);
        Assert.Equal(1, rig.Sounding(rig.Bank.blip));
        var expected = new Vector3(0f, GameManager.ArrowHeight(-20f), 10f + rig.Hub.playerArrowOffset.Z);
        Assert.True(Vector3.Distance(expected, arrow.Transform.Position) < 1e-3f, $"arrow at {arrow.Transform.Position}");
        // A dot product of unit vectors above 0.999 allows the arrow to be off by less than 3
        // degrees.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.Normalize(marker.Transform.Position - arrow.Transform.Position)) > 0.999f);

        rig.Hub.ActivateMarker(false);
        Assert.False(arrow.ActiveSelf || marker.ActiveSelf);
        Assert.Equal(1, rig.Sounding(rig.Bank.Dun));
    }

    [Fact]
    public void FerrisWheelRide_HidesThePlayerAndShowsTheRideCamera_AndBack()
    {
        var ride = new GameObject("Ride");
        ride.SetActive(false);
        rig.Hub.ferrisWheelCam = ride;
        rig.Hub.RideFerrisWheel(true);
        Assert.False(rig.Player.ActiveSelf);
        Assert.True(ride.ActiveSelf);
        rig.Hub.RideFerrisWheel(false);
        Assert.True(rig.Player.ActiveSelf);
        Assert.False(ride.ActiveSelf);
    }

    /// <summary>
    /// Builds an empty parent with one tagged panel that carries the collider. Breaking acts on the
    /// parent, so a fence without this nesting would not match what the tests check.
    /// </summary>
    private static GameObject Fence(string name, Vector3 position)
    {
        var fence = new GameObject(name);
        fence.Transform.Position = position;
        var panel = new GameObject("Panel", fence.Transform) { Tag = GameTags.Fence };
        panel.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 2f);
        return fence;
    }
}
