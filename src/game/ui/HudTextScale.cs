using Tukoburg.Game.Controls;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// Scales every text of the HUD (those made with it) by the player's text-scale option, from the sizes they were
/// designed at, and follows the option when it changes.
/// </summary>
public sealed class HudTextScale : Behaviour
{
    private readonly List<(Text Text, float Size)> designed = [];
    private int version = -1;

    protected override void Start()
    {
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
        {
            designed.Add((text, text.FontSize));
        }

        Update();
    }

    protected override void Update()
    {
        if (version == GameSettings.Version)
        {
            return;
        }

        version = GameSettings.Version;
        var scale = GameSettings.TextScale.Value;
        foreach (var (text, size) in designed)
        {
            text.FontSize = size * scale;
        }
    }
}
