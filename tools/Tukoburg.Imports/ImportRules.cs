namespace Tukoburg.Imports;

/// <summary>A pair of folders allowed to use each other: <see cref="Hub"/> calls down into <see cref="Lower"/>, which calls back.</summary>
public sealed record AllowedPair(string Hub, string Lower, string Why);

/// <summary>
/// The import rule of the game's folders: they form no cycle, except for the listed pairs, whose back edge (the lower
/// folder's use of the hub) is set aside before the graph is checked. Any other cycle, including one that runs through
/// an allowed pair's folders by a third folder, breaks the rule.
/// </summary>
public static class ImportRules
{
    public static readonly IReadOnlyList<AllowedPair> AllowedPairs =
    [
        new("ui", "flow", "the HUD's buttons drive the hub (EnterOrExitCar, GrabIt, BlurCams) and listen to GameEvents; the hub switches the HUD's control sets and waypoint icon itself"),
        new("flow", "player", "the hub holds the player (Grab, Drop, TakeDamage, BlurCam); the player's trigger zones set the car to drive, hand over thrown bodies and clear the waypoint"),
        new("flow", "combat", "the hub holds the shooter and plays the sound bank; shots scare people, grenades and rockets go through SpawnGrenade and MakeExplosion"),
        new("flow", "vehicles", "getting in and out enables the vehicle's input, assists, stunt detector and camera; a vehicle breaks fences and clears the waypoint it reaches"),
        new("flow", "population", "a rise of the wanted level asks the population manager for police (SpawnPoPos); people ask the hub for the player, his car and distances, and a police death counts down the level"),
        new("player", "combat", "the shooter reads the fire button and kicks the look; the grabber offers buttons by the weapon in hand and the player plays the sound bank"),
        new("player", "population", "interiors shrink the population's distances (MinimizeDist, ResetDist); people hit and shoot the player (TakeDamage)"),
        new("combat", "population", "shots, blows and blasts hurt people (TakeDamage); people speak with the sound bank's voices and are dressed from the effects manager's suits"),
        new("economy", "combat", "the inventory buys ammunition for and refreshes the shooter's weapons; the shooter keeps the weapon locks and grenade count under the key table's keys"),
    ];

    public static bool IsAllowedBackEdge(ImportEdge edge) => IsBackEdge(edge, AllowedPairs);

    /// <summary>
    /// The cycles left once the back edges of <paramref name="pairs"/> (by default the game's) are set aside: one
    /// shortest cycle per group of folders that still reach each other, each step with a name that makes it.
    /// </summary>
    public static IReadOnlyList<string> Violations(ImportGraph graph, IReadOnlyList<AllowedPair>? pairs = null)
    {
        pairs ??= AllowedPairs;
        var kept = graph.Edges.Where(edge => !IsBackEdge(edge, pairs)).ToList();
        return graph.CycleGroups(edge => !IsBackEdge(edge, pairs))
            .Select(group => Describe(ShortestCycle(group, kept)))
            .ToList();
    }

    private static List<ImportEdge> ShortestCycle(IReadOnlyList<string> group, List<ImportEdge> edges)
    {
        var inside = edges.Where(e => group.Contains(e.From) && group.Contains(e.To)).ToList();
        List<ImportEdge>? best = null;
        foreach (var start in group)
        {
            // Breadth-first from start until a step leads back to it.
            var cameBy = new Dictionary<string, ImportEdge>();
            var queue = new Queue<string>([start]);
            while (queue.Count > 0 && (best == null || cameBy.Count < best.Count))
            {
                var node = queue.Dequeue();
                foreach (var edge in inside.Where(e => e.From == node))
                {
                    if (edge.To == start)
                    {
                        var path = new List<ImportEdge> { edge };
                        for (var at = node; at != start; at = cameBy[at].From)
                        {
                            path.Insert(0, cameBy[at]);
                        }

                        if (best == null || path.Count < best.Count)
                        {
                            best = path;
                        }

                        queue.Clear();
                        break;
                    }

                    if (edge.To != start && cameBy.TryAdd(edge.To, edge))
                    {
                        queue.Enqueue(edge.To);
                    }
                }
            }
        }

        return best!;
    }

    private static string Describe(List<ImportEdge> cycle) =>
        string.Join("  ", cycle.Select(e => $"{e.From} -> {e.To} ({e.Examples[0]})"));

    private static bool IsBackEdge(ImportEdge edge, IReadOnlyList<AllowedPair> pairs) =>
        pairs.Any(pair => pair.Lower == edge.From && pair.Hub == edge.To);
}
