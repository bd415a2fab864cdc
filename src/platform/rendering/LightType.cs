namespace Tukoburg.Platform.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's +Z (the sun); position does not matter.</summary>
    Directional,

    /// <summary>Light from the object's position fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}
