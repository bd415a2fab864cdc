using Tukoburg.Desktop.Runner;

namespace Tukoburg.Lab;

/// <summary>The game's runner plus the fixture scenes (<c>--scene</c>) and the window benchmarks (<c>--bench-render</c>, <c>--bench-city</c>, <c>--bench-launch</c>).</summary>
public static class Program
{
    public static int Main(string[] args) => GameRunner.Run(args, new RunnerExtensions
    {
        RegisterScenes = Fixtures.FixtureScenes.Register,
        Benchmarks = new Dictionary<string, Func<RunnerOptions, int>>
        {
            ["--bench-render"] = Bench.RenderBenchmark.Run,
            ["--bench-city"] = Bench.CityRenderBenchmark.Run,
            ["--bench-launch"] = Bench.LaunchBenchmark.Run,
        },
    });
}
