namespace Tukoburg.Platform.Rendering;

public enum CursorLockMode
{
    /// <summary>The cursor moves freely.</summary>
    None,

    /// <summary>The cursor is held in the window's centre and hidden; pointer movement still arrives as deltas.</summary>
    Locked,
}
