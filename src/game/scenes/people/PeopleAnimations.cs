/*
 * Builds two animator controllers, one for pedestrians and one for police, when the class is first
 * used. BuildController declares the parameters, adds a state for each clip and then wires the
 * transitions; the two results differ only in their default state and chase clip. The clip methods
 * describe key poses as FigurePose values, mostly varied from Stride or from a shared pose, and
 * PoseClips turns them into clips. Game code steers the result through parameter names and
 * numbers, and the clips answer with named events.
 */
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Animation;
using static Tukoburg.Game.Scenes.People.FigurePaths;

namespace Tukoburg.Game.Scenes.People;

/// <summary>
/// The state machines of pedestrians and police with their clips: walks, runs, idle poses, dances, phone, duck,
/// fight, punch, tumble, greeting and aiming. The punch fires "HitPlayer" and "ApplyDamage", the aim loop "Shoot",
/// the tumble "StopAgentAnim" (1 to stop, 0 to go on).
/// </summary>
public static class PeopleAnimations
{
    /// <summary>
    /// Must stay above the two controllers: static initialisers run in textual order, and
    /// BuildController would otherwise loop over null.
    /// </summary>
    private static readonly string[] Triggers = ["UseMobile", "SitNAim", "Angry", "Duck", "Run1", "Run2", "Fight", "Tumble", "Hi"];

    public static AnimatorController Pedestrian { get; } = BuildController("Pedestrian", police: false);

    public static AnimatorController Police { get; } = BuildController("Police", police: true);

    private static AnimatorController BuildController(string name, bool police)
    {
        var controller = new AnimatorController(name);
        foreach (var trigger in Triggers)
        {
            controller.AddTrigger(trigger);
        }

        // Walk and Dance hold a clip number counted from 1, so 0 selects nothing. The HitPlayer
        // flag declared here is separate from the clip event of the same name in Punch.
        controller.AddInt("Dance").AddInt("Walk").AddBool("Stand").AddBool("HitPlayer");
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", Idle());
        var chase = layer.AddState("Chase", police ? PoliceRun() : FightRun());
        var punch = layer.AddState("Punch", Punch());
        var aim = layer.AddState("Aim", Aim());
        // Police start out running and never need the Fight trigger to get there; pedestrians
        // start idle and reach the chase only through it.
        layer.DefaultState = police ? chase : idle;
        // Punch and Aim connect only through Chase. With HitPlayer going false while Stand is
        // true, the path is Punch, Chase, Aim.
        Link(chase, punch, "HitPlayer");
        Link(chase, aim, "Stand");
        layer.AddAnyStateTransition(chase).When("Fight").WithDuration(0.2f);

        // ToArray matters because the projection adds states as it runs. Left lazy, each later
        // enumeration would add the walk states again.
        var walks = new[] { WalkPlain(), WalkHappy(), WalkSwagger() }.Select((clip, i) => layer.AddState("Walk" + (i + 1), clip)).ToArray();
        var dances = Dances().Select((clip, i) => layer.AddState("Dance" + (i + 1), clip)).ToArray();
        // A walk can be entered from idle and from the other walks, so Walk going from 1 to 3
        // changes gait directly. No transition leads from a walk back to idle when the number
        // returns to 0.
        for (var i = 0; i < walks.Length; i++)
        {
            idle.AddTransition(walks[i]).When("Walk", AnimatorConditionMode.Equals, i + 1).WithDuration(0.25f);
            foreach (var other in walks.Where(w => w != walks[i]))
            {
                other.AddTransition(walks[i]).When("Walk", AnimatorConditionMode.Equals, i + 1).WithDuration(0.25f);
            }
        }

        // Dances are entered from idle alone, so changing the number in the middle of a dance has
        // no effect until the figure is idle again.
        for (var i = 0; i < dances.Length; i++)
        {
            idle.AddTransition(dances[i]).When("Dance", AnimatorConditionMode.Equals, i + 1).WithDuration(0.3f);
        }

        // These states get no exit of their own. The machine leaves them only through another
        // any-state trigger, so a new Walk number alone does not end a phone call.
        foreach (var (trigger, clip) in new[] { ("UseMobile", Phone()), ("SitNAim", SitAndAim()), ("Angry", AngryStand()), ("Duck", Duck()), ("Run1", RunScared()), ("Run2", RunFlailing()) })
        {
            layer.AddAnyStateTransition(layer.AddState(trigger, clip)).When(trigger).WithDuration(0.2f);
        }

        // One-shot reactions that interrupt only idling, walking and dancing; there is no way into
        // them from a chase, punch or aim.
        foreach (var (trigger, clip) in new[] { ("Tumble", Tumble()), ("Hi", Wave()) })
        {
            var state = layer.AddState(trigger, clip);
            foreach (var from in walks.Concat(dances).Append(idle))
            {
                from.AddTransition(state).When(trigger).WithDuration(0.15f);
            }

            // Waits for the whole clip, then goes to idle. If Walk is still 2, idle hands on to
            // Walk2, so the person resumes the former gait.
            state.AddTransition(idle).AfterExitTime(1f).WithDuration(0.2f);
        }

        return controller;
    }

