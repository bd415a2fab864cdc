using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// The one rule for what a view draws: a renderer with bounds, on a layer of the view's mask, whose world bounds meet
/// the view volume, no farther from the viewer than its own <see cref="Renderer.CullDistance"/> (scaled by the quality
/// level's detail distance) and not a speck of under about three pixels. Visibility notices and drawing both follow it.
/// </summary>
public readonly struct CullingView
{
    /// <summary>Pixels a renderer's size must reach on the camera's picture to be drawn (half of about three).</summary>
    public const float SmallestVisiblePixels = 1.5f;

    private readonly Frustum frustum;
    private readonly int mask;
    private readonly Vector3 viewer;
    private readonly float smallestRatio;

    /// <param name="frustum">the view volume (world space)</param>
    /// <param name="mask">layers drawn: bit n set draws layer n</param>
    /// <param name="viewer">the point distances are measured from (metres, world space)</param>
    /// <param name="smallestRatio">half-size over distance below which a renderer is a speck; 0 keeps every size</param>
    public CullingView(Frustum frustum, int mask, Vector3 viewer, float smallestRatio)
    {
        this.frustum = frustum;
        this.mask = mask;
        this.viewer = viewer;
        this.smallestRatio = smallestRatio;
    }

    /// <summary>What <paramref name="camera"/> draws from where it stands now.</summary>
    public static CullingView Of(Camera camera) =>
        new(camera.Frustum, camera.CullingMask, camera.Transform.Position, SmallestVisibleRatio(camera));

    /// <summary>
    /// True when the view draws <paramref name="renderer"/>; <paramref name="sqrDistance"/> is then the squared distance
    /// in metres from the viewer to its bounds.
    /// </summary>
    public bool Draws(Renderer renderer, out float sqrDistance)
    {
        sqrDistance = 0f;
        if ((mask & (1 << renderer.GameObject.Layer)) == 0 || renderer.LocalBounds == null)
        {
            return false;
        }

        var bounds = renderer.Bounds;
        if (!frustum.Intersects(bounds))
        {
            return false;
        }

        sqrDistance = bounds.SqrDistance(viewer);
        if (bounds.Extents.LengthSquared() < sqrDistance * smallestRatio * smallestRatio)
        {
            return false;
        }

        return !renderer.IsBeyondCullDistance(sqrDistance);
    }

    /// <summary>
    /// Size over distance below which a renderer covers under about three pixels of the camera's picture: such specks
    /// (a lamp post at the end of the street) cost a whole mesh of vertices and are left out.
    /// </summary>
    private static float SmallestVisibleRatio(Camera camera)
    {
        if (camera.Orthographic)
        {
            return 0f;
        }

        var pixelAngle = 2f * camera.HalfHeightPerMetre / Math.Max(1, camera.TargetHeight);
        return SmallestVisiblePixels * pixelAngle;
    }
}
