namespace Tukoburg.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; symmetric, all pairs collide at first.</summary>
internal sealed class CollisionMatrix
{
    private readonly uint[] masks = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public bool Collide(int a, int b) => (masks[a] & (1u << b)) != 0;

    /// <summary>The layers that collide with <paramref name="layer"/>, as a bit mask.</summary>
    public int MaskFor(int layer) => unchecked((int)masks[layer]);

    public void Ignore(int a, int b, bool ignore)
    {
        if (ignore)
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        else
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
    }
}
