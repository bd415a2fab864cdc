using Tukoburg.Game.Combat;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Flow;

/// <summary>
/// Puts game time back to normal speed: time scale 1 and the normal physics step together, so a step shrunk by slow
/// motion never outlives it (after a resume, a death or a scene change). Slow motion still on ends with it.
/// </summary>
public static class GameSpeed
{
    /// <summary>Seconds of one physics step at normal speed.</summary>
    public const float NormalFixedStep = 0.02f;

    public static void Reset()
    {
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = NormalFixedStep;
        if (FxManager.Instance is { IsSlowMo: true } fx)
        {
            fx.NormalMo();
        }
    }
}
