/*
 * Builds a radio as one object: a shared mesh, a box collider to be hit and an Interactable set to
 * music with two tunes. Build returns that component rather than the object, so callers who want
 * to move the radio go through its GameObject.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>A boombox tagged "Act": a shot (a punch too) makes it play one of its tunes, with music notes at the hit point.</summary>
public static class RadioPrefab
{
    /// <summary>
    /// Collider size; Parts repeats these measurements as plain numbers, so both have to change
    /// together.
    /// </summary>
    public static readonly Vector3 Size = new(0.56f, 0.3f, 0.18f);

    private static readonly Lazy<Mesh> Mesh = PropMesh.Of("Radio", Parts);

    /// <summary>The radio standing at <paramref name="position"/> (its base, world), its speakers facing along its −Z.</summary>
    public static Interactable Build(Vector3 position, float yawDegrees, Transform? parent = null)
    {
        var radio = new GameObject("Radio", parent) { Tag = GameTags.Activatable };
        radio.Transform.Position = position;
        radio.Transform.Rotation = PartKit.Yaw(yawDegrees);
        PropMesh.Show(radio, Mesh.Value);
        var box = radio.AddComponent<BoxCollider>();
        box.Size = Size;
        // The origin is the base, so the box is raised by half its height, 0.15, to stand on it.
        box.Center = new Vector3(0f, Size.Y * 0.5f, 0f);
        var tunes = radio.AddComponent<Interactable>();
        tunes.Music = true;
        tunes.voices = [SoundLibrary.HappySong, SoundLibrary.RunMusic];
        return tunes;
    }

    private static IEnumerable<MeshPart> Parts()
    {
        var body = new Color(0.2f, 0.21f, 0.24f);
        var cone = new Color(0.06f, 0.06f, 0.07f);
        var trim = new Color(0.78f, 0.8f, 0.84f);
        // Tips a cylinder's axis from upright to Z, so the round faces look forwards.
        var facing = QuaternionMath.Euler(90f, 0f, 0f);
        yield return PartKit.Box(new Vector3(0f, 0.14f, 0f), new Vector3(0.56f, 0.26f, 0.18f), body);
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            yield return PartKit.Cylinder(new Vector3(x, 0.13f, -0.09f), 0.1f, 0.02f, facing, trim);
            // The dark disc sits 0.005 further forward than the trim and is 0.015 smaller in
            // radius, which leaves a bright rim showing round it.
            yield return PartKit.Cylinder(new Vector3(x, 0.13f, -0.095f), 0.085f, 0.02f, facing, cone);
        }

        yield return PartKit.Box(new Vector3(0f, 0.2f, -0.092f), new Vector3(0.12f, 0.05f, 0.01f), new Color(0.3f, 0.9f, 0.5f));
        yield return PartKit.Box(new Vector3(0f, 0.29f, 0f), new Vector3(0.4f, 0.025f, 0.04f), trim);
        foreach (var x in new[] { -0.19f, 0.19f })
        {
            // The posts run from 0.245, inside the body, to 0.295, inside the bar, so the handle
            // looks joined.
            yield return PartKit.Box(new Vector3(x, 0.27f, 0f), new Vector3(0.025f, 0.05f, 0.04f), trim);
        }
    }
}
