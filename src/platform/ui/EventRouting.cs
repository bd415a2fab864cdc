using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>Finds the object that handles an event and calls its handlers, logging any that throws.</summary>
internal static class EventRouting
{
    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled component implementing <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start != null && Scene.Exists(start) ? start.Transform : null; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled component of <paramref name="target"/> that implements <typeparamref name="T"/>.</summary>
    public static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null || !Scene.Exists(target))
        {
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c);
                }
            }
        }
    }

    /// <summary>The nearest transform both objects sit under (or are), or null.</summary>
    public static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null || !Scene.Exists(a))
        {
            return null;
        }

        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform == t || b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }
}
