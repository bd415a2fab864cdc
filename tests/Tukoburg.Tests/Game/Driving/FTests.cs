/*
 * Checks two helpers of F: MaxAbs on plain arrays, and GetTopmostParentComponent on a three-level
 * chain of objects in a TestWorld.
 */
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Driving;

[Collection(EngineCollection.Name)]
public sealed class FTests
{
    /// <summary>
    /// An empty array gives 0, and { -2, 1, 1.5 } gives -2 because magnitudes are compared but the
    /// signed value is returned.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0.5f, -0.7f }, -0.7f)]
    [InlineData(new float[0], 0f)]
    [InlineData(new float[] { 0.3f, -0.3f }, 0.3f)]
    [InlineData(new float[] { -2f, 1f, 1.5f }, -2f)]
    public void MaxAbs_LargestMagnitudeWithItsSign_EarlierWinsATie(float[] nums, float expected) => Assert.Equal(expected, F.MaxAbs(nums));

    [Fact]
    public void GetTopmostParentComponent_SkipsTheTransformItself_AndTakesTheHighestAncestor()
    {
        using var world = new TestWorld();
        var top = new GameObject("Top");
        var topBody = top.AddComponent<MobileInput>();
        var middle = new GameObject("Middle", top.Transform);
        middle.AddComponent<MobileInput>();
        var leaf = new GameObject("Leaf", middle.Transform);
        // Leaf has a component of its own, so getting Top's shows the search begins above the
        // start. Top has one too but no parent, hence null.
        var own = leaf.AddComponent<MobileInput>();
        Assert.Same(topBody, F.GetTopmostParentComponent<MobileInput>(leaf.Transform));
        Assert.Null(F.GetTopmostParentComponent<MobileInput>(top.Transform));
        Assert.NotSame(own, F.GetTopmostParentComponent<MobileInput>(leaf.Transform));
    }
}
