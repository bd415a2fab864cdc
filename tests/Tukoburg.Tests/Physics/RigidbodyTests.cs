/*
 * Checks how bodies move: falling, resting, reacting to forces, pushing, and staying repeatable.
 * Tests build a scene in a fresh TestWorld, let time pass and compare the result with
 * hand-computed mechanics. Where exact speeds matter, drag is switched off and frames of 0.02 s
 * are used, so that one frame matches one physics step. Some tests change static settings such as
 * gravity or time scale, always after their world exists.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class RigidbodyTests
{
    [Fact]
    public void Box_DroppedOnGround_FallsAndRestsOnTop()
    {
        using var world = new TestWorld();
        Ground();
        var box = DynamicBox("Box", new Vector3(0f, 3f, 0f));
        world.Seconds(0.3f);
        // Free fall covers about 0.44 m in 0.3 s, so the box should be near 2.56: already moving,
        // but not yet down at 0.5.
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.7f);
        world.Seconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    /// <summary>An interpolated body drawn at 60 frames a second over 50 steps a second moves evenly, also eight hours in.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void InterpolatedBody_MovesEvenlyEveryFrame_AlsoAfterHours(int hours)
    {
        using var world = new TestWorld();
        // Eight hours are 1,728,000 frames, run before the box exists so the world is empty
        // meanwhile. A clock held in float would resolve only about 0.002 s at 28,800 s. At 6 m/s
        // that is 0.012 m, more than the 0.01 m tolerance below.
        for (var i = 0; i < hours * 3600 * 60; i++)
        {
            world.Engine.RunFrame(1.0 / 60.0);
        }

        var box = FloatingBox(1f);
        box.Drag = 0f;
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        box.Velocity = new Vector3(6f, 0f, 0f);
        // Lets the interpolation settle, since it needs earlier poses to blend between.
        world.Frames(12);
        var moves = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            var x = box.Transform.Position.X;
            world.Frames(1);
            moves.Add(box.Transform.Position.X - x);
        }

        // 6 m/s over a 1/60 s frame: 0.1 m every frame, not 0.12 on step frames and 0 between.
        Assert.All(moves, m => Assert.InRange(m, 0.09f, 0.11f));
    }

    [Theory]
    [InlineData(-9.81f)]
    [InlineData(-2f)]
    public void Gravity_Set_FreeFallFollowsIt(float g)
    {
        using var world = new TestWorld();
        Platform.Physics.Physics.Gravity = new Vector3(0f, g, 0f);
        var box = DynamicBox("Box", new Vector3(0f, 100f, 0f));
        box.Drag = 0f;
        world.Frames(10, 0.02f);
        // Speed and time are sampled together and only their differences compared, so steps taken
        // during the first ten frames do not matter. At -9.81, 40 steps of 0.02 s should add about
        // -7.85 m/s.
        var (v0, t0) = (box.Velocity.Y, Time.FixedElapsed);
        world.Frames(40, 0.02f);
        Assert.Equal(g * (Time.FixedElapsed - t0), box.Velocity.Y - v0, 0.01f);
        // Without this, a simulation that took no steps would pass with zero on both sides.
        Assert.True(Time.FixedElapsed - t0 > 0.7f);
    }

    /// <summary>
    /// The vector is always 10 long. Force gives 10 × 0.02 / mass, so 0.2 or 0.02 m/s; Acceleration
    /// drops the mass; Impulse gives 10 / mass, so 10 or 1; VelocityChange gives 10 for both
    /// masses.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 0.2f)]
    [InlineData(ForceMode.Force, 10f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 1f, 0.2f)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.Impulse, 1f, 10f)]
    [InlineData(ForceMode.Impulse, 10f, 1f)]
    [InlineData(ForceMode.VelocityChange, 1f, 10f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void AddForce_OneStep_ChangesSpeedByMode(ForceMode mode, float mass, float expectedSpeed)
    {
        using var world = new TestWorld();
        var box = FloatingBox(mass);
        box.Drag = 0f;
        world.Frames(1, 0.02f);
        box.AddForce(new Vector3(10f, 0f, 0f), mode);
        world.Frames(1, 0.02f);
        Assert.Equal(expectedSpeed, box.Velocity.X, expectedSpeed * 0.02f);
        // The force acts through the centre of mass, so no spin may appear.
        Assert.Equal(0f, box.AngularVelocity.Length(), 1e-4f);
    }

    [Fact]
    public void AddForceAtPosition_OffCentre_SpinsBodyAndPointVelocityAddsSpin()
    {
        using var world = new TestWorld();
        var box = FloatingBox(1f);
        world.Frames(1, 0.02f);
        var centre = box.WorldCenterOfMass;
        // The arm (0.5, 0, 0) crossed with the impulse (0, 0, 5) gives -2.5 about Y. A 1 kg unit
        // cube has inertia 1/6, so the spin is about -15 rad/s, which needs the raised cap in
        // FloatingBox.
        box.AddForceAtPosition(new Vector3(0f, 0f, 5f), centre + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        world.Frames(1, 0.02f);
        var w = box.AngularVelocity;
        Assert.True(w.Y < -1f, $"expected a turn about -Y, got {w}");
        Assert.Equal(5f, box.Velocity.Z, 0.1f);
        var edge = box.WorldCenterOfMass + new Vector3(0.5f, 0f, 0f);
        // Velocity of a point is v + w × r. With r = 0.5 along X and w near -15 about Y, the spin
        // adds about 7.5 m/s to the 5 m/s along Z.
        var expected = box.Velocity + Vector3.Cross(w, edge - box.WorldCenterOfMass);
        Assert.Equal(expected.Z, box.GetPointVelocity(edge).Z, 1e-3f);
        Assert.True(box.GetPointVelocity(edge).Z > box.Velocity.Z);
    }

    [Fact]
    public void Compound_ChildColliders_JoinParentBodyAndMoveWithIt()
    {
        using var world = new TestWorld();
        Ground();
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var left = new GameObject("Left", root.Transform);
        left.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        left.AddComponent<SphereCollider>().Radius = 0.5f;
        var right = new GameObject("Right", root.Transform);
        right.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var rightBox = right.AddComponent<BoxCollider>();
        // The body comes last, so it has to adopt colliders that already exist on its children.
        var rb = root.AddComponent<Rigidbody>();
        Assert.Same(rb, rightBox.AttachedRigidbody);
        Assert.Same(rb, left.GetComponent<SphereCollider>()!.AttachedRigidbody);
        world.Seconds(3f);
        // Sphere radius and box half height are both 0.5, so the cart rests level with its root at
        // 0.5.
        Assert.InRange(root.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Equal(2f, Vector3.Distance(left.Transform.Position, right.Transform.Position), 1e-3f);
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(rightBox, hit.Collider);
        Assert.Same(rb, hit.Rigidbody);
        // Collider names the child that was struck, while Transform belongs to the object carrying
        // the body.
        Assert.Same(root.Transform, hit.Transform);
    }

    [Fact]
    public void DestroyRigidbody_BodyLeftWhereItLies_AsStatic()
    {
        using var world = new TestWorld();
        var box = FloatingBox(1f);
        box.Velocity = new Vector3(3f, 0f, 0f);
        world.Seconds(0.5f);
        var go = box.GameObject;
        var where = go.Transform.Position;
        // Only the Rigidbody component is destroyed. The object and its collider stay, and the
        // position must match exactly, although the body was moving at 3 m/s.
        Scene.Destroy(box);
        world.Seconds(0.5f);
        Assert.Equal(where, go.Transform.Position);
        Assert.Null(go.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.True(Platform.Physics.Physics.Raycast(where + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(go, hit.Collider.GameObject);
    }

    [Fact]
    public void Kinematic_MovedByTransform_PushesDynamicBox()
    {
        using var world = new TestWorld();
        Ground();
        var pusher = DynamicBox("Pusher", new Vector3(-2f, 0.5f, 0f));
        pusher.IsKinematic = true;
        var box = DynamicBox("Box", new Vector3(0f, 0.5f, 0f));
        world.Seconds(0.5f);
        // Sixty moves of 0.05 m carry the pusher from -2 to 1. Its front face ends at 1.5, so the
        // box centre should be near 2, and 1.7 leaves room for slight overlap.
        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            world.Frames(1);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 1e-4f);
        Assert.True(box.Transform.Position.X > 1.7f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void SmallStep_SlowMotion_BoxStillRestsStably()
    {
        using var world = new TestWorld();
        Time.TimeScale = 0.3f;
        // 0.3 × 0.02 = 0.006, so the step shrinks in line with the time scale.
        Time.FixedDeltaTime = 0.006f;
        Ground();
        // The boxes start 1 cm apart and must settle into a touching stack: the fourth starts at
        // 3.53 and belongs at 3.5.
        var boxes = Enumerable.Range(0, 4).Select(i => DynamicBox("B" + i, new Vector3(0f, 0.5f + (i * 1.01f), 0f))).ToArray();
        world.Seconds(4f);
        for (var i = 0; i < boxes.Length; i++)
        {
            Assert.Equal(0.5f + i, boxes[i].Transform.Position.Y, 0.05f);
            Assert.True(boxes[i].Velocity.Length() < 0.05f);
        }
    }

    [Fact]
    public void Determinism_SameScene_SamePoses()
    {
        // Every run owns its world and disposes it before the next one starts, so nothing carries
        // over but static state.
        static Vector3[] Run()
        {
            using var world = new TestWorld();
            Ground();
            // The sideways offsets make boxes strike each other off centre, which gives small
            // differences a chance to grow.
            var boxes = Enumerable.Range(0, 12).Select(i => DynamicBox("B" + i, new Vector3((i % 3) * 0.3f, 1f + (i * 1.1f), (i % 2) * 0.2f))).ToArray();
            world.Seconds(2f);
            return [.. boxes.Select(b => b.Transform.Position)];
        }

        // Positions are compared without tolerance: a difference in the last bit fails.
        Assert.Equal(Run(), Run());
    }
}
