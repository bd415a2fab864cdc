namespace Tukoburg.Game;

/// <summary>The physics layers of the game's objects, beside the engine's own ignore-raycast layer.</summary>
public static class GameLayers
{
    /// <summary>The walking player's body and main camera.</summary>
    public const int Player = 8;

    /// <summary>Living people's bodies and hit volumes.</summary>
    public const int People = 9;

    /// <summary>People's ragdoll parts.</summary>
    public const int Ragdoll = 10;
}
