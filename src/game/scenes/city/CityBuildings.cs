/*
 * Turns the plan's lots into drawn facades and box colliders, grouped by chunk. Build makes one
 * mesh writer per chunk, passes each lot to Write for its visible shape and adds a collider beside
 * it. Only when all lots are written does it turn the writers into meshes, because a mesh holds
 * just what its writer had collected by then. Lots that CityProps.HouseLots returns are skipped
 * here.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// The buildings of every lot as windowed boxes tinted by district and style, merged into one mesh per chunk, with one
/// box collider per building under that chunk's object (one static body per chunk).
/// </summary>
public static class CityBuildings
{
    private static readonly Color[] Downtown = [new(0.62f, 0.7f, 0.8f), new(0.75f, 0.76f, 0.78f), new(0.55f, 0.62f, 0.66f), new(0.82f, 0.8f, 0.74f)];
    private static readonly Color[] Shops = [new(0.93f, 0.72f, 0.52f), new(0.85f, 0.55f, 0.45f), new(0.95f, 0.86f, 0.62f), new(0.7f, 0.8f, 0.68f)];
    private static readonly Color[] Housing = [new(0.96f, 0.9f, 0.8f), new(0.86f, 0.9f, 0.96f), new(0.95f, 0.8f, 0.78f), new(0.88f, 0.93f, 0.82f)];
    private static readonly Color[] Waterfront = [new(0.98f, 0.96f, 0.92f), new(0.9f, 0.78f, 0.56f), new(0.72f, 0.82f, 0.88f)];
    private static readonly Color Roof = new(0.36f, 0.35f, 0.36f);
    private static readonly Color Awning = new(0.75f, 0.2f, 0.18f);

    public static void Build(CityPlan plan, Material material)
    {
        var writers = Enumerable.Range(0, CityChunks.Count).Select(_ => new CityMeshWriter()).ToArray();
        // Entries stay null until a chunk gets its first building, so a chunk without buildings
        // gets neither an object nor a mesh.
        var roots = new GameObject?[CityChunks.Count];
        var houses = CityProps.HouseLots(plan);
        foreach (var lot in plan.Blocks.SelectMany(b => b.Lots).Where(l => !houses.Contains(l)))
        {
            // The lot's centre alone picks the chunk, so a building that straddles a border goes
            // whole into one chunk, mesh and collider alike.
            var chunk = CityChunks.IndexOf(lot.Centre.X, lot.Centre.Z);
            Write(writers[chunk], lot);
            var root = roots[chunk] ??= new GameObject($"Buildings {chunk}");
            var solid = new GameObject("Building", root.Transform);
            solid.Transform.Position = lot.Centre + new Vector3(0f, lot.Height * 0.5f, 0f);
            // Size is a ground-plane vector, so its Y is the depth along z. The collider ends at
            // lot.Height; crowns, roof plants, awnings and ridge blocks are drawn only.
            solid.AddComponent<BoxCollider>().size = new Vector3(lot.Size.X, lot.Height, lot.Size.Y);
        }

        for (var i = 0; i < writers.Length; i++)
        {
            if (roots[i] is { } root)
            {
                CityGround.Draw("Facades", writers[i].Build($"Buildings {i}"), material, root.Transform);
            }
        }
    }

    private static void Write(CityMeshWriter writer, BuildingLot lot)
    {
        var half = new Vector3(lot.Size.X * 0.5f, 0f, lot.Size.Y * 0.5f);
        var min = lot.Centre - half;
        var max = lot.Centre + half + new Vector3(0f, lot.Height, 0f);
        var palette = lot.District switch
        {
            CityDistrict.Downtown => Downtown,
            CityDistrict.Shops => Shops,
            CityDistrict.Waterfront => Waterfront,
            _ => Housing,
        };
        // Style wraps round the palette, so palettes may differ in length: style 5 picks entry 1
        // of four but entry 2 of Waterfront's three. Style must not be negative, or the index
        // would be too.
        var colour = palette[lot.Style % palette.Length];
        writer.Box(min, max, colour, windows: true, top: Roof);
        switch (lot.District)
        {
            case CityDistrict.Downtown:
                // A narrower crown and a roof plant on the towers.
                var inset = new Vector3(lot.Size.X * 0.18f, 0f, lot.Size.Y * 0.18f);
                // Adds 4, 7 or 10 m by style: a 30 m tower of style 2 has its crown top at 40 m.
                // The inset takes 18% off each side, leaving 64% of the width.
                var crownTop = lot.Height + 4f + (lot.Style % 3 * 3f);
                // Uses lot.Height as a world height, which meets the walls below only while
                // lot.Centre.Y is 0. Box draws no bottom face, so nothing coincides with the roof
                // underneath.
                writer.Box(new Vector3(min.X, lot.Height, min.Z) + inset, new Vector3(max.X, crownTop, max.Z) - inset, colour, windows: true, top: Roof);
                writer.Box(lot.Centre + new Vector3(-2f, crownTop, -2f), lot.Centre + new Vector3(2f, crownTop + 2.5f, 2f), Roof);
                break;
            case CityDistrict.Shops:
                // A shop awning along the front facing the nearest road.
                writer.Box(new Vector3(min.X - 0.1f, 3.2f, min.Z - 1.4f), new Vector3(max.X + 0.1f, 3.5f, min.Z), Awning);
                // The pair covers both the low-z and the high-z side, each reaching 1.4 m out from
                // the wall at 3.2 to 3.5 m above the ground.
                writer.Box(new Vector3(min.X - 0.1f, 3.2f, max.Z), new Vector3(max.X + 0.1f, 3.5f, max.Z + 1.4f), Awning);
                break;
            case CityDistrict.Housing:
                // A pitched roof made of a raised ridge block.
                writer.Box(new Vector3(min.X + 1f, lot.Height, min.Z + 1f), new Vector3(max.X - 1f, lot.Height + 1.6f, max.Z - 1f), Roof);
                break;
            default:
                break;
        }
    }
}
