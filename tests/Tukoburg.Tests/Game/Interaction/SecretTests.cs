/*
 * Checks what the golden tape does on touching things: a television starts its show and consumes
 * the tape, while a shelf, the hand or a tagged floor leaves it alone. The main test picks the
 * tape up through the HUD's grab button and then builds a television against it, so the contact
 * happens while the player is holding it.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Game.Interaction;

/// <summary>The golden tape carried into a television: the show comes on, the player lets go, the tape is gone.</summary>
[Collection(EngineCollection.Name)]
public sealed class SecretTests : IDisposable
{
    private readonly InteractionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TapeCarriedIntoTheTelevision_SwitchesTheShowOn_MakesThePlayerLetGo_AndDisappears()
    {
        rig.Wield("Slap_Rig");
        // A shelf that puts the tape across the level view.
        var shelf = rig.Eye.Y - 0.04f;
        // The box is as high as shelf and centred at half of that, so it stands on the ground with
        // its top at shelf.
        StaticBox("Shelf", new Vector3(0f, shelf * 0.5f, 2f), new Vector3(0.8f, shelf, 0.8f));
        var tape = SecretItemPrefab.Build(new Vector3(0f, shelf, 2f), 0f);
        rig.World.Seconds(0.5f);
        rig.Look();
        Assert.Equal(["grab"], rig.ShownButtons);
        rig.Hud.GrabStuff();
        rig.World.Seconds(0.5f);
        Assert.True(Scene.Exists(tape), "touching the shelf and the hand does nothing");
        Assert.True(rig.Grabber.IsGrabbing);

        // A television raised to the held tape, just beyond it.
        var tv = TelevisionPrefab.Build(new Vector3(0f, rig.Eye.Y - 1.15f, 2.42f), 0f);
        // The television's first child is the show, which must start inactive for the later assert
        // to mean anything.
        var show = tv.Transform.GetChild(0).GameObject;
        Assert.False(show.ActiveSelf);
        rig.World.Seconds(0.2f);

        Assert.True(show.ActiveSelf);
        Assert.False(Scene.Exists(tape));
        // Both the player's held body and the grabber's flag must be cleared, or he would go on
        // holding a destroyed object.
        Assert.Null(rig.Player.HeldBody);
        Assert.False(rig.Grabber.IsGrabbing);
        Assert.Empty(rig.World.Errors);
    }

    [Fact]
    public void TapeDroppedOnATaggedFloor_StaysAndShowsNothing()
    {
        var floor = StaticBox("Floor", new Vector3(0f, 0.05f, 3f), new Vector3(2f, 0.1f, 2f));
        floor.Tag = GameTags.Ground;
        var tape = SecretItemPrefab.Build(new Vector3(0f, 0.8f, 3f), 0f);
        rig.World.Seconds(1.5f);
        Assert.True(Scene.Exists(tape));
        // The floor's top is at 0.05 + 0.05 = 0.1, so this range means the tape came to rest on it
        // and did not fall through to the ground at 0.
        Assert.InRange(tape.Transform.Position.Y, 0.1f, 0.2f);
    }
}
