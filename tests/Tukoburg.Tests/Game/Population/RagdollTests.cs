/*
 * Checks the change from a living person, hit as one body, to a dead one made of jointed physics
 * parts. Walker supplies a person in motion and Shoot fires a ray and passes the hit to ShotHits,
 * so the tests can compare what a shot meets before and after death. The last test follows a dead
 * limb being held by the player's hand. The tests run simulated time between steps, because
 * falling and pulling need physics steps to show.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Population;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Population;

[Collection(EngineCollection.Name)]
public sealed class RagdollTests
{
    /// <summary>
    /// Damage of a body hit; a headshot on a living person costs twice this, 40.
    /// </summary>
    private const int GunDamage = 20;

    /// <summary>A pistol shot as the shooter fires it: one ray on the shot layers, what it hits handled by its tag.</summary>
    private static RaycastHit Shoot(Vector3 from, Vector3 direction)
    {
        var gun = new GameObject("Pistol").AddComponent<Weapon>();
        gun.type = WeaponType.Pistol;
        gun.gunDamage = GunDamage;
        // A shot that misses within 50 m fails here, so callers can rely on the returned hit.
        Assert.True(Tukoburg.Platform.Physics.Physics.Raycast(from, direction, out var hit, 50f, Tukoburg.Platform.Physics.Physics.DefaultRaycastLayers), $"the shot from {from} hit nothing");
        ShotHits.Apply(gun, hit, direction);
        return hit;
    }

    private static ManAI Walker(PopulationRig rig, TestWorld world)
    {
        var person = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        // The target lies 57 m ahead along +Z, far enough that the person is still walking after a
        // second. The speed check matters: with a standing person, the later comparison of
        // velocities would prove nothing.
        person.SetTarget(new Vector3(3f, 0f, 60f));
        world.Seconds(1f);
        Assert.True(person.GetComponent<NavMeshAgent>()!.Velocity.Length() > 1f);
        return person;
    }

    /// <summary>
    /// At normal size a shot at 1.5 m is a body hit for 20. At double size a shot at 3 m is a
    /// headshot for 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, GunDamage, false)]
    [InlineData(2f, 3f, 2 * GunDamage, true)]
    public void LivingPerson_HasNoRagdollInTheWorld_AndShotsMeetItsBody(float scale, float shotHeight, int damage, bool headshot)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var person = Walker(rig, world);
        // Put in the list of living people by hand so that ScalePeople finds this person there.
        rig.Manager.alivePeople.Add(person.Transform);
        rig.Manager.ScalePeople(scale);
        world.Frames(2);

        Assert.Equal(11, person.bodies.Length);
        // A null link means the part has no counterpart in the physics world; the next check
        // confirms this from the world's side.
        Assert.All(person.bodies, b => Assert.Null(b.link));
        Assert.DoesNotContain(PhysicsWorld.Current.MovingBodies, l => person.bodies.Contains(l.Rigidbody));

        var at = person.Transform.Position;
        // The shot starts 6 m behind the person and flies along +Z, the way it walks.
        var hit = Shoot(new Vector3(at.X, shotHeight, at.Z - 6f), Vector3.UnitZ);
        Assert.Same(person.GameObject, hit.Collider.GameObject);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(ManAI.UnhurtHealth - damage, person.health);
        Assert.Equal(headshot, ShotHits.IsHeadshot(hit.Point));
    }

    [Fact]
    public void Death_PutsTheRagdollInTheWorld_MovingWithTheWalk_JointsHolding_AndShotsFindItsParts()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var person = Walker(rig, world);
        // Read before Die, because death switches the agent off and the walking speed has to be
        // handed to the parts.
        var walk = person.GetComponent<NavMeshAgent>()!.Velocity;

        person.Die(Vector3.Zero, true, false);

        Assert.All(person.bodies, b =>
        {
            Assert.True(b.Enabled && !b.IsKinematic, b.Name);
            Assert.NotNull(b.link);
            Assert.All(b.GameObject.GetComponents<Collider>(), c => Assert.True(c.Enabled));
            Assert.Equal(walk.Z, b.Velocity.Z, 0.01f);
        });
        // Eleven bodies connected as one tree need ten joints.
        Assert.Equal(10, person.GetComponentsInChildren<CharacterJoint>().Count(j => j.Enabled));

        world.Seconds(2f);
        foreach (var joint in person.GetComponentsInChildren<CharacterJoint>())
        {
            // Both anchors are brought into world space, where a joint that holds keeps them at
            // the same point. A gap of 5 cm or more counts as torn.
            var own = joint.Transform.TransformPoint(joint.Anchor);
            var other = joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor);
            Assert.True(Vector3.Distance(own, other) < 0.05f, $"{joint.Name} came {Vector3.Distance(own, other)} m off its parent");
        }

        var hips = person.bodies[0].Transform.Position;
        Assert.InRange(hips.Y, 0f, 0.6f);
        // Fired straight down from 3 m above the hips, so it must meet a ragdoll part and not the
        // body collider used in life.
        var hit = Shoot(hips + (Vector3.UnitY * 3f), -Vector3.UnitY);
        Assert.Contains(hit.Collider.AttachedRigidbody!, person.bodies);
        Assert.Equal(GameTags.People, hit.Collider.Tag);
        // Die itself takes no health, so what is missing is the damage of this one shot.
        Assert.Equal(ManAI.UnhurtHealth - GunDamage, person.health);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void DeadPersonsLimb_Grabbed_IsWeldedToTheHandAndFollowsIt()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        // The player looks at the body he grabs: an unseen person's rig is switched off by its culler.
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 1.6f, -4f);
        var person = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        person.Die(Vector3.Zero, true, false);
        world.Seconds(1f);
        var hand = new GameObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1.5f, 1f);
        rig.Player.grabBody = hand.AddComponent<Rigidbody>();
        // A kinematic body isn't moved by forces, so the joint has to pull the arm to the hand and
        // can't drag the hand down.
        rig.Player.grabBody.IsKinematic = true;
        var arm = person.bodies.First(b => b.Name.Contains("Arm", StringComparison.Ordinal));

        rig.Player.Hold(arm.GameObject);
        world.Seconds(1f);

        Assert.Same(rig.Player.grabBody, arm.GetComponent<FixedJoint>()!.ConnectedBody);
        // The hand is 1.5 m up, so an arm this close has been lifted off the ground.
        Assert.True(Vector3.Distance(arm.Transform.Position, hand.Transform.Position) < 0.15f, $"arm at {arm.Transform.Position}");
        Assert.Empty(world.Errors);
    }
}
