using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Combat;

/// <summary>
/// Desktop weapon switching for the <see cref="Shooter"/> on the same object: the mouse wheel, or Q (previous) and E
/// (next), as the HUD's weapon arrows do. Ignored while the game is paused.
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

        var wheel = Input.MouseScrollDelta;
        if (wheel > 0f || Input.GetKeyDown(Key.E))
        {
            shooter.SwitchWeapon(true);
        }
        else if (wheel < 0f || Input.GetKeyDown(Key.Q))
        {
            shooter.SwitchWeapon(false);
        }
    }
}
