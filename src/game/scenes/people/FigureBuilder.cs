/*
 * Assembles a person from primitive shapes in one pass. Build works from the hips outward, and for
 * each joint Part makes the physics object first, then shapes are drawn as its children, so they
 * move with it. A child part needs its parent's Rigidbody to join to, which fixes the order: hips,
 * spine, head, then each upper limb before its lower one. The torso comes last, because its
 * separate object is placed from the finished spine. The returned Figure hands out the rig, the
 * torso renderer and three attachment points.
 */
using System.Numerics;
using Tukoburg.Game.Content.Hub;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>
/// Builds a low-poly human figure with named parts (Hips, Spine, Head, upper and lower arms and legs) under a "Rig"
/// object: every part carries a kinematic ragdoll body with a collider (switched on at death) and a character joint to
/// its parent part. The clothed torso is a separate "Body" renderer outside the rig that follows the spine, so that
/// hiding the rig leaves it in place to report visibility. Metres, the figure's feet at the root's origin, facing +Z.
/// </summary>
public static class FigureBuilder
{
    /// <summary>
    /// Chosen with the leg offsets so that the soles meet the ground: 0.95 - 0.06 (hip joint) -
    /// 0.43 (knee) - 0.42 (shoe centre) - 0.03 (half the shoe) leaves 0.01 m. Change one of these
    /// and the figure floats or sinks.
    /// </summary>
    public const float HipsHeight = 0.95f;
    public const int RagdollLayer = 10;

    /// <summary>
    /// Each limb size serves both the collider and the drawn box, so what is hit matches what is
    /// seen. Heights follow the joint spacing: the 0.3 arm centred at -0.14 ends at -0.29, exactly
    /// where the elbow is placed.
    /// </summary>
    private static readonly Vector3 ArmSize = new(0.09f, 0.3f, 0.09f);
    private static readonly Vector3 ForearmSize = new(0.08f, 0.27f, 0.08f);
    private static readonly Vector3 ThighSize = new(0.14f, 0.43f, 0.15f);
    private static readonly Vector3 ShinSize = new(0.11f, 0.4f, 0.12f);

    public static Figure Build(Transform root, FigureLook look, Material bodyMaterial)
    {
        var rig = new GameObject(FigureParts.Rig, root);
        var hips = Part(FigureParts.Hips, rig.Transform, new Vector3(0f, HipsHeight, 0f), null, 12f, new Vector3(0.34f, 0.22f, 0.2f), Vector3.Zero);
        PartKit.Draw("Pelvis", [PartKit.Box(Vector3.Zero, new Vector3(0.34f, 0.22f, 0.2f), look.Trousers)], hips.Transform);
        // Positions are relative to the parent part, so the spine's pivot stands at 0.95 + 0.1 =
        // 1.05 m. The last argument moves the collider up from that pivot, since the pivot is the
        // joint and not the middle of the chest.
        var spine = Part(FigureParts.Spine, hips.Transform, new Vector3(0f, 0.1f, 0f), hips, 14f, new Vector3(0.38f, 0.48f, 0.22f), new Vector3(0f, 0.25f, 0f));
        var head = Part(FigureParts.Head, spine.Transform, new Vector3(0f, 0.53f, 0f), spine, 4f, new Vector3(0.22f, 0.26f, 0.24f), new Vector3(0f, 0.14f, 0f));
        PartKit.Draw("Face", [
            PartKit.Cylinder(new Vector3(0f, 0.03f, 0f), 0.05f, 0.08f, look.Skin),
            PartKit.Sphere(new Vector3(0f, 0.15f, 0f), new Vector3(0.21f, 0.25f, 0.23f), look.Skin),
            PartKit.Sphere(new Vector3(0f, 0.21f, -0.015f), new Vector3(0.22f, 0.15f, 0.23f), look.Hair),
            PartKit.Box(new Vector3(-0.045f, 0.165f, 0.108f), new Vector3(0.03f, 0.025f, 0.01f), new Color(0.12f, 0.1f, 0.1f)),
            PartKit.Box(new Vector3(0.045f, 0.165f, 0.108f), new Vector3(0.03f, 0.025f, 0.01f), new Color(0.12f, 0.1f, 0.1f)),
        ], head.Transform);

        Transform? rightHand = null;
        // The side doubles as the sign of X: -1 puts the left arm at -0.245 and 1 the right arm at
        // 0.245. Everything else is the same for both sides.
        foreach (var side in new[] { -1f, 1f })
        {
            // The prefix must yield the names held in FigureParts, such as LeftUpperArm, or the
            // paths built there find nothing.
            var prefix = side < 0f ? "Left" : "Right";
            var upperArm = Part(prefix + "UpperArm", spine.Transform, new Vector3(side * 0.245f, 0.46f, 0f), spine, 2f, ArmSize, new Vector3(0f, -0.14f, 0f));
            PartKit.Draw("Sleeve", [PartKit.Box(new Vector3(0f, -0.14f, 0f), ArmSize, look.Shirt)], upperArm.Transform);
            var lowerArm = Part(prefix + "LowerArm", upperArm.Transform, new Vector3(0f, -0.29f, 0f), upperArm, 1.5f, ForearmSize, new Vector3(0f, -0.13f, 0f));
            PartKit.Draw("Forearm", [
                PartKit.Box(new Vector3(0f, -0.13f, 0f), ForearmSize, look.Skin),
                PartKit.Sphere(new Vector3(0f, -0.3f, 0f), new Vector3(0.085f, 0.1f, 0.085f), look.Skin),
            ], lowerArm.Transform);
            if (side > 0f)
            {
                // The hand is only an attachment point at the centre of the drawn hand. It skips
                // Part, so it has no body, collider or joint and simply follows the forearm.
                rightHand = new GameObject("Hand", lowerArm.Transform) { Layer = RagdollLayer }.Transform;
                rightHand.LocalPosition = new Vector3(0f, -0.3f, 0f);
            }

            var upperLeg = Part(prefix + "UpperLeg", hips.Transform, new Vector3(side * 0.09f, -0.06f, 0f), hips, 7f, ThighSize, new Vector3(0f, -0.2f, 0f));
            PartKit.Draw("Thigh", [PartKit.Box(new Vector3(0f, -0.2f, 0f), ThighSize, look.Trousers)], upperLeg.Transform);
            var lowerLeg = Part(prefix + "LowerLeg", upperLeg.Transform, new Vector3(0f, -0.43f, 0f), upperLeg, 4f, ShinSize, new Vector3(0f, -0.2f, 0f));
            PartKit.Draw("Shin", [
                PartKit.Box(new Vector3(0f, -0.2f, 0f), ShinSize, look.Trousers),
                PartKit.Box(new Vector3(0f, -0.42f, 0.04f), new Vector3(0.11f, 0.06f, 0.23f), look.Shoes),
            ], lowerLeg.Transform);
        }

        var body = new GameObject("Body", root);
        body.AddComponent<MeshFilter>().Mesh = TorsoMesh(look);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = bodyMaterial;
        body.AddComponent<BoneFollower>().bone = spine.Transform;
        // Takes the spine's world position as a local one. The two agree while the root stands
        // unrotated at the world origin, giving (0, 1.05, 0).
        body.Transform.LocalPosition = spine.Transform.Position;
        // The right hand is set whenever the loop has run its second side, so it can't be null
        // here.
        return new Figure(rig, renderer, spine.Transform, head.Transform, rightHand!);
    }

