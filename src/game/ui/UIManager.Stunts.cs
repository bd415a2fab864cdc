using System.Globalization;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.UI;

/// <summary>The HUD's stunt side: the stunt-mode button, the stunt line under way and stunt score paid as money.</summary>
public sealed partial class UIManager
{
    /// <summary>Score gained per unit of money, the most money one report pays, and the gain that rings the till.</summary>
    public const float ScorePerMoney = 100f;
    public const int MaxStuntReward = 200;
    public const float CashSoundGain = 50f;

    /// <summary>The vertical gravity of the low-gravity cheat, under which stunt money is halved.</summary>
    public const float LowGravity = -2f;

    /// <summary>The score line shown when stunt mode is switched on.</summary>
    public const string StuntScoreStart = "Score: 0";


    /// <summary>The stunt detector whose line is shown (the vehicle in stunt mode), or none.</summary>
    public StuntDetect? stunter;

    /// <summary>The stunt-mode button: its face and the score line follow the new state.</summary>
    public void ActivateStuntMode()
    {
        var on = GameManager.Instance?.ActivateStunts() == true;
        stuntImg.Sprite = on ? stuntOn : stuntOff;
        stuntScoreText.Value = on ? StuntScoreStart : "";
    }

    /// <summary>
    /// Shows <paramref name="text"/> and pays the score gained since the last report in money: one per 100 points,
    /// at most 200 at a time, halved under low gravity; a gain above 50 rings the till.
    /// </summary>
    public void UpdateScore(string text, float score)
    {
        stuntScoreText.Value = text;
        var gain = score - lastStuntScore;
        if (gain > CashSoundGain && AudioManager.Instance is { } sounds)
        {
            sounds.PlayGlobalAudio(sounds.cash);
        }

        var reward = (int)(gain / ScorePerMoney);
        if (reward >= 1)
        {
            reward = Math.Min(reward, MaxStuntReward);
            if (Physics.Gravity.Y == LowGravity)
            {
                reward /= 2;
            }

            // Half of one is nothing: no money, no reward line and no flash for it.
            if (reward > 0 && Bank.Instance is { } bank)
            {
                bank.CollectMoney(reward);
                moneyAddedText.Value = "+ " + reward.ToString(CultureInfo.InvariantCulture);
                CancelInvoke(ResetRewardText);
                Invoke(ResetRewardText, 1f);
                Flash();
            }

            UpdateMoneyText();
        }

        lastStuntScore = score;
    }

    /// <summary>Each frame while a stunt detector is shown: its line, held two seconds after it ends.</summary>
    private void UpdateStuntLine()
    {
        if (stunter != null)
        {
            ShowStuntName(stunter.stuntString);
        }
    }

    /// <summary>Each vehicle's gain is measured from its own last report, so changing vehicles never loses stunt money.</summary>
    void IGameListener.StuntScored(string text, float score, StuntDetect source)
    {
        lastStuntScore = source.reportedScore;
        UpdateScore(text, score);
        source.reportedScore = score;
    }
}
