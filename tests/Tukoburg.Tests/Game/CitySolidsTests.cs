/*
 * Builds the drawn city model from a plan, turns both into colliders with CitySolids.Build inside
 * a fresh test world, and probes the result with raycasts. One test needs no world and compares
 * the model's building boxes with the plan's lots. The plan and the model are shared by the tests,
 * while colliders belong to the world of the test that built them.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Tests.Support;
using PhysicsQueries = Tukoburg.Platform.Physics.Physics;

namespace Tukoburg.Tests.Game;

/// <summary>The city's colliders against its art: what is drawn is solid, the house lots stay clear, and the ground is where it is drawn.</summary>
[Collection(EngineCollection.Name)]
public sealed class CitySolidsTests
{
    private static readonly CityPlan Plan = new(7);
    /// <summary>
    /// Built on first use and then reused, so tests must not change it. The house lots are passed
    /// in so that the model leaves them empty.
    /// </summary>
    private static readonly Lazy<CityArtModel> Art = new(() => CityArt.Build(Plan, CityProps.HouseLots(Plan)));

    [Fact]
    public void EveryDrawnBuilding_StopsARayAtItsWall()
    {
        using var world = new TestWorld();
        CitySolids.Build(Plan, Art.Value);
        Assert.NotEmpty(Art.Value.Buildings);
        foreach (var b in Art.Value.Buildings)
        {
            // From 3 m outside the middle of its south wall, half way up, towards it.
            var target = new Vector3(b.Centre.X, (b.Min.Y + b.Max.Y) * 0.5f, b.Min.Z);
            var eye = target - new Vector3(0f, 0f, 3f);
            // The 6 m ray starts 3 m out, so it reaches 3 m past the wall; the range check below
            // then accepts only a hit within 5 cm of it.
            Assert.True(PhysicsQueries.Raycast(eye, Vector3.UnitZ, out var hit, 6f), $"nothing solid at the building {b.Min}..{b.Max}");
            Assert.InRange(hit.Point.Z, b.Min.Z - 0.05f, b.Min.Z + 0.05f);
        }
    }

    [Fact]
    public void HouseLots_HoldNoArtBuilding()
    {
        var houses = CityProps.HouseLots(Plan);
        Assert.NotEmpty(houses);
        foreach (var lot in houses)
        {
            var half = new Vector3(lot.Size.X * 0.5f, 0f, lot.Size.Y * 0.5f);
            var (min, max) = (lot.Centre - half, lot.Centre + half);
            // Two boxes overlap only if they do so on both axes; the strict comparisons let a
            // building touch a lot's edge.
            Assert.DoesNotContain(Art.Value.Buildings, b => b.Min.X < max.X && b.Max.X > min.X && b.Min.Z < max.Z && b.Max.Z > min.Z);
        }

        // Every other lot keeps its building.
        var built = Plan.Blocks.SelectMany(b => b.Lots).Where(l => !houses.Contains(l));
        Assert.All(built, lot => Assert.Contains(Art.Value.Buildings, b => MathF.Abs(b.Centre.X - lot.Centre.X) < lot.Size.X * 0.5f && MathF.Abs(b.Centre.Z - lot.Centre.Z) < lot.Size.Y * 0.5f));
    }

    [Theory]
    [InlineData(CityArea.Sidewalk)]
    [InlineData(CityArea.Road)]
    [InlineData(CityArea.Crossing)]
    [InlineData(CityArea.Promenade)]
    [InlineData(CityArea.Park)]
    public void Ground_LiesAtTheHeightOfItsArea(CityArea area)
    {
        using var world = new TestWorld();
        CitySolids.Build(Plan, Art.Value);
        // The sample point lies half a metre off the cell's centre on both axes, so the plan is
        // asked again whether that point still has the wanted area.
        var cell = Plan.Cells.First(c => c.Area == area && MathF.Abs(c.Centre.X) < 200f && Plan.AreaAt(c.Centre.X + 0.5f, c.Centre.Z + 0.5f) == area);
        var at = cell.Centre + new Vector3(0.5f, 0f, 0.5f);
        // The ray starts only 0.3 m above the cell's centre height and goes 1 m down, so it finds
        // ground from 0.3 m above to 0.7 m below that height.
        Assert.True(PhysicsQueries.Raycast(at + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, out var hit, 1f), $"no ground under {at}");
        Assert.Equal(CityPlan.GroundHeight(area), hit.Point.Y, 0.01f);
    }
}
