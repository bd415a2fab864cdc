using Tukoburg.Imports;

namespace Tukoburg.Tests.Architecture;

/// <summary>The game's subsystem folders form no import cycle outside the pairs listed in <see cref="ImportRules"/>.</summary>
public sealed class FolderImportTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("imports").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void GameFolders_FormNoCycleOutsideTheAllowedPairs()
    {
        var graph = ImportGraph.Build(ImportGraph.FindRepoRoot(AppContext.BaseDirectory));

        Assert.Contains("flow", graph.Folders);
        Assert.True(graph.HasEdge("ui", "flow"), "the graph must see the HUD's use of the hub");
        Assert.Empty(ImportRules.Violations(graph));
    }

    public static TheoryData<string, string[], bool> Layouts => new()
    {
        // A use one way only is no cycle.
        { "one way", ["a/A.cs: namespace N.A; public class A { public N.B.B? b; }", "b/B.cs: namespace N.B; public class B { }"], false },
        // Two folders calling each other through a member are a cycle, unless they are an allowed pair.
        { "pair", ["a/A.cs: namespace N.A; public class A { public static void Go() => N.B.B.Back(); }", "b/B.cs: namespace N.B; public class B { public static void Back() => N.A.A.Go(); }"], true },
        { "allowed pair", ["hub/H.cs: namespace N.Hub; public class H { public static int Go() => N.Low.L.Back(); }", "low/L.cs: namespace N.Low; public class L { public static int Back() => N.Hub.H.Go(); }"], false },
        // A third folder closing a loop through an allowed pair's hub breaks the rule.
        { "loop past a pair", ["hub/H.cs: namespace N.Hub; public class H { public N.Low.L? l; }", "low/L.cs: namespace N.Low; public class L { public N.C.C? c; }", "c/C.cs: namespace N.C; public class C { public N.Hub.H? h; }"], true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Violations_FindCyclesOutsideTheAllowedPairs(string layout, string[] files, bool broken)
    {
        foreach (var file in files)
        {
            var split = file.IndexOf(": ", StringComparison.Ordinal);
            var path = Path.Combine(scratch, "src", "game", file[..split]);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file[(split + 2)..]);
        }

        Directory.CreateDirectory(Path.Combine(scratch, "src", "platform"));
        var graph = ImportGraph.Build(scratch);

        var violations = ImportRules.Violations(graph, [new AllowedPair("hub", "low", "test")]);

        Assert.True(broken == (violations.Count > 0), $"{layout}: {string.Join(" | ", violations)}");
    }
}
