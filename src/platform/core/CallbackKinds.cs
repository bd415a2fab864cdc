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

        return kinds;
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
