using System.Numerics;
using Jitter2.Collision.Shapes;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>A sphere of <see cref="radius"/> metres around <see cref="center"/> (local frame, scaled by the largest axis).</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => centerValue;

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale)
    {
        var r = MathF.Abs(radiusValue) * MaxAbs(scale);
        if (r <= 1e-5f)
        {
            Log.Warning($"Sphere collider on {Name} has radius {radiusValue}; it is left out.");
            return null;
        }

        return new OwnedSphereShape(this, r);
    }
}
