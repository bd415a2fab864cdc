using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// Places the city's interactive content from the ground plan: enterable houses on a few lots (the city leaves those
/// lots without a tower), each with a save point at its door and a yard of crates and barrels; a save point on the
/// sidewalk by the player's start; bins and cones along sidewalks; and the secret tape, hidden in the yard of the
/// first house behind its crates. Deterministic from the plan.
/// </summary>
public static class CityProps
{
    public const int StreetPropCount = 24;

    /// <summary>Metres from the middle of a sidewalk towards the kerb where street props stand.</summary>
    private const float KerbOffset = 1.4f;

    /// <summary>Metres between a house's front and the lot's edge, where the yard begins.</summary>
    private const float FrontSetback = 0.5f;

    /// <summary>
    /// The lots that hold a house instead of a tower: the one beside the player's start, the shop lot nearest to it and
    /// the housing lot nearest to it.
    /// </summary>
    public static IReadOnlyList<BuildingLot> HouseLots(CityPlan plan)
    {
        var start = plan.PlayerStart;
        var lots = plan.Blocks.SelectMany(b => b.Lots).ToList();
        BuildingLot? Nearest(CityDistrict district) =>
            lots.Where(l => l.District == district).OrderBy(l => Vector3.DistanceSquared(l.Centre, start)).Cast<BuildingLot?>().FirstOrDefault();
        return [.. new[] { Nearest(CityDistrict.Downtown), Nearest(CityDistrict.Shops), Nearest(CityDistrict.Housing) }.OfType<BuildingLot>()];
    }

    public static GameObject Place(CityPlan plan)
    {
        var root = new GameObject("Interactive Props");
        var houses = HouseLots(plan);
        for (var i = 0; i < houses.Count; i++)
        {
            PlaceHouse(plan, houses[i], i, root.Transform);
        }

        SavePointPrefab.Build(plan.PlayerStart + new Vector3(0f, 0f, 12f), root.Transform);
        PlaceStreetProps(plan, root.Transform);
        return root;
    }

    private static void PlaceHouse(CityPlan plan, BuildingLot lot, int index, Transform root)
    {
        var block = plan.BlockAt(lot.Centre.X, lot.Centre.Z)!;
        var (front, yaw) = FrontOf(block, lot);
        var half = new Vector3(lot.Size.X * 0.5f, 0f, lot.Size.Y * 0.5f);
        var frontEdge = lot.Centre + (front * Vector3.Dot(half, Vector3.Abs(front)));
        var centre = frontEdge - (front * ((HousePrefab.Depth * 0.5f) + FrontSetback));
        HousePrefab.Build(centre, yaw, lot.Style, root);

        // Beside the door, on the yard's side of the front line; a yard of crates and barrels behind the house.
        var side = Vector3.Cross(Vector3.UnitY, front);
        SavePointPrefab.Build(frontEdge + (front * 1.5f) + (side * 3f), root);
        var yard = centre - (front * ((HousePrefab.Depth * 0.5f) + 3f));
        PhysicsPropPrefab.Build(PhysicsPropKind.Crate, yard + (side * 2f), yaw + 10f, root);
        PhysicsPropPrefab.Build(PhysicsPropKind.Crate, yard + (side * 2.9f), yaw - 5f, root);
        PhysicsPropPrefab.Build(PhysicsPropKind.Crate, yard + (side * 2.45f) + new Vector3(0f, 0.8f, 0f), yaw + 30f, root);
        PhysicsPropPrefab.Build(PhysicsPropKind.Barrel, yard - (side * 2f), 0f, root);
        PhysicsPropPrefab.Build(PhysicsPropKind.Barrel, yard - (side * 2.7f) - (front * 0.6f), 0f, root);
        PhysicsPropPrefab.Build(PhysicsPropKind.Bin, frontEdge + (front * 0.8f) - (side * 3f), yaw, root);
        if (index == 0)
        {
            SecretItemPrefab.Build(yard + (side * 2.45f) - (front * 1.1f), 20f, root);
        }
    }

    /// <summary>The outward direction of the lot's side nearest its block's edge (towards the street), and the yaw that turns a house's front (−Z) that way.</summary>
    private static (Vector3 Front, float Yaw) FrontOf(CityBlock block, BuildingLot lot)
    {
        var half = lot.Size * 0.5f;
        (float Gap, Vector3 Front, float Yaw)[] sides =
        [
            (lot.Centre.X - half.X - block.MinX, -Vector3.UnitX, 90f),
            (block.MaxX - lot.Centre.X - half.X, Vector3.UnitX, -90f),
            (lot.Centre.Z - half.Y - block.MinZ, -Vector3.UnitZ, 0f),
            (block.MaxZ - lot.Centre.Z - half.Y, Vector3.UnitZ, 180f),
        ];
        var nearest = sides.OrderBy(s => s.Gap).First();
        return (nearest.Front, nearest.Yaw);
    }

    /// <summary>Bins and cones at sidewalk target points, pushed to the kerb side of the walk so walkers pass them.</summary>
    private static void PlaceStreetProps(CityPlan plan, Transform root)
    {
        var random = new RandomStream(plan.Seed + 23);
        var points = plan.TargetPoints;
        if (points.Count == 0)
        {
            return;
        }

        var start = plan.PlayerStart;
        var nearby = points.OrderBy(p => Vector3.DistanceSquared(p, start)).Take(StreetPropCount * 3).ToList();
        for (var i = 0; i < StreetPropCount; i++)
        {
            var at = nearby[random.Range(0, nearby.Count)];
            nearby.Remove(at);
            var kind = random.Range(0, 3) == 0 ? PhysicsPropKind.Bin : PhysicsPropKind.Cone;
            var kerb = TowardsRoad(plan, at) * KerbOffset;
            PhysicsPropPrefab.Build(kind, at + kerb + new Vector3(random.Range(-0.3f, 0.3f), 0f, random.Range(-0.3f, 0.3f)), random.Range(0f, 360f), root);
            if (nearby.Count == 0)
            {
                break;
            }
        }
    }

    /// <summary>The axis direction from a sidewalk point to the nearest carriageway (zero when none is beside it).</summary>
    private static Vector3 TowardsRoad(CityPlan plan, Vector3 point)
    {
        Vector3[] directions = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var d in directions)
        {
            var probe = point + (d * (CityPlan.SidewalkWidth * 0.5f + 0.5f));
            if (plan.AreaAt(probe.X, probe.Z) is CityArea.Road or CityArea.Crossing)
            {
                return d;
            }
        }

        return Vector3.Zero;
    }
}
