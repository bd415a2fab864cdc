/*
 * Feeds keys, wheel and pad buttons to the HUD and the player's Shooter together, and compares the
 * weapon index and the bank balance so that no input does both jobs. The rig supplies the Shooter,
 * while the money tests add a Bank of their own and run a frame before using it.
 */
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The desktop keys of the HUD and the weapon switch together on the real player: switching never pays out, the money key never switches.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudKeyTests
{
    /// <summary>
    /// The index starts at 0 and the last weapon is 6, so one step forward gives 1 and one step
    /// back wraps to 6. Number keys count from 1: Alpha3 selects index 2.
    /// </summary>
    [Theory]
    [InlineData("0 key press X", 1, 0)]
    [InlineData("0 key press Z", 6, 0)]
    [InlineData("0 wheel -1", 1, 0)]
    [InlineData("0 wheel 1", 6, 0)]
    [InlineData("0 key press Alpha3", 2, 0)]
    [InlineData("0 key press Alpha7", 6, 0)]
    [InlineData("0 pad down RightBumper|1 pad up RightBumper", 1, 0)]
    [InlineData("0 pad down LeftBumper|1 pad up LeftBumper", 6, 0)]
    [InlineData("0 key press E", 0, 0)]
    [InlineData("0 key press Q", 0, UIManager.MoneyCheat)]
    public void Key_OnFoot_SwitchesWeaponsOrAddsMoneyNeverBoth(string input, int weaponIndex, int moneyGain)
    {
        using var rig = new HudRig();
        var bank = new GameObject("Bank").AddComponent<Bank>();
        var shooter = Scene.FindFirst<Shooter>()!;
        rig.World.Frames(1);
        var money = bank.MyMoney;
        Assert.Equal(0, shooter.GunIndex);

        rig.Play(input.Split('|'));

        Assert.Equal(weaponIndex, shooter.GunIndex);
        Assert.Equal(money + moneyGain, bank.MyMoney);
    }

    [Fact]
    public void MoneyKey_ShowsTheNewSumAtOnce()
    {
        using var rig = new HudRig();
        var bank = new GameObject("Bank").AddComponent<Bank>();
        rig.World.Frames(1);
        // Puts the starting sum on screen first, so the larger sum can only come from the key
        // press.
        rig.Ui.UpdateMoneyText();

        rig.Play("0 key press Q");

        Assert.Equal(UIManager.MoneyLabel(Bank.StartMoney + UIManager.MoneyCheat), rig.Ui.moneyText.Value);
    }

    [Fact]
    public void Wheel_MapOpen_ZoomsWithoutSwitchingWeapons()
    {
        using var rig = new HudRig();
        var shooter = Scene.FindFirst<Shooter>()!;
        rig.Ui.OpenMap(true);

        rig.Play("0 wheel -1", "2 wheel 1");

        Assert.Equal(0, shooter.GunIndex);
    }
}
