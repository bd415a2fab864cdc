using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera. The most recently enabled listener hears; sources are placed
/// relative to its position and orientation (+X right, +Z forward). Its velocity, measured from its position change,
/// feeds the Doppler effect.
/// </summary>
public sealed class AudioListener : Component
{
    private Vector3 lastPosition;
    private bool hasLastPosition;

    /// <summary>Master linear gain of everything heard, 0..1 (global, like the single listener it serves).</summary>
    public static float Volume
    {
        get => Engine.Current.GetSystem<AudioSystem>().ListenerVolume;
        set => Engine.Current.GetSystem<AudioSystem>().ListenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the velocity is measured per frame or per physics step.</summary>
    public AudioVelocityUpdateMode VelocityUpdateMode { get; set; } = AudioVelocityUpdateMode.Dynamic;

    /// <summary>World velocity in metres per second of game time.</summary>
    public Vector3 Velocity { get; private set; }

    protected override void OnEnable()
    {
        hasLastPosition = false;
        Velocity = Vector3.Zero;
        Engine.Current.GetSystem<AudioSystem>().AddListener(this);
    }

    protected override void OnDisable() => Engine.Current.GetSystem<AudioSystem>().RemoveListener(this);

    internal void MeasureVelocity(float seconds)
    {
        var position = Transform.Position;
        if (hasLastPosition && seconds > 0f)
        {
            Velocity = (position - lastPosition) / seconds;
        }

        lastPosition = position;
        hasLastPosition = true;
    }
}
