using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class HostMessageChannelTests
{
    private sealed class Receiver : Behaviour
    {
        public List<string> received = [];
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

        public void NotACallback(string id) => received.Add("unmarked " + id);
    }

    [Fact]
    public void MessagePostedFromAnotherThread_IsDeliveredOnMainThreadBeforeNextFrame()
    {
        using var world = new TestWorld();
        var receiver = new GameObject("AndroidObjjj").AddComponent<Receiver>();
        world.Frames(3);
        var poster = new Thread(() => HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.Reward), "4"));
        poster.Start();
        poster.Join();
        Assert.Empty(receiver.received);
        world.Frames(1);
        Assert.Equal(["4"], receiver.received);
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
        HostMessageChannel.Send("AndroidObjjj", nameof(Receiver.NoArgument));
        world.Frames(2);
        Assert.Contains(world.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(["none"], receiver.received);
    }

    [Fact]
    public void HostCall_ReachesActivity_AndMissingHostIsLogged()
    {
        using var world = new TestWorld();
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
