/*
 * Follows a crate through the HUD's single grab button, which grabs on the first press and lets go
 * on the next. An InteractionRig supplies player, HUD and hub; the helpers put a crate on a stand
 * in view and run a whole grab and drop. Dropped bodies are listed in the hub's grabRbs and
 * cleaned up after a delay, which the last test follows over several drops.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Game.Interaction;

/// <summary>The HUD's grab button on a prop in view: hold it at the hand, let go, throw, and the clean-up of thrown props.</summary>
[Collection(EngineCollection.Name)]
public sealed class GrabAndThrowTests : IDisposable
{
    /// <summary>
    /// Stand height in metres, chosen so that a crate on top meets the player's level view.
    /// </summary>
    private const float StandHeight = 1.4f;

    /// <summary>The hand body's distance ahead of the eye: a crate on a stand there falls back onto it when let go.</summary>
    private const float HandDistance = 2f;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no bodies or pending
    /// clean-ups carry over.
    /// </summary>
    private readonly InteractionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void GrabButton_OnACrateInView_HoldsItAtTheHandUntilPressedAgain()
    {
        rig.Wield("Slap_Rig");
        var crate = Crate(4f);
        rig.Look();
        Assert.Equal(["grab"], rig.ShownButtons);

        rig.Hud.GrabStuff();
        rig.World.Seconds(0.5f);
        var hand = rig.Player.grabBody!.Transform.Position;
        Assert.True(rig.Grabber.IsGrabbing);
        // The crate hangs on a spring and not on a fixed link, so it may be up to 0.3 m from the
        // hand.
        Assert.InRange(Vector3.Distance(crate.WorldCenterOfMass, hand), 0f, 0.3f);
        Assert.True(rig.Hud.grabBtn.ActiveSelf);

        rig.Hud.GrabStuff();
        rig.World.Seconds(1f);
        Assert.False(rig.Grabber.IsGrabbing);
        Assert.Null(crate.GetComponent<SpringJoint>());
        Assert.True(crate.WorldCenterOfMass.Y < hand.Y - 0.5f, "the crate falls once let go");
    }

    [Fact]
    public void ThrownCrate_FliesOffAndPlaysTheThrowSound()
    {
        rig.Wield("Slap_Rig");
        var crate = Crate(4f);
        rig.Look();
        rig.Hud.GrabStuff();
        rig.World.Seconds(0.3f);

        // The speed is set while the crate is still held, because letting go of a fast body is
        // what counts as a throw. From about 2 m ahead, 14 m/s for 0.5 s adds 7 m, which takes it
        // past the 8 m checked below.
        crate.Velocity = new Vector3(0f, 4f, 14f);
        rig.Hud.GrabStuff();
        Assert.True(rig.Bank.GetComponent<Tukoburg.Platform.Audio.AudioSource>()!.IsPlaying);
        rig.World.Seconds(0.5f);
        Assert.True(crate.Transform.Position.Z > 8f);
    }

    [Fact]
    public void RegrabbingADroppedCrate_CancelsEveryPendingCleanUp_UntilTheNextDrop()
    {
        rig.Wield("Slap_Rig");
        var far = PhysicsPropPrefab.Build(PhysicsPropKind.Crate, new Vector3(-3f, 0f, 0f), 0f).GetComponent<Rigidbody>()!;
        var crate = Crate(HandDistance);
        rig.Player.Hold(far.GameObject);
        rig.Player.Drop();
        // Made kinematic, the body stays where it is put next, 60 m away with no ground needed
        // under it.
        far.IsKinematic = true;
        far.Transform.Position = new Vector3(0f, 0.4f, -60f);
        GrabAndDropInView(crate);
        Assert.Equal([far, crate], rig.Hub.grabRbs);

        rig.World.Seconds(1f);
        rig.Hud.GrabStuff();
        Assert.Same(crate, rig.Player.HeldBody);
        // About 11.5 s have passed since the far body was dropped, longer than the clean-up takes,
        // so its remaining Rigidbody proves that the grab cancelled the wait.
        rig.World.Seconds(10f);
        Assert.NotNull(far.GetComponent<Rigidbody>());

        rig.Hud.GrabStuff();
        // The new drop starts the delay again. Within 8.5 s the far body loses its Rigidbody and
        // leaves the list, while the near crate stays in it.
        rig.World.Seconds(8.5f);
        Assert.Null(far.GetComponent<Rigidbody>());
        Assert.Equal([crate], rig.Hub.grabRbs);
    }

    /// <summary>A crate on a 1.4 m stand <paramref name="distance"/> metres ahead, so the level view meets it.</summary>
    private Rigidbody Crate(float distance)
    {
        // A box is placed by its middle, so half the height puts its foot at 0 and its top at 1.4
        // m, where the crate is set down.
        StaticBox("Stand", new Vector3(0f, StandHeight * 0.5f, distance), new Vector3(1f, StandHeight, 1f));
        var crate = PhysicsPropPrefab.Build(PhysicsPropKind.Crate, new Vector3(0f, StandHeight, distance), 0f).GetComponent<Rigidbody>()!;
        rig.World.Frames(2);
        return crate;
    }

    private void GrabAndDropInView(Rigidbody body)
    {
        rig.Look();
        rig.Hud.GrabStuff();
        // Makes sure that the button took the intended body, since another prop in view would make
        // the later checks meaningless.
        Assert.Same(body, rig.Player.HeldBody);
        rig.Hud.GrabStuff();
        rig.World.Seconds(0.5f);
    }
}
