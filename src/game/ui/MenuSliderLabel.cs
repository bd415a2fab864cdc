using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>Shows a slider's current value as text, refreshed each frame (the menu sets sliders without notifying).</summary>
public sealed class MenuSliderLabel : Behaviour
{
    public Slider? slider;

    public Text? label;

    public Func<float, string> format = v => v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (slider != null && label != null)
        {
            label.Value = format(slider.Value);
        }
    }
}
