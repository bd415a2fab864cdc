/*
 * Checks when trigger volumes report enter and exit, to which objects, and that they exert no
 * push. A body without gravity flies into a StaticBox whose collider is switched to trigger mode,
 * with Recorders on the objects of interest. Starting distance and speed are chosen so the body is
 * inside, or already past, when the logs are read.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class TriggerTests
{
    /// <summary>
    /// Ways to end the overlap, plus Sleep, which leaves the body inside and so must not count as
    /// leaving.
    /// </summary>
    public enum Removal { Leave, Deactivate, Destroy, DisableCollider, Sleep }

    [Theory]
    [InlineData(Removal.Leave)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.Sleep)]
    public void Trigger_BodyInsideThenRemoved_EnterAndExitOnceOnBothSides(Removal removal)
    {
        using var world = new TestWorld();
        var zone = StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        var visitor = FloatingBox(1f);
        // The zone spans x -2 to 2. From -6 at 6 m/s the visitor is near the middle after one
        // second.
        visitor.Transform.Position = new Vector3(-6f, 1f, 0f);
        visitor.Velocity = new Vector3(6f, 0f, 0f);
        var visitorLog = visitor.GameObject.AddComponent<Recorder>();
        world.Seconds(1f);
        Assert.Equal(["TriggerEnter Float"], zoneLog.Events);
        Assert.Equal(["TriggerEnter Zone"], visitorLog.Events);
        visitor.Velocity = Vector3.Zero;
        world.Frames(3);

        switch (removal)
        {
            case Removal.Leave:
                // From about x = 0 the trailing side of the visitor clears the edge after 2.5 m,
                // roughly 0.3 s at this speed.
                visitor.Velocity = new Vector3(8f, 0f, 0f);
                break;
            case Removal.Deactivate:
                visitor.GameObject.SetActive(false);
                break;
            case Removal.Destroy:
                Scene.Destroy(visitor.GameObject);
                break;
            case Removal.DisableCollider:
                visitor.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case Removal.Sleep:
                visitor.Sleep();
                break;
        }

        world.Seconds(2f);
        // A sleeping body is still inside, so an exit here would be false.
        var expectedExits = removal == Removal.Sleep ? 0 : 1;
        Assert.Equal(1, zoneLog.Count("TriggerEnter"));
        Assert.Equal(expectedExits, zoneLog.Count("TriggerExit"));
        // In these two cases the visitor is still active and has left the zone, so its own log
        // must show the exit too. For the others only the zone's log is checked after the removal.
        if (removal is Removal.Leave or Removal.DisableCollider)
        {
            Assert.Equal(["TriggerEnter Zone", "TriggerExit Zone"], visitorLog.Events);
        }
    }

    [Fact]
    public void Trigger_OnCompoundChild_AlsoReportsToBodyObject()
    {
        using var world = new TestWorld();
        var zone = StaticBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var root = new GameObject("Car");
        root.Transform.Position = new Vector3(0f, 0f, -5f);
        var door = new GameObject("Door", root.Transform);
        door.AddComponent<SphereCollider>().Radius = 0.3f;
        // The collider sits on Door and the body on Car, so the two logs below show that one entry
        // reaches both objects.
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var rootLog = root.AddComponent<Recorder>();
        var doorLog = door.AddComponent<Recorder>();
        // Five metres in one second bring the door's sphere to the centre of the zone.
        rb.Velocity = new Vector3(0f, 0f, 5f);
        world.Seconds(1f);
        Assert.Equal(["TriggerEnter Zone"], rootLog.Events);
        Assert.Equal(["TriggerEnter Zone"], doorLog.Events);
    }

    [Fact]
    public void Trigger_DoesNotPush_AndIgnoredLayersNeverReport()
    {
        using var world = new TestWorld();
        // Has to be set before the bodies meet, as it is what keeps the zone's log empty.
        Platform.Physics.Physics.IgnoreLayerCollision(8, 9);
        var zone = StaticBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), layer: 9);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = zone.AddComponent<Recorder>();
        var ghost = FloatingBox(1f);
        ghost.GameObject.Layer = 8;
        ghost.Transform.Position = new Vector3(-4f, 0f, 0f);
        ghost.Velocity = new Vector3(4f, 0f, 0f);
        world.Seconds(2f);
        Assert.Empty(log.Events);
        // Unchanged speed shows that nothing slowed the ghost, and its end near x = 4 shows that
        // it really crossed the zone, which spans -1 to 1.
        Assert.Equal(4f, ghost.Velocity.X, 0.01f);
        Assert.True(ghost.Transform.Position.X > 3f);
    }
}
