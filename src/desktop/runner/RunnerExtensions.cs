using Tukoburg.Platform.Core;

namespace Tukoburg.Desktop.Runner;

/// <summary>
/// What the program hosting the runner adds to the game: scenes beyond the game's own (build indices from 100) and
/// benchmarks started by a command-line option instead of playing. The game's executable adds nothing.
/// </summary>
public sealed class RunnerExtensions
{
    public static readonly RunnerExtensions None = new();

    /// <summary>Registers the extra scenes after the game's; they can be started with <c>--scene</c>.</summary>
    public Action<SceneManager>? RegisterScenes { get; init; }

    /// <summary>Benchmarks by option (for example <c>--bench-city</c>); each runs with the parsed options and returns the exit code.</summary>
    public IReadOnlyDictionary<string, Func<RunnerOptions, int>> Benchmarks { get; init; } = new Dictionary<string, Func<RunnerOptions, int>>();
}
