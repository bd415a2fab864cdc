using Tukoburg.Platform.Core;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// A log sink for long runs: counts lines by level and keeps only the first few distinct errors and warnings, so an
/// hour of logging costs no memory. Also counts lines containing any of the watched texts.
/// </summary>
public sealed class SoakLog(params string[] watched) : ILogSink
{
    private const int KeptLines = 12;

    private readonly object gate = new();
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];
    private readonly Dictionary<string, int> watchedCounts = watched.ToDictionary(w => w, _ => 0);

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public IReadOnlyList<string> FirstErrors
    {
        get
        {
            lock (gate)
            {
                return [.. errors];
            }
        }
    }

    public IReadOnlyList<string> FirstWarnings
    {
        get
        {
            lock (gate)
            {
                return [.. warnings];
            }
        }
    }

    /// <summary>Lines seen so far that contain <paramref name="text"/> (one of the watched texts).</summary>
    public int CountOf(string text)
    {
        lock (gate)
        {
            return watchedCounts[text];
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            foreach (var text in watchedCounts.Keys)
            {
                if (message.Contains(text, StringComparison.Ordinal))
                {
                    watchedCounts[text]++;
                }
            }

            if (level == LogLevel.Error)
            {
                ErrorCount++;
                Keep(errors, message);
            }
            else if (level == LogLevel.Warning)
            {
                WarningCount++;
                Keep(warnings, message);
            }
        }
    }

    private static void Keep(List<string> lines, string message)
    {
        var line = $"[frame {Time.FrameCount}] {message}";
        if (lines.Count < KeptLines && !lines.Exists(l => l.EndsWith(message, StringComparison.Ordinal)))
        {
            lines.Add(line);
        }
    }
}
