using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Particles;

/// <summary>
/// An emitter of simple particles, stepped after Update by <see cref="ParticleSystemsSystem"/> with scaled frame time.
/// A cycle lasts <see cref="Duration"/> seconds (repeating when <see cref="Looping"/>); during it particles come at
/// <see cref="RateOverTime"/> per second, <see cref="RateOverDistance"/> per metre the emitter moves, and in
/// <see cref="Bursts"/>. Every random start value is drawn from <see cref="GameRandom"/>, so runs replay exactly.
/// States: playing (emitting, or live particles left), paused, stopped (nothing emitting and nothing alive).
/// Main thread only.
/// </summary>
public sealed class ParticleSystem : Component
{
    [NonSerialized] private ParticleState[]? particles;
    [NonSerialized] private int count;
    [NonSerialized] private bool emitting;
    [NonSerialized] private bool paused;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private float rateCarry;
    [NonSerialized] private float distanceCarry;
    [NonSerialized] private Vector3 lastEmitterPosition;
    [NonSerialized] private int[]? burstsFired;
    [NonSerialized] private Particle[]? view;
    [NonSerialized] private int viewStep = -1;
    [NonSerialized] private int viewTransformVersion = -1;
    [NonSerialized] private int steps;

    /// <summary>Seconds of one emission cycle (at least 0.05).</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing whenever the component becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Live particles never exceed this; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds each particle lives.</summary>
    public MinMaxFloat StartLifetime { get; set; } = 5f;

    /// <summary>Metres per second along the shape's direction.</summary>
    public MinMaxFloat StartSpeed { get; set; } = 5f;

    /// <summary>Metres (edge of the drawn quad).</summary>
    public MinMaxFloat StartSize { get; set; } = 1f;

    /// <summary>Degrees about the view axis.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Factor of <see cref="ParticleSystemsSystem.Gravity"/> that pulls the particles (0: none).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per metre the emitter travels while emitting.</summary>
    public float RateOverDistance { get; set; }

