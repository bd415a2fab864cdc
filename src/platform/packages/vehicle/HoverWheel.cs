using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A hover vehicle's contact point: it probes the ground below (up to <see cref="hoverDistance"/> m along its down
/// axis) each physics step and reports whether it is over ground (<see cref="grounded"/>, <see cref="contactPoint"/>,
/// <see cref="contactNormal"/>). <see cref="targetSpeed"/>, <see cref="targetForce"/> and <see cref="doFloat"/> are the
/// hover motor's orders, kept as plain data: nothing pushes or floats the vehicle yet. <see cref="detachForce"/> is
/// data for the damage component; <see cref="Detach"/> stops the probe and <see cref="Reattach"/> starts it again.
/// </summary>
public sealed class HoverWheel : Component
{
    public float hoverDistance = 1f;
    public float detachForce = float.PositiveInfinity;

    [NonSerialized] public float targetSpeed;
    [NonSerialized] public float targetForce;
    [NonSerialized] public bool doFloat;
    [NonSerialized] public bool grounded;
    [NonSerialized] public bool detached;
    [NonSerialized] public Vector3 contactPoint;
    [NonSerialized] public Vector3 contactNormal = Vector3.UnitY;

    public void Detach()
    {
        detached = true;
        grounded = false;
    }

    public void Reattach() => detached = false;

    protected override void FixedUpdate()
    {
        if (detached)
        {
            return;
        }

        var t = Transform;
        grounded = Physics.Physics.Raycast(t.Position, -t.Up, out var hit, hoverDistance, GlobalControl.groundMask)
            && hit.Rigidbody != GetComponentInParent<Rigidbody>();
        contactPoint = grounded ? hit.Point : Vector3.Zero;
        contactNormal = grounded ? hit.Normal : t.Up;
    }
}
