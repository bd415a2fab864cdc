using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.UI;
using Tukoburg.Game;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>
/// One start of a small game scene for the economy: a camera with grabber and shooter and bare weapons (0 the hand,
/// the rest pistols), a HUD with the money and bullet read-outs, the hub, the bank, shop guns in a row 5 m ahead
/// (gun i at x = 2i, price 100 × (i + 1), for sale) with labels, property dealers behind the camera at z = −10 with locks, and the
/// inventory, created last so that it loads the save files of the data folder. <see cref="Close"/> removes it all,
/// so a second start in the same world reads what the first one saved.
/// </summary>
internal sealed class EconomyScene
{
    public const int MagSize = 6;
    public const int StartAmmo = 30;
    public const int DealerPrice = 2000;

    private readonly List<GameObject> roots = [];

    public EconomyScene(int shopGuns = 4, int dealers = 2, int? weapons = null)
    {
        MyPlayerPrefs.SessionCountKey.Write(1);
        Eye = Root(new GameObject("Main Camera") { Tag = "MainCamera" });
        Eye.AddComponent<Camera>();
        Grabber = Eye.AddComponent<Grabber>();
        Shooter = Eye.AddComponent<Shooter>();
        for (var i = 0; i < (weapons ?? Math.Max(2, shopGuns)); i++)
        {
            Weapons.Add(AddWeapon(i == 0 ? WeaponType.Hand : WeaponType.Pistol, "Weapon " + i));
        }

        Shooter.Guns = [.. Weapons];
        Hud = BuildHud();
        Hub = Root(new GameObject("Hub")).AddComponent<GameManager>();
        Bank = Root(new GameObject("Bank")).AddComponent<Bank>();

        var labels = Root(new GameObject("Labels"));
        for (var i = 0; i < shopGuns; i++)
        {
            var go = Root(new GameObject("Gun " + i) { Tag = GameTags.GunShop });
            go.Transform.Position = new Vector3(i * 2f, 0f, 5f);
            go.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.4f, 0.2f);
            var gun = go.AddComponent<GunId>();
            gun.id = i;
            gun.price = 100 * (i + 1);
            gun.bought = false;
            Guns.Add(gun);
            var label = new GameObject("Price " + i, labels.Transform).AddComponent<Text>();
            label.Value = gun.price + "$";
            Labels.Add(label);
        }

        for (var i = 0; i < dealers; i++)
        {
            var lockObject = Root(new GameObject("Lock " + i));
            var board = Root(new GameObject("Dealer " + i) { Tag = GameTags.Property });
            board.Transform.Position = new Vector3(i * 3f, 0f, -10f);
            board.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.9f, 0.1f);
            var dealer = board.AddComponent<PropertyDealer>();
            dealer.propertyId = i;
            dealer.price = DealerPrice;
            dealer.lockObject = lockObject;
            Dealers.Add(dealer);
        }

        var holder = Root(new GameObject("Inventory"));
        holder.SetActive(false);
        Inventory = holder.AddComponent<Inventory>();
        Inventory.guns = Guns;
        Inventory.gunText = Labels;
        Inventory.soldColor = SoldColor;
        Inventory.RealGuns = [.. Weapons];
        Inventory.Dealers = Dealers;
        holder.SetActive(true);
    }

    public static Color SoldColor { get; } = new(1f, 0f, 0f);

    public GameObject Eye { get; }

    public Grabber Grabber { get; }

    public Shooter Shooter { get; }

    public List<Weapon> Weapons { get; } = [];

    public UIManager Hud { get; }

    public GameManager Hub { get; }

    public Bank Bank { get; }

    public List<GunId> Guns { get; } = [];

    public List<Text> Labels { get; } = [];

    public List<PropertyDealer> Dealers { get; } = [];

    public Inventory Inventory { get; }

    /// <summary>A hidden weapon under the camera: magazine 6, reserve 30, 10 rounds a purchase.</summary>
    public Weapon AddWeapon(WeaponType type, string name)
    {
        var go = new GameObject(name, Eye.Transform);
        go.SetActive(false);
        var weapon = go.AddComponent<Weapon>();
        weapon.type = type;
        weapon.magSize = MagSize;
        weapon.ammo = StartAmmo;
        weapon.shopAmmo = 10;
        return weapon;
    }

    /// <summary>Turns the camera to look at <paramref name="target"/>'s position.</summary>
    public void LookAt(GameObject target) =>
        Eye.Transform.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(target.Transform.Position - Eye.Transform.Position));

    /// <summary>Removes every object of this start, as leaving the scene would.</summary>
    public void Close()
    {
        foreach (var root in roots)
        {
            Scene.Destroy(root);
        }
    }

    private GameObject Root(GameObject go)
    {
        roots.Add(go);
        return go;
    }

    private UIManager BuildHud()
    {
        var go = Root(new GameObject("HUD"));
        go.SetActive(false);
        go.AddComponent<Animator>();
        var ui = go.AddComponent<UIManager>();
        Text Label(string name) => new GameObject(name, go.Transform).AddComponent<Text>();
        ui.moneyText = Label("Money");
        ui.bulletCountText = Label("Bullets");
        ui.dateTxt = Label("Date");
        ui.fps = Label("Fps");
        ui.mapZSlider = new GameObject("Zoom", go.Transform).AddComponent<Slider>();
        go.SetActive(true);
        return ui;
    }
}
