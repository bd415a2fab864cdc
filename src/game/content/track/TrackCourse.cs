using System.Numerics;

namespace Tukoburg.Game.Content.Track;

/// <summary>One point of the course's centre line: where it is, its heading along the ground and its right side.</summary>
public readonly record struct CourseSample(Vector3 Position, Vector3 Heading, Vector3 Right, float Distance);

/// <summary>
/// The test track's circuit, driven clockwise seen from above: the main straight at x = −40 northwards with speed
/// bumps, the north hairpin (a half circle of 40 m radius), the back straight at x = +40 southwards over a 1.5 m hill,
/// and the south hairpin back to the start line. The road is 12 m wide; the ground lies at y = 0.
/// </summary>
public static class TrackCourse
{
    public const float HalfStraight = 60f;
    public const float StraightX = 40f;
    public const float TurnRadius = 40f;
    public const float RoadWidth = 12f;
    public const float RoadTop = 0.02f;
    public const float HillHeight = 1.5f;

    /// <summary>The hill's ramps run between these distances from its top's middle (along z), metres.</summary>
    public const float HillTopHalf = 15f;
    public const float HillFootHalf = 32f;

    public const float Step = 2f;

    /// <summary>The start line on the main straight.</summary>
    public static readonly Vector3 StartLine = new(-StraightX, RoadTop, -30f);

    /// <summary>Where the speed bumps cross the main straight (z).</summary>
    public static readonly float[] BumpRows = [12f, 18f, 24f];

    private static CourseSample[]? samples;

    /// <summary>The centre line every <see cref="Step"/> metres, from the main straight's south end round the circuit (closed: the last joins the first).</summary>
    public static IReadOnlyList<CourseSample> Samples => samples ??= Build();

    /// <summary>The hill's stretches of the course (each sample and the next), where rails line both edges.</summary>
    public static IEnumerable<(CourseSample A, CourseSample B)> HillStretches()
    {
        var all = Samples;
        for (var i = 0; i < all.Count; i++)
        {
            var a = all[i];
            var b = all[(i + 1) % all.Count];
            if (a.Position.X > 0f && MathF.Abs(a.Position.Z) <= HillFootHalf + 2f && MathF.Abs(b.Position.Z) <= HillFootHalf + 2f)
            {
                yield return (a, b);
            }
        }
    }

    /// <summary>Height of the road's top on the back straight at <paramref name="z"/>: a smooth hill over the ramps.</summary>
    public static float HillAt(float z)
    {
        var d = MathF.Abs(z);
        if (d <= HillTopHalf)
        {
            return HillHeight;
        }

        if (d >= HillFootHalf)
        {
            return 0f;
        }

        var t = (HillFootHalf - d) / (HillFootHalf - HillTopHalf);
        return HillHeight * t * t * (3f - (2f * t));
    }

    private static CourseSample[] Build()
    {
        var points = new List<Vector3>();
        for (var z = -HalfStraight; z < HalfStraight; z += Step)
        {
            points.Add(new Vector3(-StraightX, 0f, z));
        }

        Arc(points, new Vector3(0f, 0f, HalfStraight), MathF.PI, 0f);
        for (var z = HalfStraight; z > -HalfStraight; z -= Step)
        {
            points.Add(new Vector3(StraightX, HillAt(z), z));
        }

        Arc(points, new Vector3(0f, 0f, -HalfStraight), 0f, -MathF.PI);
        var result = new CourseSample[points.Count];
        var distance = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var next = points[(i + 1) % points.Count];
            var along = next - points[i];
            var flat = Vector3.Normalize(along with { Y = 0f });
            var right = new Vector3(flat.Z, 0f, -flat.X);
            result[i] = new CourseSample(points[i] + (Vector3.UnitY * RoadTop), flat, right, distance);
            distance += along.Length();
        }

        return result;
    }

    /// <summary>Points on a half circle round <paramref name="centre"/> from angle <paramref name="from"/> to <paramref name="to"/> (radians, x = cos, z = sin), the last left out.</summary>
    private static void Arc(List<Vector3> points, Vector3 centre, float from, float to)
    {
        var count = (int)MathF.Round(MathF.PI * TurnRadius / Step);
        for (var i = 0; i < count; i++)
        {
            var a = from + ((to - from) * i / count);
            points.Add(centre + new Vector3(MathF.Cos(a) * TurnRadius, 0f, MathF.Sin(a) * TurnRadius));
        }
    }
}
