using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Combat;

/// <summary>A prop that turns all the time: <see cref="obj"/> about its own axes by <see cref="axis"/> × <see cref="speed"/> degrees per second.</summary>
public sealed class Spinner
{
    public Transform? obj;

    public Vector3 axis;

    /// <summary>Degrees per second.</summary>
    public float speed;
}
