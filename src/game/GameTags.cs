namespace Tukoburg.Game;

/// <summary>The tags the game's objects carry; collisions, triggers and searches tell objects apart by them.</summary>
public static class GameTags
{
    /// <summary>The walking player's body.</summary>
    public const string Player = "Player";

    /// <summary>A pedestrian or police officer's living body and hit volume.</summary>
    public const string People = "PPL";

    /// <summary>A person's ragdoll part.</summary>
    public const string Npc = "NPC";

    /// <summary>A vehicle's shell colliders.</summary>
    public const string Car = "Car";

    /// <summary>A vehicle's door zone: walking into it puts the vehicle in reach.</summary>
    public const string CarDoor = "CDoor";

    /// <summary>A traffic car's navigation helper.</summary>
    public const string CarNav = "CarNav";

    /// <summary>An interior zone, where people stay close to the player.</summary>
    public const string Interior = "Inter";

    /// <summary>The map marker's waypoint.</summary>
    public const string Finish = "Finish";

    /// <summary>A breakable fence panel.</summary>
    public const string Fence = "Fence";

    /// <summary>A save point's trigger volume.</summary>
    public const string SavePoint = "Save";

    /// <summary>A cash pick-up.</summary>
    public const string Money = "Money";

    /// <summary>An ammunition box.</summary>
    public const string Ammo = "Ammo";

    /// <summary>A box of grenades.</summary>
    public const string Grenades = "Nade";

    /// <summary>A gun shop's display.</summary>
    public const string GunShop = "WPN";

    /// <summary>A property dealer.</summary>
    public const string Property = "Propt";

    /// <summary>A loose physics prop the player can grab and push.</summary>
    public const string PhysicsProp = "Phzx";

    /// <summary>Something the player switches on and off: a radio, a light switch.</summary>
    public const string Activatable = "Act";

    /// <summary>A television.</summary>
    public const string Television = "Tv";

    /// <summary>A house door on its hinge.</summary>
    public const string HouseDoor = "HDoor";

    /// <summary>The walkable ground.</summary>
    public const string Ground = "Ground";

    /// <summary>A vehicle's tyre, which a shot deflates.</summary>
    public const string Wheel = "Wheel";
}
