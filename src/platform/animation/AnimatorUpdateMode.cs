namespace Tukoburg.Platform.Animation;

/// <summary>Which clock steps an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: slows with slow motion, stops while paused.</summary>
    Normal,

    /// <summary>Real frame time: keeps running while the game is paused (HUD and menu animations).</summary>
    UnscaledTime,
}
