using Jitter2.Collision.Shapes;

namespace Tukoburg.Platform.Physics;

/// <summary>A sphere centred on its body's origin, tagged with its collider.</summary>
internal sealed class OwnedSphereShape(Collider owner, float radius) : SphereShape(radius), IOwnedShape
{
    public Collider Owner { get; } = owner;
}
