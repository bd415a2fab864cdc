/*
 * Checks that price labels are kept apart on screen, first as plain rectangle arithmetic and then
 * with real labels in a headless world. The arithmetic cases hand rectangles straight to the
 * layout; the others hang five guns 0.4 apart, run frames and compare the resulting screen boxes
 * pair by pair.
 */
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes.Shop;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>Price labels of guns hung side by side never cover each other, seen from near or far.</summary>
[Collection(EngineCollection.Name)]
public sealed class PriceTagLayoutTests
{
    /// <summary>
    /// The expected value is the lift, not the new position. From y 0 the label hits the first box,
    /// and just above that the second, which ends at 40, so it goes to 41; from y 30 the same end
    /// takes 11. At x 100, y 0 it only touches the second box's edge, which needs no lift.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 41f)]
    [InlineData(0f, 30f, 11f)]
    [InlineData(100f, 0f, 0f)]
    [InlineData(20f, 10f, 31f)]
    [InlineData(0f, 50f, 0f)]
    public void LiftClear_MovesUpJustPastWhatItWouldCover(float x, float y, float expected)
    {
        var placed = new[] { new UiRect(0f, 0f, 80f, 30f), new UiRect(30f, 30f, 80f, 10f) };
        Assert.Equal(expected, PriceTagLayout.LiftClear(new UiRect(x, y, 80f, 30f), placed));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(9f)]
    [InlineData(16f)]
    public void LabelsOfGunsSideBySide_NeverOverlap(float distance)
    {
        using var world = new TestWorld(inputScript: "0 screen 1920 1080");
        var eye = new GameObject("Eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var layer = new GameObject("Shop Labels");
        layer.AddComponent<Canvas>();
        layer.AddComponent<PriceTagLayout>();
        var labels = new List<Text>();
        foreach (var (x, text) in new[] { (-0.4f, "600$"), (0f, "450$"), (0.4f, "800$"), (0.8f, Inventory.SoldText), (1.2f, Inventory.SoldText) })
        {
            var gun = new GameObject("Gun");
            gun.Transform.Position = new Vector3(x, 0f, distance);
            labels.Add(ShopLabel.Create("Price", layer.GetComponent<RectTransform>()!, gun.Transform, Vector3.Zero, text, Color.White));
        }

        world.Frames(2);

        // A hidden label could pass the overlap check without having been laid out.
        Assert.All(labels, l => Assert.True(l.Enabled));
        var boxes = labels.Select(l => l.RectTransform.ScreenRect).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].Width >= TextLayout.Measure(labels[i].Value, labels[i].FontSize), "a label's box holds its text");
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i];
                var b = boxes[j];
                // Strict comparisons let two boxes share an edge.
                Assert.False(a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y, $"labels {i} and {j} overlap at {distance} m");
            }
        }
    }
}
