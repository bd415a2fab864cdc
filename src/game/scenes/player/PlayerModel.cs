using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Scenes.People;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// The player's body, Tuko: a person figure in <see cref="TukoLook"/> whose parts hang under a "Rig" object like a
/// pedestrian's, so the people's clips move it. Its animator's float "walk" is the stick's forward axis, which the
/// selfie pose sets: the model walks while it is off centre either way. Under the head it carries the hats the
/// selfie can put on, all switched off.
/// </summary>
public static class PlayerModel
{
    public const string Walk = "walk";

    /// <summary>Beyond this much stick either way the model walks.</summary>
    public const float WalkThreshold = 0.1f;

    /// <summary>Names of the head's hats, in the order the selfie's headware list holds them.</summary>
    public static readonly string[] HeadwareNames = ["Headware Cap", "Headware Hat", "Headware Police Cap"];

    private static readonly Lazy<AnimatorController> Animations = new(BuildAnimations);

    /// <summary>The animator every player model uses: idle, and walking while "walk" is off centre.</summary>
    public static AnimatorController Controller => Animations.Value;

    /// <summary>The model named <paramref name="name"/> under <paramref name="parent"/>, its feet at <paramref name="feet"/> (local).</summary>
    public static GameObject Build(string name, Transform parent, Vector3 feet)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<Animator>().Controller = Controller;
        var rig = new GameObject(FigurePaths.Rig, template.Transform);
        var art = FigureBuilder.Create(TukoLook.Default, name + " art");
        var head = FigureBuilder.Find(art, FigureParts.Head)!;
        AddHeadware(head);
        FigureBuilder.Find(art, FigureParts.Hips)!.SetParent(rig.Transform, worldPositionStays: false);
        Scene.Destroy(art);

        var model = Scene.Instantiate(template, parent);
        Scene.Destroy(template);
        model.Transform.LocalPosition = feet;
        model.Transform.LocalRotation = Quaternion.Identity;
        return model;
    }

    /// <summary>The model's hats, in <see cref="HeadwareNames"/> order.</summary>
    public static GameObject[] Headware(GameObject model) =>
        HeadwareNames.Select(n => FigureBuilder.Find(model, n)?.GameObject).OfType<GameObject>().ToArray();

    private static void AddHeadware(Transform head)
    {
        (Mesh Mesh, Color Colour)[] hats =
        [
            (FigureMeshes.Cap, TukoLook.SkinColours[0]),
            (FigureMeshes.Hat, Palette.Wood),
            (FigureMeshes.PoliceCap, Palette.Black),
        ];
        for (var i = 0; i < hats.Length; i++)
        {
            ArtObject.Child(head, HeadwareNames[i], Vector3.Zero, hats[i].Mesh, ContentMaterials.Solid(hats[i].Colour)).SetActive(false);
        }
    }

    private static AnimatorController BuildAnimations()
    {
        var controller = new AnimatorController("Player model").AddFloat(Walk);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", PeopleAnimations.Idle());
        var walk = layer.AddState("Walk", PeopleAnimations.WalkPlain());
        layer.DefaultState = idle;
        idle.AddTransition(walk).When(Walk, AnimatorConditionMode.Greater, WalkThreshold).WithDuration(0.2f);
        idle.AddTransition(walk).When(Walk, AnimatorConditionMode.Less, -WalkThreshold).WithDuration(0.2f);
        walk.AddTransition(idle).When(Walk, AnimatorConditionMode.Less, WalkThreshold).When(Walk, AnimatorConditionMode.Greater, -WalkThreshold).WithDuration(0.2f);
        return controller;
    }
}
