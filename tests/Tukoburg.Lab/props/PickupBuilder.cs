/*
 * Builds three pickups, which differ only in name, tag and mesh, through one shared helper. The
 * meshes are made on first use and reused by later calls. Small offsets between the boxes keep
 * their faces from lying in the same plane, so a change to one size usually means moving its
 * neighbours too.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Lab.Props;

/// <summary>Things to pick up, base on the ground at the origin: a bundle of cash ("Money"), an ammunition box ("Ammo") and a grenade crate ("Nade").</summary>
public static class PickupBuilder
{
    private static readonly Lazy<Mesh> CashMesh = new(() => ArtObject.Build("Cash", w =>
    {
        // Stacks three bundles 0.035 apart. The twist is a sideways shift of -0.03, 0 and 0.03,
        // not a rotation, and the shade falls from 1 to 0.94 to 0.88 so the layers can be told
        // apart.
        for (var i = 0; i < 3; i++)
        {
            var y = i * 0.035f;
            var twist = (i - 1) * 0.03f;
            w.Box(new Vector3(-0.16f + twist, y, -0.08f), new Vector3(0.16f + twist, y + 0.034f, 0.08f), Palette.Shade(Palette.Money, 1f - (i * 0.06f)));
            // The paper band sticks out 0.001 past the notes at front, back and top, or it would
            // be hidden in them or flicker.
            w.Box(new Vector3(-0.03f + twist, y + 0.001f, -0.081f), new Vector3(0.03f + twist, y + 0.035f, 0.081f), Palette.White);
        }

        // Rests on the top band, which ends at 2 × 0.035 + 0.035 = 0.105.
        w.Box(new Vector3(-0.05f, 0.105f, -0.03f), new Vector3(0.05f, 0.11f, 0.03f), Color.FromHex("#2F7D3A"));
    }));

    private static readonly Lazy<Mesh> AmmoMesh = new(() => ArtObject.Build("AmmoBox", w =>
    {
        var olive = Color.FromHex("#5E6B3A");
        w.Box(new Vector3(-0.25f, 0f, -0.14f), new Vector3(0.25f, 0.24f, 0.14f), olive);
        w.Box(new Vector3(-0.26f, 0.24f, -0.15f), new Vector3(0.26f, 0.29f, 0.15f), Palette.Shade(olive, 0.85f));
        w.Box(new Vector3(-0.08f, 0.29f, -0.02f), new Vector3(0.08f, 0.31f, 0.02f), Palette.DarkMetal);
        w.Box(new Vector3(-0.18f, 0.08f, 0.14f), new Vector3(0.18f, 0.16f, 0.145f), Palette.Yellow);
        for (var i = 0; i < 4; i++)
        {
            // Gives -0.12, -0.04, 0.04 and 0.12, centred on the box. At z = 0.06 the rounds stand
            // clear of the handle, which ends at 0.02.
            var x = -0.12f + (i * 0.08f);
            w.Tube(new Vector3(x, 0.29f, 0.06f), new Vector3(x, 0.36f, 0.06f), 0.012f, 0.008f, 6, Palette.Gold);
        }
    }));

    private static readonly Lazy<Mesh> GrenadeCrateMesh = new(() => ArtObject.Build("GrenadeBox", w =>
    {
        w.Box(new Vector3(-0.3f, 0f, -0.2f), new Vector3(0.3f, 0.3f, 0.2f), Palette.Wood);
        // These are left edges of slats 0.04 wide, so -0.28 and 0.24 are symmetric: the slats
        // cover -0.28 to -0.24 and 0.24 to 0.28.
        foreach (var x in (ReadOnlySpan<float>)[-0.28f, 0.24f])
        {
            w.Box(new Vector3(x, 0f, -0.205f), new Vector3(x + 0.04f, 0.3f, 0.205f), Palette.Shade(Palette.Wood, 0.75f));
        }

        w.Box(new Vector3(-0.2f, 0.1f, 0.2f), new Vector3(0.2f, 0.2f, 0.205f), Palette.Red);
        for (var i = 0; i < 3; i++)
        {
            w.Ball(new Vector3(-0.15f + (i * 0.15f), 0.34f, 0f), new Vector3(0.04f, 0.05f, 0.04f), 6, 4, Color.FromHex("#4E6B34"));
        }
    }));

    public static GameObject Cash() => Pickup("Cash", "Money", CashMesh.Value);

    public static GameObject AmmoBox() => Pickup("AmmoBox", "Ammo", AmmoMesh.Value);

    public static GameObject GrenadeBox() => Pickup("GrenadeBox", "Nade", GrenadeCrateMesh.Value);

    /// <summary>
    /// The tag goes on the root, not on the "Model" child that holds the mesh, so a lookup by tag
    /// yields the whole pickup.
    /// </summary>
    private static GameObject Pickup(string name, string tag, Mesh mesh)
    {
        var go = GameObject.CreateTemplate(name);
        go.Tag = tag;
        ArtObject.Child(go.Transform, "Model", Vector3.Zero, mesh, ContentMaterials.For(Surface.Painted));
        return go;
    }
}
