namespace Tukoburg.Platform.Animation;

/// <summary>A named parameter of an <see cref="AnimatorController"/> with the value an animator starts with.</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultValue = 0f);
