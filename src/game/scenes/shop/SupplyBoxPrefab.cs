/*
 * Each supply is one tagged root object holding a box collider, with a mesh drawn under it from
 * simple parts. Ammo and Grenades both get that root from Target, then pass their parts and its
 * transform to Draw, so tag, collider and art move together. Part heights are measured from the
 * root's origin, which is the underside of the supply.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using static Tukoburg.Game.Scenes.Hub.PartKit;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>
/// Supplies for sale on the shop's counter: an ammunition box (tagged "Ammo", for the gun in hand) and a grenade
/// crate (tagged "Nade", for the grenade in hand). Both are fixed look targets; the bottom sits on the given point.
/// </summary>
public static class SupplyBoxPrefab
{

    public static readonly Vector3 AmmoSize = new(0.6f, 0.34f, 0.36f);
    public static readonly Vector3 GrenadeSize = new(0.7f, 0.4f, 0.45f);

    private static readonly Color Olive = new(0.32f, 0.38f, 0.2f);
    private static readonly Color Dark = new(0.14f, 0.15f, 0.12f);
    private static readonly Color Brass = new(0.85f, 0.65f, 0.25f);
    private static readonly Color Crate = new(0.5f, 0.36f, 0.2f);

    public static GameObject Ammo(Vector3 localBottom, Transform parent)
    {
        var box = Target("Ammo Box", GameTags.Ammo, localBottom, AmmoSize, parent);
        var h = AmmoSize.Y;
        // The handle's centre is 0.02 above the lid and it is 0.04 tall, so it rests on the lid,
        // just outside the collider. The brass plate is 0.01 thick and pushed out by half that, so
        // it lies on the -Z face instead of sharing its plane.
        Draw("Box", [
            Box(new Vector3(0f, h * 0.5f, 0f), AmmoSize, Olive),
            Box(new Vector3(0f, h + 0.02f, 0f), new Vector3(0.2f, 0.04f, 0.05f), Dark),
            Box(new Vector3(0f, h * 0.55f, -(AmmoSize.Z * 0.5f) - 0.005f), new Vector3(0.36f, 0.1f, 0.01f), Brass),
        ], box.Transform);
        return box;
    }

    public static GameObject Grenades(Vector3 localBottom, Transform parent)
    {
        var crate = Target("Grenade Crate", GameTags.Grenades, localBottom, GrenadeSize, parent);
        var h = GrenadeSize.Y;
        // The wooden part takes only the lower 70% of the height, 0.28 of 0.4, which leaves the
        // grenades showing above the rim but still largely within the collider.
        var parts = new List<MeshPart>
        {
            Box(new Vector3(0f, h * 0.35f, 0f), new Vector3(GrenadeSize.X, h * 0.7f, GrenadeSize.Z), Crate),
            Box(new Vector3(0f, h * 0.35f, -(GrenadeSize.Z * 0.5f) - 0.005f), new Vector3(GrenadeSize.X * 0.9f, 0.06f, 0.01f), Dark),
        };
        for (var i = 0; i < 3; i++)
        {
            // The three grenades stand at x = -0.2, 0 and 0.2, centred 0.06 above the rim at y =
            // 0.34.
            var at = new Vector3((i - 1) * 0.2f, (h * 0.7f) + 0.06f, 0f);
            parts.Add(Sphere(at, new Vector3(0.11f, 0.13f, 0.11f), Olive));
            parts.Add(Cylinder(at + new Vector3(0f, 0.075f, 0f), 0.02f, 0.03f, Brass));
        }

        Draw("Crate", parts, crate.Transform);
        return crate;
    }

    private static GameObject Target(string name, string tag, Vector3 localBottom, Vector3 size, Transform parent)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.LocalPosition = localBottom;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        // Raising the centre by half the height puts the collider's underside on the origin: the
        // ammunition box spans 0 to 0.34.
        collider.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return go;
    }
}
