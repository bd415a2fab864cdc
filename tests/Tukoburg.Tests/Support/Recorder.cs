using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Support;

/// <summary>A behaviour that writes each engine call it receives into a shared journal, tagged with its label.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> journal = [];
    public string label = "R";

    /// <summary>Runs during this object's next Update (once), to change the world mid-frame.</summary>
    public Action? onNextUpdate;

    protected override void Awake() => journal.Add($"{label}.Awake");

    protected override void OnEnable() => journal.Add($"{label}.OnEnable");

    protected override void OnDisable() => journal.Add($"{label}.OnDisable");

    protected override void Start() => journal.Add($"{label}.Start");

    protected override void FixedUpdate() => journal.Add($"{label}.FixedUpdate");

    protected override void Update()
    {
        journal.Add($"{label}.Update");
        var action = onNextUpdate;
        onNextUpdate = null;
        action?.Invoke();
    }

    protected override void LateUpdate() => journal.Add($"{label}.LateUpdate");

    protected override void OnDestroy() => journal.Add($"{label}.OnDestroy");
}
