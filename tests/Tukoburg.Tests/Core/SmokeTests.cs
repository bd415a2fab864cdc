/*
 * Checks that 60 default frames advance the scaled clock by one second, to three decimals.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SmokeTests
{
    [Fact]
    public void Frames_AdvanceScaledTime()
    {
        using var world = new TestWorld();
        world.Frames(60);
        Assert.Equal(1f, Time.Elapsed, 3);
    }
}
