/*
 * Builds one loose street prop from its kind: a lookup gives its collider size, mass and shared
 * mesh, and Build joins them on a single object with a rigid body. The parts methods draw each
 * prop standing on y = 0, and PropMesh.Centred lowers the result by half the height in SizeOf, so
 * mesh and collider share the middle as origin. The parts carry their own measurements, so a
 * change to SizeOf has to be matched in them by hand.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// Loose street props tagged "Phzx": wooden crates, oil barrels, wheelie bins and traffic cones, each one object with a
/// rigid body and a box collider around its origin, the middle of the prop, so a held prop hangs by its middle. The player grabs them with the bare hand.
/// </summary>
public static class PhysicsPropPrefab
{

    private static readonly Color Wood = new(0.62f, 0.44f, 0.25f);
    private static readonly Color DarkWood = new(0.45f, 0.3f, 0.16f);
    private static readonly Color BarrelRed = new(0.72f, 0.16f, 0.12f);
    private static readonly Color Steel = new(0.55f, 0.56f, 0.58f);
    private static readonly Color BinGreen = new(0.16f, 0.42f, 0.2f);
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.08f);
    private static readonly Color ConeOrange = new(1f, 0.42f, 0.05f);

    /// <summary>
    /// SizeOf is called while the type is being initialised, which works because it reads no static
    /// field; CrateParts waits until the mesh is first needed.
    /// </summary>
    private static readonly Lazy<Mesh> CrateMesh = PropMesh.Centred("Crate", SizeOf(PhysicsPropKind.Crate).Y * 0.5f, CrateParts);
    private static readonly Lazy<Mesh> BarrelMesh = PropMesh.Centred("Barrel", SizeOf(PhysicsPropKind.Barrel).Y * 0.5f, BarrelParts);
    private static readonly Lazy<Mesh> BinMesh = PropMesh.Centred("Bin", SizeOf(PhysicsPropKind.Bin).Y * 0.5f, BinParts);
    private static readonly Lazy<Mesh> ConeMesh = PropMesh.Centred("Cone", SizeOf(PhysicsPropKind.Cone).Y * 0.5f, ConeParts);

    /// <summary>Size of the collider box of each kind, metres.</summary>
    public static Vector3 SizeOf(PhysicsPropKind kind) => kind switch
    {
        PhysicsPropKind.Crate => new Vector3(0.8f, 0.8f, 0.8f),
        PhysicsPropKind.Barrel => new Vector3(0.6f, 0.9f, 0.6f),
        PhysicsPropKind.Bin => new Vector3(0.6f, 1.05f, 0.7f),
        _ => new Vector3(0.36f, 0.7f, 0.36f),
    };

    /// <summary>Mass of each kind, kilograms.</summary>
    public static float MassOf(PhysicsPropKind kind) => kind switch
    {
        PhysicsPropKind.Crate => 15f,
        PhysicsPropKind.Barrel => 25f,
        PhysicsPropKind.Bin => 12f,
        _ => 2f,
    };

    /// <summary>A prop of <paramref name="kind"/> standing on <paramref name="position"/> (the ground under its middle, world), turned by <paramref name="yawDegrees"/>.</summary>
    public static GameObject Build(PhysicsPropKind kind, Vector3 position, float yawDegrees, Transform? parent = null)
    {
        var size = SizeOf(kind);
        var prop = new GameObject(kind.ToString(), parent) { Tag = GameTags.PhysicsProp };
        // Callers give the ground point but the origin is the middle, so the prop is raised by
        // half its height: a crate on y = 0 gets its origin at 0.4. Only a yaw follows, so the
        // base stays level on the ground.
        prop.Transform.Position = position + new Vector3(0f, size.Y * 0.5f, 0f);
        prop.Transform.Rotation = PartKit.Yaw(yawDegrees);
        PropMesh.Show(prop, MeshOf(kind));
        // The box is centred on the origin without an offset, which holds only because the mesh
        // was lowered to match.
        prop.AddComponent<BoxCollider>().Size = size;
        var body = prop.AddComponent<Rigidbody>();
        body.Mass = MassOf(kind);
        body.AngularDrag = 0.5f;
        return prop;
    }

    /// <summary>
    /// The last arm serves the cone, as in SizeOf and MassOf, so a new kind needs its own arm in
    /// all three or it comes out as a cone.
    /// </summary>
    private static Mesh MeshOf(PhysicsPropKind kind) => kind switch
    {
        PhysicsPropKind.Crate => CrateMesh.Value,
        PhysicsPropKind.Barrel => BarrelMesh.Value,
        PhysicsPropKind.Bin => BinMesh.Value,
        _ => ConeMesh.Value,
    };

    private static IEnumerable<MeshPart> CrateParts()
    {
        // Repeats the crate's edge length from SizeOf; the two have to stay equal.
        const float s = 0.8f;
        // The core is 0.04 smaller than the crate, with faces at 0.38, so the battens, which reach
        // 0.405, stand out in relief.
        yield return PartKit.Box(new Vector3(0f, s * 0.5f, 0f), new Vector3(s - 0.04f, s - 0.04f, s - 0.04f), Wood);
        // Dark frame battens along the twelve edges.
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            yield return PartKit.Box(new Vector3(x * 0.37f, s * 0.5f, z * 0.37f), new Vector3(0.07f, s, 0.07f), DarkWood);
        }

        foreach (var y in new[] { 0.035f, s - 0.035f })
        {
            foreach (var z in new[] { -0.37f, 0.37f })
            {
                yield return PartKit.Box(new Vector3(0f, y, z), new Vector3(s, 0.07f, 0.07f), DarkWood);
            }

            foreach (var x in new[] { -0.37f, 0.37f })
            {
                yield return PartKit.Box(new Vector3(x, y, 0f), new Vector3(0.07f, 0.07f, s), DarkWood);
            }
        }

        // A diagonal brace on the two faces that meet the eye first.
        var brace = QuaternionMath.Euler(0f, 0f, 45f);
        // Turned by 45 degrees, the bar of length 1 reaches about 0.375 from the centre both ways,
        // so its ends disappear into the battens, whose inner edges lie at 0.335.
        yield return PartKit.Box(new Vector3(0f, s * 0.5f, -0.39f), new Vector3(0.06f, 1.0f, 0.03f), brace, DarkWood);
        yield return PartKit.Box(new Vector3(0f, s * 0.5f, 0.39f), new Vector3(0.06f, 1.0f, 0.03f), brace, DarkWood);
    }

    private static IEnumerable<MeshPart> BarrelParts()
    {
        yield return PartKit.Cylinder(new Vector3(0f, 0.45f, 0f), 0.28f, 0.9f, BarrelRed);
        foreach (var y in new[] { 0.04f, 0.3f, 0.6f, 0.86f })
        {
            // The hoops stand 0.015 out from the drum, and their radius of 0.295 still fits the
            // collider's half width of 0.3.
            yield return PartKit.Cylinder(new Vector3(0f, y, 0f), 0.295f, 0.05f, Steel);
        }

        yield return PartKit.Cylinder(new Vector3(0.12f, 0.905f, 0.05f), 0.04f, 0.02f, Steel);
    }

    private static IEnumerable<MeshPart> BinParts()
    {
        // The body starts 0.04 above the ground and ends at 0.96, exactly where the lid begins.
        yield return PartKit.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.56f, 0.92f, 0.62f), BinGreen);
        yield return PartKit.Box(new Vector3(0f, 0.99f, 0.02f), new Vector3(0.6f, 0.06f, 0.7f), BinGreen);
        yield return PartKit.Box(new Vector3(0f, 0.95f, 0.33f), new Vector3(0.5f, 0.05f, 0.05f), Rubber);
        foreach (var x in new[] { -0.27f, 0.27f })
        {
            // The quarter turn about Z lays the cylinder's axis along X as an axle, and a centre
            // height equal to the radius lets the wheel touch the ground. The wheels are on the
            // same +Z side as the handle.
            yield return PartKit.Cylinder(new Vector3(x, 0.08f, 0.26f), 0.08f, 0.05f, QuaternionMath.Euler(0f, 0f, 90f), Rubber);
        }
    }

    private static IEnumerable<MeshPart> ConeParts()
    {
        yield return PartKit.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.04f, 0.36f), Rubber);
        var stripes = new[] { ConeOrange, ConeOrange, Color.White, ConeOrange, Color.White, ConeOrange };
        for (var i = 0; i < stripes.Length; i++)
        {
            // Each ring is 0.02 narrower than the one below, from 0.15 down to 0.05. The third, at
            // i = 2, has radius 0.11 and is centred at 0.04 + 0.22 + 0.055 = 0.315. Six rings of
            // 0.11 on the 0.04 base make 0.7, the height in SizeOf, so another stripe would rise
            // above the collider.
            var radius = 0.15f - (i * 0.02f);
            yield return PartKit.Cylinder(new Vector3(0f, 0.04f + (i * 0.11f) + 0.055f, 0f), radius, 0.11f, stripes[i]);
        }
    }
}
