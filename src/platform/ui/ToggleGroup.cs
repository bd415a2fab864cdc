using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether clicking the toggle that is on may turn it off (leaving none on).</summary>
    public bool AllowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn => toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles => toggles.Where(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }

        if (toggle.IsOn)
        {
            TurnOthersOff(toggle, notify: false);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != keep && t.IsOn)
            {
                if (notify)
                {
                    t.IsOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
    }
}
