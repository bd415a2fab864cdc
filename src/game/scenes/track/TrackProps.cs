/*
 * Obstacles are placed straight into the scene at fixed spots. Each kind's mesh is built once and
 * shared by its copies, with y = 0 as its underside, so a position is simply the point it stands
 * on. Cones and barrels go through Loose, which gives them a rigid body so that cars can knock
 * them about; the concrete blocks get only a collider and stay put.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Track;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Track;

/// <summary>Things to drive round or into: a slalom of loose cones and concrete blocks on the skid pad, and barrels by the hill.</summary>
public static class TrackProps
{
    public static void Build()
    {
        var cone = ConeMesh();
        for (var i = 0; i < 8; i++)
        {
            // Even cones stand at z = -1.2 and odd ones at 1.2, with x running from -12 to 11.8 in
            // steps of 3.4, which makes the weaving line.
            Loose("Cone", cone, new Vector3(-12f + (i * 3.4f), TrackCourse.RoadTop, i % 2 == 0 ? -1.2f : 1.2f), new Vector3(0.4f, 0.7f, 0.4f), 4f);
        }

        var block = BlockMesh();
        foreach (var (x, z) in new[] { (-14f, -14f), (14f, -14f), (-14f, 14f), (14f, 14f) })
        {
            var go = ArtObject.Show(new GameObject("Concrete Block"), block, ContentMaterials.For(Surface.Painted));
            go.Transform.Position = new Vector3(x, TrackCourse.RoadTop, z);
            var box = go.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0.4f, 0f);
            // The box has the full 0.8 depth of the block's foot all the way up, although the wall
            // drawn above the foot is only 0.4 thick.
            box.Size = new Vector3(2f, 0.8f, 0.8f);
        }

        var barrel = BarrelMesh();
        for (var i = 0; i < 6; i++)
        {
            // These stand on the grass, whose top is y = 0, not at road height. They form two
            // staggered columns, 9 and 10 m beyond the straight's centre line, from z = -40 to
            // -46.5.
            Loose("Barrel", barrel, new Vector3(TrackCourse.StraightX + 9f + (i % 2), 0f, -40f - (i * 1.3f)), new Vector3(0.6f, 0.9f, 0.6f), 25f);
        }
    }

    private static void Loose(string name, Mesh mesh, Vector3 ground, Vector3 size, float mass)
    {
        var go = ArtObject.Show(new GameObject(name), mesh, ContentMaterials.For(Surface.Painted));
        go.Transform.Position = ground;
        var box = go.AddComponent<BoxCollider>();
        // The mesh starts at its origin, so the collider is lifted by half its height to match;
        // size must follow the mesh's measurements by hand.
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        box.Size = size;
        go.AddComponent<Rigidbody>().Mass = mass;
    }

    private static Mesh ConeMesh()
    {
        var w = new MeshWriter();
        w.Box(new Vector3(-0.22f, 0f, -0.22f), new Vector3(0.22f, 0.04f, 0.22f), Palette.Orange);
        // Each section starts where the last one ends and with its top radius: 0.04 + 0.22 = 0.26,
        // then 0.4, then 0.7, the height given to the collider.
        w.Cylinder(new Vector3(0f, 0.04f, 0f), 0.17f, 0.12f, 0.22f, 10, Palette.Orange);
        w.Cylinder(new Vector3(0f, 0.26f, 0f), 0.12f, 0.09f, 0.14f, 10, Palette.White);
        w.Cylinder(new Vector3(0f, 0.4f, 0f), 0.09f, 0.02f, 0.3f, 10, Palette.Orange);
        return w.ToMesh("Track cone");
    }

    private static Mesh BlockMesh()
    {
        var w = new MeshWriter();
        w.Box(new Vector3(-1f, 0f, -0.4f), new Vector3(1f, 0.2f, 0.4f), Palette.Paving);
        w.Box(new Vector3(-1f, 0.2f, -0.2f), new Vector3(1f, 0.8f, 0.2f), Palette.Paving);
        for (var k = 0; k < 4; k++)
        {
            var x = -1f + (k * 0.5f);
            // Stripes 0.25 wide with equal gaps, red and white in turn. They reach z = 0.21
            // against the wall's 0.2, so they show on both faces without flickering.
            w.Box(new Vector3(x, 0.55f, -0.21f), new Vector3(x + 0.25f, 0.75f, 0.21f), k % 2 == 0 ? Palette.Red : Palette.White);
        }

        return w.ToMesh("Track block");
    }

    private static Mesh BarrelMesh()
    {
        var w = new MeshWriter();
        w.Cylinder(Vector3.Zero, 0.3f, 0.3f, 0.9f, 12, Palette.Blue);
        // The two hoops are a centimetre wider than the barrel, so they stand out from its side.
        w.Cylinder(new Vector3(0f, 0.3f, 0f), 0.31f, 0.31f, 0.05f, 12, Palette.Shade(Palette.Blue, 0.7f));
        w.Cylinder(new Vector3(0f, 0.6f, 0f), 0.31f, 0.31f, 0.05f, 12, Palette.Shade(Palette.Blue, 0.7f));
        return w.ToMesh("Track barrel");
    }
}
