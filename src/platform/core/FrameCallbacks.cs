/*
 * Carries enabled components into the per-frame lists. Enlist queues a component that has not
 * started; RunStarts drains the queue, runs Start and joins the component to the lists its type's
 * callback kinds select. Once started, a component enabled again joins directly, and Delist takes
 * it out on disable.
 */
namespace Tukoburg.Platform.Core;

/// <summary>The per-frame lists of the engine and the queue of components waiting for their Start.</summary>
internal sealed class FrameCallbacks
{
    private readonly List<Component> pendingStart = [];

    public readonly CallbackList Update = new(c => c.slots.Update, (c, i) => c.slots.Update = i);
    public readonly CallbackList Fixed = new(c => c.slots.Fixed, (c, i) => c.slots.Fixed = i);
    public readonly CallbackList Late = new(c => c.slots.Late, (c, i) => c.slots.Late = i);
    public readonly CallbackList Gui = new(c => c.slots.Gui, (c, i) => c.slots.Gui = i);

    public void Enlist(Component c)
    {
        if (c.started)
        {
            Join(c);
        }
        else if (!c.inStartQueue)
        {
            c.inStartQueue = true;
            pendingStart.Add(c);
        }
    }

    public void Delist(Component c)
    {
        // The start queue is left alone: RunStarts skips an entry that is still disabled, and
        // inStartQueue stops a second entry if it is enabled again first.
        Update.Remove(c);
        Fixed.Remove(c);
        Late.Remove(c);
        Gui.Remove(c);
    }

    /// <summary>Runs Start for every component enabled since the last pass, including ones enabled by those Starts.</summary>
    public void RunStarts()
    {
        var i = 0;
        // Count is read on each turn because a Start may append to the list, which would make a
        // foreach throw.
        while (i < pendingStart.Count)
        {
            var c = pendingStart[i++];
            c.inStartQueue = false;
            if (c.started || !c.wasEnabled || c.destroyed)
            {
                continue;
            }

            // Set before the call, so a Start that throws is logged by Guard and not repeated.
            c.started = true;
            if ((CallbackKindsOf.Get(c.GetType()) & CallbackKinds.Start) != 0)
            {
                Lifecycle.Guard(c, static x => x.CallStart());
            }

            if (c.wasEnabled && !c.destroyed)
            {
                Join(c);
            }
        }

        pendingStart.Clear();
    }

    private void Join(Component c)
    {
        var kinds = CallbackKindsOf.Get(c.GetType());
        if ((kinds & CallbackKinds.Update) != 0)
        {
            Update.Add(c);
        }

        if ((kinds & CallbackKinds.FixedUpdate) != 0)
        {
            Fixed.Add(c);
        }

        if ((kinds & CallbackKinds.LateUpdate) != 0)
        {
            Late.Add(c);
        }

        if ((kinds & CallbackKinds.Gui) != 0)
        {
            Gui.Add(c);
        }
    }
}
