/*
 * Checks what the collision hooks report when bodies land on static ground. The scenes come from
 * PhysicsFixtures, a TestWorld advances the simulation, and a Recorder on an object logs the hooks
 * it receives. Assertions then read those logs, so a Recorder has to be attached before time runs.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Physics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// Scene, Physics and Time are reached through static members.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CollisionTests
{
    [Fact]
    public void Landing_OnGround_EnterWithUpwardNormalAndImpactSpeed()
    {
        using var world = new TestWorld();
        var ground = Ground();
        var groundLog = ground.AddComponent<Recorder>();
        // The half height is 0.5, so a centre at 5.5 leaves the underside exactly 5 m above the
        // ground.
        var box = DynamicBox("Box", new Vector3(0f, 5.5f, 0f));
        var log = box.GameObject.AddComponent<Recorder>();
        world.Seconds(2f);
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.True(log.Count("CollisionStay") > 10);
        var hit = log.Collisions[0];
        Assert.Same(ground.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Null(hit.Rigidbody);
        Assert.True(hit.ContactCount > 0);
        foreach (var c in hit.Contacts)
        {
            Assert.True(c.Normal.Y > 0.95f, $"normal {c.Normal}");
            Assert.InRange(c.Point.Y, -0.1f, 0.1f);
            Assert.Same(box.GetComponent<BoxCollider>(), c.ThisCollider);
        }

        // About sqrt(2 g h) for a 5 m drop, the ground moving up relative to the box.
        Assert.InRange(hit.RelativeVelocity.Y, 8.5f, 10.5f);
        // The ground sees the same impact mirrored: normal and relative velocity change sign, and
        // the other party now has a Rigidbody.
        var seenFromGround = groundLog.Collisions[0];
        Assert.Same(box, seenFromGround.Rigidbody);
        Assert.True(seenFromGround.Contacts[0].Normal.Y < -0.95f);
        Assert.InRange(seenFromGround.RelativeVelocity.Y, -10.5f, -8.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Compound_TouchingWithTwoColliders_OneEnterAndOneExit(bool destroyInsteadOfLift)
    {
        using var world = new TestWorld();
        var ground = Ground();
        var groundLog = ground.AddComponent<Recorder>();
        var root = new GameObject("Sled");
        root.Transform.Position = new Vector3(0f, 0.6f, 0f);
        foreach (var x in new[] { -1f, 1f })
        {
            var runner = new GameObject("Runner", root.Transform);
            runner.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            // Half height 0.2 at y = 0.6 leaves a 0.4 m drop, so both runners touch down during
            // the first second.
            runner.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 2f);
        }

        var rb = root.AddComponent<Rigidbody>();
        world.Seconds(1f);
        // Two runners land, yet one enter is expected, named after the child that holds a collider
        // and not after Sled.
        Assert.Equal(["CollisionEnter Runner"], groupsOf(groundLog));
        if (destroyInsteadOfLift)
        {
            Scene.Destroy(root);
        }
        else
        {
            rb.UseGravity = false;
            rb.Velocity = new Vector3(0f, 3f, 0f);
        }

        world.Seconds(1f);
        // Lifting off and being destroyed must both end the contact with a single exit.
        Assert.Equal(1, groundLog.Count("CollisionExit"));

        static List<string> groupsOf(Recorder r) => [.. r.Events.Where(e => !e.StartsWith("CollisionStay", StringComparison.Ordinal))];
    }
}