    /// <summary>
    /// Shapes are laid out around the spine's pivot, not the feet, because the object carrying this
    /// mesh is placed at the spine. The wider shoulder box reaches 0.23 m to each side and so
    /// overlaps the arms, whose inner faces lie at 0.2 m.
    /// </summary>
    private static Mesh TorsoMesh(FigureLook look) => MeshBuilder.Merge([
        PartKit.Box(new Vector3(0f, 0.24f, 0f), new Vector3(0.38f, 0.46f, 0.22f), look.Shirt),
        PartKit.Box(new Vector3(0f, 0.44f, 0f), new Vector3(0.46f, 0.1f, 0.2f), look.Shirt),
        PartKit.Box(new Vector3(0f, 0.0f, 0f), new Vector3(0.35f, 0.06f, 0.21f), look.Trousers),
    ], "Torso");

    /// <summary>
    /// Makes one joint of the skeleton. The local position is where it hinges on its parent, and
    /// the centre shifts only the collider. A null parent body marks the top of the chain, the
    /// hips, which get no joint.
    /// </summary>
    private static Rigidbody Part(string name, Transform parent, Vector3 localPosition, Rigidbody? parentBody, float mass, Vector3 size, Vector3 centre)
    {
        var go = new GameObject(name, parent) { Tag = "PPL", Layer = RagdollLayer };
        go.Transform.LocalPosition = localPosition;
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        // Kinematic with the collider off, the part follows its transform, so animation can pose
        // it without physics pulling at it.
        body.isKinematic = true;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = centre;
        collider.Enabled = false;
        if (parentBody != null)
        {
            var joint = go.AddComponent<CharacterJoint>();
            joint.connectedBody = parentBody;
            joint.anchor = Vector3.Zero;
            // Twist turns about the limb's own length, taken from pivot to collider centre: an arm
            // centred at (0, -0.14, 0) gives (0, -1, 0). A zero centre has no direction and can't
            // be normalised, hence the upward fallback.
            joint.axis = centre.LengthSquared() > 0f ? Vector3.Normalize(centre) : Vector3.UnitY;
            joint.lowTwistLimit = -20f;
            joint.highTwistLimit = 20f;
            joint.swing1Limit = 60f;
            joint.swing2Limit = 60f;
        }

        return body;
    }
}
