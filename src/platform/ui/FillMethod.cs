namespace Tukoburg.Platform.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, with <see cref="FillOrigin.Right"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, with <see cref="FillOrigin.Top"/>).</summary>
    Vertical,

    /// <summary>A sweep about the centre starting at the origin's edge.</summary>
    Radial360,
}
