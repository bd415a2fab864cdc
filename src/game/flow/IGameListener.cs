namespace Tukoburg.Game.Flow;

/// <summary>
/// What the HUD hears from the rest of the game through <see cref="GameEvents"/>: facts the lower parts report, and
/// the one thing they ask of it. Calls arrive on the main thread, in the frame the fact happened.
/// </summary>
public interface IGameListener
{
    /// <summary>The map window covers the game (weapon keys are ignored then).</summary>
    bool IsMapOpen { get; }

    void MoneyChanged();

    /// <summary>The weapon in hand has <paramref name="counter"/> (loaded "/" reserve) rounds.</summary>
    void AmmoChanged(string counter);

    void SlowMotionChanged(bool on);

    void SlowMotionEnergyChanged(float energy);

    /// <summary>The player's health is now <paramref name="health"/>; <paramref name="damage"/> above 0 was a hit.</summary>
    void HealthChanged(int health, int damage);

    void PlayerDied();

    /// <summary>A save was asked for (a save point, or the player's death): save everything and say how it went.</summary>
    bool SaveAsked();

    /// <summary>A vehicle's door zone came within reach (true) or went out of it (false).</summary>
    void CarInReach(bool inReach);

    /// <summary>The vehicle camera went to an angle where looking back applies (true) or left it (false).</summary>
    void LookBackOffered(bool offered);

    /// <summary>What the player looks at calls for <paramref name="button"/>; while <paramref name="holding"/> only letting go applies.</summary>
    void ViewChanged(ContextButton button, bool holding);

    void PersonKilled(PersonKilled kill);

    void WantedLevelChanged(int level);

    /// <summary>A short notice for the player, such as the ferris wheel's boarding line.</summary>
    void Notice(string text);

    /// <summary>A vehicle's stunt score changed: pay the gain since that vehicle's last report.</summary>
    void StuntScored(string text, float score, Vehicles.StuntDetect source);
}
