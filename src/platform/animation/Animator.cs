using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values, steps each layer's state machine
/// once a frame after Update (through <see cref="AnimatorSystem"/>), poses the transforms below the object and fires clip
/// events. A disabled animator neither advances nor poses; it keeps its state. Unknown parameter names log one warning
/// and are ignored. All calls on the main thread.
/// </summary>
public sealed class Animator : Component
{
    [NonSerialized] private AnimatorController? boundController;
    [NonSerialized] private AnimatorParameters? parameters;
    [NonSerialized] private AnimatorLayerPlayback[]? layers;
    [NonSerialized] private AnimatorPose? pose;
    [NonSerialized] private AnimationEventReceivers? receivers;
    [NonSerialized] private bool warnedNoController;
    [NonSerialized] private (AnimationClip, float, float)[] playing = new (AnimationClip, float, float)[2];

    /// <summary>The state machine played; null plays nothing. Assigning another controller restarts every layer with default parameter values.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed factor of every layer (1 normal, 0 frozen).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public int LayerCount => Runtime() ? layers!.Length : 0;

    public void SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, value);

    /// <summary>
    /// Moves the float towards <paramref name="value"/> as a critically damped spring that settles in about
    /// <paramref name="dampTime"/> seconds, advanced by <paramref name="deltaTime"/> seconds (usually the frame time).
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (Runtime())
        {
            parameters!.SetDamped(name, value, dampTime, deltaTime);
        }
    }

    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires (and resets it) or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 0f);

    public float GetFloat(string name) => Get(name, AnimatorControllerParameterType.Float);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Get(name, AnimatorControllerParameterType.Bool) != 0f;

    public int GetInteger(string name) => (int)Get(name, AnimatorControllerParameterType.Int);

    public bool HasParameter(string name) => Controller?.Parameters.Any(p => p.Name == name) ?? false;

    /// <summary>Jumps to <paramref name="stateName"/> at <paramref name="normalizedTime"/>; layer −1 takes the first layer that has the state.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (FindState(stateName, layer, out var playback, out var state))
        {
            playback.Play(state, normalizedTime);
        }
    }

    /// <summary>Fades from what plays into <paramref name="stateName"/> (from its start) over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1)
    {
        if (FindState(stateName, layer, out var playback, out var state))
        {
            playback.CrossFade(state, seconds);
        }
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        Layer(layer)?.Current?.Info ?? default;

    /// <summary>The state faded into during a cross-fade; default when there is none.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer = 0) =>
        Layer(layer)?.Next?.Info ?? default;

    public bool IsInTransition(int layer = 0) => Layer(layer)?.Next != null;

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is { } playback)
        {
            playback.Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    /// <summary>Forgets the bound transforms, float properties and event receivers (after the hierarchy below changed); resting values are read anew.</summary>
    public void Rebind()
    {
        pose?.Clear();
        receivers?.Clear();
    }

    /// <summary>Frames between the animator's steps (1: every frame); a far figure can be posed less often, by the time of the frames between.</summary>
    public int updateInterval = 1;

    [NonSerialized] internal SpacedTurns turns;
    [NonSerialized] internal bool stepped;

    /// <summary>Advances every layer by <paramref name="deltaSeconds"/> × <see cref="Speed"/>, fires events, then poses.</summary>
    internal void Step(float deltaSeconds)
    {
        if (Controller == null || !Runtime())
        {
            return;
        }

        var seconds = deltaSeconds * Speed;
        foreach (var layer in layers!)
        {
            layer.Step(seconds, parameters!, FireEvent);
            if (IsDestroyed || !IsActiveAndEnabled || !Runtime())
            {
                return;
            }
        }

        WritePose();
    }

    /// <summary>Calls OnAnimatorIK(layer) on the object's enabled components for each layer with an IK pass.</summary>
    internal void RunIkPasses()
    {
        if (Controller == null || !Runtime())
        {
            return;
        }

        for (var i = 0; i < layers!.Length; i++)
        {
            if (!layers[i].Layer.IkPass)
            {
                continue;
            }

            foreach (var c in GameObject.Components.ToArray())
            {
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    c.CallOnAnimatorIK(i);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c);
                }
            }
        }
    }

    protected override void OnEnable() => Engine.Current.GetSystem<AnimatorSystem>().Add(this);

    protected override void OnDisable() => Engine.Current.FindSystem<AnimatorSystem>()?.Remove(this);

    private void WritePose()
    {
        pose ??= new AnimatorPose(GameObject);
        pose.BeginFrame();
        for (var i = 0; i < layers!.Length; i++)
        {
            var layer = layers[i];
            var count = 0;
            var fade = layer.FadeProgress;
            if (layer.Current?.State.Clip is { } currentClip)
            {
                playing[count++] = (currentClip, currentClip.CycleTime(layer.Current.NormalizedTime), 1f - fade);
            }

            if (layer.Next?.State.Clip is { } nextClip)
            {
                playing[count++] = (nextClip, nextClip.CycleTime(layer.Next.NormalizedTime), fade);
            }

            pose.AddLayer(playing.AsSpan(0, count), i == 0 ? 1f : layer.Weight);
        }

        pose.Apply();
    }

    private bool FireEvent(AnimationEvent animationEvent, AnimationClip clip)
    {
        receivers ??= new AnimationEventReceivers(GameObject);
        receivers.Fire(animationEvent, clip);
        return !IsDestroyed && IsActiveAndEnabled;
    }

    private void Set(string name, AnimatorControllerParameterType type, float value)
    {
        if (Runtime())
        {
            parameters!.Set(name, type, value);
        }
    }

    private float Get(string name, AnimatorControllerParameterType type) => Runtime() ? parameters!.Get(name, type) : 0f;

    private AnimatorLayerPlayback? Layer(int index) => Runtime() && index >= 0 && index < layers!.Length ? layers[index] : null;

    private bool FindState(string stateName, int layer, out AnimatorLayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (!Runtime())
        {
            return false;
        }

        for (var i = 0; i < layers!.Length; i++)
        {
            if ((layer < 0 || layer == i) && layers[i].Layer.FindState(stateName) is { } found)
            {
                playback = layers[i];
                state = found;
                return true;
            }
        }

        Log.Warning($"Animator on '{Name}' has no state '{stateName}'{(layer >= 0 ? $" in layer {layer}" : "")}.");
        return false;
    }

    /// <summary>Makes sure the playback matches the controller; false (with one warning) without a controller.</summary>
    private bool Runtime()
    {
        if (Controller == null)
        {
            if (!warnedNoController)
            {
                warnedNoController = true;
                Log.Warning($"Animator on '{(owner == null ? "(detached)" : Name)}' has no controller; its calls are ignored.");
            }

            return false;
        }

        if (boundController != Controller)
        {
            boundController = Controller;
            parameters = new AnimatorParameters(Controller, Name);
            _ = Controller.BaseLayer;
            layers = [.. Controller.Layers.Select(l => new AnimatorLayerPlayback(l))];
            playing = new (AnimationClip, float, float)[2];
            pose?.Clear();
        }

        return true;
    }
}
