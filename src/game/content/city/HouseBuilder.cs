/*
 * Builds one house in the lot's own frame, where x and z are centred on the lot, y is up and the
 * front faces +z. Build draws the sizes and colours from the frame's random stream, writes garden,
 * walls, roof and details into the chunk's surface writers, records one solid box for the collider
 * and adds one tree to the props. The random draws are taken in a fixed order, so adding or moving
 * one changes what later draws give for the same seed.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>Houses: a garden with a hedge and a front path, walls with windows, a tiled gable roof with a chimney, a front door and step.</summary>
public static class HouseBuilder
{
    private const float Floor = 3f;

    public static void Build(BuildingFrame f, SurfaceMeshes m, List<PropPlacement> props)
    {
        var r = f.Random;
        var wall = Palette.Pick(Palette.HouseWalls, r.Range(0, 64));
        var roof = Palette.Pick(Palette.Roofs, r.Range(0, 64));
        float lw = f.Width * 0.5f, ld = f.Depth * 0.5f;
        Garden(f, m, lw - 0.2f, ld - 0.2f);

        // Half sizes: the house takes 52 to 68 % of the lot's width and 40 to 52 % of its depth.
        float hw = f.Width * r.Range(0.26f, 0.34f), hd = f.Depth * r.Range(0.2f, 0.26f);
        // Set back from the lot's centre to leave a deeper front garden.
        var cz = -ld * 0.1f;
        // Floors leave room for a roof of at least 1.5 m and a chimney above the ridge, all within the lot's height.
        var floors = Math.Clamp((int)((f.Height - 2.2f) / Floor), 1, 3);
        // With a height of 9, (9 − 2.2) / 3 gives 2 floors, walls to 6, a ridge at 8.3 and a
        // chimney top at 8.9. The clamp keeps one floor on low lots, so the height must exceed 3.7
        // for the ridge to clear the walls.
        var wallTop = floors * Floor;
        var ridge = f.Height - 0.7f;
        var min = new Vector3(-hw, 0f, cz - hd);
        var max = new Vector3(hw, wallTop, cz + hd);
        // The collider box has the walls' footprint but reaches the ridge; eaves, canopy, step and
        // chimney stay outside it.
        f.Solid(min, max with { Y = ridge });
        BuildingFrame.Walls(f.Facade(m, Surface.PunchedWindows, min, max, 3f, Floor, 2), min, max, wall);

        var painted = f.Writer(m, Surface.Painted);
        painted.Box(min with { Y = wallTop - 0.01f }, max, Palette.Shade(wall, 0.9f), bottom: false);
        painted.Box(new Vector3(-0.7f, 0f, cz + hd), new Vector3(0.7f, 2.2f, cz + hd + 0.12f), Palette.Wood, bottom: false);
        painted.Box(new Vector3(-1.1f, 0f, cz + hd), new Vector3(1.1f, 0.18f, cz + hd + 0.9f), Palette.Paving, bottom: false);
        // The canopy keeps its bottom face because it is seen from below.
        painted.Box(new Vector3(-1.3f, 2.5f, cz + hd), new Vector3(1.3f, 2.65f, cz + hd + 1.1f), Palette.White);
        // The box passed in is 0.5 m wider than the walls on each side for the eaves; Roof takes
        // the same 0.5 off again for the gables.
        Roof(f, m, new Vector3(-hw - 0.5f, wallTop, cz - hd - 0.5f), new Vector3(hw + 0.5f, ridge, cz + hd + 0.5f), roof, wall);
        var chimneyX = hw * 0.55f * (r.Value < 0.5f ? -1f : 1f);
        painted = f.Writer(m, Surface.Painted);
        painted.Box(new Vector3(chimneyX - 0.4f, wallTop, cz - 0.4f), new Vector3(chimneyX + 0.4f, ridge + 0.6f, cz + 0.4f), Color.FromHex("#B4553F"));
        // Runs from the step to the garden's front edge, 1 to 2 cm above the grass at 0.1 so the
        // two do not flicker.
        painted.Box(new Vector3(-0.7f, 0.11f, cz + hd + 0.9f), new Vector3(0.7f, 0.12f, ld - 0.2f), Palette.Paving, bottom: false);

        var treeSide = r.Value < 0.5f ? -1f : 1f;
        // Midway between side wall and lot edge: with hw = 6 and lw = 10 the tree stands at x =
        // ±8, in front of the house.
        props.Add(new PropPlacement(r.Value < 0.5f ? StreetProp.RoundTree : StreetProp.PineTree, f.World(new Vector3(treeSide * (hw + ((lw - hw) * 0.5f)), 0.1f, ld * 0.55f)), r.Range(0f, 360f)));
    }

    private static void Garden(BuildingFrame f, SurfaceMeshes m, float hw, float hd)
    {
        var grass = f.Writer(m, Surface.Grass, Vector3.Zero, new Vector3(0.25f));
        grass.Quad(new Vector3(-hw, 0.1f, -hd), new Vector3(hw, 0.1f, -hd), new Vector3(hw, 0.1f, hd), new Vector3(-hw, 0.1f, hd), Vector3.UnitY, Palette.Grass);
        var painted = f.Writer(m, Surface.Painted);
        BuildingFrame.Walls(painted, new Vector3(-hw, 0f, -hd), new Vector3(hw, 0.1f, hd), Palette.Earth);
        var hedge = Palette.GrassDark;
        const float t = 0.7f;
        const float h = 1.1f;
        // The back hedge takes the corners, the sides start where it ends, and the lower front
        // pair fits between them, leaving a 2.4 m gap for the path. The front pair needs hw above
        // 1.9.
        painted.Box(new Vector3(-hw, 0.1f, -hd), new Vector3(hw, h, -hd + t), hedge);
        painted.Box(new Vector3(-hw, 0.1f, -hd + t), new Vector3(-hw + t, h, hd), hedge);
        painted.Box(new Vector3(hw - t, 0.1f, -hd + t), new Vector3(hw, h, hd), hedge);
        painted.Box(new Vector3(-hw + t, 0.1f, hd - t), new Vector3(-1.2f, h * 0.8f, hd), hedge);
        painted.Box(new Vector3(1.2f, 0.1f, hd - t), new Vector3(hw - t, h * 0.8f, hd), hedge);
    }

    /// <summary>A gable roof: tiled slopes with painted undersides, and gable ends in the wall colour.</summary>
    private static void Roof(BuildingFrame f, SurfaceMeshes m, Vector3 min, Vector3 max, Color roof, Color wall)
    {
        var tiles = f.Writer(m, Surface.RoofTiles, min, new Vector3(0.5f));
        var painted = f.Writer(m, Surface.Painted);
        // The ridge follows the longer side. A maps (along the ridge, across it, height) to x, y,
        // z, so the rest is written once for both directions.
        var alongX = max.X - min.X >= max.Z - min.Z;
        Vector3 A(float a, float b, float y) => alongX ? new Vector3(a, y, b) : new Vector3(b, y, a);
        float l0 = alongX ? min.X : min.Z, l1 = alongX ? max.X : max.Z;
        float s0 = alongX ? min.Z : min.X, s1 = alongX ? max.Z : max.X;
        var mid = (s0 + s1) * 0.5f;
        var up = Vector3.UnitY;
        foreach (var (edge, sign) in new[] { (s0, -1f), (s1, 1f) })
        {
            var outward = (alongX ? new Vector3(0f, 0f, sign) : new Vector3(sign, 0f, 0f)) + up;
            tiles.Quad(A(l0, edge, min.Y), A(l1, edge, min.Y), A(l1, mid, max.Y), A(l0, mid, max.Y), outward, roof);
            // The same four corners with the opposite outward direction, so the eaves are also
            // visible from below.
            painted.Quad(A(l0, edge, min.Y), A(l1, edge, min.Y), A(l1, mid, max.Y), A(l0, mid, max.Y), -outward, Palette.Shade(roof, 0.6f));
        }

        var inset = 0.5f;
        foreach (var (end, sign) in new[] { (l0 + inset, -1f), (l1 - inset, 1f) })
        {
            var outward = alongX ? new Vector3(sign, 0f, 0f) : new Vector3(0f, 0f, sign);
            // Back in the plane of the walls, with the peak 0.4 m under the ridge so that the
            // gable stays beneath the tiles.
            painted.Triangle(A(end, s0 + inset, min.Y), A(end, s1 - inset, min.Y), A(end, mid, max.Y - 0.4f), outward, wall);
        }
    }
}
