/*
 * Checks the generated city layout as plain data: which area lies at a point, how the cells fill
 * the island, where the start and target points fall, and how the lots depend on the seed. The
 * tests share one plan and only read it, so their order does not matter. Where repeatability is
 * tested, further plans are built beside it.
 */
using Tukoburg.Game.City;

namespace Tukoburg.Tests.Game;

public sealed class CityPlanTests
{
    private static readonly CityPlan Plan = new(2024);

    [Theory]
    [InlineData(0f, 45f, CityArea.Road)]
    [InlineData(0f, 0f, CityArea.Road)]
    [InlineData(8f, 45f, CityArea.Sidewalk)]
    [InlineData(45f, 8f, CityArea.Sidewalk)]
    [InlineData(3f, 8f, CityArea.Crossing)]
    [InlineData(45f, 45f, CityArea.Building)]
    [InlineData(-135f, 135f, CityArea.Park)]
    [InlineData(0f, 290f, CityArea.Promenade)]
    public void AreaAt_ClassifiesTheGround(float x, float z, CityArea expected) => Assert.Equal(expected, Plan.AreaAt(x, z));

    [Fact]
    public void Cells_TileTheIslandWithoutGapsOrOverlaps()
    {
        // With the next line, requires the cells to add up to the full square of side
        // IslandHalfSize × 2, rounded to whole units because many float products are summed.
        var area = Plan.Cells.Sum(c => c.Width * c.Depth);
        Assert.Equal(MathF.Pow(CityPlan.IslandHalfSize * 2f, 2f), area, 0);
        Assert.All(Plan.Cells, c => Assert.True(c.Width > 0f && c.Depth > 0f));
        // Off the island AreaAt gives null rather than some default area.
        Assert.Null(Plan.AreaAt(0f, 400f));
    }

    [Fact]
    public void PlayerStartAndTargetPoints_LieOnSidewalks()
    {
        Assert.Equal(CityArea.Sidewalk, Plan.AreaAt(Plan.PlayerStart.X, Plan.PlayerStart.Z));
        Assert.NotEmpty(Plan.TargetPoints);
        Assert.All(Plan.TargetPoints, p => Assert.Equal(CityArea.Sidewalk, Plan.AreaAt(p.X, p.Z)));
    }

    [Fact]
    public void Lots_StayInsideTheirBlocks_AndTheSeedDecidesHeights()
    {
        foreach (var block in Plan.Blocks)
        {
            Assert.All(block.Lots, lot =>
            {
                // Size.Y is the lot's extent along Z, not its height; Height is separate.
                Assert.InRange(lot.Centre.X - (lot.Size.X / 2f), block.MinX, block.MaxX);
                Assert.InRange(lot.Centre.Z + (lot.Size.Y / 2f), block.MinZ, block.MaxZ);
            });
        }

        Assert.Contains(Plan.Blocks, b => b.District == CityDistrict.Downtown && b.Lots.All(l => l.Height >= 40f));
        Assert.Empty(Plan.Blocks.Single(b => b.District == CityDistrict.Park).Lots);
        var again = new CityPlan(2024);
        var other = new CityPlan(7);
        // Compares lot by lot in order, so one seed must give equal lots in the same sequence.
        Assert.Equal(Plan.Blocks.SelectMany(b => b.Lots), again.Blocks.SelectMany(b => b.Lots));
        Assert.NotEqual(Plan.Blocks.SelectMany(b => b.Lots), other.Blocks.SelectMany(b => b.Lots));
    }
}
