using System.Numerics;
using Tukoburg.Game.Content.Weapons;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>
/// Puts the generated first-person rigs (arms, hands and weapon, camera space) under a weapon's "Model" child, and
/// finds where their effects attach. The submachine gun is the rifle rig cut short.
/// </summary>
internal static class WeaponViews
{
    public const string ViewName = "View";
    public const string WeaponName = "Weapon";
    public static readonly Color Brass = new(0.85f, 0.65f, 0.25f);

    /// <summary>Ejection port in the weapon mesh's space: right of the receiver, above the grip.</summary>
    public static readonly Vector3 ShellPort = new(0.03f, 0.045f, 0.06f);

    private static readonly Vector3 SmgScale = new(0.9f, 0.9f, 0.7f);
    private const float SmgForegripPullBack = 0.1f;

    /// <summary>
    /// A copy of the rig template <paramref name="art"/> as the "View" child of <paramref name="model"/> (a scene
    /// object), offset so that the model resting at <paramref name="hold"/> shows the rig where it was drawn; the template is discarded.
    /// </summary>
    public static Transform Place(Transform model, Vector3 hold, GameObject art)
    {
        var view = Scene.Instantiate(art, model);
        view.Name = ViewName;
        view.Transform.LocalPosition = -hold;
        Scene.Destroy(art);
        foreach (var drawn in view.GetComponentsInChildren<MeshRenderer>(true))
        {
            drawn.CastShadows = false;
        }

        return view.Transform;
    }

    /// <summary>The rig's point called <paramref name="name"/> ("Muzzle", "Weapon"); the rigs always have them.</summary>
    public static Transform Point(Transform view, string name) => Search(view, name)!;

    private static Transform? Search(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if ((child.GameObject.Name == name ? child : Search(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static GameObject Smg()
    {
        var rig = WeaponViewBuilder.Rifle();
        rig.Name = "Smg_Rig";
        Point(rig.Transform, WeaponName).LocalScale = SmgScale;
        var leftArm = Point(rig.Transform, "LeftArm");
        leftArm.LocalPosition -= new Vector3(0f, 0f, SmgForegripPullBack);
        return rig;
    }
}
