using Tukoburg.Game.Combat;
using Tukoburg.Platform.Audio;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>One weapon's values: gap between shots (s), view kick (degrees), field of view after a shot, damage, push, reach (m) and rounds.</summary>
internal readonly record struct GunStats(
    string Name, WeaponType Type, float TimeGap, float Recoil, float ShootFov, int Damage, int Force, int Range, int MagSize, int Ammo, int ShopAmmo, AudioClip? Bang)
{
    public void ApplyTo(Weapon weapon)
    {
        weapon.type = Type;
        weapon.timeGap = TimeGap;
        weapon.recoil = Recoil;
        weapon.shootFOV = ShootFov;
        weapon.gunDamage = Damage;
        weapon.damageForce = Force;
        weapon.range = Range;
        weapon.magSize = MagSize;
        weapon.ammo = Ammo;
        weapon.shopAmmo = ShopAmmo;
        weapon.bang = Bang;
    }
}
