using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The frosted layer behind the pause menu: fades its canvas group in while the view's "ShowFx" animation parameter
/// is on (<see cref="GameManager.CamsBlurred"/>) and out when it is off, in unscaled time since pausing stops the clock.
/// </summary>
public sealed class PauseFrost : Behaviour
{
    public CanvasGroup? group;

    /// <summary>Seconds of a full fade in or out.</summary>
    public float fadeSeconds = 0.25f;

    protected override void Update()
    {
        if (group == null)
        {
            return;
        }

        var target = GameManager.Instance is { CamsBlurred: true } ? 1f : 0f;
        var step = fadeSeconds > 0f ? Time.UnscaledDeltaTime / fadeSeconds : 1f;
        group.Alpha = Mathf.MoveTowards(group.Alpha, target, step);
    }
}
