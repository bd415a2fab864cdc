/*
 * Buckets polygon indices by ground-plane cell so that a lookup need only test polygons near a
 * point or rectangle. Build counts entries per cell, turns the counts into start offsets and then
 * fills one flat index array. Readers turn a rectangle into a cell range with CellRange and read
 * each cell through Cell. A polygon is listed in every cell its box covers, so a scan over several
 * cells can meet it more than once.
 */
namespace Tukoburg.Platform.Navigation;

/// <summary>A uniform grid over the ground plane listing, per cell, the polygons whose bounds touch it.</summary>
internal sealed class NavPolygonGrid
{
    private readonly float originX;
    private readonly float originZ;
    private readonly float inverseCell;
    /// <summary>
    /// Holds one more entry than there are cells: cell i owns items from cellStart[i] up to, not
    /// including, cellStart[i + 1].
    /// </summary>
    private readonly int[] cellStart;
    private readonly int[] items;

    public NavPolygonGrid(float originX, float originZ, float cellSize, int columns, int rows, int[] cellStart, int[] items)
    {
        this.originX = originX;
        this.originZ = originZ;
        CellSize = cellSize;
        inverseCell = 1f / cellSize;
        Columns = columns;
        Rows = rows;
        this.cellStart = cellStart;
        this.items = items;
    }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Builds the grid from polygon bounds (min x, min z, max x, max z per polygon).</summary>
    public static NavPolygonGrid Build(NavPolygonBounds[] bounds, float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize));
        var rows = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize));
        var counts = new int[(columns * rows) + 1];
        // Serves only for CellRange while building, so its empty item list is never read.
        var grid = new NavPolygonGrid(minX, minZ, cellSize, columns, rows, counts, []);
        foreach (var b in bounds)
        {
            grid.CellRange(b.MinX, b.MinZ, b.MaxX, b.MaxZ, out var c0, out var r0, out var c1, out var r1);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    // Counting one slot to the right makes the running sum below yield starts:
                    // cell counts 2, 0, 3 are stored as 0, 2, 0, 3 and become 0, 2, 2, 5.
                    counts[(r * columns) + c + 1]++;
                }
            }
        }

        for (var i = 1; i < counts.Length; i++)
        {
            counts[i] += counts[i - 1];
        }

        var items = new int[counts[^1]];
        // Write cursors are a copy because filling advances them, while counts must keep the
        // starts. Both passes must compute identical cell ranges, or entries spill into a
        // neighbouring cell's slots.
        var fill = (int[])counts.Clone();
        for (var p = 0; p < bounds.Length; p++)
        {
            var b = bounds[p];
            grid.CellRange(b.MinX, b.MinZ, b.MaxX, b.MaxZ, out var c0, out var r0, out var c1, out var r1);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    items[fill[(r * columns) + c]++] = p;
                }
            }
        }

        return new NavPolygonGrid(minX, minZ, cellSize, columns, rows, counts, items);
    }

    /// <summary>The cells (clamped to the grid) covering a ground-plane rectangle.</summary>
    public void CellRange(float minX, float minZ, float maxX, float maxZ, out int c0, out int r0, out int c1, out int r1)
    {
        // Clamping puts a box touching the far border into the last cell, and a rectangle wholly
        // outside still yields border cells, so a listed polygon is only a candidate.
        c0 = ClampColumn((int)MathF.Floor((minX - originX) * inverseCell));
        c1 = ClampColumn((int)MathF.Floor((maxX - originX) * inverseCell));
        r0 = ClampRow((int)MathF.Floor((minZ - originZ) * inverseCell));
        r1 = ClampRow((int)MathF.Floor((maxZ - originZ) * inverseCell));
    }

    public ReadOnlySpan<int> Cell(int column, int row)
    {
        var index = (row * Columns) + column;
        return items.AsSpan(cellStart[index], cellStart[index + 1] - cellStart[index]);
    }

    private int ClampColumn(int c) => c < 0 ? 0 : c >= Columns ? Columns - 1 : c;

    private int ClampRow(int r) => r < 0 ? 0 : r >= Rows ? Rows - 1 : r;
}
