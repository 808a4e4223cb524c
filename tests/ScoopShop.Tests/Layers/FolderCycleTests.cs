/*
 * Checks that the game's source folders import each other without a circle, and that FolderGraph,
 * which decides this, works. Two tests read the real source tree: one scans it into a graph and
 * searches that for a circle, the other holds each file's namespace to its path, because an edge
 * starts from a path and ends at a namespace. The theories use no disk: one hands source text to
 * ImportedFolders, the other builds small graphs with Add and compares what FindCycle and Describe
 * give.
 */
using System.Text.RegularExpressions;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Layers;

/// <summary>The game's folders import each other one way: a circle would tie them into one lump.</summary>
public sealed class FolderCycleTests
{
    private static string GameSource => Path.Combine(RepositoryFolder.Root, "src", "ScoopShop");

    [Fact]
    public void The_game_folders_import_each_other_without_a_circle()
    {
        var graph = FolderGraph.Scan(GameSource);
        // The state is read by all and reads none of them, so sound and analytics can serve the level.
        Assert.Contains(graph.Edges, e => e.From == "Audio" && e.To == "Game/State");
        Assert.DoesNotContain(graph.Edges, e => e.From == "Game/State");
        var cycle = graph.FindCycle();
        // The message is built even when the assertion passes, so Describe must be kept from a
        // null cycle.
        Assert.True(cycle == null, cycle == null ? "" : "the folders import each other in a circle: " + graph.Describe(cycle));
    }

    [Fact]
    public void Each_file_lives_in_the_folder_its_namespace_names()
    {
        // The graph reads a folder from a namespace, which holds only while the two agree.
        var misplaced = new List<string>();
        foreach (var file in FolderGraph.SourceFiles(GameSource))
        {
            // Game/Hud/X.cs must declare ScoopShop.Game.Hud. SourceFiles yields only paths with a
            // slash, so the slice always has an end.
            var expected = "ScoopShop." + file[..file.LastIndexOf('/')].Replace('/', '.');
            // A file without a namespace line gives an empty group and is reported as misplaced.
            var declared = Regex.Match(File.ReadAllText(Path.Combine(GameSource, file)), @"^namespace\s+([\w.]+)", RegexOptions.Multiline).Groups[1].Value;
            if (declared != expected) misplaced.Add($"{file} is in namespace {declared}, not {expected}");
        }
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    public static TheoryData<string, string[]> Sources() => new()
    {
        { "using ScoopShop.Game.State;\nusing ScoopShop.Engine.Scenes;", ["Game/State"] },
        { "using static ScoopShop.Game.Level.IngredientCatalog;\nusing ScoopShop.Game.Hud;", ["Game"] },
        { "using Sounds = ScoopShop.Audio.SoundManager;\nglobal using ScoopShop.Promo;", ["Audio", "Promo"] },
        { "namespace ScoopShop.Menus;\nclass A { ScoopShop.Analytics.Events e = new(); }", ["Menus", "Analytics"] },
        { "// moved out of ScoopShop.Audio\n/* ScoopShop.Promo once */ class A { }", [] },
        { "using ScoopShop.Engine.Audio;\nclass A { MyScoopShop.Menus.X x; }", [] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_file_imports_the_folders_it_names_in_code(string source, string[] folders)
    {
        Assert.Equal(folders, FolderGraph.ImportedFolders(source));
    }

    /// <summary>
    /// Folders are walked in ordinal order, so the fifth circle is told from Game although Menus is
    /// listed first. The second graph reaches C by two ways, which is no circle, and in the third
    /// Add drops the edge from Game to itself.
    /// </summary>
    public static TheoryData<string, string?> Graphs() => new()
    {
        { "Menus>Game Game>Audio Promo>Analytics Menus>Promo", null },
        { "A>B B>C A>C D>A", null },
        { "Game>Game Game>Audio", null },
        { "Game>Audio Audio>Game", "Audio -> Game (Audio/1.cs) -> Audio (Game/0.cs)" },
        { "Menus>Game Game>Hud Hud>Promo Promo>Game", "Game -> Hud (Game/1.cs) -> Promo (Hud/2.cs) -> Game (Promo/3.cs)" },
        { "A>B C>D D>E E>C", "C -> D (C/1.cs) -> E (D/2.cs) -> C (E/3.cs)" },
    };

    /// <summary>Made-up graphs, each edge made by one file named after its place in the list.</summary>
    [Theory]
    [MemberData(nameof(Graphs))]
    public void A_circle_is_found_and_named_with_the_files_behind_it(string edges, string? circle)
    {
        var graph = new FolderGraph();
        var pairs = edges.Split(' ');
        for (int i = 0; i < pairs.Length; i++)
        {
            var (from, to) = (pairs[i].Split('>')[0], pairs[i].Split('>')[1]);
            graph.Add(from, to, $"{from}/{i}.cs");
        }
        var cycle = graph.FindCycle();
        Assert.Equal(circle, cycle == null ? null : graph.Describe(cycle));
    }
}
