namespace Tukoburg.Platform.Core;

/// <summary>
/// Named delayed and repeating calls in scaled time, and delayed destruction. Due calls run after Update, in the order
/// they fall due (ties in the order they were made); a repeating call that fell behind runs once per interval passed.
/// A timer ends with its behaviour's destruction.
/// </summary>
internal sealed class TimerQueue
{
    private readonly PriorityQueue<Timer, (double Due, long Order)> queue = new(DueOrder.Instance);
    /// <summary>A call due within this many seconds of now counts as due, so sums of frame times that land a hair short still fire on their frame.</summary>
    internal const double DueSlack = 1e-6;

    private long sequence;

    internal sealed class Timer
    {
        public Behaviour? Owner;
        public Action? Method;
        public string Name = "";
        public GameObject? DestroyTarget;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    public int Count => queue.Count;

    public void Schedule(Behaviour owner, Action method, float delay, float interval)
    {
        if (interval == 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        }

        var timer = new Timer { Owner = owner, Method = method, Name = method.Method.Name, Due = Time.ElapsedDouble + MathF.Max(0f, delay), Interval = interval };
        (owner.timers ??= []).Add(timer);
        Enqueue(timer);
    }

    public void ScheduleDestroy(GameObject target, float delay) =>
        Enqueue(new Timer { DestroyTarget = target, Name = "Destroy", Due = Time.ElapsedDouble + delay, Interval = -1f });

    /// <summary>Cancels the owner's timers with this name, or all of them when <paramref name="name"/> is null.</summary>
    public static void Cancel(Behaviour owner, string? name)
    {
        if (owner.timers == null)
        {
            return;
        }

        foreach (var t in owner.timers)
        {
            if (name == null || t.Name == name)
            {
                t.Cancelled = true;
            }
        }

        owner.timers.RemoveAll(t => t.Cancelled);
    }

    public static bool IsPending(Behaviour owner, string? name)
    {
        if (owner.timers == null)
        {
            return false;
        }

        foreach (var t in owner.timers)
        {
            if (!t.Cancelled && (name == null || t.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    public void Run()
    {
        var now = Time.ElapsedDouble + DueSlack;
        while (queue.TryPeek(out var next, out var key) && key.Due <= now)
        {
            if (next.Cancelled || (next.Owner != null && next.Owner.destroyed))
            {
                queue.Dequeue();
                continue;
            }

            if (next.Interval > 0f)
            {
                // A repeating call goes straight back into the queue: one sift instead of two.
                next.Due += next.Interval;
                queue.DequeueEnqueue(next, (next.Due, sequence++));
            }
            else
            {
                queue.Dequeue();
            }

            Fire(next);
        }
    }

    private void Enqueue(Timer timer) => queue.Enqueue(timer, (timer.Due, sequence++));

    private static void Fire(Timer t)
    {
        if (t.DestroyTarget != null)
        {
            Scene.Destroy(t.DestroyTarget);
            return;
        }

        var owner = t.Owner!;
        if (t.Interval <= 0f)
        {
            t.Cancelled = true;
            owner.timers!.Remove(t);
        }

        try
        {
            t.Method!();
        }
        catch (Exception e)
        {
            Log.Exception(e, owner);
        }
    }

    /// <summary>Earlier due time first; ties in the order the calls were made.</summary>
    private sealed class DueOrder : IComparer<(double Due, long Order)>
    {
        public static readonly DueOrder Instance = new();

        public int Compare((double Due, long Order) x, (double Due, long Order) y) =>
            x.Due < y.Due ? -1 : x.Due > y.Due ? 1 : x.Order.CompareTo(y.Order);
    }
}
