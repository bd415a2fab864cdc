/*
 * Builds the fly-over helicopter as one object tree and hands it back switched off, so the caller
 * must activate it before it can be seen or heard. Build makes the root first, merges the hull,
 * canopy, tail and skids into a single fixed mesh through PartKit.Draw, then hangs each rotor on a
 * child object of its own. That split is what lets a rotor turn without the body. The engine sound
 * sits on the root and so moves with it.
 */
using System.Numerics;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>The fly-over helicopter, nose along +Z, with its "Main Rotor" and "Tail Rotor" as separate children to spin.</summary>
public static class HelicopterPrefab
{
    public const string MainRotorName = "Main Rotor";
    public const string TailRotorName = "Tail Rotor";

    public static GameObject Build(Transform? parent = null)
    {
        var helicopter = new GameObject("Helicopter", parent);
        var paint = new Color(0.85f, 0.15f, 0.12f);
        var glass = new Color(0.2f, 0.28f, 0.35f);
        var dark = new Color(0.15f, 0.15f, 0.17f);
        // Sphere sizes are full diameters and box sizes full edge lengths. The 5 m hull thus ends
        // at z = -2.5, and the tail boom, centred at -4.2, runs from -6.7 to -1.7, which sinks it
        // 0.8 m into the hull and leaves no gap.
        PartKit.Draw("Body", [
            PartKit.Sphere(Vector3.Zero, new Vector3(2.6f, 2.5f, 5f), paint),
            PartKit.Sphere(new Vector3(0f, 0.35f, 1.3f), new Vector3(2.2f, 1.7f, 2.4f), glass),
            PartKit.Box(new Vector3(0f, 0.4f, -4.2f), new Vector3(0.45f, 0.5f, 5f), paint),
            PartKit.Box(new Vector3(0f, 1.1f, -6.5f), new Vector3(0.2f, 1.6f, 0.9f), paint),
            PartKit.Box(new Vector3(0f, 1.45f, 0f), new Vector3(0.5f, 0.5f, 0.5f), dark),
            PartKit.Box(new Vector3(0.9f, -1.55f, 0.2f), new Vector3(0.12f, 0.12f, 3.6f), dark),
            PartKit.Box(new Vector3(-0.9f, -1.55f, 0.2f), new Vector3(0.12f, 0.12f, 3.6f), dark),
            PartKit.Box(new Vector3(0.8f, -1.2f, 0.8f), new Vector3(0.1f, 0.7f, 0.1f), dark),
            PartKit.Box(new Vector3(-0.8f, -1.2f, 0.8f), new Vector3(0.1f, 0.7f, 0.1f), dark),
            PartKit.Box(new Vector3(0.8f, -1.2f, -0.6f), new Vector3(0.1f, 0.7f, 0.1f), dark),
            PartKit.Box(new Vector3(-0.8f, -1.2f, -0.6f), new Vector3(0.1f, 0.7f, 0.1f), dark),
        ], helicopter.Transform);

        var main = new GameObject(MainRotorName, helicopter.Transform);
        // The blades are centred on this object's origin, so turning it about its local Y spins
        // them in place. The mast box tops out at 1.45 + 0.25 = 1.7, just under the blades' lower
        // face at 1.72.
        main.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        PartKit.Draw("Blades", [
            PartKit.Box(Vector3.Zero, new Vector3(11f, 0.06f, 0.35f), dark),
            PartKit.Box(Vector3.Zero, new Vector3(0.35f, 0.06f, 11f), dark),
        ], main.Transform);

        var tail = new GameObject(TailRotorName, helicopter.Transform);
        // These blades are thin along X, so X is the axis to spin them about. The offset of 0.2
        // keeps them beside the fin, whose side is at x = 0.1.
        tail.Transform.LocalPosition = new Vector3(0.2f, 1.1f, -6.6f);
        PartKit.Draw("Blades", [
            PartKit.Box(Vector3.Zero, new Vector3(0.05f, 1.8f, 0.18f), dark),
            PartKit.Box(Vector3.Zero, new Vector3(0.05f, 0.18f, 1.8f), dark),
        ], tail.Transform, castShadows: false);
        var engine = helicopter.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.Helicopter;
        engine.Loop = true;
        engine.SpatialBlend = 1f;
        engine.MinDistance = 25f;
        engine.Volume = 0.8f;
        helicopter.SetActive(false);
        return helicopter;
    }
}
