using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A list of callbacks a control calls (a button's click). Listeners run on the main thread in the order they were added;
/// one that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"UI listener {listener.Method.Name} failed: {e}");
            }
        }
    }
}
