using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Rova;

/// <summary>How a vehicle camera moves.</summary>
public enum TipoRotac
{
    /// <summary>Trails a point behind the car and looks at it.</summary>
    FollowPlayer = 0,

    /// <summary>Orbits the car with the look input, zooms with the wheel and keeps clear of obstacles.</summary>
    Orbital = 1,

    /// <summary>Stays where it is and turns to look at a point.</summary>
    StraightStop = 2,

    /// <summary>The cockpit: free head turning.</summary>
    ETS_StyleCamera = 3,
}

public sealed class CameraTypeClass
{
    public Camera? _camera;

    public TipoRotac rotationType;
}

public sealed class VehicleCamerasClass
{
    /// <summary>Move the vehicle to the ignore-raycast layer, so camera obstacle tests never hit it.</summary>
    public bool setLayers = true;

    public CameraTypeClass[] cameras = [];
}
