using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Player;

/// <summary>
/// A hidden object the player can carry to a television (a collider tagged "Tv"): delivered there, it switches on the
/// television's hidden content (the first child of the television's object), makes the player let go and disappears.
/// </summary>
public sealed class Secret : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Television))
        {
            return;
        }

        var television = other.Transform;
        if (television.ChildCount > 0)
        {
            television.GetChild(0).GameObject.SetActive(true);
        }
        else
        {
            Log.Warning($"Secret: the television {television.Name} has no hidden content to show");
        }

        GameManager.Instance?.player?.Drop();
        Scene.Destroy(GameObject);
    }
}
