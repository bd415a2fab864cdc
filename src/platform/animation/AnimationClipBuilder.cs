using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// Builds an <see cref="AnimationClip"/> in code. Key times are normalised (0 = start, 1 = end of the clip);
/// paths name transforms relative to the animator's object ("" for the object itself).
/// <code>
/// var recoil = new AnimationClipBuilder("Recoil", 0.25f)
///     .Position("Gun", CurveInterpolation.Smooth, (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, -0.08f)), (1f, Vector3.Zero))
///     .Event(1f, "LoadMagazine")
///     .Build();
/// </code>
/// </summary>
public sealed class AnimationClipBuilder(string name, float lengthSeconds)
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<AnimationEvent> events = [];
    private bool looping;

    /// <summary>Makes the clip loop.</summary>
    public AnimationClipBuilder Looping(bool loop = true)
    {
        looping = loop;
        return this;
    }

    /// <summary>Local position in metres.</summary>
    public AnimationClipBuilder Position(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddVector(path, ClipProperty.LocalPosition, interpolation, keys);

    /// <summary>Local rotation as Euler angles in degrees (interpolated per angle, so 0 → 350 turns the long way).</summary>
    public AnimationClipBuilder Euler(string path, CurveInterpolation interpolation, params (float Time, Vector3 Degrees)[] keys) =>
        AddVector(path, ClipProperty.LocalEulerAngles, interpolation, keys);

    /// <summary>Local scale.</summary>
    public AnimationClipBuilder Scale(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddVector(path, ClipProperty.LocalScale, interpolation, keys);

    /// <summary>Local rotation as quaternions; each key takes the short way from the one before.</summary>
    public AnimationClipBuilder Rotation(string path, CurveInterpolation interpolation, params (float Time, Quaternion Value)[] keys)
    {
        var x = new Keyframe[keys.Length];
        var y = new Keyframe[keys.Length];
        var z = new Keyframe[keys.Length];
        var w = new Keyframe[keys.Length];
        var previous = Quaternion.Identity;
        for (var i = 0; i < keys.Length; i++)
        {
            var q = Quaternion.Normalize(keys[i].Value);
            if (i > 0 && Quaternion.Dot(previous, q) < 0f)
            {
                q = Quaternion.Negate(q);
            }

            previous = q;
            x[i] = new Keyframe(keys[i].Time, q.X, interpolation);
            y[i] = new Keyframe(keys[i].Time, q.Y, interpolation);
            z[i] = new Keyframe(keys[i].Time, q.Z, interpolation);
            w[i] = new Keyframe(keys[i].Time, q.W, interpolation);
        }

        curves.Add(new ClipCurve(path, ClipProperty.LocalRotation, [new(x), new(y), new(z), new(w)]));
        return this;
    }

    /// <summary>
    /// A float property called <paramref name="propertyName"/>; <paramref name="bind"/> finds it on the animator's object once
    /// (return null when absent), for example <c>go => go.GetComponent&lt;Image&gt;() is { } i ? new AnimatedFloat(() => i.alpha, v => i.alpha = v) : null</c>.
    /// </summary>
    public AnimationClipBuilder Float(string propertyName, Func<GameObject, AnimatedFloat?> bind, CurveInterpolation interpolation, params (float Time, float Value)[] keys)
    {
        var curve = new AnimationCurve([.. keys.Select(k => new Keyframe(k.Time, k.Value, interpolation))]);
        curves.Add(new ClipCurve("", ClipProperty.Float, [curve], propertyName, bind));
        return this;
    }

    /// <summary>Calls <paramref name="functionName"/> when playback passes <paramref name="normalizedTime"/>, with an optional float, int, string or object argument.</summary>
    public AnimationClipBuilder Event(float normalizedTime, string functionName, object? argument = null)
    {
        events.Add(new AnimationEvent(normalizedTime, functionName, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, lengthSeconds, looping);
        foreach (var c in curves)
        {
            clip.AddCurve(c);
        }

        foreach (var e in events)
        {
            clip.AddEvent(e);
        }

        return clip;
    }

    private AnimationClipBuilder AddVector(string path, ClipProperty property, CurveInterpolation interpolation, (float Time, Vector3 Value)[] keys)
    {
        AnimationCurve Component(Func<Vector3, float> pick) => new([.. keys.Select(k => new Keyframe(k.Time, pick(k.Value), interpolation))]);
        curves.Add(new ClipCurve(path, property, [Component(v => v.X), Component(v => v.Y), Component(v => v.Z)]));
        return this;
    }
}
