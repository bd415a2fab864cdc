/*
 * Drives xdotool as a child process and watches a running game. Capture fills a log from the
 * game's output, Text takes a snapshot of it, and WaitFor polls a condition, which may read such a
 * snapshot. Failures surface as test assertions.
 */
using System.Diagnostics;
using System.Text;

namespace Tukoburg.EndToEnd.Support;

/// <summary>Real X input through xdotool, and waiting on a running game's log.</summary>
public static class RealInput
{
    public static async Task XdoTool(params string[] arguments) => await Run(arguments);

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public static async Task<string> Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        using var xdotool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        // Reading starts here without waiting, so both pipes drain together; a full one could
        // block xdotool for good.
        var output = xdotool.StandardOutput.ReadToEndAsync();
        var error = await xdotool.StandardError.ReadToEndAsync();
        await xdotool.WaitForExitAsync();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {error}");
        return await output;
    }

    /// <summary>
    /// Polls every 50 ms for up to 60 seconds. The condition is tested first, so one already met
    /// passes even if the game has ended.
    /// </summary>
    public static async Task WaitFor(Func<bool> condition, Process game, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, $"the game ended while waiting for {what}");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"timed out waiting for {what}");
            await Task.Delay(50);
        }
    }

    /// <summary>Collects the game's output into <paramref name="log"/> as it comes.</summary>
    public static void Capture(Process game, StringBuilder log)
    {
        // The two streams' events may arrive on different threads, and StringBuilder is not
        // thread-safe, so each append locks the log, as Text does.
        game.OutputDataReceived += (_, e) => { lock (log) { log.AppendLine(e.Data); } };
        game.ErrorDataReceived += (_, e) => { lock (log) { log.AppendLine(e.Data); } };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    public static string Text(StringBuilder log)
    {
        lock (log)
        {
            return log.ToString();
        }
    }
}
