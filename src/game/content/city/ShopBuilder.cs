/*
 * Builds one shop in its plot's local space, with the street side towards +Z, and writes it into
 * the meshes of the surfaces it uses. Build works from the ground up: glazing, plain ground-floor
 * walls, windowed upper walls, roof, then Awning and Sign on the front and a tank or plant on top.
 * Choices are drawn in sequence from the frame's random stream, so adding or moving a draw changes
 * the ones after it.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>Shops: a glazed ground floor behind a striped awning, a sign with lettering, flats above, a flat roof with a water tank or plant.</summary>
public static class ShopBuilder
{
    private const float Ground = 4f;
    private const float Floor = 3.2f;
    private const float AwningDepth = 1.8f;

    public static void Build(BuildingFrame f, SurfaceMeshes m)
    {
        var r = f.Random;
        var wall = Palette.Pick(Palette.ShopWalls, r.Range(0, 64));
        var accent = Palette.Pick(Palette.Accents, r.Range(0, 64));
        // The front wall is pulled back by the awning's depth plus 0.4 m, so the canvas ends 0.4 m
        // inside the plot.
        float hw = (f.Width * 0.5f) - 0.5f, back = (-f.Depth * 0.5f) + 0.5f, front = (f.Depth * 0.5f) - AwningDepth - 0.4f;
        // Leaves headroom for the tank: it stands at top and is 3.2 m tall with its cone, so it
        // peaks 0.8 m below f.Height.
        var roofLevel = f.Height - 3.2f;
        var top = roofLevel - 0.8f;
        // The solid stops at the front wall and the roof level, leaving the awning, the sign and
        // the upper part of the tank outside it.
        f.Solid(new Vector3(-hw, 0f, back), new Vector3(hw, roofLevel, front));

        // Scales the shopfront pattern to bays of roughly 4 m: a 15 m plot rounds to 4 bays of
        // 3.75 m. The Max keeps a very narrow plot from dividing by zero. Vertically one repeat
        // fills the 4 m ground floor.
        var shop = f.Writer(m, Surface.Shopfront, new Vector3(-hw, 0f, 0f), new Vector3(1f / (f.Width / MathF.Max(1f, MathF.Round(f.Width / 4f))), 1f / Ground, 1f));
        shop.Quad(new Vector3(-hw, 0f, front), new Vector3(hw, 0f, front), new Vector3(hw, Ground, front), new Vector3(-hw, Ground, front), Vector3.UnitZ, Color.White);
        var painted = f.Writer(m, Surface.Painted);
        painted.Quad(new Vector3(-hw, 0f, back), new Vector3(hw, 0f, back), new Vector3(hw, Ground, back), new Vector3(-hw, Ground, back), -Vector3.UnitZ, wall);
        painted.Quad(new Vector3(-hw, 0f, back), new Vector3(-hw, 0f, front), new Vector3(-hw, Ground, front), new Vector3(-hw, Ground, back), -Vector3.UnitX, wall);
        painted.Quad(new Vector3(hw, 0f, back), new Vector3(hw, 0f, front), new Vector3(hw, Ground, front), new Vector3(hw, Ground, back), Vector3.UnitX, wall);

        var upperMin = new Vector3(-hw, Ground, back);
        var upperMax = new Vector3(hw, top, front);
        BuildingFrame.Walls(f.Facade(m, Surface.PunchedWindows, upperMin, upperMax, 3f, Floor, 2), upperMin, upperMax, wall);

        painted = f.Writer(m, Surface.Painted);
        // A slab 0.4 m high that juts out 0.2 m and covers the seam between ground floor and upper
        // walls.
        painted.Box(new Vector3(-hw - 0.2f, Ground - 0.2f, back - 0.2f), new Vector3(hw + 0.2f, Ground + 0.2f, front + 0.2f), Palette.Shade(wall, 0.8f));
        BuildingFrame.FlatRoof(painted, new Vector3(-hw - 0.2f, top, back - 0.2f), new Vector3(hw + 0.2f, roofLevel, front + 0.2f), Palette.Shade(wall, 0.8f));
        Awning(painted, hw * 0.92f, front, accent);
        Sign(painted, hw, front, accent, r.Range(3, 7), r);
        if (r.Value < 0.5f)
        {
            var x = r.Range(-hw * 0.5f, hw * 0.5f);
            painted.Cylinder(new Vector3(x, top, back + 4f), 1.4f, 1.4f, 2.4f, 8, Palette.Wood);
            painted.Cylinder(new Vector3(x, top + 2.4f, back + 4f), 1.5f, 0f, 0.8f, 8, Palette.DarkMetal);
        }
        else
        {
            painted.Box(new Vector3(-2f, top, back + 2f), new Vector3(1.5f, top + 1.4f, back + 5f), Palette.Steel);
        }
    }

    /// <summary>A sloping canvas in alternating stripes, from the wall out over the pavement.</summary>
    private static void Awning(MeshWriter w, float hw, float front, Color accent)
    {
        // Truncating keeps stripes at least 0.8 m wide, until the minimum of four takes over on
        // awnings under 3.2 m. A 14 m awning gets 17 stripes of about 0.82 m.
        var strips = Math.Max(4, (int)(hw * 2f / 0.8f));
        var step = hw * 2f / strips;
        for (var i = 0; i < strips; i++)
        {
            float x0 = -hw + (i * step), x1 = x0 + step;
            var colour = i % 2 == 0 ? accent : Palette.White;
            // Both edges list their corners in the same order, so the loft joins like to like. The
            // canvas is 5 cm thick at the wall and hangs 30 cm deep at the outer edge, whose
            // lowest point is 2.6 m up.
            Span<Vector3> wallEdge = [new(x0, Ground - 0.3f, front), new(x1, Ground - 0.3f, front), new(x1, Ground - 0.35f, front), new(x0, Ground - 0.35f, front)];
            Span<Vector3> outer = [new(x0, Ground - 1.1f, front + AwningDepth), new(x1, Ground - 1.1f, front + AwningDepth), new(x1, Ground - 1.4f, front + AwningDepth), new(x0, Ground - 1.4f, front + AwningDepth)];
            w.Loft(wallEdge, outer, colour);
        }
    }

    /// <summary>A sign board above the awning with blocky "letters" in a dark colour.</summary>
    private static void Sign(MeshWriter w, float hw, float front, Color accent, int letters, Platform.Core.RandomStream r)
    {
        // Five letters ask for 5.5 m; a narrow front caps the board at 70% of its width and the
        // letters shrink to fit.
        var width = MathF.Min(hw * 1.4f, letters * 1.1f);
        var y0 = Ground + 0.35f;
        w.Box(new Vector3(-width * 0.5f, y0, front), new Vector3(width * 0.5f, y0 + 1.2f, front + 0.2f), accent);
        // Board, white panel and letters each start at the depth where the layer behind ends, so
        // no two front faces share a plane and flicker.
        w.Box(new Vector3((-width * 0.5f) + 0.15f, y0 + 0.15f, front + 0.2f), new Vector3((width * 0.5f) - 0.15f, y0 + 1.05f, front + 0.24f), Palette.White);
        var x = (-width * 0.5f) + 0.4f;
        // The 0.8 m is the 0.4 m margin at both ends. On a 5.5 m board with five letters each slot
        // is 0.94 m, of which 0.1 m on either side stays empty.
        var letterWidth = (width - 0.8f) / letters;
        for (var i = 0; i < letters; i++)
        {
            var h = r.Range(0.4f, 0.6f);
            w.Box(new Vector3(x + 0.1f, y0 + 0.3f, front + 0.24f), new Vector3(x + letterWidth - 0.1f, y0 + 0.3f + h, front + 0.27f), Palette.Shade(accent, 0.45f), bottom: false);
            x += letterWidth;
        }
    }
}
