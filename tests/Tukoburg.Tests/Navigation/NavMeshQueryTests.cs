/*
 * Tests the static NavMesh queries for paths, nearest points and rays on two layouts, a square
 * around a block and a street with one crossing, and on an island pair built in place. A query
 * reads the mesh last passed to NavMesh.Load and reports through its return value and a path or
 * hit object. No agents or frames are involved, so results can be checked right after the call.
 */
using System.Numerics;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Navigation.NavTestMeshes;

namespace Tukoburg.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavMeshQueryTests
{
    [Fact]
    public void CalculatePath_AroundBlock_BendsAtTheBlockCorners()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(4, path.Corners.Count);
        Assert.Equal(new Vector3(-10, 0, 0), path.Corners[0]);
        Assert.Equal(new Vector3(10, 0, 0), path.Corners[3]);
        // Both ways round the block are equally long, so the test takes the side from the first
        // bend and requires the second bend to be on the same one.
        var side = MathF.Sign(path.Corners[1].Z);
        Assert.Equal(new Vector3(-BlockHalf, 0, side * BlockHalf), path.Corners[1]);
        Assert.Equal(new Vector3(BlockHalf, 0, side * BlockHalf), path.Corners[2]);
        var expected = (2 * MathF.Sqrt(50)) + 10;
        Assert.Equal(expected, path.Length, 3);
    }

    /// <summary>
    /// The mask has one bit per area. Once the road bit is set, the direct 16 m line is open and
    /// the path has no bends.
    /// </summary>
    [Theory]
    [InlineData(1 << Sidewalk | 1 << Crossing, true)]
    [InlineData(NavMesh.AllAreas, false)]
    [InlineData(1 << Sidewalk | 1 << Road | 1 << Crossing, false)]
    public void CalculatePath_AcrossStreet_UsesTheCrossingOnlyWhenRoadsAreForbidden(int mask, bool viaCrossing)
    {
        using var world = new TestWorld();
        NavMesh.Load(Street());
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(5, 0, -8), new Vector3(5, 0, 8), mask, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        if (viaCrossing)
        {
            // Along the sidewalk to the crossing's near corner, over it, and back: every leg avoids the road.
            Assert.Equal([new(5, 0, -8), new(30, 0, -6), new(30, 0, 6), new(5, 0, 8)], path.Corners);
        }
        else
        {
            Assert.Equal([new(5, 0, -8), new(5, 0, 8)], path.Corners);
        }
    }

    [Fact]
    public void CalculatePath_ExpensiveRoad_PrefersTheCrossing()
    {
        using var world = new TestWorld();
        NavMesh.Load(Street());
        // Must come after Load here. The direct line has 12 m of road, weighted to 240, while the
        // way over the crossing is only about 62 m long.
        NavMesh.SetAreaCost(Road, 20f);
        var path = new NavMeshPath();

        NavMesh.CalculatePath(new Vector3(5, 0, -8), new Vector3(5, 0, 8), NavMesh.AllAreas, path);

        Assert.Contains(path.Corners, c => c.X >= 30f);
    }

    [Fact]
    public void CalculatePath_TargetOnUnreachableIsland_EndsPartiallyAtTheNearestReachablePoint()
    {
        using var world = new TestWorld();
        var b = new NavMeshBuilder();
        b.AddRectangle(Sidewalk, 0, 0, 10, 10, 0);
        b.AddRectangle(Sidewalk, 20, 0, 30, 10, 0);
        NavMesh.Load(b.Build());
        var path = new NavMeshPath();

        // A partial path still returns true, so a caller has to read Status to learn that the goal
        // is out of reach.
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 5), new Vector3(25, 0, 5), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // The first island ends at x = 10, and the point there level with the goal is the closest
        // to it.
        Assert.Equal(new Vector3(10, 0, 5), path.Corners[^1]);
    }

    [Fact]
    public void CalculatePath_StartFarFromMesh_IsInvalid()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var path = new NavMeshPath();

        Assert.False(NavMesh.CalculatePath(new Vector3(100, 0, 100), new Vector3(10, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        // A failed query leaves no corners that could be mistaken for a route.
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// From z = -20 the mesh edge at z = -15 is 5 m away: a reach of 10 finds it, a reach of 4 does
    /// not. The point at z = 1 lies inside the block and goes to the side at z = 5, 4 m off and
    /// nearer than the other three.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -20, 10, true, 0, 0, -15)]
    [InlineData(0, 0, 1, 10, true, 0, 0, 5)]
    [InlineData(-10, 0.5f, 10, 1, true, -10, 0, 10)]
    [InlineData(0, 0, -20, 4, false, 0, 0, 0)]
    public void SamplePosition_SnapsToTheNearestPolygonWithinReach(float x, float y, float z, float maxDistance, bool found, float ex, float ey, float ez)
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());

        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), maxDistance, NavMesh.AllAreas, out var hit));

        Assert.Equal(found, hit.Hit);
        if (found)
        {
            Assert.Equal(new Vector3(ex, ey, ez), hit.Position);
            Assert.Equal(Vector3.Distance(new Vector3(x, y, z), hit.Position), hit.Distance, 4);
            Assert.Equal(1 << Sidewalk, hit.Mask);
        }
    }

    [Fact]
    public void SamplePosition_ForbiddenArea_FindsTheNearestAllowedOne()
    {
        using var world = new TestWorld();
        NavMesh.Load(Street());

        Assert.True(NavMesh.SamplePosition(new Vector3(10, 0, -1), 20, Mask(Sidewalk), out var hit));

        // The near sidewalk is 5 m away at z = -6, the far one 7 m away at z = 6.
        Assert.Equal(new Vector3(10, 0, -6), hit.Position);
    }

    [Fact]
    public void Raycast_AlongTheMesh_StopsAtTheBlockWall()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());

        // Raycast returns true when something blocks the ray; on a clear line it returns false and
        // the hit holds the end point.
        Assert.False(NavMesh.Raycast(new Vector3(-10, 0, -10), new Vector3(10, 0, -10), NavMesh.AllAreas, out var clear));
        Assert.Equal(new Vector3(10, 0, -10), clear.Position);

        Assert.True(NavMesh.Raycast(new Vector3(-10, 0, 1), new Vector3(10, 0, 1), NavMesh.AllAreas, out var blocked));
        Assert.Equal(-BlockHalf, blocked.Position.X, 4);
        Assert.Equal(1f, blocked.Position.Z, 4);
        Assert.Equal(5f, blocked.Distance, 4);
        // The normal points back towards the start, against the ray's +X direction.
        Assert.Equal(-1f, blocked.Normal.X, 4);
    }

    [Fact]
    public void Raycast_ForbiddenArea_StopsAtItsEdge()
    {
        using var world = new TestWorld();
        NavMesh.Load(Street());

        // The road is walkable mesh, yet leaving it out of the mask makes its edge at z = -6 act
        // as a wall.
        Assert.True(NavMesh.Raycast(new Vector3(5, 0, -8), new Vector3(5, 0, 8), Mask(Sidewalk), out var hit));

        Assert.Equal(-6f, hit.Position.Z, 4);
        Assert.Equal(-1f, hit.Normal.Z, 4);
    }

    [Fact]
    public void NoMeshLoaded_QueriesFailWithoutThrowing()
    {
        using var world = new TestWorld();

        Assert.False(NavMesh.SamplePosition(Vector3.Zero, 10, NavMesh.AllAreas, out _));
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, new NavMeshPath()));
        // Without a mesh a ray counts as blocked, so a caller never takes the missing mesh for a
        // clear line.
        Assert.True(NavMesh.Raycast(Vector3.Zero, Vector3.One, NavMesh.AllAreas, out _));
    }
}
