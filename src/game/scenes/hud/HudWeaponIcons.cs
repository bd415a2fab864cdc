using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The weapon in hand on the on-foot controls: a panel between the weapon arrows holding one icon per weapon of the
/// scene's shooter (<c>Weapon.icon</c>); the shooter shows the icon of the weapon it takes in hand and hides the others.
/// </summary>
public static class HudWeaponIcons
{
    public const string PanelName = "WeaponIcon";

    /// <summary>Centre of the panel on the on-foot controls (reference units from the bottom-right corner), with the arrows either side.</summary>
    public static readonly Vector2 PanelPosition = new(-545f, 78f);
    public static readonly Vector2 PanelSize = new(210f, 100f);
    public static readonly Vector2 PreviousArrowPosition = new(-695f, 78f);
    public static readonly Vector2 NextArrowPosition = new(-398f, 78f);

    private static readonly Vector2 IconSize = new(192f, 96f);

    public static void Build(RectTransform onFoot, HudIcons icons)
    {
        if (GameManager.Instance?.shooter is not { } shooter)
        {
            return;
        }

        var panel = Panel(PanelName, onFoot, BottomRight, PanelPosition, PanelSize, icons).RectTransform;
        panel.Pivot = Centre;
        var pictures = new WeaponIcons();
        foreach (var gun in shooter.Guns)
        {
            var icon = Image(gun.Name, panel, Centre, Vector2.Zero, IconSize, pictures.For(gun), Color.White);
            icon.RectTransform.Pivot = Centre;
            icon.GameObject.SetActive(gun == shooter.CurrentGun && gun.GameObject.ActiveSelf);
            gun.icon = icon.GameObject;
        }
    }
}
