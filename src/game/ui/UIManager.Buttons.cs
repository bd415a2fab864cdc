using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.UI;

/// <summary>
/// The HUD's context and on-foot buttons: picking up cash, buying, grabbing, doors, weapons and aiming, and the F key
/// that presses the first one shown.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Money a cash bundle gives, drawn uniformly from this range (inclusive).</summary>
    public const int MinCashPickup = 10;
    public const int MaxCashPickup = 35;

    /// <summary>Picks up the cash in view: 10 to 35 money into the wallet, and the bundle is gone.</summary>
    public void CollectMoney()
    {
        var cash = viewGrabber?.GetObjectInView();
        if (cash == null)
        {
            return;
        }

        Log.Info(cash.Name);
        if (!cash.CompareTag(GameTags.Money))
        {
            return;
        }

        Bank.Instance?.CollectMoney(GameRandom.Range(MinCashPickup, MaxCashPickup + 1));
        AudioManager.Instance?.PlayGlobalAudio(AudioManager.Instance.coinPickup);
        UpdateMoneyText();
        Scene.Destroy(cash);
    }

    /// <summary>Buys the shop gun in view unless it is owned already.</summary>
    public void BuyWeapon()
    {
        if (viewGrabber?.GetObjectInView()?.GetComponent<GunId>() is { bought: false } gun)
        {
            Inventory.Instance?.BuyGun(gun);
        }
    }

    public void BuyAmmo() => Inventory.Instance?.BuyAmmo();

    public void BuyProperty() => Inventory.Instance?.BuyProperty();

    /// <summary>Grabs what is in view when empty-handed, else lets go.</summary>
    public void GrabStuff()
    {
        if (viewGrabber != null)
        {
            GameManager.Instance?.GrabIt(!viewGrabber.IsGrabbing);
        }
    }

    /// <summary>Opens the door the player looks at.</summary>
    public void OpenDoor()
    {
        if (viewGrabber?.GetObjectInView() is { } door)
        {
            FxManager.Instance?.OpenDoor(door.Transform);
        }
    }

    public void ChangeWeapon(bool next) => GameManager.Instance?.shooter?.SwitchWeapon(next);

    public void Aim() => GameManager.Instance?.player?.Aim();

    /// <summary>F presses the first shown of the context buttons that have a key.</summary>
    public void PressFirstContextButton()
    {
        if (driveButton.ActiveSelf)
        {
            EnterExitCar();
        }
        else if (moneyButton.ActiveSelf)
        {
            CollectMoney();
        }
        else if (weaponBuyButton.ActiveSelf)
        {
            BuyWeapon();
        }
        else if (ammoButton.ActiveSelf)
        {
            BuyAmmo();
        }
        else if (grabBtn.ActiveSelf)
        {
            GrabStuff();
        }
    }
}
