using System.Numerics;

namespace Tukoburg.Game.City;

/// <summary>
/// One closed drive over the road grid between the junctions of roads <c>first</c> to <c>last</c> (indices into
/// <see cref="CityPlan.RoadCentres"/>) that takes every street of that square once in each direction, keeping right,
/// without a U-turn. Each leg ends in a point in the junction: on the lane line when going straight on, on a rounded
/// corner when turning. Built by giving every junction a right-turn-first pairing of the ways in and out (every block
/// circled clockwise, the rim anticlockwise), then pairing junctions afresh wherever that joins loops, until a single
/// loop is left.
/// </summary>
public sealed class TrafficRoute
{
    /// <summary>Distance of a lane's middle from the road's centre line, metres.</summary>
    public const float LaneOffset = 2.5f;

    /// <summary>Radii of the rounded corners (metres): a right turn hugs the kerb, a left one sweeps across the junction.</summary>
    public const float RightTurnRadius = 3.5f;
    public const float LeftTurnRadius = 6f;

    private readonly List<Leg> legs = [];

    public TrafficRoute(int first, int last)
    {
        var size = last - first + 1;
        var junctions = new List<Junction>();
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                junctions.Add(new Junction(new Vector3(CityPlan.RoadCentres[first + i], 0f, CityPlan.RoadCentres[first + j]), i, j));
            }
        }

        var streets = new List<Street>();
        foreach (var a in junctions)
        {
            foreach (var b in junctions.Where(b => Math.Abs(a.I - b.I) + Math.Abs(a.J - b.J) == 1))
            {
                var street = new Street(a, b);
                streets.Add(street);
                a.Out.Add(street);
                b.In.Add(street);
            }
        }

        foreach (var junction in junctions)
        {
            junction.PairRightFirst();
        }

        MergeLoops(streets, junctions);
        var start = streets[0];
        var street0 = start;
        do
        {
            var next = street0.To.Next[street0];
            legs.Add(new Leg(street0.From.Centre, street0.To.Centre, TurnPoint(street0, next)));
            street0 = next;
        }
        while (street0 != start);
    }

    /// <summary>The route's points in driving order (the last leads back to the first).</summary>
    public IReadOnlyList<Vector3> Points => [.. legs.Select(l => l.Point)];

    /// <summary>Each leg: the junction it leaves, the junction it enters and its point there.</summary>
    public IReadOnlyList<Leg> Legs => legs;

    /// <summary>The right of a heading on the ground (the world is left-handed: +Z ahead, +X to the right).</summary>
    public static Vector3 RightOf(Vector3 heading) => new(heading.Z, 0f, -heading.X);

    private static Vector3 TurnPoint(Street into, Street outOf)
    {
        var h = into.Heading;
        var h2 = outOf.Heading;
        var j = into.To.Centre;
        var lane = j + (RightOf(h) * LaneOffset);
        if (Vector3.Dot(h, h2) > 0.5f)
        {
            return lane;
        }

        // Where the two lane lines cross, pulled in along a quarter turn of the corner's radius.
        var right = Vector3.Dot(h2, RightOf(h)) > 0f;
        var corner = lane + (h * (right ? -LaneOffset : LaneOffset));
        return corner + ((h2 - h) * (0.25f * (right ? RightTurnRadius : LeftTurnRadius)));
    }

    /// <summary>Re-pairs one junction at a time, keeping a new pairing whenever it leaves fewer loops, until one loop takes every street.</summary>
    private static void MergeLoops(List<Street> streets, List<Junction> junctions)
    {
        var loops = LoopIds(streets).Values.Distinct().Count();
        while (loops > 1)
        {
            var before = loops;
            foreach (var junction in junctions)
            {
                loops = junction.RepairToFewer(() => LoopIds(streets).Values.Distinct().Count(), loops);
                if (loops < before)
                {
                    break;
                }
            }

            if (loops == before)
            {
                throw new InvalidOperationException("TrafficRoute: the loops could not be joined without a U-turn");
            }
        }
    }

    private static Dictionary<Street, int> LoopIds(List<Street> streets)
    {
        var ids = new Dictionary<Street, int>();
        var id = 0;
        foreach (var s in streets)
        {
            if (ids.ContainsKey(s))
            {
                continue;
            }

            for (var e = s; !ids.ContainsKey(e); e = e.To.Next[e])
            {
                ids[e] = id;
            }

            id++;
        }

        return ids;
    }

    /// <summary>One leg of the route: from junction to junction, with its point in the junction it enters.</summary>
    public readonly record struct Leg(Vector3 From, Vector3 To, Vector3 Point)
    {
        public Vector3 Heading => Vector3.Normalize(To - From);
    }

    private sealed class Street(Junction from, Junction to)
    {
        public Junction From { get; } = from;

        public Junction To { get; } = to;

        public Vector3 Heading { get; } = Vector3.Normalize(to.Centre - from.Centre);
    }

    private sealed class Junction(Vector3 centre, int i, int j)
    {
        public Vector3 Centre { get; } = centre;

        public int I { get; } = i;

        public int J { get; } = j;

        public List<Street> In { get; } = [];

        public List<Street> Out { get; } = [];

        /// <summary>The way out taken after each way in.</summary>
        public Dictionary<Street, Street> Next { get; } = [];

        /// <summary>The pairing of ways in and out with no U-turn that turns right most, then goes straight most.</summary>
        public void PairRightFirst()
        {
            var best = -1;
            foreach (var order in Pairings())
            {
                var score = Enumerable.Range(0, In.Count).Sum(k => Turn(In[k], Out[order[k]]));
                if (score > best)
                {
                    best = score;
                    Apply(order);
                }
            }
        }

        /// <summary>Tries every other pairing without a U-turn and keeps the first that leaves fewer than <paramref name="loops"/> loops.</summary>
        public int RepairToFewer(Func<int> countLoops, int loops)
        {
            var kept = In.Select(i => Next[i]).ToArray();
            foreach (var order in Pairings())
            {
                Apply(order);
                var now = countLoops();
                if (now < loops)
                {
                    return now;
                }
            }

            for (var k = 0; k < In.Count; k++)
            {
                Next[In[k]] = kept[k];
            }

            return loops;
        }

        private void Apply(int[] order)
        {
            for (var k = 0; k < In.Count; k++)
            {
                Next[In[k]] = Out[order[k]];
            }
        }

        /// <summary>Every pairing of ways in to ways out (as indices into <see cref="Out"/>) with no U-turn.</summary>
        private IEnumerable<int[]> Pairings() =>
            Permute(Enumerable.Range(0, Out.Count).ToArray(), 0).Where(order => Enumerable.Range(0, In.Count).All(k => Turn(In[k], Out[order[k]]) >= 0));

        /// <summary>3 for a right turn, 2 straight on, 1 left, −1 for a U-turn.</summary>
        private static int Turn(Street into, Street outOf)
        {
            var along = Vector3.Dot(into.Heading, outOf.Heading);
            if (along < -0.5f)
            {
                return -1;
            }

            return along > 0.5f ? 2 : Vector3.Dot(outOf.Heading, RightOf(into.Heading)) > 0f ? 3 : 1;
        }

        private static IEnumerable<int[]> Permute(int[] items, int k)
        {
            if (k == items.Length)
            {
                yield return [.. items];
                yield break;
            }

            for (var i = k; i < items.Length; i++)
            {
                (items[k], items[i]) = (items[i], items[k]);
                foreach (var p in Permute(items, k + 1))
                {
                    yield return p;
                }

                (items[k], items[i]) = (items[i], items[k]);
            }
        }
    }
}
