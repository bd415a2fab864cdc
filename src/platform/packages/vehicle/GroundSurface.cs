namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A kind of ground: its tyre grip (1 is dry road), whether tyres leave marks on it and how much a tyre sinks into it
/// (rolling drag as a share of the load).
/// </summary>
public sealed class GroundSurface
{
    public string name = "Road";
    public float friction = 1f;
    public bool leaveTireMarks = true;
    public float rollingDrag = 0.015f;
}
