/*
 * Decides where street furniture stands and appends it to the caller's prop list; it makes no
 * meshes. Plan walks the four sides of each block, alternating street lights with a tree, bin or
 * hydrant chosen by district, then adds the billboards and the corner signals. It draws no random
 * numbers: variety comes from the slot index, so a given city plan gives the same furniture in the
 * same order. YawOf is also used by ParkBuilder to turn its benches.
 */
using System.Numerics;
using Tukoburg.Game.City;

namespace Tukoburg.Game.Content.City;

/// <summary>Places the street furniture along every sidewalk (lights, trees, benches, bins, hydrants) and billboards on the promenade.</summary>
public static class StreetPropPlanner
{
    /// <summary>
    /// Metres from the sidewalk's outer edge back to the line on which lights, trees and signals
    /// stand.
    /// </summary>
    private const float KerbInset = 0.8f;

    /// <summary>Heading in degrees about +Y that turns +Z towards <paramref name="direction"/>.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    public static void Plan(CityPlan plan, List<PropPlacement> props)
    {
        var y = CityGroundBuilder.KerbHeight;
        var walk = CityPlan.SidewalkWidth;
        foreach (var block in plan.Blocks)
        {
            foreach (var (start, along, toRoad) in Sides(block))
            {
                // The sidewalk lies outside the block's bounds, so the line is found by going from
                // the block's edge towards the road.
                var kerb = start + (toRoad * (walk - KerbInset));
                var yaw = YawOf(toRoad);
                var length = block.Size;
                // Slots come every 15 m, starting 5 m from the corner. A 60 m side has four, at 5,
                // 20, 35 and 50 m: lights at 5 and 35, the rest at 20 and 50.
                for (var i = 0; i * 15f + 5f < length; i++)
                {
                    var p = (kerb + (along * ((i * 15f) + 5f))) with { Y = y };
                    if (i % 2 == 0)
                    {
                        props.Add(new PropPlacement(StreetProp.StreetLight, p, yaw));
                        continue;
                    }

                    // Only odd slots get here, so i % 4 is 1 or 3 and the test alternates between
                    // two kinds.
                    var kind = block.District switch
                    {
                        CityDistrict.Waterfront => i % 4 == 1 ? StreetProp.Bin : StreetProp.Hydrant,
                        CityDistrict.Downtown => StreetProp.RoundTree,
                        CityDistrict.Park => StreetProp.Tree,
                        _ => i % 4 == 1 ? StreetProp.Tree : StreetProp.RoundTree,
                    };
                    // Stepping by 47 degrees gives neighbours different headings without a random
                    // stream: slot 1 is at 47, slot 3 at 141.
                    props.Add(new PropPlacement(kind, p, (i * 47f) % 360f));
                    // Moves 1.6 m in from the kerb line and 3 m along, clear of the prop just
                    // placed.
                    var furniture = (p - (toRoad * 1.6f)) + (along * 3f);
                    // Benches go only to shopping and downtown streets, on slots 1, 5, 9 and so
                    // on. Slots 3, 7, 11 get a bin in every district.
                    if (block.District is CityDistrict.Shops or CityDistrict.Downtown && i % 4 == 1)
                    {
                        props.Add(new PropPlacement(StreetProp.Bench, furniture, yaw));
                    }
                    else if (i % 4 == 3)
                    {
                        props.Add(new PropPlacement(StreetProp.Bin, furniture, yaw));
                    }
                }
            }
        }

        Billboards(props, y);
        TrafficLights(plan, props, y);
    }

    /// <summary>A signal post on every sidewalk corner of the busy districts, facing out across the junction.</summary>
    private static void TrafficLights(CityPlan plan, List<PropPlacement> props, float y)
    {
        var inset = CityPlan.SidewalkWidth - KerbInset;
        foreach (var block in plan.Blocks.Where(b => b.District is CityDistrict.Downtown or CityDistrict.Shops))
        {
            foreach (var (x, z, dx, dz) in new[] { (block.MinX, block.MinZ, -1f, -1f), (block.MaxX, block.MinZ, 1f, -1f), (block.MinX, block.MaxZ, -1f, 1f), (block.MaxX, block.MaxZ, 1f, 1f) })
            {
                // Moves out from the block's corner by the same distance on both axes, which puts
                // the post on the kerb line of both streets. The diagonal gives headings such as
                // 45 degrees for the corner at greatest X and Z.
                props.Add(new PropPlacement(StreetProp.TrafficLight, new Vector3(x + (dx * inset), y, z + (dz * inset)), YawOf(new Vector3(dx, 0f, dz))));
            }
        }
    }

    /// <summary>Each side of a block's sidewalk: its first corner, the direction along it and the direction out to the road.</summary>
    private static IEnumerable<(Vector3 Start, Vector3 Along, Vector3 ToRoad)> Sides(CityBlock b)
    {
        // The four sides form a closed loop, each ending at the corner where another starts. The 5
        // m offset is thus used once per corner, and two sides never put their first light at the
        // same one.
        yield return (new Vector3(b.MinX, 0f, b.MaxZ), Vector3.UnitX, Vector3.UnitZ);
        yield return (new Vector3(b.MaxX, 0f, b.MinZ), -Vector3.UnitX, -Vector3.UnitZ);
        yield return (new Vector3(b.MaxX, 0f, b.MaxZ), -Vector3.UnitZ, Vector3.UnitX);
        yield return (new Vector3(b.MinX, 0f, b.MinZ), Vector3.UnitZ, -Vector3.UnitX);
    }

    /// <summary>Billboards on the promenade, facing the city across the ring road.</summary>
    private static void Billboards(List<PropPlacement> props, float y)
    {
        // Halfway between the promenade's inner edge and the island's edge.
        var d = (CityPlan.PromenadeEdge + CityPlan.IslandHalfSize) * 0.5f;
        for (var k = -1; k <= 1; k++)
        {
            // Gives -90, 45 and 180 m along the shore. The four lines below repeat each spot by
            // quarter turns about the city's centre, making twelve billboards that all face
            // inwards.
            var t = (k * 135f) + 45f;
            props.Add(new PropPlacement(StreetProp.Billboard, new Vector3(t, y, d), 180f));
            props.Add(new PropPlacement(StreetProp.Billboard, new Vector3(-t, y, -d), 0f));
            props.Add(new PropPlacement(StreetProp.Billboard, new Vector3(d, y, -t), 270f));
            props.Add(new PropPlacement(StreetProp.Billboard, new Vector3(-d, y, t), 90f));
        }
    }
}
