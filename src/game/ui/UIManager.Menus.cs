using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Game.UI;

/// <summary>
/// The HUD's windows and the calls behind them: tutorial, pause and resume, the way back to the menu, saving, the
/// phone, and the advert and video buttons.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Money of the free-money video.</summary>
    public const int VideoReward = 200;

    /// <summary>Game time back to normal after the stunt help.</summary>
    public void HideStuntHelp() => GameSpeed.Reset();

    public void ShowTutorial(bool show) => Tutorial.SetActive(show);

    /// <summary>
    /// Moves <paramref name="step"/> pages through the tutorial, staying within the first and last page.
    /// </summary>
    public void NavTutorial(int step)
    {
        if (tutPages.Count == 0)
        {
            return;
        }

        tutPages[Math.Clamp(tutorialPage, 0, tutPages.Count - 1)].SetActive(false);
        tutorialPage = Math.Clamp(tutorialPage + step, 0, tutPages.Count - 1);
        tutPages[tutorialPage].SetActive(true);
    }

    public void PauseGame()
    {
        Log.Info("暂停");
        AndroidTool.single.Ad2Func();
        hudAnimator.SetBool("Pause", true);
        Time.TimeScale = 0f;
        GameManager.Instance?.BlurCams(true);
    }

    public void ResumeGame()
    {
        ClosePauseWindows();
        hudAnimator.SetBool("Pause", false);
        GameSpeed.Reset();
        GameManager.Instance?.BlurCams(false);
    }

    public void GoToMenu()
    {
        GameSpeed.Reset();
        Engine.Current.Scenes.LoadScene(0);
        Log.Info("转到菜单");
        AndroidTool.single.Ad2Func();
    }

    /// <summary>Saves everything, then shows whether that worked.</summary>
    public void SaveGame() => SaveAndShow();

    /// <summary>Saves everything, shows how it went and returns whether every file was written.</summary>
    private bool SaveAndShow()
    {
        var saved = Inventory.Instance?.SaveGameAll() ?? false;
        ShowSaveResult(saved);
        return saved;
    }

    /// <summary>Puts the phone up or down, with an interstitial advert.</summary>
    public void ShowMobile(bool up)
    {
        Log.Info("打开手机");
        AndroidTool.single.Ad2Func();
        ShowMobileExit(up);
    }

    /// <summary>Puts the phone up or down without the log line and the advert.</summary>
    public void ShowMobileExit(bool up)
    {
        hudAnimator.SetBool("ShowMob", up);
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.woosh);
            if (!up)
            {
                bank.PlayGlobalAudio(bank.DigiButton);
            }
        }

        if (Bank.Instance is { } wallet)
        {
            dateTxt.Value = wallet.GetTime();
        }
    }

    public void DigitalButtonSound()
    {
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.DigiButton);
        }
    }

    public void AddAD() => AndroidTool.single.Ad2Func();

    /// <summary>
    /// Asks the host for the free-money video; the reward comes with <see cref="AddMoneyClickCallBack"/>.
    /// </summary>
    public void AddMoneyClick()
    {
        Log.Info("调用");
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, AddMoneyClickCallBack);
    }

    /// <summary>The reward of the free-money video.</summary>
    public void AddMoneyClickCallBack()
    {
        Log.Info("加钱成功");
        Bank.Instance?.CollectMoney(VideoReward);
        UpdateMoneyText();
    }

    /// <summary>Asks the host for the boost video; the host answers with <see cref="BoostVideo_CallBack"/>.</summary>
    public void ShowVideoAD()
    {
        Log.Info("解锁boost");
        HostBridge.Call("UnLockBoost");
    }

    [HostCallback]
    public void BoostVideo_CallBack() => videoButton.SetActive(false);

    /// <summary>
    /// Escape: pause while the game runs; with the map open, close it and let time run; with a window over the pause
    /// menu (settings, a question), close that; else resume.
    /// </summary>
    public void EscapePressed()
    {
        if (Time.TimeScale == 0f && MenuNavigator.TryBack())
        {
            return;
        }

        if (Time.TimeScale != 0f)
        {
            PauseGame();
        }
        else if (Map.ActiveSelf)
        {
            OpenMap(false);
        }
        else
        {
            ResumeGame();
        }
    }
}
