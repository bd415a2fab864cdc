using System.Globalization;

namespace Tukoburg.Desktop.Runner;

/// <summary>
/// Command-line options for automation. Without options the game opens its window and plays normally.
/// <c>--headless</c> runs without a window (no display needed); <c>--frames N</c> stops after N frames; <c>--seed S</c>
/// seeds the random source; <c>--script FILE</c> plays an input script; <c>--screenshot FRAME=PATH</c> (repeatable)
/// saves the screen after that frame; <c>--data DIR</c> redirects the data folder; <c>--scene NAME|INDEX</c> starts in
/// another scene; <c>--size WxH</c> sets the window size; <c>--log FILE</c> writes the log there too; <c>--audio-out FILE.wav</c> records the game's mix. A script, frame
/// count or screenshot makes every frame last exactly 1/60 s, so runs replay identically.
/// </summary>
public sealed class RunnerOptions
{
    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public int Seed { get; private set; } = 1;

    public string? ScriptPath { get; private set; }

    public SortedDictionary<int, List<string>> Screenshots { get; } = [];

    public string? DataFolder { get; private set; }

    public string? Scene { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public string? LogPath { get; private set; }

    /// <summary>WAV file that receives the game's mix (instead of the sound device), or null.</summary>
    public string? AudioOutPath { get; private set; }

    /// <summary>The benchmark option given (one the hosting program offers), run instead of playing; null to play.</summary>
    public string? Benchmark { get; private set; }

    /// <summary>Fixed 1/60 s frames instead of the wall clock (automation).</summary>
    public bool FixedFrames => Frames != null || ScriptPath != null || Screenshots.Count > 0 || Headless;

    /// <summary>
    /// Parses the arguments; <paramref name="benchmarks"/> are the benchmark options the hosting program offers. A bad
    /// argument raises <see cref="ArgumentException"/> with a message for the user.
    /// </summary>
    public static RunnerOptions Parse(IReadOnlyList<string> args, IEnumerable<string>? benchmarks = null)
    {
        var benchmarkOptions = new HashSet<string>(benchmarks ?? [], StringComparer.Ordinal);
        var o = new RunnerOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value.");
            switch (arg)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    o.Frames = PositiveInt(arg, Next());
                    break;
                case "--seed":
                    o.Seed = Int(arg, Next());
                    break;
                case "--script":
                    o.ScriptPath = Next();
                    break;
                case "--screenshot":
                    var point = Next();
                    var eq = point.IndexOf('=', StringComparison.Ordinal);
                    if (eq <= 0 || eq == point.Length - 1)
                    {
                        throw new ArgumentException($"--screenshot expects FRAME=PATH, got \"{point}\".");
                    }

                    var frame = Int(arg, point[..eq]);
                    if (!o.Screenshots.TryGetValue(frame, out var paths))
                    {
                        o.Screenshots[frame] = paths = [];
                    }

                    paths.Add(point[(eq + 1)..]);
                    break;
                case "--data":
                    o.DataFolder = Next();
                    break;
                case "--scene":
                    o.Scene = Next();
                    break;
                case "--size":
                    var size = Next().Split('x');
                    if (size.Length != 2)
                    {
                        throw new ArgumentException("--size expects WIDTHxHEIGHT, for example 1280x720.");
                    }

                    o.Width = PositiveInt(arg, size[0]);
                    o.Height = PositiveInt(arg, size[1]);
                    break;
                case "--log":
                    o.LogPath = Next();
                    break;
                case "--audio-out":
                    o.AudioOutPath = WavPath(arg, Next());
                    break;
                case var benchmark when benchmarkOptions.Contains(benchmark):
                    o.Benchmark = benchmark;
                    break;
                default:
                    throw new ArgumentException($"Unknown option \"{arg}\".");
            }
        }

        return o;
    }

    /// <summary>A file path ending in ".wav" that is not a folder (whether it can be written shows when the run starts).</summary>
    private static string WavPath(string option, string value)
    {
        if (value.Length == 0 || value.EndsWith(Path.DirectorySeparatorChar) || value.EndsWith(Path.AltDirectorySeparatorChar) || Directory.Exists(value))
        {
            throw new ArgumentException($"{option} expects a file to write, but \"{value}\" is a folder.");
        }

        if (!string.Equals(Path.GetExtension(value), ".wav", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"{option} writes a WAV file: give a name ending in .wav, not \"{value}\".");
        }

        return value;
    }

    private static int Int(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"{option} expects a whole number, got \"{value}\".");

    private static int PositiveInt(string option, string value) =>
        Int(option, value) is var v && v > 0 ? v : throw new ArgumentException($"{option} expects a positive number, got \"{value}\".");
}
