using System.Text.RegularExpressions;

namespace ScoopShop.Tests.Layers;

/// <summary>
/// Which folders of the game import which: an edge for every file that names another folder's
/// namespace, in a using directive or spelled out in full. Game/State is a folder of its own, which
/// every other one may read; the level (Game/Level) and its HUD (Game/Hud) call each other as one
/// piece of play and count as the one folder Game. Comments do not import.
/// </summary>
internal sealed partial class FolderGraph
{
    private readonly SortedDictionary<string, SortedDictionary<string, SortedSet<string>>> edges = new(StringComparer.Ordinal);

    /// <summary>From folder, to folder, and the files of the first that name the second.</summary>
    public IEnumerable<(string From, string To, IReadOnlyCollection<string> Files)> Edges =>
        edges.SelectMany(e => e.Value.Select(to => (e.Key, to.Key, (IReadOnlyCollection<string>)to.Value)));

    /// <summary>The edges of every source file in the folders of the game's source.</summary>
    public static FolderGraph Scan(string sourceRoot)
    {
        var graph = new FolderGraph();
        foreach (var file in SourceFiles(sourceRoot))
            foreach (var to in ImportedFolders(File.ReadAllText(Path.Combine(sourceRoot, file))))
                graph.Add(FolderOf(file), to, file);
        return graph;
    }

    /// <summary>The .cs files in the folders under the source root, as paths from it with '/', leaving out bin and obj.</summary>
    public static IEnumerable<string> SourceFiles(string sourceRoot) =>
        Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(sourceRoot, path).Replace('\\', '/'))
            .Where(file => file.Contains('/') && file.Split('/')[0] is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// The game folders a source file names: ScoopShop.Game.State is Game/State, ScoopShop.Game.Level
    /// is Game, ScoopShop.Audio is Audio; the engine is no folder of the game.
    /// </summary>
    public static IEnumerable<string> ImportedFolders(string source)
    {
        var code = LineComment().Replace(BlockComment().Replace(source, ""), "");
        return Qualified().Matches(code).Select(m => Folder(m.Groups[1].Value, m.Groups[2].Value)).Where(f => f != "Engine").Distinct();
    }

    /// <summary>The folder a file of the source root belongs to, by its path.</summary>
    public static string FolderOf(string file)
    {
        var parts = file.Split('/');
        return Folder(parts[0], parts.Length > 2 ? parts[1] : "");
    }

    private static string Folder(string top, string below) => top == "Game" && below == "State" ? StateFolder : top;

    private const string StateFolder = "Game/State";

    public void Add(string from, string to, string file)
    {
        if (from == to) return;
        if (!edges.TryGetValue(from, out var targets)) edges[from] = targets = new(StringComparer.Ordinal);
        if (!targets.TryGetValue(to, out var files)) targets[to] = files = new(StringComparer.Ordinal);
        files.Add(file);
    }

    /// <summary>A circle of folders, its first folder again at the end; null when there is none.</summary>
    public IReadOnlyList<string>? FindCycle()
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        foreach (var start in edges.Keys)
            if (Walk(start) is { } cycle) return cycle;
        return null;

        List<string>? Walk(string folder)
        {
            int at = path.IndexOf(folder);
            if (at >= 0) return path.Skip(at).Append(folder).ToList();
            if (!done.Add(folder)) return null;
            path.Add(folder);
            if (edges.TryGetValue(folder, out var targets))
                foreach (var to in targets.Keys)
                    if (Walk(to) is { } cycle) return cycle;
            path.RemoveAt(path.Count - 1);
            return null;
        }
    }

    /// <summary>The circle with the files behind each step: "Menus -> Game (Menus/A.cs) -> Menus (Game/Hud/B.cs)".</summary>
    public string Describe(IReadOnlyList<string> cycle)
    {
        var text = cycle[0];
        for (int i = 1; i < cycle.Count; i++)
            text += $" -> {cycle[i]} ({string.Join(", ", edges[cycle[i - 1]][cycle[i]])})";
        return text;
    }

    [GeneratedRegex(@"\bScoopShop\.([A-Za-z_]\w*)\b(?:\.([A-Za-z_]\w*)\b)?")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();
}
