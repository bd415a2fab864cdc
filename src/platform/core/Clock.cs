namespace Tukoburg.Platform.Core;

/// <summary>Today's local date and time; tests pin it with <see cref="Pin"/>.</summary>
public static class Clock
{
    private static DateTime? pinned;

#pragma warning disable RS0030 // the one place that reads the wall clock
    public static DateTime Now => pinned ?? DateTime.Now;
#pragma warning restore RS0030

    public static void Pin(DateTime? localTime) => pinned = localTime;
}
