using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>Scene-wide lighting: ambient sky colour, reflections, fog and the sun. A new engine restores the defaults.</summary>
public static class RenderSettings
{
    private static Light? sun;

    /// <summary>Light that reaches every surface from the sky.</summary>
    public static Color AmbientSkyColor { get; set; }

    /// <summary>Strength of the sky's reflection on glossy surfaces, 0..1.</summary>
    public static float ReflectionIntensity { get; set; }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Exponential-squared fog density per metre.</summary>
    public static float FogDensity { get; set; }

    /// <summary>The sun: the light set here, or else the first enabled directional light.</summary>
    public static Light? Sun
    {
        get
        {
            if (Scene.Exists(sun) && sun!.IsActiveAndEnabled)
            {
                return sun;
            }

            foreach (var light in Light.AllLights)
            {
                if (light.Type == LightType.Directional)
                {
                    return light;
                }
            }

            return null;
        }
        set => sun = value;
    }

    internal static void Reset()
    {
        sun = null;
        AmbientSkyColor = new Color(0.35f, 0.38f, 0.45f);
        ReflectionIntensity = 1f;
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogDensity = 0.01f;
    }

    static RenderSettings() => Reset();
}
