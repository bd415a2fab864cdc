/*
 * Assembles a television from one shared mesh, a box collider and a separate child quad that holds
 * the picture. Build positions the root, adds the inactive quad, then draws the body. Mesh and
 * picture material are lazy statics, so the first Build creates them and later televisions reuse
 * the same instances.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// A television on a low stand, tagged "Tv": its first child is the hidden show, dark until the secret item is carried
/// into it. Its screen faces along its −Z.
/// </summary>
public static class TelevisionPrefab
{
    public const string ShowName = "Secret Show";
    public const float ScreenHeight = 0.95f;
    public static readonly Vector2 ScreenSize = new(0.92f, 0.54f);

    private static readonly Lazy<Mesh> Mesh = PropMesh.Of("Television", Parts);
    private static readonly Lazy<Material> ShowMaterial = new(BuildShowMaterial);

    /// <summary>The television standing at <paramref name="position"/> (the stand's base, world).</summary>
    public static GameObject Build(Vector3 position, float yawDegrees, Transform? parent = null)
    {
        var tv = new GameObject("Television", parent) { Tag = GameTags.Television };
        tv.Transform.Position = position;
        tv.Transform.Rotation = PartKit.Yaw(yawDegrees);

        // Created before anything else is parented to the television, which keeps it the first
        // child.
        var show = new GameObject(ShowName, tv.Transform);
        // The dark glass in Parts ends at z = -0.061 - 0.0025 = -0.0635, so the quad floats 2.5 mm
        // in front and the two surfaces do not flicker.
        show.Transform.LocalPosition = new Vector3(0f, ScreenHeight, -0.066f);
        PropMesh.Show(show, MeshBuilder.Quad(ScreenSize.X, ScreenSize.Y), ShowMaterial.Value, castShadows: false);
        show.SetActive(false);

        PropMesh.Show(tv, Mesh.Value);
        var box = tv.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 1.3f, 0.5f);
        // Half the height, 0.65, puts the box's bottom at the stand's base; it reaches 1.3, just
        // over the frame's top at 0.95 + 0.33 = 1.28.
        box.Center = new Vector3(0f, 0.65f, 0.05f);
        return tv;
    }

    private static Material BuildShowMaterial()
    {
        var material = new Material(ShowName) { MainTexture = SecretShowPicture.Build() };
        material.SetFloat("_Unlit", 1f);
        return material;
    }

    private static IEnumerable<MeshPart> Parts()
    {
        var cabinet = new Color(0.35f, 0.24f, 0.16f);
        var frame = new Color(0.1f, 0.1f, 0.11f);
        yield return PartKit.Box(new Vector3(0f, 0.25f, 0.05f), new Vector3(1.1f, 0.5f, 0.5f), cabinet);
        yield return PartKit.Box(new Vector3(0f, 0.25f, -0.201f), new Vector3(0.9f, 0.02f, 0.01f), new Color(0.25f, 0.17f, 0.1f));
        yield return PartKit.Box(new Vector3(0f, 0.54f, 0.1f), new Vector3(0.3f, 0.08f, 0.2f), frame);
        yield return PartKit.Box(new Vector3(0f, ScreenHeight, 0f), new Vector3(1.04f, 0.66f, 0.12f), frame);
        yield return PartKit.Box(new Vector3(0f, ScreenHeight, -0.061f), new Vector3(ScreenSize.X, ScreenSize.Y, 0.005f), new Color(0.03f, 0.05f, 0.06f));
        // The red light sits at y = 0.66, on the strip of frame between its lower edge (0.62) and
        // the screen's (0.68).
        yield return PartKit.Box(new Vector3(0.44f, ScreenHeight - 0.29f, -0.062f), new Vector3(0.03f, 0.02f, 0.005f), new Color(0.9f, 0.15f, 0.1f));
    }
}
