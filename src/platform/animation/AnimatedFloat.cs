namespace Tukoburg.Platform.Animation;

/// <summary>
/// A float a clip can drive (a UI element's alpha, one channel of a text's colour...): <paramref name="Get"/> reads the
/// resting value once when an animator binds it, <paramref name="Set"/> writes the posed value each frame (main thread).
/// </summary>
public readonly record struct AnimatedFloat(Func<float> Get, Action<float> Set);
