/*
 * Builds the navigation mesh of a generated city and checks that a long path, asked for with roads
 * left out, is complete and stays off roads and buildings.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game;

[Collection(EngineCollection.Name)]
public sealed class CityNavMeshTests
{
    [Fact]
    public void PedestrianPath_AcrossTheCity_KeepsToSidewalksAndCrossings()
    {
        using var world = new TestWorld();
        var plan = new CityPlan(2024);
        NavMesh.Load(CityNavMesh.Build(plan));
        var path = new NavMeshPath();
        var from = plan.PlayerStart;
        var to = new Vector3(-98f, 0f, -140f);
        Assert.True(NavMesh.CalculatePath(from, to, CityNavMesh.WithoutRoads, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var corners = path.Corners;
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            // Points along each leg are tested as well as its corners, because a straight line
            // between two allowed corners could still cut across a road or building.
            for (var t = 0f; t <= 1f; t += 0.1f)
            {
                var p = Vector3.Lerp(corners[i], corners[i + 1], t);
                Assert.NotEqual(CityArea.Road, plan.AreaAt(p.X, p.Z));
                Assert.NotEqual(CityArea.Building, plan.AreaAt(p.X, p.Z));
            }
        }
    }
}
