using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Flow;

/// <summary>
/// Where the lower parts of the game (weapons, people, the wallet, the player) report what happened, so they never
/// call the HUD or the hub's rules themselves. Each fact goes first to the world rules it moves, then to the HUD's
/// <see cref="IGameListener"/>; without a HUD the display part is skipped, as a destroyed listener is.
/// </summary>
public static class GameEvents
{
    /// <summary>Height above a dead person at which its cash drops, metres.</summary>
    public const float CashHeight = 1f;

    private static InstanceSlot<Behaviour> listener;

    /// <summary>The HUD listening now, or none.</summary>
    public static IGameListener? Hud => listener.Value as IGameListener;

    /// <summary>Makes <paramref name="hud"/> the listener (the latest HUD created wins, as with a manager's instance).</summary>
    public static void Listen<T>(T hud)
        where T : Behaviour, IGameListener => listener.Value = hud;

    /// <summary>Stops <paramref name="hud"/> listening, if it still is.</summary>
    public static void Forget(Behaviour hud)
    {
        if (ReferenceEquals(listener.Value, hud))
        {
            listener.Value = null;
        }
    }

    public static bool IsMapOpen => Hud?.IsMapOpen == true;

    public static void MoneyChanged() => Hud?.MoneyChanged();

    public static void AmmoChanged(string counter) => Hud?.AmmoChanged(counter);

    public static void SlowMotionChanged(bool on) => Hud?.SlowMotionChanged(on);

    public static void SlowMotionEnergyChanged(float energy) => Hud?.SlowMotionEnergyChanged(energy);

    public static void HealthChanged(int health, int damage) => Hud?.HealthChanged(health, damage);

    public static void PlayerDied() => Hud?.PlayerDied();

    /// <summary>Asks for a full save; true when every file was written.</summary>
    public static bool SaveAsked() => Hud?.SaveAsked() ?? false;

    public static void CarInReach(bool inReach) => Hud?.CarInReach(inReach);

    public static void LookBackOffered(bool offered) => Hud?.LookBackOffered(offered);

    public static void ViewChanged(ContextButton button, bool holding) => Hud?.ViewChanged(button, holding);

    public static void Notice(string text) => Hud?.Notice(text);

    /// <summary>A vehicle's stunt score changed to <paramref name="score"/> (<paramref name="text"/> is its score line).</summary>
    public static void StuntScored(string text, float score, Vehicles.StuntDetect source) => Hud?.StuntScored(text, score, source);

    public static void WantedLevelChanged(int level) => Hud?.WantedLevelChanged(level);

    /// <summary>
    /// A death: the wanted level moves by its rule, the hub drops the body's cash 1 m above it, then the HUD shows the
    /// player's kill.
    /// </summary>
    public static void PersonKilled(PersonKilled kill)
    {
        WantedLevel.Count(kill);
        GameManager.Instance?.SpawnCash(kill.Position + (Vector3.UnitY * CashHeight));
        Hud?.PersonKilled(kill);
    }
}
