using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Makes its object visible: materials, shadow flags and world bounds. <see cref="IsVisible"/> is true while some enabled
/// camera draws it (<see cref="CullingView"/>); after LateUpdate the first state and each change call OnBecameVisible /
/// OnBecameInvisible on the object's components.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] sharedMaterials = [];
    private bool materialsOwned;
    private int boundsTransformVersion = -1;
    private int boundsSourceVersion = -1;
    private Bounds worldBounds;
    [NonSerialized] internal int registryIndex = -1;
    [NonSerialized] internal int watchIndex = -1;
    [NonSerialized] internal bool visible;
    [NonSerialized] internal bool noticed;

    /// <summary>Whether the object throws a shadow when the sun has shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// Metres from the camera beyond which the object is not drawn, scaled by the quality level's
    /// <see cref="QualityLevel.DetailDistanceScale"/>; 0 draws it out to the camera's far plane. Small props set it so
    /// that distant streets cost only their buildings.
    /// </summary>
    public float CullDistance { get; set; }

    /// <summary>True when a camera at <paramref name="sqrDistance"/> (squared metres from the bounds) is beyond <see cref="CullDistance"/>.</summary>
    public bool IsBeyondCullDistance(float sqrDistance)
    {
        if (CullDistance <= 0f)
        {
            return false;
        }

        var reach = CullDistance * QualitySettings.Current.DetailDistanceScale;
        return sqrDistance > reach * reach;
    }

    /// <summary>Whether shadows darken this object.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>True while at least one enabled camera draws the renderer (as of the last pass, after LateUpdate).</summary>
    public bool IsVisible => Engine.IsRunning && VisibilitySystem.Of(Engine.Current).IsVisible(this);

    /// <summary>The materials, shared with other renderers; one per sub-mesh, the last one repeats.</summary>
    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value ?? [];
            materialsOwned = false;
        }
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SharedMaterials = value == null ? [] : [value];
    }

    /// <summary>This renderer's own copies of its materials (made on first use), so changes touch only this renderer.</summary>
    public Material[] Materials
    {
        get
        {
            OwnMaterials();
            return sharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>This renderer's own copy of its first material (made on first use).</summary>
    public Material? Material
    {
        get
        {
            OwnMaterials();
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The material for sub-mesh <paramref name="index"/>, or null when there is none.</summary>
    public Material? MaterialFor(int index) =>
        sharedMaterials.Length == 0 ? null : sharedMaterials[Math.Min(index, sharedMaterials.Length - 1)];

    /// <summary>World-space bounds in metres, recomputed when the transform or the shape changes.</summary>
    public Bounds Bounds
    {
        get
        {
            var transformVersion = Transform.Version;
            var sourceVersion = ShapeVersion;
            if (transformVersion != boundsTransformVersion || sourceVersion != boundsSourceVersion)
            {
                worldBounds = (LocalBounds ?? default).Transformed(Transform.LocalToWorldMatrix);
                boundsTransformVersion = transformVersion;
                boundsSourceVersion = sourceVersion;
            }

            return worldBounds;
        }
    }

    /// <summary>Bounds in the object's own space; null when there is nothing to draw.</summary>
    public abstract Bounds? LocalBounds { get; }

    /// <summary>Changes whenever <see cref="LocalBounds"/> may have changed.</summary>
    protected abstract int ShapeVersion { get; }

    protected override void OnEnable() => VisibilitySystem.Of(Engine.Current).AddRenderer(this);

    protected override void OnDisable() => VisibilitySystem.Of(Engine.Current).RemoveRenderer(this);

    internal override void VisibilityListenerAdded() => VisibilitySystem.Of(Engine.Current).Watch(this);

    private void OwnMaterials()
    {
        if (materialsOwned)
        {
            return;
        }

        var copies = new Material[sharedMaterials.Length];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = new Material(sharedMaterials[i]);
        }

        sharedMaterials = copies;
        materialsOwned = true;
    }
}
