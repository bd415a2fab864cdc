using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>A fingerprint of every live object's state, to check that a replayed run ends exactly where it did before.</summary>
public static class SceneState
{
    /// <summary>FNV-1a over each object's name, tag, layer, activity and world pose, in registry order.</summary>
    public static ulong Hash()
    {
        var h = 14695981039346656037UL;
        foreach (var go in Scene.AllObjects)
        {
            Mix(ref h, go.Name);
            Mix(ref h, go.Tag);
            Mix(ref h, (uint)go.Layer);
            Mix(ref h, go.ActiveInHierarchy ? 1u : 0u);
            Mix(ref h, go.Transform.Position);
            var r = go.Transform.Rotation;
            Mix(ref h, new Vector3(r.X, r.Y, r.Z));
            Mix(ref h, BitConverter.SingleToUInt32Bits(r.W));
            Mix(ref h, go.Transform.LossyScale);
        }

        return h;
    }

    private static void Mix(ref ulong h, string s)
    {
        foreach (var c in s)
        {
            Mix(ref h, c);
        }
    }

    private static void Mix(ref ulong h, Vector3 v)
    {
        Mix(ref h, BitConverter.SingleToUInt32Bits(v.X));
        Mix(ref h, BitConverter.SingleToUInt32Bits(v.Y));
        Mix(ref h, BitConverter.SingleToUInt32Bits(v.Z));
    }

    private static void Mix(ref ulong h, uint value)
    {
        for (var i = 0; i < 4; i++)
        {
            h ^= (byte)(value >> (8 * i));
            h *= 1099511628211UL;
        }
    }
}
