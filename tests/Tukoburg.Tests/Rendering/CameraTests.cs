/*
 * Checks the camera's conversions between world, screen and viewport space against known geometry.
 * MakeCamera supplies a camera with a fixed 50 degree field of view. The tests then project points
 * and compare pixels, either with the starting pixel of a round trip or with a place worked out
 * from the screen, viewport rectangle or target texture.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests
{
    /// <summary>
    /// Euler angles are in degrees. The field of view is set even for an orthographic camera, where
    /// perspective does not apply.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50f;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 640f, 360f, 12f, false)]
    [InlineData(3f, 2f, -4f, 100f, 650f, 5f, false)]
    [InlineData(-7f, 9f, 1f, 1200f, 40f, 30f, false)]
    [InlineData(3f, 2f, -4f, 100f, 650f, 5f, true)]
    public void ScreenPointToRay_WorldToScreenPoint_RoundTrip(float pitch, float yaw, float roll, float sx, float sy, float distance, bool orthographic)
    {
        using var world = new TestWorld();
        // Yaw is scaled by ten, so the rows turn the camera by 0, 20 or 90 degrees.
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(pitch, yaw * 10f, roll), orthographic);

        var ray = camera.ScreenPointToRay(new Vector3(sx, sy, 0f));
        var point = ray.GetPoint(distance);
        var back = camera.WorldToScreenPoint(point);

        // The third argument is a number of decimal places, so pixels must agree to about a
        // hundredth.
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.True(back.Z > 0f);
        // back.Z is depth along the view direction, which is shorter than the ray distance for
        // off-centre perspective rays, so it must be passed on instead of distance. The tolerance
        // grows with distance: 0.012 m at 12 m.
        var viewport = camera.ViewportToWorldPoint(new Vector3(sx / Screen.Width, sy / Screen.Height, back.Z));
        Assert.True(Vector3.Distance(point, viewport) < 1e-3f * distance, $"{point} vs {viewport}");
    }

    [Fact]
    public void WorldToScreenPoint_KeepsLeftRightAndUpDown()
    {
        using var world = new TestWorld();
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));

        Assert.Equal(Screen.Width / 2f, ahead.X, 2);
        Assert.Equal(Screen.Height / 2f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 4);
        // These comparisons catch a mirrored or upside-down projection, which a round trip would
        // not notice. Screen Y grows upwards.
        Assert.True(right.X > ahead.X);
        Assert.True(up.Y > ahead.Y);
    }

    [Fact]
    public void WorldToScreenPoint_FieldOfViewEdge_LandsAtTheTopOfTheRect()
    {
        using var world = new TestWorld();
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.Rect = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);
        // Half of the 50 degree vertical view is 25, so at depth 10 the upper edge lies about 4.66
        // above the axis.
        var top = 10f * MathF.Tan(25f * Mathf.Deg2Rad);

        var p = camera.WorldToScreenPoint(new Vector3(0f, top, 10f));

        // The rectangle covers x 0.5 to 1 and y 0 to 0.5 of the screen, so its top centre is at
        // 0.75 and 0.5.
        Assert.Equal(Screen.Width * 0.75f, p.X, 2);
        Assert.Equal(Screen.Height * 0.5f, p.Y, 2);
    }

    [Fact]
    public void Camera_WithTargetTexture_UsesTheTextureSize()
    {
        using var world = new TestWorld();
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.TargetTexture = new RenderTexture(256, 128);

        // 256 / 128 gives 2, and a point straight ahead lands at half the texture width, not half
        // the screen width.
        Assert.Equal(2f, camera.Aspect, 4);
        Assert.Equal(128f, camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f)).X, 2);
    }
}
