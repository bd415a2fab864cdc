/*
 * Checks the weapon rigs, pickups, figures and props that the builders make in code. Build turns a
 * name into its template, and Templates and Rigs feed those names to the theories; Rigs is part of
 * Templates, so a rig gets both the mesh check and the muzzle check. The moving-part and door
 * tests place a copy at the origin, turn a transform and measure world bounds. The street prop and
 * material tests look at meshes, textures and materials directly and open no TestWorld.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.City;
using Tukoburg.Game.Content.People;
using Tukoburg.Game;
using Tukoburg.Lab.Props;
using Tukoburg.Game.Content.Weapons;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Content;

[Collection(EngineCollection.Name)]
public sealed class WeaponAndPropTests
{
    public static TheoryData<string> Rigs => ["Slap_Rig", "Pistol_Rig", "Rifle_Rig", "ShotGun_Rig", "Grenade_Rig", "Launcher_Rig"];

    /// <summary>
    /// Each entry must equal the Name of the object that Build returns for it.
    /// </summary>
    public static TheoryData<string> Templates => ["Cash", "AmmoBox", "GrenadeBox", "GunDisplay", "Door", "Television", "Radio", "LightSwitch", "FencePanel", "FerrisWheel", "Helicopter", "Waypoint", "GuidanceArrow", "Rocket", "Pedestrian", "Police", .. Rigs];

    /// <summary>
    /// Names without a case of their own, "Pedestrian" among them, give a pedestrian. A misspelt or
    /// forgotten entry therefore still builds something, and it is the name assertion in the
    /// template test that exposes it.
    /// </summary>
    private static GameObject Build(string name) => name switch
    {
        "Slap_Rig" => WeaponViewBuilder.Hands(),
        "Pistol_Rig" => WeaponViewBuilder.Pistol(),
        "Rifle_Rig" => WeaponViewBuilder.Rifle(),
        "ShotGun_Rig" => WeaponViewBuilder.Shotgun(),
        "Grenade_Rig" => WeaponViewBuilder.Grenade(),
        "Launcher_Rig" => WeaponViewBuilder.Launcher(),
        "Rocket" => WeaponViewBuilder.Rocket(),
        "Cash" => PickupBuilder.Cash(),
        "AmmoBox" => PickupBuilder.AmmoBox(),
        "GrenadeBox" => PickupBuilder.GrenadeBox(),
        "GunDisplay" => GunDisplayBuilder.Create(WeaponMeshes.Shotgun),
        "Waypoint" => MarkerBuilder.Waypoint(),
        "GuidanceArrow" => MarkerBuilder.GuidanceArrow(),
        "Door" => InteriorPropBuilder.Door(),
        "Television" => InteriorPropBuilder.Television(),
        "Radio" => InteriorPropBuilder.Radio(),
        "LightSwitch" => InteriorPropBuilder.LightSwitch(),
        "FencePanel" => FenceBuilder.Panel(),
        "FerrisWheel" => FerrisWheelBuilder.Create(),
        "Helicopter" => HelicopterBuilder.Create(),
        "Police" => PoliceBuilder.Create(2),
        _ => FigureBuilder.CreatePedestrian(2),
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Template_EveryMesh_IsWellFormed(string name)
    {
        using var world = new TestWorld();
        var template = Build(name);
        Assert.Equal(name, template.Name);
        var renderers = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Without this a template with no renderers would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            Assert.NotNull(renderer.SharedMaterial);
            MeshChecks.AssertWellFormed(renderer.Mesh!);
        }
    }

    [Fact]
    public void StreetProps_EveryKind_IsWellFormed_AndStandsOnItsBase()
    {
        // Walks the enum itself, so a newly added kind is tested without a change here.
        foreach (var kind in Enum.GetValues<StreetProp>())
        {
            var mesh = StreetPropMeshes.For(kind);
            MeshChecks.AssertWellFormed(mesh);
            Assert.InRange(mesh.Bounds.Min.Y, -0.001f, 0.001f);
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_MuzzleIsAhead_OfTheCameraAndInView(string name)
    {
        using var world = new TestWorld();
        // With the rig at the origin, world positions can be read as offsets from a camera there
        // that looks along +Z.
        var rig = Scene.Instantiate(Build(name), Vector3.Zero, Quaternion.Identity);
        var muzzle = FigureBuilder.Find(rig, WeaponViewBuilder.MuzzleName);
        Assert.NotNull(muzzle);
        var p = muzzle!.Position;
        Assert.InRange(p.Z, 0.3f, 1.2f);
        // The slope 0.6 is about the tangent of 31°, just over half of the 60° view. A muzzle 0.5
        // ahead may be up to 0.3 to the side or up and down.
        Assert.True(MathF.Abs(p.X) < p.Z * 0.6f && MathF.Abs(p.Y) < p.Z * 0.6f, $"muzzle at {p} is outside a 60° view");
        // A rig in which no "Weapon" is found skips this check.
        if (rig.Transform.Find("Weapon") is { } weapon)
        {
            var centre = weapon.GetComponent<MeshRenderer>()!.Bounds.Center;
            // Sideways the limit is looser than for height: the centre may be as far to the side
            // as it is ahead, which is 45°.
            Assert.True(centre.Z > 0.2f && MathF.Abs(centre.X) < centre.Z && MathF.Abs(centre.Y) < centre.Z * 0.6f, $"{name}'s weapon sits out of view at {centre}");
        }
    }

    [Theory]
    [InlineData("FerrisWheel", "Wheel", 'z')]
    [InlineData("Helicopter", "Rotor", 'y')]
    [InlineData("Helicopter", "TailRotor", 'x')]
    public void MovingPart_TurnsAboutItsOwnPivot_WithoutMovingTheRest(string name, string part, char axis)
    {
        using var world = new TestWorld();
        var prop = Scene.Instantiate(Build(name), Vector3.Zero, Quaternion.Identity);
        var moving = FigureBuilder.Find(prop, part)!;
        var before = moving.GetComponent<MeshRenderer>()!.Bounds.Center;
        // ToList takes the positions now. A lazy query would run only at the final comparison and
        // compare the turned state with itself.
        var still = prop.Transform.Children.Where(c => c != moving).Select(c => c.Position).ToList();
        // A half turn shows an off-centre pivot most clearly: a centre d away from the axis moves
        // by 2d, so the 0.25 limit below lets it sit at most 0.125 off.
        moving.LocalRotation = QuaternionMath.AngleAxis(180f, axis == 'x' ? Vector3.UnitX : axis == 'y' ? Vector3.UnitY : Vector3.UnitZ);
        var after = moving.GetComponent<MeshRenderer>()!.Bounds.Center;
        Assert.True(Vector3.Distance(before, after) < 0.25f, $"{part} swings off its hub: {before} → {after}");
        Assert.Equal(still, prop.Transform.Children.Where(c => c != moving).Select(c => c.Position).ToList());
    }

    [Fact]
    public void Door_RootIsTheHinge_PanelRunsAlongX()
    {
        using var world = new TestWorld();
        var door = Scene.Instantiate(InteriorPropBuilder.Door(), Vector3.Zero, Quaternion.Identity);
        var closed = MeshChecks.WorldBounds(door);
        // The closed panel starts at X = 0, where the root is, so turning the root swings the door
        // about its edge.
        Assert.InRange(closed.Min.X, -0.01f, 0.01f);
        door.Transform.LocalRotation = QuaternionMath.Euler(0f, 90f, 0f);
        var open = MeshChecks.WorldBounds(door);
        // A quarter turn about Y carries the panel from +X to -Z. It must then be thin along X and
        // reach to within 0.1 of the full door width along -Z.
        Assert.True(open.Size.X < 0.25f && open.Min.Z < -InteriorPropBuilder.DoorWidth + 0.1f, $"opened door spans {open.Min}..{open.Max}");
        Assert.Equal(GameTags.HouseDoor, door.Tag);
    }

    [Fact]
    public void Materials_AreShared_SoCopiesBatchTogether()
    {
        // Same compares references, so equal values in two separate materials would fail: the
        // second call has to return the instance from the first.
        Assert.Same(ContentMaterials.For(Surface.Painted), ContentMaterials.For(Surface.Painted));
        Assert.Same(ContentMaterials.Clothing(ClothingPattern.Checks, Palette.Red), ContentMaterials.Clothing(ClothingPattern.Checks, Palette.Red));
        Assert.NotSame(ContentTextures.Clothing(ClothingPattern.Checks), ContentTextures.Clothing(ClothingPattern.Stripes));
        Assert.Same(FigureMeshes.Head, FigureMeshes.Head);
    }
}
