/*
 * Places sources around the rig's listener and checks level, left and right balance, and Doppler
 * shift. The first two tests read one stereo frame (indexes 50 and 51) of a constant clip. The
 * Doppler test moves the source with Move before each step, or the listener with FixedMover, and
 * Listen measures the frequency heard meanwhile.
 */
using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class SpatialTests
{
    /// <summary>
    /// The gain is (1 - blend) + blend * min(1, minDistance / distance): blend 0.5 at ten times the
    /// minimum distance gives 0.5 + 0.05. The last row expects 1 / 500 and not 1 / 1000, so the
    /// level stops falling before that distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 10f, 1f)]
    [InlineData(1f, 1f, 10f, 0.1f)]
    [InlineData(1f, 5f, 10f, 0.5f)]
    [InlineData(1f, 5f, 3f, 1f)]
    [InlineData(0.5f, 1f, 10f, 0.55f)]
    [InlineData(1f, 1f, 1000f, 0.002f)]
    public void SpatialBlendAndMinDistance_SetTheLevelAtADistance(float blend, float minDistance, float distance, float expectedGain)
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 4800), new Vector3(0, 0, distance), blend);
        source.MinDistance = minDistance;
        source.Play();

        var output = rig.Step(100);

        Assert.Equal(0.5f * expectedGain, output[50], 4);
        // The source is straight ahead, so both ears get the same level.
        Assert.Equal(output[50], output[51], 5);
    }

    /// <summary>
    /// Turning the listener by 180 degrees moves a source on the right to the left ear, and turning
    /// by 90 puts it straight ahead. A louderChannel of -1 stands for equal channels.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1)]
    [InlineData(-5f, 0f, 0)]
    [InlineData(5f, 180f, 0)]
    [InlineData(5f, 90f, -1)]
    public void Pan_FollowsTheSideOfTheListenersHead(float sourceX, float listenerYaw, int louderChannel)
    {
        using var rig = new AudioRig();
        rig.Listener.Transform.Rotation = QuaternionMath.Euler(0f, listenerYaw, 0f);
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 4800), new Vector3(sourceX, 0, 0), 1f);
        // Larger than the distance of 5, so rolloff plays no part and only panning sets the
        // levels.
        source.MinDistance = 10f;
        source.Play();

        var output = rig.Step(100);
        var left = output[50];
        var right = output[51];

        if (louderChannel < 0)
        {
            Assert.Equal(left, right, 3);
        }
        else
        {
            Assert.True((louderChannel == 1 ? right - left : left - right) > 0.2f, $"left {left}, right {right}");
        }
    }

    [Theory]
    [InlineData(1f, 30f, 0f)]
    [InlineData(1f, 0f, 30f)]
    [InlineData(0f, 30f, 0f)]
    public void Doppler_RaisesAnApproachingSourceAndLowersAReceding(float dopplerLevel, float sourceSpeed, float listenerSpeed)
    {
        using var rig = new AudioRig();
        // FixedMover moves the listener in physics steps, so its velocity has to be taken in those
        // steps too.
        rig.Listener.VelocityUpdateMode = AudioVelocityUpdateMode.Fixed;
        rig.Listener.GameObject.AddComponent<FixedMover>().velocity = new Vector3(-listenerSpeed, 0f, 0f);
        // Starts 20 to the left and 1 ahead. At 30 units a second the gap closes by 0.5 a frame,
        // so the first 10 frames are all approach and the 60 after them carry the source past the
        // listener.
        var source = AudioRig.Source(AudioRig.Sine(1000f, 1f), new Vector3(-20f, 0f, 1f), 1f);
        source.Loop = true;
        // Keeps the source inside the minimum distance throughout, so its level does not change
        // while the pitch is measured.
        source.MinDistance = 100f;
        source.DopplerLevel = dopplerLevel;
        source.Play();
        rig.Step(800);

        var approaching = Listen(rig, source, sourceSpeed, 10);
        for (var f = 0; f < 60; f++)
        {
            Move(source, sourceSpeed);
            rig.Step(800);
        }

        var receding = Listen(rig, source, sourceSpeed, 10);

        var speed = (sourceSpeed + listenerSpeed) * dopplerLevel;
        // Uses 343 as the speed of sound. A source at 30 gives 1000 * 343 / 313, about 1096 Hz; a
        // listener at 30 gives 1000 * 373 / 343, about 1087 Hz; a Doppler level of 0 leaves 1000.
        var expectedApproach = 1000f * (343f + (listenerSpeed * dopplerLevel)) / (343f - (sourceSpeed * dopplerLevel));
        var expectedRecede = 1000f * (343f - (listenerSpeed * dopplerLevel)) / (343f + (sourceSpeed * dopplerLevel));
        Assert.Equal(expectedApproach, approaching, expectedApproach * 0.01f);
        Assert.Equal(expectedRecede, receding, expectedRecede * 0.01f);
        Assert.Equal(speed > 0f, approaching > 1005f);
    }

    /// <summary>
    /// Joins the steps into one signal before measuring: 10 steps of 800 frames are a sixth of a
    /// second, enough cycles for the 1% tolerance.
    /// </summary>
    private static float Listen(AudioRig rig, AudioSource source, float sourceSpeed, int frames)
    {
        var heard = new List<float>();
        for (var f = 0; f < frames; f++)
        {
            Move(source, sourceSpeed);
            heard.AddRange(rig.Step(800));
        }

        return AudioRig.Frequency(AudioRig.Channel([.. heard], 0));
    }

    /// <summary>
    /// Must run once before each step, since a step is one engine frame with a sixtieth of a second
    /// of sound; 30 units a second is 0.5 a call.
    /// </summary>
    private static void Move(AudioSource source, float sourceSpeed)
    {
        source.Transform.Position += new Vector3(sourceSpeed / 60f, 0f, 0f);
    }

    /// <summary>Moves its object in physics steps, as a rigid body would.</summary>
    private sealed class FixedMover : Behaviour
    {
        public Vector3 velocity;

        protected override void FixedUpdate() => Transform.Position += velocity * Time.DeltaTime;
    }
}
