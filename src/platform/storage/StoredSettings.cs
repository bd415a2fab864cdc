using System.Globalization;
using System.Text;
using System.Text.Json;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Storage;

/// <summary>
/// Integers and floats under string keys, kept in "settings.json" in the data folder. Every change is written at the end of
/// the frame (or on <see cref="Save"/>) to a temporary file that then replaces the old one, so a crash never leaves half a
/// file. A damaged file is moved aside as "settings.json.damaged", logged once, and reads fall back to their defaults.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    private static readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    private static string? loadedFrom;
    private static bool dirty;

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

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Ints.ContainsKey(key) || Floats.ContainsKey(key);
    }

    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        Floats.Remove(key);
        if (!Ints.TryGetValue(key, out var old) || old != value)
        {
            Ints[key] = value;
            MarkDirty();
        }
    }

    public static void SetFloat(string key, float value)
    {
        EnsureLoaded();
        Ints.Remove(key);
        if (!Floats.TryGetValue(key, out var old) || !old.Equals(value))
        {
            Floats[key] = value;
            MarkDirty();
        }
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (Ints.Remove(key) | Floats.Remove(key))
        {
            MarkDirty();
        }
    }

    /// <summary>Writes pending changes now.</summary>
    public static void Save()
    {
        EnsureLoaded();
        if (!dirty)
        {
            return;
        }

        dirty = false;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
        }
        catch (IOException e)
        {
            Log.Error($"Settings could not be written to {FilePath}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"Settings could not be written to {FilePath}: {e.Message}");
        }
    }

    /// <summary>Forgets what was read, so the next read loads the data folder's file again (a new engine, a test).</summary>
    public static void Reload()
    {
        Ints.Clear();
        Floats.Clear();
        loadedFrom = null;
        dirty = false;
    }

    private static void MarkDirty()
    {
        dirty = true;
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
        dirty = false;
        loadedFrom = path;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            Ints.Clear();
            Floats.Clear();
            var aside = path + ".damaged";
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException)
            {
                aside = "(could not be moved)";
            }

            Log.Error($"Settings file {path} is damaged ({e.Message}); moved to {aside}, using defaults");
        }
    }

    private static void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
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
            writer.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>Writes dirty settings once at the end of each frame.</summary>
    private sealed class SettingsFlusher : EngineSystem
    {
        protected internal override void EndOfFrame() => Save();
    }

    internal static string Describe() => Encoding.UTF8.GetString(Serialize());
}
