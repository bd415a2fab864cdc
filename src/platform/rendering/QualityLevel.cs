namespace Tukoburg.Platform.Rendering;

/// <summary>
/// What one quality level draws. <see cref="ShadowResolution"/> is the shadow map's side in texels (0: no shadows);
/// <see cref="ShadowDistance"/> and <see cref="DrawDistance"/> are metres from the camera; <see cref="PointLights"/> is how many point lights light a surface;
/// <see cref="Reflections"/> turns the sky reflection on; <see cref="DetailDistanceScale"/> scales every renderer's
/// <see cref="Renderer.CullDistance"/>.
/// </summary>
public sealed record QualityLevel(
    string Name,
    int ShadowResolution,
    bool SoftShadows,
    float ShadowDistance,
    float DrawDistance,
    int PointLights,
    bool Reflections,
    float DetailDistanceScale = 1f);
