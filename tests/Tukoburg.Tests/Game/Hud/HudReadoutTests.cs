/*
 * Checks what the HUD shows for values handed to it: money, wanted level, health, slow motion,
 * messages, frame rate, stunt names, minimap and context buttons. Most tests call one update
 * method on rig.Ui and read the text, fill or position it sets. Where an animation or timer is
 * involved, the rig runs the world for a set time and the group's alpha or text is read at moments
 * on both sides of the change. The last test goes through the host bridge and its message channel
 * instead.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Host;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

[Collection(EngineCollection.Name)]
public sealed class HudReadoutTests
{
    [Theory]
    [InlineData(0, "0$")]
    [InlineData(1234567, "1234567$")]
    public void MoneyLabel_Amount_DigitsWithoutGroupingThenDollar(int money, string expected) =>
        Assert.Equal(expected, UIManager.MoneyLabel(money));

    [Theory]
    [InlineData(0, "0/5")]
    [InlineData(5, "5/5")]
    public void UpdateWantedText_Level_ShowsLevelOutOfFive(int level, string expected)
    {
        using var rig = new HudRig();
        rig.Ui.UpdateWantedText(level);
        Assert.Equal(expected, rig.Ui.wantedText.Value);
    }

    [Fact]
    public void FreshHud_ShowsEmptyWalletAndNoWantedLevel()
    {
        using var rig = new HudRig();
        Assert.Equal("0$", rig.Ui.moneyText.Value);
        Assert.Equal("0/5", rig.Ui.wantedText.Value);
    }

    /// <summary>
    /// Both cases set health to 40 and so a fill of 0.4; only the damage argument decides about the
    /// flash, so a change without damage leaves the screen clear.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void UpdateHealthBar_FillsBarAndFlashesOnlyOnDamage(int damage, bool flashes)
    {
        using var rig = new HudRig();
        rig.Ui.UpdateHealthBar(40, damage);
        rig.World.Seconds(0.1f);
        Assert.Equal(0.4f, rig.Ui.healthBarImg.FillAmount, 3);
        // The flash is read at 0.1 s, when it must still be above 0.3, and again at 0.7 s, when it
        // must be gone.
        Assert.Equal(flashes, rig.GroupAlpha(HudAnimations.HurtPath) > 0.3f);
        rig.World.Seconds(0.6f);
        Assert.Equal(0f, rig.GroupAlpha(HudAnimations.HurtPath), 3);
    }

    [Fact]
    public void UpdateSlowMoTimer_HalfEnergy_FillsHalfTheBar()
    {
        using var rig = new HudRig();
        // Full energy is 20, so 10 fills the bar to 0.5.
        rig.Ui.UpdateSlowMoTimer(10f);
        Assert.Equal(0.5f, rig.Ui.slowMoSlider.FillAmount, 3);
    }

    [Fact]
    public void ShowActionMessage_Headshot_PopsUpInABrightColourThenFades()
    {
        using var rig = new HudRig();
        rig.Ui.ShowActionMessage(true);
        rig.World.Seconds(0.3f);
        Assert.Equal(UIManager.HeadshotText, rig.Ui.actionText.Value);
        Assert.True(rig.GroupAlpha(HudAnimations.ActionPath) > 0.9f);
        var c = rig.Ui.actionText.Color;
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        Assert.InRange(max, 0.5f, 1f);
        // The largest channel is the colour's brightness and (max - min) / max its saturation;
        // both must be at least a half. The 1e-4 allows for rounding right at the limit.
        Assert.InRange((max - min) / max, 0.5f - 1e-4f, 1f);
        rig.World.Seconds(1.5f);
        Assert.Equal(0f, rig.GroupAlpha(HudAnimations.ActionPath), 3);
    }

    [Fact]
    public void ShowActionMessage_OrdinaryKill_ShowsOneOfThePraiseLines()
    {
        using var rig = new HudRig();
        rig.Ui.ShowActionMessage(false);
        // The line is picked from a list, so the test asks for membership and not for one fixed
        // text.
        Assert.Contains(rig.Ui.actionText.Value, rig.Ui.actionMsgs);
    }

    [Fact]
    public void GameOver_ShowsAGameOverLineAndFadesTheScreenIn()
    {
        using var rig = new HudRig();
        rig.Ui.GameOver();
        rig.World.Seconds(1.5f);
        Assert.Contains(rig.Ui.gameOverTxt.Value, rig.Ui.gameOverMsgs);
        Assert.Equal(1f, rig.GroupAlpha(HudAnimations.GameOverPath), 3);
    }

    [Theory]
    [InlineData(1f / 60f, "60")]
    [InlineData(1f / 30f, "30")]
    public void UpdateFPS_CountsFramesTwiceASecondAsAWholeNumber(float frame, string expected)
    {
        using var rig = new HudRig();
        // The counter renews its text each half second, so 1.1 s covers two full counts; at 1/60 s
        // a frame, 30 frames in half a second read as 60.
        rig.World.Seconds(1.1f, frame);
        Assert.Equal(expected, rig.Ui.fps.Value);
    }

    /// <summary>
    /// Null stands for a setting that was never stored, which must hide the counter just as a
    /// stored 0 does.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void FrameRateCounter_ShowsOnlyWhileTheSettingIsOn(int? storedSetting, bool shown)
    {
        using var rig = new HudRig(fpsSetting: storedSetting);
        rig.World.Seconds(1.1f);
        Assert.Equal(shown, rig.Ui.fps.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, rig.Ui.fpsRow!.ActiveInHierarchy);
    }

    [Fact]
    public void ShowStuntName_NameStaysTwoSecondsAfterItStopsAndANewOneReplacesItAtOnce()
    {
        using var rig = new HudRig();
        // Reports a name once per frame for the given time, an empty name meaning that no stunt is
        // running. Taking 1e-4 off the limit keeps rounding in the summed time from adding an
        // extra frame.
        void Feed(string name, float seconds)
        {
            for (var t = 0f; t < seconds - 1e-4f; t += TestWorld.DefaultFrame)
            {
                rig.World.Frames(1);
                rig.Ui.ShowStuntName(name);
            }
        }

        Feed("Flip", 0.5f);
        // Still under the two seconds, so the old name stands; a new name then replaces it within
        // a single frame.
        Feed("", 1.9f);
        Assert.Equal("Flip", rig.Ui.stuntTxt.Value);
        Feed("Jump", TestWorld.DefaultFrame);
        Assert.Equal("Jump", rig.Ui.stuntTxt.Value);
        Feed("", 1.95f);
        Assert.Equal("Jump", rig.Ui.stuntTxt.Value);
        // Brings the time since "Jump" ended from 1.95 s to 2.05 s, just past the limit, so the
        // text clears.
        Feed("", 0.1f);
        Assert.Equal("", rig.Ui.stuntTxt.Value);
    }

    [Fact]
    public void MiniMap_FollowsAndTurnsWithThePlayer()
    {
        using var rig = new HudRig(new Vector3(100f, 1f, -50f), 90f);
        rig.World.Frames(1);
        var p = rig.Player.Transform.Position;
        // The minimap moves against the player by 1.285 per world unit, so x = 100 gives about
        // -128.5 and z = -50 about 64.25. The position is read back after the frame, in case the
        // player has moved.
        Assert.Equal(new Vector2(p.X, p.Z) * -1.285f, rig.Ui.miniMap.AnchoredPosition);
        Assert.Equal(90f, rig.Ui.miniMapRotAnchor.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void ContextButtons_ShownOnesStackWithoutGaps()
    {
        using var rig = new HudRig();
        rig.Ui.ShowDriveButton(true);
        rig.Ui.ShowDoorButton(true);
        rig.World.Frames(1);
        var drive = rig.Ui.driveButton.GetComponent<Tukoburg.Platform.UI.RectTransform>()!.AnchoredPosition;
        var door = rig.Ui.doorBtn.GetComponent<Tukoburg.Platform.UI.RectTransform>()!.AnchoredPosition;
        Assert.Equal(0f, drive.Y);
        // The door button sits below the drive button, yet less than 200 down, so hidden buttons
        // between them would take up no room.
        Assert.True(door.Y < drive.Y && door.Y > -200f);
    }

    [Fact]
    public void BoostVideo_HostCallBack_HidesTheVideoButton()
    {
        using var rig = new HudRig();
        var host = new RecordingHost();
        HostBridge.Activity = host;
        try
        {
            // Only asks the host for the video. RecordingHost just notes the call, so the test
            // sends the answer itself, addressed by object name and method name.
            rig.Ui.ShowVideoAD();
            HostMessageChannel.Send(HudBuilder.RootName, nameof(UIManager.BoostVideo_CallBack));
            // The message waits in the channel until a frame delivers it, and only then does the
            // button disappear.
            rig.World.Frames(1);
            Assert.Equal(["UnLockBoost"], host.Calls);
            Assert.False(rig.Ui.videoButton.ActiveSelf);
        }
        finally
        {
            HostBridge.Activity = null;
        }
    }
}
