using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tukoburg.Imports;

/// <summary>One folder's use of another: how many names it resolves there, and the first few of them.</summary>
public sealed record ImportEdge(string From, string To, int Uses, IReadOnlyList<string> Examples);

/// <summary>
/// The folder-level import graph of the game project, built from the code's symbols: every name in a game source file
/// is resolved by the compiler, and a name declared in another top-level folder of <c>src/game</c> is an edge from the
/// file's folder to that one. The platform's sources join the compilation so their names resolve, but only game folders
/// are nodes.
/// </summary>
public sealed class ImportGraph
{
    private const int ExamplesPerEdge = 4;

    private ImportGraph(IReadOnlyList<string> folders, IReadOnlyList<ImportEdge> edges)
    {
        Folders = folders;
        Edges = edges;
    }

    /// <summary>The top-level folders of <c>src/game</c> that hold source, sorted.</summary>
    public IReadOnlyList<string> Folders { get; }

    /// <summary>Every edge between two different folders, sorted by source then target.</summary>
    public IReadOnlyList<ImportEdge> Edges { get; }

    public bool HasEdge(string from, string to) => Edges.Any(e => e.From == from && e.To == to);

    /// <summary>Builds the graph of the repository at <paramref name="repoRoot"/> (the folder holding Tukoburg.slnx).</summary>
    public static ImportGraph Build(string repoRoot)
    {
        var gameRoot = Path.Combine(repoRoot, "src", "game");
        var gameTrees = Parse(gameRoot);
        var platformTrees = Parse(Path.Combine(repoRoot, "src", "platform"));
        var compilation = CSharpCompilation.Create(
            "ImportGraph",
            gameTrees.Concat(platformTrees),
            FrameworkReferences(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));

        var uses = new Dictionary<(string From, string To), List<string>>();
        var folders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var tree in gameTrees)
        {
            var from = FolderOf(gameRoot, tree.FilePath);
            folders.Add(from);
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (DeclaringType(model, name) is not { } type || GameFileOf(type, gameRoot) is not { } declaredIn)
                {
                    continue;
                }

                var to = FolderOf(gameRoot, declaredIn);
                if (to == from)
                {
                    continue;
                }

                if (!uses.TryGetValue((from, to), out var list))
                {
                    uses[(from, to)] = list = [];
                }

                var member = model.GetSymbolInfo(name).Symbol is INamedTypeSymbol ? "" : "." + name.Identifier.ValueText;
                list.Add($"{Path.GetFileName(tree.FilePath)} → {type.Name}{member}");
            }
        }

        var edges = uses
            .Select(pair => new ImportEdge(pair.Key.From, pair.Key.To, pair.Value.Count, pair.Value.Distinct().Take(ExamplesPerEdge).ToList()))
            .OrderBy(e => e.From, StringComparer.Ordinal).ThenBy(e => e.To, StringComparer.Ordinal)
            .ToList();
        return new ImportGraph([.. folders], edges);
    }

    /// <summary>The folder of the repository that holds Tukoburg.slnx, searched upwards from <paramref name="start"/>.</summary>
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tukoburg.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Tukoburg.slnx above {start}");
    }

    /// <summary>
    /// The strongly connected groups of folders with more than one member: each is a set of folders that reach one
    /// another through their edges, so every import cycle lies inside one of them.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<string>> CycleGroups(Func<ImportEdge, bool>? keep = null) =>
        StronglyConnected(Folders, Edges.Where(keep ?? (_ => true)).ToList());

    private static List<IReadOnlyList<string>> StronglyConnected(IReadOnlyList<string> nodes, List<ImportEdge> edges)
    {
        // Tarjan's algorithm; the graph has a dozen nodes, so recursion depth is no concern.
        var next = edges.ToLookup(e => e.From, e => e.To);
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var groups = new List<IReadOnlyList<string>>();

        void Visit(string node)
        {
            index[node] = low[node] = index.Count;
            stack.Push(node);
            foreach (var to in next[node])
            {
                if (!index.ContainsKey(to))
                {
                    Visit(to);
                    low[node] = Math.Min(low[node], low[to]);
                }
                else if (stack.Contains(to))
                {
                    low[node] = Math.Min(low[node], index[to]);
                }
            }

            if (low[node] != index[node])
            {
                return;
            }

            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                group.Add(member);
            }
            while (member != node);

            if (group.Count > 1)
            {
                group.Sort(StringComparer.Ordinal);
                groups.Add(group);
            }
        }

        foreach (var node in nodes.Concat(edges.Select(e => e.To)).Distinct())
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }

        return groups;
    }

    private static List<SyntaxTree> Parse(string folder)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(folder, path))
            .Order(StringComparer.Ordinal)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .ToList();
    }

    private static bool IsBuildOutput(string root, string path)
    {
        var first = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    private static IEnumerable<MetadataReference> FrameworkReferences() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path).StartsWith("System.", StringComparison.Ordinal)
                || Path.GetFileName(path) is "mscorlib.dll" or "netstandard.dll")
            .Select(path => MetadataReference.CreateFromFile(path));

    /// <summary>The type a name stands for, or whose member it names; none for locals, parameters and namespaces.</summary>
    private static INamedTypeSymbol? DeclaringType(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        var type = symbol switch
        {
            INamedTypeSymbol named => named,
            IMethodSymbol { MethodKind: MethodKind.ReducedExtension } extension => extension.ReducedFrom?.ContainingType,
            IFieldSymbol or IPropertySymbol or IMethodSymbol or IEventSymbol => symbol.ContainingType,
            _ => null,
        };
        return type?.OriginalDefinition;
    }

    private static string? GameFileOf(INamedTypeSymbol type, string gameRoot)
    {
        foreach (var location in type.Locations)
        {
            if (location.IsInSource && location.SourceTree?.FilePath is { } path && IsUnder(gameRoot, path))
            {
                return path;
            }
        }

        return null;
    }

    private static bool IsUnder(string root, string path) =>
        !Path.GetRelativePath(root, path).StartsWith("..", StringComparison.Ordinal);

    private static string FolderOf(string gameRoot, string path)
    {
        var parts = Path.GetRelativePath(gameRoot, path).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 ? parts[0] : ".";
    }
}
