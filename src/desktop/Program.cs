using Tukoburg.Desktop.Runner;

namespace Tukoburg.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        RunnerOptions options;
        try
        {
            options = RunnerOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"tukoburg: {e.Message}");
            return 2;
        }

        try
        {
            return options.RenderBenchmark ? Bench.RenderBenchmark.Run(options) : options.CityBenchmark ? Bench.CityRenderBenchmark.Run(options) : options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        catch (Exception e) when (e is ArgumentException or FileNotFoundException or FormatException)
        {
            Console.Error.WriteLine($"tukoburg: {e.Message}");
            return 2;
        }
    }
}
