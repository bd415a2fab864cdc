/*
 * Checks that MeshWriter's solids face outwards, also under mirroring, and that facades end on
 * whole window bays. Write builds one named shape, with or without a mirroring transform, and the
 * convex test compares each triangle with the solid's centre. MeshChecks.AssertWellFormed adds the
 * agreement of winding and normals. That alone would accept a solid turned fully inside out, so
 * the centre test is needed as well.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.City;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Tests.Content;

public sealed class MeshWriterTests
{
    /// <summary>
    /// Each entry is a shape name for the switch in Write and whether to mirror it; a name without
    /// its own case there is drawn as a ball.
    /// </summary>
    public static TheoryData<string, bool> Solids => new()
    {
        { "box", false }, { "box", true }, { "taper", false }, { "tube", false }, { "tube", true },
        { "cone", false }, { "gable", false }, { "gable", true }, { "ball", false }, { "ball", true },
    };

    private static Mesh Write(string shape, bool mirrored)
    {
        var w = new MeshWriter();
        if (mirrored)
        {
            // Set before the shape is written. The scale's determinant is -1 × 1 × 2 = -2, so the
            // triangle order must be reversed to keep faces outward, and the uneven scale also
            // bends normals that are merely multiplied by the matrix.
            w.Transform = Matrix4x4.CreateScale(-1f, 1f, 2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        }

        switch (shape)
        {
            case "box":
                w.Box(new Vector3(-1f, 0f, -0.5f), new Vector3(2f, 1f, 0.5f), Color.White);
                break;
            case "taper":
                // Both rings list their corners in the same order round the solid, so corner i
                // below belongs to corner i above.
                w.Loft([new(-1f, 0f, -1f), new(1f, 0f, -1f), new(1f, 0f, 1f), new(-1f, 0f, 1f)], [new(-0.2f, 2f, -0.3f), new(0.2f, 2f, -0.3f), new(0.2f, 2f, 0.3f), new(-0.2f, 2f, 0.3f)], Color.White);
                break;
            case "tube":
                w.Tube(new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 3f), 0.5f, 0.3f, 7, Color.White);
                break;
            case "cone":
                // The zero radius closes one end to a point. A triangle collapsed there would have
                // no area and fail the checks for a product above 0.
                w.Cylinder(Vector3.Zero, 1f, 0f, 2f, 8, Color.White);
                break;
            case "gable":
                w.Gable(new Vector3(-3f, 0f, -1f), new Vector3(3f, 2f, 1f), Color.White);
                break;
            default:
                w.Ball(new Vector3(0.5f, 1f, 0f), new Vector3(1f, 0.6f, 0.8f), 8, 5, Color.White);
                break;
        }

        return w.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void ConvexSolid_EveryFace_PointsAwayFromItsCentre(string shape, bool mirrored)
    {
        var mesh = Write(shape, mirrored);
        MeshChecks.AssertWellFormed(mesh);
        var v = mesh.Vertices;
        // The mean of the corners lies inside a convex solid, even when facets repeat corners. For
        // a hollow shape this test would not hold.
        var centre = v.Aggregate(Vector3.Zero, (s, p) => s + p) / v.Length;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var faceCentre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, faceCentre - centre) > 0f, $"{shape} (mirrored {mirrored}) triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Append_MirroredPlacement_KeepsFacesOutward()
    {
        var w = new MeshWriter();
        // The scale applies first and the shift second, so the box is flipped about its own centre
        // and then raised to Y = 5.
        w.Append(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, 5f, 0f), Color.Red);
        var mesh = w.ToMesh("mirrored box");
        MeshChecks.AssertWellFormed(mesh);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.Red, c));
        Assert.Equal(new Vector3(0f, 5f, 0f), mesh.Bounds.Center);
    }

    /// <summary>
    /// With bays of 3, these sides do not divide evenly: 10.5 / 3 = 3.5. The depth of 2 is shorter
    /// than one bay and must still get a whole number.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 7.3f)]
    [InlineData(19.3f, 30.5f)]
    [InlineData(4f, 2f)]
    public void Facade_AnyWallLength_EndsOnAWholeWindowBay(float width, float depth)
    {
        var lot = new BuildingLot(new Vector3(40f, 0f, 40f), new Vector2(width, depth), 9f, CityDistrict.Shops, 1);
        var frame = new BuildingFrame(lot, new CityBlock(0, 0, 0f, 0f, 80f, 80f, CityDistrict.Shops));
        // The walls are laid out around the frame's own origin, not at the lot's place in the
        // city. The height of 6.4 is two floors of 3.2.
        var min = new Vector3(-width * 0.5f, 0f, -depth * 0.5f);
        var max = new Vector3(width * 0.5f, 6.4f, depth * 0.5f);
        var meshes = new SurfaceMeshes();
        BuildingFrame.Walls(frame.Facade(meshes, Surface.PunchedWindows, min, max, 3f, 3.2f, 2), min, max, Color.White);
        var mesh = meshes.Build("walls").Single().Mesh;
        foreach (var uv in mesh.UV)
        {
            // One UV unit covers two bays or floors, so corners must fall on multiples of 0.5: 1.5
            // is 3 bays, while 1.75 would cut the fourth in half.
            var bays = uv * 2f;
            Assert.True(MathF.Abs(bays.X - MathF.Round(bays.X)) < 1e-3f && MathF.Abs(bays.Y - MathF.Round(bays.Y)) < 1e-3f, $"corner UV {uv} cuts a window bay or floor");
        }
    }
}
