using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Player;

/// <summary>
/// Sits on the first-person camera. Ten times a second (game time) it looks along the view and picks the one context
/// button the HUD shows for what is ahead — pick up money, buy a weapon, buy ammunition, grab, open a door, enter a
/// property — and it finds the object that the grab and door buttons act on.
/// </summary>
public sealed class Grabber : Behaviour
{
    /// <summary>Seconds between two looks (game time).</summary>
    public const float CheckPeriod = 0.1f;

    /// <summary>The button ray starts this far in front of the camera, metres, so it never meets the player's own body.</summary>
    public const float ButtonRayStart = 1f;

    /// <summary>Name of the bare hand's weapon object: only the bare hand grabs.</summary>
    public const string BareHandName = "Slap_Rig";

    /// <summary>Reach of both view rays, metres.</summary>
    public int grabDistance = 20;

    /// <summary>Layers the grab and door ray sees.</summary>
    public int grabLayer = Physics.DefaultRaycastLayers;

    /// <summary>The player holds an object (set and cleared by the player controller).</summary>
    public bool IsGrabbing;

    /// <summary>The object of the collider the camera looks at within <see cref="grabDistance"/> on <see cref="grabLayer"/>, or null.</summary>
    public GameObject? GetObjectInView() =>
        Physics.Raycast(Transform.Position, Transform.Forward, out var hit, grabDistance, grabLayer) ? hit.Collider.GameObject : null;

    /// <summary>
    /// Shows the context button for what is in view, and hides the others. While something is held the grab button
    /// stays up (to let go) and the rest are left as they are.
    /// </summary>
    public void CheckPickup()
    {
        if (GameEvents.Hud is not { } hud)
        {
            return;
        }

        if (IsGrabbing)
        {
            hud.ViewChanged(ContextButton.Grab, holding: true);
            return;
        }

        var forward = Transform.Forward;
        // Ordinary casts skip the ignore-raycast layer, where the trigger volumes live, so a volume never hides what is inside it.
        var tag = Physics.Raycast(Transform.Position + (forward * ButtonRayStart), forward, out var hit, grabDistance) ? hit.Collider.Tag : null;
        var button = ButtonFor(tag, GameManager.Instance?.shooter?.CurrentGun);
        hud.ViewChanged(button, holding: false);
    }

    protected override void Start() => InvokeRepeating(CheckPickup, CheckPeriod, CheckPeriod);

    private static ContextButton ButtonFor(string? tag, Weapon? gun)
    {
        var kind = gun?.type;
        return tag switch
        {
            GameTags.Money => ContextButton.Money,
            GameTags.GunShop => ContextButton.WeaponBuy,
            GameTags.Ammo when kind is not (WeaponType.Grenade or WeaponType.Hand) => ContextButton.AmmoBuy,
            GameTags.Grenades when kind is WeaponType.Grenade => ContextButton.AmmoBuy,
            GameTags.PhysicsProp or GameTags.Npc when gun != null && gun.Name == BareHandName => ContextButton.Grab,
            GameTags.HouseDoor => ContextButton.Door,
            GameTags.Property => ContextButton.Garage,
            _ => ContextButton.None,
        };
    }
}
