/*
 * Writes the island's ground into the per-chunk, per-surface writers that the caller passes in.
 * Build lays the roads at y = 0, raises one slab for each block of the plan, then adds the
 * promenade ring with its sea wall and railing. A piece goes whole to the chunk that holds its
 * centre, so the long promenade sides are cut at the chunk lines before they are written. Build
 * returns nothing: the geometry turns into meshes when the chunks themselves are built. The sea
 * stays outside the chunks and is handed back as a finished piece.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// The island's ground: carriageways with lane lines, junctions, zebra crossings, raised blocks with paved sidewalks
/// and kerbs, the promenade with its railing and sea wall, and the sea around.
/// </summary>
public static class CityGroundBuilder
{
    public const float KerbHeight = CityPlan.KerbHeight;
    /// <summary>
    /// Below the roads at y = 0, so the sea quad can run under the whole island without showing
    /// through the ground.
    /// </summary>
    public const float SeaLevel = -0.9f;
    private const float KerbWidth = 0.3f;
    private const float LaneTile = 8f;
    private const float SeaReach = 1400f;

    /// <summary>
    /// Only the blocks come from the plan instance; roads and promenade are placed from static
    /// members of CityPlan.
    /// </summary>
    public static void Build(CityPlan plan, CityChunks chunks)
    {
        BuildRoads(chunks);
        foreach (var block in plan.Blocks)
        {
            // The slab reaches one sidewalk width beyond the block on all four sides, so the
            // sidewalk is the slab's outer band and not a mesh of its own.
            var inset = CityPlan.SidewalkWidth;
            Slab(chunks, new Vector2(block.MinX - inset, block.MinZ - inset), new Vector2(block.MaxX + inset, block.MaxZ + inset), Palette.Paving);
        }

        BuildPromenade(chunks);
    }

    /// <summary>The sea as one mesh, apart from the chunks: it is seen from everywhere.</summary>
    public static StaticPiece Sea()
    {
        var w = new MeshWriter().Mapped(Vector3.Zero, new Vector3(1f / 12f));
        var r = SeaReach;
        // One quad of 2800 m a side, centred on the world origin.
        w.Quad(new Vector3(-r, SeaLevel, -r), new Vector3(r, SeaLevel, -r), new Vector3(r, SeaLevel, r), new Vector3(-r, SeaLevel, r), Vector3.UnitY, Color.White);
        return new StaticPiece(Surface.Water, w.ToMesh("Sea"), CastShadows: false);
    }

    /// <summary>
    /// Covers the grid formed by using the same list of centres on both axes. For n centres it
    /// writes n × n junctions, four zebras at each, and 2n(n − 1) lane stretches. The pieces meet
    /// edge to edge at y = 0 without overlapping, which avoids flicker between coplanar faces. That
    /// needs ascending centres more than 2 × (half + walk) apart.
    /// </summary>
    private static void BuildRoads(CityChunks chunks)
    {
        var centres = CityPlan.RoadCentres;
        var half = CityPlan.RoadHalfWidth;
        var walk = CityPlan.SidewalkWidth;
        for (var i = 0; i < centres.Count; i++)
        {
            for (var j = 0; j < centres.Count; j++)
            {
                var junction = new Vector2(centres[i], centres[j]);
                // The v scale is one over the junction's width, so the texture fits exactly once
                // in both directions.
                Flat(chunks, Surface.Asphalt, junction - new Vector2(half), junction + new Vector2(half), 1f / (2f * half), alongX: false);
                foreach (var dir in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
                {
                    var near = junction + (dir * half);
                    var far = junction + (dir * (half + walk));
                    // Swapping the components of dir gives the axis across the road. For dir = (1,
                    // 0) the side is (0, half), and the zebra spans x from half to half + walk and
                    // z from −half to half, relative to the junction. For the negative directions
                    // the corners come out reversed, hence the Min and Max below.
                    var side = new Vector2(dir.Y, dir.X) * half;
                    Flat(chunks, Surface.Zebra, Vector2.Min(near - side, far + side), Vector2.Max(near - side, far + side), 1f / walk, alongX: dir.X != 0f);
                }
            }

            for (var j = 0; j + 1 < centres.Count; j++)
            {
                // Lanes start and stop past the zebras: a junction takes half from its centre and
                // the crossing a further walk.
                var from = centres[j] + half + walk;
                var to = centres[j + 1] - half - walk;
                // The pair shares one stretch: centres[i] is the z of a road running along x, then
                // the x of a road running along z.
                Flat(chunks, Surface.RoadLanes, new Vector2(from, centres[i] - half), new Vector2(to, centres[i] + half), 1f / LaneTile, alongX: true);
                Flat(chunks, Surface.RoadLanes, new Vector2(centres[i] - half, from), new Vector2(centres[i] + half, to), 1f / LaneTile, alongX: false);
            }
        }

    }

    /// <summary>A flat road piece at y = 0: u across the carriageway (its 12 m make one tile), v along it at <paramref name="vPerMetre"/>.</summary>
    private static void Flat(CityChunks chunks, Surface surface, Vector2 min, Vector2 max, float vPerMetre, bool alongX)
    {
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Y + max.Y) * 0.5f);
        var w = chunks.At(centre, surface);
        Vector3 a = new(min.X, 0f, min.Y), b = new(max.X, 0f, min.Y), c = new(max.X, 0f, max.Y), d = new(min.X, 0f, max.Y);
        var across = 2f * CityPlan.RoadHalfWidth;
        // Both coordinates start at the piece's own min corner, so each lane stretch begins its
        // pattern afresh and need not be a whole number of tiles long.
        Vector2 Uv(Vector3 p) => alongX
            ? new Vector2((p.Z - min.Y) / across, (p.X - min.X) * vPerMetre)
            : new Vector2((p.X - min.X) / across, (p.Z - min.Y) * vPerMetre);
        w.Quad(a, b, c, d, Vector3.UnitY, Color.White, Uv(a), Uv(b), Uv(c), Uv(d));
    }

    /// <summary>A raised paved slab with a light kerb stone round its top edge and kerb faces down to the road.</summary>
    private static void Slab(CityChunks chunks, Vector2 min, Vector2 max, Color paving)
    {
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Y + max.Y) * 0.5f);
        var h = KerbHeight;
        var painted = chunks.At(centre, Surface.Painted).Mapped(Vector3.Zero, Vector3.One);
        // Only the four upright faces; the strips and the paving quad below close the top.
        painted.Box(new Vector3(min.X, 0f, min.Y), new Vector3(max.X, h, max.Y), Palette.Kerb, top: false, bottom: false);
        var k = KerbWidth;
        // The kerb strips rise 1 mm above the slab top. The first two take the full x length and
        // the other two fit between them, so the corners are covered once.
        painted.Box(new Vector3(min.X, h, min.Y), new Vector3(max.X, h + 0.001f, min.Y + k), Palette.Kerb, bottom: false);
        painted.Box(new Vector3(min.X, h, max.Y - k), new Vector3(max.X, h + 0.001f, max.Y), Palette.Kerb, bottom: false);
        painted.Box(new Vector3(min.X, h, min.Y + k), new Vector3(min.X + k, h + 0.001f, max.Y - k), Palette.Kerb, bottom: false);
        painted.Box(new Vector3(max.X - k, h, min.Y + k), new Vector3(max.X, h + 0.001f, max.Y - k), Palette.Kerb, bottom: false);
        var top = chunks.At(centre, Surface.Paving).Mapped(new Vector3(min.X, 0f, min.Y), new Vector3(0.5f));
        // Inset by the kerb width on every side, so a slab must be wider than 0.6 m both ways or
        // this quad turns inside out.
        top.Quad(new Vector3(min.X + k, h, min.Y + k), new Vector3(max.X - k, h, min.Y + k), new Vector3(max.X - k, h, max.Y - k), new Vector3(min.X + k, h, max.Y - k), Vector3.UnitY, paving);
    }

    /// <summary>
    /// The ring lies between OuterKerb and the island's edge. The two sides along x take the
    /// corners, and the other two span only −e to e, so no slabs overlap.
    /// </summary>
    private static void BuildPromenade(CityChunks chunks)
    {
        var e = CityPlan.OuterKerb;
        var s = CityPlan.IslandHalfSize;
        PromenadeSlab(chunks, new Vector2(-s, e), new Vector2(s, s));
        PromenadeSlab(chunks, new Vector2(-s, -s), new Vector2(s, -e));
        PromenadeSlab(chunks, new Vector2(-s, -e), new Vector2(-e, e));
        PromenadeSlab(chunks, new Vector2(e, -e), new Vector2(s, e));
        foreach (var (from, to, outward) in Edges(s))
        {
            var mid = (from + to) * 0.5f;
            var wall = chunks.At(mid, Surface.Brick).Mapped(Vector3.Zero, new Vector3(0.5f));
            // Added to edge points that already lie at KerbHeight, so the wall's foot is at
            // KerbHeight − 2.4, under the water while KerbHeight is below 1.5.
            var down = new Vector3(0f, SeaLevel - 1.5f, 0f);
            wall.Quad(from + down, to + down, to, from, outward, Palette.SeaWall);
            Railing(chunks.At(mid, Surface.Painted).Mapped(Vector3.Zero, Vector3.One), from - (outward * 0.4f), to - (outward * 0.4f));
        }
    }

    /// <summary>One side of the promenade, cut along its length at the chunk lines so that each piece is culled with its chunk.</summary>
    private static void PromenadeSlab(CityChunks chunks, Vector2 min, Vector2 max)
    {
        // The longer side is the one to cut. The cuts include both ends, so n cuts give n − 1
        // slabs that meet without gaps.
        var alongX = max.X - min.X > max.Y - min.Y;
        var from = alongX ? min.X : min.Y;
        var to = alongX ? max.X : max.Y;
        var cuts = CityChunks.LinesBetween(from, to);
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var pieceMin = alongX ? min with { X = cuts[i] } : min with { Y = cuts[i] };
            var pieceMax = alongX ? max with { X = cuts[i + 1] } : max with { Y = cuts[i + 1] };
            Slab(chunks, pieceMin, pieceMax, Palette.Promenade);
        }
    }

    /// <summary>
    /// Yields ChunksPerSide equal stretches for each side, at kerb height, with the direction
    /// facing the sea. A stretch is exactly one chunk long, so its midpoint falls in the middle of
    /// a chunk's span and picks that chunk for wall and railing.
    /// </summary>
    private static IEnumerable<(Vector3 From, Vector3 To, Vector3 Outward)> Edges(float s)
    {
        // Each side of the island in two halves, so that each half lands in its own chunk row or column.
        foreach (var (a, b, n) in new[]
        {
            (new Vector3(-s, 0f, s), new Vector3(s, 0f, s), Vector3.UnitZ),
            (new Vector3(s, 0f, -s), new Vector3(-s, 0f, -s), -Vector3.UnitZ),
            (new Vector3(s, 0f, s), new Vector3(s, 0f, -s), Vector3.UnitX),
            (new Vector3(-s, 0f, -s), new Vector3(-s, 0f, s), -Vector3.UnitX),
        })
        {
            for (var k = 0; k < CityChunks.ChunksPerSide; k++)
            {
                var start = Vector3.Lerp(a, b, (float)k / CityChunks.ChunksPerSide);
                var end = Vector3.Lerp(a, b, (float)(k + 1) / CityChunks.ChunksPerSide);
                yield return (start with { Y = KerbHeight }, end with { Y = KerbHeight }, n);
            }
        }
    }

    /// <summary>Posts every 2.5 m and two rails, painted white and teal like a seaside promenade.</summary>
    private static void Railing(MeshWriter w, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var dir = (to - from) / length;
        // Rounds down, and the posts are then spread evenly to both ends: 26 m gives 10 gaps of
        // 2.6 m and 11 posts. A run shorter than 2.5 m would give zero gaps and a division by zero
        // below, so runs must be longer.
        var posts = (int)(length / 2.5f);
        for (var i = 0; i <= posts; i++)
        {
            var p = from + (dir * (i * length / posts));
            w.BoxAt(p + new Vector3(0f, 0.55f, 0f), new Vector3(0.1f, 1.1f, 0.1f), Palette.White);
        }

        var side = Vector3.Cross(Vector3.UnitY, dir) * 0.04f;
        foreach (var y in (ReadOnlySpan<float>)[0.55f, 1.05f])
        {
            var lift = new Vector3(0f, y, 0f);
            // Min and Max sort the corners, since a run may go towards negative x or z. The rail
            // is one axis-aligned box, so runs must follow an axis; a diagonal one would fill its
            // whole bounding rectangle.
            w.Box(Vector3.Min(from + lift - side, to + lift + side) - new Vector3(0f, 0.04f, 0f), Vector3.Max(from + lift - side, to + lift + side) + new Vector3(0f, 0.04f, 0f), Color.FromHex("#3BB5B0"));
        }
    }
}
