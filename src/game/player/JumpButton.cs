using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Walker;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Player;

/// <summary>An on-screen jump control: a press makes the walker of the object tagged "Player" jump.</summary>
public sealed class JumpButton : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) =>
        GameObject.FindWithTag("Player")?.GetComponent<FirstPersonController>()?.Jump();
}
