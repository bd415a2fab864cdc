/*
 * Draws the shown part of a radial fill as triangles sharing the rectangle's centre. Write gathers
 * the angles where the outline bends, EdgePoint turns each into a point on the border, and UvAt
 * gives every vertex its texture coordinate, so the picture is cut rather than squeezed.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>The shape of a radially filled image: a fan of triangles from the centre to the rectangle's edge.</summary>
internal static class RadialFill
{
    public static void Write(UiMeshWriter writer, UiRect area, UiRect uv, float amount, FillOrigin origin, bool clockwise, Color color, Texture? texture)
    {
        var center = area.Center;
        var half = area.Size * 0.5f;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        // The sweep's edge points: its start, every rectangle corner it passes, its end.
        var angles = new List<float> { 0f };
        foreach (var corner in new[] { new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y), new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y) })
        {
            // Distance from the start in the sweep's own direction, in [0, tau). From Top
            // clockwise at amount 0.25 on a square, the top-right corner gives pi/4, inside the
            // pi/2 sweep, so two triangles result.
            var along = Wrap((MathF.Atan2(corner.Y, corner.X) - start) * direction);
            if (along > 0f && along < sweep)
            {
                angles.Add(along);
            }
        }

        angles.Add(sweep);
        // Corners are found in a fixed order, but each neighbouring pair must bound one wedge.
        angles.Sort();
        Span<Vector2> points = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            var a = center + EdgePoint(start + (angles[i] * direction), half);
            var b = center + EdgePoint(start + (angles[i + 1] * direction), half);
            points[0] = center;
            points[1] = a;
            points[2] = b;
            // The repeated corner makes the quad a triangle.
            points[3] = b;
            for (var k = 0; k < 4; k++)
            {
                uvs[k] = UvAt(points[k], area, uv);
            }

            writer.AddQuad(points, uvs, color, texture);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> meets the rectangle's edge (relative to the centre).</summary>
    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A ray nearly parallel to an axis never reaches that pair of sides, so the other distance
        // wins the minimum.
        var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return dir * MathF.Min(tx, ty);
    }

    private static Vector2 UvAt(Vector2 local, UiRect area, UiRect uv)
    {
        var t = (local - area.Min) / area.Size;
        // V runs down while y runs up, so the bottom edge (t.Y = 0) takes YMax.
        return new Vector2(uv.XMin + (t.X * uv.Width), uv.YMax - (t.Y * uv.Height));
    }

    private static float Wrap(float angle)
    {
        // The remainder keeps the dividend's sign, so negative angles need one more turn.
        var a = angle % MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }
}
