using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>A moving piece of a suspension (an arm, a hub, an axle) joined to <see cref="connectObj"/> at <see cref="connectPoint"/> (that object's local frame).</summary>
public sealed class SuspensionPart
{
    public Transform? connectObj;
    public bool isHub;
    public bool solidAxle;
    public Vector3 connectPoint;
    public Vector3 initialConnectPoint;
}
