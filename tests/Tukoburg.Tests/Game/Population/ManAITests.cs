/*
 * Checks how a civilian or police ManAI reacts, fights, dies and wanders in a small simulated
 * world. Each test opens a TestWorld, then builds a PopulationRig in it, spawns a person, drives
 * it by direct calls or by running simulated time, and reads its public state back. Most tests
 * pass zero people to the rig, so the person they spawn is the one under test. Reactions are never
 * read from a stored value: Observed infers them from hostility and agent speed.
 */
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Game;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Population;

[Collection(EngineCollection.Name)]
public sealed class ManAITests
{
    public enum Reaction
    {
        Duck,
        Flee,
        Fight,
    }

    /// <summary>
    /// Turns visible state back into a reaction. Hostility is tested first, so a hostile person
    /// reads as Fight whatever its speed. The speeds are compared exactly, and a person still at
    /// some other speed, such as walking, throws, so a missing reaction fails the test instead of
    /// passing for one.
    /// </summary>
    private static Reaction Observed(ManAI person)
    {
        var agent = person.GetComponent<NavMeshAgent>()!;
        return person.IsHostile ? Reaction.Fight : agent.Speed == person.runSpeed ? Reaction.Flee : agent.Speed == 0f ? Reaction.Duck : throw new InvalidOperationException($"no reaction, speed {agent.Speed}");
    }

