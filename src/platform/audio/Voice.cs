namespace Tukoburg.Platform.Audio;

/// <summary>The main thread's record of one voice: a clip played by a source, as the clip or as a one-shot.</summary>
internal struct Voice
{
    public int Id;
    public AudioSource? Source;
    public AudioClip? Clip;
    public float VolumeScale;
    public bool OneShot;

    /// <summary>A one-shot that sounds at <see cref="Point"/> (fully positional) instead of at its source.</summary>
    public bool AtPoint;
    public System.Numerics.Vector3 Point;
    public bool Paused;
    public bool Released;
    public double StartFrame;
    public int SeekCount;

    /// <summary>The newest position the mixer reported, in clip frames.</summary>
    public double Position;
}
