/*
 * Starts the game runner without extensions and returns its exit code.
 */
using Tukoburg.Desktop.Runner;

namespace Tukoburg.Desktop;

public static class Program
{
    public static int Main(string[] args) => GameRunner.Run(args, RunnerExtensions.None);
}
