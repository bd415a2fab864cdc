namespace Tukoburg.EndToEnd.Support;

/// <summary>The map window in a 1280 × 720 picture: where it draws the player's icon, and its red waypoint pin.</summary>
public static class MapWindow
{
    /// <summary>The player's icon, the middle of the map's picture (screen pixels from the bottom-left).</summary>
    public const int PlayerX = 600;
    public const int PlayerY = 360;

    /// <summary>Pixels above the player's icon where a waypoint is set: about 15 m up the street at the map's opening zoom.</summary>
    public const int WaypointAbove = 34;

    public static bool IsPinRed(byte r, byte g, byte b) => r > 180 && g < 90 && b < 90;

    /// <summary>Red pin pixels around the waypoint set <see cref="WaypointAbove"/> pixels above the player's icon.</summary>
    public static int PinPixels(Picture p) => p.Count(PlayerX - 40, 720 - PlayerY - WaypointAbove - 60, 80, 90, IsPinRed);
}
