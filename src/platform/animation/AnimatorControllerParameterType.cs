namespace Tukoburg.Platform.Animation;

/// <summary>The kind of a state machine parameter.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the one transition it fires resets.</summary>
    Trigger,
}
