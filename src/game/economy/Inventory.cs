using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Economy;

/// <summary>
/// The game scene's keeper of owned things: the shop guns and the real weapons they unlock, ammunition and grenade
/// purchases, the property dealers. It loads the save files when it is created (the bank must exist by then) and
/// writes them at a full save. Lists are filled by the scene in matching order: shop gun i unlocks weapon i and owns
/// price label i; dealer i is entry i of the property file.
/// </summary>
public sealed class Inventory : Behaviour
{
    /// <summary>What <see cref="IndexOfGun"/> returns for a gun that is not in the shop.</summary>
    public const int NotInShop = 999;

    public const string SoldText = "SOLD";

    /// <summary>The weapon that is usable whatever the shop says.</summary>
    public const int AlwaysUsableWeapon = 1;

    /// <summary>The most rounds a loaded save gives one weapon; stored counts outside 0 to this are brought inside.</summary>
    public const int MaxStoredRounds = 100_000;

    private static InstanceSlot<Inventory> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static Inventory? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public int ammoPrice = 100;
    public int grenadePrice = 50;
    public List<GunId> guns = [];
    public List<Text> gunText = [];
    public Color soldColor = Color.Red;
    public List<Weapon> RealGuns = [];
    public List<PropertyDealer> Dealers = [];

    /// <summary>The city's garages; a full save stores the vehicle parked in each.</summary>
    public List<Garage> garages = [];

    /// <summary>The position of <paramref name="gun"/> in <see cref="guns"/>, or <see cref="NotInShop"/>.</summary>
    public int IndexOfGun(GunId gun)
    {
        var index = guns.IndexOf(gun);
        return index < 0 ? NotInShop : index;
    }

    /// <summary>Buys a shop gun when the wallet holds at least its price: the gun counts as bought, its weapon unlocks, its label shows "SOLD".</summary>
    public void BuyGun(GunId gun)
    {
        var index = IndexOfGun(gun);
        if (index == NotInShop || Bank.Instance is not { } bank)
        {
            return;
        }

        if (bank.MyMoney < gun.price)
        {
            Log.Info("Not Enough Money");
            return;
        }

        Log.Info("Buying Gun: " + gun.Name);
        gun.bought = true;
        guns[index].bought = true;
        if (WeaponAt(index) is { } weapon)
        {
            weapon.IsLocked = false;
        }

        MarkSold(index);
        bank.DeductMoney(gun.price);
        PlayPurchase();
    }

    /// <summary>Marks shop gun <paramref name="index"/> (decimal text) bought and its weapon unlocked, free and without touching its label.</summary>
    public void BuyBack(string index)
    {
        if (!int.TryParse(index, out var i) || i < 0 || i >= guns.Count)
        {
            Log.Warning($"Inventory: no shop gun \"{index}\" to buy back");
            return;
        }

        guns[i].bought = true;
        if (WeaponAt(i) is { } weapon)
        {
            weapon.IsLocked = false;
        }
    }

    /// <summary>
    /// Buys one lot of rounds (or grenades) for the weapon in hand when the wallet holds the price. A grenade weapon with
    /// none in hand takes one at once. The bullet counter and the money read-out are refreshed either way.
    /// </summary>
    public void BuyAmmo()
    {
        if (GameManager.Instance?.shooter is not { CurrentGun: { } gun } shooter || Bank.Instance is not { } bank)
        {
            return;
        }

        var money = bank.MyMoney;
        if (gun.type == WeaponType.Grenade)
        {
            if (money >= grenadePrice)
            {
                gun.ammo += gun.shopAmmo;
                if (gun.loadedBullets <= 0)
                {
                    gun.LoadMagazine();
                    gun.HideHandGrenade(false);
                }

                // The full save stores the shooter's grenade total, so it follows the purchase.
                shooter.CountGrenades();
                bank.MyMoney -= grenadePrice;
                PlayPurchase();
            }
        }
        else if (money >= ammoPrice)
        {
            gun.ammo += gun.shopAmmo;
            bank.MyMoney -= ammoPrice;
            PlayPurchase();
        }

        gun.UpdateBulletCounter();
        GameEvents.MoneyChanged();
    }

    private static void PlayPurchase()
    {
        if (AudioManager.Instance is { } sounds)
        {
            sounds.PlayGlobalAudio(sounds.cash);
        }
    }

    /// <summary>Buys the property the player looks at, when the wallet holds its price.</summary>
    public void BuyProperty()
    {
        var inView = Camera.Main?.GetComponent<Grabber>()?.GetObjectInView();
        if (inView?.GetComponent<PropertyDealer>() is not { } dealer || Bank.Instance is not { } bank || bank.MyMoney < dealer.price)
        {
            return;
        }

        bank.DeductMoney(dealer.price);
        dealer.UnlockProperty();
        GameEvents.MoneyChanged();
    }

