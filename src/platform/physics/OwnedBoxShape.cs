using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>A box centred on its body's origin, tagged with its collider.</summary>
internal sealed class OwnedBoxShape(Collider owner, JVector size) : BoxShape(size), IOwnedShape
{
    public Collider Owner { get; } = owner;
}
