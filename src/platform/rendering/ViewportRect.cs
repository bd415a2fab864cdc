namespace Tukoburg.Platform.Rendering;

/// <summary>The part of its target a camera draws into, in fractions of the target (0..1) from the bottom-left corner.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}
