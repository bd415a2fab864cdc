/*
 * Gathers the scene's global light settings and its point lights into one value for a single
 * camera. FromScene fills it from the render and quality settings, ranking point lights by
 * distance to the viewer. It leaves ShadowOn, ShadowSoft, LightViewProjection and ShadowTexture at
 * their defaults, so shadows stay off until a caller sets them.
 */
using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.Rendering;
using PColor = Tukoburg.Platform.Rendering.Color;

namespace Tukoburg.Desktop.Rendering;

/// <summary>The light of one camera's picture: sun, sky, fog, shadow map and the nearest point lights.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 FogColor;
    public float FogDensity;
    public Vector3 SkyColor;
    public float Reflection;
    public bool ShadowOn;
    public bool ShadowSoft;
    public float ShadowStrength;
    public Matrix4x4 LightViewProjection;
    public Texture2D ShadowTexture;
    public int PointCount;
    /// <summary>
    /// The xyz part is the world position and w the range; entries from PointCount onwards stay
    /// zero.
    /// </summary>
    public Vector4[] PointPositionRange;
    public Vector3[] PointColor;

    /// <summary>Reads the scene's light settings for a camera at <paramref name="viewPosition"/>.</summary>
    public static FrameLighting FromScene(Camera camera, Vector3 viewPosition, List<Light> pointScratch)
    {
        var quality = QualitySettings.Current;
        var sun = RenderSettings.Sun;
        var lighting = new FrameLighting
        {
            SunDirection = sun != null ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY,
            SunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero,
            Ambient = Rgb(RenderSettings.AmbientSkyColor),
            FogColor = Rgb(RenderSettings.FogColor),
            FogDensity = RenderSettings.Fog ? RenderSettings.FogDensity : 0f,
            SkyColor = Rgb(SkyClearColor(camera)),
            Reflection = quality.Reflections ? RenderSettings.ReflectionIntensity : 0f,
            ShadowStrength = sun?.ShadowStrength ?? 0f,
            PointPositionRange = new Vector4[ShaderSources.MaxPointLights],
            PointColor = new Vector3[ShaderSources.MaxPointLights],
        };
        // The caller's list is reused as working space, so whatever it held is lost.
        pointScratch.Clear();
        foreach (var light in Light.AllLights)
        {
            if (light.Type == LightType.Point && light.Range > 0f)
            {
                pointScratch.Add(light);
            }
        }

        // Nearest first, so the cut below drops the farthest lights.
        pointScratch.Sort((a, b) => Vector3.DistanceSquared(a.Transform.Position, viewPosition).CompareTo(Vector3.DistanceSquared(b.Transform.Position, viewPosition)));
        // The smallest of three limits wins: 10 lights with a quality limit of 4 and room for 8 in
        // the shader give 4. The shader's limit also keeps the loop inside both arrays.
        lighting.PointCount = Math.Min(Math.Min(pointScratch.Count, quality.PointLights), ShaderSources.MaxPointLights);
        for (var i = 0; i < lighting.PointCount; i++)
        {
            var light = pointScratch[i];
            lighting.PointPositionRange[i] = new Vector4(light.Transform.Position, light.Range);
            lighting.PointColor[i] = Rgb(light.Color) * light.Intensity;
        }

        return lighting;
    }

    /// <summary>The colour a camera that clears to the sky fills its picture with: the fog colour in fog, else its background colour.</summary>
    public static PColor SkyClearColor(Camera camera) => RenderSettings.Fog ? RenderSettings.FogColor : camera.BackgroundColor;

    private static Vector3 Rgb(PColor c) => new(c.R, c.G, c.B);
}
