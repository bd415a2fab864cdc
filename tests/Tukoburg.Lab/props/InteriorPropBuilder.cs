/*
 * Builds four indoor props as tagged template objects with one or two mesh children. The meshes
 * sit in static Lazy fields, so the first call that needs one builds it and later calls reuse the
 * same instance; a change to a mesh would show in the props already using it. The factory methods
 * put the tag on the root and the geometry on named children, which lets game code move or
 * recolour a part without touching the root. Child offsets are worked out from the mesh
 * coordinates, so the two must be changed together.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Lab.Props;

/// <summary>Things inside buildings: a hinged door ("HDoor"), a television ("Tv") with a separate screen, a radio and a light switch ("Act").</summary>
public static class InteriorPropBuilder
{
    public const float DoorWidth = 0.95f;
    public const float DoorHeight = 2.1f;

    /// <summary>
    /// The panel starts at x = 0 rather than being centred, because the root's origin serves as the
    /// hinge. Centring it would make the door spin about its middle.
    /// </summary>
    private static readonly Lazy<Mesh> DoorMesh = new(() => ArtObject.Build("DoorPanel", w =>
    {
        var wood = Color.FromHex("#9C5B34");
        w.Box(new Vector3(0f, 0f, -0.025f), new Vector3(DoorWidth, DoorHeight, 0.025f), wood);
        // The two height ranges leave plain wood from 0.95 to 1.15, where the knobs sit at height
        // 1, and another 0.2 below the top edge at 2.1.
        foreach (var (y0, y1) in new[] { (0.2f, 0.95f), (1.15f, 1.9f) })
        {
            // Stands 0.015 proud of the door's face at z = 0.025, and the next line mirrors it on
            // the back. The 0.15 inset makes it run from x = 0.15 to 0.8, short of the knob centre
            // at 0.85.
            w.Box(new Vector3(0.15f, y0, 0.025f), new Vector3(DoorWidth - 0.15f, y1, 0.04f), Palette.Shade(wood, 0.85f), bottom: false);
            w.Box(new Vector3(0.15f, y0, -0.04f), new Vector3(DoorWidth - 0.15f, y1, -0.025f), Palette.Shade(wood, 0.85f), bottom: false);
        }

        w.Ball(new Vector3(DoorWidth - 0.1f, 1f, 0.07f), new Vector3(0.035f), 6, 4, Palette.Gold);
        w.Ball(new Vector3(DoorWidth - 0.1f, 1f, -0.07f), new Vector3(0.035f), 6, 4, Palette.Gold);
    }));

    private static readonly Lazy<Mesh> TvBodyMesh = new(() => ArtObject.Build("TvBody", w =>
    {
        w.Box(new Vector3(-0.55f, 0.1f, -0.06f), new Vector3(0.55f, 0.75f, 0.04f), Palette.Black);
        // The neck reaches y = 0.12 while the body starts at 0.1, so the overlap leaves no gap
        // between them.
        w.Box(new Vector3(-0.05f, 0f, -0.05f), new Vector3(0.05f, 0.12f, 0.0f), Palette.DarkMetal);
        w.Box(new Vector3(-0.25f, 0f, -0.15f), new Vector3(0.25f, 0.02f, 0.08f), Palette.DarkMetal);
        w.BoxAt(new Vector3(0.45f, 0.13f, 0.045f), new Vector3(0.02f, 0.02f, 0.01f), Palette.Red);
    }));

    /// <summary>
    /// Centred on its own origin, so the child's position is the middle of the picture. The texture
    /// corners run from (0, 0) at bottom left to (1, 1) at top right, so one whole image fills the
    /// screen.
    /// </summary>
    private static readonly Lazy<Mesh> ScreenMesh = new(() => ArtObject.Build("TvScreen", w =>
        w.Quad(new Vector3(-0.5f, -0.3f, 0f), new Vector3(0.5f, -0.3f, 0f), new Vector3(0.5f, 0.3f, 0f), new Vector3(-0.5f, 0.3f, 0f), Vector3.UnitZ, Color.White,
            new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f))));

    private static readonly Lazy<Mesh> RadioMesh = new(() => ArtObject.Build("Radio", w =>
    {
        w.Box(new Vector3(-0.2f, 0f, -0.07f), new Vector3(0.2f, 0.22f, 0.07f), Color.FromHex("#C7673E"));
        w.Box(new Vector3(-0.17f, 0.04f, 0.07f), new Vector3(0.02f, 0.18f, 0.075f), Color.FromHex("#E9D9B8"));
        w.Tube(new Vector3(0.1f, 0.11f, 0.07f), new Vector3(0.1f, 0.11f, 0.09f), 0.04f, 0.04f, 8, Palette.DarkMetal);
        w.Tube(new Vector3(-0.15f, 0.22f, 0f), new Vector3(-0.28f, 0.5f, 0f), 0.006f, 0.004f, 4, Palette.Steel);
        w.Box(new Vector3(-0.19f, 0.22f, -0.015f), new Vector3(0.19f, 0.24f, 0.015f), Palette.DarkMetal);
    }));

    private static readonly Lazy<Mesh> SwitchPlateMesh = new(() => ArtObject.Build("SwitchPlate", w => w.Box(new Vector3(-0.045f, -0.07f, 0f), new Vector3(0.045f, 0.07f, 0.012f), Palette.White)));

    /// <summary>
    /// Centred in y with its back at z = 0, so a turn about X rocks it around the middle of its
    /// back face.
    /// </summary>
    private static readonly Lazy<Mesh> SwitchToggleMesh = new(() => ArtObject.Build("SwitchToggle", w => w.Box(new Vector3(-0.015f, -0.025f, 0f), new Vector3(0.015f, 0.025f, 0.02f), Palette.Shade(Palette.White, 0.85f))));

    /// <summary>A door whose root is the hinge (its left edge): turn the root about +Y to open; the panel runs along +X.</summary>
    public static GameObject Door()
    {
        var door = GameObject.CreateTemplate("Door");
        door.Tag = GameTags.HouseDoor;
        ArtObject.Child(door.Transform, "Panel", Vector3.Zero, DoorMesh.Value, ContentMaterials.For(Surface.Painted));
        return door;
    }

    /// <summary>A flat television on its stand, screen facing +Z; the "Screen" child has its own material for a picture.</summary>
    public static GameObject Television()
    {
        var tv = GameObject.CreateTemplate("Television");
        tv.Tag = GameTags.Television;
        ArtObject.Child(tv.Transform, "Body", Vector3.Zero, TvBodyMesh.Value, ContentMaterials.For(Surface.Painted));
        // Made anew in each call, unlike the shared mesh, so a picture set on this television does
        // not appear on one built by another call.
        var screen = new Material("TvScreen") { Color = Color.FromHex("#1C2A3A") };
        screen.SetFloat("_Unlit", 1f);
        // Height 0.425 is the middle of the body (0.1 to 0.75), and z = 0.045 lies 0.005 in front
        // of its face at 0.04. Flush with the face, the two surfaces would flicker.
        ArtObject.Child(tv.Transform, "Screen", new Vector3(0f, 0.425f, 0.045f), ScreenMesh.Value, screen);
        return tv;
    }

    /// <summary>
    /// Shares its tag with the light switch, so code that finds objects by tag needs something
    /// more, such as the name, to tell them apart.
    /// </summary>
    public static GameObject Radio()
    {
        var radio = GameObject.CreateTemplate("Radio");
        radio.Tag = GameTags.Activatable;
        ArtObject.Child(radio.Transform, "Body", Vector3.Zero, RadioMesh.Value, ContentMaterials.For(Surface.Painted));
        return radio;
    }

    /// <summary>A wall switch facing +Z (its back at z = 0); tilt the "Toggle" child about X to show on and off.</summary>
    public static GameObject LightSwitch()
    {
        var light = GameObject.CreateTemplate("LightSwitch");
        light.Tag = GameTags.Activatable;
        ArtObject.Child(light.Transform, "Plate", Vector3.Zero, SwitchPlateMesh.Value, ContentMaterials.For(Surface.Painted));
        // The offset 0.012 is the plate's thickness, which seats the toggle on its front. At 12
        // degrees an edge 0.025 from the pivot dips about 0.005, so it stays inside the plate.
        ArtObject.Child(light.Transform, "Toggle", new Vector3(0f, 0f, 0.012f), SwitchToggleMesh.Value, ContentMaterials.For(Surface.Painted), QuaternionMath.Euler(-12f, 0f, 0f));
        return light;
    }
}
