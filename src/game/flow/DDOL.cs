using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The bootstrap object: kept across scene loads, it opens the menu <see cref="menuDelay"/> seconds after start.
/// When scene 0 is entered again, the earlier kept object (with the player's settings) stays and the new one goes.
/// </summary>
public sealed class DDOL : Behaviour
{
    public int menuDelay = 1;

    private static DDOL? kept;

    protected override void Awake()
    {
        if (Scene.Exists(kept) && kept != this)
        {
            kept!.Invoke(kept.LoadGame, kept.menuDelay);
            Scene.Destroy(GameObject);
            return;
        }

        kept = this;
        Scene.DontDestroyOnLoad(GameObject);
        Invoke(LoadGame, menuDelay);
    }

    /// <summary>Opens the menu scene directly, without the loading screen.</summary>
    public void LoadGame() => Engine.Current.Scenes.LoadScene(1);
}
