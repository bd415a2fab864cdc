using Tukoburg.Game.Population;
using Tukoburg.Game.Vehicles;

namespace Tukoburg.Game.Flow;

/// <summary>The hub's side of cars with an AI driver: the player taking one over switches its driver off, leaving it on again.</summary>
public sealed partial class GameManager
{
    private static void SetAiDriver(MobileInputGet car, bool on)
    {
        if (car.GetComponent<FollowAI>() is { } driver)
        {
            driver.Enabled = on;
        }
    }
}
