/*
 * Exercises the manager that keeps pedestrians and police around the player: spawning, switching
 * people on and off by distance, wanted level, scaling and the distance limits. PopulationRig
 * supplies the manager, the hub, a player object and spawn targets. Many tests pass zero counts so
 * that the lists hold only the objects they add, then let a fraction of a second pass for the
 * periodic checks to run. Distances are measured from the player object, so tests move either it
 * or the person.
 */
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Population;

[Collection(EngineCollection.Name)]
public sealed class AIManagerTests
{
    /// <summary>
    /// The distinct count catches one person being listed twice, and the scene count catches people
    /// who exist without being listed.
    /// </summary>
    [Fact]
    public void Start_DefaultCounts_FifteenPedestriansInThePool()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig();
        world.Seconds(1f);
        Assert.Equal(15, rig.Manager.alivePeople.Count);
        Assert.Equal(15, Scene.FindAll<ManAI>().Count);
        Assert.Equal(15, rig.Manager.alivePeople.Distinct().Count());
        Assert.True(!world.Errors.Any(), string.Join("\n", world.Errors.Take(1)));
    }

    /// <summary>
    /// The level is set directly, so this covers only the choice of officer, which changes between
    /// 2 and 3. Police are counted in AlivePolice and stay out of alivePeople.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void SpawnPoPos_AtWantedLevel_ShootersFromThree(int level, bool shooter)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        rig.Hub.wantedLevel = level;
        rig.Manager.SpawnPoPos(2);
        var police = rig.Police();
        Assert.Equal(2, police.Count);
        Assert.Equal(2, rig.Manager.AlivePolice);
        Assert.All(police, p => Assert.Equal(shooter, p.IsShooter));
        Assert.Empty(rig.Manager.alivePeople);
    }

    /// <summary>
    /// Each rise in level brings two officers. The level stops at 5, so the sixth kill raises
    /// nothing and the count stays at 10.
    /// </summary>
    [Fact]
    public void SixCalmKills_CallTenPolice_NoneForTheSixth()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        var police = new List<int>();
        for (var kill = 0; kill < 6; kill++)
        {
            rig.Hub.WantedLevelUp();
            police.Add(rig.Manager.AlivePolice);
        }

        Assert.Equal([2, 4, 6, 8, 10, 10], police);
        Assert.Equal(5, rig.Hub.wantedLevel);
    }

    /// <summary>
    /// The level falls only when both officers of the spawned pair are dead: it stays at 2 after
    /// the first death and drops to 1 after the second.
    /// </summary>
    [Fact]
    public void PoliceDeaths_TwoOfOneRise_LowerTheLevelOnceOnTheSecond()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        rig.Hub.wantedLevel = 2;
        rig.Manager.SpawnPoPos(2);
        world.Seconds(0.5f);
        var police = rig.Police();
        police[0].Die(Vector3.Zero, true, false);
        Assert.Equal(2, rig.Hub.wantedLevel);
        police[1].Die(Vector3.Zero, true, false);
        Assert.Equal(1, rig.Hub.wantedLevel);
        Assert.Equal(0, rig.Manager.AlivePolice);
    }

    /// <summary>
    /// The limit is inclusive: a walker at exactly 50 stays on and one at 50.01 is switched off.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(50.01f, false)]
    public void OptimizePeople_AtThePeopleDistance_NearStaysActive(float distance, bool active)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(0f, 0f, distance);
        rig.Manager.alivePeople.Add(walker.Transform);
        world.Seconds(0.25f);
        Assert.Equal(50, rig.Manager.aiPeopleDist);
        Assert.Equal(active, walker.ActiveSelf);
    }

    /// <summary>
    /// Idle people have a limit of 100. At 101 the object goes off, and moving the player 2 units
    /// towards it leaves 99, which brings it back.
    /// </summary>
    [Fact]
    public void OptimizePeople_PlayerComesBack_ReactivatesTheFarOnes()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var idle = new GameObject("Idle");
        idle.Transform.Position = new Vector3(101f, 0f, 0f);
        rig.Manager.idlePeople.Add(idle.Transform);
        world.Seconds(0.25f);
        Assert.False(idle.ActiveSelf);
        rig.PlayerObject.Transform.Position = new Vector3(2f, 0f, 0f);
        world.Seconds(0.15f);
        Assert.True(idle.ActiveSelf);
    }

    /// <summary>
    /// A target is usable only strictly between 37.5, three quarters of the people distance of 50,
    /// and 50 itself. The sleeper at 500 is first switched off by distance, which makes it
    /// available for reuse.
    /// </summary>
    [Theory]
    [InlineData(37.5f, false)]
    [InlineData(37.6f, true)]
    [InlineData(49.9f, true)]
    [InlineData(50f, false)]
    [InlineData(20f, false)]
    public void SpawnAIManClosestPos_OnlyInsideTheRing_ReactivatesOne(float targetDistance, bool reactivated)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0, targetDistance);
        var sleeper = new GameObject("Sleeper");
        sleeper.Transform.Position = new Vector3(500f, 0f, 0f);
        rig.Manager.alivePeople.Add(sleeper.Transform);
        world.Seconds(0.25f);
        Assert.False(sleeper.ActiveSelf);
        // Puts the target on the x axis at the exact distance, so the final X shows whether the
        // sleeper was moved there or left at 500.
        rig.Targets[0].Position = new Vector3(targetDistance, 0f, 0f);
        rig.Manager.SpawnAIManClosestPos();
        Assert.Equal(reactivated, sleeper.ActiveSelf);
        Assert.Equal(reactivated ? targetDistance : 500f, sleeper.Transform.Position.X, 3);
    }

    /// <summary>
    /// No call is made here: with five people wanted nearby and none active, the manager's own
    /// timer must move the sleeper to the target at 45, inside the ring, within 2.1 seconds.
    /// </summary>
    [Fact]
    public void SpawnPeopleClose_TooFewActive_BringsOneBackNearThePlayer()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0, 45f);
        rig.Manager.nearManCount = 5;
        var sleeper = new GameObject("Sleeper");
        sleeper.Transform.Position = new Vector3(500f, 0f, 0f);
        rig.Manager.alivePeople.Add(sleeper.Transform);
        world.Seconds(2.1f);
        Assert.True(sleeper.ActiveSelf);
        Assert.Equal(45f, sleeper.Transform.Position.X, 3);
    }

    /// <summary>
    /// Pitch moves against size. Two minus the scale fits the first two rows, but a scale of 2
    /// gives 0.7 and not 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(2f, 0.7f)]
    public void ScalePeople_Scale_ResizesRoamingAndIdleAndSetsPitch(float scale, float pitch)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(3, 0);
        var idle = new GameObject("Idle");
        idle.AddComponent<AudioSource>();
        var shop = new GameObject("Shopkeeper");
        var shopVoice = shop.AddComponent<AudioSource>();
        rig.Manager.idlePeople.Add(idle.Transform);
        rig.Manager.shopPeople.Add(shop.Transform);
        world.Frames(2);
        // Scaling to 3 first shows that the second call sets an absolute size: multiplying would
        // leave 0.5 at 1.5.
        rig.Manager.ScalePeople(3f);
        rig.Manager.ScalePeople(scale);
        foreach (var t in rig.Manager.alivePeople.Append(idle.Transform))
        {
            Assert.Equal(new Vector3(scale), t.LocalScale);
            Assert.Equal(pitch, t.GetComponent<AudioSource>()!.Pitch, 3);
        }

        Assert.Equal(Vector3.One, shop.Transform.LocalScale);
        Assert.Equal(1f, shopVoice.Pitch);
        // People created after the scaling must take the current scale too. Reading the last list
        // entry relies on new pedestrians being appended.
        rig.Hub.wantedLevel = 1;
        rig.Manager.SpawnPoPos(1);
        rig.Manager.SpawnAIManRandomPos();
        Assert.Equal(new Vector3(scale), rig.Manager.alivePeople[^1].LocalScale);
        Assert.All(rig.Police(), p => Assert.Equal(new Vector3(scale), p.Transform.LocalScale));
    }

    /// <summary>
    /// The tuples run people, AI cars, drivables. Resetting gives 150, 100 and 100, which are not
    /// the 50, 120 and 100 read at the start, so code that leaves an interior must not expect the
    /// starting values.
    /// </summary>
    [Fact]
    public void Distances_InteriorThenOut_RestoreTheSavedValues()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        Assert.Equal((50, 120, 100), (rig.Manager.aiPeopleDist, rig.Manager.aiCarDist, rig.Manager.drivablesDist));
        rig.Manager.MinimizeDist();
        Assert.Equal((10, 5, 30), (rig.Manager.aiPeopleDist, rig.Manager.aiCarDist, rig.Manager.drivablesDist));
        Assert.Equal((100, 40), (rig.Manager.idleDist, rig.Manager.shopDist));
        rig.Manager.ResetDist();
        Assert.Equal((150, 100, 100), (rig.Manager.aiPeopleDist, rig.Manager.aiCarDist, rig.Manager.drivablesDist));
    }

    /// <summary>
    /// The counter is a running balance and not a headcount: it is set to zero between 0.3 and 0.6
    /// seconds while all four people remain, so switching one off afterwards gives -1.
    /// </summary>
    [Fact]
    public void ActivePeopleCount_AfterStart_IsZeroedThenCountsActivations()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(4, 0);
        world.Seconds(0.3f);
        Assert.Equal(4, rig.Manager.ActivePeopleCount);
        world.Seconds(0.3f);
        Assert.Equal(0, rig.Manager.ActivePeopleCount);
        rig.Manager.alivePeople[0].GameObject.SetActive(false);
        Assert.Equal(-1, rig.Manager.ActivePeopleCount);
    }
}
