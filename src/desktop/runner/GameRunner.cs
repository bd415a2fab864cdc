namespace Tukoburg.Desktop.Runner;

/// <summary>The command line's entry: parses the options, then plays headless or in a window, or runs a benchmark.</summary>
public static class GameRunner
{
    /// <summary>Runs the game as <paramref name="args"/> ask; returns the exit code (2 for a bad option or input file).</summary>
    public static int Run(IReadOnlyList<string> args, RunnerExtensions extensions)
    {
        RunnerOptions options;
        try
        {
            options = RunnerOptions.Parse(args, extensions.Benchmarks.Keys);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"tukoburg: {e.Message}");
            return 2;
        }

        try
        {
            if (options.Benchmark is { } benchmark)
            {
                return extensions.Benchmarks[benchmark](options);
            }

            return options.Headless ? HeadlessRunner.Run(options, extensions) : WindowRunner.Run(options, extensions);
        }
        catch (Exception e) when (e is ArgumentException or FileNotFoundException or FormatException)
        {
            Console.Error.WriteLine($"tukoburg: {e.Message}");
            return 2;
        }
    }
}
