using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A part that crashes can knock loose (hanging on a hinge) or off (a loose body of <see cref="mass"/> kg). Forces are
/// the damage component's impact amounts: <see cref="looseForce"/> (below 0: never loose) and <see cref="breakForce"/>.
/// <see cref="Reattach"/> puts the part back where it was.
/// </summary>
public sealed class DetachablePart : Component
{
    public float looseForce = -1f;
    public float breakForce = float.PositiveInfinity;
    public float mass = 10f;

    /// <summary>Hinge axis (local frame) of a part knocked loose.</summary>
    public Vector3 hingeAxis = Vector3.UnitY;

    /// <summary>The local position the part returns to.</summary>
    [NonSerialized] public Vector3 initialPos;
    [NonSerialized] public bool detached;
    [NonSerialized] public HingeJoint? hinge;

    /// <summary>How far the hinge's anchor has been bent, local frame: data kept for the damage component (the hinge does not read it).</summary>
    [NonSerialized] public Vector3 displacedAnchor;

    [NonSerialized] private Transform? initialParent;
    [NonSerialized] private Quaternion initialRot;
    [NonSerialized] private Rigidbody? body;

    protected override void Awake()
    {
        initialParent = Transform.Parent;
        initialPos = Transform.LocalPosition;
        initialRot = Transform.LocalRotation;
    }

    /// <summary>Frees the part: on a hinge to the vehicle when <paramref name="makeJoint"/>, else as a loose body.</summary>
    public void Detach(bool makeJoint)
    {
        if (detached)
        {
            return;
        }

        detached = true;
        var vehicle = initialParent?.GetComponentInParent<Rigidbody>();
        var velocity = vehicle?.Velocity ?? Vector3.Zero;
        Transform.SetParent(null, true);
        body = GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Velocity = velocity;
        if (makeJoint && vehicle != null)
        {
            hinge = GameObject.AddComponent<HingeJoint>();
            hinge.Axis = hingeAxis;
            hinge.ConnectedBody = vehicle;
        }
    }

    public void Detach() => Detach(false);

    public void Reattach()
    {
        if (!detached)
        {
            return;
        }

        detached = false;
        if (hinge != null)
        {
            Scene.Destroy(hinge);
            hinge = null;
        }

        if (body != null)
        {
            Scene.Destroy(body);
            body = null;
        }

        displacedAnchor = Vector3.Zero;
        Transform.SetParent(initialParent, false);
        Transform.LocalPosition = initialPos;
        Transform.LocalRotation = initialRot;
    }
}
