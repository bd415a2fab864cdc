using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// Settings for a whole UI subtree: <see cref="Alpha"/> multiplies the opacity of everything below (nested groups
/// multiply), <see cref="Interactable"/> false disables every control below, <see cref="BlocksRaycasts"/> false lets
/// pointers pass through the subtree's graphics to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    /// <summary>Opacity in [0, 1].</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable = true;

    public bool BlocksRaycasts = true;

    /// <summary>Whether controls on <paramref name="obj"/> may react: false when an enabled group above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }
}
