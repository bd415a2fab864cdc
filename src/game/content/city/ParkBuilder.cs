/*
 * Turns each park block of the city plan into lawn and fountain geometry, prop placements, fence
 * runs and one solid box for the fountain. Build makes one pass per block, writing meshes through
 * the chunks and appending to the caller's lists, which it does not clear. Fountain and Fence add
 * the centrepiece and the boundary, measured from the same block centre and kerb height. Random
 * choices come from a stream seeded with the plan's seed and the block's column and row, so the
 * same plan gives the same park again.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>The park: four lawns between a cross of paths, a fountain in the middle, trees, benches, a fence with gates, and a clearing for the ferris wheel.</summary>
public static class ParkBuilder
{
    /// <summary>
    /// Metres along one fence panel. StreetPropMeshes models its panel to this width, so changing
    /// it resizes the mesh too.
    /// </summary>
    public const float FencePanelWidth = 2.5f;
    private const float Border = 3f;
    /// <summary>
    /// Half the width of a path, so paths are 5 m wide. The lawns, the bench offset and the gate
    /// opening are all measured from it.
    /// </summary>
    private const float PathHalf = 2.5f;

    /// <summary>Metres the lawns stand above the park's paths: a low edge that neither trips walkers nor needs a collider.</summary>
    public const float LawnRise = 0.04f;

    /// <summary>The fountain's basin: radius and height (metres) above the paving.</summary>
    public const float FountainRadius = 4f;
    public const float FountainHeight = 0.6f;

    /// <summary>Dresses every park block; returns where the ferris wheel stands (the middle of the north-east lawn), or null without a park.</summary>
    public static Vector3? Build(CityPlan plan, CityChunks chunks, List<PropPlacement> props, List<FenceRun> fences, List<BuildingSolid> solids)
    {
        Vector3? wheel = null;
        foreach (var block in plan.Blocks.Where(b => b.District == CityDistrict.Park))
        {
            var random = new RandomStream(plan.Seed ^ (block.Column * 31) ^ (block.Row * 977));
            var c = block.Centre;
            var h = CityGroundBuilder.KerbHeight;
            // The order matters: index 3, the lawn at greatest X and Z, is the one kept clear for
            // the wheel below.
            var lawns = new (Vector2 Min, Vector2 Max)[]
            {
                (new(block.MinX + Border, block.MinZ + Border), new(c.X - PathHalf, c.Z - PathHalf)),
                (new(c.X + PathHalf, block.MinZ + Border), new(block.MaxX - Border, c.Z - PathHalf)),
                (new(block.MinX + Border, c.Z + PathHalf), new(c.X - PathHalf, block.MaxZ - Border)),
                (new(c.X + PathHalf, c.Z + PathHalf), new(block.MaxX - Border, block.MaxZ - Border)),
            };
            for (var i = 0; i < lawns.Length; i++)
            {
                var (min, max) = lawns[i];
                var centre = new Vector3((min.X + max.X) * 0.5f, h, (min.Y + max.Y) * 0.5f);
                // Only the four sides are drawn, because the grass quad that follows lies exactly
                // on the open top.
                chunks.At(centre, Surface.Painted).Mapped(Vector3.Zero, Vector3.One)
                    .Box(new Vector3(min.X, h, min.Y), new Vector3(max.X, h + LawnRise, max.Y), Palette.Earth, top: false, bottom: false);
                var grass = chunks.At(centre, Surface.Grass).Mapped(Vector3.Zero, new Vector3(0.25f));
                grass.Quad(new Vector3(min.X, h + LawnRise, min.Y), new Vector3(max.X, h + LawnRise, min.Y), new Vector3(max.X, h + LawnRise, max.Y), new Vector3(min.X, h + LawnRise, max.Y), Vector3.UnitY, Palette.Grass);
                if (i == 3)
                {
                    // With several park blocks the last one visited supplies the returned
                    // position.
                    wheel = centre with { Y = h + LawnRise };
                    continue;
                }

                for (var k = 0; k < 7; k++)
                {
                    // The 3 m margin keeps trunks off the lawn's edge and needs lawns more than 6
                    // m long each way, or the range would run backwards.
                    var p = new Vector3(random.Range(min.X + 3f, max.X - 3f), h + LawnRise, random.Range(min.Y + 3f, max.Y - 3f));
                    // The second draw happens only when the first misses RoundTree, so about half
                    // the trees are round and a quarter each are PineTree and Tree.
                    var kind = random.Value < 0.5f ? StreetProp.RoundTree : random.Value < 0.5f ? StreetProp.PineTree : StreetProp.Tree;
                    props.Add(new PropPlacement(kind, p, random.Range(0f, 360f)));
                }
            }

            Fountain(chunks, c with { Y = h });
            var basin = new Vector3(FountainRadius * 0.92f, 0f, FountainRadius * 0.92f);
            // The solid is a square of half-side 3.68 m standing in for a round basin of radius 4
            // m: its sides lie just inside the rim while its corners reach past it.
            solids.Add(new BuildingSolid((c - basin) with { Y = h }, (c + basin) with { Y = h + FountainHeight }));
            foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var side = new Vector3(dir.Z, 0f, dir.X);
                // Sets the bench 0.6 m beyond the path's edge. For dir +X, side is +Z, so the
                // bench stands at (14, 3.1) from the centre and faces -Z, back across the path.
                var along = c + (dir * 14f) + (side * (PathHalf + 0.6f));
                props.Add(new PropPlacement(StreetProp.Bench, along with { Y = h }, StreetPropPlanner.YawOf(-side)));
                props.Add(new PropPlacement(StreetProp.Bin, (along + (dir * 2.2f)) with { Y = h }, 0f));
            }

            Fence(block, fences, h);
        }

        return wheel;
    }

    private static void Fountain(CityChunks chunks, Vector3 centre)
    {
        var w = chunks.At(centre, Surface.Painted).Mapped(Vector3.Zero, Vector3.One);
        w.Cylinder(centre, FountainRadius, FountainRadius, FountainHeight, 12, Palette.Kerb);
        // The pieces stack by literal heights: the column starts on the 0.6 m basin and ends at
        // 2.2 m under the bowl, whose top at 2.45 m carries the upper water. A change to
        // FountainHeight must be carried through here.
        w.Cylinder(centre + new Vector3(0f, 0.6f, 0f), 0.6f, 0.4f, 1.6f, 8, Palette.Kerb);
        w.Cylinder(centre + new Vector3(0f, 2.2f, 0f), 1.4f, 1.4f, 0.25f, 10, Palette.Kerb);
        var water = chunks.At(centre, Surface.Water).Mapped(Vector3.Zero, new Vector3(0.25f));
        // The pool's top is at 0.63 m, just above the basin's 0.6 m, so the water shows.
        water.Cylinder(centre + new Vector3(0f, 0.55f, 0f), 3.6f, 3.6f, 0.08f, 12, Color.White);
        water.Cylinder(centre + new Vector3(0f, 2.45f, 0f), 1.2f, 0.2f, 0.6f, 8, Color.White);
    }

    /// <summary>Fence runs round the park's edge, leaving gates where the paths meet the sidewalk.</summary>
    private static void Fence(CityBlock block, List<FenceRun> fences, float h)
    {
        var c = block.Centre;
        var gate = PathHalf + 1f;
        foreach (var (from, dir) in new[]
        {
            (new Vector3(block.MinX, h, block.MinZ + 0.3f), Vector3.UnitX),
            (new Vector3(block.MinX, h, block.MaxZ - 0.3f), Vector3.UnitX),
            (new Vector3(block.MinX + 0.3f, h, block.MinZ), Vector3.UnitZ),
            (new Vector3(block.MaxX - 0.3f, h, block.MinZ), Vector3.UnitZ),
        })
        {
            // Distance along this side from its corner to the gate. On a 60 m side the centre is
            // at 30 m and gate is 3.5 m, so the runs cover 0 to 26.5 and 33.5 to 60.
            var toGate = Vector3.Dot(c - from, dir) - gate;
            fences.Add(new FenceRun(from, from + (dir * toGate)));
            fences.Add(new FenceRun(from + (dir * (toGate + (2f * gate))), from + (dir * block.Size)));
        }
    }
}
