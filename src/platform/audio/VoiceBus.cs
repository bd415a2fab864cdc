namespace Tukoburg.Platform.Audio;

/// <summary>Where a voice goes in the mix: straight to the sum, into the ducking key, or under the ducking gain.</summary>
internal enum VoiceBus : byte
{
    Plain,

    /// <summary>Heard as usual; its level pushes the ducked bus down.</summary>
    Key,

    /// <summary>Turned down while the key is loud (music under explosions).</summary>
    Ducked,
}