    /// <summary>
    /// Ties two states to a flag in both directions: true goes over, false comes back. It needs a
    /// bool, since the way back tests for the flag being unset.
    /// </summary>
    private static void Link(AnimatorState from, AnimatorState to, string flag)
    {
        from.AddTransition(to).When(flag).WithDuration(0.15f);
        to.AddTransition(from).When(flag, AnimatorConditionMode.IfNot).WithDuration(0.15f);
    }

    /// <summary>
    /// An empty pose to start from. Turn replaces all three angles of a path and does not add to
    /// them, so the last call for a part wins.
    /// </summary>
    private static FigurePose Pose() => new();

    /// <summary>
    /// The first and last keys are equal, so the loop closes without a jump. The other looping
    /// clips built from keys keep to the same rule.
    /// </summary>
    internal static AnimationClip Idle() => PoseClips.Build("Idle", 3f, true,
        (0f, Pose()), (0.5f, Pose().Turn(SpinePath, 2f).Turn(HeadPath, -3f, 4f).Turn(LeftUpperArmPath, 0f, 0f, -3f).Turn(RightUpperArmPath, 0f, 0f, 3f)), (1f, Pose())).Build();

    /// <summary>
    /// One stride with the left leg forward, as negative X swings a limb to the front. Arms oppose
    /// the legs, and the front knee bends at 0.3 of the rear one: WalkPlain gives thighs of -25 and
    /// 25, knees of 7.5 and 25, and upper arms of 20 and -20.
    /// </summary>
    private static FigurePose Stride(float legs, float knees, float arms, float elbows, float lean) => Pose()
        .Turn(LeftUpperLegPath, -legs).Turn(LeftLowerLegPath, knees * 0.3f)
        .Turn(RightUpperLegPath, legs).Turn(RightLowerLegPath, knees)
        .Turn(LeftUpperArmPath, arms).Turn(LeftLowerArmPath, -elbows)
        .Turn(RightUpperArmPath, -arms).Turn(RightLowerArmPath, -elbows)
        .Turn(SpinePath, lean);

    internal static AnimationClip WalkPlain() => PoseClips.Cycle("Walk", 1f, Stride(25f, 25f, 20f, 15f, 2f)).Build();

    private static AnimationClip WalkHappy() => PoseClips.Cycle("Walk happy", 0.8f,
        Stride(28f, 35f, 35f, 40f, -3f).Turn(HeadPath, 0f, 0f, 10f).Hips(FigureBuilder.HipHeight + 0.04f)).Build();

    /// <summary>
    /// The second Turn on the spine replaces the stride's lean, so the figure leans back by 4
    /// degrees and turns its chest against the hips.
    /// </summary>
    private static AnimationClip WalkSwagger() => PoseClips.Cycle("Walk swagger", 1.1f,
        Stride(22f, 20f, 12f, 5f, 0f).Turn(HipsPath, 0f, 8f, 4f).Turn(SpinePath, -4f, -10f)).Build();

    private static AnimationClip RunScared() => PoseClips.Cycle("Run", 0.6f, Stride(45f, 70f, 50f, 80f, 15f)).Build();

    /// <summary>
    /// Both upper arms are overwritten, which is why the stride passes 0 for them; the elbow bend
    /// of 20 still applies.
    /// </summary>
    private static AnimationClip RunFlailing() => PoseClips.Cycle("Run flailing", 0.55f,
        Stride(45f, 70f, 0f, 20f, 10f).Turn(LeftUpperArmPath, -150f, 0f, -25f).Turn(RightUpperArmPath, -130f, 0f, 35f)).Build();

    private static AnimationClip FightRun() => PoseClips.Cycle("Fight run", 0.6f,
        Stride(40f, 60f, 10f, 100f, 12f).Turn(LeftUpperArmPath, -50f).Turn(RightUpperArmPath, -45f)).Build();

