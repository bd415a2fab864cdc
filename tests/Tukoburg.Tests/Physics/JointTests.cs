/*
 * Checks that spring, character, fixed and hinge joints hold bodies together under motion, gravity
 * and a motor. Each test builds its bodies with PhysicsFixtures, connects them, advances a
 * TestWorld and compares positions with the joint geometry. The two moving tests keep the worst
 * value over many frames, so a brief separation fails them even if the joint recovers later.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class JointTests
{
    [Fact]
    public void SpringJoint_HeldAtMovingHand_FollowsWithoutJitterOrExplosion()
    {
        using var world = new TestWorld();
        var hand = new GameObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var handBody = hand.AddComponent<Rigidbody>();
        // A kinematic hand follows only its Transform, so the crate's pull cannot drag it away.
        handBody.IsKinematic = true;
        var held = DynamicBox("Crate", new Vector3(0f, 1.5f, 0.3f), mass: 2f, size: new Vector3(0.4f, 0.4f, 0.4f));
        var spring = held.GameObject.AddComponent<SpringJoint>();
        spring.ConnectedBody = handBody;
        // Without this the joint could choose its own connected anchor. Zero ties the spring to
        // the hand's origin, so the crate, which starts 0.3 m away, has to be drawn in.
        spring.AutoConfigureConnectedAnchor = false;
        spring.ConnectedAnchor = Vector3.Zero;
        spring.Spring = 5000f;
        spring.Damper = 1f;
        spring.MaxDistance = 0.01f;
        world.Seconds(1f);
        Assert.Empty(world.Errors);
        Assert.True(Vector3.Distance(held.Transform.Position, hand.Transform.Position) < 0.1f, $"crate at {held.Transform.Position}");

        var worstGap = 0f;
        var worstSpeed = 0f;
        // 180 frames of 1/60 s make 3 s. At i = 0 the hand is still at (0, 1.5, 0), so the path
        // starts without a jump. Its speed peaks at about 3.3 m/s there, from 3 sideways, 0.9 up
        // and 1 forward, which leaves the 8 m/s limit room for some overshoot.
        for (var i = 0; i < 180; i++)
        {
            var t = i / 60f;
            hand.Transform.Position = new Vector3(MathF.Sin(t * 2f) * 1.5f, 1.5f + (MathF.Sin(t * 3f) * 0.3f), t);
            world.Frames(1);
            // MathF.Max returns NaN once either argument is NaN, so a simulation that blows up
            // also fails the comparisons below.
            worstGap = MathF.Max(worstGap, Vector3.Distance(held.Transform.Position, hand.Transform.Position));
            worstSpeed = MathF.Max(worstSpeed, held.Velocity.Length());
        }

        Assert.True(worstGap < 0.25f, $"the crate lagged {worstGap} m behind the hand");
        Assert.True(worstSpeed < 8f, $"the crate reached {worstSpeed} m/s");
        // A sudden jump of the hand: the crate may swing round it (the damper only acts along the spring) but never
        // flies off, and the swing gains no energy.
        hand.Transform.Position = new Vector3(0f, 2f, 3f);
        world.Seconds(1f);
        // The baseline is taken one second after the jump, once the first pull is over. The 0.5
        // m/s added to it below is tolerance for where in the swing the final sample falls.
        var swing = held.Velocity.Length();
        for (var i = 0; i < 10; i++)
        {
            world.Seconds(1f);
            Assert.True(Vector3.Distance(held.Transform.Position, hand.Transform.Position) < 0.5f);
        }

        Assert.True(held.Velocity.Length() <= swing + 0.5f, $"swing grew from {swing} to {held.Velocity.Length()} m/s");
    }

    [Fact]
    public void CharacterJoints_RagdollThrown_StaysTogether()
    {
        using var world = new TestWorld();
        Ground();
        // Parent is an index into this same array, with -1 for the root. A parent must stand
        // before its children, because the loop below reads bodies[parent] while creating the
        // child.
        var parts = new (string Name, Vector3 Position, Vector3 Size, int Parent)[]
        {
            ("Pelvis", new(0f, 1.0f, 0f), new(0.35f, 0.2f, 0.2f), -1),
            ("Chest", new(0f, 1.35f, 0f), new(0.4f, 0.4f, 0.2f), 0),
            ("Head", new(0f, 1.75f, 0f), new(0.2f, 0.25f, 0.2f), 1),
            ("ArmL", new(-0.4f, 1.45f, 0f), new(0.35f, 0.1f, 0.1f), 1),
            ("ArmR", new(0.4f, 1.45f, 0f), new(0.35f, 0.1f, 0.1f), 1),
            ("LegL", new(-0.1f, 0.55f, 0f), new(0.12f, 0.6f, 0.12f), 0),
            ("LegR", new(0.1f, 0.55f, 0f), new(0.12f, 0.6f, 0.12f), 0),
            ("Tail", new(0f, 0.9f, -0.2f), new(0.08f, 0.08f, 0.2f), 0),
        };
        var bodies = new Rigidbody[parts.Length];
        var anchors = new List<(int Child, int Parent, Vector3 Local, Vector3 Connected)>();
        for (var i = 0; i < parts.Length; i++)
        {
            var (name, position, size, parent) = parts[i];
            bodies[i] = DynamicBox(name, position, mass: 5f, size: size);
            if (parent < 0)
            {
                continue;
            }

            var joint = bodies[i].GameObject.AddComponent<CharacterJoint>();
            // The joint sits halfway between the two centres. For Head (y 1.75) and Chest (y 1.35)
            // that is y 1.55, giving an anchor of -0.2 on the head and +0.2 on the chest. Plain
            // differences serve as local offsets because the boxes start unrotated and unscaled.
            var meet = (position + parts[parent].Position) * 0.5f;
            joint.Anchor = meet - position;
            joint.Axis = Vector3.Normalize(parts[parent].Position - position);
            joint.ConnectedBody = bodies[parent];
            // Keeps both local positions of the shared point, so the later check does not depend
            // on what the joint itself reports.
            anchors.Add((i, parent, meet - position, meet - parts[parent].Position));
        }

        world.Frames(2);
        // The same velocity and spin go to every part. The parts lie at different distances from
        // the pelvis, so the equal spin does not match a rigid turn and the joints have to absorb
        // the difference.
        foreach (var b in bodies)
        {
            b.Velocity = new Vector3(9f, 6f, 2f);
            b.AngularVelocity = new Vector3(0f, 4f, 0f);
        }

        var worst = 0f;
        for (var f = 0; f < 240; f++)
        {
            world.Frames(1);
            foreach (var (child, parent, local, connected) in anchors)
            {
                // Both points were one world point at the start, so their distance now is how far
                // the joint has opened.
                var a = bodies[child].Transform.TransformPoint(local);
                var b = bodies[parent].Transform.TransformPoint(connected);
                worst = MathF.Max(worst, Vector3.Distance(a, b));
            }
        }

        Assert.True(worst < 0.06f, $"a joint opened by {worst} m");
        Assert.All(bodies, b => Assert.True(float.IsFinite(b.Transform.Position.X) && b.Transform.Position.Y > -0.2f));
        // Guards against an empty success: a ragdoll that never left x = 0 would also stay
        // together.
        Assert.True(bodies[0].Transform.Position.X > 3f, "the ragdoll was not thrown");
    }

    [Fact]
    public void FixedJoint_AndHinge_HoldTheirPose()
    {
        using var world = new TestWorld();
        var anchor = FloatingBox(1f);
        anchor.IsKinematic = true;
        var welded = DynamicBox("Welded", new Vector3(1f, 10f, 0f));
        // Gravity stays on for the welded box and nothing lies below it, so only the joint keeps
        // it at y = 10.
        welded.GameObject.AddComponent<FixedJoint>().ConnectedBody = anchor;
        var door = DynamicBox("Door", new Vector3(0f, 10f, 2f), size: new Vector3(0.1f, 2f, 1f));
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        // The door is 1 m deep around z = 2, so this anchor is its near edge, at world (0, 10,
        // 1.5). No ConnectedBody is set, and the pin check below expects that point to stay fixed
        // in the world.
        hinge.Anchor = new Vector3(0f, 0f, -0.5f);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 30f);
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor(90f, 20f);
        world.Seconds(2f);
        Assert.Equal(new Vector3(1f, 10f, 0f).Y, welded.Transform.Position.Y, 0.05f);
        Assert.Equal(1f, welded.Transform.Position.X, 0.05f);
        // The motor keeps driving the door, so it should end up against a limit, near 30 degrees.
        // Abs accepts either turning direction.
        Assert.InRange(MathF.Abs(hinge.Angle), 25f, 33f);
        var pin = door.Transform.TransformPoint(new Vector3(0f, 0f, -0.5f));
        Assert.True(Vector3.Distance(pin, new Vector3(0f, 10f, 1.5f)) < 0.05f, $"hinge pin moved to {pin}");
    }
}
