using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// A ramp: the middle of its low edge on the ground, the way it rises (degrees from +Z), the length along the slope,
/// width and rise of its main deck, metres. A shallow toe of <see cref="ToeLength"/> leads onto the deck, so a car
/// meets no sudden change of slope with its bumper.
/// </summary>
public readonly record struct StuntRamp(Vector3 Foot, float Heading, float Length, float Width, float Rise)
{
    public const float ToeLength = 3f;
    public const float ToeRise = 0.2f;

    /// <summary>Where the toe ends and the main deck begins.</summary>
    public Vector3 DeckFoot => Foot + (Direction * MathF.Sqrt((ToeLength * ToeLength) - (ToeRise * ToeRise))) + new Vector3(0f, ToeRise, 0f);

    /// <summary>The middle of the top edge, where a vehicle takes off.</summary>
    public Vector3 Lip => DeckFoot + (Direction * MathF.Sqrt((Length * Length) - (Rise * Rise))) + new Vector3(0f, Rise, 0f);

    public Vector3 Direction => QuaternionMath.Euler(0f, Heading, 0f).Rotate(Vector3.UnitZ);
}

/// <summary>
/// The stunt yard: the block across the cross street south-east of the player's start, left without buildings (the art
/// leaves its lots vacant), its paving marked out in asphalt, with three kickers as static solids, reached from the
/// central avenue over the sidewalk. It also holds the city's stunt settings: score rates and the flips and spins the
/// stunt detector knows.
/// </summary>
public static class StuntPark
{
    public const string Name = "Stunt Park";

    /// <summary>Thickness of a ramp's deck and the length of the block under its top edge, metres.</summary>
    private const float DeckThickness = 0.3f;
    private const float PropLength = 1.6f;

    private static readonly Color Deck = Color.FromHex("#C8CDD3");
    private static readonly Color Stripe = Palette.Orange;

    /// <summary>The block south of the start's cross street, east of the central avenue.</summary>
    public static CityBlock Block(CityPlan plan)
    {
        var start = plan.PlayerStart;
        var inset = CityPlan.RoadHalfWidth + CityPlan.SidewalkWidth;
        return plan.BlockAt(start.X + inset + 5f, -inset - 5f)!;
    }

    /// <summary>The lots the art leaves empty for the yard.</summary>
    public static IReadOnlyList<BuildingLot> Lots(CityPlan plan) => Block(plan).Lots;

    /// <summary>The yard's ramps: two kickers rising east from the avenue's side (a long one and a steep one) and one rising west.</summary>
    public static IReadOnlyList<StuntRamp> Ramps(CityPlan plan)
    {
        var b = Block(plan);
        var g = CityPlan.KerbHeight;
        var middle = (b.MinZ + b.MaxZ) * 0.5f;
        return
        [
            new(new Vector3(b.MinX + 18f, g, middle), 90f, 10f, 6f, 1.8f),
            new(new Vector3(b.MinX + 20f, g, b.MaxZ - 12f), 90f, 6f, 5f, 2f),
            new(new Vector3(b.MaxX - 8f, g, b.MinZ + 12f), 270f, 10f, 6f, 1.8f),
        ];
    }

    /// <summary>The flips and spins of the city (one count per turn) and the score rates.</summary>
    public static StuntManager AddStunts(GameObject holder)
    {
        var settings = holder.AddComponent<StuntManager>();
        settings.driftScoreRate = 0.3f;
        settings.jumpScoreRate = 40f;
        settings.stunts =
        [
            Flip("Front Flip", Vector3.UnitX),
            Flip("Back Flip", -Vector3.UnitX),
            Flip("Right Spin", Vector3.UnitY),
            Flip("Left Spin", -Vector3.UnitY),
            Flip("Barrel Roll", Vector3.UnitZ),
            Flip("Barrel Roll Left", -Vector3.UnitZ),
        ];
        return settings;
    }

    public static GameObject Place(CityPlan plan)
    {
        var root = new GameObject(Name);
        AddStunts(root);
        var b = Block(plan);
        var parts = new List<MeshPart>
        {
            PartKit.Flat(b.MinX + 1f, b.MinZ + 1f, b.MaxX - 1f, b.MaxZ - 1f, CityPlan.KerbHeight + 0.012f, Palette.Asphalt),
        };
        foreach (var ramp in Ramps(plan))
        {
            AddRamp(root.Transform, ramp, parts);
        }

        PartKit.Draw("Ramps", parts, root.Transform);
        return root;
    }

    private static Stunt Flip(string name, Vector3 axis) => new()
    {
        name = name,
        rotationAxis = axis,
        precision = 0.8f,
        scoreRate = 3f,
        multiplier = 1f,
        angleThreshold = 330f,
        boostAdd = 0.001f,
    };

    /// <summary>The toe and the deck, each tilted up from its foot, and a block under the top edge; all solid, all drawn.</summary>
    private static void AddRamp(Transform root, StuntRamp ramp, List<MeshPart> parts)
    {
        AddDeck(root, ramp.Foot, ramp.Heading, StuntRamp.ToeLength, ramp.Width, StuntRamp.ToeRise, parts);
        AddDeck(root, ramp.DeckFoot, ramp.Heading, ramp.Length, ramp.Width, ramp.Rise, parts);
        var heading = QuaternionMath.Euler(0f, ramp.Heading, 0f);
        var propHeight = ramp.Rise - DeckThickness;
        var propCentre = ramp.Lip - (ramp.Direction * (PropLength * 0.5f)) - new Vector3(0f, ramp.Rise - (propHeight * 0.5f), 0f);
        var propSize = new Vector3(ramp.Width, propHeight, PropLength);
        Solid(root, "Ramp Prop", propCentre, propSize, heading);
        parts.Add(PartKit.Box(propCentre, propSize, heading, Palette.DarkMetal));
    }

    private static void AddDeck(Transform root, Vector3 foot, float heading, float length, float width, float rise, List<MeshPart> parts)
    {
        var pitch = MathF.Asin(rise / length) * Mathf.Rad2Deg;
        var rotation = QuaternionMath.Euler(-pitch, heading, 0f);
        var along = rotation.Rotate(Vector3.UnitZ);
        var normal = rotation.Rotate(Vector3.UnitY);
        var centre = foot + (along * (length * 0.5f)) - (normal * (DeckThickness * 0.5f));
        var size = new Vector3(width, DeckThickness, length);
        Solid(root, "Ramp Deck", centre, size, rotation);
        parts.Add(PartKit.Box(centre, size, rotation, Deck));
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = centre + (rotation.Rotate(Vector3.UnitX) * (side * ((width * 0.5f) - 0.15f))) + (normal * 0.01f);
            parts.Add(PartKit.Box(edge, new Vector3(0.3f, DeckThickness, length), rotation, Stripe));
        }
    }

    private static void Solid(Transform root, string name, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var solid = new GameObject(name, root) { Tag = GameTags.Ground };
        solid.Transform.SetPositionAndRotation(centre, rotation);
        solid.AddComponent<BoxCollider>().Size = size;
    }
}
