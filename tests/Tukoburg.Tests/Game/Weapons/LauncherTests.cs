/*
 * Follows the launcher's rounds from reserve to tube to rocket. The constructor selects the
 * launcher and lets two frames pass, so each test starts with it in hand. Rockets are counted in
 * the scene, and the counts are weighed against the loaded rounds and the reserve.
 */
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Weapons;

/// <summary>The built arsenal's launcher: every round it takes from the reserve is fired or stays loaded, one gap apart.</summary>
[Collection(EngineCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    private readonly WeaponRig rig = new();
    private readonly Shooter shooter;
    private readonly Weapon launcher;

    public LauncherTests()
    {
        shooter = ArsenalPrefab.AddTo(rig.Eye.Transform, null, rig.Fire);
        rig.World.Frames(1);
        shooter.SelectWeapon(shooter.Guns.FindIndex(g => g.type == WeaponType.launcher));
        launcher = shooter.CurrentGun!;
        rig.World.Frames(2);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    public void HeldFire_SpendsEveryRoundOnARocket_OneGapApart(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        var reserve = launcher.ammo;
        var loaded = launcher.loadedBullets;
        var launches = new List<float>();
        rig.Press();
        for (var i = 0; i < 8 * framesPerSecond; i++)
        {
            var before = FlyingRockets();
            rig.World.Frames(1, frame);
            if (FlyingRockets() > before)
            {
                launches.Add(i * frame);
            }
        }

        rig.Release();
        // Two more seconds exceed the gap, so the round after the last shot is loaded before the
        // books are balanced. Starting with one loaded, five launches and one loaded at the end
        // mean 5 + 1 - 1 = 5 taken from the reserve.
        rig.World.Seconds(2f, frame);

        // Launches at 0 s and then one gap (1.6 s) apart: five in eight seconds.
        Assert.Equal(5, launches.Count);
        var taken = reserve - launcher.ammo;
        Assert.Equal(launches.Count + launcher.loadedBullets - loaded, taken);
        Assert.Equal(1, launcher.loadedBullets);
        for (var i = 1; i < launches.Count; i++)
        {
            Assert.InRange(launches[i] - launches[i - 1], launcher.timeGap, launcher.timeGap + (2.5f * frame));
        }
    }

    [Fact]
    public void PutAwayAndTakenBackWithinTheGap_LosesNoRound_AndTheNextRocketStillComesOneGapAfterTheShot()
    {
        var reserve = launcher.ammo;
        rig.Press();
        rig.World.Frames(1);
        rig.Release();
        Assert.Single(Scene.FindAll<Rocket>());
        Assert.Equal(0, launcher.loadedBullets);

        // The gap must run on while the launcher is away. From the shot to the last check over 1.7
        // s pass, more than the 1.6 s gap; had the gap begun anew on taking it back, the final 1.2
        // s would be too short.
        rig.World.Seconds(0.5f);
        shooter.SwitchWeapon(true);
        rig.World.Frames(2);
        shooter.SwitchWeapon(false);
        rig.World.Frames(2);
        Assert.Same(launcher, shooter.CurrentGun);
        Assert.Equal(0, launcher.loadedBullets);

        rig.World.Seconds(1.2f);

        Assert.Equal(1, launcher.loadedBullets);
        Assert.Equal(reserve - 1, launcher.ammo);
        Assert.True(launcher.fakeRocket!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The launcher's unfired rocket must not be counted, as the first launch has to raise the
    /// number.
    /// </summary>
    private static int FlyingRockets() => Scene.FindAll<Rocket>().Count;
}
