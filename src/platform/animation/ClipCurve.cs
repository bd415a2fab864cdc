using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// One animated property of a clip. <see cref="Path"/> names a transform relative to the animator's object
/// ("" is the object itself, "Arm/Hand" a grandchild); curves run over normalised clip time 0..1.
/// </summary>
public sealed class ClipCurve
{
    internal ClipCurve(string path, ClipProperty property, AnimationCurve[] components, string floatName = "", Func<GameObject, AnimatedFloat?>? floatBinder = null)
    {
        Path = path;
        Property = property;
        Components = components;
        FloatName = floatName;
        FloatBinder = floatBinder;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>One curve per component: x, y, z (and w for quaternions); one for floats.</summary>
    public IReadOnlyList<AnimationCurve> Components { get; }

    /// <summary>For <see cref="ClipProperty.Float"/>: the property's name, shared by every clip that drives it.</summary>
    public string FloatName { get; }

    /// <summary>For <see cref="ClipProperty.Float"/>: finds the property on the animator's object; null when it is absent.</summary>
    public Func<GameObject, AnimatedFloat?>? FloatBinder { get; }

    /// <summary>The value at normalised time <paramref name="t"/>: a position, scale or float in X..Z, a rotation as a quaternion.</summary>
    internal Vector4 Evaluate(float t)
    {
        switch (Property)
        {
            case ClipProperty.Float:
                return new Vector4(Components[0].Evaluate(t), 0f, 0f, 0f);
            case ClipProperty.LocalEulerAngles:
                {
                    var q = QuaternionMath.Euler(Components[0].Evaluate(t), Components[1].Evaluate(t), Components[2].Evaluate(t));
                    return new Vector4(q.X, q.Y, q.Z, q.W);
                }

            case ClipProperty.LocalRotation:
                {
                    var q = Quaternion.Normalize(new Quaternion(Components[0].Evaluate(t), Components[1].Evaluate(t), Components[2].Evaluate(t), Components[3].Evaluate(t)));
                    return new Vector4(q.X, q.Y, q.Z, q.W);
                }

            default:
                return new Vector4(Components[0].Evaluate(t), Components[1].Evaluate(t), Components[2].Evaluate(t), 0f);
        }
    }
}
