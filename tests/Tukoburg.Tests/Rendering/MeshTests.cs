/*
 * Checks the geometry rules of the mesh builders and of Mesh itself: winding, normals, bounds,
 * index validation and merging. The shape tests share one list of names, which Build turns into
 * meshes, so a new builder needs an entry in both. Winding is tested through the cross product of
 * two triangle edges, which must point the same way as the stored normals. The remaining tests
 * edit or merge small meshes whose results can be worked out by hand.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class MeshTests
{
    public static TheoryData<string> Shapes => ["box", "plane", "quad", "sphere", "capsule", "cylinder"];

    /// <summary>
    /// The default arm builds the cylinder, so a misspelt or unmapped shape name silently tests a
    /// cylinder instead of failing.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "plane" => MeshBuilder.Plane(4f, 2f, 3),
        "sphere" => MeshBuilder.Sphere(1.5f, 16),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 12),
        "quad" => MeshBuilder.Quad(2f, 1f),
        _ => MeshBuilder.Cylinder(0.5f, 2f, 12),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Builder_EveryTriangle_FacesAlongItsVertexNormals(string shape)
    {
        var mesh = Build(shape);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product gives the side the winding faces. A triangle with no area gives
            // zero and fails the strict comparison below, so degenerate triangles are refused too.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Builder_ClosedShapes_FaceOutwards(string shape)
    {
        var mesh = Build(shape);
        // For the closed shapes the centre of the bounds lies inside, so an outward normal has a
        // positive dot product with the offset from it. The flat shapes have no inside and are
        // compared with a fixed direction.
        var center = mesh.Bounds.Center;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (shape is "plane" or "quad")
            {
                Assert.Equal(shape == "plane" ? Vector3.UnitY : -Vector3.UnitZ, mesh.Normals[i]);
            }
            else
            {
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - center) > 0f, $"{shape} vertex {i} normal points inwards");
            }
        }
    }

    /// <summary>
    /// Sizes are full extents: a sphere of radius 1.5 measures 3 across, and the capsule's height
    /// of 2 already includes its round ends.
    /// </summary>
    [Theory]
    [InlineData("box", 2f, 1f, 3f)]
    [InlineData("sphere", 3f, 3f, 3f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("plane", 4f, 0f, 2f)]
    public void Builder_Bounds_MatchTheRequestedSize(string shape, float x, float y, float z)
    {
        var size = Build(shape).Bounds.Size;
        Assert.Equal(x, size.X, 3);
        Assert.Equal(y, size.Y, 3);
        Assert.Equal(z, size.Z, 3);
    }

    [Fact]
    public void RecalculateNormals_SharedVertices_AveragesTheFaces()
    {
        // Two triangles folded along the X axis like a roof: the ridge vertices get the average of both slopes.
        var mesh = new Mesh { Vertices = [new(0f, 1f, 0f), new(1f, 1f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f)] };
        // The windings give face normals along (0, 1, 1) and (0, 1, -1). Vertices 0 and 1 belong
        // to both, so Z cancels and leaves straight up; vertex 2 belongs to the first face alone
        // and keeps its slope.
        mesh.Triangles = [0, 2, 1, 0, 1, 3];
        mesh.RecalculateNormals();

        Assert.Equal(0f, mesh.Normals[0].X, 4);
        Assert.Equal(1f, mesh.Normals[0].Y, 4);
        Assert.Equal(0f, mesh.Normals[0].Z, 4);
        var slope = Vector3.Normalize(new Vector3(0f, 1f, 1f));
        Assert.Equal(slope.Y, mesh.Normals[2].Y, 4);
        Assert.Equal(slope.Z, mesh.Normals[2].Z, 4);
    }

    [Fact]
    public void Vertices_Edited_RecalculateBoundsAndVersion()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        var before = mesh.Version;
        var vertices = mesh.Vertices;
        vertices[0] = new Vector3(-5f, 0f, 0f);
        // Assigning the array back is the step that must refresh the bounds and raise the version.
        // Moving one corner to x = -5 leaves other corners at 0.5, so the maximum stays.
        mesh.Vertices = vertices;

        Assert.True(mesh.Version > before);
        Assert.Equal(-5f, mesh.Bounds.Min.X);
        Assert.Equal(0.5f, mesh.Bounds.Max.X);
    }

    /// <summary>
    /// The three cases are a count that is not a multiple of three, an index past the three
    /// vertices, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 9 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void SetTriangles_BadIndices_AreRefusedAndLogged(int[] bad)
    {
        using var world = new TestWorld();
        var mesh = new Mesh("Bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // A valid list goes in first, so the test can tell a refused assignment from one that
        // cleared the triangles.
        mesh.Triangles = [0, 1, 2];
        mesh.Triangles = bad;

        Assert.Equal([0, 1, 2], mesh.Triangles);
        Assert.Contains(world.Errors, e => e.Contains("Mesh \"Bad\""));
    }

    [Fact]
    public void Merge_PlacesTintsAndKeepsMirroredPartsFacingOut()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // Scaling X by -1 reverses the winding of the second box, so the merge has to turn its
        // triangles round again or they would face inwards.
        var merged = MeshBuilder.Merge(
        [
            new MeshPart(box, Matrix4x4.CreateTranslation(10f, 0f, 0f), Color.Red),
            new MeshPart(box, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-10f, 0f, 0f), Color.Blue),
        ]);

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        Assert.Equal(box.Triangles.Length * 2, merged.Triangles.Length);
        Assert.Equal(-10.5f, merged.Bounds.Min.X, 4);
        Assert.Equal(10.5f, merged.Bounds.Max.X, 4);
        Assert.Equal(Color.Red, merged.Colors[0]);
        Assert.Equal(Color.Blue, merged.Colors[^1]);
        var v = merged.Vertices;
        var t = merged.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The parts sit at x = 10 and x = -10 and reach half a unit from there, so the sign of
            // X tells which box a vertex came from.
            var center = v[t[i]].X > 0f ? new Vector3(10f, 0f, 0f) : new Vector3(-10f, 0f, 0f);
            Assert.True(Vector3.Dot(face, v[t[i]] - center) > 0f, $"merged triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, merged.Normals[t[i]]) > 0f, $"merged triangle {i / 3} disagrees with its normal");
        }
    }
}
