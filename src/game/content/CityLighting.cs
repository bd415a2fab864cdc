using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>The city's daylight: a warm afternoon sun with soft shadows, a blue sky, a cool ambient fill and a light haze that hides the far edge.</summary>
public static class CityLighting
{
    /// <summary>Direction the sunlight travels (world), from high in the south-west.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.78f, 0.38f));

    public const float FogDensity = 0.0034f;

    /// <summary>Sets the scene's sky, ambient light and fog and creates the sun; returns the sun's light.</summary>
    public static Light Apply()
    {
        RenderSettings.AmbientSkyColor = Palette.Ambient;
        RenderSettings.ReflectionIntensity = 0.6f;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Palette.Haze;
        RenderSettings.FogDensity = FogDensity;
        var sun = new GameObject("Sun");
        sun.Transform.Forward = SunDirection;
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Palette.Sun;
        light.Intensity = 0.85f;
        light.Shadows = LightShadows.Soft;
        light.ShadowStrength = 0.7f;
        RenderSettings.Sun = light;
        return light;
    }

    /// <summary>Sets a camera to clear to the sky colour.</summary>
    public static void SetUp(Camera camera)
    {
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.BackgroundColor = Palette.Sky;
    }
}
