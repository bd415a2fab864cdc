/*
 * Builds a cash bundle template with its rigid body and single box collider on the root, so the
 * notes and band fall and are hit as one piece.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>The cash pick-up dropped by the dead: a banded bundle of green notes tagged "Money".</summary>
public static class CashPrefab
{
    public static readonly Vector3 Size = new(0.32f, 0.08f, 0.16f);

    public static GameObject Build()
    {
        var template = GameObject.CreateTemplate("Cash");
        template.Tag = GameTags.Money;
        template.AddComponent<Rigidbody>().Mass = 0.2f;
        template.AddComponent<BoxCollider>().Size = Size;
        var note = new Color(0.36f, 0.66f, 0.34f);
        var band = new Color(0.95f, 0.88f, 0.55f);
        // The band is 8% larger than the notes in height and depth (86.4 mm against 80 mm high),
        // so its faces stand clear of theirs instead of coinciding.
        PartKit.Draw("Bundle", [
            PartKit.Box(Vector3.Zero, Size, note),
            PartKit.Box(Vector3.Zero, new Vector3(Size.X * 0.18f, Size.Y * 1.08f, Size.Z * 1.08f), band),
        ], template.Transform);
        return template;
    }
}
