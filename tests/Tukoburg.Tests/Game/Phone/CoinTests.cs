/*
 * Checks where the phone takes or gives money: buying a chair or a formula car, and the coins paid
 * for a watched video. Each test starts a rig with a chosen balance, calls the phone's handlers
 * directly and reads the balance back from the bank. A purchase must change the balance and the
 * world together or leave both alone.
 */
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Phone;

[Collection(EngineCollection.Name)]
public sealed class CoinTests
{
    /// <summary>
    /// The rows sit on both sides of each price. With 399 the chair is refused and 399 remains;
    /// with 400 it arrives and 400 - 399 = 1 remains. A balance equal to the price is not enough.
    /// </summary>
    [Theory]
    [InlineData(true, 399, false, 399)]
    [InlineData(true, 400, true, 1)]
    [InlineData(false, 1000, false, 1000)]
    [InlineData(false, 1001, true, 1)]
    public void APurchase_NeedsMoreMoneyThanThePrice(bool chair, int money, bool delivered, int moneyAfter)
    {
        using var rig = new PhoneRig(money);
        // Both templates exist in each row, so a refused purchase can only come from the balance.
        rig.Hub.O_Chair = GameObject.CreateTemplate("Chair");
        rig.Hub.O_Formula = GameObject.CreateTemplate("Formula");
        if (chair)
        {
            rig.Phone.GetChair_Coins();
        }
        else
        {
            rig.Phone.GetFormulaCar_Coins();
        }

        Assert.Equal(delivered ? 1 : 0, PhoneRig.Named(chair ? "Chair" : "Formula").Count);
        Assert.Equal(moneyAfter, rig.Bank.MyMoney);
    }

    [Fact]
    public void APurchaseThatCannotBeDelivered_TakesNoMoney()
    {
        // 5000 is well above the price of 1000, so the absent template is the only reason left for
        // refusing.
        using var rig = new PhoneRig(5000);
        rig.Hub.O_Formula = null;
        rig.Phone.GetFormulaCar_Coins();
        Assert.Equal(5000, rig.Bank.MyMoney);
    }

    [Fact]
    public void FreeCoins_AskTheHostForTheVideo_AndEitherCallbackGivesTwoHundred()
    {
        using var rig = new PhoneRig(100);
        rig.Phone.Click_GetFreeCoins();
        Assert.Equal(["AddMoneyByPhone"], rig.Host.Calls);
        // The click only asks for the video. The money comes with a callback: 100 + 200 = 300,
        // then 300 + 200 = 500.
        Assert.Equal(100, rig.Bank.MyMoney);
        rig.Phone.Click_GetFreeCoinsCallBack();
        Assert.Equal(300, rig.Bank.MyMoney);
        rig.Phone.coinvideo_CallBack();
        Assert.Equal(500, rig.Bank.MyMoney);
        // The label is compared after a frame has run, which gives the HUD its chance to show the
        // new balance.
        rig.World.Frames(1);
        Assert.Equal(UIManager.MoneyLabel(500), rig.Ui.moneyText.Value);
    }
}
