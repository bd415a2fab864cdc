/*
 * Runs benchmarks one after another in the order the command line gives them. Main walks the
 * arguments by index, looks each name up without regard to case and hands the delegate the number
 * that follows, or null. NoArgument wraps parameterless benchmarks so that they share the table's
 * signature. The exit code is 0 once the whole list has run and 2 at the first bad name or number.
 */
using System.Globalization;

namespace Tukoburg.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (all when none): each prints its figures and ratios. A number after a
/// name is that benchmark's argument (the soak's hours of game time, the population's one crowd size).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action<double?>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["core"] = NoArgument(CoreBench.Run),
        ["nav"] = NoArgument(NavBench.Run),
        ["animation"] = NoArgument(AnimationBench.Run),
        ["audio"] = NoArgument(AudioBench.Run),
        ["sounds"] = NoArgument(SoundsBench.Run),
        ["ui"] = NoArgument(UiBench.Run),
        ["physics"] = NoArgument(PhysicsBench.Run),
        ["population"] = pool => PopulationBench.Run(pool),
        ["city"] = NoArgument(CityBench.Run),
        ["vehicles"] = NoArgument(VehicleBench.Run),
        ["track"] = NoArgument(TrackBench.Run),
        ["soak"] = hours => SoakBench.Run(hours ?? SoakBench.DefaultHours),
        ["host"] = NoArgument(HostBench.Run),
        ["launch"] = NoArgument(LaunchBench.Run),
        ["memory"] = NoArgument(MemoryBench.Run),
        ["startup"] = NoArgument(StartupBench.Run),
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? [.. Benchmarks.Keys] : args;
        for (var i = 0; i < names.Length; i++)
        {
            // A name is checked only when its turn comes, so benchmarks listed before an unknown
            // one have already run.
            if (!Benchmarks.TryGetValue(names[i], out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark \"{names[i]}\". Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }

            double? argument = null;
            if (i + 1 < names.Length && double.TryParse(names[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                // NaN and infinity also parse as doubles, hence the finiteness test beside the
                // sign test.
                if (value <= 0 || !double.IsFinite(value))
                {
                    Console.Error.WriteLine($"The argument of \"{names[i]}\" must be a positive number, not {names[i + 1]}.");
                    return 2;
                }

                argument = value;
                // Skips the number just used: for "soak 3 nav", soak gets 3 and the loop goes on
                // at nav.
                i++;
            }

            run(argument);
        }

        return 0;
    }

    private static Action<double?> NoArgument(Action run) => argument =>
    {
        if (argument != null)
        {
            Console.Error.WriteLine($"Argument {argument} ignored: this benchmark takes none.");
        }

        run();
    };
}
