using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.City;

/// <summary>
/// The ground plan of the island city, centred on the world origin: a grid of roads with sidewalks on both sides,
/// crossings where sidewalks meet roads, blocks with building lots by district, one park and a promenade round the
/// edge. The ground is cut into <see cref="Cells"/> along every road and sidewalk edge, so neighbouring cells share
/// whole edges and the walkable ones serve directly as navigation polygons. Deterministic from its seed.
/// </summary>
public sealed class CityPlan
{
    public const int RoadCount = 7;
    public const float RoadSpacing = 90f;
    public const float RoadHalfWidth = 6f;
    public const float SidewalkWidth = 4f;
    public const float PromenadeEdge = 280f;
    public const float IslandHalfSize = 296f;
    public const float TargetSpacing = 12f;

    /// <summary>Metres by which blocks, sidewalks, the park and the promenade stand above the carriageway.</summary>
    public const float KerbHeight = 0.15f;

    private readonly List<CityCell> cells = [];
    private readonly List<CityBlock> blocks = [];
    private readonly List<Vector3> targetPoints = [];

    public CityPlan(int seed)
    {
        Seed = seed;
        var random = new RandomStream(seed);
        BuildBlocks(random);
        BuildCells();
        BuildTargetPoints();
    }

    public int Seed { get; }

    /// <summary>Centres of the roads along both axes, in metres.</summary>
    public static IReadOnlyList<float> RoadCentres { get; } =
        [.. Enumerable.Range(0, RoadCount).Select(i => (i - (RoadCount / 2)) * RoadSpacing)];

    /// <summary>Distance from the centre to the kerb on the sea side of the outermost roads, where the raised promenade begins.</summary>
    public static float OuterKerb => RoadCentres[^1] + RoadHalfWidth;

    public IReadOnlyList<CityCell> Cells => cells;

    public IReadOnlyList<CityBlock> Blocks => blocks;

    /// <summary>Points along the middle of every sidewalk where pedestrians walk to.</summary>
    public IReadOnlyList<Vector3> TargetPoints => targetPoints;

    /// <summary>Where the player starts: on the sidewalk beside the central avenue, facing north (+Z).</summary>
    public Vector3 PlayerStart => new(RoadHalfWidth + (SidewalkWidth * 0.5f), KerbHeight, 20f);

    /// <summary>The height of the ground's top in an area: roads and crossings lie at 0, everything else on the raised kerb.</summary>
    public static float GroundHeight(CityArea area) => area is CityArea.Road or CityArea.Crossing ? 0f : KerbHeight;

    public CityBlock? BlockAt(float x, float z) => blocks.FirstOrDefault(b => x >= b.MinX && x <= b.MaxX && z >= b.MinZ && z <= b.MaxZ);

    /// <summary>The area of the ground at a point; water beyond the island's edge counts as none.</summary>
    public CityArea? AreaAt(float x, float z)
    {
        foreach (var cell in cells)
        {
            if (cell.Contains(x, z))
            {
                return cell.Area;
            }
        }

        return null;
    }

    private static IReadOnlyList<float> CutLines()
    {
        var lines = new SortedSet<float> { -IslandHalfSize, -PromenadeEdge, PromenadeEdge, IslandHalfSize };
        foreach (var c in RoadCentres)
        {
            lines.Add(c - RoadHalfWidth - SidewalkWidth);
            lines.Add(c - RoadHalfWidth);
            lines.Add(c + RoadHalfWidth);
            lines.Add(c + RoadHalfWidth + SidewalkWidth);
        }

        return [.. lines];
    }

    private void BuildBlocks(RandomStream random)
    {
        var inset = RoadHalfWidth + SidewalkWidth;
        for (var column = 0; column < RoadCount - 1; column++)
        {
            for (var row = 0; row < RoadCount - 1; row++)
            {
                var minX = RoadCentres[column] + inset;
                var maxX = RoadCentres[column + 1] - inset;
                var minZ = RoadCentres[row] + inset;
                var maxZ = RoadCentres[row + 1] - inset;
                var block = new CityBlock(column, row, minX, minZ, maxX, maxZ, DistrictOf(column, row, (minX + maxX) * 0.5f, (minZ + maxZ) * 0.5f));
                BuildLots(block, random);
                blocks.Add(block);
            }
        }
    }

