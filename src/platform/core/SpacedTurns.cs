namespace Tukoburg.Platform.Core;

/// <summary>
/// Lets a component be updated every few frames instead of every frame, with the time of the frames it skipped: with
/// an interval of n it takes its turn on one frame in n, at a phase of its own so that a crowd's turns spread over the
/// frames instead of falling together.
/// </summary>
internal struct SpacedTurns
{
    private int phase;
    private float waited;

    /// <summary>Seconds since the last turn, as of the turn just taken.</summary>
    public float Seconds { get; private set; }

    /// <summary>Sets the frame offset of the turns (the system gives each component the next number as it registers).</summary>
    public void Place(int serial)
    {
        phase = serial & 0xffff;
        waited = 0f;
    }

    /// <summary>Counts <paramref name="dt"/> and tells whether frame <paramref name="frame"/> is a turn for <paramref name="interval"/>.</summary>
    public bool Take(int frame, float dt, int interval)
    {
        waited += dt;
        if (interval > 1 && (frame + phase) % interval != 0)
        {
            return false;
        }

        Seconds = waited;
        waited = 0f;
        return true;
    }
}
