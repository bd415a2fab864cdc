using Tukoburg.Imports;

// Prints the game's folder-level import graph: every edge with its count and a few of the names behind it, the groups
// of folders that form import cycles, and whether the graph keeps the rule in ImportRules (exit code 1 when not).
var root = ImportGraph.FindRepoRoot(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
var graph = ImportGraph.Build(root);
var verbose = args.Contains("--names");

Console.WriteLine($"folders: {string.Join(' ', graph.Folders)}");
Console.WriteLine("edges:");
foreach (var edge in graph.Edges)
{
    var back = ImportRules.IsAllowedBackEdge(edge) ? "  (allowed pair)" : "";
    Console.WriteLine($"  {edge.From} -> {edge.To}  {edge.Uses}{back}");
    if (verbose)
    {
        foreach (var example in edge.Examples)
        {
            Console.WriteLine($"      {example}");
        }
    }
}

var groups = graph.CycleGroups();
Console.WriteLine(groups.Count == 0 ? "cycles: none" : "groups of folders that reach each other, allowed pairs included:");
foreach (var group in groups)
{
    Console.WriteLine($"  {string.Join(" <-> ", group)}");
}

var violations = ImportRules.Violations(graph);
Console.WriteLine(violations.Count == 0
    ? "rule: kept (no cycle outside the allowed pairs)"
    : "rule: broken, cycles outside the allowed pairs:");
foreach (var violation in violations)
{
    Console.WriteLine($"  {violation}");
}

return violations.Count == 0 ? 0 : 1;
