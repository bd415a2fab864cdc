/*
 * Checks the exchange between the game and its host activity. CallAdEvent registers a reward under
 * an AndroidToolEnum value and calls the host, which RecordingHost notes; the answer comes back as
 * a text id through HostMessageChannel and runs the reward. Each test gets a new world with scene
 * 0 loaded, and those that send an answer run at least one frame before checking its effect.
 */
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game;

[Collection(EngineCollection.Name)]
public sealed class AndroidToolTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RecordingHost host = new();

    public AndroidToolTests()
    {
        HostBridge.Activity = host;
        world.Engine.Scenes.Register(0, "A", () => _ = new GameObject("InA"));
        world.Engine.Scenes.Register(1, "B", () => _ = new GameObject("InB"));
        world.Engine.Scenes.LoadImmediately(0);
    }

    public void Dispose()
    {
        // The activity is static and would outlive this test, so it is cleared before the world
        // goes.
        HostBridge.Activity = null;
        world.Dispose();
    }

    [Fact]
    public void TwoRegistrationsThenOneCallBack_RunOnlyTheSecond()
    {
        var granted = new List<string>();
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => granted.Add("first"));
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => granted.Add("second"));
        // Id 4 is AddMoney. Both registrations share that one slot, so the later reward replaces
        // the earlier one, although each of them has called the host.
        HostMessageChannel.Send(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), "4");
        world.Frames(1);
        Assert.Equal(["second"], granted);
        Assert.Equal(["GameVideo1(4)", "GameVideo1(4)"], host.Calls);
        Assert.True(world.LogSink.Contains("Video advert AddMoney"));
        Assert.True(world.LogSink.Contains("Callback received"));
    }

    [Fact]
    public void RepeatedCallBack_GrantsAgain_AndSurvivesSceneChange()
    {
        var granted = 0;
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => granted++);
        // The scene changes between the request and its answer, so the tool and its table must
        // outlive the load. The reward also stays registered after it runs, which is why two
        // answers grant twice.
        world.Engine.Scenes.LoadScene(1);
        world.Frames(1);
        HostMessageChannel.Send(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), "4");
        HostMessageChannel.Send(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), "4");
        world.Frames(1);
        Assert.Equal(2, granted);
        Assert.Single(Scene.FindAll<AndroidTool>());
    }

    [Theory]
    [InlineData("6", "No callback registered for AddCar")]
    [InlineData("four", "four")]
    [InlineData("9", "id 9")]
    public void CallBackWithoutReward_IsLoggedAsErrorAndTheGameGoesOn(string id, string expected)
    {
        // Reading the property makes the tool exist, so the message has a receiver.
        _ = AndroidTool.single;
        HostMessageChannel.Send(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), id);
        world.Frames(2);
        Assert.Contains(world.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// These come close to a valid 4 and could pass a lenient parser, which may accept spaces, a
    /// sign or trailing nulls. 4294967300 is 2^32 + 4 and would wrap to 4 in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("4\0")]
    [InlineData(" 4")]
    [InlineData("4 ")]
    [InlineData("+4")]
    [InlineData("4.0")]
    [InlineData("04\n")]
    [InlineData("4294967300")]
    [InlineData("")]
    public void CallBackWithAnIdThatIsNotPlainDigits_GrantsNothing(string id)
    {
        var granted = 0;
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => granted++);
        HostMessageChannel.Send(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), id);
        world.Frames(1);
        Assert.Equal(0, granted);
        Assert.Contains(world.Errors, e => e.Contains("is not a decimal number", StringComparison.Ordinal));
    }

    [Fact]
    public void OtherHostCalls_UseTheirMethodNames()
    {
        var tool = AndroidTool.single;
        tool.Ad2Func();
        tool.KeFu();
        tool.MoreGame();
        tool.ExitCallBack();
        Assert.Equal(["ChaPing", "KeFu", "MoreGame", "ZedToAndroidExit"], host.Calls);
        Assert.True(world.LogSink.Contains("Interstitial advert") && world.LogSink.Contains("Exit advert"));
    }

    [Fact]
    public void RemoveEvent_EmptiesTheSlot()
    {
        AdCallBack reward = () => { };
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, reward);
        AndroidTool.single.RemoveEvent(AndroidToolEnum.AddMoney, reward);
        Assert.Null(AndroidTool.single.callbackTable[AndroidToolEnum.AddMoney]);
    }
}
