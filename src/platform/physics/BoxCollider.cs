using System.Numerics;
using Jitter2.Collision.Shapes;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>A box: <see cref="PrimitiveCollider.Center"/> and <see cref="Size"/> in the object's local frame (metres, scaled by the object).</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 sizeValue = Vector3.One;

    /// <summary>Full edge lengths along the local axes.</summary>
    public Vector3 Size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale)
    {
        var s = Vector3.Abs(sizeValue * scale);
        if (s.X <= 1e-5f || s.Y <= 1e-5f || s.Z <= 1e-5f)
        {
            Log.Warning($"Box collider on {Name} has no volume (size {sizeValue}, scale {scale}); it is left out.");
            return null;
        }

        return new OwnedBoxShape(this, s.ToJ());
    }
}
