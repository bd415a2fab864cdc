using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Vehicles;

/// <summary>Small helpers shared by the vehicle components.</summary>
public static class F
{
    /// <summary>The element with the largest absolute value (0 for an empty array; the earlier one wins a tie).</summary>
    public static float MaxAbs(float[] nums)
    {
        var result = 0f;
        foreach (var n in nums)
        {
            if (MathF.Abs(n) > MathF.Abs(result))
            {
                result = n;
            }
        }

        return result;
    }

    /// <summary>
    /// The <typeparamref name="T"/> on the highest ancestor of <paramref name="tr"/> that has one, walking from its
    /// parent to the root (the transform itself is not examined); null when no ancestor has one.
    /// </summary>
    public static T? GetTopmostParentComponent<T>(Transform tr)
        where T : Component
    {
        T? found = null;
        for (var t = tr.Parent; t != null; t = t.Parent)
        {
            found = t.GameObject.GetComponent<T>() ?? found;
        }

        return found;
    }
}
