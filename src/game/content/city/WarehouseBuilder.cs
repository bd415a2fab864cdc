/*
 * Builds one warehouse in its plot's local space: the shed goes into the surface meshes, and the
 * containers in its yard are appended to the caller's prop list. The shed takes the rear of the
 * plot and a random share of its depth, and what is left towards +Z becomes the yard. Walls,
 * gables, roof, band and doors all follow from the same few edges: hw, back, front, eaves and
 * ridge.
 */
using System.Numerics;

namespace Tukoburg.Game.Content.City;

/// <summary>Waterfront warehouses: a corrugated shed with a shallow roof, roller doors and a painted band, and a yard of shipping containers.</summary>
public static class WarehouseBuilder
{
    public static void Build(BuildingFrame f, SurfaceMeshes m, List<PropPlacement> props)
    {
        var r = f.Random;
        var wall = Palette.Pick(Palette.WarehouseWalls, r.Range(0, 64));
        var accent = Palette.Pick(Palette.Accents, r.Range(0, 64));
        var hw = (f.Width * 0.5f) - 1f;
        var back = (-f.Depth * 0.5f) + 1f;
        // On a 40 m plot a share of 0.6 makes the shed 24 m deep and leaves a 15 m yard, since
        // back is already 1 m in.
        var front = back + (f.Depth * r.Range(0.55f, 0.65f));
        var eaves = f.Height * 0.78f;
        var min = new Vector3(-hw, 0f, back);
        var max = new Vector3(hw, eaves, front);
        // A plain box up to the ridge, so the solid also fills the space above the sloping roof.
        f.Solid(min, max with { Y = f.Height });
        var sheet = f.Writer(m, Surface.Corrugated, min, new Vector3(0.25f));
        BuildingFrame.Walls(sheet, min, max, wall);

        // Gable ends under a shallow roof with its ridge front to back.
        var ridge = f.Height;
        sheet.Triangle(new Vector3(-hw, eaves, front), new Vector3(hw, eaves, front), new Vector3(0f, ridge, front), Vector3.UnitZ, wall);
        sheet.Triangle(new Vector3(-hw, eaves, back), new Vector3(hw, eaves, back), new Vector3(0f, ridge, back), -Vector3.UnitZ, wall);
        var painted = f.Writer(m, Surface.Painted);
        var roof = Palette.Shade(Palette.Steel, 0.9f);
        foreach (var sign in new[] { -1f, 1f })
        {
            var edge = sign * (hw + 0.6f);
            painted.Quad(new Vector3(edge, eaves - 0.3f, back - 0.4f), new Vector3(edge, eaves - 0.3f, front + 0.4f), new Vector3(0f, ridge, front + 0.4f), new Vector3(0f, ridge, back - 0.4f), new Vector3(sign, 2f, 0f), roof);
            // The same sheet again with its normal reversed and a darker shade, so the overhang
            // has an underside when seen from the street.
            painted.Quad(new Vector3(edge, eaves - 0.3f, back - 0.4f), new Vector3(edge, eaves - 0.3f, front + 0.4f), new Vector3(0f, ridge, front + 0.4f), new Vector3(0f, ridge, back - 0.4f), new Vector3(-sign, -2f, 0f), Palette.Shade(roof, 0.6f));
        }

        // The band stands 5 cm off the walls all the way round, so it does not flicker against
        // them.
        painted.Box(new Vector3(-hw - 0.05f, eaves - 1.6f, back - 0.05f), new Vector3(hw + 0.05f, eaves - 0.9f, front + 0.05f), accent, top: false, bottom: false);
        // One door per full 9 m, and at least one. A 22 m front gets two, centred 5.5 m either
        // side of the middle; at 9 m or more apart, the 5.4 m lintels cannot meet.
        var doors = Math.Max(1, (int)(hw * 2f / 9f));
        var step = hw * 2f / doors;
        for (var i = 0; i < doors; i++)
        {
            var x = -hw + (step * (i + 0.5f));
            painted.Box(new Vector3(x - 2.4f, 0f, front), new Vector3(x + 2.4f, 5f, front + 0.15f), Palette.Shade(Palette.Steel, 1.05f), bottom: false);
            for (var y = 0.5f; y < 5f; y += 0.5f)
            {
                painted.Box(new Vector3(x - 2.3f, y, front + 0.15f), new Vector3(x + 2.3f, y + 0.06f, front + 0.2f), Palette.Metal, bottom: false);
            }

            painted.Box(new Vector3(x - 2.7f, 5f, front), new Vector3(x + 2.7f, 5.4f, front + 0.4f), Palette.Yellow);
        }

        // The yard between the shed and the street: stacks of containers along one side.
        var yardDepth = (f.Depth * 0.5f) - front;
        var side = r.Value < 0.5f ? -1f : 1f;
        // The yard's depth does not change in the loop, so there are three stacks or none. More
        // than 8 m leaves at least 1 m free at both ends of a 6 m container.
        for (var k = 0; k < 3 && yardDepth > 8f; k++)
        {
            // Stacks are 3 m apart, starting 2 m in from the line of the shed's side wall, so
            // containers 2.4 m wide keep 0.6 m between them.
            var x = side * (hw - 2f - (k * 3f));
            var stack = r.Range(1, 4);
            for (var level = 0; level < stack; level++)
            {
                // Props are placed in world space, so the local spot goes through the frame and
                // the building's yaw is passed on. Levels rise by 2.6 m for a container 2.55 m
                // high, which keeps touching faces apart.
                props.Add(new PropPlacement(StreetProp.Container, f.World(new Vector3(x, level * 2.6f, front + (yardDepth * 0.5f))), f.Yaw));
            }
        }
    }
}
