/*
 * Fires the pistol at a radio or a light switch straight ahead and checks the outcome on the sound
 * bank, the music note particles and the lamp. Shots run the whole path from the shooter to the
 * interactable; the last test calls Interact itself. A target is built first and given a frame,
 * then the weapon is wielded and fired, because the shot must find the object in the world.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Interaction;

/// <summary>Shooting the radio and the light switch ("Act"): the shot reaches the interactable, which plays or toggles.</summary>
[Collection(EngineCollection.Name)]
public sealed class InteractableTests : IDisposable
{
    private readonly InteractionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void RadioShot_PlaysATuneOnTheBankWithMusicNotesWhereTheShotLanded()
    {
        var radio = RadioPrefab.Build(rig.Eye + new Vector3(0f, -0.15f, 3f), 0f);
        rig.World.Frames(1);
        rig.Wield("Pistol_Rig");
        rig.Shooter.Shoot();

        // The radio may pick any of its voices, so the assert accepts whichever of them is
        // sounding on the bank.
        Assert.Contains(rig.BankClips, radio.voices.Contains);
        var notes = rig.Fx.musicPs!;
        Assert.True(notes.IsPlaying);
        // The player looks along +Z, so the face he hits is half the radio's depth nearer than its
        // centre. The notes must sit there, at eye height, to two decimals.
        var hitFace = radio.Transform.Position.Z - (RadioPrefab.Size.Z * 0.5f);
        Assert.Equal(hitFace, notes.Transform.Position.Z, 2);
        Assert.Equal(rig.Eye.Y, notes.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void RadioNotes_RiseWhileTheTunePlays_AndStopWithIt_InSlowMotionToo(float slowMotion)
    {
        var radio = RadioPrefab.Build(rig.Eye + new Vector3(0f, -0.15f, 3f), 0f);
        // With a single voice left, the tune that will play, and therefore its length, is known in
        // advance.
        radio.voices = [radio.voices[0]];
        var tune = radio.voices[0];
        rig.World.Frames(1);
        rig.Wield("Pistol_Rig");
        if (slowMotion < 1f)
        {
            rig.Fx.SLowMo(slowMotion);
        }

        var notes = rig.Fx.musicPs!;
        Assert.NotNull(notes.Texture);
        rig.Shooter.Shoot();
        // Slow motion lowers the pitch, which stretches the tune: its length is divided by
        // SlowPitch, whatever time scale was asked for.
        var sounding = tune.Length / (slowMotion < 1f ? FxManager.SlowPitch : 1f);

        // The two checks lie 0.25 s before and 0.25 s after the computed end, so the notes must
        // stop together with the tune.
        rig.World.Seconds(sounding - 0.25f);
        Assert.True(notes.IsEmitting);
        Assert.True(notes.ParticleCount > 0);
        Assert.Contains(tune, rig.BankClips);

        rig.World.Seconds(0.5f);
        Assert.False(notes.IsEmitting);
        Assert.DoesNotContain(tune, rig.BankClips);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LightSwitchShots_TurnTheLampOffAndOnAgain_ClickingOnlyWhenItHasAClip(bool withClick)
    {
        var lamp = new GameObject("Lamp");
        var toggle = LightSwitchPrefab.Build(rig.Eye + new Vector3(0f, 0f, 3f), 0f, lamp);
        if (!withClick)
        {
            // An empty voice list must still toggle the lamp, silently and without logging an
            // error.
            toggle.voices = [];
        }

        rig.World.Frames(1);
        rig.Wield("Pistol_Rig");
        rig.Shooter.Shoot();
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(withClick, rig.BankClips.Contains(SoundLibrary.Tick));
        Assert.False(rig.Fx.musicPs!.IsPlaying);

        rig.World.Seconds(1f);
        rig.Shooter.Shoot();
        Assert.True(lamp.ActiveSelf);
        Assert.Empty(rig.World.Errors);
    }

    [Fact]
    public void Interactable_NeitherMusicNorSwitch_DoesNothing()
    {
        var lamp = new GameObject("Lamp");
        var inert = LightSwitchPrefab.Build(rig.Eye + new Vector3(0f, 0f, 3f), 0f, lamp);
        // With this flag off the interactable is neither kind, so Interact leaves the lamp lit and
        // plays no click, although the switch still has its clip.
        inert.switchLight = false;
        inert.Interact(Vector3.Zero);
        Assert.True(lamp.ActiveSelf);
        Assert.Empty(rig.BankClips);
    }
}
