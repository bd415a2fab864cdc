/*
 * Builds low-poly weapon shapes by passing lists of coloured boxes, cylinders and spheres to Draw,
 * which makes a named child under the given transform. Pieces that must move or vanish on their
 * own get a separate child, while everything else, hands and sleeves included, goes into one
 * frame. The gun and launcher builders also return attachment points as plain numbers that repeat
 * the geometry drawn above them, so a barrel or receiver that is resized needs its returned point
 * changed as well.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using static Tukoburg.Game.Content.Hub.PartKit;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>
/// Low-poly first-person weapon models, drawn under a weapon's "Model" child (metres, +Z along the barrel). Each
/// returns where its effects attach. Moving parts (magazine, pump, hand grenade, loaded rocket) are separate children
/// so the clips can move them.
/// </summary>
internal static class WeaponModels
{
    /// <summary>
    /// Skin and Sleeve appear in every held model, so changing either recolours the arms of them
    /// all together.
    /// </summary>
    public static readonly Color Skin = new(0.86f, 0.65f, 0.5f);
    public static readonly Color Sleeve = new(0.18f, 0.22f, 0.3f);
    public static readonly Color Gunmetal = new(0.16f, 0.16f, 0.18f);
    public static readonly Color Steel = new(0.42f, 0.43f, 0.45f);
    public static readonly Color Wood = new(0.45f, 0.26f, 0.12f);
    public static readonly Color Olive = new(0.3f, 0.35f, 0.2f);
    public static readonly Color Brass = new(0.85f, 0.65f, 0.25f);

    /// <summary>
    /// Cylinders stand along Y unless turned, as the grenade's cap does. This quarter turn about X
    /// lays them along the barrel.
    /// </summary>
    private static readonly Quaternion AlongZ = QuaternionMath.Euler(90f, 0f, 0f);

    /// <summary>The right fist and forearm of the bare hand.</summary>
    public static void Fist(Transform model) =>
        Draw("Fist", [
            Box(new Vector3(0f, 0f, 0f), new Vector3(0.09f, 0.08f, 0.1f), Skin),
            Box(new Vector3(0f, 0.035f, 0.045f), new Vector3(0.085f, 0.03f, 0.03f), Skin * 0.9f),
            Box(new Vector3(0f, -0.01f, -0.17f), new Vector3(0.075f, 0.075f, 0.26f), Sleeve),
        ], model, castShadows: false);

    public static GunRig Pistol(Transform model)
    {
        // Hand and sleeve belong to the frame mesh and so move with the gun. The sleeve's front (z
        // -0.15) reaches 0.01 into the hand's back (z -0.16), which hides the seam.
        Draw("Frame", [
            Box(new Vector3(0f, 0.025f, 0.03f), new Vector3(0.032f, 0.034f, 0.19f), Gunmetal),
            Box(new Vector3(0f, 0.006f, 0.035f), new Vector3(0.028f, 0.014f, 0.15f), Steel),
            Box(new Vector3(0f, -0.045f, -0.045f), new Vector3(0.03f, 0.1f, 0.045f), QuaternionMath.Euler(-14f, 0f, 0f), Gunmetal),
            Box(new Vector3(0f, -0.02f, 0.01f), new Vector3(0.006f, 0.03f, 0.04f), Gunmetal),
            Box(new Vector3(0.005f, -0.1f, -0.1f), new Vector3(0.085f, 0.09f, 0.12f), Skin),
            Box(new Vector3(0.005f, -0.12f, -0.27f), new Vector3(0.075f, 0.075f, 0.24f), Sleeve),
        ], model, castShadows: false);
        // The magazine shares the grip's -14 degree tilt and is narrower on both sides (0.024
        // against 0.03, 0.035 against 0.045), so it fits inside the grip. Change the two together.
        Draw("Mag", [Box(new Vector3(0f, -0.07f, -0.05f), new Vector3(0.024f, 0.06f, 0.035f), QuaternionMath.Euler(-14f, 0f, 0f), Steel)], model, castShadows: false);
        // The slide ends at z 0.03 + 0.19 / 2 = 0.125, so the muzzle point at 0.13 is just ahead
        // of it. The port at x 0.018 lies just outside the slide's right face at 0.016, so cases
        // do not start inside the metal.
        return new GunRig(new Vector3(0f, 0.025f, 0.13f), new Vector3(0.018f, 0.04f, 0.03f), 0.09f);
    }

    public static GunRig Rifle(Transform model)
    {
        // The barrel runs from z 0.29 to 0.55 and starts inside the wooden fore-end, which ends at
        // 0.32. The last box is the supporting left hand, fixed to the frame because nothing under
        // it moves.
        Draw("Frame", [
            Box(new Vector3(0f, 0f, 0f), new Vector3(0.05f, 0.065f, 0.34f), Gunmetal),
            Box(new Vector3(0f, -0.005f, 0.24f), new Vector3(0.048f, 0.05f, 0.16f), Wood),
            Cylinder(new Vector3(0f, 0.012f, 0.42f), 0.011f, 0.26f, AlongZ, Steel),
            Box(new Vector3(0f, 0.05f, 0.46f), new Vector3(0.008f, 0.035f, 0.01f), Gunmetal),
            Box(new Vector3(0f, -0.01f, -0.27f), new Vector3(0.042f, 0.075f, 0.22f), Wood),
            Box(new Vector3(0f, -0.065f, -0.08f), new Vector3(0.03f, 0.08f, 0.04f), QuaternionMath.Euler(-18f, 0f, 0f), Wood),
            Box(new Vector3(0.01f, -0.1f, -0.1f), new Vector3(0.085f, 0.09f, 0.11f), Skin),
            Box(new Vector3(0.01f, -0.12f, -0.27f), new Vector3(0.075f, 0.075f, 0.24f), Sleeve),
            Box(new Vector3(-0.02f, -0.055f, 0.26f), new Vector3(0.085f, 0.07f, 0.1f), Skin),
        ], model, castShadows: false);
        // A child of its own, so it can be moved or hidden without touching the frame or the
        // hands.
        Draw("Mag", [Box(new Vector3(0f, -0.1f, 0.07f), new Vector3(0.03f, 0.13f, 0.055f), QuaternionMath.Euler(14f, 0f, 0f), Gunmetal)], model, castShadows: false);
        // The muzzle is 0.01 beyond the barrel's end at 0.55, and the port 0.005 outside the
        // receiver's half width of 0.025.
        return new GunRig(new Vector3(0f, 0.012f, 0.56f), new Vector3(0.03f, 0.02f, 0.04f), 0.16f);
    }

    public static GunRig Smg(Transform model)
    {
        // The body spans z -0.11 to 0.15, and the stock and barrel begin exactly at those two
        // faces, so shortening the body opens a gap at either end. Steel × 0.6 gives a grey of
        // about 0.25, between Gunmetal and Steel.
        Draw("Frame", [
            Box(new Vector3(0f, 0f, 0.02f), new Vector3(0.045f, 0.06f, 0.26f), Steel * 0.6f),
            Cylinder(new Vector3(0f, 0.01f, 0.2f), 0.014f, 0.1f, AlongZ, Gunmetal),
            Box(new Vector3(0f, 0.045f, 0.0f), new Vector3(0.012f, 0.025f, 0.12f), Gunmetal),
            Box(new Vector3(0f, -0.06f, -0.06f), new Vector3(0.03f, 0.08f, 0.04f), QuaternionMath.Euler(-12f, 0f, 0f), Gunmetal),
            Box(new Vector3(0f, -0.005f, -0.17f), new Vector3(0.02f, 0.04f, 0.12f), Gunmetal),
            Box(new Vector3(0.01f, -0.1f, -0.08f), new Vector3(0.085f, 0.09f, 0.11f), Skin),
            Box(new Vector3(0.01f, -0.12f, -0.25f), new Vector3(0.075f, 0.075f, 0.24f), Sleeve),
        ], model, castShadows: false);
        // The top, at y -0.11 + 0.08 = -0.03, just meets the underside of the body; a shorter
        // magazine needs a higher centre to stay attached.
        Draw("Mag", [Box(new Vector3(0f, -0.11f, 0.07f), new Vector3(0.026f, 0.16f, 0.035f), Gunmetal)], model, castShadows: false);
        // The barrel ends at z 0.25 and the body's right face is at x 0.0225; both points sit
        // slightly outside them.
        return new GunRig(new Vector3(0f, 0.01f, 0.26f), new Vector3(0.026f, 0.02f, 0.03f), 0.11f);
    }

    public static GunRig Shotgun(Transform model)
    {
        // The barrel (y 0.015, radius 0.016) and the tube below it (y -0.018, radius 0.013) are
        // 0.033 apart between centres, which leaves a 0.004 gap between them.
        Draw("Frame", [
            Box(new Vector3(0f, 0f, -0.02f), new Vector3(0.05f, 0.06f, 0.2f), Gunmetal),
            Cylinder(new Vector3(0f, 0.015f, 0.3f), 0.016f, 0.5f, AlongZ, Steel),
            Cylinder(new Vector3(0f, -0.018f, 0.25f), 0.013f, 0.4f, AlongZ, Gunmetal),
            Box(new Vector3(0f, -0.03f, -0.25f), new Vector3(0.045f, 0.08f, 0.26f), QuaternionMath.Euler(6f, 0f, 0f), Wood),
            Box(new Vector3(0.01f, -0.1f, -0.14f), new Vector3(0.085f, 0.09f, 0.11f), Skin),
            Box(new Vector3(0.01f, -0.12f, -0.3f), new Vector3(0.075f, 0.075f, 0.24f), Sleeve),
        ], model, castShadows: false);
        // The left hand is drawn with the pump rather than the frame, so it follows when the pump
        // moves. The pump's back edge is at z 0.13 and the receiver's front at 0.08, which leaves
        // 0.05 of travel before they touch.
        Draw("Pump", [
            Box(new Vector3(0f, -0.02f, 0.2f), new Vector3(0.05f, 0.045f, 0.14f), Wood),
            Box(new Vector3(-0.01f, -0.06f, 0.2f), new Vector3(0.085f, 0.07f, 0.1f), Skin),
        ], model, castShadows: false);
        // The barrel ends at z 0.55, so the flash starts 0.01 in front of it.
        return new GunRig(new Vector3(0f, 0.015f, 0.56f), new Vector3(0.03f, 0.02f, 0.02f), 0.22f);
    }

    /// <summary>The launcher tube on the shoulder; the loaded rocket's warhead shows at its front.</summary>
    public static LauncherRig Launcher(Transform model)
    {
        var green = new Color(0.28f, 0.33f, 0.22f);
        // The tube reaches z 0.525 and its front ring 0.55; the loaded rocket and the launch point
        // below are placed against these ends.
        Draw("Tube", [
            Cylinder(new Vector3(0f, 0f, 0.05f), 0.055f, 0.95f, AlongZ, green),
            Cylinder(new Vector3(0f, 0f, 0.52f), 0.065f, 0.06f, AlongZ, Gunmetal),
            Cylinder(new Vector3(0f, 0f, -0.42f), 0.065f, 0.08f, AlongZ, Gunmetal),
            Box(new Vector3(-0.07f, 0.045f, 0.12f), new Vector3(0.03f, 0.05f, 0.1f), Gunmetal),
            Box(new Vector3(0f, -0.09f, 0.02f), new Vector3(0.03f, 0.09f, 0.04f), Gunmetal),
            Box(new Vector3(0f, -0.15f, 0.0f), new Vector3(0.085f, 0.09f, 0.11f), Skin),
            Box(new Vector3(0f, -0.18f, -0.16f), new Vector3(0.075f, 0.075f, 0.24f), Sleeve),
        ], model, castShadows: false);
        // The warhead spans z 0.5 to 0.7, so its rear 0.05 is hidden inside the front ring and
        // only the nose shows. Being a separate child, it can disappear while the tube stays.
        var loaded = Draw("LoadedRocket", [
            Sphere(new Vector3(0f, 0f, 0.6f), new Vector3(0.09f, 0.09f, 0.2f), Olive),
            Cylinder(new Vector3(0f, 0f, 0.67f), 0.012f, 0.06f, AlongZ, Steel),
        ], model, castShadows: false);
        // A rocket whose origin is put at z 0.9 has its fins' rear edge at 0.9 - 0.31 = 0.59,
        // which clears the ring's front at 0.55. A longer rocket or tube needs this moved forward.
        return new LauncherRig(loaded.Transform, new Vector3(0f, 0f, 0.9f));
    }

    /// <summary>The throwing hand; the grenade it holds is a separate child so it can be hidden when thrown.</summary>
    public static Transform GrenadeHand(Transform model)
    {
        Draw("Hand", [
            Box(new Vector3(0f, -0.03f, 0f), new Vector3(0.09f, 0.08f, 0.1f), Skin),
            Box(new Vector3(0f, -0.04f, -0.17f), new Vector3(0.075f, 0.075f, 0.26f), Sleeve),
        ], model, castShadows: false);
        // An empty pivot carries the grenade's offset, and the shell is drawn around its origin.
        // Returning the pivot lets a caller hide or move the whole grenade through one transform.
        var grenade = new GameObject("HandGrenade", model);
        // The shell's lowest point is y 0.035 - 0.0475 = -0.0125 and the hand's top is 0.01, so
        // the grenade sinks slightly into the palm instead of floating above it.
        grenade.Transform.LocalPosition = new Vector3(0f, 0.035f, 0.03f);
        Draw("Shell", [
            Sphere(Vector3.Zero, new Vector3(0.08f, 0.095f, 0.08f), Olive),
            Cylinder(new Vector3(0f, 0.055f, 0f), 0.016f, 0.025f, Steel),
            Box(new Vector3(0.022f, 0.03f, 0f), new Vector3(0.01f, 0.06f, 0.015f), Steel),
        ], grenade.Transform, castShadows: false);
        return grenade.Transform;
    }

    /// <summary>The flying rocket: body along +Z, warhead, four fins.</summary>
    public static void Rocket(Transform rocket)
    {
        var parts = new List<MeshPart>
        {
            Cylinder(new Vector3(0f, 0f, -0.05f), 0.04f, 0.5f, AlongZ, new Color(0.35f, 0.38f, 0.3f)),
            Sphere(new Vector3(0f, 0f, 0.25f), new Vector3(0.09f, 0.09f, 0.22f), Olive),
        };
        // Each plate is centred on the body's axis and 0.18 wide, so it reaches 0.09 to either
        // side and stands 0.05 proud of the 0.04 radius body. The 45 degree start sets the fins in
        // an X.
        for (var i = 0; i < 4; i++)
        {
            parts.Add(Box(new Vector3(0f, 0f, -0.27f), new Vector3(0.18f, 0.006f, 0.08f), QuaternionMath.Euler(0f, 0f, 45f + (i * 90f)), Steel));
        }

        // Unlike the held models, which all turn shadows off, this one keeps Draw's default for
        // castShadows.
        Draw("Body", parts, rocket);
    }
}

/// <summary>Where a gun's effects attach, in its Model's space: the barrel's end, the ejection port and the flash size in metres.</summary>
internal readonly record struct GunRig(Vector3 Muzzle, Vector3 ShellPort, float FlashSize);

/// <summary>The launcher's loaded rocket and its launch point (Model space).</summary>
internal readonly record struct LauncherRig(Transform LoadedRocket, Vector3 Launch);
