using System.Numerics;
using Tukoburg.Game.Content.Weapons;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Content.People;

/// <summary>
/// A police officer: the figure in uniform with a police cap, badge and duty belt, a "Bat" in the right hand and a
/// "Pistol" (inactive until the officer draws it) with its "Muzzle" point.
/// </summary>
public static class PoliceBuilder
{
    public static GameObject Create(int seed)
    {
        var officer = FigureBuilder.Create(FigureLook.Police(seed), "Police");
        var painted = ContentMaterials.For(Surface.Painted);
        var head = FigureBuilder.Find(officer, FigureParts.Head)!;
        ArtObject.Child(head, "PoliceCap", Vector3.Zero, FigureMeshes.PoliceCap, ContentMaterials.Solid(Palette.Police));
        ArtObject.Child(FigureBuilder.Find(officer, FigureParts.Spine)!, "Badge", new Vector3(-0.09f, 0.32f, 0.112f), FigureMeshes.Badge, painted);
        ArtObject.Child(FigureBuilder.Find(officer, FigureParts.Hips)!, "Belt", Vector3.Zero, FigureMeshes.Belt, painted);
        var hand = FigureBuilder.Find(officer, FigureParts.RightHand)!;
        ArtObject.Child(hand, "Bat", new Vector3(0f, -0.05f, 0.01f), WeaponMeshes.Bat, painted, QuaternionMath.Euler(120f, 0f, 0f));
        var pistol = ArtObject.Child(hand, "Pistol", new Vector3(0f, -0.05f, 0.01f), WeaponMeshes.Pistol, painted, QuaternionMath.Euler(90f, 0f, 0f));
        ArtObject.Child(pistol.Transform, WeaponViewBuilder.MuzzleName, WeaponMeshes.PistolMuzzle);
        pistol.SetActive(false);
        return officer;
    }
}
