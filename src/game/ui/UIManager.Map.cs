using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The map window and the minimap: opening and centring on the player, zoom, the waypoint placed from a click, and the
/// minimap following the player.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Map units per world metre of the map picture; the map's origin is the world origin.</summary>
    public const float MapUnitsPerMetre = 0.428f;

    /// <summary>The map picture's scale when the window opens or re-centres.</summary>
    public const float MapOpenZoom = 8f;

    /// <summary>Map picture offset per player metre at the opening zoom.</summary>
    public const float MapPanPerMetre = 3.4f;

    /// <summary>Minimap picture offset per player metre (the map picture at a zoom of about 3).</summary>
    public const float MiniMapPerMetre = 1.285f;

    /// <summary>How far from the minimap's centre its north marker stands, in reference units.</summary>
    public const float MiniMapNorthRadius = 128f;

    /// <summary>The minimap's north marker: a child of the turning frame, kept upright; none in HUDs built without it.</summary>
    public RectTransform? miniMapNorth;

    /// <summary>
    /// Opens the map centred on the player at zoom 8 with the game paused, or closes it and lets time run.
    /// </summary>
    public void OpenMap(bool open)
    {
        Map.SetActive(open);
        if (!open)
        {
            GameSpeed.Reset();
            return;
        }

        Log.Info("打开地图");
        AndroidTool.single.Ad2Func();
        CentreMapOnPlayer();
        if (PlayerTransform is { } player)
        {
            mapPlayerPos.AnchoredPosition = new Vector2(player.Position.X, player.Position.Z) * MapUnitsPerMetre;
            mapPlayerPos.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, -player.EulerAngles.Y);
        }

        Time.TimeScale = 0f;
    }

    /// <summary>Re-centres the map picture on the player at zoom 8; the player icon stays where it is.</summary>
    public void LocatePlayerOnMap() => CentreMapOnPlayer();

    /// <summary>The map picture's scale follows the zoom slider.</summary>
    public void OnMapZoomed() => SetMapScale(mapZSlider.Value);

    /// <summary>
    /// Puts the waypoint icon at <paramref name="screenPoint"/> (pixels from the bottom-left) and the world's waypoint at
    /// the matching ground point: the icon's position in the map picture's own, unscaled space over the map scale.
    /// </summary>
    public void PlaceMarkerOnWorld(Vector2 screenPoint)
    {
        marker.Position = screenPoint;
        var onMap = marker.AnchoredPosition;
        if (GameManager.Instance is not { } hub)
        {
            return;
        }

        if (hub.worldMarker != null)
        {
            hub.worldMarker.Position = new Vector3(onMap.X / MapUnitsPerMetre, 0f, onMap.Y / MapUnitsPerMetre);
        }

        hub.ActivateMarker(true);
    }

    private void OnMapZoomSlider(float value) => OnMapZoomed();

    /// <summary>Scales the map picture; its two icons are scaled back so they keep their size on screen.</summary>
    private void SetMapScale(float zoom)
    {
        mapImage.Transform.LocalScale = new Vector3(zoom, zoom, zoom);
        var iconScale = new Vector3(1f / zoom, 1f / zoom, 1f / zoom);
        mapPlayerPos.Transform.LocalScale = iconScale;
        marker.Transform.LocalScale = iconScale;
    }

    private void CentreMapOnPlayer()
    {
        SetMapScale(MapOpenZoom);
        mapZSlider.Value = MapOpenZoom;
        if (PlayerTransform is { } player)
        {
            mapImage.AnchoredPosition = new Vector2(player.Position.X, player.Position.Z) * -MapPanPerMetre;
        }
    }

    private void UpdateMiniMap()
    {
        if (PlayerTransform is not { } player)
        {
            return;
        }

        var position = player.Position;
        miniMap.AnchoredPosition = new Vector2(position.X, position.Z) * -MiniMapPerMetre;
        miniMapRotAnchor.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, player.EulerAngles.Y);
        miniMapNorth?.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, -player.EulerAngles.Y);
    }

    private static Transform? PlayerTransform => GameManager.Instance?.player is { } player && Scene.Exists(player) ? player.Transform : null;
}
