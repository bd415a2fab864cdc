/*
 * Checks the frost layer's opacity as it fades with the ShowFx flag, set either through the pause
 * menu or directly through the player's BlurCam. The fade is sampled partway and at its end, and
 * must move on although the game is paused.
 */
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

[Collection(EngineCollection.Name)]
public sealed class PauseFrostTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_FrostFollowsTheViewsShowFx_WhileTheClockStands(bool inTheCar)
    {
        using var rig = new HudRig();
        Animator? cameraAnimator = null;
        if (inTheCar)
        {
            // In the car, the flag is expected on the main camera's animator, so the test supplies
            // one whose controller has the ShowFx parameter.
            cameraAnimator = Camera.Main!.GameObject.AddComponent<Animator>();
            cameraAnimator.Controller = new AnimatorController("Car camera").AddBool("ShowFx");
            rig.Hub.InTheCar = true;
        }

        Assert.Equal(0f, rig.GroupAlpha(HudWindows.FrostPath));
        rig.Ui.PauseGame();
        rig.World.Seconds(0.1f);
        var halfway = rig.GroupAlpha(HudWindows.FrostPath);
        // The wide range asks just for a fade in progress after 0.1 s, not for a jump to either
        // end or an exact curve.
        Assert.InRange(halfway, 0.05f, 0.95f);
        rig.World.Seconds(0.5f);
        Assert.Equal(1f, rig.GroupAlpha(HudWindows.FrostPath));
        if (cameraAnimator != null)
        {
            Assert.True(cameraAnimator.GetBool("ShowFx"));
        }

        rig.Ui.ResumeGame();
        rig.World.Seconds(0.5f);
        Assert.Equal(0f, rig.GroupAlpha(HudWindows.FrostPath));
    }

    [Fact]
    public void ShowFx_SetDirectlyOnThePlayer_DrivesTheFrostWithoutThePauseMenu()
    {
        using var rig = new HudRig();
        rig.Player.BlurCam(true);
        rig.World.Seconds(0.5f);
        Assert.Equal(1f, rig.GroupAlpha(HudWindows.FrostPath));
        // The pause menu must stay invisible, which proves that the frost does not depend on it.
        Assert.Equal(0f, rig.GroupAlpha(HudAnimations.PausePath));
    }
}
