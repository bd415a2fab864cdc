using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// Collects vertex-coloured quads and boxes in world metres into one mesh. Walls can carry texture coordinates in
/// window cells (one cell = <see cref="CellWidth"/> × <see cref="CellHeight"/> metres), so one repeating picture gives
/// every building its rows of windows; tops and flat quads sample the picture's plain corner.
/// </summary>
public sealed class CityMeshWriter
{
    public const float CellWidth = 3f;
    public const float CellHeight = 3.5f;

    /// <summary>Texture coordinates inside the plain wall margin of the window picture.</summary>
    public static readonly Vector2 PlainUv = new(0.04f, 0.04f);

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colours = [];
    private readonly List<int> triangles = [];

    public int VertexCount => positions.Count;

    /// <summary>
    /// A rectangle from <paramref name="origin"/> spanning <paramref name="up"/> and <paramref name="right"/> as seen from
    /// its front; the front faces along cross(up, right).
    /// </summary>
    public void Quad(Vector3 origin, Vector3 up, Vector3 right, Color colour, bool windows = false)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var start = positions.Count;
        Vector3[] corners = [origin, origin + up, origin + up + right, origin + right];
        var across = right.Length() / CellWidth;
        var high = up.Length() / CellHeight;
        Vector2[] cornerUvs = windows ? [new(0f, 0f), new(0f, high), new(across, high), new(across, 0f)] : [PlainUv, PlainUv, PlainUv, PlainUv];
        for (var i = 0; i < 4; i++)
        {
            positions.Add(corners[i]);
            normals.Add(normal);
            uvs.Add(cornerUvs[i]);
            colours.Add(colour);
        }

        triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    /// <summary>A flat rectangle facing up at height <paramref name="y"/> over [minX, maxX] × [minZ, maxZ].</summary>
    public void Flat(float minX, float minZ, float maxX, float maxZ, float y, Color colour) =>
        Quad(new Vector3(minX, y, minZ), new Vector3(0f, 0f, maxZ - minZ), new Vector3(maxX - minX, 0f, 0f), colour);

    /// <summary>An axis-aligned box between two corners; its four sides carry windows when asked, its bottom is left out.</summary>
    public void Box(Vector3 min, Vector3 max, Color colour, bool windows = false, Color? top = null)
    {
        var size = max - min;
        var up = new Vector3(0f, size.Y, 0f);
        Quad(min, up, new Vector3(size.X, 0f, 0f), colour, windows);
        Quad(new Vector3(max.X, min.Y, min.Z), up, new Vector3(0f, 0f, size.Z), colour, windows);
        Quad(new Vector3(max.X, min.Y, max.Z), up, new Vector3(-size.X, 0f, 0f), colour, windows);
        Quad(new Vector3(min.X, min.Y, max.Z), up, new Vector3(0f, 0f, -size.Z), colour, windows);
        Quad(new Vector3(min.X, max.Y, min.Z), new Vector3(0f, 0f, size.Z), new Vector3(size.X, 0f, 0f), top ?? colour);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = [.. positions], Normals = [.. normals], UV = [.. uvs], Colors = [.. colours] };
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
        return mesh;
    }
}
