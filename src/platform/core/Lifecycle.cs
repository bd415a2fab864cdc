namespace Tukoburg.Platform.Core;

/// <summary>
/// Awake, enable and disable bookkeeping. Rules:
/// a component is awoken the first time its object is active in the hierarchy (at once when added to an active object);
/// enable and disable calls run immediately when the component's effective state changes;
/// Start runs at the next start pass (before each physics step and before Update) once the component is enabled;
/// a component joins the per-frame lists after its Start and from the next pass of each list on.
/// </summary>
internal static class Lifecycle
{
    public static void RefreshHierarchy(GameObject go)
    {
        var parentActive = go.Transform.Parent?.GameObject.activeInHierarchy ?? true;
        RefreshSubtree(go, parentActive);
    }

    private static void RefreshSubtree(GameObject go, bool parentActive)
    {
        if (go.destroyed)
        {
            return;
        }

        go.activeInHierarchy = parentActive && go.activeSelf;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            Refresh(components[i]);
        }

        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshSubtree(children[i].GameObject, go.activeInHierarchy);
        }
    }

    public static void Refresh(Component c)
    {
        var go = c.owner;
        if (go == null || go.IsTemplate || c.destroyed)
        {
            return;
        }

        var engine = Engine.Current;
        if (!c.awoken && go.activeInHierarchy)
        {
            c.awoken = true;
            Guard(c, static x => x.CallAwake());
            if (c.destroyed || go.destroyed)
            {
                return;
            }
        }

        var shouldRun = c.awoken && c.enabledSelf && go.activeInHierarchy && !go.destroyed;
        if (shouldRun == c.wasEnabled)
        {
            return;
        }

        c.wasEnabled = shouldRun;
        if (shouldRun)
        {
            Guard(c, static x => x.CallOnEnable());
            if (c.wasEnabled)
            {
                engine.Callbacks.Enlist(c);
            }
        }
        else
        {
            engine.Callbacks.Delist(c);
            Guard(c, static x => x.CallOnDisable());
            engine.Routines.StopAll(c);
        }
    }

    public static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    public static void GuardSystem(EngineSystem s, Action<EngineSystem> call) => GuardSystem(s, call, static (x, c) => c(x));

    /// <summary>Calls a system with a value, logging what it throws (a static lambda and a value: nothing allocated).</summary>
    public static void GuardSystem<TState>(EngineSystem s, TState state, Action<EngineSystem, TState> call)
    {
        try
        {
            call(s, state);
        }
        catch (Exception e)
        {
            Log.Exception(e, null);
        }
    }
}
