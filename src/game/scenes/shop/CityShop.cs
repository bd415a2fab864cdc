using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>
/// The city's economy as scene content: the wallet, the gun shop on the avenue north of the player's start with its
/// ammunition box and grenade crate, two gated properties for sale in the alleys between the avenue's first towers,
/// a few cash bundles on the sidewalk, and the inventory that ties them to the player's weapons. Build it after the
/// player and the managers.
/// </summary>
public static class CityShop
{
    public const string BankObjectName = "Bank";
    public const string InventoryObjectName = "Inventory";
    public const int AmmoPrice = 100;
    public const int GrenadePrice = 50;

    /// <summary>Yaw that turns a local −Z front towards −X (the central avenue, seen from its east side).</summary>
    public const float FacingWest = 90f;

    /// <summary>The wall's guns in the order of the player's weapon list (bare hand, pistol, rifle, shotgun, submachine gun, launcher).</summary>
    public static readonly IReadOnlyList<ShopGun> Stock =
    [
        new("Shop Glove", ShopGunModels.Glove, 0, false),
        new("Shop Pistol", ShopGunModels.Pistol, 0, false),
        new("Shop Rifle", ShopGunModels.Rifle, 600, true),
        new("Shop Shotgun", ShopGunModels.Shotgun, 450, true),
        new("Shop Smg", ShopGunModels.Smg, 800, true),
        new("Shop Launcher", ShopGunModels.Launcher, 1500, true),
    ];

    public static readonly Color SoldColor = new(1f, 0.25f, 0.2f);

    /// <summary>Width of the alleys between a block's lots, metres (the plan's gap between lots).</summary>
    private const float AlleyWidth = 3f;

    /// <summary>Builds everything and returns the inventory, which has loaded the save files.</summary>
    public static Inventory Place(CityPlan plan, GameManager hub)
    {
        // The wallet comes first: the inventory applies the bank file to it when it is created.
        new GameObject(BankObjectName).AddComponent<Bank>();

        var labelLayer = LabelLayer();
        var root = new GameObject("Shop").Transform;
        var start = plan.PlayerStart;
        var stallAt = new Vector3(CityPlan.RoadHalfWidth + CityPlan.SidewalkWidth + 2.1f, CityPlan.KerbHeight, start.Z + 34f);
        var (stall, guns, labels) = GunShopPrefab.Build(stallAt, FacingWest, Stock, labelLayer, root);
        SupplyBoxPrefab.Ammo(GunShopPrefab.CounterTop(-2.2f), stall.Transform);
        SupplyBoxPrefab.Grenades(GunShopPrefab.CounterTop(2.2f), stall.Transform);

        var alleyZ = AlleyCentre(plan, stallAt);
        var gateX = CityPlan.RoadHalfWidth + CityPlan.SidewalkWidth + 3.2f;
        List<PropertyDealer> dealers =
        [
            PropertyPrefab.Build(new Vector3(gateX, CityPlan.KerbHeight, alleyZ), FacingWest, AlleyWidth, 1, 2000, labelLayer, root),
            PropertyPrefab.Build(new Vector3(-gateX, CityPlan.KerbHeight, alleyZ), -FacingWest, AlleyWidth, 2, 3500, labelLayer, root),
        ];

        PlaceCash(hub, start);
        if (FxManager.Instance is { } fx)
        {
            fx.carSpawnPs ??= PurchaseSparkle(root);
        }

        var holder = new GameObject(InventoryObjectName);
        holder.SetActive(false);
        var inventory = holder.AddComponent<Inventory>();
        inventory.ammoPrice = AmmoPrice;
        inventory.grenadePrice = GrenadePrice;
        inventory.guns = guns;
        inventory.gunText = labels;
        inventory.soldColor = SoldColor;
        inventory.Dealers = dealers;
        if (hub.shooter is { } shooter)
        {
            inventory.RealGuns = [.. shooter.Guns];
        }
        else
        {
            Log.Error("CityShop: no shooter, the shop's guns unlock no weapons");
        }

        holder.SetActive(true);
        return inventory;
    }

    /// <summary>The middle of the gap between the first two lots of the block beside <paramref name="near"/>, along Z.</summary>
    private static float AlleyCentre(CityPlan plan, Vector3 near)
    {
        var block = plan.BlockAt(near.X + 2f, near.Z) ?? plan.BlockAt(near.X + 4f, near.Z);
        if (block is not { Lots.Count: > 1 })
        {
            return near.Z - 9f;
        }

        var firstRow = block.Lots.Where(l => l.Centre.X < block.Centre.X).OrderBy(l => l.Centre.Z).ToList();
        return firstRow.Count < 2
            ? near.Z - 9f
            : ((firstRow[0].Centre.Z + (firstRow[0].Size.Y * 0.5f)) + (firstRow[1].Centre.Z - (firstRow[1].Size.Y * 0.5f))) * 0.5f;
    }

    /// <summary>Cash bundles lying on the sidewalk ahead of the player's start.</summary>
    private static void PlaceCash(GameManager hub, Vector3 start)
    {
        if (hub.cash == null)
        {
            return;
        }

        foreach (var offset in new[] { new Vector3(-0.6f, 0.2f, 5f), new Vector3(0.8f, 0.2f, 9f), new Vector3(-0.4f, 0.2f, 20f) })
        {
            Scene.Instantiate(hub.cash, start + offset, Quaternion.Identity);
        }
    }

    /// <summary>A burst of golden sparks, played where a property opens.</summary>
    private static ParticleSystem PurchaseSparkle(Transform parent)
    {
        var go = new GameObject("Purchase Sparkle", parent);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = false;
        sparks.Duration = 0.1f;
        sparks.RateOverTime = 0f;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.MaxParticles = 80;
        sparks.StartLifetime = MinMaxFloat.Between(0.6f, 1.2f);
        sparks.StartSpeed = MinMaxFloat.Between(2f, 5f);
        sparks.StartSize = MinMaxFloat.Between(0.08f, 0.18f);
        sparks.StartColor = MinMaxColor.Between(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.65f, 0.15f));
        sparks.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        sparks.GravityModifier = 0.6f;
        sparks.Shape = ParticleShape.Sphere(0.8f);
        sparks.Bursts = [new ParticleBurst(0f, 60)];
        return sparks;
    }

    private static RectTransform LabelLayer()
    {
        var layer = new GameObject("Shop Labels");
        var canvas = layer.AddComponent<Canvas>();
        canvas.SortOrder = 5;
        layer.AddComponent<PriceTagLayout>();
        return layer.GetComponent<RectTransform>()!;
    }
}
