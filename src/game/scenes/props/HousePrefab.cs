/*
 * Puts a house together as a tree of game objects under one root, whose world pose is set before
 * its children are laid out in the house's own frame. Build adds the shell, a separate door, a
 * trigger filling the room, then the furniture. The shell mesh is merged anew for each house
 * because the facade colour is baked into it, while the door, lamp, table, sofa and bulb meshes
 * are lazy statics shared between houses. Walls, door and room volume are derived from the size
 * constants, but many furniture offsets are plain numbers and need checking by hand when a
 * constant changes.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// A small enterable building: four walls and a roof as static colliders, a door ("HDoor", hinged on its right-hand
/// edge seen from outside, swinging inwards) in the front wall, and inside an interior volume ("Inter"), a ceiling lamp
/// with its wall switch, a radio on a table, a sofa and a television. The front faces the house's −Z; the origin is
/// the middle of the floor.
/// </summary>
public static class HousePrefab
{
    /// <summary>
    /// Width and Depth run between the middle planes of opposite walls, so with walls 0.2 thick the
    /// house measures 9.2 by 7.2 outside and leaves 8.8 by 6.8 clear inside.
    /// </summary>
    public const float Width = 9f;
    public const float Depth = 7f;
    public const float WallHeight = 3.5f;
    public const float WallThickness = 0.2f;
    public const float DoorWidth = 1.3f;
    /// <summary>Taller than the player's 2 m capsule lifted by its 0.35 m step, so he walks through upright.</summary>
    public const float DoorHeight = 2.5f;

    private static readonly Color Floorboards = new(0.55f, 0.38f, 0.24f);
    private static readonly Color Plaster = new(0.92f, 0.88f, 0.8f);
    private static readonly Color Roofing = new(0.32f, 0.2f, 0.17f);
    private static readonly Color DoorPaint = new(0.25f, 0.42f, 0.62f);
    private static readonly Color Brass = new(0.85f, 0.7f, 0.3f);
    private static readonly Color[] Facades = [new(0.78f, 0.5f, 0.38f), new(0.55f, 0.66f, 0.72f), new(0.82f, 0.74f, 0.48f), new(0.6f, 0.72f, 0.55f)];

    /// <summary>
    /// The parts method runs when Value is first read, after the colours above have been set, and
    /// later houses reuse the merged mesh.
    /// </summary>
    private static readonly Lazy<Mesh> DoorMesh = PropMesh.Of("House door", DoorParts);
    private static readonly Lazy<Mesh> LampFixtureMesh = PropMesh.Of("Lamp fixture", () =>
        [PartKit.Cylinder(new Vector3(0f, 0.15f, 0f), 0.015f, 0.3f, Roofing), PartKit.Cylinder(Vector3.Zero, 0.22f, 0.08f, new Color(0.9f, 0.9f, 0.85f))]);

    private static readonly Lazy<Mesh> TableMesh = PropMesh.Of("Table", TableParts);
    private static readonly Lazy<Mesh> SofaMesh = PropMesh.Of("Sofa", SofaParts);
    private static readonly Lazy<Mesh> BulbMesh = new(() => MeshBuilder.Sphere(0.09f));
    private static readonly Lazy<Material> BulbMaterial = new(() => PropMesh.Glowing("Bulb", new Color(1f, 0.92f, 0.7f), 1.5f));

    /// <summary>A house whose floor centre stands at <paramref name="position"/> (world), turned by <paramref name="yawDegrees"/>; <paramref name="style"/> picks the facade colour.</summary>
    public static GameObject Build(Vector3 position, float yawDegrees, int style, Transform? parent = null)
    {
        var house = new GameObject("House", parent);
        house.Transform.Position = position;
        house.Transform.Rotation = PartKit.Yaw(yawDegrees);
        // The remainder wraps the style round the four facades: 6 gives index 2, and -1 gives the
        // same colour as 1.
        BuildShell(house.Transform, Facades[Math.Abs(style) % Facades.Length]);
        BuildDoor(house.Transform);
        BuildInteriorVolume(house.Transform);
        Furnish(house.Transform);
        return house;
    }

    /// <summary>
    /// Collects the boxes in one list and merges them at the end, so the shell is drawn as a single
    /// mesh although it collides as seven separate boxes.
    /// </summary>
    private static void BuildShell(Transform house, Color facade)
    {
        var parts = new List<MeshPart>();
        var solid = new GameObject("Walls", house);
        // Adds the same box twice, as a visible part and as a collider on its own child, so what
        // is seen and what blocks cannot drift apart. Boxes put straight into the list are only
        // drawn.
        void Wall(Vector3 centre, Vector3 size, Color outside)
        {
            parts.Add(PartKit.Box(centre, size, outside));
            var piece = new GameObject("Wall", solid.Transform);
            piece.Transform.LocalPosition = centre;
            piece.AddComponent<BoxCollider>().Size = size;
        }

        const float halfW = Width * 0.5f;
        const float halfD = Depth * 0.5f;
        const float t = WallThickness;
        const float h = WallHeight;
        // Width of the front wall on either side of the doorway: (9 - 1.3) / 2 = 3.85. The left
        // piece is centred at -4.5 + 1.925 = -2.575 and ends at x = -0.65, where the opening
        // begins.
        var side = (Width - DoorWidth) * 0.5f;
        Wall(new Vector3(0f, h * 0.5f, halfD), new Vector3(Width, h, t), facade);
        Wall(new Vector3(-halfW, h * 0.5f, 0f), new Vector3(t, h, Depth), facade);
        Wall(new Vector3(halfW, h * 0.5f, 0f), new Vector3(t, h, Depth), facade);
        Wall(new Vector3(-halfW + (side * 0.5f), h * 0.5f, -halfD), new Vector3(side, h, t), facade);
        Wall(new Vector3(halfW - (side * 0.5f), h * 0.5f, -halfD), new Vector3(side, h, t), facade);
        // The lintel fills the gap above the door, from 2.5 to 3.5: centred at (3.5 + 2.5) / 2 = 3
        // and 1 high.
        Wall(new Vector3(0f, (h + DoorHeight) * 0.5f, -halfD), new Vector3(DoorWidth, h - DoorHeight, t), facade);
        // The roof slab rests on the wall tops and reaches 0.3 past the wall middles on each side,
        // which is 0.2 past their outer faces.
        Wall(new Vector3(0f, h + 0.1f, 0f), new Vector3(Width + 0.6f, 0.2f, Depth + 0.6f), Roofing);

        // Inner faces a shade lighter than the facade, the floor, a frame round the doorway and a sign above it.
        parts.Add(PartKit.Box(new Vector3(0f, h * 0.5f, halfD - (t * 0.5f) - 0.01f), new Vector3(Width - (2f * t), h, 0.02f), Plaster));
        parts.Add(PartKit.Box(new Vector3(-halfW + (t * 0.5f) + 0.01f, h * 0.5f, 0f), new Vector3(0.02f, h, Depth - (2f * t)), Plaster));
        parts.Add(PartKit.Box(new Vector3(halfW - (t * 0.5f) - 0.01f, h * 0.5f, 0f), new Vector3(0.02f, h, Depth - (2f * t)), Plaster));
        parts.Add(PartKit.Box(new Vector3(0f, h - 0.01f, 0f), new Vector3(Width - (2f * t), 0.02f, Depth - (2f * t)), Plaster));
        // The floor is drawn without a collider, so nothing in the shell holds the player up; he
        // stands on whatever ground lies under the house.
        parts.Add(PartKit.Box(new Vector3(0f, 0.01f, 0f), new Vector3(Width - (2f * t), 0.02f, Depth - (2f * t)), Floorboards));
        // The wall's outer face lies at z = -3.6 and this strip spans -3.63 to -3.59, so it is
        // sunk slightly into the wall and no two faces share a plane and flicker.
        parts.Add(PartKit.Box(new Vector3(0f, DoorHeight + 0.05f, -halfD - 0.11f), new Vector3(DoorWidth + 0.3f, 0.1f, 0.04f), Plaster));
        foreach (var x in new[] { -1f, 1f })
        {
            parts.Add(PartKit.Box(new Vector3(x * ((DoorWidth * 0.5f) + 0.1f), DoorHeight * 0.5f, -halfD - 0.11f), new Vector3(0.1f, DoorHeight, 0.04f), Plaster));
        }

        parts.Add(PartKit.Box(new Vector3(0f, DoorHeight + 0.45f, -halfD - 0.12f), new Vector3(2.2f, 0.45f, 0.04f), new Color(0.15f, 0.17f, 0.2f)));
        // As a landmark the shell skips the distance culling that the furniture gets, so the house
        // stays in view from afar.
        PropMesh.Show(solid, MeshBuilder.Merge(parts, "House shell"), landmark: true);
    }

    private static void BuildDoor(Transform house)
    {
        var door = new GameObject("Door", house) { Tag = GameTags.HouseDoor };
        // The object's origin is the hinge, at x = 0.65 on the opening's edge, so turning the door
        // about its own Y axis swings it. Its mesh and collider must therefore both extend towards
        // -X from here.
        door.Transform.LocalPosition = new Vector3(DoorWidth * 0.5f, 0f, -Depth * 0.5f);
        PropMesh.Show(door, DoorMesh.Value);
        var panel = door.AddComponent<BoxCollider>();
        // The panel is 0.02 smaller than the opening, which leaves 0.01 clear on each side and
        // keeps it from touching the wall colliders. DoorParts draws a slab of the same size.
        panel.Size = new Vector3(DoorWidth - 0.02f, DoorHeight - 0.02f, 0.06f);
        panel.Center = new Vector3(-DoorWidth * 0.5f, DoorHeight * 0.5f, 0f);
    }

    private static void BuildInteriorVolume(Transform house)
    {
        var inside = new GameObject("Interior", house) { Tag = GameTags.Interior, Layer = Physics.IgnoreRaycastLayer };
        var volume = inside.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Reaches x = ±4.2 and z = ±3.2, 0.2 short of the walls' inner faces, so somebody standing
        // in the doorway does not yet touch it.
        volume.Size = new Vector3(Width - 0.6f, WallHeight - 0.2f, Depth - 0.6f);
        volume.Center = new Vector3(0f, WallHeight * 0.5f, 0f);
    }

    private static void Furnish(Transform house)
    {
        // The lamp has to exist before the switch, which is given the object it turns on and off.
        var lamp = BuildLamp(house);
        // The plate sits 0.02 off the inner face of the front wall, beside the doorway. The half
        // turn points its face, which looks along -Z, into the room.
        Place(LightSwitchPrefab.Build(Vector3.Zero, 0f, lamp, house).GameObject, new Vector3(-1.1f, 1.3f, (-Depth * 0.5f) + (WallThickness * 0.5f) + 0.02f), 180f);

        var table = new GameObject("Table", house);
        table.Transform.LocalPosition = new Vector3(-3.2f, 0f, 1.2f);
        PropMesh.Show(table, TableMesh.Value);
        var top = table.AddComponent<BoxCollider>();
        // One solid box as high as the table top, so the space between the legs is blocked too.
        top.Size = new Vector3(1.2f, 0.75f, 0.7f);
        top.Center = new Vector3(0f, 0.375f, 0f);
        // The height matches the top of the table at 0.75, because the radio's origin is its base.
        Place(RadioPrefab.Build(Vector3.Zero, 0f, house).GameObject, new Vector3(-3.3f, 0.75f, 1.2f), -90f);

        Place(TelevisionPrefab.Build(Vector3.Zero, 0f, house), new Vector3(1.6f, 0f, (Depth * 0.5f) - 0.5f), 0f);

        var sofa = new GameObject("Sofa", house);
        // In line with the television at x = 1.6; the backrest is on the -Z side, so whoever sits
        // here faces it.
        sofa.Transform.LocalPosition = new Vector3(1.6f, 0f, -0.4f);
        PropMesh.Show(sofa, SofaMesh.Value);
        var seat = sofa.AddComponent<BoxCollider>();
        seat.Size = new Vector3(2f, 0.8f, 0.85f);
        seat.Center = new Vector3(0f, 0.4f, 0f);
    }

    /// <summary>The switchable part of the ceiling lamp: its light and glowing bulb, on by default.</summary>
    private static GameObject BuildLamp(Transform house)
    {
        var fixture = new GameObject("Ceiling Lamp", house);
        fixture.Transform.LocalPosition = new Vector3(0f, WallHeight - 0.35f, 0.5f);
        PropMesh.Show(fixture, LampFixtureMesh.Value, castShadows: false);
        // Bulb and light share this child, apart from the rod and shade, so switching it leaves
        // the fixture hanging visible.
        var lit = new GameObject("Lamp Light", fixture.Transform);
        lit.Transform.LocalPosition = new Vector3(0f, -0.08f, 0f);
        PropMesh.Show(lit, BulbMesh.Value, BulbMaterial.Value, castShadows: false);
        var light = lit.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.9f, 0.72f);
        light.Range = 7f;
        light.Intensity = 0.9f;
        return lit;
    }

    /// <summary>Puts a piece of furniture, built at the origin, at its place in the house's own frame.</summary>
    private static void Place(GameObject thing, Vector3 localPosition, float localYaw)
    {
        // The prefab builders read their position as world space, so the piece is parented first
        // and its local pose is overwritten here; that way it follows the house's position and
        // turn.
        thing.Transform.LocalPosition = localPosition;
        thing.Transform.LocalRotation = PartKit.Yaw(localYaw);
    }

    private static IEnumerable<MeshPart> TableParts()
    {
        yield return PartKit.Box(new Vector3(0f, 0.72f, 0f), new Vector3(1.2f, 0.06f, 0.7f), Floorboards);
        foreach (var (x, z) in new[] { (-0.52f, -0.28f), (-0.52f, 0.28f), (0.52f, -0.28f), (0.52f, 0.28f) })
        {
            // Legs end at 0.7, a centimetre inside the top, which starts at 0.69, so no gap shows.
            yield return PartKit.Box(new Vector3(x, 0.35f, z), new Vector3(0.06f, 0.7f, 0.06f), Roofing);
        }
    }

    private static IEnumerable<MeshPart> SofaParts()
    {
        var cloth = new Color(0.55f, 0.18f, 0.2f);
        yield return PartKit.Box(new Vector3(0f, 0.22f, 0f), new Vector3(2f, 0.44f, 0.85f), cloth);
        yield return PartKit.Box(new Vector3(0f, 0.6f, -0.34f), new Vector3(2f, 0.5f, 0.18f), cloth);
        foreach (var x in new[] { -0.92f, 0.92f })
        {
            yield return PartKit.Box(new Vector3(x, 0.5f, 0f), new Vector3(0.16f, 0.3f, 0.85f), cloth);
        }
    }

    private static IEnumerable<MeshPart> DoorParts()
    {
        const float w = DoorWidth - 0.02f;
        yield return PartKit.Box(new Vector3(-DoorWidth * 0.5f, DoorHeight * 0.5f, 0f), new Vector3(w, DoorHeight - 0.02f, 0.06f), DoorPaint);
        foreach (var y in new[] { 0.7f, 1.75f })
        {
            // The two raised panels are on the outer, -Z face only.
            yield return PartKit.Box(new Vector3(-DoorWidth * 0.5f, y, -0.035f), new Vector3(w - 0.3f, 0.8f, 0.01f), new Color(0.2f, 0.35f, 0.52f));
        }

        foreach (var z in new[] { -0.05f, 0.05f })
        {
            // A knob on each face, 0.12 from the edge opposite the hinge.
            yield return PartKit.Sphere(new Vector3(-DoorWidth + 0.12f, 1.05f, z), new Vector3(0.07f, 0.07f, 0.07f), Brass);
        }
    }
}
