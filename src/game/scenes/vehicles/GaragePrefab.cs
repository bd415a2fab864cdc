using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// A garage at the kerb: a marked bay in the lane by the kerb under an orange canopy on two posts standing on the
/// sidewalk, a lamp under the roof and a parking sign. Its origin is the bay's middle on the road, +Z along the bay
/// and +X towards the sidewalk; the trigger volume over the bay carries the <see cref="Garage"/>.
/// </summary>
public static class GaragePrefab
{
    public const string PointName = "Garage Point";

    /// <summary>The bay: width across the lane and length along it, metres; the volume above it is this and 2.4 m high.</summary>
    public static readonly Vector2 Bay = new(2.6f, 6f);

    public const float VolumeHeight = 2.4f;

    /// <summary>From the bay's middle to the kerb, metres (the bay's side by the kerb is the lane's edge).</summary>
    public const float KerbOffset = 1.2f;

    private const float RoofY = 3.1f;

    private static readonly Lazy<Mesh> Frame = new(() => ArtObject.Build("GarageFrame", WriteFrame));
    private static readonly Lazy<Mesh> Lamp = new(() => ArtObject.Build("GarageLamp", w => w.Box(new Vector3(-0.5f, RoofY - 0.04f, -2f), new Vector3(0.5f, RoofY - 0.01f, 2f), Palette.White)));

    public static Garage Build(int garageId, Vector3 bayMiddle, float yaw, Transform? parent = null)
    {
        var root = new GameObject($"Garage {garageId}", parent) { Layer = Physics.IgnoreRaycastLayer };
        root.Transform.SetPositionAndRotation(bayMiddle, QuaternionMath.Euler(0f, yaw, 0f));
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(Bay.X, VolumeHeight, Bay.Y);
        volume.Center = new Vector3(0f, VolumeHeight * 0.5f, 0f);
        var garage = root.AddComponent<Garage>();
        garage.garageId = garageId;
        new GameObject(PointName, root.Transform).AddComponent<GaragePoint>();

        var canopy = ArtObject.Child(root.Transform, "Canopy", Vector3.Zero, Frame.Value);
        ArtObject.Child(canopy.Transform, "Lamp", Vector3.Zero, Lamp.Value, ContentMaterials.For(Surface.Glow)).GetComponent<MeshRenderer>()!.CastShadows = false;
        foreach (var z in (ReadOnlySpan<float>)[-2.8f, 2.8f])
        {
            Solid(canopy, new Vector3(KerbOffset + 0.4f, 1.6f, z), new Vector3(0.16f, 3f, 0.16f));
        }

        Solid(canopy, new Vector3(0.25f, RoofY + 0.07f, 0f), new Vector3(3.5f, 0.15f, 6.4f));
        return garage;
    }

    private static void Solid(GameObject canopy, Vector3 centre, Vector3 size)
    {
        var box = canopy.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    private static void WriteFrame(MeshWriter w)
    {
        var line = Palette.LaneYellow;
        var halfX = Bay.X * 0.5f;
        var halfZ = Bay.Y * 0.5f;
        w.Box(new Vector3(-halfX, 0.004f, -halfZ), new Vector3(-halfX + 0.12f, 0.014f, halfZ), line);
        foreach (var z in (ReadOnlySpan<float>)[-halfZ, halfZ - 0.12f])
        {
            w.Box(new Vector3(-halfX, 0.004f, z), new Vector3(KerbOffset, 0.014f, z + 0.12f), line);
        }

        // A big painted "P" in the middle of the bay, read from the lane.
        var white = Palette.LaneWhite;
        w.Box(new Vector3(-0.5f, 0.004f, -0.9f), new Vector3(-0.3f, 0.014f, 0.9f), white);
        w.Box(new Vector3(-0.3f, 0.004f, 0.7f), new Vector3(0.4f, 0.014f, 0.9f), white);
        w.Box(new Vector3(-0.3f, 0.004f, 0.05f), new Vector3(0.4f, 0.014f, 0.25f), white);
        w.Box(new Vector3(0.4f, 0.004f, 0.05f), new Vector3(0.6f, 0.014f, 0.9f), white);

        var post = Palette.DarkMetal;
        foreach (var z in (ReadOnlySpan<float>)[-2.8f, 2.8f])
        {
            w.Box(new Vector3(KerbOffset + 0.32f, 0.1f, z - 0.08f), new Vector3(KerbOffset + 0.48f, RoofY, z + 0.08f), post);
            w.Bar(new Vector3(KerbOffset + 0.4f, RoofY - 0.9f, z), new Vector3(KerbOffset - 0.6f, RoofY, z), 0.08f, 0.06f, Vector3.UnitZ, post);
        }

        var roof = Palette.Orange;
        w.Box(new Vector3(-1.5f, RoofY, -3.2f), new Vector3(2f, RoofY + 0.15f, 3.2f), roof);
        w.Box(new Vector3(-1.56f, RoofY - 0.12f, -3.26f), new Vector3(-1.44f, RoofY + 0.18f, 3.26f), Palette.White);

        // The parking sign beside the front post: a blue board with a white "P", facing the lane.
        var signZ = 3.4f;
        var signX = KerbOffset + 0.5f;
        w.Box(new Vector3(signX - 0.04f, 0.1f, signZ - 0.04f), new Vector3(signX + 0.04f, 2.3f, signZ + 0.04f), Palette.Steel);
        w.Box(new Vector3(signX - 0.09f, 1.7f, signZ - 0.32f), new Vector3(signX - 0.04f, 2.34f, signZ + 0.32f), Palette.Blue);
        var face = signX - 0.1f;
        w.Box(new Vector3(face, 1.8f, signZ - 0.14f), new Vector3(face + 0.02f, 2.24f, signZ - 0.06f), white);
        w.Box(new Vector3(face, 2.16f, signZ - 0.06f), new Vector3(face + 0.02f, 2.24f, signZ + 0.14f), white);
        w.Box(new Vector3(face, 1.98f, signZ - 0.06f), new Vector3(face + 0.02f, 2.06f, signZ + 0.14f), white);
        w.Box(new Vector3(face, 1.98f, signZ + 0.1f), new Vector3(face + 0.02f, 2.24f, signZ + 0.18f), white);
    }
}
