using System.Diagnostics;

namespace Tukoburg.EndToEnd.Support;

/// <summary>Starts the built game executable, or the lab for fixture scenes, with runner options and waits for it, capturing its log.</summary>
public static class GameProcess
{
    /// <summary>The game's entry assembly: $TUKOBURG_GAME_DLL when set (builds with an artifacts path), else the one built beside this test project's configuration.</summary>
    public static string GameDll => Built("TUKOBURG_GAME_DLL", Path.Combine("src", "desktop"), "Tukoburg.dll");

    /// <summary>The lab's entry assembly (the game's runner with the fixture scenes): $TUKOBURG_LAB_DLL when set, else the one built beside this test project's configuration.</summary>
    public static string LabDll => Built("TUKOBURG_LAB_DLL", Path.Combine("tests", "Tukoburg.Lab"), "Tukoburg.Lab.dll");

    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tukoburg.slnx")))
            {
                dir = dir.Parent;
            }

            return dir?.FullName ?? throw new InvalidOperationException("The repository root (Tukoburg.slnx) was not found.");
        }
    }

    /// <summary>True when a display is available for window tests (test.sh starts Xvfb and sets DISPLAY).</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the game to completion (at most <paramref name="timeout"/>) and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> arguments, TimeSpan? timeout = null) => Run(GameDll, arguments, timeout);

    /// <summary>Runs the game like <see cref="Run(IEnumerable{string}, TimeSpan?)"/> with extra environment variables.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment) => Run(GameDll, arguments, null, environment);

    /// <summary>Runs the lab (the game plus the fixture scenes) to completion, like <see cref="Run(IEnumerable{string}, TimeSpan?)"/>.</summary>
    public static (int ExitCode, string Output) RunLab(IEnumerable<string> arguments, TimeSpan? timeout = null) => Run(LabDll, arguments, timeout);

    private static string Built(string variable, string projectFolder, string assembly)
    {
        var overridden = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(overridden))
        {
            return overridden;
        }

        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        return Path.Combine(RepositoryRoot, projectFolder, "bin", configuration, "net10.0", assembly);
    }

    private static (int ExitCode, string Output) Run(string entryAssembly, IEnumerable<string> arguments, TimeSpan? timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(entryAssembly, arguments, null, environment);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish in time.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Starts the game with its output redirected, in <paramref name="workingDirectory"/> when given (where raylib's F12
    /// writes its screenshot); the caller reads the output and ends the process.
    /// </summary>
    public static Process Start(IEnumerable<string> arguments, string? workingDirectory = null) => Start(GameDll, arguments, workingDirectory);

    private static Process Start(string entryAssembly, IEnumerable<string> arguments, string? workingDirectory = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (workingDirectory != null)
        {
            start.WorkingDirectory = workingDirectory;
        }

        start.ArgumentList.Add(entryAssembly);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }
}
