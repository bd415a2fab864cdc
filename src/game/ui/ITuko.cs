using System.Globalization;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Game.UI;

/// <summary>
/// The phone's controller: the car app (vehicles for a watched video), the coin app (vehicles for money, free coins
/// for a video), the cheats app and the selfie camera (ITuko.Selfie). It sits on the HUD's phone object beside its
/// <see cref="ShareImage"/>.
/// </summary>
public sealed partial class ITuko : Behaviour
{
    public const int ChairPrice = 399;
    public const int FormulaPrice = 1000;

    /// <summary>Money of the free-coins video.</summary>
    public const int FreeCoins = 200;

    public GameObject? carApp;
    public GameObject? coinApp;
    public GameObject? cheatApp;
    public GameObject? viewPic;
    public ShareImage? shareImage;

    protected override void Awake() => shareImage = GetComponent<ShareImage>();

    public void Click_OpenCarApp(bool open) => OpenApp(carApp, open);

    public void Click_OpenCoinApp(bool open) => OpenApp(coinApp, open);

    /// <summary>Shows or hides the cheats app; on opening, the cheat field takes the keyboard at once.</summary>
    public void Click_OpenCheatsApp(bool open)
    {
        OpenApp(cheatApp, open);
        if (UIManager.Instance?.cheatInput is { } field)
        {
            if (open)
            {
                field.ActivateInputField();
            }
            else
            {
                field.DeactivateInputField();
            }
        }
    }

    private static void OpenApp(GameObject? page, bool open)
    {
        page?.SetActive(open);
        ButtonSound();
    }

    /// <summary>
    /// Runs the cheat whose word equals the entered text, letter case aside (the first such word wins); anything else,
    /// spaces around a word included, shows "Wrong Cheat!".
    /// </summary>
    public void ProcessEnteredCheat()
    {
        ButtonSound();
        var entered = (UIManager.Instance?.cheatInput?.Text ?? "").ToLower(CultureInfo.InvariantCulture);
        if (GameManager.Instance is { } hub)
        {
            var index = hub.cheatCodes.FindIndex(code => code.ToLower(CultureInfo.InvariantCulture) == entered);
            if (index >= 0)
            {
                hub.ActivateCheat(index);
                return;
            }
        }

        UIManager.Instance?.ShowOtherMessage(GameManager.WrongCheatText);
    }

    public void Click_OrderDrifty() => Order(hub => hub.OrderDrifty);

    public void Click_OrderLambo() => Order(hub => hub.OrderLambo);

    public void Click_OrderRampy() => Order(hub => hub.OrderRampy);

    public void Click_OrderBuggati() => Order(hub => hub.OrderBuggati);

    public void Click_OrderKart() => Order(hub => hub.OrderKart);

    public void Click_OrderQuad() => Order(hub => hub.OrderQuad);

    public void Click_OrderMuscleCar() => Order(hub => hub.OrderMuscleCar);

    public void Click_OrderSkateBoard() => Order(hub => hub.OrderSkate);

    public void Click_OrderDelorean() => Order(hub => hub.OrderDelorean);

    public void Click_OrderSanchez() => Order(hub => hub.OrderSanchez);

    public void Click_OrderCycle() => Order(hub => hub.OrderCycle);

    /// <summary>Makes the hub's order the pending one (replacing any earlier) and asks the host for the order's video.</summary>
    private static void Order(Func<GameManager, CarOrder> choose)
    {
        if (GameManager.Instance is { } hub)
        {
            hub.currentOrder = choose(hub);
        }

        ButtonSound();
        HostBridge.Call("AddCar");
    }

    /// <summary>The host: the order's video was watched. The pending order is delivered once; with none, nothing comes.</summary>
    [HostCallback]
    public void carvideo_CallBack() => GameManager.Instance?.DeliverPendingOrder();

    /// <summary>The chair, for more than 399 money.</summary>
    public void GetChair_Coins() => Buy(ChairPrice, hub => hub.SpawnChair());

    /// <summary>The formula car, for more than 1000 money.</summary>
    public void GetFormulaCar_Coins() => Buy(FormulaPrice, hub => hub.SpawnFormula());

    /// <summary>With more money than <paramref name="price"/>: the vehicle is delivered, then paid for. Too little money does nothing, not even the sound.</summary>
    private static void Buy(int price, Func<GameManager, GameObject?> deliver)
    {
        if (Bank.Instance is not { } wallet || wallet.MyMoney <= price || GameManager.Instance is not { } hub)
        {
            return;
        }

        ButtonSound();
        if (deliver(hub) != null)
        {
            wallet.DeductMoney(price);
        }
    }

    public void Click_GetFreeCoins()
    {
        ButtonSound();
        Log.Info("视频得金币");
        HostBridge.Call("AddMoneyByPhone");
    }

    [HostCallback]
    public void Click_GetFreeCoinsCallBack() => UIManager.Instance?.AddMoneyClickCallBack();

    [HostCallback]
    public void coinvideo_CallBack() => Bank.Instance?.CollectMoney(FreeCoins);

    public void Click_RemoveAds() => ButtonSound();

    public void Click_BuyCash(int pack) => ButtonSound();

    private static void ButtonSound() => PlaySound(bank => bank.DigiButton);

    private static void PlaySound(Func<AudioManager, Platform.Audio.AudioClip?> clip)
    {
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(clip(bank));
        }
    }
}
