namespace Tukoburg.Platform.Particles;

/// <summary>What <see cref="ParticleSystem.Stop"/> does with live particles.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Stop emitting; live particles live out their lifetime.</summary>
    StopEmitting,

    /// <summary>Stop emitting and remove every live particle.</summary>
    StopEmittingAndClear,
}
