/*
 * Drives a built player through aiming, view reset, selfie mode, holding and dropping objects, and
 * walking into trigger volumes. Each test opens its own TestWorld and gets the player from
 * PlayerRig.Standing, directly or through WithHub, so ground and player have already run two
 * frames before the first action. A test then calls one player method or moves the player,
 * advances the world where the effect needs time, and reads the public state of the player,
 * camera, joints or managers. Where no frames run between call and assertion, the effect has to be
 * immediate.
 */
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Walker;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Game.Player;

/// <summary>
/// Membership in the shared collection makes xUnit run these classes one after another, which
/// matters because the engine is reached through statics such as Scene, Physics.Gravity and
/// Screen.CursorLockState.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PlayerActionTests
{
    /// <summary>
    /// Adds a GameManager to the standing player for tests that read the clean-up queue or the
    /// marker flag. One more frame runs after the manager is added, so it has been through a frame
    /// before the test acts.
    /// </summary>
    private static (PlayerController Player, GameManager Hub) WithHub(TestWorld world)
    {
        var player = PlayerRig.Standing(world);
        var hub = new GameObject("Managers").AddComponent<GameManager>();
        world.Frames(1);
        return (player, hub);
    }

    /// <summary>
    /// Aiming is a toggle: the first call halves the sensitivity from 10 to 5, the second puts 10
    /// back.
    /// </summary>
    [Fact]
    public void Aim_HalvesTheLookSensitivityAndRestoresTheUsersOwn()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var look = player.GetComponentInChildren<Look>()!;

        player.Aim();
        Assert.True(player.IsAiming);
        Assert.Equal(5f, look.sensitivity);

        // Changing the value while aimed separates the possible ways of restoring it: doubling the
        // current value would give 4 and leaving it alone would give 2, so only a value remembered
        // apart from look.sensitivity gives 10.
        look.sensitivity = 2f;
        player.Aim();
        Assert.False(player.IsAiming);
        Assert.Equal(10f, look.sensitivity);
    }

    /// <summary>
    /// Checks a whole aim and release cycle on the weapon and the field of view, sampling the view
    /// once in mid-transition and both again after half a second each way.
    /// </summary>
    [Fact]
    public void Aim_RaisesTheWeaponToTheCentredSightAndNarrowsTheViewSmoothly_AndReleasingRestoresBoth()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var view = player.GetComponentInChildren<Look>()!.GetComponent<Camera>()!;
        var shooter = view.GetComponent<Tukoburg.Game.Combat.Shooter>()!;
        var weapon = shooter.CurrentGun!.Transform.Find("Model")!;
        // Positions are taken in the camera's local space, so movement of the player or camera in
        // the world does not count as movement of the weapon on screen.
        var hipInView = view.Transform.InverseTransformPoint(weapon.Position);

        player.Aim();
        // After three frames the view must be at least one degree away from both end values, so a
        // change that jumps straight to AimFov fails here.
        world.Frames(3);
        Assert.InRange(view.FieldOfView, Tukoburg.Game.Combat.Shooter.AimFov + 1f, Tukoburg.Game.Combat.Shooter.NormalFov - 1f);
        world.Seconds(0.5f);

        var aimedInView = view.Transform.InverseTransformPoint(weapon.Position);
        // X is compared by magnitude because the centre of the view is zero: the weapon must come
        // more than 0.1 closer to it, from either side, and rise by more than 0.08.
        Assert.True(MathF.Abs(aimedInView.X) < MathF.Abs(hipInView.X) - 0.1f, $"sideways {hipInView.X} -> {aimedInView.X}");
        Assert.True(aimedInView.Y > hipInView.Y + 0.08f, $"up {hipInView.Y} -> {aimedInView.Y}");
        Assert.Equal(Tukoburg.Game.Combat.Shooter.AimFov, view.FieldOfView, 0.5f);

        player.Aim();
        world.Seconds(0.5f);

        // This comparison has no tolerance, so the arms must land exactly on zero after release
        // and not merely approach it, while the field of view below may still be half a degree
        // off.
        Assert.Equal(Vector3.Zero, player.armRig!.LocalPosition);
        Assert.Equal(hipInView.X, view.Transform.InverseTransformPoint(weapon.Position).X, 3);
        Assert.Equal(Tukoburg.Game.Combat.Shooter.NormalFov, view.FieldOfView, 0.5f);
    }

    /// <summary>
    /// Arms and view are displaced by hand, without aiming, so the reset has to write position,
    /// rotation and field of view itself and cannot lean on the aim state. No frame runs after the
    /// call, so a gradual return would fail.
    /// </summary>
    [Fact]
    public void ResetFov_PutsTheArmsAtRestAndTheViewAtSixty()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var view = player.GetComponentInChildren<Look>()!.GetComponent<Camera>()!;
        player.armRig!.LocalPosition = new Vector3(0.1f, -0.2f, 0.3f);
        player.armRig.LocalRotation = QuaternionMath.Euler(10f, 0f, 0f);
        view.FieldOfView = 35f;

        player.ResetFov();

        Assert.Equal(Vector3.Zero, player.armRig.LocalPosition);
        Assert.Equal(Quaternion.Identity, player.armRig.LocalRotation);
        Assert.Equal(60f, view.FieldOfView);
    }

    /// <summary>
    /// Selfie mode is switched on and off with no frames between, so each swap has to be complete
    /// when the call returns. Walk speed drops to 5 and goes back to 9.
    /// </summary>
    [Fact]
    public void SelfieMode_SwapsViewAndArmsForTheSelfieCameraAndModel_AndWalksSlower()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var view = player.GetComponentInChildren<Look>()!.GetComponent<Camera>()!;
        var walker = player.GetComponent<FirstPersonController>()!;

        player.EnableSelfieMode(true);
        Assert.Equal(5f, walker.walkSpeed);
        // The first-person camera is switched off as a component, whereas the arms and the selfie
        // camera are checked through their objects' active state.
        Assert.False(view.Enabled);
        Assert.False(player.armRig!.GameObject.ActiveInHierarchy);
        Assert.True(player.selfieCam!.GameObject.ActiveInHierarchy);
        Assert.True(player.selfieTuko!.ActiveInHierarchy);

        player.EnableSelfieMode(false);
        Assert.Equal(9f, walker.walkSpeed);
        Assert.True(view.Enabled);
        Assert.True(player.armRig.GameObject.ActiveInHierarchy);
        Assert.False(player.selfieCam.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A loose crate gets a spring joint to the player's grabBody and has one second to be pulled
    /// in from about four units away on the ground.
    /// </summary>
    [Fact]
    public void Hold_ABody_TiesItToTheHandWithAStiffSpringAndKeepsItThere()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var crate = DynamicBox("Crate", new Vector3(3f, 0.25f, 3f), 2f, new Vector3(0.5f, 0.5f, 0.5f));

        player.Hold(crate.GameObject);
        world.Seconds(1f);

        var spring = crate.GetComponent<SpringJoint>()!;
        Assert.Same(player.grabBody, spring.ConnectedBody);
        // With automatic anchors off and the connected anchor at zero, the spring pulls towards
        // the hand body's own origin. An anchor that kept the starting offset would leave the
        // crate where it lay and fail the distance check below.
        Assert.Equal((5000f, 1f, 0.01f, false, Vector3.Zero), (spring.Spring, spring.Damper, spring.MaxDistance, spring.AutoConfigureConnectedAnchor, spring.ConnectedAnchor));
        Assert.True(Vector3.Distance(crate.Transform.Position, player.grabBody!.Transform.Position) < 0.15f, $"crate at {crate.Transform.Position}");
        Assert.Same(crate, player.HeldBody);
    }

    /// <summary>
    /// The CharacterJoint from arm to chest is what sets this body apart from the crate above: Hold
    /// then uses a FixedJoint in place of the spring and logs the object's name followed by
    /// "ragdoll".
    /// </summary>
    [Fact]
    public void Hold_ARagdollLimb_WeldsItAndLogsTheLimb()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var chest = DynamicBox("Chest", new Vector3(3f, 1.4f, 3f), 5f);
        var arm = DynamicBox("Arm", new Vector3(3.8f, 1.4f, 3f), 2f);
        arm.GameObject.AddComponent<CharacterJoint>().ConnectedBody = chest;

        player.Hold(arm.GameObject);
        world.Frames(2);

        Assert.Same(player.grabBody, arm.GetComponent<FixedJoint>()!.ConnectedBody);
        Assert.Null(arm.GetComponent<SpringJoint>());
        Assert.Contains(world.LogSink.Lines, l => l.Message == "Arm ragdoll");
    }

    /// <summary>
    /// The box starts as a static collider, so Hold has to add the Rigidbody itself before a spring
    /// joint can work on it.
    /// </summary>
    [Fact]
    public void Hold_AnObjectWithoutABody_GivesItOne()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var box = StaticBox("Bin", new Vector3(2f, 0.5f, 2f), new Vector3(0.4f, 0.4f, 0.4f));

        player.Hold(box);

        Assert.NotNull(box.GetComponent<Rigidbody>());
        Assert.NotNull(box.GetComponent<SpringJoint>());
    }

    /// <summary>
    /// The tag decides what happens after the release: a "Phzx" crate enters hub.grabRbs and
    /// DestroyLastRigidBody is scheduled, while an "NPC" crate causes neither. Both lose their
    /// joint and stop being the held body.
    /// </summary>
    [Theory]
    [InlineData("Phzx", true)]
    [InlineData("NPC", false)]
    public void Drop_RemovesTheJointAndQueuesCleanUpUnlessALooseBody(string tag, bool queued)
    {
        using var world = new TestWorld();
        var (player, hub) = WithHub(world);
        var crate = DynamicBox("Crate", new Vector3(3f, 0.25f, 3f), 2f, new Vector3(0.5f, 0.5f, 0.5f));
        crate.GameObject.Tag = tag;
        player.Hold(crate.GameObject);
        world.Frames(2);

        // The assertions follow without a frame, so the joint must already be gone when Drop
        // returns and not at the end of the frame.
        player.Drop();

        Assert.Null(crate.GetComponent<SpringJoint>());
        Assert.Null(player.HeldBody);
        Assert.Equal(queued, hub.grabRbs.Contains(crate));
        Assert.Equal(queued, hub.IsInvoking(hub.DestroyLastRigidBody));
    }

    /// <summary>
    /// Two drops leave both crates queued. Picking the first up again takes only that one out of
    /// the list, yet the scheduled call is cancelled altogether, so the second stays queued with no
    /// clean-up pending.
    /// </summary>
    [Fact]
    public void Hold_ADroppedBodyAgain_CancelsEveryPendingCleanUp()
    {
        using var world = new TestWorld();
        var (player, hub) = WithHub(world);
        var first = DynamicBox("First", new Vector3(3f, 0.25f, 3f), 2f, new Vector3(0.5f, 0.5f, 0.5f));
        var second = DynamicBox("Second", new Vector3(-3f, 0.25f, 3f), 2f, new Vector3(0.5f, 0.5f, 0.5f));
        player.Hold(first.GameObject);
        player.Drop();
        player.Hold(second.GameObject);
        player.Drop();

        player.Hold(first.GameObject);

        Assert.Equal([second], hub.grabRbs);
        Assert.False(hub.IsInvoking(hub.DestroyLastRigidBody));
    }

    /// <summary>
    /// The marker is a trigger box covering z from 3 to 5, and the player starts at z = 0, outside
    /// it.
    /// </summary>
    [Fact]
    public void WaypointMarker_WalkedInto_IsSwitchedOff()
    {
        using var world = new TestWorld();
        var (player, hub) = WithHub(world);
        hub.ShowMarker = true;
        var marker = StaticBox("Marker", new Vector3(0f, 1f, 4f), new Vector3(2f, 2f, 2f));
        marker.Tag = GameTags.Finish;
        marker.GetComponent<BoxCollider>()!.IsTrigger = true;
        // Five frames away from the box show that the flag stays on by itself, so the later change
        // can only come from entering.
        world.Frames(5);
        Assert.True(hub.ShowMarker);

        player.Transform.Position = new Vector3(0f, 1.05f, 4f);
        world.Frames(5);

        Assert.False(hub.ShowMarker);
    }

    /// <summary>
    /// The interior trigger covers z from 4.5 to 7.5. The player is placed at 0, then 6, then -6,
    /// which makes one entry and one exit.
    /// </summary>
    [Fact]
    public void Interior_EnteredAndLeft_ShrinksThenRestoresThePopulationDistances()
    {
        using var world = new TestWorld();
        var player = PlayerRig.Standing(world);
        var population = new GameObject("Population").AddComponent<AIManager>();
        // Both counts are cleared before the manager's first frame, so the test deals only with
        // distances and not with spawned people.
        population.manCount = 0;
        population.nearManCount = 0;
        var interior = StaticBox("Interior", new Vector3(0f, 1f, 6f), new Vector3(3f, 2f, 3f));
        interior.Tag = GameTags.Interior;
        interior.GetComponent<BoxCollider>()!.IsTrigger = true;
        world.Frames(3);
        var outside = population.aiPeopleDist;

        player.Transform.Position = new Vector3(0f, 1.05f, 6f);
        world.Frames(3);
        Assert.Equal((10, 30, 5), (population.aiPeopleDist, population.drivablesDist, population.aiCarDist));

        player.Transform.Position = new Vector3(0f, 1.05f, -6f);
        world.Frames(3);
        // Leaving is expected to give 150. The value read before entry is used only to show that
        // the distance was not already 10.
        Assert.Equal(150, population.aiPeopleDist);
        Assert.NotEqual(10, outside);
    }
}
