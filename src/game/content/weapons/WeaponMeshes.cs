/*
 * Models the weapons, the rocket and the bat in code from boxes, tubes, balls and lofts, and gives
 * the points where shots and exhaust start. Make wraps each recipe in a Lazy, so a mesh is built
 * when its property is first read and the same instance is returned afterwards. WeaponViewBuilder
 * pairs the gun and launcher meshes with their muzzle points and hangs the point under the weapon,
 * so it turns with the mesh. The points are separate constants and must be moved by hand when a
 * barrel changes.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Weapons;

/// <summary>
/// Shared, vertex-coloured weapon meshes: the grip (where the hand closes) at the origin, the barrel along +Z, real-world
/// size in metres. Each weapon's muzzle point is given beside it, in the same space.
/// </summary>
public static class WeaponMeshes
{
    /// <summary>
    /// Lies on the barrel tube's axis (y 0.022), 1 mm behind its front end at z 0.176.
    /// </summary>
    public static readonly Vector3 PistolMuzzle = new(0f, 0.022f, 0.175f);
    public static readonly Vector3 RifleMuzzle = new(0f, 0.03f, 0.66f);
    public static readonly Vector3 ShotgunMuzzle = new(0f, 0.04f, 0.68f);
    /// <summary>
    /// Matches the front end of the flared ring, not the red tip, which reaches on to z 0.7.
    /// </summary>
    public static readonly Vector3 LauncherMuzzle = new(0f, 0.09f, 0.62f);
    /// <summary>
    /// Matches the rear end of the rocket's body tube; the fin tips trail 0.01 further back.
    /// </summary>
    public static readonly Vector3 RocketExhaust = new(0f, 0f, -0.26f);

    private static readonly Color Gunmetal = Color.FromHex("#34383F");
    private static readonly Color Olive = Color.FromHex("#5E6B3A");

    private static readonly Lazy<Mesh> PistolMesh = Make("Pistol", w =>
    {
        // Both rings of a loft list their corners in the same circuit, here starting at low x and
        // low z; keep that order when editing, or the sides would cross. The grip leans, its foot
        // lying further back than its top.
        w.Loft([new(-0.016f, -0.1f, -0.045f), new(0.016f, -0.1f, -0.045f), new(0.016f, -0.1f, -0.005f), new(-0.016f, -0.1f, -0.005f)],
            [new(-0.016f, 0f, -0.03f), new(0.016f, 0f, -0.03f), new(0.016f, 0f, 0.02f), new(-0.016f, 0f, 0.02f)], Palette.DarkMetal);
        w.Box(new Vector3(-0.018f, 0f, -0.05f), new Vector3(0.018f, 0.042f, 0.17f), Gunmetal);
        w.Box(new Vector3(-0.01f, 0.042f, 0.15f), new Vector3(0.01f, 0.052f, 0.16f), Palette.Black);
        w.Box(new Vector3(-0.008f, -0.035f, 0.02f), new Vector3(0.008f, -0.03f, 0.07f), Palette.DarkMetal);
        w.Tube(new Vector3(0f, 0.022f, 0.16f), new Vector3(0f, 0.022f, 0.176f), 0.009f, 0.009f, 6, Palette.Black);
    });

    private static readonly Lazy<Mesh> RifleMesh = Make("Rifle", w =>
    {
        // The stock keeps its top level at y 0.04 while its height shrinks from 0.13 at the butt
        // to 0.06, and it ends at z -0.06, exactly where the receiver box begins. Receiver,
        // fore-end and barrel then follow end to end at z 0.22 and 0.45, so moving one boundary
        // means moving its neighbour.
        w.Loft([new(-0.02f, -0.09f, -0.36f), new(0.02f, -0.09f, -0.36f), new(0.02f, 0.04f, -0.36f), new(-0.02f, 0.04f, -0.36f)],
            [new(-0.022f, -0.02f, -0.06f), new(0.022f, -0.02f, -0.06f), new(0.022f, 0.04f, -0.06f), new(-0.022f, 0.04f, -0.06f)], Palette.Wood);
        w.Box(new Vector3(-0.026f, -0.025f, -0.06f), new Vector3(0.026f, 0.055f, 0.22f), Gunmetal);
        w.Box(new Vector3(-0.024f, -0.02f, 0.22f), new Vector3(0.024f, 0.05f, 0.45f), Palette.Wood);
        w.Tube(new Vector3(0f, 0.03f, 0.45f), new Vector3(0f, 0.03f, 0.66f), 0.011f, 0.011f, 6, Palette.Black);
        // The magazine starts level with the receiver's underside at y -0.025 and shifts 0.04
        // forward on its way down to y -0.17.
        w.Loft([new(-0.018f, -0.025f, 0.08f), new(0.018f, -0.025f, 0.08f), new(0.018f, -0.025f, 0.13f), new(-0.018f, -0.025f, 0.13f)],
            [new(-0.018f, -0.17f, 0.12f), new(0.018f, -0.17f, 0.12f), new(0.018f, -0.17f, 0.17f), new(-0.018f, -0.17f, 0.17f)], Palette.DarkMetal);
        w.Loft([new(-0.015f, -0.1f, -0.04f), new(0.015f, -0.1f, -0.04f), new(0.015f, -0.1f, -0.005f), new(-0.015f, -0.1f, -0.005f)],
            [new(-0.015f, -0.02f, -0.02f), new(0.015f, -0.02f, -0.02f), new(0.015f, -0.02f, 0.02f), new(-0.015f, -0.02f, 0.02f)], Palette.DarkMetal);
        w.Box(new Vector3(-0.008f, 0.055f, 0.0f), new Vector3(0.008f, 0.085f, 0.03f), Palette.Black);
        w.Box(new Vector3(-0.005f, 0.03f, 0.6f), new Vector3(0.005f, 0.07f, 0.615f), Palette.Black);
    });

    private static readonly Lazy<Mesh> ShotgunMesh = Make("Shotgun", w =>
    {
        w.Loft([new(-0.022f, -0.11f, -0.38f), new(0.022f, -0.11f, -0.38f), new(0.022f, 0.04f, -0.38f), new(-0.022f, 0.04f, -0.38f)],
            [new(-0.022f, -0.03f, -0.04f), new(0.022f, -0.03f, -0.04f), new(0.022f, 0.05f, -0.04f), new(-0.022f, 0.05f, -0.04f)], Color.FromHex("#8E5A32"));
        w.Box(new Vector3(-0.027f, -0.03f, -0.04f), new Vector3(0.027f, 0.06f, 0.16f), Gunmetal);
        w.Tube(new Vector3(0f, 0.04f, 0.16f), new Vector3(0f, 0.04f, 0.68f), 0.016f, 0.016f, 7, Palette.DarkMetal);
        // This lower tube stops 0.08 short of the barrel above it, so the muzzle point follows the
        // barrel alone.
        w.Tube(new Vector3(0f, 0.0f, 0.16f), new Vector3(0f, 0.0f, 0.6f), 0.014f, 0.014f, 6, Palette.DarkMetal);
        // Wraps the lower tube; its top at y 0.028 reaches just past the barrel's underside (0.04
        // - 0.016 = 0.024), leaving no gap between them.
        w.Box(new Vector3(-0.03f, -0.025f, 0.3f), new Vector3(0.03f, 0.028f, 0.46f), Color.FromHex("#8E5A32"));
    });

    private static readonly Lazy<Mesh> GrenadeMesh = Make("Grenade", w =>
    {
        w.Ball(Vector3.Zero, new Vector3(0.038f, 0.048f, 0.038f), 8, 6, Color.FromHex("#4E6B34"));
        w.Cylinder(new Vector3(0f, 0.04f, 0f), 0.018f, 0.016f, 0.025f, 6, Palette.Steel);
        // Bridges the neck and the lever: it starts inside the neck's 0.018 radius and overlaps
        // the lever by 0.002 in x.
        w.Box(new Vector3(0.012f, 0.045f, -0.008f), new Vector3(0.022f, 0.06f, 0.008f), Palette.Steel);
        w.Box(new Vector3(0.02f, -0.03f, -0.007f), new Vector3(0.03f, 0.06f, 0.007f), Palette.Steel);
        w.Tube(new Vector3(-0.03f, 0.058f, 0f), new Vector3(-0.012f, 0.058f, 0f), 0.008f, 0.008f, 5, Palette.Gold);
    });

    private static readonly Lazy<Mesh> LauncherMesh = Make("Launcher", w =>
    {
        w.Tube(new Vector3(0f, 0.09f, -0.55f), new Vector3(0f, 0.09f, 0.58f), 0.065f, 0.065f, 10, Olive);
        w.Tube(new Vector3(0f, 0.09f, 0.5f), new Vector3(0f, 0.09f, 0.62f), 0.075f, 0.08f, 10, Palette.Shade(Olive, 0.8f));
        w.Tube(new Vector3(0f, 0.09f, -0.62f), new Vector3(0f, 0.09f, -0.5f), 0.08f, 0.075f, 10, Palette.Shade(Olive, 0.8f));
        // The grip's top at y 0.03 runs 0.005 into the tube, whose underside is at 0.09 - 0.065 =
        // 0.025, so the two join without a seam.
        w.Loft([new(-0.015f, -0.1f, -0.03f), new(0.015f, -0.1f, -0.03f), new(0.015f, -0.1f, 0.01f), new(-0.015f, -0.1f, 0.01f)],
            [new(-0.015f, 0.03f, -0.02f), new(0.015f, 0.03f, -0.02f), new(0.015f, 0.03f, 0.02f), new(-0.015f, 0.03f, 0.02f)], Palette.DarkMetal);
        w.Box(new Vector3(-0.015f, -0.06f, 0.22f), new Vector3(0.015f, 0.03f, 0.26f), Palette.DarkMetal);
        w.Box(new Vector3(-0.05f, 0.15f, 0.05f), new Vector3(-0.02f, 0.2f, 0.15f), Palette.Black);
        // The loaded rocket's tip is part of the launcher mesh, so it cannot be hidden on its own.
        // Its 0.045 base radius equals that of the flying rocket's body.
        w.Tube(new Vector3(0f, 0.09f, 0.58f), new Vector3(0f, 0.09f, 0.7f), 0.045f, 0f, 8, Palette.Red);
    });

    private static readonly Lazy<Mesh> RocketMesh = Make("Rocket", w =>
    {
        w.Tube(new Vector3(0f, 0f, -0.26f), new Vector3(0f, 0f, 0.14f), 0.045f, 0.045f, 8, Palette.Steel);
        w.Tube(new Vector3(0f, 0f, 0.14f), new Vector3(0f, 0f, 0.3f), 0.045f, 0f, 8, Palette.Red);
        foreach (var angle in (ReadOnlySpan<float>)[45f, 135f, 225f, 315f])
        {
            // Each fin is laid out from two directions: side points outward from the body and
            // tangent gives half the thickness, so a fin is 0.008 thick. At 45 degrees side is
            // about (0.71, 0.71, 0).
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var side = new Vector3(cos, sin, 0f);
            var tangent = new Vector3(-sin, cos, 0f) * 0.004f;
            // Fin roots start at radius 0.04, inside the flat faces of the eight-sided body (about
            // 0.0416 from the axis), so no gap shows. The length along z halves from 0.14 at the
            // root to 0.07 at the tip.
            w.Loft([(side * 0.04f) - tangent + new Vector3(0f, 0f, -0.26f), (side * 0.04f) + tangent + new Vector3(0f, 0f, -0.26f), (side * 0.04f) + tangent + new Vector3(0f, 0f, -0.12f), (side * 0.04f) - tangent + new Vector3(0f, 0f, -0.12f)],
                [(side * 0.1f) - tangent + new Vector3(0f, 0f, -0.27f), (side * 0.1f) + tangent + new Vector3(0f, 0f, -0.27f), (side * 0.1f) + tangent + new Vector3(0f, 0f, -0.2f), (side * 0.1f) - tangent + new Vector3(0f, 0f, -0.2f)], Palette.Shade(Palette.Red, 0.8f));
        }
    });

    private static readonly Lazy<Mesh> BatMesh = Make("Bat", w =>
    {
        w.Cylinder(new Vector3(0f, -0.03f, 0f), 0.03f, 0.03f, 0.02f, 6, Palette.Black);
        w.Tube(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.2f, 0f), 0.018f, 0.02f, 6, Palette.Black);
        // Starts at the handle's end with the same 0.02 radius, so the profile has no step there,
        // then widens to 0.04.
        w.Tube(new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0.72f, 0f), 0.02f, 0.04f, 7, Palette.DarkMetal);
    });

    public static Mesh Pistol => PistolMesh.Value;

    public static Mesh Rifle => RifleMesh.Value;

    public static Mesh Shotgun => ShotgunMesh.Value;

    public static Mesh Grenade => GrenadeMesh.Value;

    public static Mesh Launcher => LauncherMesh.Value;

    public static Mesh Rocket => RocketMesh.Value;

    /// <summary>A police baton-style bat: handle at the origin, running up +Y for 0.75 m.</summary>
    public static Mesh Bat => BatMesh.Value;

    /// <summary>
    /// Only closures are created while the class initialises; colours are read later, when a mesh
    /// is built. Lazy runs the recipe once even with several threads asking, and if the recipe
    /// throws, it rethrows that same exception on later reads.
    /// </summary>
    private static Lazy<Mesh> Make(string name, Action<MeshWriter> write) => new(() => ArtObject.Build(name, write));
}
