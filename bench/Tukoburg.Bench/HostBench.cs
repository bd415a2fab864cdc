using System.Diagnostics;
using System.Globalization;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Bench;

/// <summary>
/// A flood from the host: 10,000 messages posted at once (nine in ten with names no component carries) to the
/// dispatcher's object among 5,000 others. Prints the longest and the median frame while the channel works through them
/// against a quiet frame, how many frames that took, how many messages were dropped and how many were delivered.
/// </summary>
public static class HostBench
{
    private const int Objects = 5_000;
    private const int Messages = 10_000;

    public static void Run()
    {
        var engine = new Engine(seed: 3);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        for (var i = 0; i < Objects; i++)
        {
            _ = new GameObject("Prop" + i.ToString(CultureInfo.InvariantCulture));
        }

        var receiver = new GameObject("AndroidObjjj").AddComponent<FloodReceiver>();
        for (var i = 0; i < 60; i++)
        {
            HostMessageChannel.Send("AndroidObjjj", i % 2 == 0 ? nameof(FloodReceiver.Reward) : "Warm", "0");
            engine.RunFrame(1f / 60f);
        }

        receiver.rewards = 0;

        var quiet = Stopwatch.StartNew();
        engine.RunFrame(1f / 60f);
        var quietMs = quiet.Elapsed.TotalMilliseconds;

        for (var i = 0; i < Messages; i++)
        {
            var method = i % 10 == 0 ? nameof(FloodReceiver.Reward) : "Unknown" + i.ToString(CultureInfo.InvariantCulture);
            HostMessageChannel.Send("AndroidObjjj", method, i.ToString(CultureInfo.InvariantCulture));
        }

        var times = new List<double>();
        while (HostMessageChannel.PendingCount > 0 || times.Count == 0)
        {
            var sw = Stopwatch.StartNew();
            engine.RunFrame(1f / 60f);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }

        var longest = times.Max();
        var median = times.Order().ElementAt(times.Count / 2);

        var dropped = sink.Lines.FirstOrDefault(l => l.Message.StartsWith("Host messages dropped", StringComparison.Ordinal)).Message ?? "none dropped";
        Log.RemoveSink(sink);
        Console.WriteLine($"host: {Messages} messages to one of {Objects} objects: longest frame {longest:F2} ms, median {median:F2} ms (quiet frame {quietMs:F2} ms), {times.Count} frames, {receiver.rewards} rewards delivered; {dropped}");
    }

    private sealed class FloodReceiver : Behaviour
    {
        public int rewards;

        [HostCallback]
        public void Reward(string id) => rewards++;
    }
}
