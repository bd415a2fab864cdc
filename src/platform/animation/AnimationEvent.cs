namespace Tukoburg.Platform.Animation;

/// <summary>
/// A call made by a clip when playback passes <see cref="NormalizedTime"/> (0..1 of the clip): the public method
/// <see cref="FunctionName"/> of every component on the animator's object that has it, with no argument or with
/// <see cref="Argument"/> (a float, int, string or object). Runs on the main thread while animators are stepped.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float normalizedTime, string functionName, object? argument = null)
    {
        NormalizedTime = Math.Clamp(normalizedTime, 0f, 1f);
        FunctionName = functionName;
        Argument = argument;
    }

    public float NormalizedTime { get; }

    public string FunctionName { get; }

    /// <summary>Null for a call without an argument.</summary>
    public object? Argument { get; }
}
