using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>A blocky figure of the player for his ragdoll (legs, trousers, hoodie, arms, head with hair), 1.8 m tall from its origin at the feet.</summary>
internal static class PlayerFigure
{
    private static Material Hoodie => TukoLook.SkinMaterials[0];

    /// <summary>Each part: name, centre above the feet, size (metres), material.</summary>
    internal static readonly (string Name, Vector3 Centre, Vector3 Size, Material Material)[] Parts =
    [
        ("Pelvis", new(0f, 0.95f, 0f), new(0.36f, 0.22f, 0.22f), PlayerLook.Trousers),
        ("Chest", new(0f, 1.3f, 0f), new(0.42f, 0.48f, 0.24f), Hoodie),
        ("Head", new(0f, 1.67f, 0f), new(0.24f, 0.26f, 0.24f), PlayerLook.Skin),
        ("Left Arm", new(-0.3f, 1.28f, 0f), new(0.12f, 0.55f, 0.12f), Hoodie),
        ("Right Arm", new(0.3f, 1.28f, 0f), new(0.12f, 0.55f, 0.12f), Hoodie),
        ("Left Leg", new(-0.1f, 0.42f, 0f), new(0.15f, 0.84f, 0.16f), PlayerLook.Trousers),
        ("Right Leg", new(0.1f, 0.42f, 0f), new(0.15f, 0.84f, 0.16f), PlayerLook.Trousers),
    ];

    /// <summary>The joint each part hangs from (index into <see cref="Parts"/>, -1 for the root).</summary>
    internal static readonly int[] ParentOf = [-1, 0, 1, 1, 1, 0, 0];
}
