namespace Tukoburg.Game.Player;

/// <summary>Which gamepad trigger, if any, also holds an on-screen button.</summary>
public enum TriggerSide
{
    None,
    Left,
    Right,
}
