using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.People;

/// <summary>
/// Builds a person as a template: a root at the feet (y = 0, facing +Z, 1.8 m tall) holding the posable parts named in
/// <see cref="FigureParts"/>, each placed at its joint. Garments and skin are shared materials; accessories are optional
/// children of the head. Tagged "PPL" like every pedestrian and police agent.
/// </summary>
public static class FigureBuilder
{
    public const float HipHeight = 0.95f;
    public const float Height = 1.8f;

    /// <summary>Beyond this many metres (scaled by the quality level) a person is a speck in the haze and is not drawn.</summary>
    public const float CullDistance = 150f;

    /// <summary>A pedestrian dressed from <paramref name="seed"/>.</summary>
    public static GameObject CreatePedestrian(int seed) => Create(FigureLook.FromSeed(seed), "Pedestrian");

    public static GameObject Create(FigureLook look, string name)
    {
        var root = GameObject.CreateTemplate(name);
        root.Tag = GameTags.People;
        var skin = ContentMaterials.Solid(look.Skin);
        var shirt = look.ShirtMaterial ?? ContentMaterials.Clothing(look.ShirtPattern, look.Shirt);
        var trousers = ContentMaterials.Clothing(look.TrouserPattern, look.Trousers);
        var shoes = ContentMaterials.Solid(look.Shoes);
        var hair = ContentMaterials.Solid(look.Hair);

        var hips = ArtObject.Child(root.Transform, FigureParts.Hips, new Vector3(0f, HipHeight, 0f), FigureMeshes.Pelvis, trousers);
        var spine = ArtObject.Child(hips.Transform, FigureParts.Spine, new Vector3(0f, 0.08f, 0f), FigureMeshes.Torso, shirt);
        var head = ArtObject.Child(spine.Transform, FigureParts.Head, new Vector3(0f, 0.47f, 0f), FigureMeshes.Head, skin);
        ArtObject.Child(head.Transform, "Hair", Vector3.Zero, FigureMeshes.Hair, hair);
        foreach (var (side, sign) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upperArm = ArtObject.Child(spine.Transform, side + "UpperArm", new Vector3(sign * 0.215f, 0.4f, 0f), FigureMeshes.UpperArmPart, shirt, QuaternionMath.Euler(0f, 0f, sign * 6f));
            var lowerArm = ArtObject.Child(upperArm.Transform, side + "LowerArm", new Vector3(0f, -FigureMeshes.UpperArm, 0f), FigureMeshes.LowerArmPart, look.LongSleeves ? shirt : skin);
            ArtObject.Child(lowerArm.Transform, side + "Hand", new Vector3(0f, -FigureMeshes.LowerArm, 0f), FigureMeshes.Hand, skin);
            var upperLeg = ArtObject.Child(hips.Transform, side + "UpperLeg", new Vector3(sign * 0.095f, -0.06f, 0f), FigureMeshes.UpperLegPart, trousers);
            var lowerLeg = ArtObject.Child(upperLeg.Transform, side + "LowerLeg", new Vector3(0f, -FigureMeshes.UpperLeg, 0f), FigureMeshes.LowerLegPart, trousers);
            ArtObject.Child(lowerLeg.Transform, side + "Foot", new Vector3(0f, -FigureMeshes.LowerLeg, 0f), FigureMeshes.Foot, shoes);
        }

        var accessory = ContentMaterials.Solid(look.HeadwearColor);
        switch (look.Headwear)
        {
            case Headwear.Cap:
                ArtObject.Child(head.Transform, "Cap", Vector3.Zero, FigureMeshes.Cap, accessory);
                break;
            case Headwear.Hat:
                ArtObject.Child(head.Transform, "Hat", Vector3.Zero, FigureMeshes.Hat, accessory);
                break;
            default:
                break;
        }

        if (look.Glasses)
        {
            ArtObject.Child(head.Transform, "Glasses", Vector3.Zero, FigureMeshes.Glasses, ContentMaterials.For(Surface.Painted));
        }

        if (look.FacialHair != FacialHair.None)
        {
            ArtObject.Child(head.Transform, look.FacialHair.ToString(), Vector3.Zero, look.FacialHair == FacialHair.Beard ? FigureMeshes.Beard : FigureMeshes.Moustache, hair);
        }

        foreach (var part in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            part.CullDistance = CullDistance;
        }

        return root;
    }

    /// <summary>The part called <paramref name="name"/> anywhere under <paramref name="figure"/>, or null.</summary>
    public static Transform? Find(GameObject figure, string name)
    {
        var stack = new Stack<Transform>();
        stack.Push(figure.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.GameObject.Name == name)
            {
                return t;
            }

            foreach (var child in t.Children)
            {
                stack.Push(child);
            }
        }

        return null;
    }
}
