/*
 * Checks how ChunkDetail.Split divides one mesh into large pieces and small detail, each grouped
 * by cell. The tests write boxes of chosen size and position with MeshWriter, split the mesh, and
 * compare names, bounds and counts with the source. Sizes are set against the cell constants, so
 * they follow when those change.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.City;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Tests.Content;

public sealed class ChunkDetailTests
{
    [Fact]
    public void Split_WallWithSmallBoxesInTwoCells_KeepsTheWallAndCellsTheBoxes()
    {
        var w = new MeshWriter();
        w.BoxAt(new Vector3(10f, 5f, 5f), new Vector3(20f, 10f, 0.2f), Color.White);
        w.BoxAt(new Vector3(2f, 11f, 5f), new Vector3(0.5f, 0.5f, 0.5f), Color.White);
        // One and a half cells along X lies in the middle of the second cell, while the small box
        // at X = 2 falls in the first.
        var farCorner = new Vector3(ChunkDetail.CellSize * 1.5f, 1f, 3f);
        w.BoxAt(farCorner, new Vector3(1f, 1f, 1f), Color.White);
        var mesh = w.ToMesh("Chunk");

        var (large, detail) = ChunkDetail.Split(mesh);

        var wall = Assert.Single(large);
        Assert.Equal("Chunk 0", wall.Name);
        // The wall's long faces stay; its 0.2 m thin ends are small pieces, in the first cell with the small box.
        Assert.True(wall.Bounds.Size.X >= 19.9f && wall.Bounds.Size.Y >= 9.9f);
        Assert.Equal(2, detail.Count);
        Assert.Contains(detail, d => Vector3.Distance(d.Bounds.Center, farCorner) < 0.01f);
        // The index counts add up to the source's, so no triangle may be dropped or put in both
        // groups.
        Assert.Equal(mesh.Triangles.Length, wall.Triangles.Length + detail.Sum(d => d.Triangles.Length));
        foreach (var part in detail.Append(wall))
        {
            MeshChecks.AssertWellFormed(part);
            // With indices already checked to be in range, as many distinct indices as vertices
            // means that no part carries unused vertices.
            Assert.Equal(part.VertexCount, part.Triangles.Distinct().Count());
        }
    }

    [Fact]
    public void Split_LargePiecesApart_GoIntoTheirOwnCells()
    {
        var w = new MeshWriter();
        w.BoxAt(new Vector3(5f, 5f, 5f), new Vector3(8f, 10f, 8f), Color.White);
        // The same place within the next large cell: the first box covers X 1 to 9, this one the
        // same stretch one LargeCellSize further on.
        w.BoxAt(new Vector3(ChunkDetail.LargeCellSize + 5f, 5f, 5f), new Vector3(8f, 10f, 8f), Color.White);

        var (large, detail) = ChunkDetail.Split(w.ToMesh("Towers"));

        Assert.Empty(detail);
        Assert.Equal(2, large.Count);
        // Each box is 8 wide, so a mesh holding both would span LargeCellSize + 8 and fail.
        Assert.All(large, cell => Assert.True(cell.Bounds.Size.X < 8.01f, $"{cell.Name} spans {cell.Bounds.Size}"));
    }

    [Fact]
    public void Split_OnlySmallPieces_LeavesNoLargeMesh()
    {
        var w = new MeshWriter();
        w.BoxAt(new Vector3(1f, 1f, 1f), new Vector3(0.3f, 0.3f, 0.3f), new Color(1f, 0f, 0f));
        var mesh = w.ToMesh("Vent");

        var (large, detail) = ChunkDetail.Split(mesh);

        Assert.Empty(large);
        var cell = Assert.Single(detail);
        Assert.Equal("Vent detail 0", cell.Name);
        // A mesh that goes into one cell whole keeps its vertex count and colours.
        Assert.Equal(mesh.VertexCount, cell.VertexCount);
        Assert.All(cell.Colors, c => Assert.Equal(new Color(1f, 0f, 0f), c));
    }
}
