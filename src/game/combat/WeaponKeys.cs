using Tukoburg.Game.Controls;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Combat;

/// <summary>
/// Desktop and gamepad weapon switching for the <see cref="Shooter"/> on the same object, as the HUD's weapon arrows
/// do: the mouse wheel (down for the next weapon), the bound next and previous keys (X and Z, the right and left bumpers, unless changed),
/// and 1 to 7 to take a weapon directly by its place in the switching order. Q is the HUD's money key and E is free,
/// so neither switches. Ignored while the game is paused or the map (which zooms with the wheel) is open.
/// </summary>
public sealed class WeaponKeys : Behaviour
{
    private static readonly Key[] DirectKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7];

    private Shooter? shooter;

    protected override void Awake() => shooter = GetComponent<Shooter>();

    protected override void Update()
    {
        if (shooter == null || Time.TimeScale == 0f || GameEvents.IsMapOpen)
        {
            return;
        }

        var direct = Array.FindIndex(DirectKeys, Input.GetKeyDown);
        if (direct >= 0)
        {
            shooter.SelectWeapon(direct);
        }
        else if (Input.MouseScrollDelta < 0f || Input.GetActionDown(GameActions.NextWeapon))
        {
            shooter.SwitchWeapon(true);
        }
        else if (Input.MouseScrollDelta > 0f || Input.GetActionDown(GameActions.PreviousWeapon))
        {
            shooter.SwitchWeapon(false);
        }
    }
}
