namespace Tukoburg.Game.Content.Pictures;

/// <summary>The menu's icons: white glyphs for buttons, and the three social sites' badges in colour.</summary>
public enum IconKind
{
    Play,
    Gear,
    Person,
    Chat,
    Power,
    Bird,
    Video,
    Camera,
}
