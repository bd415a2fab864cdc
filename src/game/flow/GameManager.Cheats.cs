using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The phone's cheat codes. Each cheat toggles and lives in what it changes (gravity, a scale, the walking speed, the
/// first weapon's values); nothing else remembers it.
/// </summary>
public sealed partial class GameManager
{
    public const string CheatOnText = "Cheat Activated!";
    public const string CheatOffText = "Cheat DeActivated!";
    public const string WrongCheatText = "Wrong Cheat!";

    public const float NormalGravity = -9.81f;
    public const float LowGravity = -2f;
    public const float TinyPlayerScale = 0.5f;
    public const float GiantPlayerScale = 3f;
    public const float FastWalkSpeed = 27f;
    public const int NormalGunDamage = 20;
    public const int NormalDamageForce = 100;
    public const int CheatGunDamage = 200;
    public const int CheatDamageForce = 1000;
    public const float GiantPeopleScale = 3f;
    public const float TinyPeopleScale = 0.4f;

    /// <summary>The type id the free-car cheat delivers.</summary>
    public const int FreeCarTypeId = 18;

    /// <summary>The cheat words, in the order of the cheats (low gravity, tiny player, giant player, fast walk, gun damage, giant people, tiny people, free car).</summary>
    public List<string> cheatCodes = ["featherfall", "pocketsize", "skyscraper", "roadrunner", "thunderhand", "giantcity", "antfarm", "freewheels"];

    /// <summary>
    /// Toggles cheat <paramref name="index"/> and says whether it is now on ("Cheat Activated!") or off ("Cheat
    /// DeActivated!"). An unknown index says "Wrong Cheat!"; a cheat with nothing to act on (no pedestrians, no
    /// player, no weapon, no vehicle of the free car's type) changes nothing and says nothing.
    /// </summary>
    public void ActivateCheat(int index)
    {
        bool? on = index switch
        {
            0 => ToggleLowGravity(),
            1 => TogglePlayerScale(TinyPlayerScale),
            2 => TogglePlayerScale(GiantPlayerScale),
            3 => ToggleFastWalk(),
            4 => ToggleGunDamage(),
            5 => TogglePeopleScale(GiantPeopleScale),
            6 => TogglePeopleScale(TinyPeopleScale),
            7 => SpawnCar(FreeCarTypeId) != null ? true : null,
            _ => null,
        };
        var message = on switch
        {
            true => CheatOnText,
            false => CheatOffText,
            null when index is < 0 or > 7 => WrongCheatText,
            null => null,
        };
        if (message != null)
        {
            Log.Info($"Cheat {index}: {message}");
            UIManager.Instance?.ShowOtherMessage(message);
        }
    }

    private static bool ToggleLowGravity()
    {
        var on = Physics.Gravity.Y == NormalGravity;
        Physics.Gravity = new Vector3(0f, on ? LowGravity : NormalGravity, 0f);
        return on;
    }

    private bool? TogglePlayerScale(float scale)
    {
        if (!Scene.Exists(playerObject))
        {
            return null;
        }

        var body = playerObject!.Transform;
        var on = body.LocalScale.Y != scale;
        body.LocalScale = new Vector3(on ? scale : 1f);
        return on;
    }

    private bool? ToggleFastWalk()
    {
        if (player?.controller is not { } walker)
        {
            return null;
        }

        var on = walker.GetWalkSpeed() == PlayerController.NormalWalkSpeed;
        walker.SetWalkSpeed(on ? FastWalkSpeed : PlayerController.NormalWalkSpeed);
        return on;
    }

    private bool? ToggleGunDamage()
    {
        if (shooter is not { Guns.Count: > 0 })
        {
            return null;
        }

        var gun = shooter.Guns[0];
        var on = gun.gunDamage == NormalGunDamage;
        gun.gunDamage = on ? CheatGunDamage : NormalGunDamage;
        gun.damageForce = on ? CheatDamageForce : NormalDamageForce;
        return on;
    }

    /// <summary>Sized by the first living pedestrian; none living (or no population) changes nothing.</summary>
    private static bool? TogglePeopleScale(float scale)
    {
        if (AIManager.Instance is not { } people || people.alivePeople.FirstOrDefault(t => Scene.Exists(t)) is not { } first)
        {
            return null;
        }

        var on = first.LocalScale.Y != scale;
        people.ScalePeople(on ? scale : 1f);
        return on;
    }
}
