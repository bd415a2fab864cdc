/*
 * Builds the island's surface, its edge and the colliders that carry and contain bodies. Build
 * sorts cells into per-chunk writers by their centres, where ColourOf picks the base colour and
 * Mark lays thin painted strips on top, then draws every chunk under one root. BuildShore
 * afterwards adds sea, quay and railing to that root as a single separate mesh. Draw is the shared
 * step that puts a finished mesh on an object, and other city builders call it too.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// The island's ground: every cell of the plan coloured by area with lane dashes, zebra crossings and kerbs, merged
/// into one mesh per chunk; the sea around it with the quay wall and railing; one flat static collider for the whole
/// island (a single box keeps bodies from snagging on seams) and the railing's colliders.
/// </summary>
public static class CityGround
{
    public const float SeaLevel = -1.4f;
    /// <summary>
    /// Height of the drawn railing only; the colliders along it are 2 m high.
    /// </summary>
    public const float RailHeight = 1.1f;

    private const float SeaReach = 900f;
    /// <summary>
    /// Lifts markings 12 mm above the cells at y = 0, so the two surfaces don't lie in one plane
    /// and flicker.
    /// </summary>
    private const float MarkY = 0.012f;

    private static readonly Color Asphalt = new(0.24f, 0.24f, 0.26f);
    private static readonly Color Paving = new(0.63f, 0.62f, 0.6f);
    private static readonly Color Kerb = new(0.78f, 0.77f, 0.74f);
    private static readonly Color Paint = new(0.92f, 0.92f, 0.88f);
    private static readonly Color Grass = new(0.33f, 0.55f, 0.27f);
    private static readonly Color Stone = new(0.74f, 0.68f, 0.57f);
    private static readonly Color Plaza = new(0.52f, 0.5f, 0.47f);
    private static readonly Color Sea = new(0.16f, 0.42f, 0.6f);
    private static readonly Color Quay = new(0.55f, 0.52f, 0.47f);
    private static readonly Color Rail = new(0.2f, 0.22f, 0.25f);

    public static void Build(CityPlan plan, Material material)
    {
        var writers = Enumerable.Range(0, CityChunks.Count).Select(_ => new CityMeshWriter()).ToArray();
        foreach (var cell in plan.Cells)
        {
            var writer = writers[CityChunks.IndexOf(cell.Centre.X, cell.Centre.Z)];
            // The ground is drawn at y = 0 for every area, level with the top of the collider
            // built below.
            writer.Flat(cell.MinX, cell.MinZ, cell.MaxX, cell.MaxZ, 0f, ColourOf(plan, cell));
            Mark(writer, cell);
        }

        var root = new GameObject("Ground") { Tag = "Ground" };
        for (var i = 0; i < writers.Length; i++)
        {
            Draw($"Ground {i}", writers[i].Build($"Ground {i}"), material, root.Transform, castShadows: false);
        }

        // The collider sits on the root, the object that carries the Ground tag; the drawn chunks
        // beneath it have neither tag nor collider.
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(CityPlan.IslandHalfSize * 2f, 1f, CityPlan.IslandHalfSize * 2f);
        // The box is 1 m thick, so a centre at -0.5 puts its top exactly at y = 0.
        collider.center = new Vector3(0f, -0.5f, 0f);
        BuildShore(material, root.Transform);
    }

    /// <summary>Draws <paramref name="mesh"/> on a new child of <paramref name="parent"/>.</summary>
    public static GameObject Draw(string name, Mesh mesh, Material material, Transform parent, bool castShadows = true)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.CastShadows = castShadows;
        return go;
    }

    /// <summary>
    /// Areas not named here take their colour from the block around them. Where BlockAt finds none,
    /// the comparison with Housing is false and the cell becomes Plaza.
    /// </summary>
    private static Color ColourOf(CityPlan plan, CityCell cell) => cell.Area switch
    {
        CityArea.Road or CityArea.Crossing => Asphalt,
        CityArea.Sidewalk => Paving,
        CityArea.Park => Grass,
        CityArea.Promenade => Stone,
        _ => plan.BlockAt(cell.Centre.X, cell.Centre.Z)?.District == CityDistrict.Housing ? Grass : Plaza,
    };

    /// <summary>Lane dashes along road stretches, zebra stripes on crossings, a kerb line on sidewalk edges.</summary>
    private static void Mark(CityMeshWriter writer, CityCell cell)
    {
        // A square cell counts as not along x, so square crossings and sidewalks take the else
        // branches below.
        var alongX = cell.Width > cell.Depth;
        switch (cell.Area)
        {
            // Square road cells fail this guard and fall through to default, so they stay bare
            // asphalt without dashes.
            case CityArea.Road when cell.Width != cell.Depth:
                var length = alongX ? cell.Width : cell.Depth;
                // Dashes are 3 m long with 3 m gaps, and one is drawn only if it ends before the
                // cell does. On a 20 m stretch they start at 1.5, 7.5 and 13.5; the next, at 19.5,
                // would end at 22.5 and is dropped.
                for (var d = 1.5f; d + 3f < length; d += 6f)
                {
                    if (alongX)
                    {
                        writer.Flat(cell.MinX + d, cell.Centre.Z - 0.08f, cell.MinX + d + 3f, cell.Centre.Z + 0.08f, MarkY, Paint);
                    }
                    else
                    {
                        writer.Flat(cell.Centre.X - 0.08f, cell.MinZ + d, cell.Centre.X + 0.08f, cell.MinZ + d + 3f, MarkY, Paint);
                    }
                }

                break;
            case CityArea.Crossing:
                // Stripes run the way people walk: along the short side of the cell, repeated across the road.
                var across = alongX ? cell.Width : cell.Depth;
                // Stripes are 0.55 m wide with equal gaps. With 4 m across they start at 0.5, 1.6
                // and 2.7.
                for (var d = 0.5f; d + 0.5f < across; d += 1.1f)
                {
                    if (alongX)
                    {
                        writer.Flat(cell.MinX + d, cell.MinZ + 0.3f, cell.MinX + d + 0.55f, cell.MaxZ - 0.3f, MarkY, Paint);
                    }
                    else
                    {
                        writer.Flat(cell.MinX + 0.3f, cell.MinZ + d, cell.MaxX - 0.3f, cell.MinZ + d + 0.55f, MarkY, Paint);
                    }
                }

                break;
            case CityArea.Sidewalk:
                // Both long edges get a 0.25 m strip, whichever side the road is on.
                if (alongX)
                {
                    writer.Flat(cell.MinX, cell.MinZ, cell.MaxX, cell.MinZ + 0.25f, MarkY, Kerb);
                    writer.Flat(cell.MinX, cell.MaxZ - 0.25f, cell.MaxX, cell.MaxZ, MarkY, Kerb);
                }
                else
                {
                    writer.Flat(cell.MinX, cell.MinZ, cell.MinX + 0.25f, cell.MaxZ, MarkY, Kerb);
                    writer.Flat(cell.MaxX - 0.25f, cell.MinZ, cell.MaxX, cell.MaxZ, MarkY, Kerb);
                }

                break;
            default:
                break;
        }
    }

    private static void BuildShore(Material material, Transform root)
    {
        const float Edge = CityPlan.IslandHalfSize;
        var shore = new CityMeshWriter();
        // The four sea rectangles frame the island without overlapping: the first two run the full
        // width in x, the other two only fill the span between them.
        shore.Flat(-SeaReach, -SeaReach, SeaReach, -Edge, SeaLevel, Sea);
        shore.Flat(-SeaReach, Edge, SeaReach, SeaReach, SeaLevel, Sea);
        shore.Flat(-SeaReach, -Edge, -Edge, Edge, SeaLevel, Sea);
        shore.Flat(Edge, -Edge, SeaReach, Edge, SeaLevel, Sea);
        // Despite its name this points up: 1.4 m from sea level to the ground at y = 0.
        var drop = new Vector3(0f, -SeaLevel, 0f);
        // A quad's front faces along cross(up, right), so each wall starts at a different corner
        // and runs in the direction that turns its front out to sea. Swapping a start corner or
        // sign would face it inland.
        shore.Quad(new Vector3(-Edge, SeaLevel, -Edge), drop, new Vector3(Edge * 2f, 0f, 0f), Quay);
        shore.Quad(new Vector3(Edge, SeaLevel, Edge), drop, new Vector3(Edge * -2f, 0f, 0f), Quay);
        shore.Quad(new Vector3(-Edge, SeaLevel, Edge), drop, new Vector3(0f, 0f, Edge * -2f), Quay);
        shore.Quad(new Vector3(Edge, SeaLevel, -Edge), drop, new Vector3(0f, 0f, Edge * 2f), Quay);
        var inset = Edge - 0.4f;
        // Posts stand every 3 m on all four sides at once, 0.4 m in from the edge; p is the
        // position along the side.
        for (var p = -inset; p <= inset; p += 3f)
        {
            foreach (var (x, z) in new[] { (p, -inset), (p, inset), (-inset, p), (inset, p) })
            {
                shore.Box(new Vector3(x - 0.05f, 0f, z - 0.05f), new Vector3(x + 0.05f, RailHeight, z + 0.05f), Rail);
            }
        }

        foreach (var sign in new[] { -1f, 1f })
        {
            // The rail fills the top 0.1 m of the posts, so its upper face ends level with theirs.
            shore.Box(new Vector3(-inset, RailHeight - 0.1f, (sign * inset) - 0.04f), new Vector3(inset, RailHeight, (sign * inset) + 0.04f), Rail);
            shore.Box(new Vector3((sign * inset) - 0.04f, RailHeight - 0.1f, -inset), new Vector3((sign * inset) + 0.04f, RailHeight, inset), Rail);
            // One long box per side stands in for posts and rail. Centred at y = 1 and 2 m high,
            // it blocks bodies from the ground to well above the drawn rail.
            Wall(root, new Vector3(0f, 1f, sign * inset), new Vector3(Edge * 2f, 2f, 0.3f));
            Wall(root, new Vector3(sign * inset, 1f, 0f), new Vector3(0.3f, 2f, Edge * 2f));
        }

        Draw("Shore", shore.Build("Shore"), material, root, castShadows: false);
    }

    private static void Wall(Transform root, Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Railing", root);
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().size = size;
    }
}
