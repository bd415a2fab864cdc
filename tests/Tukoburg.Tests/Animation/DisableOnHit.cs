using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Animation;

/// <summary>Receives the "Hit" event and disables an animator, as a dying pedestrian does.</summary>
public sealed class DisableOnHit : Behaviour
{
    public Animator? Target { get; set; }

    public void Hit()
    {
        if (Target != null)
        {
            Target.Enabled = false;
        }
    }
}
