/*
 * Stores parameter values in arrays parallel to the definitions and finds a slot through a
 * name-to-index dictionary. Get, Set and SetDamped go through TryFind, which also checks the type,
 * while Holds and ConsumeTriggers look names up directly because a condition carries no type. A
 * failed lookup warns and yields 0, false or no change instead of throwing.
 */
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>One animator's parameter values (ints and bools held as floats) with the velocities of damped floats.</summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorControllerParameter[] definitions;
    private readonly float[] values;
    private readonly float[] velocities;
    private readonly Dictionary<string, int> indexByName = [];
    /// <summary>
    /// Keyed by parameter name alone, so after one warning about a name, a different complaint
    /// about it stays silent.
    /// </summary>
    private readonly HashSet<string> warned = [];
    private readonly string ownerName;

    public AnimatorParameters(AnimatorController controller, string ownerName)
    {
        this.ownerName = ownerName;
        definitions = [.. controller.Parameters];
        values = new float[definitions.Length];
        velocities = new float[definitions.Length];
        for (var i = 0; i < definitions.Length; i++)
        {
            // With duplicate names the later definition wins, and the earlier slot can't be
            // reached by name.
            indexByName[definitions[i].Name] = i;
            values[i] = definitions[i].Type == AnimatorControllerParameterType.Trigger ? 0f : definitions[i].DefaultValue;
        }
    }

    public float Get(string name, AnimatorControllerParameterType type) => TryFind(name, type, out var i) ? values[i] : 0f;

    public void Set(string name, AnimatorControllerParameterType type, float value)
    {
        if (TryFind(name, type, out var i))
        {
            values[i] = value;
            // Drops leftover spring motion, so a later SetDamped starts from rest at the value
            // just set.
            velocities[i] = 0f;
        }
    }

    /// <summary>
    /// Moves a float towards <paramref name="target"/> like a critically damped spring that settles in about
    /// <paramref name="dampTime"/> seconds (angular frequency 2 / dampTime), stepped exactly over <paramref name="deltaTime"/>.
    /// </summary>
    public void SetDamped(string name, float target, float dampTime, float deltaTime)
    {
        if (!TryFind(name, AnimatorControllerParameterType.Float, out var i))
        {
            return;
        }

        if (dampTime <= 0f)
        {
            values[i] = target;
            velocities[i] = 0f;
            return;
        }

        // A step of no time keeps both value and velocity, so damping resumes where it stopped.
        if (deltaTime <= 0f)
        {
            return;
        }

        // Worked example: value 0, velocity 0, target 1, dampTime 0.2 and deltaTime 0.1 give omega
        // 10, offset -1, b -10 and decay 0.368. The value becomes 1 + (-1 - 1) * 0.368 = 0.264 and
        // the velocity 3.68.
        var omega = 2f / dampTime;
        var offset = values[i] - target;
        // Must be read before the slot is overwritten; both new results depend on the old value
        // and old velocity.
        var velocity = velocities[i];
        var b = velocity + (omega * offset);
        var decay = MathF.Exp(-omega * deltaTime);
        values[i] = target + ((offset + (b * deltaTime)) * decay);
        velocities[i] = (velocity - (omega * b * deltaTime)) * decay;
    }

    /// <summary>Whether <paramref name="condition"/> holds; an unknown parameter fails the condition (with one warning).</summary>
    public bool Holds(AnimatorCondition condition)
    {
        if (!indexByName.TryGetValue(condition.Parameter, out var i))
        {
            WarnOnce(condition.Parameter, $"Animator on '{ownerName}': a transition tests unknown parameter '{condition.Parameter}'.");
            return false;
        }

        var v = values[i];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > condition.Threshold,
            AnimatorConditionMode.Less => v < condition.Threshold,
            AnimatorConditionMode.Equals => v == condition.Threshold,
            AnimatorConditionMode.NotEqual => v != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>Resets the triggers a fired transition tested.</summary>
    public void ConsumeTriggers(AnimatorStateTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            // The type check leaves bools and numbers alone, so a bool tested by the same
            // transition keeps its value.
            if (indexByName.TryGetValue(c.Parameter, out var i) && definitions[i].Type == AnimatorControllerParameterType.Trigger)
            {
                values[i] = 0f;
            }
        }
    }

    private bool TryFind(string name, AnimatorControllerParameterType type, out int index)
    {
        if (!indexByName.TryGetValue(name, out index))
        {
            WarnOnce(name, $"Animator on '{ownerName}' has no parameter '{name}'; the call is ignored.");
            return false;
        }

        var actual = definitions[index].Type;
        // A trigger accepts bool access, but a bool doesn't accept trigger access.
        var compatible = actual == type || (type == AnimatorControllerParameterType.Bool && actual == AnimatorControllerParameterType.Trigger);
        if (!compatible)
        {
            WarnOnce(name, $"Animator on '{ownerName}': parameter '{name}' is a {actual}, not a {type}; the call is ignored.");
            return false;
        }

        return true;
    }

    private void WarnOnce(string key, string message)
    {
        if (warned.Add(key))
        {
            Log.Warning(message);
        }
    }
}
