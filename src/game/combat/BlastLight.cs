using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Combat;

/// <summary>The flash of an explosion: its light fades from full to nothing over <see cref="fadeSeconds"/>.</summary>
public sealed class BlastLight : Behaviour
{
    public Light? light;
    public float fadeSeconds = 0.5f;

    private float peak;
    private float age;

    protected override void Start() => peak = light?.Intensity ?? 0f;

    protected override void Update()
    {
        if (light == null)
        {
            return;
        }

        age += Time.DeltaTime;
        light.Intensity = peak * Mathf.Clamp01(1f - (age / fadeSeconds));
    }
}
