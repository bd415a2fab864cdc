namespace Tukoburg.Platform.Animation;

/// <summary>
/// What a layer plays: the state's name, its unwrapped normalised time (1.25 = a quarter into the second pass),
/// the length of one pass in seconds, whether it loops, and the state's speed factor.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
