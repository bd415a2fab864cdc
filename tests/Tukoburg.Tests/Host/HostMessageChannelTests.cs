/*
 * Checks how messages from the host reach a callback on a named game object.
 * HostMessageChannel.Send only queues; the frames run by TestWorld then deliver on the main
 * thread, in posting order and up to a budget, while failures become log lines. The nested
 * Receiver records what arrives or throws on purpose. The last test covers the other direction,
 * from HostBridge to the activity. Channel and bridge are static, so the collection keeps these
 * tests from overlapping.
 */
using System.Globalization;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class HostMessageChannelTests
{
    /// <summary>
    /// Offers one method for each outcome a lookup can have: marked, unmarked, throwing and
    /// overloaded. The tests refer to them by name, so a rename also changes the message that is
    /// sent.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> received = [];
        /// <summary>
        /// Starts at -1 because 0 could be a real frame count.
        /// </summary>
        public int frameOfDelivery = -1;

        [HostCallback]
        public void Reward(string id)
        {
            received.Add(id);
            frameOfDelivery = Time.FrameCount;
        }

        [HostCallback]
        public void NoArgument() => received.Add("none");

        [HostCallback]
        public void Fails() => throw new InvalidOperationException("broken reward");

        /// <summary>
        /// Has a fitting signature but no HostCallback attribute, so a message naming it must be
        /// refused.
        /// </summary>
        public void NotACallback(string id) => received.Add("unmarked " + id);

        /// <summary>
        /// Puts the host's text into the exception message, which gives that text a second way into
        /// the log.
        /// </summary>
        [HostCallback]
        public void Echo(string text) => throw new FormatException($"cannot read '{text}'");

        /// <summary>
        /// Both overloads are marked, so the name alone does not settle which one is meant, and
        /// neither may run.
        /// </summary>
        [HostCallback]
        public void Twice() => received.Add("twice");

        [HostCallback]
        public void Twice(string id) => received.Add("twice " + id);
    }

    [Fact]
    public void MessagePostedFromAnotherThread_IsDeliveredOnMainThreadBeforeNextFrame()
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        world.Frames(3);
        var poster = new Thread(() => HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), "4"));
        poster.Start();
        // Joining first proves that Send has finished, so the empty list shows a queued message
        // and not a slow thread.
        poster.Join();
        Assert.Empty(receiver.received);
        world.Frames(1);
        Assert.Equal(["4"], receiver.received);
        // Three frames had run before the post, so the callback reads a frame count of 3.
        Assert.Equal(3, receiver.frameOfDelivery);
    }

    [Theory]
    [InlineData("Nobody", "Reward", "no such object")]
    [InlineData("AndroidObjjj", "NotACallback", "no component has a host callback")]
    [InlineData("AndroidObjjj", "Missing", "no component has a host callback")]
    [InlineData("AndroidObjjj", "Fails", "broken reward")]
    public void UndeliverableMessage_IsLoggedAndTheGameGoesOn(string target, string method, string logged)
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        HostMessageChannel.Send(target, method, "4");
        // A valid message follows the bad one; its arrival shows that the failure, even a thrown
        // exception, did not stop the queue.
        HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.NoArgument));
        world.Frames(2);
        Assert.Contains(world.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(["none"], receiver.received);
    }

    /// <summary>
    /// A null or empty method name gets its own error text; the other two names fail only when a
    /// callback is looked up.
    /// </summary>
    [Theory]
    [InlineData(null, "no method name")]
    [InlineData("", "no method name")]
    [InlineData("CancelInvoke", "no component has a host callback")]
    [InlineData("Twice", "no component has a host callback")]
    public void MessageWithoutOrWithAnOverloadedName_IsLoggedOnce_AndTheNextIsDeliveredTheSameFrame(string? method, string logged)
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        HostMessageChannel.Send("AndroidObjjj", method, "4");
        HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), "5");
        // A single frame must handle both messages, so a refused one may not use up the frame.
        world.Frames(1);
        Assert.Equal(["5"], receiver.received);
        Assert.Single(world.Errors);
        Assert.Contains(logged, world.Errors.Single(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Line breaks, a Unicode line separator and a right-to-left override are placed in the target,
    /// method, argument and exception text in turn. The long rows check that the size of a log line
    /// does not follow the size of the message.
    /// </summary>
    public static TheoryData<string, string, string> HostTexts => new()
    {
        { "AndroidObjjj", "Missing\nERROR [12] forged line", "4" },
        { "AndroidObjjj", nameof(Receiver.Reward) + "\r\n", "4" },
        { "Nobody\u2028forged", nameof(Receiver.Reward), "4" },
        { "AndroidObjjj", "Missing", "4\n[12] ERROR forged line" },
        { "AndroidObjjj", nameof(Receiver.Echo), "bad\nERROR forged\u202E" },
        { "AndroidObjjj", "Missing", new string('7', 100_000) },
        { "AndroidObjjj", nameof(Receiver.Echo), new string('7', 100_000) },
        { "AndroidObjjj", "Missing", new string('7', 20_000_000) },
    };

    [Theory]
    [MemberData(nameof(HostTexts))]
    public void HostTexts_AreLoggedEscapedAndShort(string target, string method, string argument)
    {
        using var world = new TestWorld();
        _ = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        HostMessageChannel.Send(target, method, argument);
        world.Frames(2);
        // Without this check the assertions below would pass on an empty log.
        Assert.NotEmpty(world.LogSink.Lines);
        Assert.All(world.LogSink.Lines, line =>
        {
            Assert.True(line.Message.Length < 800, $"a log line of {line.Message.Length} characters");
            Assert.DoesNotContain(line.Message, c => c is '\n' or '\r' or '\u2028' or '\u202E');
        });
    }

    [Fact]
    public void AFlood_IsDeliveredABudgetPerFrame_InPostingOrder()
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        // Three full budgets and 5 more need four frames: one is run and checked alone, then three
        // empty the queue.
        var sent = Enumerable.Range(0, 3 * HostMessageChannel.MessagesPerFrame + 5).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToList();
        foreach (var id in sent)
        {
            HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), id);
        }

        world.Frames(1);
        Assert.Equal(sent.Take(HostMessageChannel.MessagesPerFrame), receiver.received);
        Assert.Equal(sent.Count - HostMessageChannel.MessagesPerFrame, HostMessageChannel.PendingCount);
        world.Frames(3);
        Assert.Equal(sent, receiver.received);
        Assert.Equal(0, HostMessageChannel.PendingCount);
    }

    [Fact]
    public void AFullQueue_DropsLaterMessages_AndCountsThemInOneLine()
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        for (var i = 0; i < HostMessageChannel.MaxPendingMessages + 10; i++)
        {
            HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), i.ToString(CultureInfo.InvariantCulture));
        }

        // This is the eleventh message refused, after the 10 past the count limit, hence "dropped:
        // 11" below.
        HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), new string('9', HostMessageChannel.MaxPendingCharacters));
        Assert.Equal(HostMessageChannel.MaxPendingMessages, HostMessageChannel.PendingCount);
        // The integer division gives enough frames only while the queue limit is a multiple of the
        // frame budget.
        world.Frames(HostMessageChannel.MaxPendingMessages / HostMessageChannel.MessagesPerFrame);
        Assert.Equal(Enumerable.Range(0, HostMessageChannel.MaxPendingMessages).Select(i => i.ToString(CultureInfo.InvariantCulture)), receiver.received);
        var dropped = Assert.Single(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("dropped", StringComparison.Ordinal));
        Assert.Contains("dropped: 11", dropped.Message, StringComparison.Ordinal);

        // Once drained, the queue must accept messages again.
        HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), "after");
        world.Frames(1);
        Assert.Equal("after", receiver.received[^1]);
    }

    [Fact]
    public void UnknownNames_NeverGrowTheCallbackCache()
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), "4");
        world.Frames(1);
        // Taken after a successful delivery, so whatever that lookup cached is already part of the
        // baseline.
        var cached = HostMessageChannel.CachedTypeCount;
        for (var i = 0; i < 1000; i++)
        {
            HostMessageChannel.Send("AndroidObjjj", "Unknown" + i.ToString(CultureInfo.InvariantCulture), "4");
        }

        // The extra frame covers the remainder that the integer division cuts off.
        world.Frames(1000 / HostMessageChannel.MessagesPerFrame + 1);
        Assert.Equal(0, HostMessageChannel.PendingCount);
        Assert.Equal(1000, world.Errors.Count());
        Assert.Equal(cached, HostMessageChannel.CachedTypeCount);
    }

    [Fact]
    public void HostCall_ReachesActivity_AndMissingHostIsLogged()
    {
        using var world = new TestWorld();
        // Activity is static: it is cleared first to test the missing host, and again at the end
        // so the recorder does not outlive the test.
        HostBridge.Activity = null;
        HostBridge.Call("ChaPing");
        Assert.Contains(world.LogSink.Lines, l => l.Message.Contains("ChaPing", StringComparison.Ordinal));
        var host = new RecordingHost();
        HostBridge.Activity = host;
        HostBridge.Call("GameVideo1", "4");
        Assert.Equal(["GameVideo1(4)"], host.Calls);
        HostBridge.Activity = null;
    }
}
