using System.Globalization;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.UI;

/// <summary>
/// The HUD's read-outs and notices: money, wanted level, health, bullets, slow motion, messages, game over, the context
/// buttons' visibility, the frame-rate counter and the stunt line.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The money read-out shows the wallet; without a bank nothing changes.</summary>
    public void UpdateMoneyText()
    {
        if (Bank.Instance is { } bank)
        {
            moneyText.Value = MoneyLabel(bank.MyMoney);
        }
    }

    public void UpdateWantedText(int level) => wantedText.Value = level.ToString(CultureInfo.InvariantCulture) + "/5";

    /// <summary>
    /// Fills the bar to <paramref name="health"/> / 100; a hit (damage above 0) also flashes the screen red.
    /// </summary>
    public void UpdateHealthBar(int health, int damage)
    {
        healthBarImg.FillAmount = health / 100f;
        if (damage > 0)
        {
            hudAnimator.SetTrigger("Hurt");
        }
    }

    public void UpdateBulletCounterText(string text) => bulletCountText.Value = text;

    public void HighlightSlowMo(bool on)
    {
        SlowMoBTN.Color = on ? Color.Yellow : Color.White;
        slowMoTxt.SetActive(on);
    }

    public void UpdateSlowMoTimer(float energy) => slowMoSlider.FillAmount = energy / FullSlowMoEnergy;

    public void ResetRewardText() => moneyAddedText.Value = "";

    public void Flash() => hudAnimator.SetTrigger("Flash");

    /// <summary>Pops up the save notice as it was last set.</summary>
    public void ShowMessage() => hudAnimator.SetTrigger("ShowMsg");

    /// <summary>Pops up the save notice: "Game saved" when <paramref name="saved"/>, else "Could not save".</summary>
    public void ShowSaveResult(bool saved)
    {
        if (savedNoticeText != null)
        {
            savedNoticeText.Value = saved ? SavedText : SaveFailedText;
        }

        if (savedNoticeBox != null)
        {
            savedNoticeBox.Color = saved ? SavedColor : SaveFailedColor;
        }

        ShowMessage();
    }

    /// <summary>Pops up <paramref name="text"/> in a random bright colour.</summary>
    public void ShowOtherMessage(string text)
    {
        actionText.Color = RandomBrightColor();
        actionText.Value = text;
        hudAnimator.SetTrigger("AT");
    }

    public void ShowActionMessage(bool headshot)
    {
        if (headshot)
        {
            ShowOtherMessage(HeadshotText);
        }
        else if (actionMsgs.Count > 0)
        {
            ShowOtherMessage(GameRandom.Pick(actionMsgs));
        }
    }

    public void GameOver()
    {
        hudAnimator.SetTrigger("GameOver");
        IsGameOver = true;
        if (gameOverMsgs.Count > 0)
        {
            gameOverTxt.Value = GameRandom.Pick(gameOverMsgs);
        }
    }

    /// <summary>
    /// Selfie mode hides the controls layer, the map layer and the read-outs, and shows the selfie controls.
    /// </summary>
    public void EnableSelfieUI(bool on)
    {
        FPSControls.Transform.Parent?.GameObject.SetActive(!on);
        Map.Transform.Parent?.GameObject.SetActive(!on);
        Hud.SetActive(!on);
        selfieUi?.SetActive(on);
    }

    public void ShowMoneyButton(bool show) => moneyButton.SetActive(show);

    public void ShowDriveButton(bool show) => driveButton.SetActive(show);

    public void ShowWeaponBuyButton(bool show) => weaponBuyButton.SetActive(show);

    public void ShowAmmoBuyButton(bool show) => ammoButton.SetActive(show);

    public void ShowGrabButton(bool show) => grabBtn.SetActive(show);

    public void ShowDoorButton(bool show) => doorBtn.SetActive(show);

    public void ShowGarageButtonButton(bool show) => garageBtn.SetActive(show);

    public void ShowNosButton(bool show) => nosButton.SetActive(show);

    /// <summary>Writes the frame rate counted since the last refresh.</summary>
    public void UpdateFPS()
    {
        fps.Value = (framesSinceFpsUpdate * fpsUpdateFrequency).ToString(CultureInfo.InvariantCulture);
        framesSinceFpsUpdate = 0;
    }

    /// <summary>
    /// Shows the stunt the detector reports (<paramref name="stuntString"/>, empty when none) and keeps the last name on
    /// screen for two seconds of game time after it stops; called each frame while a stunt detector is set.
    /// </summary>
    public void ShowStuntName(string stuntString)
    {
        var performing = !string.IsNullOrEmpty(stuntString);
        stuntTextHold = performing ? StuntNameHoldSeconds : MathF.Max(0f, stuntTextHold - Time.DeltaTime);
        if (stuntTextHold == 0f)
        {
            stuntTxt.Value = "";
        }
        else if (performing)
        {
            stuntTxt.Value = stuntString;
        }
    }

    /// <summary>Hue, saturation and value each uniform in 0.5..1, opaque.</summary>
    private static Color RandomBrightColor()
    {
        var h = GameRandom.Range(0.5f, 1f);
        var s = GameRandom.Range(0.5f, 1f);
        var v = GameRandom.Range(0.5f, 1f);
        return HsvToRgb(h, s, v);
    }

    private static Color HsvToRgb(float h, float s, float v)
    {
        var sector = h * 6f;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
