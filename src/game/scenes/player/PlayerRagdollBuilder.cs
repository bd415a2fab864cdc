using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Player;

/// <summary>
/// The ragdoll shown when the player dies: the figure's parts as boxes with their own bodies, joined by character
/// joints, side by side under one object (so each body moves freely), with a camera behind and above. Hidden until death.
/// </summary>
internal static class PlayerRagdollBuilder
{
    private const float PartMass = 8f;

    internal sealed record Ragdoll(Transform Root, Rigidbody Pelvis, Transform Camera);

    public static Ragdoll Build(Vector3 feet, Quaternion rotation)
    {
        var root = new GameObject("Player Ragdoll");
        root.Transform.Position = feet;
        root.Transform.Rotation = rotation;
        var parts = PlayerFigure.Parts;
        var bodies = new Rigidbody[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var (name, centre, size, material) = parts[i];
            var part = PlayerArms.Part(PrimitiveShape.Box, "Ragdoll " + name, root.Transform, centre, size, material);
            part.AddComponent<BoxCollider>();
            bodies[i] = part.AddComponent<Rigidbody>();
            bodies[i].Mass = PartMass;
            var parent = PlayerFigure.ParentOf[i];
            if (parent < 0)
            {
                continue;
            }

            var joint = part.AddComponent<CharacterJoint>();
            var meet = JointPoint(parts[i].Centre, parts[i].Size, parts[parent].Centre);
            joint.Anchor = Divide(meet - centre, size);
            joint.Axis = Vector3.Normalize(parts[parent].Centre - centre);
            joint.ConnectedBody = bodies[parent];
        }

        var camera = new GameObject("Ragdoll Camera", root.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 3.2f, -4.5f);
        camera.AddComponent<Camera>().FieldOfView = 60f;
        root.SetActive(false);
        return new Ragdoll(root.Transform, bodies[0], camera.Transform);
    }

    /// <summary>Where a part meets its parent: the end of the part that faces the parent.</summary>
    private static Vector3 JointPoint(Vector3 centre, Vector3 size, Vector3 parentCentre)
    {
        var toParent = parentCentre - centre;
        var vertical = MathF.Abs(toParent.Y) >= MathF.Abs(toParent.X);
        return vertical
            ? centre + new Vector3(0f, MathF.Sign(toParent.Y) * size.Y * 0.5f, 0f)
            : centre + new Vector3(MathF.Sign(toParent.X) * size.X * 0.5f, 0f, 0f);
    }

    /// <summary>A world offset in the part's local frame, whose scale is its size.</summary>
    private static Vector3 Divide(Vector3 offset, Vector3 size) => new(offset.X / size.X, offset.Y / size.Y, offset.Z / size.Z);
}
