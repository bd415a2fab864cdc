namespace Tukoburg.Platform.Rendering;

/// <summary>What a camera fills its target with before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky: the fog colour when fog is on (so far objects melt into it), else the background colour.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps the picture, clears only depth (overlay cameras).</summary>
    DepthOnly,
}
