using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// The vehicle package's scene-wide settings, read as class-wide values: world up, the layers vehicles stand on and
/// are damaged by, and the step factor. A <see cref="GlobalControl"/> in the scene makes its fields the class-wide values
/// when it wakes; without one the defaults apply.
/// </summary>
public sealed class GlobalControl : Component
{
    /// <summary>Length of the physics step the package's per-step rates are tuned for, seconds (slow motion does not change it).</summary>
    public const float BaseFixedStep = 0.02f;

    public Vector3 worldUp = Vector3.UnitY;

    public int groundLayers = Physics.Physics.DefaultRaycastLayers;

    public int damageLayers = Physics.Physics.DefaultRaycastLayers;

    private static InstanceSlot<GlobalControl> instance;

    /// <summary>The world's up direction for vehicles (righting, levelling, cameras).</summary>
    public static Vector3 worldUpDir => instance.Value is { } g && g.worldUp.LengthSquared() > 1e-8f ? Vector3.Normalize(g.worldUp) : Vector3.UnitY;

    /// <summary>Layers vehicles stand on (wheel casts, landing and roll-over probes).</summary>
    public static int groundMask => instance.Value?.groundLayers ?? Physics.Physics.DefaultRaycastLayers;

    /// <summary>Layers whose colliders damage a vehicle that hits them.</summary>
    public static int damageMask => instance.Value?.damageLayers ?? Physics.Physics.DefaultRaycastLayers;

    /// <summary>The step factor k: the base physics step over 0.01 s, so per-step rates are per 0.01 s of simulated time.</summary>
    public static float fixedTimeFact => BaseFixedStep / 0.01f;

    protected override void Awake() => instance.Value = this;
}
