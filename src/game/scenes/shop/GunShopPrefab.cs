using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hub.PartKit;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>
/// The gun shop: a stall with a back wall, an awning and a counter; the guns hang on the wall, each tagged "WPN" with
/// its <see cref="GunId"/> and a price label that floats over it on screen. Local frame: the customer stands on −Z,
/// the wall runs along X; the counter top is where the supply boxes go.
/// </summary>
public static class GunShopPrefab
{
    public const float Width = 9f;
    public const float WallHeight = 3f;
    public const float CounterHeight = 1f;

    /// <summary>Metres between two guns on the wall.</summary>
    public const float GunSpacing = 1.45f;

    /// <summary>Height of the guns' centres above the ground.</summary>
    public const float GunHeight = 1.75f;

    /// <summary>The counter's front edge along −Z from the wall's face, metres.</summary>
    public const float CounterDepth = 0.9f;

    private static readonly Color WallColor = new(0.32f, 0.22f, 0.16f);
    private static readonly Color Panel = new(0.55f, 0.42f, 0.3f);
    private static readonly Color Awning = new(0.75f, 0.12f, 0.1f);
    private static readonly Color Stripe = new(0.95f, 0.92f, 0.85f);
    private static readonly Color CounterColor = new(0.24f, 0.26f, 0.3f);
    private static readonly Color Steel = new(0.6f, 0.62f, 0.65f);
    private static readonly Color PriceColor = new(1f, 0.85f, 0.2f);

    /// <summary>A price label: the price followed by "$".</summary>
    public static string PriceLabel(int price) => price.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>
    /// Builds the stall at <paramref name="position"/> turned by <paramref name="yaw"/> degrees, with
    /// <paramref name="stock"/> on the wall in list order from −X to +X and their labels under
    /// <paramref name="labelLayer"/>. Returns the stall and, per gun in order, its marker and label.
    /// </summary>
    public static (GameObject Stall, List<GunId> Guns, List<Text> Labels) Build(
        Vector3 position, float yaw, IReadOnlyList<ShopGun> stock, RectTransform labelLayer, Transform? parent = null)
    {
        var stall = new GameObject("Gun Shop", parent);
        stall.Transform.Position = position;
        stall.Transform.Rotation = Yaw(yaw);
        Draw("Stall", StallParts(), stall.Transform);
        Solid("Wall", stall.Transform, new Vector3(0f, WallHeight * 0.5f, 0.1f), new Vector3(Width, WallHeight, 0.2f));
        Solid("Counter", stall.Transform, new Vector3(0f, CounterHeight * 0.5f, -CounterDepth + 0.3f), new Vector3(Width, CounterHeight, 0.6f));

        var guns = new List<GunId>();
        var labels = new List<Text>();
        var first = -(stock.Count - 1) * GunSpacing * 0.5f;
        for (var i = 0; i < stock.Count; i++)
        {
            var (gun, label) = Hang(stock[i], i, new Vector3(first + (i * GunSpacing), GunHeight, -0.12f), stall.Transform, labelLayer);
            guns.Add(gun);
            labels.Add(label);
        }

        return (stall, guns, labels);
    }

    /// <summary>The point on the counter top at <paramref name="x"/> metres along the stall, in its local frame.</summary>
    public static Vector3 CounterTop(float x) => new(x, CounterHeight, -CounterDepth + 0.3f);

    private static (GunId Gun, Text Label) Hang(ShopGun item, int index, Vector3 at, Transform stall, RectTransform labelLayer)
    {
        var go = new GameObject(item.Name, stall) { Tag = GameTags.GunShop };
        go.Transform.LocalPosition = at;
        var box = item.Draw(go.Transform);
        go.AddComponent<BoxCollider>().Size = box;
        var gun = go.AddComponent<GunId>();
        gun.id = index;
        gun.price = item.Price;
        gun.bought = !item.ForSale;

        var label = ShopLabel.Create(item.Name + " Price", labelLayer, go.Transform, new Vector3(0f, (box.Y * 0.5f) + 0.12f, 0f), PriceLabel(item.Price), PriceColor);
        return (gun, label);
    }

    private static void Solid(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static IEnumerable<MeshPart> StallParts()
    {
        yield return Box(new Vector3(0f, WallHeight * 0.5f, 0.1f), new Vector3(Width, WallHeight, 0.2f), WallColor);
        yield return Box(new Vector3(0f, GunHeight, -0.01f), new Vector3(Width - 0.6f, 1.3f, 0.02f), Panel);
        for (var i = 0; i < 10; i++)
        {
            var x = -Width * 0.5f + (Width / 10f * (i + 0.5f));
            yield return Box(new Vector3(x, WallHeight + 0.05f, -0.6f), new Vector3(Width / 10f, 0.06f, 1.4f), QuaternionMath.Euler(-12f, 0f, 0f), i % 2 == 0 ? Awning : Stripe);
        }

        yield return Box(new Vector3(0f, CounterHeight * 0.5f, -CounterDepth + 0.3f), new Vector3(Width, CounterHeight, 0.6f), CounterColor);
        yield return Box(new Vector3(0f, CounterHeight + 0.02f, -CounterDepth + 0.3f), new Vector3(Width + 0.1f, 0.04f, 0.7f), Steel);
        yield return Box(new Vector3((-Width * 0.5f) + 0.1f, WallHeight * 0.5f, -0.7f), new Vector3(0.15f, WallHeight, 0.15f), WallColor);
        yield return Box(new Vector3((Width * 0.5f) - 0.1f, WallHeight * 0.5f, -0.7f), new Vector3(0.15f, WallHeight, 0.15f), WallColor);
    }
}
