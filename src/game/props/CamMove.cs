using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Props;

/// <summary>
/// A free camera: the "Horizontal" axis turns it about its own up axis at 60° a second and the "Vertical" axis moves
/// it along its forward axis at 5 m a second. Speeds are per second of frame time, so they do not change with the
/// frame rate.
/// </summary>
public sealed class CamMove : Behaviour
{
    public const float TurnDegreesPerSecond = 60f;
    public const float MetresPerSecond = 5f;

    protected override void Update()
    {
        var step = Time.DeltaTime;
        Transform.Rotate(Vector3.UnitY, TurnDegreesPerSecond * step * Input.GetAxis("Horizontal"));
        Transform.Translate(Vector3.UnitZ * (MetresPerSecond * step * Input.GetAxis("Vertical")));
    }
}
