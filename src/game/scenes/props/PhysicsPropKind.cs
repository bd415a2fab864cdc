namespace Tukoburg.Game.Scenes.Props;

/// <summary>The loose props of the streets that the player can push, shoot, grab and throw.</summary>
public enum PhysicsPropKind
{
    Crate,
    Barrel,
    Bin,
    Cone,
}
