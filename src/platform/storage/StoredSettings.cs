using System.Globalization;
using System.Text;
using System.Text.Json;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Storage;

/// <summary>
/// Integers, floats and short texts under string keys, kept in "settings.json" in the data folder. Every change is written at the end of
/// the frame (or on <see cref="Save"/>) to a temporary file that then replaces the old one, so a crash never leaves half a
/// file. A write that fails stays pending: it is tried again at the next change, and otherwise after a growing number of
/// frames, and each distinct failure is logged once. Only a regular file of at most <see cref="MaxFileBytes"/> is read;
/// a damaged one is moved aside under the first free numbered name ("settings.json.damaged", "settings.json.damaged.1", …),
/// logged once, and reads fall back to their defaults.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read; a few dozen keys take well under a kilobyte.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>The most frames between two tries of a failing write.</summary>
    public const int MaxRetryFrames = 512;

    private static readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);
    private static string? loadedFrom;
    private static bool dirty;
    private static string? lastWriteFailure;
    private static int retryFrames;
    private static int framesUntilRetry;

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return Floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return Strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);
    }

    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        Floats.Remove(key);
        Strings.Remove(key);
        if (!Ints.TryGetValue(key, out var old) || old != value)
        {
            Ints[key] = value;
            MarkDirty();
        }
    }

    public static void SetString(string key, string value)
    {
        EnsureLoaded();
        Ints.Remove(key);
        Floats.Remove(key);
        if (!Strings.TryGetValue(key, out var old) || old != value)
        {
            Strings[key] = value;
            MarkDirty();
        }
    }

    public static void SetFloat(string key, float value)
    {
        EnsureLoaded();
        Ints.Remove(key);
        Strings.Remove(key);
        if (!Floats.TryGetValue(key, out var old) || !old.Equals(value))
        {
            Floats[key] = value;
            MarkDirty();
        }
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key))
        {
            MarkDirty();
        }
    }

    /// <summary>True while changes wait to be written (a write that failed included).</summary>
    public static bool HasPendingChanges => dirty;

    /// <summary>Writes pending changes now. Returns false when they could not be written; they stay pending.</summary>
    public static bool Save()
    {
        EnsureLoaded();
        if (!dirty)
        {
            return true;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NoteWriteFailure(e.Message);
            return false;
        }

        dirty = false;
        if (lastWriteFailure != null)
        {
            Log.Info($"Settings written to {FilePath} again");
        }

        lastWriteFailure = null;
        retryFrames = 0;
        framesUntilRetry = 0;
        return true;
    }

    /// <summary>Forgets what was read, so the next read loads the data folder's file again (a new engine, a test).</summary>
    public static void Reload()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        loadedFrom = null;
        dirty = false;
        lastWriteFailure = null;
        retryFrames = 0;
        framesUntilRetry = 0;
    }

    private static void NoteWriteFailure(string reason)
    {
        if (reason != lastWriteFailure)
        {
            Log.Error($"Settings could not be written to {FilePath}: {reason}; they are kept and written when possible");
        }

        lastWriteFailure = reason;
        retryFrames = Math.Clamp(retryFrames * 2, 1, MaxRetryFrames);
        framesUntilRetry = retryFrames;
    }

    private static void MarkDirty()
    {
        dirty = true;
        framesUntilRetry = 0;
        if (Engine.IsRunning)
        {
            Engine.Current.GetSystem<SettingsFlusher>();
        }
        else
        {
            Save();
        }
    }

    private static void EnsureLoaded()
    {
        var path = FilePath;
        if (loadedFrom == path)
        {
            return;
        }

        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        dirty = false;
        loadedFrom = path;
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadCapped(path, MaxFileBytes);
        }
        catch (RefusedFileException e) when (e.TooLarge)
        {
            Log.Error($"Settings file {e.Message}; {SetAside(path, () => DamagedCopies.MoveAside(path))}, using defaults");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {path} could not be read ({e.Message}); using defaults, and the next change replaces it");
            return;
        }

        if (bytes == null)
        {
            return;
        }

        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Ints.Clear();
            Floats.Clear();
            Strings.Clear();
            Log.Error($"Settings file {path} is damaged ({e.Message}); {SetAside(path, () => KeepAndRemove(path, bytes))}, using defaults");
        }
    }

    private static string KeepAndRemove(string path, byte[] bytes)
    {
        var copy = DamagedCopies.Keep(path, bytes);
        File.Delete(path);
        return copy;
    }

    private static string SetAside(string path, Func<string> move)
    {
        try
        {
            return "moved to " + move();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }

    private static void Parse(byte[] bytes)
    {
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }

        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file does not hold an object");
        }

        if (root.TryGetProperty("ints", out var ints))
        {
            foreach (var p in ints.EnumerateObject())
            {
                Ints[p.Name] = p.Value.GetInt32();
            }
        }

        if (root.TryGetProperty("floats", out var floats))
        {
            foreach (var p in floats.EnumerateObject())
            {
                Floats[p.Name] = p.Value.ValueKind == JsonValueKind.String
                    ? float.Parse(p.Value.GetString()!, CultureInfo.InvariantCulture)
                    : p.Value.GetSingle();
            }
        }

        if (root.TryGetProperty("strings", out var strings))
        {
            foreach (var p in strings.EnumerateObject())
            {
                Strings[p.Name] = p.Value.GetString() ?? throw new FormatException($"\"{p.Name}\" holds no text");
            }
        }
    }

    private static byte[] Serialize()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (var (k, v) in Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(k, v);
            }

            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var (k, v) in Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (float.IsFinite(v))
                {
                    writer.WriteNumber(k, v);
                }
                else
                {
                    writer.WriteString(k, v.ToString(CultureInfo.InvariantCulture));
                }
            }

            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var (k, v) in Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(k, v);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>Writes dirty settings at the end of a frame; after a failed write, at the next change or once the wait is over.</summary>
    private sealed class SettingsFlusher : EngineSystem
    {
        protected internal override void EndOfFrame()
        {
            if (framesUntilRetry > 0)
            {
                framesUntilRetry--;
                return;
            }

            Save();
        }
    }

    internal static string Describe() => Encoding.UTF8.GetString(Serialize());
}
