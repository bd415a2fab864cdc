using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Player;

/// <summary>Plays the player's run animation while the long press of the <see cref="ButtonExtension"/> beside it lasts.</summary>
public sealed class RunButton : Behaviour
{
    private ButtonExtension? button;

    protected override void Start() => button = GetComponent<ButtonExtension>();

    protected override void Update()
    {
        if (button != null && GameManager.Instance?.player is { } player)
        {
            player.Run(button.isPress);
        }
    }
}
