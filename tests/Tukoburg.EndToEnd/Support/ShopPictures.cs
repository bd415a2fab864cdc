namespace Tukoburg.EndToEnd.Support;

/// <summary>The gun stall's floating labels seen from the sidewalk in front of the shotgun (1280 × 720, areas from the top-left).</summary>
public static class ShopPictures
{
    /// <summary>Left edge of the band, left of the crosshair, that holds the shotgun's label and neither of its neighbours'.</summary>
    public const int ShotgunLabelX = 380;

    /// <summary>Red "SOLD" pixels where the shotgun's label floats, wherever the walk stops within a few decimetres.</summary>
    public static int SoldPixels(Picture p) => p.Count(ShotgunLabelX, 275, 260, 40, (r, g, b) => r > 200 && g < 110 && b < 100);

    /// <summary>Yellow price pixels where the shotgun's label floats.</summary>
    public static int PricePixels(Picture p) => p.Count(ShotgunLabelX, 275, 260, 40, PictureChecks.IsYellow);
}
