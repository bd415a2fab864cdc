using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Animation;

/// <summary>A component whose public methods animation events call; it records each call with its argument.</summary>
public sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = [];

    public List<int> IkLayers { get; } = [];

    public void Hit() => Calls.Add("Hit");

    public void Step() => Calls.Add("Step");

    public void StopAgentAnim(int value) => Calls.Add($"StopAgentAnim {value}");

    public void Say(string text) => Calls.Add($"Say {text}");

    public void Push(float amount) => Calls.Add($"Push {amount}");

    public void Show(GameObject target) => Calls.Add($"Show {target.Name}");

    protected override void OnAnimatorIK(int layerIndex) => IkLayers.Add(layerIndex);
}
