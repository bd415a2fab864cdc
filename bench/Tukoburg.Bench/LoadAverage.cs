namespace Tukoburg.Bench;

/// <summary>The machine's load averages (1, 5 and 15 minutes), printed beside timings taken on a shared machine.</summary>
public static class LoadAverage
{
    public static string Read() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
