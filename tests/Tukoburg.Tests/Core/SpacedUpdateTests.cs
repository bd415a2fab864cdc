/*
 * Compares objects updated at intervals with twins updated each frame, and checks how
 * CrowdSchedule picks those intervals. The first two tests run both twins in one world and count
 * the frames in which the spaced one changes, so they prove both that updates are skipped and that
 * the skipped time is made up. The third moves the player and reads the intervals set on a
 * person's agent and animator.
 */
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Animation;
using Tukoburg.Tests.Game.Population;
using Tukoburg.Tests.Navigation;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

/// <summary>Agents and animators updated one frame in n keep up with those updated every frame.</summary>
[Collection(EngineCollection.Name)]
public sealed class SpacedUpdateTests
{
    [Fact]
    public void Agent_MovingEveryFourthFrame_MovesOnThoseFramesOnly_AndKeepsPaceWithAnExactOne()
    {
        using var world = new TestWorld();
        NavMesh.Load(NavTestMeshes.Street());
        // Both walkers cover the same 38 m along x in parallel lanes, so their x positions can be
        // compared directly.
        NavMeshAgent Walker(float z, int interval)
        {
            var go = new GameObject("Walker " + interval) { Transform = { Position = new Vector3(1f, 0f, z) } };
            var agent = go.AddComponent<NavMeshAgent>();
            agent.AreaMask = NavMesh.AllAreas;
            agent.UpdateInterval = interval;
            agent.SetDestination(new Vector3(39f, 0f, z));
            return agent;
        }

        var exact = Walker(-3f, 1);
        var spaced = Walker(3f, 4);
        var moves = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            var before = spaced.Transform.Position;
            world.Frames(1);
            moves += spaced.Transform.Position != before ? 1 : 0;
        }

        // 120 frames at one in four give 30 moves, and one fewer is accepted. The last check makes
        // sure that the pair really walked, as two agents standing still would also agree.
        Assert.InRange(moves, 29, 30);
        Assert.Equal(exact.Transform.Position.X, spaced.Transform.Position.X, 0.2f);
        Assert.True(exact.Transform.Position.X > 4f);
    }

    [Fact]
    public void Animator_SteppingEveryThirdFrame_PosesOnThoseFramesOnly_AsTheExactOneDoes()
    {
        using var world = new TestWorld();
        // The arm slides for the first second of the clip, which the 60 frames just fill. It is
        // thus in motion throughout, and a pose shows up as a changed position.
        var clip = new AnimationClipBuilder("Slide", 2f).Position("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(2f, 0f, 0f))).Build();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Slide", clip);
        var exact = new AnimatorTestRig(controller);
        var spaced = new AnimatorTestRig(controller);
        spaced.Animator.updateInterval = 3;
        var poses = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            var before = spaced.Arm.LocalPosition;
            world.Frames(1);
            if (spaced.Arm.LocalPosition != before)
            {
                poses++;
                // Compared only on frames where the spaced arm moved; in between it holds its
                // older pose and lags the exact one.
                Assert.Equal(exact.Arm.LocalPosition.X, spaced.Arm.LocalPosition.X, 1e-4f);
            }
        }

        Assert.InRange(poses, 19, 20);
    }

    [Fact]
    public void CrowdSchedule_NearPeopleStayExact_FartherOnesUpdateLessOften()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        rig.Manager.GameObject.AddComponent<CrowdSchedule>();
        var near = rig.Spawn(rig.Manager.man!, new Vector3(10f, 0f, 0f), world);
        var far = rig.Spawn(rig.Manager.man!, new Vector3(0f, 0f, 40f), world);
        rig.Manager.alivePeople.AddRange([near.Transform, far.Transform]);
        world.Seconds(0.2f);
        int[] Intervals(ManAI person) => [person.GetComponent<NavMeshAgent>()!.UpdateInterval, person.GetComponent<Animator>()!.updateInterval];

        Assert.Equal([1, 1], Intervals(near));
        Assert.Equal([2, 2], Intervals(far));

        // Moving the player onto the far person swaps the roles: that person returns to interval
        // 1, while the near one is now about 41 m away. The expected interval is computed from the
        // actual positions through IntervalFor.
        rig.PlayerObject.Transform.Position = far.Transform.Position;
        world.Seconds(0.2f);
        Assert.Equal([1, 1], Intervals(far));
        Assert.Equal(CrowdSchedule.IntervalFor(Vector3.Distance(near.Transform.Position, far.Transform.Position)), Intervals(near)[0]);
        Assert.True(Intervals(near)[0] > 1);
    }
}
