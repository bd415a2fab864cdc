using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Host;

/// <summary>
/// Messages from the host to a named scene object: the host may post from any thread; delivery happens on the main
/// thread between frames, in posting order, and only to public methods marked <see cref="HostCallbackAttribute"/> that
/// take no argument or one string. Anything else — no such object, no such callback, an exception in the callback —
/// is logged as one error line (host texts cleaned by <see cref="LogText"/>) and the next message goes on.
/// At most <see cref="MessagesPerFrame"/> are delivered before a frame, the rest wait in order for the next ones; the
/// queue holds at most <see cref="MaxPendingMessages"/> messages and <see cref="MaxPendingCharacters"/> characters,
/// and a message beyond either is dropped and counted in one warning before the next frame.
/// </summary>
[StartsWithEngine]
public sealed class HostMessageChannel : EngineSystem
{
    public const int MessagesPerFrame = 32;
    public const int MaxPendingMessages = 1024;
    public const int MaxPendingCharacters = 1 << 20;

    private static readonly ConcurrentQueue<HostMessage> Pending = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo>> CallbacksByType = new();
    private static int pendingMessages;
    private static long pendingCharacters;
    private static int dropped;

    /// <summary>Each engine starts with an empty queue: messages posted for an earlier engine are dropped.</summary>
    public HostMessageChannel() => Reset();

    /// <summary>
    /// Posts a message for delivery before a coming frame. Safe from any thread; a missing argument is sent as "".
    /// A message that would overfill the queue is dropped (see the class notes).
    /// </summary>
    public static void Send(string? targetObject, string? method, string? argument = "")
    {
        var message = new HostMessage(targetObject, method, argument ?? "");
        if (Interlocked.Increment(ref pendingMessages) > MaxPendingMessages)
        {
            Interlocked.Decrement(ref pendingMessages);
            Interlocked.Increment(ref dropped);
            return;
        }

        if (Interlocked.Add(ref pendingCharacters, message.Characters) > MaxPendingCharacters)
        {
            Interlocked.Add(ref pendingCharacters, -message.Characters);
            Interlocked.Decrement(ref pendingMessages);
            Interlocked.Increment(ref dropped);
            return;
        }

        Pending.Enqueue(message);
    }

    /// <summary>Messages posted and not yet delivered.</summary>
    public static int PendingCount => Volatile.Read(ref pendingMessages);

    /// <summary>Component types whose host callbacks have been looked up (one table each, whatever names are asked).</summary>
    internal static int CachedTypeCount => CallbacksByType.Count;

    protected internal override void BeforeFrame()
    {
        ReportDropped();
        DeliverPending();
    }

    /// <summary>
    /// The first object that carries host callback <paramref name="method"/> on one of its components, or null;
    /// the same test that delivery uses.
    /// </summary>
    public static GameObject? FindCarrier(string method)
    {
        if (string.IsNullOrEmpty(method))
        {
            return null;
        }

        foreach (var go in Scene.AllObjects)
        {
            if (CallbackOn(go, method) != null)
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>Delivers up to <see cref="MessagesPerFrame"/> posted messages now, oldest first.</summary>
    internal static void DeliverPending()
    {
        for (var i = 0; i < MessagesPerFrame && Pending.TryDequeue(out var message); i++)
        {
            Interlocked.Decrement(ref pendingMessages);
            Interlocked.Add(ref pendingCharacters, -message.Characters);
            try
            {
                Deliver(message);
            }
            catch (Exception e)
            {
                Log.Error($"Host message {message}: delivery failed: {e.GetType().Name}: {LogText.Clean(e.Message)}");
            }
        }
    }

    private static void ReportDropped()
    {
        var count = Interlocked.Exchange(ref dropped, 0);
        if (count > 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Host messages dropped: {0} (the queue holds {1} messages and {2} characters at most)", count, MaxPendingMessages, MaxPendingCharacters));
        }
    }

    private static void Deliver(HostMessage message)
    {
        if (string.IsNullOrEmpty(message.Method))
        {
            Log.Error($"Host message {message}: no method name");
            return;
        }

        var targetFound = false;
        var objects = Scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Name != message.Target)
            {
                continue;
            }

            targetFound = true;
            if (CallbackOn(go, message.Method) is (var component, var callback))
            {
                Invoke(component, callback, message);
                return;
            }
        }

        Log.Error(targetFound
            ? $"Host message {message}: no component has a host callback of that name"
            : $"Host message {message}: no such object");
    }

    private static void Invoke(Component component, MethodInfo callback, HostMessage message)
    {
        try
        {
            callback.Invoke(component, callback.GetParameters().Length == 0 ? null : [message.Argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            Log.Error($"Host callback {component.GetType().Name}.{message}: failed: {inner.GetType().Name}: {LogText.Clean(inner.Message, 240)}");
        }
    }

    /// <summary>The first component of <paramref name="go"/> with host callback <paramref name="method"/>, and that callback.</summary>
    private static (Component Component, MethodInfo Callback)? CallbackOn(GameObject go, string method)
    {
        foreach (var component in go.Components)
        {
            if (CallbacksOf(component.GetType()).TryGetValue(method, out var callback))
            {
                return (component, callback);
            }
        }

        return null;
    }

    /// <summary>
    /// The host callbacks of <paramref name="type"/> by name, found once per type: a name that is not in the table is
    /// no callback, so unknown names cost a lookup and never grow the cache. A name marked on more than one overload is
    /// left out with a warning, since the host cannot choose between them.
    /// </summary>
    private static Dictionary<string, MethodInfo> CallbacksOf(Type type) => CallbacksByType.GetOrAdd(type, static type =>
    {
        var callbacks = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        var overloaded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.GetCustomAttribute<HostCallbackAttribute>() == null || !TakesNothingOrOneString(method))
            {
                continue;
            }

            if (!callbacks.TryAdd(method.Name, method))
            {
                overloaded.Add(method.Name);
            }
        }

        foreach (var name in overloaded)
        {
            callbacks.Remove(name);
            Log.Warning($"{type.Name}.{name}: more than one host callback of that name; the host reaches none of them");
        }

        return callbacks;
    });

    private static bool TakesNothingOrOneString(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return !method.IsGenericMethodDefinition
            && (parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)));
    }

    private static void Reset()
    {
        Pending.Clear();
        pendingMessages = 0;
        pendingCharacters = 0;
        dropped = 0;
    }

    private readonly record struct HostMessage(string? Target, string? Method, string Argument)
    {
        public long Characters => (Target?.Length ?? 0) + (Method?.Length ?? 0) + Argument.Length;

        public override string ToString() => $"{LogText.Clean(Method)}(\"{LogText.Clean(Argument)}\") for \"{LogText.Clean(Target)}\"";
    }
}
