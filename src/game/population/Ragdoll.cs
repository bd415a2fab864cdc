using System.Numerics;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// Switches a person's ragdoll in and out of the physics world. While the person lives, its part bodies, their box
/// colliders and the character joints between them are switched off, so the world does not carry and drive a dozen
/// kinematic bodies per person; shots and cars meet the living body's own capsule. At death they come on where the
/// animation left the parts, dynamic, moving with the person.
/// </summary>
public static class Ragdoll
{
    /// <param name="bodies">the ragdoll's part bodies</param>
    /// <param name="on">true: simulated, colliding parts; false: out of the world</param>
    /// <param name="velocity">the speed the parts start with when switched on (m/s, world)</param>
    public static void Set(IReadOnlyList<Rigidbody> bodies, bool on, Vector3 velocity)
    {
        foreach (var body in bodies)
        {
            body.IsKinematic = !on;
            foreach (var collider in body.GameObject.GetComponents<Collider>())
            {
                collider.Enabled = on;
            }

            foreach (var joint in body.GameObject.GetComponents<CharacterJoint>())
            {
                joint.Enabled = on;
            }

            if (on)
            {
                body.Velocity = velocity;
            }

            body.Enabled = on;
        }
    }
}