    /// <summary>
    /// The full save: the three save files, then the grenade count. Returns false when a file could not be written (the
    /// reason is logged, and that file keeps what it held before).
    /// </summary>
    public bool SaveGameAll()
    {
        var saved = SaveData() & SaveMoney() & SaveProperty();
        SaveSettingsAndGarages();
        return saved;
    }

    /// <summary>Writes the gun file: per shop gun its flag and its weapon's reserve plus loaded rounds.</summary>
    public bool SaveData()
    {
        var record = GunSave.ForShop(guns.Count);
        for (var i = 0; i < guns.Count; i++)
        {
            record.boughtGuns[i] = guns[i].bought;
            record.ammo[i] = WeaponAt(i) is { } weapon ? weapon.ammo + weapon.loadedBullets : 0;
        }

        return SaveFiles.Save(record);
    }

    public bool SaveMoney() => SaveFiles.Save(new Money { TotalMoney = Bank.Instance?.MyMoney ?? Bank.StartMoney });

    public bool SaveProperty()
    {
        var record = Property.ForDealers(Dealers.Count);
        for (var i = 0; i < Dealers.Count; i++)
        {
            record.RealEstate[i] = Dealers[i].bought;
        }

        return SaveFiles.Save(record);
    }

    /// <summary>Stores the grenades the player owns, then the vehicle parked in each garage, in list order.</summary>
    public void SaveSettingsAndGarages()
    {
        if (GameManager.Instance?.shooter is { } shooter)
        {
            MyPlayerPrefs.GrenadesKey.Write(shooter.CountGrenades());
        }

        foreach (var garage in garages)
        {
            if (Scene.Exists(garage))
            {
                garage.SaveParkedCar();
            }
        }
    }

    /// <summary>
    /// Applies the gun file: flags of the entries both have; an owned gun's weapon gets the saved rounds (brought inside 0 to
    /// <see cref="MaxStoredRounds"/>) plus a magazine as reserve.
    /// </summary>
    public void LoadData()
    {
        Log.Info(Application.PersistentDataPath);
        if (SaveFiles.LoadGuns() is not { } record)
        {
            return;
        }

        var count = Math.Min(record.boughtGuns.Length, guns.Count);
        for (var i = 0; i < count; i++)
        {
            guns[i].bought = record.boughtGuns[i];
            if (record.boughtGuns[i] && WeaponAt(i) is { } weapon && i < record.ammo.Length)
            {
                weapon.ammo = Math.Clamp(record.ammo[i], 0, MaxStoredRounds) + weapon.magSize;
            }
        }
    }

    public void LoadMoney()
    {
        if (SaveFiles.LoadMoney() is { } record && Bank.Instance is { } bank)
        {
            bank.MyMoney = record.TotalMoney;
        }
    }

    public void LoadProperty()
    {
        if (SaveFiles.LoadProperty() is not { } record)
        {
            Log.Info("No save game for Property found");
            return;
        }

        var count = Math.Min(record.RealEstate.Length, Dealers.Count);
        for (var i = 0; i < count; i++)
        {
            Dealers[i].bought = record.RealEstate[i];
            Log.Info("loading: " + i + " " + (record.RealEstate[i] ? "True" : "False"));
        }
    }

    /// <summary>Locks each weapon whose shop gun is not owned; an owned one loses its shop collider and shows "SOLD". Weapon 1 is always usable.</summary>
    public void RefreshGunLocks()
    {
        for (var i = 0; i < guns.Count; i++)
        {
            var owned = guns[i].bought;
            if (WeaponAt(i) is { } weapon)
            {
                weapon.IsLocked = !owned;
            }

            if (owned)
            {
                Scene.Destroy(guns[i].GetComponent<BoxCollider>());
                MarkSold(i);
            }
        }

        if (WeaponAt(AlwaysUsableWeapon) is { } usable)
        {
            usable.IsLocked = false;
        }
    }

    /// <summary>Each file is loaded on its own: one that cannot be read is logged and leaves only its own state at its defaults.</summary>
    protected override void Awake()
    {
        Instance = this;
        LoadOnItsOwn(LoadData);
        LoadOnItsOwn(LoadMoney);
        LoadOnItsOwn(LoadProperty);
        RefreshGunLocks();
    }

    private static void LoadOnItsOwn(Action load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is SaveFileFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
        }
    }

    private Weapon? WeaponAt(int index) => index >= 0 && index < RealGuns.Count ? RealGuns[index] : null;

    private void MarkSold(int index)
    {
        if (index < gunText.Count && gunText[index] is { } label)
        {
            label.Value = SoldText;
            label.Color = soldColor;
        }
    }
}