    /// <summary>
    /// Only the right arm is replaced, held in front as if carrying something. The left keeps its
    /// swing of 35 from the stride.
    /// </summary>
    private static AnimationClip PoliceRun() => PoseClips.Cycle("Police run", 0.65f,
        Stride(40f, 60f, 35f, 70f, 12f).Turn(RightUpperArmPath, -35f, 0f, 10f).Turn(RightLowerArmPath, -75f)).Build();

    private static AnimationClip Punch()
    {
        var guard = Pose().Turn(LeftUpperArmPath, -60f, 0f, -10f).Turn(LeftLowerArmPath, -100f)
            .Turn(RightUpperArmPath, -40f, 0f, 15f).Turn(RightLowerArmPath, -110f).Turn(SpinePath, 5f, 15f);
        var strike = Pose().Turn(LeftUpperArmPath, -60f, 0f, -10f).Turn(LeftLowerArmPath, -100f)
            .Turn(RightUpperArmPath, -95f, 0f, -5f).Turn(RightLowerArmPath, -5f).Turn(SpinePath, 10f, -20f);
        // The strike is held from 0.4 to 0.55 so that ApplyDamage at 0.45 falls while the arm is
        // out. Moving the keys means moving the event too.
        return PoseClips.Build("Punch", 0.8f, true, (0f, guard), (0.4f, strike), (0.55f, strike), (1f, guard))
            .Event(0.15f, "HitPlayer").Event(0.45f, "ApplyDamage").Build();
    }

    private static AnimationClip Aim()
    {
        var aim = Pose().Turn(RightUpperArmPath, -88f, 5f).Turn(LeftUpperArmPath, -75f, 0f, 25f).Turn(LeftLowerArmPath, -30f).Turn(HeadPath, 5f);
        var recoil = Pose().Turn(RightUpperArmPath, -100f, 5f).Turn(RightLowerArmPath, -10f).Turn(LeftUpperArmPath, -75f, 0f, 25f).Turn(LeftLowerArmPath, -30f).Turn(HeadPath, 5f);
        // Shoot shares its time with the last steady key, so the shot comes just as the arm starts
        // to kick from -88 to -100 degrees. The clip loops with one event per pass, so its length
        // also sets the rate of fire.
        return PoseClips.Build("Aim", 0.9f, true, (0f, aim), (0.5f, aim), (0.56f, recoil), (0.75f, aim), (1f, aim))
            .Event(0.5f, "Shoot").Build();
    }

    private static AnimationClip Phone()
    {
        var call = Pose().Turn(RightUpperArmPath, -25f, 0f, 35f).Turn(RightLowerArmPath, -140f, 0f, 10f).Turn(HeadPath, 5f, 0f, -12f);
        // Poses derived from call leave it unchanged, so the same value can close the loop. The
        // middle key replaces the head's angles and adds the left arm.
        return PoseClips.Build("Phone", 4f, true, (0f, call), (0.5f, call.Turn(HeadPath, 0f, 10f, -8f).Turn(LeftUpperArmPath, -15f, 0f, -20f).Turn(LeftLowerArmPath, -40f)), (1f, call)).Build();
    }

    private static AnimationClip SitAndAim()
    {
        // Thighs at -85 and shins at 85 cancel out, which leaves the shins upright below the
        // lowered hips.
        var sit = Pose().Hips(0.5f).Turn(LeftUpperLegPath, -85f, 0f, -8f).Turn(RightUpperLegPath, -85f, 0f, 8f)
            .Turn(LeftLowerLegPath, 85f).Turn(RightLowerLegPath, 85f)
            .Turn(RightUpperArmPath, -85f).Turn(LeftUpperArmPath, -80f, 0f, 20f).Turn(LeftLowerArmPath, -25f);
        return PoseClips.Build("Sit and aim", 3f, true, (0f, sit), (0.5f, sit.Turn(SpinePath, 3f, 8f)), (1f, sit)).Build();
    }

    private static FigurePose Akimbo() => Pose().Turn(LeftUpperArmPath, -10f, 0f, -40f).Turn(LeftLowerArmPath, -100f, -30f)
        .Turn(RightUpperArmPath, -10f, 0f, 40f).Turn(RightLowerArmPath, -100f, 30f).Turn(HeadPath, 8f);

    private static AnimationClip AngryStand() => PoseClips.Build("Angry", 1.6f, true,
        (0f, Akimbo()), (0.25f, Akimbo().Turn(HeadPath, 8f, 15f)), (0.75f, Akimbo().Turn(HeadPath, 8f, -15f)), (1f, Akimbo())).Build();

