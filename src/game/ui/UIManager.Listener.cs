/*
 * Passes game reports to the HUD through explicitly implemented interface members, which callers
 * reach only by way of IGameListener. Most forward straight to a HUD method; the map query and the
 * save request also return an answer to the caller.
 */
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.UI;

/// <summary>
/// The HUD's side of <see cref="GameEvents"/>: each fact the game reports, shown with the HUD's own operations.
/// </summary>
public sealed partial class UIManager : IGameListener
{
    bool IGameListener.IsMapOpen => Map is { ActiveSelf: true };

    void IGameListener.MoneyChanged() => UpdateMoneyText();

    void IGameListener.AmmoChanged(string counter) => UpdateBulletCounterText(counter);

    void IGameListener.SlowMotionChanged(bool on) => HighlightSlowMo(on);

    void IGameListener.SlowMotionEnergyChanged(float energy) => UpdateSlowMoTimer(energy);

    void IGameListener.HealthChanged(int health, int damage) => UpdateHealthBar(health, damage);

    void IGameListener.PlayerDied() => GameOver();

    /// <summary>
    /// False when a file was not written or no Inventory exists; the result is shown either way.
    /// </summary>
    bool IGameListener.SaveAsked() => SaveAndShow();

    void IGameListener.CarInReach(bool inReach) => ShowDriveButton(inReach);

    void IGameListener.LookBackOffered(bool offered)
    {
        if (Scene.Exists(backViewCamBtn))
        {
            backViewCamBtn.SetActive(offered);
        }
    }

    void IGameListener.ViewChanged(ContextButton button, bool holding)
    {
        // Returning here skips the calls below, so the other context buttons keep their last state
        // while something is held.
        if (holding)
        {
            ShowGrabButton(true);
            return;
        }

        // Each button is compared with the one value, so Money shows the money button and hides
        // the other five.
        ShowMoneyButton(button == ContextButton.Money);
        ShowWeaponBuyButton(button == ContextButton.WeaponBuy);
        ShowAmmoBuyButton(button == ContextButton.AmmoBuy);
        ShowGrabButton(button == ContextButton.Grab);
        ShowDoorButton(button == ContextButton.Door);
        ShowGarageButtonButton(button == ContextButton.Garage);
    }

    void IGameListener.PersonKilled(PersonKilled kill)
    {
        if (kill.ByPlayer)
        {
            ShowActionMessage(kill.Headshot);
        }
    }

    void IGameListener.WantedLevelChanged(int level) => UpdateWantedText(level);

    void IGameListener.Notice(string text) => ShowOtherMessage(text);
}
