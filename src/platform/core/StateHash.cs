using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>
/// A 64-bit FNV-1a fingerprint built value by value (each value as its little-endian bytes, floats by their bits), for
/// checking that a replayed run ends in exactly the state it did before.
/// </summary>
public sealed class StateHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The fingerprint of everything added so far.</summary>
    public ulong Value { get; private set; } = OffsetBasis;

    public void Add(uint value)
    {
        var h = Value;
        for (var i = 0; i < 4; i++)
        {
            h ^= (byte)(value >> (8 * i));
            h *= Prime;
        }

        Value = h;
    }

    public void Add(int value) => Add((uint)value);

    public void Add(bool value) => Add(value ? 1u : 0u);

    /// <summary>Adds the float's bits, so −0 and +0 or two NaNs of other payloads differ.</summary>
    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    /// <summary>Adds each UTF-16 unit of <paramref name="text"/> (nothing for null).</summary>
    public void Add(string? text)
    {
        foreach (var c in text ?? "")
        {
            Add((uint)c);
        }
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }
}
