namespace Tukoburg.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives log lines (on the main thread, except where a backend says otherwise).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The game's log. Lines carry no wall-clock time, so that a replayed run logs identically.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception raised by a component's call; the game goes on.</summary>
    public static void Exception(Exception e, Component? source) =>
        Write(LogLevel.Error, $"{e.GetType().Name} in {source?.ToString() ?? "engine"}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] sinks;
        lock (Gate)
        {
            sinks = [.. Sinks];
        }

        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}

/// <summary>Keeps log lines in memory, for tests and the on-screen console.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly Lock gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Add((level, message));
        }
    }

    public bool Contains(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
}

/// <summary>Writes log lines to a text writer (the console or a log file), prefixed with the frame number.</summary>
public sealed class TextLogSink(TextWriter writer) : ILogSink
{
    private readonly Lock gate = new();

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR ", _ => "" };
        lock (gate)
        {
            writer.WriteLine($"[{Time.FrameCount}] {prefix}{message}");
            writer.Flush();
        }
    }
}
