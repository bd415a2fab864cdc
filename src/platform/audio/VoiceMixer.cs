namespace Tukoburg.Platform.Audio;

/// <summary>
/// The mixing side: reads the newest voice snapshot, renders every voice into the output with linear-interpolation
/// resampling and smoothed gains, limits the sum, and reports positions back. Runs on whichever thread pulls
/// <see cref="Mix"/> (the sound device's, or the main thread when running silent); it never allocates or blocks.
/// A second thread entering while one is inside gets silence.
/// </summary>
internal sealed class VoiceMixer
{
    /// <summary>A voice whose gains are below this after a stop has faded out.</summary>
    private const float Silent = 1e-4f;

    /// <summary>Output frames rendered at a time, so the bus sums fit in fixed scratch buffers.</summary>
    private const int ChunkFrames = 256;
    private readonly TripleBuffer<VoiceSnapshot<VoiceState>> requests;
    private readonly TripleBuffer<VoiceSnapshot<VoiceReport>> reports;
    private readonly Playing[] playing;
    private readonly SoftLimiter limiter;
    private readonly Ducker ducker;

    /// <summary>Scratch sums of the ducking key and of the ducked voices for one chunk (interleaved stereo).</summary>
    private readonly float[] keyBus = new float[ChunkFrames * 2];
    private readonly float[] duckedBus = new float[ChunkFrames * 2];

    /// <summary>Per-sample smoothing factor of gain changes (about 5 ms).</summary>
    private readonly float smoothing;

    /// <summary>Frames of the linear fade-out after a stop or pause (about 5 ms).</summary>
    private readonly int fadeFrames;
    private int busy;
    private int highWater;

    public VoiceMixer(int sampleRate, int capacity, TripleBuffer<VoiceSnapshot<VoiceState>> requests, TripleBuffer<VoiceSnapshot<VoiceReport>> reports)
    {
        this.requests = requests;
        this.reports = reports;
        playing = new Playing[capacity];
        limiter = new SoftLimiter(sampleRate);
        ducker = new Ducker(sampleRate);
        smoothing = 1f - MathF.Exp(-1f / (0.005f * sampleRate));
        fadeFrames = sampleRate / 200;
    }

    /// <summary>The ducked bus's current gain (1 when nothing ducks it).</summary>
    public float DuckGain => ducker.Gain;

    /// <summary>Main thread: the ducking the mix applies from now on (none when null).</summary>
    public void Configure(AudioDucking? ducking) => ducker.Configure(ducking);

    /// <summary>Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next stretch of output.</summary>
    public void Mix(Span<float> interleavedStereo) => Run(interleavedStereo, interleavedStereo.Length / 2, true);

    /// <summary>Advances every voice by <paramref name="frames"/> output frames without producing sound.</summary>
    public void Advance(int frames) => Run([], frames, false);

    private void Run(Span<float> output, int frames, bool render)
    {
        output.Clear();
        if (Interlocked.CompareExchange(ref busy, 1, 0) != 0)
        {
            return;
        }

        try
        {
            var snapshot = requests.Read();
            Sync(snapshot);
            var states = snapshot.Slots;
            if (render)
            {
                for (var start = 0; start < frames; start += ChunkFrames)
                {
                    RenderChunk(output.Slice(start * 2, Math.Min(ChunkFrames, frames - start) * 2), states);
                }

                limiter.Process(output);
            }
            else
            {
                for (var i = 0; i < highWater; i++)
                {
                    ref var voice = ref playing[i];
                    if (voice.Id != 0 && !voice.Finished)
                    {
                        Skip(ref voice, in states[i], frames);
                    }
                }
            }

            Report();
        }
        finally
        {
            Volatile.Write(ref busy, 0);
        }
    }

    private void Sync(VoiceSnapshot<VoiceState> snapshot)
    {
        var count = Math.Max(snapshot.Count, highWater);
        for (var i = 0; i < count; i++)
        {
            ref var voice = ref playing[i];
            if (i >= snapshot.Count || snapshot.Slots[i].Id == 0)
            {
                voice = default;
                continue;
            }

            ref readonly var state = ref snapshot.Slots[i];
            if (state.Id != voice.Id)
            {
                voice = new Playing
                {
                    Id = state.Id,
                    Clip = state.Clip,
                    Position = state.StartFrame,
                    GainLeft = state.Paused ? 0f : state.GainLeft,
                    GainRight = state.Paused ? 0f : state.GainRight,
                    SeekCount = state.SeekCount,
                    Finished = state.Clip == null || state.Clip.Samples == 0 || state.Released,
                };
            }
            else if (state.SeekCount != voice.SeekCount)
            {
                voice.SeekCount = state.SeekCount;
                voice.Position = state.StartFrame;
                voice.Finished = false;
            }
        }

        highWater = snapshot.Count;
    }

