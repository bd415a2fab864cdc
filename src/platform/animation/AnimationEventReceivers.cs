/*
 * Runs the calls of clip events on one animator's object. Fire looks the event up in a cache; on a
 * miss, Resolve walks the owner's components and lets BindTo turn a matching method into a
 * delegate. The result, even an empty one, stays until Clear, so a component added later is not
 * called for an event already resolved.
 */
using System.Reflection;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// Finds, once per event, the public methods an animation event calls on the components of the animator's object,
/// and keeps them as delegates so that firing never reflects.
/// </summary>
internal sealed class AnimationEventReceivers(GameObject owner)
{
    /// <summary>
    /// BindOne is generic over a parameter type known only at run time, so it is looked up by name
    /// here and closed over that type in BindTo.
    /// </summary>
    private static readonly MethodInfo BindWithArgument = typeof(AnimationEventReceivers).GetMethod(nameof(BindOne), BindingFlags.NonPublic | BindingFlags.Static)!;
    private readonly Dictionary<AnimationEvent, (Component Target, Action Call)[]> cache = [];

    public void Fire(AnimationEvent animationEvent, AnimationClip clip)
    {
        if (!cache.TryGetValue(animationEvent, out var receivers))
        {
            receivers = Resolve(animationEvent);
            cache[animationEvent] = receivers;
            // Reached only on a cache miss, so an event without receivers warns once rather than
            // at every firing.
            if (receivers.Length == 0)
            {
                Log.Warning($"Animation event '{animationEvent.FunctionName}' of clip '{clip.Name}' on '{owner.Name}' has no receiver: no component has a matching public method.");
            }
        }

        foreach (var (target, call) in receivers)
        {
            if (target.IsDestroyed)
            {
                continue;
            }

            try
            {
                call();
            }
            catch (Exception e)
            {
                Log.Exception(e, target);
            }
        }
    }

    public void Clear() => cache.Clear();

    private (Component, Action)[] Resolve(AnimationEvent animationEvent)
    {
        var found = new List<(Component, Action)>();
        foreach (var component in owner.Components)
        {
            var call = BindTo(component, animationEvent);
            if (call != null)
            {
                found.Add((component, call));
            }
        }

        return [.. found];
    }

    /// <summary>
    /// A one-parameter match wins at once, whatever the method order. A parameterless method is the
    /// fallback, so an event with argument 5 still calls Reload() when no overload accepts an int.
    /// </summary>
    private static Action? BindTo(Component component, AnimationEvent animationEvent)
    {
        MethodInfo? withoutArgument = null;
        foreach (var method in component.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != animationEvent.FunctionName || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                withoutArgument = method;
            }
            else if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, animationEvent.Argument))
            {
                return (Action)BindWithArgument.MakeGenericMethod(parameters[0].ParameterType).Invoke(null, [method, component, animationEvent.Argument])!;
            }
        }

        return withoutArgument?.CreateDelegate<Action>(component);
    }

    /// <summary>
    /// No numeric conversion takes place: a boxed int 5 fits int or object but not float.
    /// </summary>
    private static bool Accepts(Type parameterType, object? argument) =>
        argument == null ? !parameterType.IsValueType : parameterType.IsInstanceOfType(argument);

    private static Action BindOne<T>(MethodInfo method, Component target, object? argument)
    {
        // The argument is cast once here, so firing only invokes a typed delegate with a ready
        // value.
        var call = method.CreateDelegate<Action<T>>(target);
        var value = (T)argument!;
        return () => call(value);
    }
}
