using System.Diagnostics;

namespace Tukoburg.Bench;

/// <summary>
/// Runs the lab's window benchmark <c>--bench-launch</c> (launch to menu, the city's first second, peak memory) in
/// <see cref="Runs"/> fresh processes, so each launch is cold, and prints its figures with the load average. The runs
/// share a data folder as a player's launches do: the first with none paints the pictures, the later ones read them.
/// Needs a display (for example Xvfb with <c>LIBGL_ALWAYS_SOFTWARE=1</c>) and the lab built in Release.
/// </summary>
public static class LaunchBench
{
    private const int Runs = 3;

    public static void Run()
    {
        var lab = LabPath();
        if (lab == null || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("launch: needs DISPLAY and the lab built (dotnet build tests/Tukoburg.Lab -c Release)");
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "tukoburg-bench-launch");
        for (var i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo("dotnet", [lab, "--bench-launch", "--data", folder]) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("load average", StringComparison.Ordinal) || line.StartsWith("launch", StringComparison.Ordinal)
                    || line.StartsWith("city build", StringComparison.Ordinal) || line.StartsWith("peak memory", StringComparison.Ordinal))
                {
                    Console.WriteLine($"launch run {i + 1}: {line}");
                }
            }

            process.WaitForExit();
        }
    }

    private static string? LabPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tukoburg.slnx")))
            {
                var lab = Path.Combine(dir.FullName, "tests", "Tukoburg.Lab", "bin", "Release", "net10.0", "Tukoburg.Lab.dll");
                return File.Exists(lab) ? lab : null;
            }
        }

        return null;
    }
}
