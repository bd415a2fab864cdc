using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>A light. A directional light shines along its object's +Z (the sun); a point light shines from its position.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; 1 is full daylight for the sun.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range { get; set; } = 10f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>How dark shadows are, 0 (none) to 1 (only ambient light).</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>The world direction the light travels (directional lights).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Every enabled light, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllLights => Engine.IsRunning ? VisibilitySystem.Of(Engine.Current).Lights : [];

    protected override void OnEnable() => VisibilitySystem.Of(Engine.Current).AddLight(this);

    protected override void OnDisable() => VisibilitySystem.Of(Engine.Current).RemoveLight(this);
}
