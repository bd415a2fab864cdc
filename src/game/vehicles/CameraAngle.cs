namespace Tukoburg.Game.Vehicles;

/// <summary>The vehicle camera's view: the chase view behind the vehicle, or first person inside it.</summary>
public enum CameraAngle
{
    Far = 0,
    FirstPerson = 1,
}
