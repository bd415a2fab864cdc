using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>
/// Turns a generated figure template into a person's body: its parts move under a "Rig" object of the person's root,
/// every posable part gets a ragdoll body with a box collider and a character joint to its parent part, all switched
/// off until death (<see cref="Ragdoll"/>), and the clothed torso is drawn by a separate "Body" renderer outside the rig that follows the
/// spine, so that hiding the rig leaves it in place to report visibility. Metres, the feet at the root's origin, facing +Z.
/// </summary>
public static class FigureRigging
{

    private const float Limb = 0.11f;

    private static readonly (string Part, string? Parent, float Mass, Vector3 Size, Vector3 Centre)[] Parts =
    [
        (FigureParts.Hips, null, 12f, new Vector3(0.31f, 0.2f, 0.2f), Vector3.Zero),
        (FigureParts.Spine, FigureParts.Hips, 14f, new Vector3(0.36f, 0.44f, 0.21f), new Vector3(0f, 0.23f, 0f)),
        (FigureParts.Head, FigureParts.Spine, 4f, new Vector3(0.23f, 0.28f, 0.24f), new Vector3(0f, 0.15f, 0f)),
        (FigureParts.LeftUpperArm, FigureParts.Spine, 2f, new Vector3(Limb, FigureMeshes.UpperArm, Limb), new Vector3(0f, -FigureMeshes.UpperArm * 0.5f, 0f)),
        (FigureParts.RightUpperArm, FigureParts.Spine, 2f, new Vector3(Limb, FigureMeshes.UpperArm, Limb), new Vector3(0f, -FigureMeshes.UpperArm * 0.5f, 0f)),
        (FigureParts.LeftLowerArm, FigureParts.LeftUpperArm, 1.5f, new Vector3(0.09f, FigureMeshes.LowerArm + 0.09f, 0.09f), new Vector3(0f, -(FigureMeshes.LowerArm + 0.09f) * 0.5f, 0f)),
        (FigureParts.RightLowerArm, FigureParts.RightUpperArm, 1.5f, new Vector3(0.09f, FigureMeshes.LowerArm + 0.09f, 0.09f), new Vector3(0f, -(FigureMeshes.LowerArm + 0.09f) * 0.5f, 0f)),
        (FigureParts.LeftUpperLeg, FigureParts.Hips, 7f, new Vector3(0.15f, FigureMeshes.UpperLeg, 0.15f), new Vector3(0f, -FigureMeshes.UpperLeg * 0.5f, 0f)),
        (FigureParts.RightUpperLeg, FigureParts.Hips, 7f, new Vector3(0.15f, FigureMeshes.UpperLeg, 0.15f), new Vector3(0f, -FigureMeshes.UpperLeg * 0.5f, 0f)),
        (FigureParts.LeftLowerLeg, FigureParts.LeftUpperLeg, 4f, new Vector3(Limb, FigureMeshes.LowerLeg + 0.08f, 0.13f), new Vector3(0f, -(FigureMeshes.LowerLeg + 0.08f) * 0.5f, 0.02f)),
        (FigureParts.RightLowerLeg, FigureParts.RightUpperLeg, 4f, new Vector3(Limb, FigureMeshes.LowerLeg + 0.08f, 0.13f), new Vector3(0f, -(FigureMeshes.LowerLeg + 0.08f) * 0.5f, 0.02f)),
    ];

    /// <summary>Rigs the figure template <paramref name="art"/> under <paramref name="root"/>; the emptied art template is discarded.</summary>
    public static Figure Build(Transform root, GameObject art)
    {
        var rig = new GameObject(FigurePaths.Rig, root);
        FigureBuilder.Find(art, FigureParts.Hips)!.SetParent(rig.Transform, worldPositionStays: false);
        Scene.Destroy(art);

        var bodies = new Dictionary<string, Rigidbody>();
        foreach (var (part, parent, mass, size, centre) in Parts)
        {
            bodies[part] = Ragdoll(Find(rig, part), parent == null ? null : bodies[parent], mass, size, centre);
        }

        var spine = Find(rig, FigureParts.Spine);
        var hand = Find(rig, FigureParts.RightHand);
        hand.GameObject.Layer = GameLayers.Ragdoll;
        return new Figure(rig, DetachTorso(root, spine), spine, Find(rig, FigureParts.Head), hand);
    }

    private static Transform Find(GameObject rig, string part) => FigureBuilder.Find(rig, part)!;

    /// <summary>Moves the spine's drawing onto a "Body" object under <paramref name="root"/> that follows the spine.</summary>
    private static MeshRenderer DetachTorso(Transform root, Transform spine)
    {
        var filter = spine.GameObject.GetComponent<MeshFilter>()!;
        var drawn = spine.GameObject.GetComponent<MeshRenderer>()!;
        var body = new GameObject("Body", root);
        body.AddComponent<MeshFilter>().Mesh = filter.Mesh;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = drawn.SharedMaterial;
        body.AddComponent<BoneFollower>().bone = spine;
        body.Transform.LocalPosition = spine.Position;
        Scene.Destroy(drawn);
        Scene.Destroy(filter);
        return renderer;
    }

    private static Rigidbody Ragdoll(Transform part, Rigidbody? parentBody, float mass, Vector3 size, Vector3 centre)
    {
        var go = part.GameObject;
        go.Tag = GameTags.People;
        go.Layer = GameLayers.Ragdoll;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        body.Enabled = false;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = centre;
        collider.Enabled = false;
        if (parentBody != null)
        {
            var joint = go.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parentBody;
            joint.Anchor = Vector3.Zero;
            joint.Axis = centre.LengthSquared() > 0f ? Vector3.Normalize(centre) : Vector3.UnitY;
            joint.LowTwistLimit = -20f;
            joint.HighTwistLimit = 20f;
            joint.Swing1Limit = 60f;
            joint.Swing2Limit = 60f;
            joint.Enabled = false;
        }

        return body;
    }
}
