/*
 * Covers the Culler carried by each person: removing distant corpses, hiding people the camera
 * cannot see and choosing clothes, plus the frame counter of PerformanceStats. People come from
 * the manager's man and popo prefabs or from a police spawn, and the tests then move the player or
 * turn a camera and advance time. Visibility is read from two switches that change together, the
 * rig object and the Animator, while the person's own object is left alone so that it can be shown
 * again.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.People;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Population;

[Collection(EngineCollection.Name)]
public sealed class CullerTests
{
    /// <summary>
    /// A corpse 39 units away stays and one at 41 goes. A removed civilian is replaced by one new
    /// entry in alivePeople, a removed officer is not.
    /// </summary>
    [Theory]
    [InlineData(false, 39f, false)]
    [InlineData(false, 41f, true)]
    [InlineData(true, 41f, true)]
    public void CheckNDestroy_CorpseDistance_RemovesFarOnesAndReplacesCivilians(bool police, float distance, bool removed)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        rig.Hub.wantedLevel = 1;
        var person = police ? null : rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        if (police)
        {
            rig.Manager.SpawnPoPos(2);
            world.Seconds(0.3f);
            person = rig.Police()[0];
        }

        // Added by hand, officer included, so the final count also shows that the dead person has
        // left the list: 0 without a replacement, 1 with one.
        rig.Manager.alivePeople.Add(person!.Transform);
        person.Die(Vector3.Zero, false, false);
        world.Seconds(9.5f);
        var culler = person.GetComponentInChildren<Culler>()!;
        var corpse = culler.root!.Position;
        // The distance is taken from the culler's root, since the body may have moved away from
        // the person's own position while falling.
        rig.PlayerObject.Transform.Position = corpse + new Vector3(0f, 0f, distance);
        Assert.Equal(distance, rig.Hub.DistanceFromPlayer(culler.root.Position), 1);
        // The person must still exist 12.9 seconds after death and is checked again at 13.2, which
        // brackets the moment of the distance check.
        world.Seconds(3.4f);
        Assert.True(Scene.Exists(person));
        world.Seconds(0.3f);
        Assert.Equal(removed, !Scene.Exists(person));
        var replaced = removed && !police;
        Assert.Equal(replaced ? 1 : 0, rig.Manager.alivePeople.Count);
    }

    /// <summary>
    /// The person stands still 13 units in front of the camera, so only the half turns of the
    /// camera can change what is seen.
    /// </summary>
    [Fact]
    public void Visibility_CameraLooksAway_HidesTheRigAndPausesTheAnimation()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var eye = new GameObject("Eye");
        var camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 1.6f, -10f);
        var person = rig.Spawn(rig.Manager.man!, new Vector3(0f, 0f, 3f), world, p => p.walkSpeed = 0f);
        world.Frames(2);
        Assert.True(person.rig!.ActiveSelf);
        Assert.True(person.GetComponent<Animator>()!.Enabled);
        eye.Transform.Rotation = QuaternionMath.Euler(0f, 180f, 0f);
        world.Frames(2);
        Assert.False(person.rig.ActiveSelf);
        Assert.False(person.GetComponent<Animator>()!.Enabled);
        eye.Transform.Rotation = Quaternion.Identity;
        world.Frames(2);
        Assert.True(person.rig.ActiveSelf);
        Assert.True(person.GetComponent<Animator>()!.Enabled);
        _ = camera;
    }

    /// <summary>
    /// The person is instantiated directly and given a single frame, so a newly created one behind
    /// the camera may not stay visible any longer than that. The half turn then swaps the result
    /// for both rows.
    /// </summary>
    [Theory]
    [InlineData(-3f, false)]
    [InlineData(3f, true)]
    public void Visibility_PersonCreatedBehindOrAheadOfTheCamera_IsOptimisedWithinAFrameOnlyWhenUnseen(float ahead, bool seen)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
        world.Frames(1);
        var person = Scene.Instantiate(rig.Manager.man!, new Vector3(0f, 0f, ahead), Quaternion.Identity).GetComponent<ManAI>()!;
        person.walkSpeed = 0f;
        world.Frames(1);
        Assert.Equal(seen, person.rig!.ActiveSelf);
        Assert.Equal(seen, person.GetComponent<Animator>()!.Enabled);

        eye.Transform.Rotation = QuaternionMath.Euler(0f, 180f, 0f);
        world.Frames(1);
        Assert.Equal(!seen, person.rig.ActiveSelf);
        Assert.Equal(!seen, person.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void RandomiseClothes_Civilian_DressesBodyAndSleevesInOneSuit()
    {
        using var world = new TestWorld();
        var suits = new[] { new Texture(4, 4, "Suit A"), new Texture(4, 4, "Suit B") };
        // The suits are in place before anyone is spawned, so they are available when the clothes
        // are picked.
        new GameObject("Fx").AddComponent<FxManager>().clotheTextures = suits;
        var rig = new PopulationRig(0, 0);
        var person = rig.Spawn(rig.Manager.man!, new Vector3(3f, 0f, 3f), world);
        var culler = person.GetComponentInChildren<Culler>()!;
        Assert.NotEmpty(culler.mats);
        Assert.All(culler.mats, m => Assert.Same(culler.mats[0].MainTexture, m.MainTexture));
        Assert.Contains(culler.mats[0].MainTexture, suits);
        var sleeve = person.Transform.Find(FigurePaths.RightUpperArmPath)!.GameObject.GetComponent<MeshRenderer>()!;
        // Sleeve and body share one material object, not just equal textures, so they cannot end
        // up in different suits.
        Assert.Same(culler.mats[0], sleeve.SharedMaterial);
        var officer = rig.Spawn(rig.Manager.popo!, new Vector3(5f, 0f, 3f), world);
        Assert.All(officer.GetComponentInChildren<Culler>()!.mats, m => Assert.DoesNotContain(m.MainTexture, suits));
        // The prefab must keep its own textures. Writing a suit into its shared materials would
        // dress every later copy.
        Assert.All(rig.Manager.man!.GetComponentsInChildren<MeshRenderer>(true), r => Assert.DoesNotContain(r.SharedMaterial!.MainTexture, suits));
    }

    /// <summary>
    /// Frames of 0.125 seconds add up without rounding error, eight to the second. The label still
    /// reads 0 after eight frames, and the ninth publishes 7.
    /// </summary>
    [Fact]
    public void PerformanceStats_OneSecond_ShowsTheFramesCounted()
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = new GameObject("Fps", canvas.Transform).AddComponent<Text>();
        new GameObject("Stats").AddComponent<PerformanceStats>().fpsText = label;
        world.Frames(1, 0.125f);
        Assert.Equal("FPS: 0", label.Value);
        world.Frames(7, 0.125f);
        Assert.Equal("FPS: 0", label.Value);
        world.Frames(1, 0.125f);
        Assert.Equal("FPS: 7", label.Value);
    }
}
