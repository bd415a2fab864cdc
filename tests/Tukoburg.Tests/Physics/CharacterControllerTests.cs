/*
 * Checks the character controller on flat ground, walls, steps, a ledge and loose boxes. Player
 * places a capsule and attaches Walker, a behaviour that moves the controller from Update at a set
 * velocity plus its own fall speed. The tests only advance the world and then read position,
 * grounding and collision flags. Most distances follow from the speed of 3 m/s and the capsule's
 * radius of 0.4 and height of 2.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class CharacterControllerTests
{
    /// <summary>Walks at its velocity (m/s, with gravity) each frame from Update.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 velocity;
        public float fall;
        public CharacterController? controller;
        public bool everUngrounded;

        protected override void Update()
        {
            var cc = controller!;
            // While grounded, a constant -1 m/s keeps pressing the capsule down, so the move goes
            // on touching the floor. In the air the speed builds up from the last value, so
            // leaving a ledge starts from -1 and not from a speed gathered while standing.
            fall = cc.IsGrounded ? -1f : fall - (9.81f * Time.DeltaTime);
            cc.Move((velocity + new Vector3(0f, fall, 0f)) * Time.DeltaTime);
            // Sticky by design of the |=: one frame off the ground sets it until a test clears it.
            everUngrounded |= !cc.IsGrounded;
        }
    }

    private static Walker Player(Vector3 feet, Vector3 velocity)
    {
        var go = new GameObject("Player");
        // The transform is the capsule's centre, half its height of 2 above the feet.
        go.Transform.Position = feet + new Vector3(0f, 1f, 0f);
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.4f;
        cc.Height = 2f;
        var walker = go.AddComponent<Walker>();
        walker.controller = cc;
        walker.velocity = velocity;
        return walker;
    }

    [Fact]
    public void Walk_OnFlatGround_MovesAtSpeedAndStaysGrounded()
    {
        using var world = new TestWorld();
        Ground();
        var walker = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));
        world.Seconds(0.5f);
        // Clears what the first half second recorded, so settling onto the ground does not count
        // against the walk.
        walker.everUngrounded = false;
        var start = walker.Transform.Position;
        world.Seconds(2f);
        var moved = walker.Transform.Position - start;
        Assert.Equal(6f, moved.Z, 0.15f);
        Assert.Equal(1f, walker.Transform.Position.Y, 0.05f);
        Assert.False(walker.everUngrounded);
        Assert.Equal(3f, walker.controller!.Velocity.Z, 0.1f);
        Assert.True(walker.controller.CollisionFlags.HasFlag(CollisionFlags.Below));
    }

    [Fact]
    public void Walk_IntoWall_StopsThenSlidesAlongIt()
    {
        using var world = new TestWorld();
        Ground();
        StaticBox("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 1f));
        var walker = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));
        world.Seconds(2f);
        // The wall's near face is at 3 - 0.5 = 2.5, and the radius of 0.4 stops the centre near
        // 2.1; the range allows for a small gap.
        Assert.InRange(walker.Transform.Position.Z, 2.05f, 2.12f);
        Assert.True(walker.controller!.CollisionFlags.HasFlag(CollisionFlags.Sides));
        walker.velocity = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 3f;
        var before = walker.Transform.Position;
        world.Seconds(1f);
        // Walking diagonally at 3 m/s has an X part of 2.12 m/s, so a free slide covers about 2.1
        // m in the second; 1.8 allows for some loss.
        Assert.True(walker.Transform.Position.X - before.X > 1.8f, $"slid only to {walker.Transform.Position}");
        Assert.InRange(walker.Transform.Position.Z, 2.05f, 2.12f);
    }

    /// <summary>
    /// The step begins at z = 3 and ends at z = 9, so the walk of up to 7.5 m finishes on top of
    /// it. A blocked player stops near 3 - 0.4 = 2.6, under the bound of 2.7.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Walk_AtStep_ClimbsOnlyLowSteps(float stepHeight, bool climbs)
    {
        using var world = new TestWorld();
        Ground();
        StaticBox("Step", new Vector3(0f, stepHeight / 2f, 6f), new Vector3(10f, stepHeight, 6f));
        var walker = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));
        world.Seconds(2.5f);
        if (climbs)
        {
            Assert.True(walker.Transform.Position.Z > 4f, $"player at {walker.Transform.Position}");
            Assert.Equal(1f + stepHeight, walker.Transform.Position.Y, 0.05f);
            Assert.True(walker.controller!.IsGrounded);
        }
        else
        {
            Assert.True(walker.Transform.Position.Z < 2.7f, $"player at {walker.Transform.Position}");
            Assert.Equal(1f, walker.Transform.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void Walk_OffLedge_FallsUngroundedThenLands()
    {
        using var world = new TestWorld();
        Ground();
        StaticBox("Ledge", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var walker = Player(new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 3f));
        // After 0.5 s the player is about 1.5 m along, still over the ledge that ends at z = 2.
        world.Seconds(0.5f);
        Assert.True(walker.controller!.IsGrounded);
        var fallingSeen = false;
        for (var i = 0; i < 120 && !fallingSeen; i++)
        {
            world.Frames(1);
            // Standing on the ledge puts the centre at y = 3, so ungrounded and below 2.9 means a
            // real fall and not a flicker in the grounded state.
            fallingSeen = !walker.controller.IsGrounded && walker.Transform.Position.Y < 2.9f;
        }

        Assert.True(fallingSeen);
        world.Seconds(1.5f);
        Assert.True(walker.controller.IsGrounded);
        Assert.Equal(1f, walker.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Walk_IntoLightBox_PushesItAndIsNotPushedBack()
    {
        using var world = new TestWorld();
        Ground();
        var box = DynamicBox("Crate", new Vector3(0f, 0.5f, 3f), mass: 5f);
        var heavy = DynamicBox("Heavy", new Vector3(5f, 0.5f, 0f), mass: 50f);
        heavy.Velocity = new Vector3(-6f, 0f, 0f);
        var walker = Player(Vector3.Zero, new Vector3(0f, 0f, 3f));
        world.Seconds(2f);
        // The crate starts at z = 3, so passing 4 shows that it was pushed. The player must keep
        // its X although a 50 kg box was sent sliding towards its starting spot.
        Assert.True(box.Transform.Position.Z > 4f, $"crate at {box.Transform.Position}");
        Assert.True(MathF.Abs(walker.Transform.Position.X) < 0.05f, $"player pushed to {walker.Transform.Position}");
    }
}
