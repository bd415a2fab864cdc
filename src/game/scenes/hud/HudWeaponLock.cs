using Tukoburg.Game.Controls;
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The weapon lock on the on-foot controls: a padlock over the fire button (it takes the button's presses) and the
/// unlock button above it, both hidden until the shooter shows them for a locked weapon, and the add-ammunition
/// button beside the bullet read-out. They are wired to the scene's shooter.
/// </summary>
public static class HudWeaponLock
{
    public const string LockName = "WeaponLock";
    public const string UnlockName = "UnlockWeapon";
    public const string AddAmmoName = "AddAmmo";

    /// <summary>Where the fire button sits on the on-foot controls, and its diameter (reference units).</summary>
    public static readonly Vector2 FirePosition = new(-190f, 330f);
    public const float FireDiameter = 190f;

    private static readonly Color Shade = new(0.05f, 0.05f, 0.07f, 0.88f);

    /// <summary>Adds the lock overlay, the unlock button and the add-ammunition button to <paramref name="onFoot"/>.</summary>
    public static void Build(RectTransform onFoot, HudIcons icons)
    {
        var shooter = GameManager.Instance?.shooter;

        var cover = Image(LockName, onFoot, BottomRight, FirePosition, new Vector2(FireDiameter, FireDiameter), icons.Disc, Shade, raycast: true);
        cover.RectTransform.Pivot = Centre;
        Image("Padlock", cover.RectTransform, Centre, new Vector2(0f, 14f), new Vector2(96f, 96f), icons.Padlock, Accent);
        Label("LockedCaption", cover.RectTransform, Centre, new Vector2(0f, -54f), new Vector2(180f, 36f), "LOCKED", 30f, TextAnchor.MiddleCenter, Color.White);
        cover.GameObject.SetActive(false);

        var unlock = TextButton(UnlockName, onFoot, BottomRight, FirePosition + new Vector2(0f, 160f), new Vector2(250f, 84f), "UNLOCK", icons, () => shooter?.UnLockClick());
        unlock.GameObject.GetComponent<RectTransform>()!.Pivot = Centre;
        var caption = unlock.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
        caption.RectTransform.AnchoredPosition = new Vector2(26f, 0f);
        caption.Color = Accent;
        Image("Video", unlock.GameObject.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(52f, 52f), icons.Video, Accent).RectTransform.Pivot = Centre;
        KeyBadge(unlock.GameObject.GetComponent<RectTransform>()!, GameActions.Unlock, icons);
        unlock.GameObject.SetActive(false);

        var addAmmo = IconButton(AddAmmoName, onFoot, BottomRight, new Vector2(-70f, 180f), 84f, icons.Plus, icons, () => shooter?.AddBulletClick(), GameActions.AddAmmo, Accent);
        addAmmo.GameObject.Transform.Find("Icon")!.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        if (shooter != null)
        {
            shooter.LockWeaponUIObj = cover.GameObject;
            shooter.UnLockWeaponBtnObj = unlock.GameObject;
        }
    }

}
