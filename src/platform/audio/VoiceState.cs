namespace Tukoburg.Platform.Audio;

/// <summary>What the main thread asks of one voice slot; <see cref="Id"/> 0 marks a free slot.</summary>
internal struct VoiceState
{
    public int Id;
    public AudioClip? Clip;
    public float GainLeft;
    public float GainRight;

    /// <summary>Clip frames advanced per output frame (pitch, Doppler, mixer pitch and sample-rate ratio together).</summary>
    public double Rate;
    public bool Loop;
    public bool Paused;

    /// <summary>Stopped: fade out, then report the voice finished.</summary>
    public bool Released;

    /// <summary>Where the voice starts, or jumps to when <see cref="SeekCount"/> changes, in clip frames.</summary>
    public double StartFrame;
    public int SeekCount;

    /// <summary>Per-sample coefficient of the distance low-pass (1 lets everything through).</summary>
    public float Treble;

    /// <summary>Which bus of the mix the voice sounds on (ducking).</summary>
    public VoiceBus Bus;
}
