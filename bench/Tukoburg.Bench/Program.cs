namespace Tukoburg.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none): each prints its figures and ratios.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["core"] = CoreBench.Run,
        ["nav"] = NavBench.Run,
        ["animation"] = AnimationBench.Run,
        ["audio"] = AudioBench.Run,
        ["sounds"] = SoundsBench.Run,
        ["ui"] = UiBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["population"] = PopulationBench.Run,
        ["city"] = CityBench.Run,
        ["soak"] = SoakBench.Run,
        ["host"] = HostBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? [.. Benchmarks.Keys] : args;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark \"{name}\". Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }

            run();
        }

        return 0;
    }
}
