/*
 * Checks which boxes and points a view frustum accepts, and how a bounding box changes when it is
 * rotated. The shared frustum and the turned one are both built from view times projection, in
 * that order, as row vectors need. The bounds test uses no frustum and compares against extents
 * worked out by hand.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Tests.Rendering;

public sealed class FrustumTests
{
    // Camera at the origin looking along +Z, 90° vertical field of view, square picture, near 1, far 100.
    private static readonly Frustum View = new(ProjectionMath.View(Vector3.Zero, Quaternion.Identity) * ProjectionMath.Perspective(90f, 1f, 1f, 100f));

    /// <summary>
    /// A box passes as soon as part of it reaches inside. The right plane here is x = z, so at z =
    /// 10 with half size 0.5 the best corner has z = 10.5: x = 11.5 reaches in to 11 and fails, x =
    /// 10.3 reaches 9.8 and passes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 0.2f, 0.1f, false)]
    [InlineData(0f, 0f, 101f, 0.5f, false)]
    [InlineData(0f, 0f, 100.3f, 0.5f, true)]
    [InlineData(11.5f, 0f, 10f, 0.5f, false)]
    [InlineData(10.3f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, -11.5f, 10f, 0.5f, false)]
    [InlineData(0f, 30f, 10f, 25f, true)]
    public void Frustum_Box_IntersectsWhenPartlyInside(float x, float y, float z, float halfSize, bool expected)
    {
        var box = new Bounds(new Vector3(x, y, z), new Vector3(halfSize));
        Assert.Equal(expected, View.Intersects(box));
    }

    [Fact]
    public void Frustum_TurnedCamera_SeesWhatIsInFrontOfIt()
    {
        // A quarter turn about Y swings +Z onto +X, so x = 20 lies 15 ahead of the camera at x =
        // 5.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var view = ProjectionMath.View(new Vector3(5f, 0f, 0f), rotation) * ProjectionMath.Perspective(60f, 16f / 9f, 0.3f, 50f);
        var frustum = new Frustum(view);
        Assert.True(frustum.Contains(new Vector3(20f, 0f, 0f)));
        Assert.False(frustum.Contains(new Vector3(-20f, 0f, 0f)));
        Assert.False(frustum.Contains(new Vector3(5f, 0f, 20f)));
    }

    [Fact]
    public void Bounds_Transformed_HoldsTheRotatedCorners()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 1f, 1f));
        var m = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var moved = box.Transformed(m);
        Assert.Equal(10f, moved.Center.X, 4);
        // At 45° both half sizes project onto each axis: (2 + 1) × 0.7071 = 2.1213.
        var expected = (2f + 1f) * MathF.Sqrt(0.5f);
        Assert.Equal(expected, moved.Extents.X, 4);
        Assert.Equal(expected, moved.Extents.Z, 4);
        Assert.Equal(1f, moved.Extents.Y, 4);
    }
}
