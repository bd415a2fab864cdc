using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Weapons;

/// <summary>
/// First-person weapon models: templates to put under the player's camera (camera at the origin looking along +Z),
/// each with the player's arms, a "Weapon" child holding the weapon mesh and a "Muzzle" point where shots, throws and
/// rockets leave. The bare-hands rig is "Slap_Rig"; its muzzle is where a slap lands.
/// </summary>
public static class WeaponViewBuilder
{
    public const string MuzzleName = "Muzzle";

    public static GameObject Hands()
    {
        var rig = GameObject.CreateTemplate("Slap_Rig");
        FirstPersonArms.Add(rig.Transform, "RightArm", new Vector3(0.2f, -0.2f, 0.5f), new Vector3(-0.25f, 0.35f, 1f), open: true);
        FirstPersonArms.Add(rig.Transform, "LeftArm", new Vector3(-0.2f, -0.2f, 0.5f), new Vector3(0.25f, 0.35f, 1f), open: true);
        ArtObject.Child(rig.Transform, MuzzleName, new Vector3(0f, -0.1f, 0.85f));
        return rig;
    }

    public static GameObject Pistol() => Rig("Pistol_Rig", WeaponMeshes.Pistol, WeaponMeshes.PistolMuzzle, new Vector3(0.18f, -0.2f, 0.5f), QuaternionMath.Euler(-2f, -3f, 0f),
        new Vector3(0.18f, -0.2f, 0.5f), new Vector3(-0.35f, 0.45f, 1f), new Vector3(0.15f, -0.25f, 0.5f), new Vector3(0.6f, 0.3f, 1f));

    public static GameObject Rifle() => Rig("Rifle_Rig", WeaponMeshes.Rifle, WeaponMeshes.RifleMuzzle, new Vector3(0.16f, -0.2f, 0.3f), QuaternionMath.Euler(-1f, -2f, 0f),
        new Vector3(0.16f, -0.22f, 0.3f), new Vector3(-0.3f, 0.5f, 1f), new Vector3(0.15f, -0.22f, 0.62f), new Vector3(0.7f, 0.25f, 1f));

    public static GameObject Shotgun() => Rig("ShotGun_Rig", WeaponMeshes.Shotgun, WeaponMeshes.ShotgunMuzzle, new Vector3(0.17f, -0.2f, 0.3f), QuaternionMath.Euler(-1f, -2f, 0f),
        new Vector3(0.17f, -0.22f, 0.3f), new Vector3(-0.3f, 0.5f, 1f), new Vector3(0.16f, -0.21f, 0.68f), new Vector3(0.7f, 0.25f, 1f));

    public static GameObject Grenade()
    {
        var rig = GameObject.CreateTemplate("Grenade_Rig");
        var weapon = ArtObject.Child(rig.Transform, "Weapon", new Vector3(0.2f, -0.16f, 0.45f), WeaponMeshes.Grenade, ContentMaterials.For(Surface.Painted));
        ArtObject.Child(weapon.Transform, MuzzleName, Vector3.Zero);
        FirstPersonArms.Add(rig.Transform, "RightArm", new Vector3(0.2f, -0.19f, 0.43f), new Vector3(-0.2f, 0.6f, 1f));
        return rig;
    }

    public static GameObject Launcher() => Rig("Launcher_Rig", WeaponMeshes.Launcher, WeaponMeshes.LauncherMuzzle, new Vector3(0.21f, -0.24f, 0.34f), QuaternionMath.Euler(0f, -1.5f, 0f),
        new Vector3(0.21f, -0.26f, 0.34f), new Vector3(-0.3f, 0.55f, 1f), new Vector3(0.21f, -0.27f, 0.58f), new Vector3(0.65f, 0.45f, 1f));

    /// <summary>A rocket in flight, nose along +Z, with an "Exhaust" point at its tail for the trail.</summary>
    public static GameObject Rocket()
    {
        var rocket = GameObject.CreateTemplate("Rocket");
        ArtObject.Show(rocket, WeaponMeshes.Rocket, ContentMaterials.For(Surface.Painted));
        ArtObject.Child(rocket.Transform, "Exhaust", WeaponMeshes.RocketExhaust);
        return rocket;
    }

    private static GameObject Rig(string name, Mesh mesh, Vector3 muzzle, Vector3 grip, Quaternion aim, Vector3 rightHand, Vector3 rightDirection, Vector3 leftHand, Vector3 leftDirection)
    {
        var rig = GameObject.CreateTemplate(name);
        var weapon = ArtObject.Child(rig.Transform, "Weapon", grip, mesh, ContentMaterials.For(Surface.Painted), aim);
        ArtObject.Child(weapon.Transform, MuzzleName, muzzle);
        FirstPersonArms.Add(rig.Transform, "RightArm", rightHand, rightDirection);
        FirstPersonArms.Add(rig.Transform, "LeftArm", leftHand, leftDirection);
        return rig;
    }
}
