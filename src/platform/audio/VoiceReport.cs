namespace Tukoburg.Platform.Audio;

/// <summary>What the mixing side reports back about one voice slot.</summary>
internal struct VoiceReport
{
    public int Id;

    /// <summary>Playback position in clip frames.</summary>
    public double Position;
    public bool Finished;
}
