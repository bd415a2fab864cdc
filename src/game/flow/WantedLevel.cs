using Tukoburg.Game.Population;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The police wanted level's whole rule. A calm bystander killed by the player raises it by one, up to five; each rise
/// brings two police, who shoot from level three on, and from level two a police car; every second police death (the count of living police turning
/// even) lowers it by one. Nothing else moves it. The level itself is the hub's <see cref="GameManager.wantedLevel"/>.
/// </summary>
public static class WantedLevel
{
    public const int Max = 5;
    public const int PoliceCountPerRise = 2;
    public const int ShooterLevel = 3;

    /// <summary>Each rise to this level or above also sends a police car after the player.</summary>
    public const int ChaseCarLevel = 2;

    /// <summary>A death that raises the level: not police, caused by the player, and not someone who had turned on him.</summary>
    public static bool RaisedBy(PersonKilled kill) => !kill.Police && kill.ByPlayer && !kill.WasHostile;

    /// <summary>Police made at <paramref name="level"/> (already raised) aim and shoot.</summary>
    public static bool PoliceShootAt(int level) => level >= ShooterLevel;

    /// <summary>A police death leaving <paramref name="alivePolice"/> alive lowers the level: both of a rise are gone.</summary>
    public static bool LowersWith(int alivePolice) => alivePolice % 2 == 0;

    /// <summary>A death reported through <see cref="GameEvents.PersonKilled"/>: police deaths are counted, bystanders may raise.</summary>
    internal static void Count(PersonKilled kill)
    {
        if (kill.Police)
        {
            AIManager.Instance?.SubtractPolice();
        }
        else if (RaisedBy(kill))
        {
            GameManager.Instance?.WantedLevelUp();
        }
    }

    internal static void Raise(GameManager hub)
    {
        if (hub.wantedLevel > Max - 1)
        {
            return;
        }

        hub.wantedLevel++;
        GameEvents.WantedLevelChanged(hub.wantedLevel);
        AIManager.Instance?.SpawnPoPos(PoliceCountPerRise);
        if (hub.wantedLevel >= ChaseCarLevel)
        {
            AIManager.Instance?.SpawnCopCar();
        }
    }

    internal static void Lower(GameManager hub)
    {
        hub.wantedLevel--;
        GameEvents.WantedLevelChanged(hub.wantedLevel);
    }

    /// <summary>Counts one police death on <paramref name="population"/>; the second of a rise lowers the level.</summary>
    public static void PoliceDied(AIManager population)
    {
        population.AlivePolice--;
        if (LowersWith(population.AlivePolice))
        {
            GameManager.Instance?.WantedLevelDown();
        }
    }
}
