namespace Tukoburg.Platform.Animation;

/// <summary>
/// A procedural animation: curves over normalised time that pose transforms below an animator's object or drive
/// float properties, and events at set normalised times. A clip is an asset shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<AnimationEvent> events = [];

    /// <param name="length">Seconds one pass takes at speed 1; at least a millisecond.</param>
    public AnimationClip(string name, float length, bool isLooping = false)
    {
        Name = name;
        Length = MathF.Max(length, 0.001f);
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    /// <summary>Loops when true; otherwise it holds its last pose.</summary>
    public bool IsLooping { get; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public void AddCurve(ClipCurve curve) => curves.Add(curve);

    public void AddEvent(AnimationEvent animationEvent)
    {
        events.Add(animationEvent);
        events.Sort(static (a, b) => a.NormalizedTime.CompareTo(b.NormalizedTime));
    }

    /// <summary>Where in the clip (0..1) a state that has played <paramref name="normalizedTime"/> passes stands.</summary>
    internal float CycleTime(double normalizedTime)
    {
        if (!IsLooping)
        {
            return (float)Math.Clamp(normalizedTime, 0.0, 1.0);
        }

        var fraction = normalizedTime - Math.Floor(normalizedTime);
        return normalizedTime > 0.0 && fraction == 0.0 ? 1f : (float)fraction;
    }
}
