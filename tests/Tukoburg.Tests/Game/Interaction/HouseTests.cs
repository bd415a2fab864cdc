/*
 * Builds one house in front of the player and checks its door, its interior volume and its light
 * switch through the real prefabs. The constructor places the house and lets the world run
 * briefly, so a test starts from a closed, settled door. Opening goes either through the HUD
 * button or straight through the effects manager, and the swing needs simulated time before its
 * angle or the free doorway can be asserted.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using TriggerRecorder = Tukoburg.Tests.Physics.Recorder;

namespace Tukoburg.Tests.Game.Interaction;

/// <summary>A house 3 m ahead of the player, its door facing him: the door button, the swing, the interior and a save point.</summary>
[Collection(EngineCollection.Name)]
public sealed class HouseTests : IDisposable
{
    private const float DoorDistance = 3f;

    private readonly InteractionRig rig = new();
    private readonly GameObject house;
    private readonly Transform door;

    public HouseTests()
    {
        // The house is placed by its centre, so half its depth is added to bring the front wall,
        // and the door in it, to z = 3.
        house = HousePrefab.Build(new Vector3(0f, 0f, DoorDistance + (HousePrefab.Depth * 0.5f)), 0f, 0);
        door = house.Transform.Find("Door")!;
        rig.World.Seconds(0.1f);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void DoorButton_SwingsTheDoorInwardsOutOfTheDoorway_AndAgainClosesIt()
    {
        rig.Look();
        Assert.Equal(["door"], rig.ShownButtons);
        Assert.Same(door.GameObject, rig.Grabber.GetObjectInView());

        rig.Hud.OpenDoor();
        rig.World.Seconds(1.5f);
        Assert.InRange(door.LocalEulerAngles.Y, 149f, 151f);
        // The door turns about its own origin, so the latch edge is the point one door width along
        // its local negative X.
        var latchEdge = door.TransformPoint(new Vector3(-HousePrefab.DoorWidth, 1f, 0f));
        Assert.True(latchEdge.Z > DoorDistance + 0.3f, $"the open door lies inside the house, its latch edge at {latchEdge}");
        rig.Look();
        Assert.Empty(rig.ShownButtons);
        Assert.NotSame(door.GameObject, rig.Grabber.GetObjectInView());

        // The open door is out of view and its button is hidden, so the closing swing is asked of
        // the effects manager.
        rig.Fx.OpenDoor(door);
        rig.World.Seconds(1.5f);
        // An angle just below zero can read as nearly 360. Taking 360 off anything above 180 turns
        // 359.5 into -0.5, which fits the range.
        Assert.InRange(door.LocalEulerAngles.Y is > 180f ? door.LocalEulerAngles.Y - 360f : door.LocalEulerAngles.Y, -1f, 1f);
        Assert.Same(door.GameObject, rig.Grabber.GetObjectInView());
    }

    [Fact]
    public void WalkingThroughTheOpenDoor_EntersTheInteriorVolume_AndASavePointOnTheWay()
    {
        var events = rig.Player.GameObject.AddComponent<TriggerRecorder>().Events;
        SavePointPrefab.Build(new Vector3(0f, 0f, 1.5f));
        rig.Fx.OpenDoor(door);
        rig.World.Seconds(1.5f);

        var capsule = rig.Player.GetComponent<Tukoburg.Platform.Physics.CharacterController>()!;
        // Walks at 3 m/s for 3 s, enough for 9 m if nothing blocks. The small downward step keeps
        // the capsule on the ground, and a frame runs after each move so that triggers are
        // noticed.
        for (var t = 0f; t < 3f; t += TestWorld.DefaultFrame)
        {
            capsule.Move(new Vector3(0f, -0.05f, 3f * TestWorld.DefaultFrame));
            rig.World.Frames(1);
        }

        Assert.True(rig.Player.Transform.Position.Z > DoorDistance + 2f, $"the player walked in, to {rig.Player.Transform.Position}");
        Assert.Contains("TriggerEnter Save Point", events);
        Assert.Contains("TriggerExit Save Point", events);
        Assert.Contains("TriggerEnter Interior", events);
        // The walk ends inside the house, so the interior is entered but not left, while the save
        // point at 1.5 m is passed completely.
        Assert.DoesNotContain("TriggerExit Interior", events);
    }

    [Fact]
    public void LightSwitchInside_TurnsTheCeilingLampOff()
    {
        var toggle = house.GetComponentInChildren<Tukoburg.Game.Player.Interactable>()!;
        var lamp = toggle.thingToSwitch!;
        Assert.NotNull(lamp.GetComponent<Tukoburg.Platform.Rendering.Light>());
        Assert.True(lamp.ActiveInHierarchy);
        toggle.Interact(toggle.Transform.Position);
        Assert.False(lamp.ActiveInHierarchy);
    }
}
