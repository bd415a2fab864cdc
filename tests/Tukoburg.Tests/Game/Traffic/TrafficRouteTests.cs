/*
 * Checks the traffic route as plain data, without a running world: first its shape on squares of
 * different sizes, then where the city's own route puts its points.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Scenes.Traffic;

namespace Tukoburg.Tests.Game.Traffic;

/// <summary>The traffic's route over the road grid: one loop, every street both ways, keeping right, no U-turn, on the road.</summary>
public sealed class TrafficRouteTests
{
    [Theory]
    [InlineData(2, 4)]
    [InlineData(CityTraffic.FirstRoad, CityTraffic.LastRoad)]
    [InlineData(0, 6)]
    public void Route_DrivesEveryStreetOfItsSquareOnceEachWay_WithoutAUTurn(int first, int last)
    {
        var route = new TrafficRoute(first, last);
        // The square has n by n junctions and 2n(n - 1) streets. From 2 to 4, n is 3, which gives
        // 12 streets and 24 legs, one each way.
        var junctions = last - first + 1;
        var streets = 2 * junctions * (junctions - 1);
        Assert.Equal(2 * streets, route.Legs.Count);
        Assert.Equal(2 * streets, route.Legs.Select(l => (l.From, l.To)).Distinct().Count());
        for (var i = 0; i < route.Legs.Count; i++)
        {
            var leg = route.Legs[i];
            // The modulo joins the last leg to the first, so the loop must close as well. For unit
            // headings the dot product is 1 straight on, 0 for a turn and -1 for a U-turn.
            var next = route.Legs[(i + 1) % route.Legs.Count];
            Assert.Equal(leg.To, next.From);
            Assert.True(Vector3.Dot(leg.Heading, next.Heading) > -0.5f, $"U-turn at {leg.To}");
        }
    }

    [Fact]
    public void Route_PointsLieOnTheCarriagewayOfTheirJunction_RightOfTheWayIn()
    {
        var plan = new CityPlan(CityScene.PlanSeed);
        foreach (var leg in CityTraffic.Route.Legs)
        {
            var offset = leg.Point - leg.To;
            Assert.True(MathF.Abs(offset.X) < CityPlan.RoadHalfWidth && MathF.Abs(offset.Z) < CityPlan.RoadHalfWidth, $"{leg.Point} is off the junction at {leg.To}");
            Assert.Equal(CityArea.Road, plan.AreaAt(leg.Point.X, leg.Point.Z));
            Assert.True(Vector3.Dot(offset, TrafficRoute.RightOf(leg.Heading)) > 0.5f, $"{leg.Point} keeps left of the way in at {leg.To}");
        }
    }
}
