/*
 * Fills the plan's park block and hands back the ferris wheel. Paths, pond and trees all go into
 * one mesh writer, which is turned into a mesh only after the last tree, since later additions
 * would not appear in it. Fences and the wheel come from their own prefabs instead. Trees are
 * scattered by random trial, and each spot must clear the paths, pond and wheel before Tree draws
 * it and adds its trunk collider.
 */
using System.Numerics;
using Tukoburg.Game.Content.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// The park block: crossing paths, a pond fenced on all sides, trees and the ferris wheel at its north end.
/// Trees and paths are merged into one mesh; tree trunks and the wheel's feet collide.
/// </summary>
public static class CityPark
{
    /// <summary>
    /// An upper limit: fewer trees stand if the attempts run out first.
    /// </summary>
    public const int TreeCount = 34;

    private const float PathHalfWidth = 1.8f;
    private static readonly Color Sand = new(0.8f, 0.72f, 0.55f);
    private static readonly Color Water = new(0.2f, 0.47f, 0.62f);
    private static readonly Color Bark = new(0.4f, 0.28f, 0.18f);
    private static readonly Color[] Leaves = [new(0.22f, 0.5f, 0.2f), new(0.3f, 0.58f, 0.22f), new(0.18f, 0.44f, 0.26f)];

    /// <summary>Lays out the park and returns its ferris wheel.</summary>
    public static GameObject Build(CityPlan plan, Material material)
    {
        // First throws if the plan has no park block, so a plan must hold at least one.
        var park = plan.Blocks.First(b => b.District == CityDistrict.Park);
        var root = new GameObject("Park");
        var writer = new CityMeshWriter();
        var c = park.Centre;
        // The paths lie at 0.01 m, just above the ground. They share height and colour, so their
        // overlap at the centre doesn't show.
        writer.Flat(park.MinX, c.Z - PathHalfWidth, park.MaxX, c.Z + PathHalfWidth, 0.01f, Sand);
        writer.Flat(c.X - PathHalfWidth, park.MinZ, c.X + PathHalfWidth, park.MaxZ, 0.01f, Sand);

        var pond = new Vector3(c.X - 17f, 0f, c.Z - 17f);
        var pondHalf = new Vector2(9f, 7f);
        writer.Flat(pond.X - pondHalf.X, pond.Z - pondHalf.Y, pond.X + pondHalf.X, pond.Z + pondHalf.Y, 0.02f, Water);
        var fenceHalf = pondHalf + new Vector2(1.5f, 1.5f);
        Vector3[] corners =
        [
            pond + new Vector3(-fenceHalf.X, 0f, -fenceHalf.Y), pond + new Vector3(fenceHalf.X, 0f, -fenceHalf.Y),
            pond + new Vector3(fenceHalf.X, 0f, fenceHalf.Y), pond + new Vector3(-fenceHalf.X, 0f, fenceHalf.Y),
        ];
        for (var i = 0; i < corners.Length; i++)
        {
            // The modulo closes the ring: the last side runs from corner 3 back to corner 0.
            FencePrefab.Build(corners[i], corners[(i + 1) % corners.Length]);
        }

        var wheelAt = new Vector3(c.X, 0f, park.MaxZ - 12f);
        // Tree draws from this same stream, so an extra or reordered draw there shifts every later
        // tree.
        var random = new RandomStream(plan.Seed + 7);
        var planted = 0;
        // The cap of 680 attempts ends the loop even when a small park has too few free spots.
        for (var attempt = 0; planted < TreeCount && attempt < TreeCount * 20; attempt++)
        {
            var at = new Vector3(random.Range(park.MinX + 3f, park.MaxX - 3f), 0f, random.Range(park.MinZ + 3f, park.MaxZ - 3f));
            // Paths need both tests: a spot within 3.8 m of either centre line is rejected.
            var clearOfPaths = MathF.Abs(at.X - c.X) > PathHalfWidth + 2f && MathF.Abs(at.Z - c.Z) > PathHalfWidth + 2f;
            // Being outside a rectangle takes only one axis, hence the "or": 13 m from the pond's
            // centre in x is enough, even at the same z.
            var clearOfPond = MathF.Abs(at.X - pond.X) > fenceHalf.X + 2f || MathF.Abs(at.Z - pond.Z) > fenceHalf.Y + 2f;
            var clearOfWheel = MathF.Abs(at.X - wheelAt.X) > 13f || MathF.Abs(at.Z - wheelAt.Z) > 7f;
            if (clearOfPaths && clearOfPond && clearOfWheel)
            {
                Tree(writer, root.Transform, at, random);
                planted++;
            }
        }

        CityGround.Draw("Park", writer.Build("Park"), material, root.Transform);
        return FerrisWheelPrefab.Build(wheelAt);
    }

    private static void Tree(CityMeshWriter writer, Transform root, Vector3 at, RandomStream random)
    {
        var height = random.Range(3f, 5.5f);
        var crown = random.Range(1.6f, 2.6f);
        // Height 4 and crown 2 give a trunk to 4 m, a lower leaf block from 3.4 to 6.4 m that
        // hides the trunk's top, and a narrower one up to 7.8 m.
        writer.Box(at + new Vector3(-0.18f, 0f, -0.18f), at + new Vector3(0.18f, height, 0.18f), Bark);
        var leaves = Leaves[random.Range(0, Leaves.Length)];
        writer.Box(at + new Vector3(-crown, height - 0.6f, -crown), at + new Vector3(crown, height + (crown * 1.2f), crown), leaves);
        writer.Box(at + new Vector3(-crown * 0.6f, height + (crown * 1.2f), -crown * 0.6f), at + new Vector3(crown * 0.6f, height + (crown * 1.9f), crown * 0.6f), leaves);
        var trunk = new GameObject("Tree", root);
        trunk.Transform.Position = at + new Vector3(0f, height * 0.5f, 0f);
        // Only the trunk collides, so bodies can pass under and through the leaves.
        trunk.AddComponent<BoxCollider>().size = new Vector3(0.4f, height, 0.4f);
    }
}
