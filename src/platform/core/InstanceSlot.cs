namespace Tukoburg.Platform.Core;

/// <summary>
/// A manager's class-wide <c>Instance</c> slot. It reads as empty once the manager is destroyed or when it belongs to an
/// earlier engine (a previous run or test), so code never reaches a stale manager.
/// </summary>
public struct InstanceSlot<T>
    where T : Component
{
    private T? value;

    public T? Value
    {
        readonly get => Scene.Exists(value) ? value : null;
        set => this.value = value;
    }
}
