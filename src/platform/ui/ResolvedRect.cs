using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>A laid-out rectangle: its local rectangle (pivot at the origin) and the matrix from local space to screen pixels.</summary>
internal readonly record struct ResolvedRect(UiRect Rect, Matrix3x2 LocalToScreen)
{
    /// <summary>How many screen pixels one local unit spans (along the local X axis).</summary>
    public float PixelScale => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);
}
