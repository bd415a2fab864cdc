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

    public void Run(Action<Component> call)
    {
        passDepth++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = items[i];
                if (c == null)
                {
                    continue;
                }

                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c);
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
