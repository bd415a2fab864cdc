namespace Tukoburg.Platform.Animation;

/// <summary>One test of a transition on the parameter called <paramref name="Parameter"/>.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
