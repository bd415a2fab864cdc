namespace Tukoburg.Platform.Audio;

/// <summary>One frame's worth of voice states, or of voice reports, for slots 0 to <see cref="Count"/> − 1.</summary>
internal sealed class VoiceSnapshot<T>(int capacity) where T : struct
{
    public T[] Slots { get; } = new T[capacity];

    public int Count { get; set; }
}
