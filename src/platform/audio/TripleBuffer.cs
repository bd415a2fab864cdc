namespace Tukoburg.Platform.Audio;

/// <summary>
/// Hands the newest of a stream of values from one writer thread to one reader thread without locks: the writer fills
/// <see cref="Writing"/> and publishes it, the reader takes the newest published value. Nothing is allocated after
/// creation; values the reader never saw are simply overwritten.
/// </summary>
internal sealed class TripleBuffer<T> where T : class
{
    private const int Fresh = 4;
    private readonly T[] items;
    private int writeIndex;
    private int readIndex = 1;
    private int shared = 2;

    public TripleBuffer(Func<T> create) => items = [create(), create(), create()];

    /// <summary>The value the writer fills next (writer thread only).</summary>
    public T Writing => items[writeIndex];

    /// <summary>Makes <see cref="Writing"/> the newest value and gives the writer another one to fill.</summary>
    public void Publish() => writeIndex = Interlocked.Exchange(ref shared, writeIndex | Fresh) & 3;

    /// <summary>The newest published value (reader thread only); the same as last time when nothing new came.</summary>
    public T Read()
    {
        if ((Volatile.Read(ref shared) & Fresh) != 0)
        {
            readIndex = Interlocked.Exchange(ref shared, readIndex) & 3;
        }

        return items[readIndex];
    }
}
