using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>The player's colours, shared by the arms, the selfie model and the ragdoll so they draw as one batch each.</summary>
internal static class PlayerLook
{
    public static readonly Material Skin = new("Player skin") { Color = new Color(0.93f, 0.74f, 0.6f) };
    public static readonly Material Trousers = new("Player trousers") { Color = new Color(0.2f, 0.25f, 0.42f) };
}
