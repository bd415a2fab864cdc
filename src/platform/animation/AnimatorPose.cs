/*
 * Maps clip curves to shared property bindings and mixes their values in three stages per frame:
 * BeginFrame resets the results, AddLayer runs once per layer from the bottom up, and Apply writes
 * to the objects. Within a layer, values gather in LayerSum and LayerWeight, then the weighted
 * average is blended over Result. Bindings are made on a clip's first use and cached until Clear.
 */
using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// The properties one animator drives, found once per clip, and the blend of the layers' clips into them.
/// A property starts each frame at its resting value (its value when first bound); each layer's clips, weighted by the
/// cross-fade, override it by the layer's weight. Only properties some clip drives are written, plus, once, those that
/// a clip drove the frame before (so they come back to rest).
/// </summary>
internal sealed class AnimatorPose(GameObject owner)
{
    /// <summary>
    /// The other tables store positions in this list, so entries are only appended until Clear
    /// empties them all together.
    /// </summary>
    private readonly List<Binding> bindings = [];
    /// <summary>
    /// Element i belongs to the clip's curve i; -1 marks a curve whose target wasn't found.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> clipBindings = [];
    private readonly Dictionary<(Transform, ClipProperty), int> transformIndex = [];
    private readonly Dictionary<string, int> floatIndex = [];
    private readonly List<int> touched = [];
    private readonly HashSet<string> missingWarned = [];

    public void Clear()
    {
        // Clips bind again on their next use, which reads new resting values and retries targets
        // that were missing.
        bindings.Clear();
        clipBindings.Clear();
        transformIndex.Clear();
        floatIndex.Clear();
    }

    public void BeginFrame()
    {
        foreach (var b in bindings)
        {
            b.Result = b.Rest;
            b.Touched = false;
        }
    }

    /// <summary>Blends one layer: each (clip, normalised clip time, weight) it plays, then the layer's weight over the layers below.</summary>
    public void AddLayer(ReadOnlySpan<(AnimationClip Clip, float Time, float Weight)> playing, float layerWeight)
    {
        touched.Clear();
        foreach (var (clip, time, weight) in playing)
        {
            // Skipping these keeps LayerWeight above zero for each touched binding, which the
            // division below relies on.
            if (weight <= 0f)
            {
                continue;
            }

            var indices = BindingsOf(clip);
            for (var i = 0; i < indices.Length; i++)
            {
                if (indices[i] < 0)
                {
                    continue;
                }

                var b = bindings[indices[i]];
                // Zero means no clip of this layer has reached the binding yet; the second loop
                // restores the zero for the next layer.
                if (b.LayerWeight == 0f)
                {
                    touched.Add(indices[i]);
                    b.LayerSum = Vector4.Zero;
                }

                var value = clip.Curves[i].Evaluate(time);
                // A quaternion and its negation are the same rotation, but summing opposite signs
                // would cancel them out. Flipping each value towards the result so far keeps the
                // sum meaningful.
                if (b.IsRotation && Vector4.Dot(value, b.Result) < 0f)
                {
                    value = -value;
                }

                b.LayerSum += value * weight;
                b.LayerWeight += weight;
            }
        }

        foreach (var index in touched)
        {
            var b = bindings[index];
            // A property driven only by a clip at weight 0.3 in a full-weight layer gets an amount
            // of 0.3, so 70 % of the layers below still shows during the cross-fade.
            var amount = Math.Clamp(layerWeight * b.LayerWeight, 0f, 1f);
            // Dividing by the gathered weight gives the plain average; the weight itself acts only
            // through the amount.
            var value = b.LayerSum / b.LayerWeight;
            // A weighted sum of unit quaternions is usually shorter than one, so it is normalised
            // before the slerp.
            b.Result = b.IsRotation ? ToVector(Quaternion.Slerp(ToQuaternion(b.Result), Quaternion.Normalize(ToQuaternion(value)), amount)) : Vector4.Lerp(b.Result, value, amount);
            b.Touched |= amount > 0f;
            b.LayerWeight = 0f;
        }
    }

    public void Apply()
    {
        foreach (var b in bindings)
        {
            // After the last driven frame, Result is back at Rest, and this one extra write puts
            // the object there. After that the property is left to other code.
            if (b.Touched || b.WrittenLastFrame)
            {
                b.Write();
            }

            b.WrittenLastFrame = b.Touched;
        }
    }

