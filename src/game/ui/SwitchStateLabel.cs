using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>Writes "ON" or "OFF" beside a switch, so its state reads without its colour.</summary>
public sealed class SwitchStateLabel : Behaviour
{
    public Toggle? toggle;

    public Text? label;

    protected override void LateUpdate()
    {
        if (toggle != null && label != null)
        {
            label.Value = toggle.IsOn ? "ON" : "OFF";
        }
    }
}
