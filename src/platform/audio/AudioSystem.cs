using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Audio;

/// <summary>
/// The software mixer. After Update (main thread) it gathers every playing voice (gains from distance, pan, volume
/// and mixer groups; rate from pitch, Doppler and mixer pitch) into a snapshot for the mixing side, which
/// <see cref="Mix"/> turns into stereo samples at <see cref="SampleRate"/>. <see cref="Mix"/> may run on another thread
/// (the sound device's); it takes no lock and allocates nothing. Until an output is attached (<see cref="AttachOutput"/>),
/// the system advances voices silently by each frame's real time, so sounds still end when no device plays them.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Output sample frames per second.</summary>
    public const int SampleRate = 48000;

    /// <summary>Voices that can sound at once; more are dropped with a warning.</summary>
    public const int MaxVoices = 128;

    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private readonly TripleBuffer<VoiceSnapshot<VoiceState>> requests = new(static () => new VoiceSnapshot<VoiceState>(MaxVoices));
    private readonly TripleBuffer<VoiceSnapshot<VoiceReport>> reports = new(static () => new VoiceSnapshot<VoiceReport>(MaxVoices));
    private readonly VoiceMixer mixer;
    private volatile bool outputAttached;
    private AudioDucking? ducking;

    /// <summary>Mixer frames owed to the frame loop without a sound device; the fraction carries over, so playback keeps to game time.</summary>
    private double silentFramesOwed;

    public AudioSystem() => mixer = new VoiceMixer(SampleRate, MaxVoices, requests, reports);

    /// <summary>The group of sources that name none (for example the game mixer's master, so its pitch bends all sound).</summary>
    public AudioMixerGroup? DefaultOutput { get; set; }

    /// <summary>Side-chain ducking of one group under another (music under loud effects); none when null.</summary>
    public AudioDucking? Ducking
    {
        get => ducking;
        set
        {
            ducking = value;
            mixer.Configure(value);
        }
    }

    /// <summary>The gain the ducking applies right now (1 when nothing is ducked).</summary>
    public float DuckGain => mixer.DuckGain;

    /// <summary>Logs a line for every sound that starts (with the frame number), so a recording can be lined up with the game.</summary>
    public bool LogStarts
    {
        get => Voices.LogStarts;
        set => Voices.LogStarts = value;
    }

    /// <summary>Master linear gain of everything heard (see <see cref="AudioListener.Volume"/>).</summary>
    public float ListenerVolume { get; set; } = 1f;

    /// <summary>The listener that hears: the most recently enabled one, or none (then the ears sit at the world origin).</summary>
    public AudioListener? ActiveListener => listeners.Count > 0 ? listeners[^1] : null;

    internal VoiceTable Voices { get; } = new(MaxVoices);

    /// <summary>
    /// Renders the next <c>interleavedStereo.Length / 2</c> frames (left, right, ...) of output, each sample in [-1, 1].
    /// Any thread, one at a time; a call that overlaps another gets silence.
    /// </summary>
    public void Mix(Span<float> interleavedStereo) => mixer.Mix(interleavedStereo);

    /// <summary>An output (the sound device, a test) pulls <see cref="Mix"/> from now on; voices stop advancing on their own.</summary>
    public void AttachOutput() => outputAttached = true;

    /// <summary>Nothing pulls <see cref="Mix"/> any more: voices advance silently with the frames again.</summary>
    public void DetachOutput() => outputAttached = false;

    /// <summary>True while an output pulls <see cref="Mix"/>.</summary>
    public bool IsOutputAttached => outputAttached;

    protected internal override void FixedStep(float step)
    {
        foreach (var listener in listeners)
        {
            if (listener.VelocityUpdateMode == AudioVelocityUpdateMode.Fixed)
            {
                listener.MeasureVelocity(step);
            }
        }
    }

    protected internal override void AfterUpdate()
    {
        var dt = Core.Time.DeltaTime;
        foreach (var listener in listeners)
        {
            if (listener.VelocityUpdateMode == AudioVelocityUpdateMode.Dynamic)
            {
                listener.MeasureVelocity(dt);
            }
        }

        foreach (var source in sources)
        {
            source.MeasureVelocity(dt);
        }

        ReadReports();
        PublishStates();
        if (!outputAttached)
        {
            silentFramesOwed += Core.Time.UnscaledDeltaDouble * SampleRate;
            var frames = (int)Math.Round(silentFramesOwed);
            silentFramesOwed -= frames;
            mixer.Advance(frames);
        }
    }

    internal void AddSource(AudioSource source) => sources.Add(source);

    internal void RemoveSource(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListener listener) => listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal bool IsSounding(AudioSource source, VoiceHandle clipVoice)
    {
        if (Voices.IsAlive(clipVoice))
        {
            ref var voice = ref Voices[clipVoice.Slot];
            if (!voice.Paused && !voice.Released)
            {
                return true;
            }
        }

        for (var i = 0; i < Voices.HighWater; i++)
        {
            ref var voice = ref Voices[i];
            if (voice.Id != 0 && voice.OneShot && !voice.Released && voice.Source == source)
            {
                return true;
            }
        }

        return false;
    }

    internal void Release(VoiceHandle handle)
    {
        if (Voices.IsAlive(handle))
        {
            Voices[handle.Slot].Released = true;
        }
    }

    internal void ReleaseAll(AudioSource source)
    {
        for (var i = 0; i < Voices.HighWater; i++)
        {
            ref var voice = ref Voices[i];
            if (voice.Id != 0 && voice.Source == source)
            {
                voice.Released = true;
            }
        }
    }

    internal void SetPaused(VoiceHandle handle, bool paused)
    {
        if (Voices.IsAlive(handle))
        {
            Voices[handle.Slot].Paused = paused;
        }
    }

    internal void Seek(VoiceHandle handle, float seconds)
    {
        if (!Voices.IsAlive(handle) || !float.IsFinite(seconds))
        {
            return;
        }

        ref var voice = ref Voices[handle.Slot];
        var frame = Math.Clamp(seconds * (double)voice.Clip!.Frequency, 0, voice.Clip.Samples - 1);
        voice.StartFrame = voice.Position = frame;
        voice.SeekCount++;
    }

    private void ReadReports()
    {
        var report = reports.Read();
        var count = Math.Min(report.Count, Voices.HighWater);
        for (var i = 0; i < count; i++)
        {
            ref readonly var seen = ref report.Slots[i];
            ref var voice = ref Voices[i];
            if (voice.Id == 0 || seen.Id != voice.Id)
            {
                continue;
            }

            voice.Position = seen.Position;
            if (seen.Finished)
            {
                Voices.Free(i);
            }
        }
    }

    private void PublishStates()
    {
        var listener = ListenerNow();
        var snapshot = requests.Writing;
        var slots = snapshot.Slots;
        var count = Voices.HighWater;
        for (var i = 0; i < count; i++)
        {
            ref var voice = ref Voices[i];
            slots[i] = voice.Id == 0 ? default : StateOf(ref voice, in listener);
        }

        Array.Clear(slots, count, snapshot.Count > count ? snapshot.Count - count : 0);
        snapshot.Count = count;
        requests.Publish();
    }

    private VoiceState StateOf(ref Voice voice, in ListenerPose listener)
    {
        var source = voice.Source!;
        var clip = voice.Clip!;
        var alive = !source.IsDestroyed && source.IsActiveAndEnabled;
        var group = source.OutputAudioMixerGroup ?? DefaultOutput;
        var gain = source.Mute ? 0f : source.Volume * voice.VolumeScale * ListenerVolume * (group?.EffectiveVolume ?? 1f);
        var rate = (double)source.Pitch * (group?.EffectivePitch ?? 1f) * clip.Frequency / SampleRate;
        float left = gain, right = gain, treble = 1f;
        if (alive && (voice.AtPoint || source.SpatialBlend > 0f))
        {
            var position = voice.AtPoint ? voice.Point : source.Transform.Position;
            var blend = voice.AtPoint ? 1f : source.SpatialBlend;
            var relative = Vector3.Transform(position - listener.Position, Quaternion.Conjugate(listener.Rotation));
            (left, right) = VoicePlacement.Gains(relative, gain, blend, source.MinDistance, source.MaxDistance);
            var cutoff = VoicePlacement.TrebleCutoff(relative.Length(), source.MinDistance, source.MaxDistance, blend);
            treble = VoicePlacement.TrebleCoefficient(cutoff, SampleRate);
            if (!voice.AtPoint)
            {
                rate *= VoicePlacement.Doppler(position, source.Velocity, in listener, source.DopplerLevel * source.SpatialBlend);
            }
        }

        return new VoiceState
        {
            Id = voice.Id,
            Clip = clip,
            GainLeft = left,
            GainRight = right,
            Rate = rate,
            Loop = !voice.OneShot && source.Loop,
            Paused = voice.Paused,
            Released = voice.Released || !alive,
            StartFrame = voice.StartFrame,
            SeekCount = voice.SeekCount,
            Bus = BusOf(group),
            Treble = treble,
        };
    }

    private VoiceBus BusOf(AudioMixerGroup? group)
    {
        if (ducking == null)
        {
            return VoiceBus.Plain;
        }

        for (var g = group; g != null; g = g.Parent)
        {
            if (g == ducking.Ducked)
            {
                return VoiceBus.Ducked;
            }

            if (g == ducking.Key)
            {
                return VoiceBus.Key;
            }
        }

        return VoiceBus.Plain;
    }

    private ListenerPose ListenerNow()
    {
        var listener = ActiveListener;
        return listener == null || listener.IsDestroyed
            ? ListenerPose.Origin
            : new ListenerPose(listener.Transform.Position, listener.Transform.Rotation, listener.Velocity);
    }
}
