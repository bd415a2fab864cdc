using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>The melee volume of a person: starts hitting when the player steps in and stops when he leaves.</summary>
public sealed class PoliceTrigger : Behaviour
{
    [NonSerialized] private ManAI? owner;

    protected override void Awake() => owner = Transform.Parent?.GetComponentInParent<ManAI>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == GameTags.Player)
        {
            owner?.StartHitting();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == GameTags.Player)
        {
            owner?.StopHitting();
        }
    }
}
