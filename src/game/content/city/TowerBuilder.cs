/*
 * Builds one downtown tower in its plot's local space, from the lobby up to the roof. Build draws
 * a style that decides the silhouette: style 1 is a single straight shaft, the others step back to
 * a narrower crown, and style 2 ends in a glass pyramid instead of rooftop plant. Shaft does the
 * glazing for both the main body and the crown. The heights hang together through top, which sits
 * 3 m below the frame's height to leave room for the roof.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>Downtown towers: a dark glazed lobby, a glass shaft with a window grid, a set-back crown, a roof with plant rooms and masts.</summary>
public static class TowerBuilder
{
    private const float Lobby = 5f;
    private const float Floor = 3.5f;

    public static void Build(BuildingFrame f, SurfaceMeshes m)
    {
        var r = f.Random;
        var glass = Palette.Pick(Palette.TowerGlass, r.Range(0, 64));
        var frameColour = Palette.Shade(glass, 0.55f);
        var style = r.Range(0, 3);
        float hw = (f.Width * 0.5f) - 1.5f, hd = (f.Depth * 0.5f) - 1.5f;
        var top = f.Height - 3f;
        // For a 63 m frame top is 60 m, and a factor of 0.7 ends the main shaft at 42 m. Style 1
        // draws no factor, so it uses fewer random numbers.
        var shaftTop = style == 1 ? top : top * r.Range(0.62f, 0.8f);
        // One box at the full width for the whole height, so it also takes in the lobby's recess
        // and the space beside a narrower crown.
        f.Solid(new Vector3(-hw, 0f, -hd), new Vector3(hw, top + 0.6f, hd));

        // Lobby: recessed shop-front glazing under a canopy.
        var lobbyMin = new Vector3(-hw + 0.8f, 0f, -hd + 0.8f);
        var lobbyMax = new Vector3(hw - 0.8f, Lobby, hd - 0.8f);
        BuildingFrame.Walls(f.Facade(m, Surface.Shopfront, lobbyMin, lobbyMax, 4f, Lobby, 1), lobbyMin, lobbyMax, Color.White);
        var painted = f.Writer(m, Surface.Painted);
        painted.Box(new Vector3(-hw, Lobby, -hd), new Vector3(hw, Lobby + 0.6f, hd), frameColour);
        // The canopy spans the middle half of the street front and fills the 0.8 m recess beneath
        // the slab.
        painted.Box(new Vector3(-hw * 0.5f, Lobby - 0.4f, hd - 0.8f), new Vector3(hw * 0.5f, Lobby, hd), Palette.White);

        Shaft(f, m, hw, hd, Lobby + 0.6f, shaftTop, glass);
        var crownW = hw;
        var crownD = hd;
        // False for style 1, whose crown keeps the shaft's width, so the roof below needs no
        // special case.
        if (shaftTop < top)
        {
            crownW = hw * r.Range(0.6f, 0.8f);
            crownD = hd * r.Range(0.6f, 0.8f);
            painted = f.Writer(m, Surface.Painted);
            painted.Box(new Vector3(-hw, shaftTop, -hd), new Vector3(hw, shaftTop + 0.5f, hd), frameColour);
            Shaft(f, m, crownW, crownD, shaftTop + 0.5f, top, Palette.Shade(glass, 1.08f));
        }

        painted = f.Writer(m, Surface.Painted);
        painted.Box(new Vector3(-crownW, top, -crownD), new Vector3(crownW, top + 0.6f, crownD), frameColour);
        if (style == 2)
        {
            Span<Vector3> roofBase = [new(-crownW, top + 0.6f, -crownD), new(crownW, top + 0.6f, -crownD), new(crownW, top + 0.6f, crownD), new(-crownW, top + 0.6f, crownD)];
            // The loft needs as many points here as in the base, so the apex is repeated four
            // times. Both caps are left out: the base rests on the slab and the tip has no area.
            Span<Vector3> apex = [new(0f, f.Height, 0f), new(0f, f.Height, 0f), new(0f, f.Height, 0f), new(0f, f.Height, 0f)];
            painted.Loft(roofBase, apex, Palette.Shade(glass, 0.8f), capA: false, capB: false);
            return;
        }

        // Positions are fractions of the crown's size, which keeps the rooms on the roof and apart
        // from each other at any width.
        painted.Box(new Vector3(-crownW * 0.5f, top + 0.6f, -crownD * 0.4f), new Vector3(crownW * 0.2f, top + 2.6f, crownD * 0.3f), Palette.Steel);
        painted.Box(new Vector3(crownW * 0.35f, top + 0.6f, -crownD * 0.6f), new Vector3(crownW * 0.7f, top + 1.6f, -crownD * 0.2f), Palette.Metal);
        painted.Cylinder(new Vector3(crownW * 0.55f, top + 0.6f, crownD * 0.5f), 1.2f, 1.2f, 2f, 8, Palette.Steel);
        // The mast takes up the remaining 2.4 m, so its tip is exactly at the frame's height.
        painted.Cylinder(new Vector3(-crownW * 0.7f, top + 0.6f, crownD * 0.6f), 0.15f, 0.05f, f.Height - top - 0.6f, 5, Palette.Red);
    }

    /// <summary>A glass shaft with a light band every fourth floor, like floor slabs behind the glazing.</summary>
    private static void Shaft(BuildingFrame f, SurfaceMeshes m, float hw, float hd, float from, float to, Color glass)
    {
        var min = new Vector3(-hw, from, -hd);
        var max = new Vector3(hw, to, hd);
        BuildingFrame.Walls(f.Facade(m, Surface.CurtainWall, min, max, 3f, Floor, 4), min, max, glass);
        var painted = f.Writer(m, Surface.Painted);
        // Bands come every 14 m and stop at least one floor below the top. From 5.6 to 42 m they
        // fall at 19.6 and 33.6; a shaft of 17.5 m or less gets none.
        for (var y = from + (4 * Floor); y < to - Floor; y += 4 * Floor)
        {
            painted.Box(new Vector3(-hw - 0.15f, y, -hd - 0.15f), new Vector3(hw + 0.15f, y + 0.35f, hd + 0.15f), Palette.White, top: true, bottom: true);
        }
    }
}
