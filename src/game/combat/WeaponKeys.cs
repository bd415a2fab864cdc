using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Combat;

/// <summary>
/// Desktop weapon switching for the <see cref="Shooter"/> on the same object: Q (previous) and E (next), as the HUD's
/// weapon arrows do (the HUD's keyboard turns the mouse wheel into the same switch). E opens a door instead while the
/// door button shows. Ignored while the game is paused.
/// </summary>
public sealed class WeaponKeys : Behaviour
{
    private Shooter? shooter;

    protected override void Awake() => shooter = GetComponent<Shooter>();

    protected override void Update()
    {
        if (shooter == null || Time.TimeScale == 0f)
        {
            return;
        }

        if (Input.GetKeyDown(Key.E) && UIManager.Instance?.doorBtn is not { ActiveSelf: true })
        {
            shooter.SwitchWeapon(true);
        }
        else if (Input.GetKeyDown(Key.Q))
        {
            shooter.SwitchWeapon(false);
        }
    }
}
