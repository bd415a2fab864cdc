using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A list of callbacks taking the control's new value (a slider's value, a toggle's state). Listeners run on the main
/// thread in the order they were added; one that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Error($"UI listener {listener.Method.Name} failed: {e}");
            }
        }
    }
}
