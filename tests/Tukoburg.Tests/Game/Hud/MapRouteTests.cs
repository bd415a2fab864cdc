/*
 * Tests the route along the roads at two levels. The first two tests call RoadRoute.Find directly
 * on a bare TestWorld, with and without a navigation mesh. The others build a HudRig and read what
 * the HUD shows: the route lines, the point icons and the north marker. A mesh or tagged objects
 * that the HUD is to show go in through the rig's beforeHud hook, which runs after the hub exists
 * and before the HUD is built. Changes made later need at least one frame before the maps are
 * read.
 */
using System.Numerics;
using Tukoburg.Game;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The GPS route along the city's roads, the map's points of interest and the minimap's north marker.</summary>
[Collection(EngineCollection.Name)]
public sealed class MapRouteTests
{
    /// <summary>
    /// The third case runs straight along one axis: X stays 8 and Z goes from 20 to 60. The other
    /// two change both axes.
    /// </summary>
    [Theory]
    [InlineData(8f, 20f, -170f, 190f)]
    [InlineData(-100f, -100f, 200f, -30f)]
    [InlineData(8f, 20f, 8f, 60f)]
    public void Route_RunsAlongTheRoadsFromThePlayerToTheWaypoint(float fromX, float fromZ, float toX, float toZ)
    {
        using var world = new TestWorld();
        // The mesh goes in after the TestWorld is made and before the search, since Find returns
        // false without one.
        NavMesh.Load(CityNavMesh.Build(HudRig.Plan));
        var from = new Vector3(fromX, CityPlan.KerbHeight, fromZ);
        var to = new Vector3(toX, 0f, toZ);
        var route = new List<Vector3>();

        Assert.True(RoadRoute.Find(from, to, new NavMeshPath(), route));

        Assert.Equal(from, route[0]);
        Assert.Equal(to, route[^1]);
        // The first and last segments are left out, because they join the exact end points to the
        // roads and may cross other ground. With 6 points, the loop checks the segments starting
        // at points 1, 2 and 3.
        for (var i = 1; i < route.Count - 2; i++)
        {
            // Three samples inside each segment catch a shortcut across a block whose two ends
            // both lie on a road.
            foreach (var t in new[] { 0.25f, 0.5f, 0.75f })
            {
                var p = Vector3.Lerp(route[i], route[i + 1], t);
                Assert.Contains(HudRig.Plan.AreaAt(p.X, p.Z), new CityArea?[] { CityArea.Road, CityArea.Crossing });
            }
        }

        var length = route.Zip(route.Skip(1), Vector3.Distance).Sum();
        var manhattan = MathF.Abs(toX - fromX) + MathF.Abs(toZ - fromZ);
        // No route can be shorter than the straight line; 0.01 absorbs rounding. The upper bound
        // allows 30 % over the distance along the axes, plus two road spacings for detours at the
        // ends. From (8, 20) to (8, 60) that is 40 × 1.3 = 52 m plus the two spacings.
        Assert.InRange(length, Vector3.Distance(from, to) - 0.01f, (manhattan * 1.3f) + (4f * CityPlan.RoadSpacing / 2f));
    }

    [Fact]
    public void Route_WithoutANavigationMesh_IsNone()
    {
        using var world = new TestWorld();
        // The list starts with a leftover point, so the empty result shows that a failed search
        // also clears what the caller passed in.
        var route = new List<Vector3> { Vector3.One };
        Assert.False(RoadRoute.Find(Vector3.Zero, new Vector3(50f, 0f, 50f), new NavMeshPath(), route));
        Assert.Empty(route);
    }

