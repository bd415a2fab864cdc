using System.Globalization;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Economy;

/// <summary>
/// The player's wallet for the game scene and the phone's clock line. Every change through <see cref="CollectMoney"/>
/// or <see cref="DeductMoney"/> refreshes the HUD's money read-out; neither checks the balance, callers check prices.
/// </summary>
public sealed class Bank : Behaviour
{
    /// <summary>Money of a new game without a bank file.</summary>
    public const int StartMoney = 100;

    private static InstanceSlot<Bank> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static Bank? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public int MyMoney = StartMoney;

    /// <summary>The phone's clock line for <paramref name="localTime"/>: three-letter English day, five spaces, hour:minute without leading zeros.</summary>
    public static string ClockLine(DateTime localTime) =>
        localTime.DayOfWeek.ToString()[..3] + "     " + localTime.Hour.ToString(CultureInfo.InvariantCulture) + ":"
        + localTime.Minute.ToString(CultureInfo.InvariantCulture);

    public void CollectMoney(int amount)
    {
        MyMoney += amount;
        GameEvents.MoneyChanged();
    }

    public void DeductMoney(int amount)
    {
        MyMoney -= amount;
        GameEvents.MoneyChanged();
    }

    /// <summary>The clock line for the local time now.</summary>
    public string GetTime() => ClockLine(Clock.Now);

    protected override void Awake() => Instance = this;
}
