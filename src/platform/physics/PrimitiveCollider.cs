using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>A box, sphere or capsule: a shape placed at <see cref="Center"/> in the object's local frame (metres).</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 centerValue;

    public Vector3 Center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => centerValue;
}
