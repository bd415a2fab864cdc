/*
 * Draws the gun shop's wall models from boxes, spheres and cylinders. CityShop lists these methods
 * in its stock as delegates, and GunShopPrefab calls each one with the gun's own object as parent.
 * The returned size becomes that object's collider and also sets the height of its price label, so
 * it must change along with the parts. Nothing is kept between calls except the constant colours
 * and one rotation.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using static Tukoburg.Game.Scenes.Hub.PartKit;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>
/// The guns on the shop's wall, side-on to the customer: barrel along +X, grip down, metres. Each returns the size of
/// the box that makes it a look target.
/// </summary>
public static class ShopGunModels
{
    private static readonly Color Gunmetal = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Steel = new(0.45f, 0.46f, 0.48f);
    private static readonly Color Wood = new(0.48f, 0.28f, 0.13f);
    private static readonly Color Olive = new(0.3f, 0.35f, 0.22f);
    /// <summary>
    /// Cylinders stand along Y by default; a quarter turn about Z lays them along the barrel's
    /// axis.
    /// </summary>
    private static readonly Quaternion AlongX = QuaternionMath.Euler(0f, 0f, 90f);

    /// <summary>A red boxing glove: the bare hand's place on the wall.</summary>
    public static Vector3 Glove(Transform parent)
    {
        var red = new Color(0.8f, 0.12f, 0.1f);
        Draw("Glove", [
            Sphere(new Vector3(0.05f, 0f, 0f), new Vector3(0.3f, 0.26f, 0.22f), red),
            Sphere(new Vector3(0.02f, 0.1f, 0.07f), new Vector3(0.12f, 0.1f, 0.1f), red),
            Cylinder(new Vector3(-0.15f, 0f, 0f), 0.09f, 0.14f, AlongX, Color.White),
        ], parent);
        // The collider is centred on the model's origin, so half of each size counts: the cuff
        // reaches x = -0.15 - 0.07 = -0.22, inside the 0.225 limit.
        return new Vector3(0.45f, 0.32f, 0.26f);
    }

    public static Vector3 Pistol(Transform parent)
    {
        Draw("Pistol", [
            Box(new Vector3(0.04f, 0.05f, 0f), new Vector3(0.32f, 0.06f, 0.05f), Gunmetal),
            Box(new Vector3(0.04f, 0.02f, 0f), new Vector3(0.28f, 0.03f, 0.045f), Steel),
            Box(new Vector3(-0.07f, -0.06f, 0f), new Vector3(0.07f, 0.17f, 0.045f), QuaternionMath.Euler(0f, 0f, 14f), Gunmetal),
        ], parent);
        // The height also places the price label, at 0.28 / 2 + 0.12 = 0.26 above the gun's
        // centre.
        return new Vector3(0.4f, 0.28f, 0.14f);
    }

    public static Vector3 Rifle(Transform parent)
    {
        // Neighbouring parts overlap along X so that no gap shows: the receiver ends at 0.25 and
        // the wooden fore-end starts at 0.24. The magazine and the grip tilt opposite ways.
        Draw("Rifle", [
            Box(new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.1f, 0.07f), Gunmetal),
            Box(new Vector3(0.36f, -0.005f, 0f), new Vector3(0.24f, 0.075f, 0.065f), Wood),
            Cylinder(new Vector3(0.62f, 0.015f, 0f), 0.016f, 0.36f, AlongX, Steel),
            Box(new Vector3(-0.4f, -0.02f, 0f), new Vector3(0.32f, 0.11f, 0.06f), Wood),
            Box(new Vector3(0.1f, -0.13f, 0f), new Vector3(0.07f, 0.18f, 0.045f), QuaternionMath.Euler(0f, 0f, -14f), Gunmetal),
            Box(new Vector3(-0.12f, -0.09f, 0f), new Vector3(0.05f, 0.12f, 0.045f), QuaternionMath.Euler(0f, 0f, 18f), Wood),
        ], parent);
        // Guns hang 1.45 m apart, so widths must leave room for the neighbour: beside the 1.36
        // shotgun the gap is 1.45 - 0.7 - 0.68 = 0.07.
        return new Vector3(1.4f, 0.34f, 0.16f);
    }

    public static Vector3 Shotgun(Transform parent)
    {
        // The barrel starts at x = 0.15, inside the receiver that ends at 0.18. The wooden pump's
        // top, at -0.005, lies just under the barrel's underside at -0.004.
        Draw("Shotgun", [
            Box(new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.1f, 0.07f), Gunmetal),
            Cylinder(new Vector3(0.45f, 0.02f, 0f), 0.024f, 0.6f, AlongX, Steel),
            Cylinder(new Vector3(0.32f, -0.035f, 0f), 0.03f, 0.22f, AlongX, Wood),
            Box(new Vector3(-0.36f, -0.04f, 0f), new Vector3(0.38f, 0.12f, 0.06f), QuaternionMath.Euler(0f, 0f, 8f), Wood),
        ], parent);
        return new Vector3(1.36f, 0.26f, 0.16f);
    }

    public static Vector3 Smg(Transform parent)
    {
        Draw("Smg", [
            Box(new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.1f, 0.065f), Gunmetal),
            Cylinder(new Vector3(0.28f, 0.01f, 0f), 0.014f, 0.16f, AlongX, Steel),
            Box(new Vector3(0.08f, -0.14f, 0f), new Vector3(0.05f, 0.2f, 0.04f), Steel),
            Box(new Vector3(-0.1f, -0.09f, 0f), new Vector3(0.05f, 0.11f, 0.045f), QuaternionMath.Euler(0f, 0f, 14f), Gunmetal),
            Box(new Vector3(-0.3f, 0f, 0f), new Vector3(0.2f, 0.03f, 0.03f), Steel),
        ], parent);
        // The thin rear stock sets the length: it ends at x = -0.3 - 0.1 = -0.4, exactly half of
        // 0.8.
        return new Vector3(0.8f, 0.34f, 0.14f);
    }

    public static Vector3 Launcher(Transform parent)
    {
        // The end rings have a radius 1 cm larger than the tube's, so they stand out around it.
        // The sight's underside, at 0.065, sinks 5 mm into the tube.
        Draw("Launcher", [
            Cylinder(Vector3.Zero, 0.07f, 1.1f, AlongX, Olive),
            Cylinder(new Vector3(0.56f, 0f, 0f), 0.08f, 0.08f, AlongX, Gunmetal),
            Cylinder(new Vector3(-0.52f, 0f, 0f), 0.08f, 0.1f, AlongX, Gunmetal),
            Box(new Vector3(0.05f, -0.12f, 0f), new Vector3(0.05f, 0.14f, 0.04f), Gunmetal),
            Box(new Vector3(0.15f, 0.09f, 0f), new Vector3(0.1f, 0.05f, 0.04f), Gunmetal),
        ], parent);
        // Half the length is 0.625, which covers the front ring's end at 0.6 and the rear one's at
        // -0.57.
        return new Vector3(1.25f, 0.3f, 0.2f);
    }
}
