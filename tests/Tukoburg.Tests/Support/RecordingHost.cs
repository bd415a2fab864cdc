using Tukoburg.Platform.Host;

namespace Tukoburg.Tests.Support;

/// <summary>A host activity that records every call; methods listed in <see cref="Unknown"/> fail like a missing Java method.</summary>
public sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = [];

    public HashSet<string> Unknown { get; } = [];

    public void Call(string method, params string[] arguments)
    {
        if (Unknown.Contains(method))
        {
            throw new HostCallException($"The host has no method {method}.");
        }

        Calls.Add(arguments.Length == 0 ? method : $"{method}({string.Join(", ", arguments)})");
    }
}
