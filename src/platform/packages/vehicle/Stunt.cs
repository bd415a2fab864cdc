using System.Numerics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A flip or spin the stunt detector can recognise: rotation about <see cref="rotationAxis"/> (vehicle frame) with an
/// alignment of at least <see cref="precision"/> (−1..1); one count per <see cref="angleThreshold"/> degrees.
/// <see cref="progress"/> (radians turned) belongs to a copy in flight and is not copied.
/// </summary>
public sealed class Stunt
{
    public string name = "";
    public Vector3 rotationAxis = Vector3.UnitX;
    public float precision = 0.8f;
    public float scoreRate = 1f;
    public float multiplier = 1f;
    public float angleThreshold = 360f;
    public float progress;
    public float boostAdd;

    public Stunt()
    {
    }

    /// <summary>A copy of <paramref name="other"/> with no progress yet.</summary>
    public Stunt(Stunt other)
    {
        name = other.name;
        rotationAxis = other.rotationAxis;
        precision = other.precision;
        scoreRate = other.scoreRate;
        multiplier = other.multiplier;
        angleThreshold = other.angleThreshold;
        boostAdd = other.boostAdd;
    }
}
