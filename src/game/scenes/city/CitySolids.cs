using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// The city's static colliders, matching its art: one flat box under the whole island (no seams to snag on), a thin
/// slab per raised block and the promenade (low enough for the walker to step onto), the quay railing, and per chunk
/// one static body holding its buildings and the posts, trunks and furniture of its street props.
/// </summary>
public static class CitySolids
{
    public const float RailHeight = 1.1f;

    private const float PostWidth = 0.3f;
    private const float TrunkWidth = 0.4f;
    private const float TrunkHeight = 2.2f;

    public static GameObject Build(CityPlan plan, CityArtModel art)
    {
        var root = new GameObject("City Solids");
        var ground = new GameObject("Ground", root.Transform) { Tag = GameTags.Ground };
        const float S = CityPlan.IslandHalfSize;
        var island = ground.AddComponent<BoxCollider>();
        island.Size = new Vector3(S * 2f, 1f, S * 2f);
        island.Center = new Vector3(0f, -0.5f, 0f);
        foreach (var block in plan.Blocks)
        {
            var walk = new Vector2(CityPlan.SidewalkWidth);
            Slab(ground.Transform, new Vector2(block.MinX, block.MinZ) - walk, new Vector2(block.MaxX, block.MaxZ) + walk);
        }

        var e = CityPlan.OuterKerb;
        Slab(ground.Transform, new Vector2(-S, e), new Vector2(S, S));
        Slab(ground.Transform, new Vector2(-S, -S), new Vector2(S, -e));
        Slab(ground.Transform, new Vector2(-S, -e), new Vector2(-e, e));
        Slab(ground.Transform, new Vector2(e, -e), new Vector2(S, e));
        var inset = S - 0.4f;
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(ground.Transform, "Railing", new Vector3(0f, 1f, sign * inset), new Vector3(S * 2f, 2f, 0.3f));
            Box(ground.Transform, "Railing", new Vector3(sign * inset, 1f, 0f), new Vector3(0.3f, 2f, S * 2f));
        }

        var chunks = new Transform?[CityChunkGrid.Count];
        Transform ChunkOf(Vector3 p) => chunks[CityChunkGrid.IndexOf(p.X, p.Z)] ??= new GameObject($"Solids {CityChunkGrid.IndexOf(p.X, p.Z)}", root.Transform).Transform;
        foreach (var building in art.Buildings)
        {
            Box(ChunkOf(building.Centre), "Building", building.Centre, building.Size);
        }

        foreach (var prop in art.Props)
        {
            if (ShapeOf(prop.Kind) is { } shape)
            {
                var solid = Box(ChunkOf(prop.Position), prop.Kind.ToString(), prop.Position, shape.Size);
                solid.Transform.Rotation = QuaternionMath.Euler(0f, prop.Yaw, 0f);
                solid.GetComponent<BoxCollider>()!.Center = shape.Centre;
            }
        }

        return root;
    }

    /// <summary>The box a street prop blocks, in its own frame (base at the origin), or null for what stands overhead.</summary>
    public static (Vector3 Centre, Vector3 Size)? ShapeOf(StreetProp kind)
    {
        switch (kind)
        {
            case StreetProp.StreetLight or StreetProp.TrafficLight:
                var height = StreetPropMeshes.For(kind).Bounds.Max.Y;
                return (new Vector3(0f, height * 0.5f, 0f), new Vector3(PostWidth, height, PostWidth));
            case StreetProp.Tree or StreetProp.RoundTree or StreetProp.PineTree:
                return (new Vector3(0f, TrunkHeight * 0.5f, 0f), new Vector3(TrunkWidth, TrunkHeight, TrunkWidth));
            case StreetProp.Billboard:
                // The board stands overhead on two thin legs, left open so nothing catches on them.
                return null;
            default:
                var bounds = StreetPropMeshes.For(kind).Bounds;
                return (bounds.Center, bounds.Size);
        }
    }

    private static void Slab(Transform parent, Vector2 min, Vector2 max)
    {
        var centre = (min + max) * 0.5f;
        var size = max - min;
        Box(parent, "Kerb", new Vector3(centre.X, CityPlan.KerbHeight * 0.5f, centre.Y), new Vector3(size.X, CityPlan.KerbHeight, size.Y)).Tag = GameTags.Ground;
    }

    private static GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}