    /// <summary>
    /// The rows sit on both sides of the two limits: 14 is the last draw that ducks, 15 the first
    /// that flees, 59 the last that flees and 60 the first that fights.
    /// </summary>
    [Theory]
    [InlineData(14, Reaction.Duck)]
    [InlineData(15, Reaction.Flee)]
    [InlineData(59, Reaction.Flee)]
    [InlineData(60, Reaction.Fight)]
    public void React_Draw_PicksDuckFleeOrFight(int draw, Reaction expected)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var person = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        person.React(draw);
        Assert.Equal(expected, Observed(person));
        // The hit trigger must be on for fighters and off for those who duck or flee.
        Assert.Equal(expected == Reaction.Fight, person.hitTrigger!.ActiveSelf);
    }

    [Fact]
    public void TakeDamage_SecondHit_KeepsTheFirstReaction()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var person = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        person.health = 1000;
        // A draw of 0 is below 15, so the person ducks, and that is the reaction the later hits
        // must leave alone.
        person.React(0);
        person.health = 90;
        // Thirty hits of 1 take health from 90 to 60, so the person lives through the loop.
        // Repeating the hit gives a wrongly repeated random draw many chances to show.
        for (var hit = 0; hit < 30; hit++)
        {
            person.TakeDamage(1, Vector3.Zero, false);
            Assert.Equal(Reaction.Duck, Observed(person));
        }

        Assert.Equal(60, person.health);
        Assert.True(person.IsAlive);
    }

    [Fact]
    public void TakeDamage_FirstHit_ReactsAndScaresOnlyTheUnhurt()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var person = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        person.TakeDamage(10, Vector3.Zero, false);
        // The first hit draws its own reaction, so the test can't name it. The call only has to
        // return: it throws if the person is still walking.
        _ = Observed(person);
        Assert.False(person.GetScared());
    }

    [Theory]
    [InlineData("calm", 2)]
    [InlineData("hostile", 1)]
    [InlineData("police", 1)]
    public void Die_ByPlayer_WantedLevelRisesOnlyForCalmCivilians(string who, int level)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        rig.Hub.wantedLevel = 1;
        rig.Manager.SpawnPoPos(2);
        world.Seconds(0.3f);
        var victim = who == "police" ? rig.Police()[0] : rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        if (who != "police")
        {
            // 99 is in the fighting range and 20 in the fleeing range, so the "calm" victim is one
            // that runs away, not one that never reacted.
            victim.React(who == "hostile" ? 99 : 20);
            victim.health = 99;
        }

        var cashBefore = PopulationRig.Count("Money");
        // Damage equal to the remaining health brings it exactly to zero, which must already count
        // as death.
        victim.TakeDamage(victim.health, new Vector3(0f, 0f, 50f), false);
        Assert.False(victim.IsAlive);
        Assert.Equal(level, rig.Hub.wantedLevel);
        Assert.Equal(cashBefore + 1, PopulationRig.Count("Money"));
        // Dying a second time must change nothing: neither the wanted level nor the number of cash
        // objects may rise again.
        victim.Die(Vector3.Zero, true, false);
        Assert.Equal(level, rig.Hub.wantedLevel);
        Assert.Equal(cashBefore + 1, PopulationRig.Count("Money"));
    }

    [Fact]
    public void Die_Civilian_BecomesARagdollAndLeavesThePool()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(1, 0);
        world.Seconds(0.5f);
        var person = PopulationRig.Agent(rig.Manager.alivePeople[0]);
        // The hips' position is taken before the blow, because the push is judged by how far they
        // travel from here.
        var start = person.bodies[0].Transform.Position;
        person.TakeDamage(150, new Vector3(0f, 20f, 150f), false);
        Assert.Empty(rig.Manager.alivePeople);
        world.Seconds(2f);
        var hips = person.bodies[0].Transform.Position;
        Assert.True(hips.Z - start.Z > 0.5f, $"the push moved the hips from {start} to {hips}");
        // The ground's top is at Y = 0, so this range means the body has fallen without sinking
        // through.
        Assert.InRange(hips.Y, 0f, 0.6f);
        Assert.All(person.bodies, b => Assert.False(b.IsKinematic));
        Assert.False(person.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.True(person.rig!.ActiveSelf);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Police survive a touch at 1.9 and die at 2.1, which brackets the limit of 2. A civilian dies
    /// even at 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 1.9f, true)]
    [InlineData(true, 2.1f, false)]
    [InlineData(false, 0.5f, false)]
    public void CarContact_Speed_KillsCiviliansAlwaysAndPoliceFromTwo(bool police, float speed, bool survives)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        rig.Hub.wantedLevel = 1;
        var person = rig.Spawn(police ? rig.Manager.popo! : rig.Manager.man!, new Vector3(30f, 0f, 30f), world, p => p.walkSpeed = 0f);
        // Spawn runs 0.3 seconds of simulation, so the person is put back on the exact spot, and
        // the agent is then switched off so that navigation can't move it out of the car's path.
        person.Transform.Position = new Vector3(30f, 0f, 30f);
        person.GetComponent<NavMeshAgent>()!.Enabled = false;
        var car = new GameObject("Car");
        // The 1 m panel centred at X = 28.4 has its front at 28.9, so it starts 1.1 m short of the
        // person's centre. At the slowest speed, 0.5, two seconds bring the car to 29.4 and its
        // front to 29.9, past the 29 checked below.
        car.Transform.Position = new Vector3(28.4f, 1f, 30f);
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 1000f;
        // The collider and the Car tag are on a child while the Rigidbody is on the root, so the
        // contact has to be recognised by the panel's tag.
        var panel = new GameObject("Panel", car.Transform) { Tag = GameTags.Car };
        panel.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        world.Frames(1);
        body.Velocity = new Vector3(speed, 0f, 0f);
        var cashBefore = PopulationRig.Count("Money");
        world.Seconds(2f);
        Assert.True(car.Transform.Position.X > 29f, "the car never reached the person");
        Assert.Equal(survives, person.IsAlive);
        // Being killed by a car drops cash but leaves the wanted level alone, unlike a calm
        // civilian killed through TakeDamage.
        Assert.Equal(1, rig.Hub.wantedLevel);
        Assert.Equal(cashBefore + (survives ? 0 : 1), PopulationRig.Count("Money"));
    }

    [Theory]
    [InlineData(true, 19.9f, true)]
    [InlineData(true, 20f, false)]
    [InlineData(false, 5f, false)]
    public void SetPoliceTarget_PlayerOnFoot_ShooterAimsInsideTwentyMetres(bool shooter, float distance, bool aims)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var officer = rig.Spawn(rig.Manager.popo!, new Vector3(10f, 0f, 0f), world, p => p.IsShooter = shooter);
        var agent = officer.GetComponent<NavMeshAgent>()!;
        officer.Transform.Position = new Vector3(10f, 0f, 0f);
        // The first call at 10 m makes a shooter stop and aim. The second call then has to keep
        // that state at 19.9 m and undo it at 20 m, so the test covers leaving the aim as well as
        // entering it.
        officer.SetPoliceTarget();
        Assert.Equal(shooter, agent.IsStopped);
        officer.Transform.Position = new Vector3(distance, 0f, 0f);
        officer.SetPoliceTarget();
        Assert.Equal(aims, agent.IsStopped);
        Assert.Equal(aims, officer.pistol!.ActiveSelf);
        Assert.Equal(!aims, officer.bat!.ActiveSelf);
        Assert.Equal(aims, officer.GetComponent<Animator>()!.GetBool("Stand"));
    }

    [Fact]
    public void Shoot_AnimationEvent_HurtsThePlayerUpToThreeAndFlashesBriefly()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var officer = rig.Spawn(rig.Manager.popo!, new Vector3(10f, 0f, 0f), world, p => p.IsShooter = true);
        rig.Player.health = 100;
        officer.Shoot();
        // A shot may take from 0 to 3 health, so full health is a valid result too.
        Assert.InRange(rig.Player.health, 97, 100);
        Assert.True(officer.muzzle!.ActiveSelf);
        world.Seconds(0.15f);
        Assert.False(officer.muzzle.ActiveSelf);
    }

    [Fact]
    public void Melee_OfficerWalksUpToThePlayerOnFoot_FacesHimAndLandsBlows()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        rig.Player.health = 1000;
        rig.PlayerObject.Layer = GameLayers.Player;
        rig.PlayerObject.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = rig.PlayerObject.AddComponent<CharacterController>();
        (body.Radius, body.Height) = (0.4f, 2f);
        var officer = rig.Spawn(rig.Manager.popo!, new Vector3(8f, 0f, 3f), world, p => p.IsShooter = false);
        world.Seconds(10f);
        // The direction is flattened after normalising, which shortens it, so it is normalised
        // again below. A dot product above 0.9 allows about 26 degrees of error.
        var toPlayer = Vector3.Normalize(rig.PlayerObject.Transform.Position - officer.Transform.Position) with { Y = 0f };
        Assert.True(Vector3.Dot(officer.Transform.Forward, Vector3.Normalize(toPlayer)) > 0.9f, $"the officer looks away from the player ({officer.Transform.Forward})");
        Assert.True(rig.Player.health < 1000, "ten seconds next to the player never landed a blow");
    }

    [Fact]
    public void AimLoop_ShooterNearThePlayer_FiresShotsThroughItsClip()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        // A high starting health leaves room for many hits, and the test asks only that some
        // health is lost.
        rig.Player.health = 1000;
        var officer = rig.Spawn(rig.Manager.popo!, new Vector3(8f, 0f, 0f), world, p => p.IsShooter = true);
        world.Seconds(5f);
        Assert.True(officer.GetComponent<NavMeshAgent>()!.IsStopped);
        Assert.True(rig.Player.health < 1000, "five seconds of aiming never hurt the player");
    }

    /// <summary>
    /// Dance 4 is kept as it is, while 7 stands for a random dance from 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(7, 1, 4)]
    public void Pose_DanceId_SetsTheDanceAndStandsStill(int danceId, int low, int high)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var dancer = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world, p => p.danceId = danceId);
        Assert.InRange(dancer.GetComponent<Animator>()!.GetInteger("Dance"), low, high);
        Assert.Equal(0f, dancer.walkSpeed);
        // Two hundred draws collected in a set show both that nothing falls outside the range and
        // that every number in it turns up.
        var seen = Enumerable.Range(0, 200).Select(_ => ManAI.DanceFor(danceId)).ToHashSet();
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), seen);
    }

    [Fact]
    public void Wandering_Pedestrian_WalksBetweenTargetPoints()
    {
        using var world = new TestWorld();
        // One pedestrian and two target points, at X = 5 and X = 40.
        var rig = new PopulationRig(1, 0, 5f, 40f);
        world.Seconds(0.5f);
        var person = rig.Manager.alivePeople[0];
        var start = person.Position;
        world.Seconds(8f);
        // This is the straight distance between two moments, not the length of the path walked.
        Assert.True(Vector3.Distance(start, person.Position) > 3f, $"stayed at {person.Position}");
        Assert.InRange(person.Position.Y, -0.05f, 0.05f);
    }
}