    public List<ParticleBurst> Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f, 1f);

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Multiplies the start colour over each particle's life (0..1); null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (0..1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>The picture drawn on each particle's quad; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    public bool IsPlaying => !paused && (emitting || count > 0);

    public bool IsPaused => paused;

    /// <summary>Nothing is emitting and no particle is alive (and not paused).</summary>
    public bool IsStopped => !paused && !emitting && count == 0;

    public bool IsEmitting => emitting && !paused;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => cycleTime;

    /// <summary>
    /// Starts a cycle (resuming instead when paused). A system that is already emitting goes on; one that stopped
    /// emitting starts a new cycle from 0 and keeps its live particles.
    /// </summary>
    public void Play()
    {
        if (paused)
        {
            paused = false;
            return;
        }

        if (emitting)
        {
            return;
        }

        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        distanceCarry = 0f;
        lastEmitterPosition = owner != null ? Transform.Position : Vector3.Zero;
        burstsFired = new int[Bursts.Count];
    }

    public void Stop(ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        emitting = false;
        paused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            Clear();
        }
    }

    /// <summary>Freezes emission and every live particle until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (emitting || count > 0)
        {
            paused = true;
        }
    }

    /// <summary>Removes every live particle; emission goes on.</summary>
    public void Clear()
    {
        count = 0;
        steps++;
    }

    /// <summary>Emits <paramref name="particleCount"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int particleCount)
    {
        SpawnMany(particleCount);
        steps++;
    }

    /// <summary>Live particles in world space, valid until the system steps again or its object moves.</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            if (count == 0)
            {
                return [];
            }

            var version = SimulationSpace == ParticleSimulationSpace.Local ? Transform.Version : 0;
            if (viewStep != steps || viewTransformVersion != version || view == null || view.Length < count)
            {
                BuildView();
                viewStep = steps;
                viewTransformVersion = version;
            }

            return view.AsSpan(0, count);
        }
    }

    /// <summary>Advances live particles and emission by <paramref name="seconds"/>.</summary>
    internal void Step(float seconds, Vector3 gravity)
    {
        if (paused || seconds <= 0f || (!emitting && count == 0))
        {
            return;
        }

        steps++;
        Simulate(seconds, gravity);
        if (emitting)
        {
            SpawnMany(DueEmissions(seconds));
        }
    }

    protected override void OnEnable()
    {
        Engine.Current.GetSystem<ParticleSystemsSystem>().Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Engine.Current.FindSystem<ParticleSystemsSystem>()?.Remove(this);
        Stop(ParticleSystemStopBehavior.StopEmittingAndClear);
    }

    private void Simulate(float seconds, Vector3 gravity)
    {
        var pull = gravity * (GravityModifier * seconds);
        if (SimulationSpace == ParticleSimulationSpace.Local && pull != Vector3.Zero)
        {
            pull = Transform.InverseTransformVector(pull);
        }

        var live = particles!;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref live[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                live[i] = live[count - 1];
                count--;
                i--;
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * seconds;
        }
    }

    /// <summary>Runs the emission clock over <paramref name="seconds"/> and returns how many particles are due.</summary>
    private int DueEmissions(float seconds)
    {
        var duration = MathF.Max(Duration, 0.05f);
        if (burstsFired == null || burstsFired.Length != Bursts.Count)
        {
            burstsFired = new int[Bursts.Count];
        }

        var due = 0;
        var emittedFor = 0f;
        var remaining = seconds;
        while (remaining > 0f && emitting)
        {
            var segment = MathF.Min(remaining, duration - cycleTime);
            cycleTime += segment;
            remaining -= segment;
            emittedFor += segment;
            due += DueBursts(cycleTime);
            if (cycleTime >= duration)
            {
                if (Looping)
                {
                    cycleTime = 0f;
                    Array.Clear(burstsFired);
                }
                else
                {
                    cycleTime = duration;
                    emitting = false;
                }
            }
        }

        rateCarry += RateOverTime * emittedFor;
        var fromRate = (int)rateCarry;
        rateCarry -= fromRate;

        var position = Transform.Position;
        distanceCarry += RateOverDistance * Vector3.Distance(position, lastEmitterPosition);
        lastEmitterPosition = position;
        var fromDistance = (int)distanceCarry;
        distanceCarry -= fromDistance;
        return due + fromRate + fromDistance;
    }

    private int DueBursts(float untilCycleTime)
    {
        var due = 0;
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            var interval = MathF.Max(burst.Interval, 0.001f);
            while ((burst.Cycles <= 0 || burstsFired![i] < burst.Cycles) && burst.Time + (burstsFired![i] * interval) <= untilCycleTime)
            {
                burstsFired[i]++;
                due += Math.Max(0, burst.Count);
            }
        }

        return due;
    }

    private void SpawnMany(int wanted)
    {
        var spawned = 0;
        while (spawned < wanted && Spawn())
        {
            spawned++;
        }
    }

    private bool Spawn()
    {
        var limit = Math.Max(0, MaxParticles);
        if (count >= limit)
        {
            return false;
        }

        particles ??= new ParticleState[Math.Min(limit, 16)];
        if (count >= particles.Length)
        {
            Array.Resize(ref particles, Math.Min(limit, particles.Length * 2));
        }

        var (position, direction) = Shape.Sample();
        var velocity = direction * StartSpeed.Draw();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        particles[count++] = new ParticleState
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(StartLifetime.Draw(), 0.001f),
            Size = StartSize.Draw(),
            Rotation = StartRotation.Draw(),
            Color = StartColor.Draw(),
        };
        return true;
    }

    private void BuildView()
    {
        if (view == null || view.Length < count)
        {
            view = new Particle[Math.Max(count, particles!.Length)];
        }

        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles![i];
            var life = p.Age / p.Lifetime;
            var color = ColorOverLifetime == null ? p.Color : p.Color * ColorOverLifetime.Evaluate(life);
            var size = SizeOverLifetime == null ? p.Size : p.Size * SizeOverLifetime.Evaluate(life);
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
            view[i] = new Particle(position, velocity, size, color, p.Rotation, p.Age, p.Lifetime);
        }
    }

    private struct ParticleState
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public Color Color;
    }
}
