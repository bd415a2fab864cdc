using System.Numerics;
using Jitter2.Collision.Shapes;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> metres around <see cref="PrimitiveCollider.Center"/> (local frame, scaled by the largest axis).</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private float radiusValue = 0.5f;

    public float Radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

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
