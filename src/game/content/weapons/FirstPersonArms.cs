/*
 * Builds two arm meshes along +Z with the elbow end at the origin, one with a closed hand and one
 * with an open hand, and hangs them under a weapon rig. Add picks a mesh, then works back from the
 * hand point to find where the elbow end goes. Each mesh is built on first use and then shared by
 * later arms, left and right alike.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Weapons;

/// <summary>The player's own forearms seen from the eyes: a jacket sleeve, a cuff and a hand, placed so the hand closes on a given point.</summary>
public static class FirstPersonArms
{
    /// <summary>
    /// Add steps back by this distance, so the closed fist must end at this z; changing one without
    /// the other moves hands off their grips.
    /// </summary>
    public const float Length = 0.46f;
    private static readonly Color Sleeve = Color.FromHex("#3E5C8A");
    private static readonly Color Skin = Color.FromHex("#E9BE9A");

    private static readonly Lazy<Mesh> ArmMesh = new(() => ArtObject.Build("FirstPersonArm", w =>
    {
        w.Tube(Vector3.Zero, new Vector3(0f, 0f, 0.32f), 0.055f, 0.046f, 7, Sleeve);
        w.Tube(new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0f, 0.35f), 0.05f, 0.05f, 7, Palette.Shade(Sleeve, 0.7f));
        w.Tube(new Vector3(0f, 0f, 0.34f), new Vector3(0f, 0f, 0.38f), 0.035f, 0.035f, 6, Skin);
        w.Box(new Vector3(-0.035f, -0.03f, 0.37f), new Vector3(0.035f, 0.035f, Length), Skin);
        w.Box(new Vector3(-0.04f, -0.012f, 0.39f), new Vector3(-0.02f, 0.02f, Length + 0.02f), Palette.Shade(Skin, 0.95f));
    }));

    private static readonly Lazy<Mesh> OpenHandMesh = new(() => ArtObject.Build("FirstPersonOpenArm", w =>
    {
        w.Tube(Vector3.Zero, new Vector3(0f, 0f, 0.32f), 0.055f, 0.046f, 7, Sleeve);
        w.Tube(new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0f, 0.35f), 0.05f, 0.05f, 7, Palette.Shade(Sleeve, 0.7f));
        w.Box(new Vector3(-0.045f, -0.015f, 0.34f), new Vector3(0.045f, 0.015f, 0.44f), Skin);
        for (var i = 0; i < 4; i++)
        {
            // Finger centres run -0.036, -0.012, 0.012, 0.036; at 0.02 wide they leave 0.004 gaps.
            // The outer two end at z 0.482, the inner two at 0.494.
            var x = -0.036f + (i * 0.024f);
            w.Box(new Vector3(x - 0.01f, -0.012f, 0.44f), new Vector3(x + 0.01f, 0.012f, 0.5f - (MathF.Abs(i - 1.5f) * 0.012f)), Skin);
        }

        w.Box(new Vector3(0.045f, -0.01f, 0.36f), new Vector3(0.075f, 0.012f, 0.42f), Skin);
    }));

    /// <summary>A forearm under <paramref name="rig"/> whose hand closes at <paramref name="hand"/>, coming in along <paramref name="direction"/> (view space).</summary>
    public static GameObject Add(Transform rig, string name, Vector3 hand, Vector3 direction, bool open = false)
    {
        // The direction may have any length except zero, which would normalise to NaN and spoil
        // the position.
        var dir = Vector3.Normalize(direction);
        var start = hand - (dir * Length);
        return ArtObject.Child(rig, name, start, open ? OpenHandMesh.Value : ArmMesh.Value, ContentMaterials.For(Surface.Painted), QuaternionMath.LookRotation(dir));
    }
}
