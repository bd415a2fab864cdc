/*
 * Checks the HUD's city map: where the picture, the player icon and the waypoint land for a world
 * position, how zoom and pan affect them, and which ground the drawn picture shows. World x runs
 * along the map's x and world z along its y. The rig tests open the map, then tap, drag or move
 * the slider and compare positions; the picture test needs no rig and reads single pixels.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

[Collection(EngineCollection.Name)]
public sealed class HudMapTests
{
    [Fact]
    public void OpenMap_PlayerAt100AndMinus50_PlacesPictureAndIconAndStopsTime()
    {
        using var rig = new HudRig(new Vector3(100f, 1f, -50f), 30f);
        rig.Ui.OpenMap(true);
        // The picture shifts against the player by 3.4 per world unit at zoom 8, so (100, -50)
        // gives (-340, 170). The icon lies on the unscaled picture at 0.428 per unit, giving
        // (42.8, -21.4).
        AssertNear(new Vector2(-340f, 170f), rig.Ui.mapImage.AnchoredPosition);
        AssertNear(new Vector2(42.8f, -21.4f), rig.Ui.mapPlayerPos.AnchoredPosition);
        // The icon turns against the heading, because a positive z angle in the interface runs
        // anticlockwise while a positive heading runs clockwise.
        Assert.Equal(-30f, NormalisedDegrees(rig.Ui.mapPlayerPos.Transform.LocalEulerAngles.Z), 1);
        Assert.Equal(8f, rig.Ui.mapImage.Transform.LocalScale.X);
        Assert.Equal(8f, rig.Ui.mapZSlider.Value);
        Assert.Equal(0f, Time.TimeScale);
        rig.Ui.OpenMap(false);
        Assert.False(rig.Ui.Map.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TapOnPlayerIcon_PlacesWaypointAtPlayersGroundPoint()
    {
        using var rig = new HudRig(new Vector3(100f, 1f, -50f));
        rig.Ui.OpenMap(true);
        rig.World.Frames(1);
        var icon = rig.Ui.mapPlayerPos.Position;
        // Pressing and letting go on the icon counts as a tap, so the waypoint must take the
        // player's x and z; the height of 1 is dropped to 0.
        rig.Play(Touch("down", icon), "2 touch up 0 0 0");
        var p = rig.Player.Transform.Position;
        Assert.Equal(p.X, rig.Marker.Position.X, 1);
        Assert.Equal(0f, rig.Marker.Position.Y);
        Assert.Equal(p.Z, rig.Marker.Position.Z, 1);
        Assert.True(rig.Ui.marker.GameObject.ActiveSelf);
        Assert.True(rig.Hub.ShowMarker);
    }

    [Fact]
    public void PressDragRelease_DoesNotMoveTheWaypointButPansTheMap()
    {
        using var rig = new HudRig();
        rig.Ui.OpenMap(true);
        rig.World.Frames(1);
        var start = rig.Ui.mapPlayerPos.Position + new Vector2(100f, 0f);
        var before = rig.Ui.mapImage.AnchoredPosition;
        // The finger moves 40 and then (90, 30) from its start before it lifts, which makes this a
        // pan: the picture moves, and the waypoint stays at the origin with its marker hidden.
        rig.Play(Touch("down", start), Touch("move", start + new Vector2(40f, 0f), 2), Touch("move", start + new Vector2(90f, 30f), 4), "6 touch up 0 0 0");
        Assert.Equal(Vector3.Zero, rig.Marker.Position);
        Assert.False(rig.Ui.marker.GameObject.ActiveSelf);
        Assert.NotEqual(before, rig.Ui.mapImage.AnchoredPosition);
    }

    [Fact]
    public void ZoomSliderAtFour_MapPictureIsHalfAsLargeAsOnOpening()
    {
        using var rig = new HudRig();
        rig.Ui.OpenMap(true);
        rig.World.Frames(1);
        var opened = rig.Ui.mapImage.ScreenRect.Width;
        // The slider value is the picture's scale, which is 8 on opening, so 4 halves the width.
        rig.Ui.mapZSlider.Value = 4f;
        Assert.Equal(opened / 2f, rig.Ui.mapImage.ScreenRect.Width, 2);
    }

    [Fact]
    public void WaypointAfterZoomAndPan_StillLandsOnTheTappedPoint()
    {
        using var rig = new HudRig(new Vector3(-60f, 1f, 30f));
        rig.Ui.OpenMap(true);
        rig.Ui.mapZSlider.Value = 5f;
        // The picture now has neither the zoom nor the place it opened with, so a conversion
        // relying on either would miss the player's (-60, 30).
        rig.Ui.mapImage.AnchoredPosition += new Vector2(120f, -80f);
        rig.World.Frames(1);
        rig.Ui.PlaceMarkerOnWorld(rig.Ui.mapPlayerPos.Position);
        Assert.Equal(-60f, rig.Marker.Position.X, 1);
        Assert.Equal(30f, rig.Marker.Position.Z, 1);
    }

    [Fact]
    public void LocatePlayerOnMap_RecentresAtZoomEight()
    {
        using var rig = new HudRig(new Vector3(100f, 1f, -50f));
        rig.Ui.OpenMap(true);
        // Zoom and position are both changed first, so the values checked below can only come from
        // LocatePlayerOnMap.
        rig.Ui.mapZSlider.Value = 3f;
        rig.Ui.mapImage.AnchoredPosition = Vector2.Zero;
        rig.Ui.LocatePlayerOnMap();
        AssertNear(new Vector2(-340f, 170f), rig.Ui.mapImage.AnchoredPosition);
        Assert.Equal(8f, rig.Ui.mapImage.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(0f, 350f, "water")]
    [InlineData(-135f, 135f, "park")]
    [InlineData(135f, -135f, "built")]
    [InlineData(0f, 0f, "road")]
    public void MapPicture_DrawsThePlanNorthUpEastRight(float x, float z, string expected)
    {
        var texture = MapPicture.Draw(new CityPlan(7), 512);
        var (column, row) = MapPicture.PixelOf(x, z, 512);
        var c = texture.GetPixel((int)column, (int)row);
        // Sorts the pixel by colour: clearly blue is water, clearly green is park, dark with red
        // close to blue is road. Built ground is whatever remains, so it has to come last.
        var kind = c.B > c.R + 0.2f && c.B > c.G ? "water"
            : c.G > c.R + 0.15f && c.G > c.B + 0.15f ? "park"
            : MathF.Abs(c.R - c.B) < 0.06f && c.R < 0.3f ? "road"
            : "built";
        Assert.Equal(expected, kind);
    }

    /// <summary>
    /// Builds one line of input script. The invariant culture keeps a point as the decimal sign on
    /// machines whose locale writes a comma.
    /// </summary>
    private static string Touch(string phase, Vector2 at, int frame = 0) =>
        string.Create(CultureInfo.InvariantCulture, $"{frame} touch {phase} 0 {at.X} {at.Y}");

    /// <summary>
    /// Brings an angle into the range from -180 up to 180: 330 becomes (870 % 360) - 180 = -30.
    /// </summary>
    private static float NormalisedDegrees(float degrees) => ((degrees + 540f) % 360f) - 180f;

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
