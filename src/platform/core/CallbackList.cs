namespace Tukoburg.Platform.Core;

/// <summary>
/// The components that receive one per-frame hook. A pass visits the components listed when it began;
/// ones added during the pass wait for the next pass, ones removed during it are skipped.
/// </summary>
internal sealed class CallbackList(Func<Component, int> getSlot, Action<Component, int> setSlot)
{
    private readonly List<Component?> items = [];
    private int holes;
    private int passDepth;

    public int Count => items.Count - holes;

    public void Add(Component component)
    {
        if (getSlot(component) >= 0)
        {
            return;
        }

        setSlot(component, items.Count);
        items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = getSlot(component);
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        setSlot(component, -1);
        holes++;
    }

    /// <summary>Calls <paramref name="call"/> on each listed component; a struct invoker keeps the call direct.</summary>
    public void Run<TCall>(TCall call) where TCall : struct, IComponentCall
    {
        passDepth++;
        try
        {
            var count = items.Count;
            var i = 0;
            while (i < count)
            {
                // The handler sits outside the loop so the common path stays a tight loop; after an
                // exception the pass goes on with the next component.
                try
                {
                    for (; i < count; i++)
                    {
                        var c = items[i];
                        if (c != null)
                        {
                            call.Invoke(c);
                        }
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, items[i]);
                    i++;
                }
            }
        }
        finally
        {
            passDepth--;
        }

        if (passDepth == 0 && holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c == null)
            {
                continue;
            }

            items[write] = c;
            setSlot(c, write);
            write++;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}

/// <summary>One engine hook, called on a component.</summary>
internal interface IComponentCall
{
    void Invoke(Component c);
}

internal readonly struct UpdateCall : IComponentCall
{
    public void Invoke(Component c) => c.CallUpdate();
}

internal readonly struct FixedUpdateCall : IComponentCall
{
    public void Invoke(Component c) => c.CallFixedUpdate();
}

internal readonly struct LateUpdateCall : IComponentCall
{
    public void Invoke(Component c) => c.CallLateUpdate();
}

internal readonly struct GuiCall : IComponentCall
{
    public void Invoke(Component c) => c.CallOnGUI();
}
