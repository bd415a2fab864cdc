using System.Numerics;
using Jitter2.Dynamics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>One simulated body and the engine objects it stands for.</summary>
internal sealed class BodyLink(BodyKind kind, RigidBody body, Transform anchor)
{
    public BodyKind Kind { get; } = kind;

    public RigidBody Body { get; } = body;

    /// <summary>The transform the body follows or drives: the rigid body's object, the static root, the controller's object.</summary>
    public Transform Anchor { get; } = anchor;

    public Rigidbody? Rigidbody { get; init; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>Centre of mass from the anchor's origin, in the anchor's rotated (unscaled) frame.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>The anchor's <see cref="Transform.Version"/> the body was last synchronised with.</summary>
    public int AnchorVersion { get; set; } = -1;

    /// <summary>Set when the rigid body's shapes must be rebuilt (colliders came, went or moved within it).</summary>
    public bool ShapesDirty { get; set; }

    /// <summary>Where a kinematic body is driven to during the next step (world pose of the anchor).</summary>
    public Vector3 TargetPosition { get; set; }

    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>The step the body's damping was last converted for.</summary>
    public float DampingStep { get; set; }

    public bool IsStatic => Kind is BodyKind.StaticGroup or BodyKind.StaticMesh;

    public bool IsKinematic => Kind == BodyKind.Controller || (Rigidbody != null && Rigidbody.IsKinematic);

    /// <summary>World position of the anchor's origin for the body's current pose.</summary>
    public Vector3 AnchorPositionOfBody()
    {
        var rotation = Body.Orientation.ToNumerics();
        return Body.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rotation);
    }

    /// <summary>The body's world position (the centre of mass) for an anchor pose.</summary>
    public Vector3 BodyPositionFor(Vector3 anchorPosition, Quaternion anchorRotation) =>
        anchorPosition + Vector3.Transform(CenterOfMass, anchorRotation);
}
