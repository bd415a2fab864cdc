using System.Collections.Concurrent;
using System.Reflection;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Host;

/// <summary>
/// Messages from the host to a named scene object: the host may post from any thread; delivery happens on the main
/// thread between frames, in posting order, and only to public methods marked <see cref="HostCallbackAttribute"/> that
/// take no argument or one string. Anything else — no such object, no such callback, an exception in the callback —
/// is logged as an error and the game goes on.
/// </summary>
public sealed class HostMessageChannel : EngineSystem
{
    private static readonly ConcurrentQueue<(string Target, string Method, string Argument)> Pending = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Callbacks = new();

    /// <summary>Posts a message for delivery before the next frame. Safe from any thread.</summary>
    public static void Send(string targetObject, string method, string argument = "")
    {
        Pending.Enqueue((targetObject, method, argument));
        if (Engine.IsRunning)
        {
            Engine.Current.GetSystem<HostMessageChannel>();
        }
    }

    /// <summary>Messages not yet delivered.</summary>
    public static int PendingCount => Pending.Count;

    protected internal override void BeforeFrame() => DeliverPending();

    /// <summary>Delivers every posted message now (the frame loop does this between frames).</summary>
    public static void DeliverPending()
    {
        while (Pending.TryDequeue(out var message))
        {
            Deliver(message.Target, message.Method, message.Argument);
        }
    }

    private static void Deliver(string target, string method, string argument)
    {
        var objects = Scene.AllObjects.Where(o => o.Name == target).ToList();
        if (objects.Count == 0)
        {
            Log.Error($"Host message {method}(\"{argument}\") for \"{target}\": no such object");
            return;
        }

        foreach (var go in objects)
        {
            foreach (var component in go.Components.ToArray())
            {
                var callback = Callbacks.GetOrAdd((component.GetType(), method), static key => Find(key.Item1, key.Item2));
                if (callback == null)
                {
                    continue;
                }

                try
                {
                    callback.Invoke(component, callback.GetParameters().Length == 0 ? null : [argument]);
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    Log.Error($"Host callback {component.GetType().Name}.{method}(\"{argument}\") failed: {e.InnerException.GetType().Name}: {e.InnerException.Message}");
                }

                return;
            }
        }

        Log.Error($"Host message {method}(\"{argument}\") for \"{target}\": no component has a host callback of that name");
    }

    private static MethodInfo? Find(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance);
        if (method == null || method.GetCustomAttribute<HostCallbackAttribute>() == null)
        {
            return null;
        }

        var parameters = method.GetParameters();
        return parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)) ? method : null;
    }

    internal static void Reset() => Pending.Clear();
}