    private int[] BindingsOf(AnimationClip clip)
    {
        if (clipBindings.TryGetValue(clip, out var indices))
        {
            return indices;
        }

        indices = new int[clip.Curves.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = Bind(clip.Curves[i], clip);
        }

        // Failed lookups are cached too, so a missing target isn't searched for each frame.
        clipBindings[clip] = indices;
        return indices;
    }

    private int Bind(ClipCurve curve, AnimationClip clip)
    {
        if (curve.Property == ClipProperty.Float)
        {
            return BindFloat(curve, clip);
        }

        var target = curve.Path.Length == 0 ? owner.Transform : owner.Transform.Find(curve.Path);
        if (target == null)
        {
            WarnMissing(curve.Path, $"Clip '{clip.Name}' on '{owner.Name}' animates '{curve.Path}', which is not below the animator's object.");
            return -1;
        }

        // Euler curves evaluate to quaternions, so both rotation kinds share one binding and can
        // be cross-faded with each other.
        var kind = curve.Property == ClipProperty.LocalEulerAngles ? ClipProperty.LocalRotation : curve.Property;
        // Clips that drive the same property of the same transform get the same index, which is
        // what lets their weights add up.
        if (!transformIndex.TryGetValue((target, kind), out var index))
        {
            index = bindings.Count;
            bindings.Add(new Binding(target, kind));
            transformIndex[(target, kind)] = index;
        }

        return index;
    }

    private int BindFloat(ClipCurve curve, AnimationClip clip)
    {
        // Matched by name alone: the first clip to bind a name supplies the accessor for the later
        // ones.
        if (floatIndex.TryGetValue(curve.FloatName, out var index))
        {
            return index;
        }

        var property = curve.FloatBinder?.Invoke(owner);
        if (property == null)
        {
            WarnMissing(curve.FloatName, $"Clip '{clip.Name}' on '{owner.Name}' animates float '{curve.FloatName}', which the object does not have.");
            return -1;
        }

        index = bindings.Count;
        bindings.Add(new Binding(property.Value));
        floatIndex[curve.FloatName] = index;
        return index;
    }

    private void WarnMissing(string key, string message)
    {
        if (missingWarned.Add(key))
        {
            Log.Warning(message);
        }
    }

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private sealed class Binding
    {
        private readonly Transform? target;
        private readonly ClipProperty kind;
        private readonly AnimatedFloat property;

        public Binding(Transform target, ClipProperty kind)
        {
            this.target = target;
            this.kind = kind;
            Rest = kind switch
            {
                ClipProperty.LocalPosition => new Vector4(target.LocalPosition, 0f),
                ClipProperty.LocalScale => new Vector4(target.LocalScale, 0f),
                _ => ToVector(target.LocalRotation),
            };
        }

        public Binding(AnimatedFloat property)
        {
            this.property = property;
            kind = ClipProperty.Float;
            Rest = new Vector4(property.Get(), 0f, 0f, 0f);
        }

        public Vector4 Rest { get; }

        public Vector4 Result { get; set; }

        public Vector4 LayerSum { get; set; }

        public float LayerWeight { get; set; }

        public bool Touched { get; set; }

        public bool WrittenLastFrame { get; set; }

        /// <summary>
        /// Bind turns Euler angles into LocalRotation beforehand, so this single test covers both.
        /// </summary>
        public bool IsRotation => kind == ClipProperty.LocalRotation;

        public void Write()
        {
            if (kind == ClipProperty.Float)
            {
                property.Set(Result.X);
                return;
            }

            // The transform can be destroyed while its binding is still cached, so it is checked
            // at each write.
            if (target == null || target.IsDestroyed)
            {
                return;
            }

            switch (kind)
            {
                case ClipProperty.LocalPosition:
                    target.LocalPosition = new Vector3(Result.X, Result.Y, Result.Z);
                    break;
                case ClipProperty.LocalScale:
                    target.LocalScale = new Vector3(Result.X, Result.Y, Result.Z);
                    break;
                default:
                    target.LocalRotation = ToQuaternion(Result);
                    break;
            }
        }
    }
}
