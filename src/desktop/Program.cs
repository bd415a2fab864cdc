using Tukoburg.Desktop.Runner;

namespace Tukoburg.Desktop;

public static class Program
{
    public static int Main(string[] args) => GameRunner.Run(args, new RunnerExtensions
    {
        RegisterScenes = Fixtures.FixtureScenes.Register,
        Benchmarks = new Dictionary<string, Func<RunnerOptions, int>>
        {
            ["--bench-render"] = Bench.RenderBenchmark.Run,
            ["--bench-city"] = Bench.CityRenderBenchmark.Run,
        },
    });
}
