using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>Which wheels an engine drives.</summary>
public enum DriveLayout
{
    Front,
    Rear,
    All,
}

/// <summary>The touches that set one closed car apart from another.</summary>
[Flags]
public enum CarExtras
{
    None = 0,

    /// <summary>A rear wing on two posts.</summary>
    Wing = 1,

    /// <summary>Two stripes along the bonnet, roof and boot in the trim colour.</summary>
    Stripes = 2,

    /// <summary>A raised air scoop on the bonnet.</summary>
    Scoop = 4,

    /// <summary>Side intakes behind the doors and a low splitter.</summary>
    Intakes = 8,

    /// <summary>Door seams that run up into the roof: doors hinged on the roof's spine.</summary>
    RoofDoors = 16,

    /// <summary>Twin exhausts and a tow-hook: the driver's car for sliding.</summary>
    TwinExhaust = 32,
}

/// <summary>
/// A closed car's proportions in its own space (metres, origin on the ground under the body's middle, +Z forward):
/// overall length and width, the axles, the wheels, the body's top line from tail to nose, the glasshouse and the
/// touches (<see cref="CarExtras"/>). <see cref="CarBodyMeshes"/> turns it into meshes, <see cref="CarBodyDesigns"/> into a design.
/// </summary>
public sealed record CarBodyShape
{
    public required string Name { get; init; }
    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float FrontAxle { get; init; }
    public required float RearAxle { get; init; }
    public required float FrontWheelRadius { get; init; }
    public required float RearWheelRadius { get; init; }
    public required float WheelWidth { get; init; }

    /// <summary>Half the distance between the left and right wheels' middles.</summary>
    public required float TrackHalf { get; init; }

    /// <summary>Height of the body's underside.</summary>
    public required float Sill { get; init; }

    /// <summary>The body's top (bonnet, shoulders, boot) from the tail (first) to the nose (last): (z, height).</summary>
    public required (float Z, float Top)[] TopLine { get; init; }

    /// <summary>The glasshouse: where it meets the body (rear and front z), the roof's rear and front z, height and half-width.</summary>
    public required float CabinRear { get; init; }
    public required float CabinFront { get; init; }
    public required float RoofRear { get; init; }
    public required float RoofFront { get; init; }
    public required float RoofHeight { get; init; }
    public required float RoofHalf { get; init; }

    public CarExtras Extras { get; init; }
    public Color TrimColour { get; init; } = Color.FromHex("#2A2C31");
    public Color RimColour { get; init; } = Color.FromHex("#C3CAD2");
    public required float Mass { get; init; }

    /// <summary>Which wheels the engine drives.</summary>
    public DriveLayout Drive { get; init; } = DriveLayout.Rear;

    /// <summary>Collider boxes in place of the ones worked out from the shape (a wedge that needs its own).</summary>
    public IReadOnlyList<VehicleBox>? Colliders { get; init; }

    /// <summary>The driver's hip point on the left seat: low in the body, the head clear of the roof.</summary>
    public Vector3 Seat => new(-RoofHalf * 0.46f, MathF.Min(CarBodyMeshes.Belt(this) - 0.32f, RoofHeight - 0.9f), ((CabinRear + CabinFront) * 0.5f) - 0.12f);

    public float Front => Length * 0.5f;

    public float Rear => -Length * 0.5f;

    /// <summary>The body's top at <paramref name="z"/>, interpolated along <see cref="TopLine"/>.</summary>
    public float TopAt(float z)
    {
        var line = TopLine;
        if (z <= line[0].Z)
        {
            return line[0].Top;
        }

        for (var i = 1; i < line.Length; i++)
        {
            if (z <= line[i].Z)
            {
                var t = (z - line[i - 1].Z) / (line[i].Z - line[i - 1].Z);
                return line[i - 1].Top + ((line[i].Top - line[i - 1].Top) * t);
            }
        }

        return line[^1].Top;
    }

    /// <summary>Half-width of the body at <paramref name="z"/>: full between the axles, drawn in towards nose and tail.</summary>
    public float HalfWidthAt(float z)
    {
        var half = Width * 0.5f;
        var fromEnd = MathF.Min(Front - z, z - Rear);
        return fromEnd >= 0.35f ? half : half - (0.12f * (1f - (fromEnd / 0.35f)));
    }
}