    private static AnimationClip Duck()
    {
        var duck = Pose().Hips(0.55f).Turn(SpinePath, 45f).Turn(HeadPath, 20f)
            .Turn(LeftUpperLegPath, -80f).Turn(RightUpperLegPath, -80f).Turn(LeftLowerLegPath, 120f).Turn(RightLowerLegPath, 120f)
            .Turn(LeftUpperArmPath, -150f, 0f, -30f).Turn(LeftLowerArmPath, -110f).Turn(RightUpperArmPath, -150f, 0f, 30f).Turn(RightLowerArmPath, -110f);
        // Does not loop and ends on the crouch, so the figure stays down until another trigger
        // moves it on.
        return PoseClips.Build("Duck", 0.4f, false, (0f, Pose()), (1f, duck)).Build();
    }

    private static AnimationClip Tumble()
    {
        var stagger = Pose().Turn(SpinePath, 35f, 10f).Turn(HeadPath, 15f).Turn(LeftUpperArmPath, -70f, 0f, -60f).Turn(RightUpperArmPath, -40f, 0f, 70f)
            .Turn(LeftUpperLegPath, -30f).Turn(LeftLowerLegPath, 40f).Turn(RightUpperLegPath, 20f);
        // The second stagger is the first with sides swapped: the left arm's (-70, 0, -60) becomes
        // the right arm's (-70, 0, 60). The two events bracket the clip, and the release at 0.95
        // has to come before the state exits at 1.
        return PoseClips.Build("Tumble", 1.2f, false, (0f, Pose()), (0.3f, stagger), (0.6f, stagger.Mirrored()), (1f, Pose()))
            .Event(0.02f, "StopAgentAnim", 1).Event(0.95f, "StopAgentAnim", 0).Build();
    }

    private static AnimationClip Wave()
    {
        var up = Pose().Turn(RightUpperArmPath, 0f, 0f, 150f).Turn(RightLowerArmPath, 0f, 0f, 20f).Turn(HeadPath, 0f, 10f);
        var over = Pose().Turn(RightUpperArmPath, 0f, 0f, 150f).Turn(RightLowerArmPath, 0f, 0f, -25f).Turn(HeadPath, 0f, 10f);
        return PoseClips.Build("Hi", 1.5f, false, (0f, Pose()), (0.2f, up), (0.4f, over), (0.6f, up), (0.8f, over), (1f, Pose())).Build();
    }

    /// <summary>
    /// The order is part of the contract: sway, pump, kick and twist become Dance1 to Dance4,
    /// chosen by the Dance number. Insert new ones at the end, or the existing numbers shift.
    /// </summary>
    private static IEnumerable<AnimationClip> Dances()
    {
        var armsUp = Pose().Turn(LeftUpperArmPath, 0f, 0f, -160f).Turn(RightUpperArmPath, 0f, 0f, 140f).Turn(HipsPath, 0f, 0f, 8f).Turn(LeftUpperLegPath, 0f, 0f, -5f);
        yield return PoseClips.Cycle("Dance sway", 1f, armsUp).Build();
        var pump = Pose().Hips(FigureBuilder.HipHeight - 0.08f).Turn(LeftUpperArmPath, -90f, 0f, -20f).Turn(LeftLowerArmPath, -90f)
            .Turn(RightUpperArmPath, -20f, 0f, 20f).Turn(RightLowerArmPath, -120f).Turn(LeftUpperLegPath, -25f).Turn(LeftLowerLegPath, 40f).Turn(RightUpperLegPath, -10f).Turn(RightLowerLegPath, 20f);
        yield return PoseClips.Cycle("Dance pump", 0.6f, pump).Build();
        var kick = Pose().Turn(RightUpperLegPath, -70f).Turn(RightLowerLegPath, 10f).Turn(LeftUpperArmPath, -40f, 0f, -70f).Turn(RightUpperArmPath, -40f, 0f, 70f).Turn(SpinePath, -8f);
        yield return PoseClips.Cycle("Dance kick", 0.9f, kick).Build();
        // The spine is a child of the hips, so hips at 30 and spine at -45 leave the chest turned
        // by -15 degrees.
        var twist = Pose().Turn(HipsPath, 0f, 30f).Turn(SpinePath, 0f, -45f).Turn(LeftUpperArmPath, -80f, 0f, -40f).Turn(LeftLowerArmPath, -60f)
            .Turn(RightUpperArmPath, -80f, 0f, 40f).Turn(RightLowerArmPath, -60f).Turn(LeftLowerLegPath, 25f).Turn(RightLowerLegPath, 25f);
        yield return PoseClips.Cycle("Dance twist", 0.8f, twist).Build();
    }
}
