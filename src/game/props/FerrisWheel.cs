using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Props;

/// <summary>Keeps the gondolas of a turning wheel hanging level: each seat's world rotation is reset every frame.</summary>
public sealed class FerrisWheel : Behaviour
{
    public Transform[] seats = [];

    protected override void Update()
    {
        foreach (var seat in seats)
        {
            if (Scene.Exists(seat))
            {
                seat.Rotation = Quaternion.Identity;
            }
        }
    }
}