    private static CityDistrict DistrictOf(int column, int row, float x, float z)
    {
        if (column == 1 && row == 4)
        {
            return CityDistrict.Park;
        }

        if (row == 0)
        {
            return CityDistrict.Waterfront;
        }

        var ring = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        return ring < 100f ? CityDistrict.Downtown : ring < 190f ? CityDistrict.Shops : CityDistrict.Housing;
    }

    private static void BuildLots(CityBlock block, RandomStream random)
    {
        var (across, deep, minHeight, maxHeight) = block.District switch
        {
            CityDistrict.Downtown => (2, 2, 40f, 100f),
            CityDistrict.Shops => (3, 2, 9f, 22f),
            CityDistrict.Housing => (3, 3, 6f, 13f),
            CityDistrict.Waterfront => (2, 1, 9f, 14f),
            _ => (0, 0, 0f, 0f),
        };
        const float gap = 3f;
        var lotWidth = (block.Size - (gap * (across + 1))) / Math.Max(1, across);
        var lotDepth = (block.Size - (gap * (deep + 1))) / Math.Max(1, deep);
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < deep; j++)
            {
                var x = block.MinX + gap + (lotWidth * 0.5f) + (i * (lotWidth + gap));
                var z = block.MinZ + gap + (lotDepth * 0.5f) + (j * (lotDepth + gap));
                block.Lots.Add(new BuildingLot(new Vector3(x, KerbHeight, z), new Vector2(lotWidth, lotDepth), random.Range(minHeight, maxHeight), block.District, random.Range(0, 1 << 16)));
            }
        }
    }

    private void BuildCells()
    {
        var lines = CutLines();
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            for (var j = 0; j + 1 < lines.Count; j++)
            {
                var (minX, maxX, minZ, maxZ) = (lines[i], lines[i + 1], lines[j], lines[j + 1]);
                cells.Add(new CityCell(minX, minZ, maxX, maxZ, Classify((minX + maxX) * 0.5f, (minZ + maxZ) * 0.5f)));
            }
        }
    }

    private CityArea Classify(float x, float z)
    {
        if (MathF.Abs(x) > PromenadeEdge || MathF.Abs(z) > PromenadeEdge)
        {
            return CityArea.Promenade;
        }

        var (roadX, walkX) = Strip(x);
        var (roadZ, walkZ) = Strip(z);
        if ((roadX && walkZ) || (roadZ && walkX))
        {
            return CityArea.Crossing;
        }

        if (roadX || roadZ)
        {
            return CityArea.Road;
        }

        if (walkX || walkZ)
        {
            return CityArea.Sidewalk;
        }

        return BlockAt(x, z)?.District == CityDistrict.Park ? CityArea.Park : CityArea.Building;
    }

    private static (bool Road, bool Sidewalk) Strip(float v)
    {
        var distance = RoadCentres.Min(c => MathF.Abs(v - c));
        return (distance < RoadHalfWidth, distance >= RoadHalfWidth && distance < RoadHalfWidth + SidewalkWidth);
    }

    private void BuildTargetPoints()
    {
        foreach (var cell in cells.Where(c => c.Area == CityArea.Sidewalk))
        {
            var alongX = cell.Width > cell.Depth;
            var length = alongX ? cell.Width : cell.Depth;
            var count = Math.Max(1, (int)(length / TargetSpacing));
            for (var k = 0; k < count; k++)
            {
                var t = (k + 0.5f) / count;
                targetPoints.Add(alongX
                    ? new Vector3(cell.MinX + (t * cell.Width), KerbHeight, cell.Centre.Z)
                    : new Vector3(cell.Centre.X, KerbHeight, cell.MinZ + (t * cell.Depth)));
            }
        }
    }
}