    /// <summary>Renders every voice into its bus for one chunk, then sums the buses with the ducking gain.</summary>
    private void RenderChunk(Span<float> output, VoiceState[] states)
    {
        var key = keyBus.AsSpan(0, output.Length);
        var ducked = duckedBus.AsSpan(0, output.Length);
        key.Clear();
        ducked.Clear();
        for (var i = 0; i < highWater; i++)
        {
            ref var voice = ref playing[i];
            if (voice.Id != 0 && !voice.Finished)
            {
                ref readonly var state = ref states[i];
                var bus = state.Bus switch
                {
                    VoiceBus.Key => key,
                    VoiceBus.Ducked => ducked,
                    _ => output,
                };
                Render(ref voice, in state, bus);
            }
        }

        ducker.MixInto(output, key, ducked);
    }

    private void Render(ref Playing voice, in VoiceState state, Span<float> output)
    {
        var clip = voice.Clip!;
        var data = clip.RawData;
        var length = clip.Samples;
        var stereo = clip.Channels == 2;
        var silenced = state.Paused || state.Released;
        var targetLeft = silenced ? 0f : state.GainLeft;
        var targetRight = silenced ? 0f : state.GainRight;
        if (silenced && voice.GainLeft < Silent && voice.GainRight < Silent)
        {
            voice.GainLeft = voice.GainRight = 0f;
            voice.Finished = state.Released;
            return;
        }

        var position = voice.Position;
        var gainLeft = voice.GainLeft;
        var gainRight = voice.GainRight;
        var treble = state.Treble is > 0f and < 1f ? state.Treble : 1f;
        var lowLeft = voice.LowLeft;
        var lowRight = voice.LowRight;
        // A straight fade instead of the smoothing curve, so a stop is over within the fade time.
        voice.FadeStep = !silenced ? 0f : voice.FadeStep > 0f ? voice.FadeStep : MathF.Max(gainLeft, gainRight) / fadeFrames;

        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? index + 1 : (state.Loop ? 0 : -1);
            float left, right;
            if (stereo)
            {
                var a = data[2 * index];
                var b = next >= 0 ? data[2 * next] : 0f;
                left = a + ((b - a) * fraction);
                a = data[(2 * index) + 1];
                b = next >= 0 ? data[(2 * next) + 1] : 0f;
                right = a + ((b - a) * fraction);
            }
            else
            {
                var a = data[index];
                var b = next >= 0 ? data[next] : 0f;
                left = right = a + ((b - a) * fraction);
            }

            if (silenced)
            {
                gainLeft = MathF.Max(0f, gainLeft - voice.FadeStep);
                gainRight = MathF.Max(0f, gainRight - voice.FadeStep);
            }
            else
            {
                gainLeft += (targetLeft - gainLeft) * smoothing;
                gainRight += (targetRight - gainRight) * smoothing;
            }

            if (treble < 1f)
            {
                lowLeft += (left - lowLeft) * treble;
                lowRight += (right - lowRight) * treble;
                left = lowLeft;
                right = lowRight;
            }

            output[i] += left * gainLeft;
            output[i + 1] += right * gainRight;
            position += state.Rate;
            if (position >= length)
            {
                if (!state.Loop)
                {
                    voice.Finished = true;
                    break;
                }

                position %= length;
            }

            if (silenced && gainLeft <= 0f && gainRight <= 0f)
            {
                voice.Finished = state.Released;
                break;
            }
        }

        voice.Position = position;
        voice.GainLeft = gainLeft;
        voice.GainRight = gainRight;
        voice.LowLeft = lowLeft;
        voice.LowRight = lowRight;
    }

    private static void Skip(ref Playing voice, in VoiceState state, int frames)
    {
        var length = voice.Clip!.Samples;
        if (state.Released)
        {
            voice.Finished = true;
            return;
        }

        if (state.Paused)
        {
            return;
        }

        voice.Position += state.Rate * frames;
        if (voice.Position >= length)
        {
            if (state.Loop)
            {
                voice.Position %= length;
            }
            else
            {
                voice.Finished = true;
            }
        }
    }

    private void Report()
    {
        var report = reports.Writing;
        var slots = report.Slots;
        for (var i = 0; i < highWater; i++)
        {
            ref readonly var voice = ref playing[i];
            slots[i] = new VoiceReport { Id = voice.Id, Position = voice.Position, Finished = voice.Finished };
        }

        report.Count = highWater;
        reports.Publish();
    }

    private struct Playing
    {
        public int Id;
        public AudioClip? Clip;
        public double Position;
        public float GainLeft;
        public float GainRight;
        public int SeekCount;
        public bool Finished;

        /// <summary>Gain taken off per frame while fading out; 0 while not fading.</summary>
        public float FadeStep;

        /// <summary>The distance low-pass's state, per channel.</summary>
        public float LowLeft;
        public float LowRight;
    }
}
