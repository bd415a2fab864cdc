/*
 * Builds street props and city content in a headless world and checks them through physics, tags
 * and the city plan. The prop test needs just a ground plane, while the door test needs the city's
 * solids as well, since it casts rays at the houses from the street. Places are compared with the
 * same CityPlan that the content was built from.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;
using PhysicsQueries = Tukoburg.Platform.Physics.Physics;

namespace Tukoburg.Tests.Game.Interaction;

/// <summary>The street props standing on the ground, and the interactive content placed in the city.</summary>
[Collection(EngineCollection.Name)]
public sealed class CityPropsTests
{
    private static readonly CityPlan Plan = new(7);

    [Theory]
    [InlineData(PhysicsPropKind.Crate)]
    [InlineData(PhysicsPropKind.Barrel)]
    [InlineData(PhysicsPropKind.Bin)]
    [InlineData(PhysicsPropKind.Cone)]
    public void StreetProp_StandsOnTheGroundWhereItWasPut_WithItsShapeAroundIt(PhysicsPropKind kind)
    {
        using var world = new TestWorld();
        Ground();
        var prop = PhysicsPropPrefab.Build(kind, new Vector3(1f, 0f, 2f), 30f);
        // Two seconds let the prop settle, so a shape that sinks, bounces or tips over shows up in
        // the checks below.
        world.Seconds(2f);

        var size = PhysicsPropPrefab.SizeOf(kind);
        // Build takes the point on the ground, but the transform sits at the prop's middle, hence
        // half the height. A prop 1 m tall put at Y 0 is expected at Y 0.5.
        Assert.InRange(Vector3.Distance(new Vector3(1f, size.Y * 0.5f, 2f), prop.Transform.Position), 0f, 0.03f);
        Assert.True(Vector3.Dot(prop.Transform.Up, Vector3.UnitY) > 0.99f, "it stays upright");
        var bounds = prop.GetComponent<MeshRenderer>()!.Bounds;
        // The visible mesh must match the physical size too, or the prop would seem to float or
        // sink although its body rests correctly.
        Assert.InRange(bounds.Min.Y, -0.02f, 0.05f);
        Assert.InRange(bounds.Max.Y, size.Y - 0.05f, size.Y + 0.05f);
        Assert.Equal(GameTags.PhysicsProp, prop.Tag);
    }

    [Fact]
    public void City_HasHousesWithoutTowersOnTheirLots_EachDoorSeenFromTheStreet()
    {
        using var world = new TestWorld();
        // The solids are built before the props, and two frames pass before the rays are cast
        // against both.
        CitySolids.Build(Plan, CityArt.Build(Plan, CityProps.HouseLots(Plan)));
        CityProps.Place(Plan);
        world.Frames(2);

        var lots = CityProps.HouseLots(Plan);
        Assert.Equal(3, lots.Count);
        // Three lots in three different districts means one house in each.
        Assert.Equal(3, lots.Select(l => l.District).Distinct().Count());
        var doors = GameObject.FindGameObjectsWithTag(GameTags.HouseDoor);
        Assert.Equal(lots.Count, doors.Length);
        foreach (var door in doors)
        {
            // From 4 m out in front of the door's middle, at eye height, towards it.
            var middle = door.Transform.TransformPoint(new Vector3(-HousePrefab.DoorWidth * 0.5f, 1.6f, 0f));
            // The door's forward axis points into the house, so the street side is its opposite.
            var outward = -door.Transform.Forward;
            var eye = middle + (outward * 4f);
            // The eye is 4 m out and the ray 6 m long, so it reaches 2 m past the door. The first
            // hit must be the door, which fails if a wall or prop stands in the way.
            Assert.True(PhysicsQueries.Raycast(eye, -outward, out var hit, 6f), $"something in front of {middle}");
            Assert.Equal(GameTags.HouseDoor, hit.Collider.Tag);
            Assert.Equal(CityArea.Building, Plan.AreaAt(middle.X, middle.Z));
            // This point is 4 + 3 = 7 m from the door and must lie outside the building area, so
            // the door does not face into another lot.
            Assert.NotEqual(CityArea.Building, Plan.AreaAt(eye.X + (outward.X * 3f), eye.Z + (outward.Z * 3f)));
        }
    }

    [Fact]
    public void City_HasOneSecretTape_ATelevisionPerHouse_AndASavePointNearTheStart()
    {
        using var world = new TestWorld();
        CityProps.Place(Plan);

        Assert.Single(Scene.FindAll<Tukoburg.Game.Player.Secret>());
        Assert.Equal(CityProps.HouseLots(Plan).Count, GameObject.FindGameObjectsWithTag(GameTags.Television).Length);
        var saves = GameObject.FindGameObjectsWithTag(GameTags.SavePoint);
        Assert.Contains(saves, s => Vector3.Distance(s.Transform.Position, Plan.PlayerStart) < 15f);
        // Save points sit on the layer that raycasts ignore, so they do not block the player's
        // view rays.
        Assert.All(saves, s => Assert.Equal(PhysicsQueries.IgnoreRaycastLayer, s.Layer));
    }
}
