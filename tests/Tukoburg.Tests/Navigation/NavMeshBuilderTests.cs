/*
 * Feeds flat rectangles and single polygons to NavMeshBuilder and checks which ones get linked,
 * which are refused and how height is kept. Add calls return the polygon's index or -1, and Build
 * then links the polygons whose edges meet.
 */
using System.Numerics;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Navigation.NavTestMeshes;

namespace Tukoburg.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavMeshBuilderTests
{
    [Theory]
    [InlineData(0f, 0f, true)]       // exactly shared edge
    [InlineData(0.03f, 0f, true)]    // a gap within the edge tolerance
    [InlineData(0.5f, 0f, false)]    // a real gap
    [InlineData(0f, 0.3f, true)]     // a kerb an agent can step up
    [InlineData(0f, 1f, false)]      // a wall-high step
    public void Build_NeighbouringRectangles_LinkOnlyWhenTheyMeet(float gap, float rise, bool linked)
    {
        using var world = new TestWorld();
        var b = new NavMeshBuilder();
        b.AddRectangle(Sidewalk, 0, 0, 10, 10, 0);
        b.AddRectangle(Sidewalk, 10 + gap, 0, 20, 10, rise);

        var mesh = b.Build();

        // One joined pair counts as 2, a link from either side.
        Assert.Equal(linked ? 2 : 0, mesh.LinkCount);
    }

    [Fact]
    public void Build_LongEdgeAgainstSeveralShortOnes_LinksEachOverlap()
    {
        using var world = new TestWorld();
        var b = new NavMeshBuilder();
        // Indices follow the order of adding: the strip is 0 and the three road pieces along its z
        // = 4 edge are 1 to 3.
        var strip = b.AddRectangle(Sidewalk, 0, 0, 30, 4, 0);
        for (var x = 0; x < 30; x += 10)
        {
            b.AddRectangle(Road, x, 4, x + 10, 14, 0);
        }

        var mesh = b.Build();

        Assert.Equal([1, 2, 3], mesh.GetNeighbours(strip).Order());
    }

    [Fact]
    public void AddPolygon_BadInput_IsLoggedAndSkipped()
    {
        using var world = new TestWorld();
        var b = new NavMeshBuilder();

        // Refused in turn: a concave outline, dented at (5, 0, 2); area 32, past the last bit of a
        // 32-bit mask; and three points in one line. The fourth is wound the other way round yet
        // accepted, and its index 0 shows that refusals use up none.
        Assert.Equal(-1, b.AddPolygon(Sidewalk, new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(5, 0, 2), new Vector3(10, 0, 10), new Vector3(0, 0, 10)));
        Assert.Equal(-1, b.AddPolygon(32, new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0, 1)));
        Assert.Equal(-1, b.AddPolygon(Sidewalk, new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0)));
        Assert.Equal(0, b.AddPolygon(Sidewalk, new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0), new Vector3(0, 0, 0)));

        Assert.Equal(1, b.PolygonCount);
        Assert.Equal(3, world.LogSink.Lines.Count(l => l.Message.StartsWith("NavMeshBuilder", StringComparison.Ordinal)));
    }

    [Fact]
    public void SamplePosition_OnARamp_FollowsTheSurfaceHeight()
    {
        using var world = new TestWorld();
        var b = new NavMeshBuilder();
        b.AddPolygon(Sidewalk, new Vector3(0, 0, 0), new Vector3(10, 2, 0), new Vector3(10, 2, 4), new Vector3(0, 0, 4));
        NavMesh.Load(b.Build());

        Assert.True(NavMesh.SamplePosition(new Vector3(5, 3, 2), 5, NavMesh.AllAreas, out var hit));

        // Halfway up a ramp that rises 2 m, the surface is at 1 m, whatever height was asked from.
        Assert.Equal(1f, hit.Position.Y, 4);
    }
}
