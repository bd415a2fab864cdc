using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// Keeps a street of parked cars from droning all at once: after each frame's updates it ranks the running engines
/// that have a sound by their distance from the listener, and only the nearest <see cref="Limit"/> may sound in the
/// next frame (<see cref="Motor.audible"/>).
/// </summary>
public sealed class EngineVoices : EngineSystem
{
    /// <summary>Most engine sounds heard at once.</summary>
    public const int Limit = 4;

    private readonly List<Motor> engines = [];
    private readonly List<(float Distance, Motor Engine)> ranking = [];

    internal void Add(Motor engine) => engines.Add(engine);

    internal void Remove(Motor engine) => engines.Remove(engine);

    protected internal override void AfterUpdate()
    {
        var listener = Engine.Current.FindSystem<AudioSystem>()?.ActiveListener;
        var ear = listener != null ? listener.Transform.Position : Vector3.Zero;
        ranking.Clear();
        foreach (var engine in engines)
        {
            engine.audible = false;
            if (engine.snd != null && engine.Running)
            {
                ranking.Add((Vector3.DistanceSquared(engine.Transform.Position, ear), engine));
            }
        }

        // Ties keep the order the engines were enabled in, so runs replay the same.
        ranking.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (var i = 0; i < ranking.Count && i < Limit; i++)
        {
            ranking[i].Engine.audible = true;
        }
    }
}
