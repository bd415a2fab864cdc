using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// The secret: a faintly glowing golden video tape, a physics prop ("Phzx") that the bare hand can grab. A slightly
/// larger trigger around it (on the layer view rays skip) notices the television it is carried into.
/// </summary>
public static class SecretItemPrefab
{
    public const string Name = "Golden Tape";
    public static readonly Vector3 Size = new(0.38f, 0.08f, 0.24f);
    public const float SenseRadius = 0.35f;

    private static readonly Lazy<Mesh> Mesh = PropMesh.Centred(Name, Size.Y * 0.5f, Parts);
    private static readonly Lazy<Material> Gold = new(() => PropMesh.Glowing(Name, Color.White, 0.25f));

    public static Secret Build(Vector3 position, float yawDegrees, Transform? parent = null)
    {
        var tape = new GameObject(Name, parent) { Tag = GameTags.PhysicsProp };
        tape.Transform.Position = position + new Vector3(0f, Size.Y * 0.5f, 0f);
        tape.Transform.Rotation = PartKit.Yaw(yawDegrees);
        PropMesh.Show(tape, Mesh.Value, Gold.Value);
        tape.AddComponent<BoxCollider>().Size = Size;
        tape.AddComponent<Rigidbody>().Mass = 0.5f;

        var sense = new GameObject("Secret Sense", tape.Transform) { Layer = Physics.IgnoreRaycastLayer };
        var sphere = sense.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = SenseRadius;
        return tape.AddComponent<Secret>();
    }

    private static IEnumerable<MeshPart> Parts()
    {
        var gold = new Color(1f, 0.78f, 0.2f);
        var dark = new Color(0.15f, 0.12f, 0.08f);
        yield return PartKit.Box(new Vector3(0f, 0.04f, 0f), Size, gold);
        yield return PartKit.Box(new Vector3(0f, 0.081f, 0.02f), new Vector3(0.26f, 0.004f, 0.1f), Color.White);
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            yield return PartKit.Cylinder(new Vector3(x, 0.082f, 0.02f), 0.035f, 0.004f, dark);
        }
    }
}
