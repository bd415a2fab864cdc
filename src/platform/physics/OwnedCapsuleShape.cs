using Jitter2.Collision.Shapes;

namespace Tukoburg.Platform.Physics;

/// <summary>An upright capsule centred on its body's origin, tagged with its collider.</summary>
internal sealed class OwnedCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length), IOwnedShape
{
    public Collider Owner { get; } = owner;
}
