/*
 * Checks the wallet's sums and their read-out on the HUD, the cash pick-up through the camera's
 * view, and the clock line shown on the phone. A TestWorld is opened before any object is made,
 * and EconomyScene then wires bank, HUD and camera together, so a change made through the bank can
 * be read back from the HUD's labels. The clock tests pin the static Clock and release it in a
 * finally block, because a pin left behind would leak into later tests.
 */
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>The wallet, its read-out, cash pick-ups and the phone's clock line.</summary>
[Collection(EngineCollection.Name)]
public sealed class BankTests
{
    [Theory]
    [InlineData(100, 10, "110$")]
    [InlineData(0, 0, "0$")]
    [InlineData(-5, 200, "195$")]
    public void CollectMoney_ShowsTheNewAmountAtOnce(int owned, int amount, string shown)
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();
        world.Frames(1);
        // Set after the start has run, so the sum begins from this figure: −5 owned plus 200
        // collected must read "195$".
        scene.Bank.MyMoney = owned;

        scene.Bank.CollectMoney(amount);

        Assert.Equal(shown, scene.Hud.moneyText.Value);
    }

    [Fact]
    public void DeductMoney_DoesNotCheckTheBalance()
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();

        scene.Bank.DeductMoney(150);

        // A new bank holds 100, so taking 150 leaves −50: the deduction goes through in full, and
        // a caller has to check the balance first.
        Assert.Equal(-50, scene.Bank.MyMoney);
        Assert.Equal("-50$", scene.Hud.moneyText.Value);
    }

    [Theory]
    [InlineData("Money", true)]
    [InlineData("Phzx", false)]
    public void HudCollectMoney_CashInView_Adds10To35AndRemovesIt(string tag, bool collects)
    {
        using var world = new TestWorld();
        // Without shop guns nothing else stands in the line of sight; gun 0 would be at 5 m,
        // straight behind the cash at 3 m.
        var scene = new EconomyScene(shopGuns: 0, dealers: 0);
        var cash = new GameObject("Cash") { Tag = tag };
        cash.Transform.Position = new Vector3(0f, 0f, 3f);
        cash.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.1f, 0.2f);
        world.Frames(1);

        scene.Hud.CollectMoney();

        var gained = scene.Bank.MyMoney - Bank.StartMoney;
        if (collects)
        {
            Assert.InRange(gained, 10, 35);
        }
        else
        {
            Assert.Equal(0, gained);
        }

        Assert.Equal(!collects, Scene.Exists(cash));
        // Expected for both tags, so this line does not prove a pick-up; the balance and the
        // removed object do.
        Assert.Contains(world.LogSink.Lines, l => l.Message == "Cash");
    }

    [Theory]
    [InlineData(2026, 1, 4, 23, 59, "Sun     23:59")]
    [InlineData(2026, 1, 4, 0, 0, "Sun     0:0")]
    [InlineData(2026, 1, 9, 9, 5, "Fri     9:5")]
    [InlineData(2026, 1, 7, 12, 30, "Wed     12:30")]
    public void GetTime_PinnedClock_GivesDayFiveSpacesAndHourMinuteWithoutLeadingZeros(int year, int month, int day, int hour, int minute, string line)
    {
        using var world = new TestWorld();
        var bank = new GameObject("Bank").AddComponent<Bank>();
        Clock.Pin(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local));
        try
        {
            Assert.Equal(line, bank.GetTime());
        }
        finally
        {
            Clock.Pin(null);
        }
    }

    [Fact]
    public void ShowMobile_WritesTheClockLineOnThePhone()
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();
        Clock.Pin(new DateTime(2026, 1, 4, 23, 59, 0, DateTimeKind.Local));
        try
        {
            scene.Hud.ShowMobileExit(true);
        }
        finally
        {
            Clock.Pin(null);
        }

        // The label keeps the text it was given, so it can be read after the clock has been
        // released.
        Assert.Equal("Sun     23:59", scene.Hud.dateTxt.Value);
    }
}
