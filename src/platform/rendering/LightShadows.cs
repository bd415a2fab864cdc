namespace Tukoburg.Platform.Rendering;

/// <summary>The shadows a directional light throws (the quality level may turn them off or soften them).</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
