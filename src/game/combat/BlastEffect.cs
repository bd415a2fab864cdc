using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Combat;

/// <summary>
/// Shows an explosion where its object blows up: a copy of <see cref="blast"/> (fire, smoke, debris) placed at the
/// object, removed after <see cref="lifetime"/> seconds. A rocket carries it ahead of its <see cref="Rocket"/> so the
/// trigger that explodes the rocket shows the blast; a grenade carries it with <see cref="onDestroy"/>, because the
/// game manager destroys the grenade at its explosion.
/// </summary>
public sealed class BlastEffect : Behaviour
{
    public GameObject? blast;

    /// <summary>Seconds the copy of the blast stays in the world.</summary>
    public float lifetime = 3f;

    /// <summary>Blow up when the object is destroyed instead of when something enters its trigger.</summary>
    public bool onDestroy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!onDestroy)
        {
            Request();
        }
    }

    protected override void OnDestroy()
    {
        if (onDestroy)
        {
            Request();
        }
    }

    private void Request()
    {
        if (blast != null)
        {
            Engine.Current.GetSystem<BlastQueue>().Add(blast, Transform.Position, lifetime);
        }
    }
}
