using System.Collections.Concurrent;

namespace Tukoburg.Platform.Core;

/// <summary>Which per-frame hooks a component type overrides; found once per type, so dispatch never reflects per frame.</summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    Start = 1,
    Update = 2,
    FixedUpdate = 4,
    LateUpdate = 8,
    Gui = 16,

    /// <summary>OnBecameVisible or OnBecameInvisible: the object's renderers have a listener for their notices.</summary>
    Visibility = 32,
}

internal static class CallbackKindsOf
{
    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Get(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackKinds Compute(Type type)
    {
        var kinds = CallbackKinds.None;
        if (ComponentHooks.Overrides(type, "Start"))
        {
            kinds |= CallbackKinds.Start;
        }

        if (ComponentHooks.Overrides(type, "Update"))
        {
            kinds |= CallbackKinds.Update;
        }

        if (ComponentHooks.Overrides(type, "FixedUpdate"))
        {
            kinds |= CallbackKinds.FixedUpdate;
        }

        if (ComponentHooks.Overrides(type, "LateUpdate"))
        {
            kinds |= CallbackKinds.LateUpdate;
        }

        if (ComponentHooks.Overrides(type, "OnGUI"))
        {
            kinds |= CallbackKinds.Gui;
        }

        if (ComponentHooks.Overrides(type, "OnBecameVisible") || ComponentHooks.Overrides(type, "OnBecameInvisible"))
        {
            kinds |= CallbackKinds.Visibility;
        }

        return kinds;
    }

    /// <summary>Whether some component of <paramref name="obj"/> listens for its renderers' visibility notices.</summary>
    public static bool HasVisibilityListener(GameObject obj)
    {
        foreach (var c in obj.components)
        {
            if ((Get(c.GetType()) & CallbackKinds.Visibility) != 0)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>A component's places in the engine's per-frame lists (-1: not listed).</summary>
internal struct CallbackSlots
{
    public static readonly CallbackSlots None = new() { Update = -1, Fixed = -1, Late = -1, Gui = -1 };

    public int Update;
    public int Fixed;
    public int Late;
    public int Gui;
}
