/*
 * Checks the generated city: draw calls, small-part culling, mesh quality, lot limits,
 * repeatability and where props stand. Most tests read one plan and its art, built once from seed
 * 1 and shared through City, so they must leave it unchanged. The lot test instead runs the
 * building builders again, one lot at a time, because the finished art no longer shows which lot a
 * mesh came from.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Tests.Content;

public sealed class CityArtTests
{
    /// <summary>Batches the desktop renderer issues per camera pass: one per mesh part of 65,535 vertices and material, props instanced by mesh and material.</summary>
    private const int DrawCallBudget = 300;

    /// <summary>
    /// Built on first use and then kept. An exception in the factory is kept too, so a failing
    /// build fails each test that reads City.
    /// </summary>
    private static readonly Lazy<(CityPlan Plan, CityArtModel Art)> City = new(() =>
    {
        var plan = new CityPlan(1);
        return (plan, CityArt.Build(plan));
    });

    /// <summary>
    /// The static draws of a street-level camera at the city's centre (where downtown is densest) at the highest quality
    /// level, looking down each of the four avenues: pieces in its view, small-part cells only within their reach.
    /// </summary>
    [Fact]
    public void StaticGeometry_WholeCity_StaysUnderTheDrawCallBudget()
    {
        var art = City.Value.Art;
        var high = QualitySettings.Levels[^1];
        var eye = new Vector3(0f, 1.7f, 0f);
        // Takes the busiest of the four directions, not their sum, as a camera looks one way at a
        // time.
        var staticDraws = new[] { 0f, 90f, 180f, 270f }.Max(yaw =>
        {
            var view = ProjectionMath.View(eye, QuaternionMath.Euler(0f, yaw, 0f));
            // System.Numerics multiplies row vectors, so the view comes before the projection.
            var frustum = new Frustum(view * ProjectionMath.Perspective(60f, 16f / 9f, 0.1f, high.DrawDistance));
            var reach = ChunkDetail.CullDistance * high.DetailDistanceScale;
            // A CullDistance of 0 means no distance limit. Others count when the nearest point of
            // their bounds is within reach, compared as squares to spare the root.
            return art.Pieces.Where(p => frustum.Intersects(p.Mesh.Bounds) && (p.CullDistance == 0f || p.Mesh.Bounds.SqrDistance(eye) < reach * reach))
                .Sum(p => (p.Mesh.VertexCount + 65534) / 65535);
        });
        // Distinct mesh and material pairs are counted over the whole city without a view test, so
        // this is an upper limit for a single view.
        var propDraws = art.Props.Select(p => (StreetPropMeshes.For(p.Kind), CityArtModel.MaterialOf(p))).Distinct().Count();
        Assert.True(staticDraws + propDraws <= DrawCallBudget, $"{staticDraws} static + {propDraws} instanced draws");
        // Keeps the budget from being met merely because few props were placed.
        Assert.True(art.Props.Count > 500, $"only {art.Props.Count} props placed");
    }

    [Fact]
    public void SmallParts_PaintedChunks_GoToNearCellsAndTheRestStays()
    {
        var pieces = City.Value.Art.Pieces.Where(p => p.Surface == Surface.Painted && p.Mesh.Name.StartsWith("City chunk")).ToList();
        var detail = pieces.Where(p => p.CullDistance > 0f).ToList();
        Assert.NotEmpty(detail);
        Assert.Contains(pieces, p => p.CullDistance == 0f);
        foreach (var cell in detail)
        {
            Assert.Equal(ChunkDetail.CullDistance, cell.CullDistance);
            var size = cell.Mesh.Bounds.Size;
            // The extra SmallPiece leaves room for pieces that overhang the cell's edges. Height
            // is not limited, since only X and Z are measured.
            Assert.True(MathF.Max(size.X, size.Z) < ChunkDetail.CellSize + ChunkDetail.SmallPiece, $"{cell.Mesh.Name} spans {size}");
        }
    }

    [Fact]
    public void StaticGeometry_EveryPiece_IsWellFormed()
    {
        foreach (var piece in City.Value.Art.Pieces)
        {
            MeshChecks.AssertWellFormed(piece.Mesh);
        }
    }

    [Fact]
    public void Buildings_EveryLot_KeepsItsBuildingInsideTheLot()
    {
        var plan = City.Value.Plan;
        var checkedLots = 0;
        foreach (var block in plan.Blocks)
        {
            foreach (var lot in block.Lots)
            {
                // Fresh meshes for each lot, so the bounds below belong to one building. Props go
                // to a list of their own and are not measured.
                var meshes = new SurfaceMeshes();
                var frame = new BuildingFrame(lot, block);
                var props = new List<PropPlacement>();
                switch (lot.District)
                {
                    case CityDistrict.Downtown: TowerBuilder.Build(frame, meshes); break;
                    case CityDistrict.Shops: ShopBuilder.Build(frame, meshes); break;
                    case CityDistrict.Housing: HouseBuilder.Build(frame, meshes, props); break;
                    default: WarehouseBuilder.Build(frame, meshes, props); break;
                }

                // Size.Y is the depth along Z. With 1 cm of slack, a 10 × 8 lot allows 5.01 and
                // 4.01 either side of its centre.
                var half = new Vector3(lot.Size.X * 0.5f, 0f, lot.Size.Y * 0.5f) + new Vector3(0.01f);
                foreach (var (_, mesh) in meshes.Build("lot"))
                {
                    var b = mesh.Bounds;
                    Assert.True(b.Min.X >= lot.Centre.X - half.X && b.Max.X <= lot.Centre.X + half.X && b.Min.Z >= lot.Centre.Z - half.Z && b.Max.Z <= lot.Centre.Z + half.Z,
                        $"{lot.District} lot at {lot.Centre} ({lot.Size}) holds {mesh.Name} from {b.Min} to {b.Max}");
                    // A surface used only high up, such as on a roof, may begin anywhere up to the
                    // building's height, but none may begin below the kerb.
                    Assert.InRange(b.Min.Y, CityGroundBuilder.KerbHeight - 0.01f, CityGroundBuilder.KerbHeight + lot.Height);
                    Assert.InRange(b.Max.Y, CityGroundBuilder.KerbHeight, CityGroundBuilder.KerbHeight + lot.Height + 0.01f);
                }

                checkedLots++;
            }
        }

        // Without this, a plan with no lots would pass.
        Assert.True(checkedLots > 100);
    }

    [Fact]
    public void Build_SamePlan_GivesTheSameArt_OtherSeed_Differs()
    {
        var first = City.Value.Art;
        // The plan is made anew as well, so the comparison covers both plan and art. Vertices and
        // colours must match exactly and in the same order.
        var again = CityArt.Build(new CityPlan(1));
        var other = CityArt.Build(new CityPlan(2));
        Assert.Equal(first.Pieces.Count, again.Pieces.Count);
        for (var i = 0; i < first.Pieces.Count; i++)
        {
            Assert.Equal(first.Pieces[i].Surface, again.Pieces[i].Surface);
            Assert.Equal(first.Pieces[i].Mesh.Vertices, again.Pieces[i].Mesh.Vertices);
            Assert.Equal(first.Pieces[i].Mesh.Colors, again.Pieces[i].Mesh.Colors);
        }

        Assert.Equal(first.Props, again.Props);
        Assert.NotEqual(Fingerprint(first), Fingerprint(other));
    }

    [Fact]
    public void Props_StandOnTheGround_NeverOnTheCarriageway()
    {
        var plan = City.Value.Plan;
        // Containers placed 1 m up or higher are left out, because the height check below allows
        // only 0.3 m above the kerb.
        foreach (var prop in City.Value.Art.Props.Where(p => p.Kind != StreetProp.Container || p.Position.Y < 1f))
        {
            var area = plan.AreaAt(prop.Position.X, prop.Position.Z);
            // A null area is refused too, so a prop outside the areas the plan knows also fails.
            Assert.True(area is not (CityArea.Road or CityArea.Crossing or null), $"{prop.Kind} at {prop.Position} stands on {area}");
            Assert.InRange(prop.Position.Y, CityGroundBuilder.KerbHeight - 0.01f, CityGroundBuilder.KerbHeight + 0.3f);
        }

        Assert.NotNull(City.Value.Art.FerrisWheelSpot);
        Assert.Equal(CityArea.Park, plan.AreaAt(City.Value.Art.FerrisWheelSpot!.Value.X, City.Value.Art.FerrisWheelSpot.Value.Z));
    }

    /// <summary>
    /// A cheap sum of heights and vertex counts. Different sums prove different art, but equal sums
    /// prove nothing, so it serves only the unequal case.
    /// </summary>
    private static float Fingerprint(CityArtModel art) => art.Pieces.Sum(p => p.Mesh.Bounds.Size.Y + p.Mesh.VertexCount);
}
