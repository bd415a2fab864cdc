using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>The closed solids vehicle shells are made of: sweeps through cross-sections, bars between two points and thick panels.</summary>
public static class VehicleShapes
{
    /// <summary>
    /// A solid through a chain of convex cross-sections with the same number of corners (a body panel running along
    /// the car); only the first and last sections are capped, so the solid is closed without inner walls.
    /// </summary>
    public static void Sweep(this MeshWriter w, IReadOnlyList<Vector3[]> sections, Color color)
    {
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            w.Loft(sections[i], sections[i + 1], color, capA: i == 0, capB: i + 2 == sections.Count);
        }
    }

    /// <summary>A bar of rectangular section from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> across towards <paramref name="side"/>.</summary>
    public static void Bar(this MeshWriter w, Vector3 from, Vector3 to, float width, float thickness, Vector3 side, Color color)
    {
        var axis = Vector3.Normalize(to - from);
        var u = Vector3.Normalize(side - (Vector3.Dot(side, axis) * axis)) * (width * 0.5f);
        var v = Vector3.Normalize(Vector3.Cross(axis, u)) * (thickness * 0.5f);
        w.Loft([from - u - v, from + u - v, from + u + v, from - u + v], [to - u - v, to + u - v, to + u + v, to - u + v], color);
    }

    /// <summary>A flat convex panel (corners in order) given a thickness along <paramref name="normal"/>, centred on the corners' plane.</summary>
    public static void Panel(this MeshWriter w, ReadOnlySpan<Vector3> corners, Vector3 normal, float thickness, Color color)
    {
        var offset = Vector3.Normalize(normal) * (thickness * 0.5f);
        Span<Vector3> back = stackalloc Vector3[corners.Length];
        Span<Vector3> front = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            back[i] = corners[i] - offset;
            front[i] = corners[i] + offset;
        }

        w.Loft(back, front, color);
    }

    /// <summary>The same corners with X negated, in reverse order so the ring keeps its turning sense: a part's mirror on the left side.</summary>
    public static Vector3[] MirrorX(ReadOnlySpan<Vector3> corners)
    {
        var mirrored = new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var c = corners[corners.Length - 1 - i];
            mirrored[i] = new Vector3(-c.X, c.Y, c.Z);
        }

        return mirrored;
    }
}
