namespace Tukoburg.Platform.Audio;

/// <summary>Names one playing voice: its slot and the id it was given; the default handle names none.</summary>
internal readonly record struct VoiceHandle(int Slot, int Id)
{
    public bool IsNone => Id == 0;
}
