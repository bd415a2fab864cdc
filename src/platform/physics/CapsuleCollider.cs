/*
 * Turns a radius, a full height and an axis into a physics capsule that stands along its own Y
 * axis. Each accepted change to these values calls ShapeChanged. The size comes from CreateCapsule
 * and the orientation from AxisRotation, so both must be given the same axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// A capsule around <see cref="PrimitiveCollider.Center"/> (local frame): <see cref="Height"/> is the full length including both caps,
/// <see cref="Direction"/> the local axis it lies along (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public float Radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2)
            {
                Log.Warning($"Capsule direction {value} on {Name} is not 0, 1 or 2; it stays {directionValue}.");
                return;
            }

            directionValue = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// A quarter turn about Z sends Y to −X; the capsule is symmetric end to end, so the sign makes
    /// no difference.
    /// </summary>
    internal override Quaternion LocalShapeRotation => AxisRotation(directionValue);

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale) => CreateCapsule(this, radiusValue, heightValue, directionValue, scale);

    /// <summary>Turns the primitive's Y axis onto local axis <paramref name="axis"/>.</summary>
    internal static Quaternion AxisRotation(int axis) => axis switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal static CapsuleShape? CreateCapsule(Collider owner, float radius, float height, int axis, Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        // A capsule's cross-section stays round, so under uneven scale the larger of the two cross
        // axes sets the radius.
        var (along, across) = axis switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            2 => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        var r = MathF.Abs(radius) * across;
        // Tested after scaling, so zero scale on both cross axes also yields null.
        if (r <= 1e-5f)
        {
            Log.Warning($"Capsule on {owner.Name} has radius {radius}; it is left out.");
            return null;
        }

        // The shape takes the straight part without the caps. Radius 0.5 and height 2 along Y at
        // scale (1, 2, 3) give r = 1.5 and length 4 − 3 = 1. A height below the diameter gives 0,
        // a plain sphere.
        var length = MathF.Max(0f, (MathF.Abs(height) * along) - (2f * r));
        return new OwnedCapsuleShape(owner, r, length);
    }
}