    [Fact]
    public void Waypoint_DrawsTheRouteOnTheMapAndTheMinimap_AndReachingItClearsThem()
    {
        using var rig = new HudRig(playerPosition: new Vector3(8f, 1f, 20f), beforeHud: () => NavMesh.Load(CityNavMesh.Build(HudRig.Plan)));
        var lines = rig.Root.GetComponent<WaypointRoute>()!.lines;
        rig.Marker.Position = new Vector3(-170f, 0f, 190f);
        rig.Hub.ActivateMarker(true);
        rig.World.Frames(2);

        Assert.All(lines, l => Assert.True(l.Points.Count >= 3));
        Assert.Equal(lines[0].Points, lines[1].Points);
        // World X and Z become map X and Y, scaled by MapUnitsPerMetre, so the line ends exactly
        // at the marker.
        Assert.Equal(new Vector2(-170f, 190f) * UIManager.MapUnitsPerMetre, lines[0].Points[^1]);
        Assert.True(lines[0].Transform.Children.Count(c => c.GameObject.ActiveSelf) >= 2);

        rig.Hub.ActivateMarker(false);
        rig.World.Frames(1);
        Assert.All(lines, l => Assert.Empty(l.Points));
        // Empty point lists are not enough: the children that draw the line must be inactive too,
        // or the old route would stay visible.
        Assert.All(lines, l => Assert.DoesNotContain(l.Transform.Children, c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void PointsOfInterest_AreOneIconEachOnBothMaps_AndABoughtPropertyLeavesThem()
    {
        GameObject? property = null;
        using var rig = new HudRig(beforeHud: () =>
        {
            new GameObject("Pistol") { Tag = GameTags.GunShop }.Transform.Position = new Vector3(10f, 0f, 40f);
            // The two gun shop objects stand 2 m apart and must share one icon, while the save
            // points, over 100 m apart, keep one each.
            new GameObject("Rifle") { Tag = GameTags.GunShop }.Transform.Position = new Vector3(10f, 0f, 42f);
            new GameObject("Save A") { Tag = GameTags.SavePoint }.Transform.Position = new Vector3(-50f, 0f, 0f);
            new GameObject("Save B") { Tag = GameTags.SavePoint }.Transform.Position = new Vector3(60f, 0f, 90f);
            property = new GameObject("For Sale") { Tag = GameTags.Property };
            property.Transform.Position = new Vector3(100f, 0f, -100f);
        });

        foreach (var picture in new[] { rig.Ui.mapImage, rig.Ui.miniMap })
        {
            Assert.Single(picture.Transform.Children, c => c.GameObject.Name == "Shop Point");
            Assert.Equal(2, picture.Transform.Children.Count(c => c.GameObject.Name == "Save point Point"));
            var house = Assert.Single(picture.Transform.Children, c => c.GameObject.Name == "Property Point");
            Assert.Equal(new Vector2(100f, -100f) * UIManager.MapUnitsPerMetre, house.GameObject.GetComponent<Tukoburg.Platform.UI.RectTransform>()!.AnchoredPosition);
        }

        Assert.NotNull(rig.Ui.Map.Transform.Find("Frame/Legend"));
        Scene.Destroy(property!);
        rig.World.Frames(1);
        Assert.DoesNotContain(rig.Ui.miniMap.Transform.Children, c => c.GameObject.Name == "Property Point");
        // The large map is opened before its icons are checked again, while the minimap has to
        // drop the icon with the map closed.
        rig.Ui.OpenMap(true);
        rig.World.Frames(1);
        Assert.DoesNotContain(rig.Ui.mapImage.Transform.Children, c => c.GameObject.Name == "Property Point");
    }

    /// <summary>
    /// Facing 90° (east), north lies to the left, so the marker is expected at (-1, 0) from the
    /// minimap's centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(270f, 1f, 0f)]
    public void MinimapNorth_PointsToTrueNorth_AsTheMinimapTurns(float yaw, float expectedX, float expectedY)
    {
        using var rig = new HudRig(playerYaw: yaw);
        rig.World.Frames(1);
        var centre = rig.Ui.miniMapRotAnchor.Position;
        var north = rig.Ui.miniMapNorth!;
        var direction = Vector2.Normalize(north.Position - centre);
        Assert.Equal(expectedX, direction.X, 2);
        Assert.Equal(expectedY, direction.Y, 2);
        // The marker itself must stay upright while it circles. IEEERemainder folds the angle to
        // between -180 and 180, so 359.99° counts as -0.01° and passes.
        Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(north.Transform.EulerAngles.Z, 360f)), 1);
    }
}
