using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Game.Weapons;

/// <summary>Puts the prefab's rocket, launched 1 m ahead of the eye, on a rig's shooter.</summary>
internal static class RocketRig
{
    public static Shooter ArmLauncher(WeaponRig rig, Weapon launcher)
    {
        var spawn = new GameObject("RocketSpawn", rig.Eye.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var rocket = RocketPrefab.Build(spawn.Transform, WeaponEffects.Blast());
        var shooter = rig.Arm(launcher);
        shooter.rocket = rocket;
        return shooter;
    }
}
