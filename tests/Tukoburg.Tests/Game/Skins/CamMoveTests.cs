/*
 * Flies the free camera with W and D held for three seconds at 30, 60 and 144 frames a second and
 * compares where it ends up. Fly runs one flight in its own world and returns position and turn;
 * the test checks them against fixed ranges and against the 60 frame run.
 */
using Tukoburg.Game.Props;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Skins;

[Collection(EngineCollection.Name)]
public sealed class CamMoveTests
{
    [Fact]
    public void TheFreeCameraMovesAndTurnsBySeconds_WhateverTheFrameRate()
    {
        var runs = new[] { 1f / 30f, 1f / 60f, 1f / 144f }.Select(Fly).ToArray();

        // Three seconds with both keys held, less the axes' short ramp up: close to 180° and a half circle of 15 m.
        foreach (var (position, turned) in runs)
        {
            Assert.InRange(turned, 165f, 181f);
            // A half circle with a 15 m arc has a radius of about 4.8 m, so the camera ends about
            // 9.5 m from its start.
            Assert.InRange(position.Length(), 6f, 10f);
            Assert.Equal(0f, position.Y, 3);
        }

        Assert.All(runs, r => Assert.InRange((r.Position - runs[1].Position).Length(), 0f, 0.4f));
        Assert.All(runs, r => Assert.InRange(MathF.Abs(r.Turned - runs[1].Turned), 0f, 3f));
    }

    private static (System.Numerics.Vector3 Position, float Turned) Fly(float frame)
    {
        using var world = new TestWorld(inputScript: "0 key down W\n0 key down D");
        var camera = new GameObject("Free Camera").AddComponent<CamMove>();
        world.Seconds(3f, frame);
        // W is the cosine of half the angle, so 0.707 gives 90 degrees and 0 gives 180. The
        // absolute value makes both signs of a quaternion read alike, and the clamp keeps rounding
        // from taking Acos out of its range. Turns past 180 fold back: 190 would read as 170.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(camera.Transform.Rotation.W), 0f, 1f)) * 180f / MathF.PI;
        return (camera.Transform.Position, turned);
    }
}
