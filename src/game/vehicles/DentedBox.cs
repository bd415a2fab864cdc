using System.Numerics;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// A box collider's collision mesh as a vehicle dents it. The physics takes only boxes on moving bodies, so the box's
/// eight corners are its mesh: the dent moves the corners, and the box is fitted again with each face at the mean of
/// its four corners, so a dent across part of a face moves that face part of the way in.
/// </summary>
public static class DentedBox
{
    /// <summary>Thinnest a dented box gets along any axis, metres (a box without volume would leave the body).</summary>
    public const float MinSize = 0.05f;

    private static readonly int[] Faces =
    [
        0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5,
    ];

    /// <summary>The box's corners (corner i has +x when bit 0 is set, +y for bit 1, +z for bit 2) as a mesh in the collider's space.</summary>
    public static Mesh MeshOf(BoxCollider box)
    {
        var corners = new Vector3[8];
        var half = box.Size * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            corners[i] = box.Center + new Vector3((i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y, (i & 4) != 0 ? half.Z : -half.Z);
        }

        var mesh = new Mesh($"{box.Name} box") { Vertices = corners };
        mesh.Triangles = [.. Faces];
        return mesh;
    }

    /// <summary>Fits <paramref name="box"/> to the corners of <paramref name="mesh"/>: each face at the mean of its corners along its axis.</summary>
    public static void Fit(BoxCollider box, Mesh mesh)
    {
        var c = mesh.Vertices;
        var min = new Vector3(Mean(c, 0, false, v => v.X), Mean(c, 1, false, v => v.Y), Mean(c, 2, false, v => v.Z));
        var max = new Vector3(Mean(c, 0, true, v => v.X), Mean(c, 1, true, v => v.Y), Mean(c, 2, true, v => v.Z));
        var size = Vector3.Max(max - min, new Vector3(MinSize));
        box.Center = (min + max) * 0.5f;
        box.Size = size;
    }

    private static float Mean(Vector3[] corners, int axis, bool positive, Func<Vector3, float> along)
    {
        var sum = 0f;
        for (var i = 0; i < 8; i++)
        {
            if (((i >> axis) & 1) == (positive ? 1 : 0))
            {
                sum += along(corners[i]);
            }
        }

        return sum / 4f;
    }
}
