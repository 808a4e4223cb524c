/*
 * Guards the rule that game code does not name content namespaces. Scanner collects the names that
 * count as content from the built assembly and hands them to ContentReferenceScanner. One test
 * tries the scanner on small samples, and the other runs it over the source and project files of
 * the game, leaving out those listed in MayUseContent. The samples matter because a scanner that
 * finds nothing would let the second test pass.
 */
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Layers;

/// <summary>Content builds and fills the game; the game never reaches back into content.</summary>
public class LayerDirectionTests
{
    private const string ContentNamespace = "ScoopShop.Content";

    // The composition root is the one game file that puts content and game together.
    private static readonly string[] MayUseContent = { "Content/", "ScoopShopGame.cs", "bin/", "obj/" };

    /// <summary>
    /// Takes the names from the assembly's types, so a new content namespace is covered without a
    /// change here. A type in ScoopShop.Content.Art.Customers adds "Art", and GameContent, which
    /// sits directly in the content namespace, adds its own name.
    /// </summary>
    private static ContentReferenceScanner Scanner()
    {
        var names = new List<string>();
        foreach (var t in typeof(ScoopShopGame).Assembly.GetTypes())
        {
            var ns = t.Namespace ?? "";
            // Generic types carry a suffix with their parameter count in reflection, which source
            // code does not, so it is cut off.
            if (ns == ContentNamespace) names.Add(t.Name.Split('`')[0]);
            else if (ns.StartsWith(ContentNamespace + ".", StringComparison.Ordinal))
                names.Add(ns[(ContentNamespace.Length + 1)..].Split('.')[0]);
        }
        // Fails early if the namespace constant no longer matches the assembly. With no names
        // collected, short forms such as Content.Settings would go unnoticed.
        Assert.Contains("Settings", names);
        return new ContentReferenceScanner(names);
    }

    /// <summary>
    /// Expected text is the line number and the name found, or empty for no hit. Among the
    /// lookalikes, sprite.Content has a dot before it, Length is not a content name, and Contents
    /// is a longer word.
    /// </summary>
    [Theory]
    [InlineData("using ScoopShop.Content.Levels;", "1: ScoopShop.Content.Levels")]
    [InlineData("using static ScoopShop.Content.Art.Customers.CustomerLayout;", "1: ScoopShop.Content.Art.Customers.CustomerLayout")]
    [InlineData("using Links = ScoopShop.Content.Settings.AppSettings;", "1: ScoopShop.Content.Settings.AppSettings")]
    [InlineData("var t = global::ScoopShop.Content.GameContent.Shared;", "1: global::ScoopShop.Content.GameContent.Shared")]
    [InlineData("// a note\nvar s = Content.Settings.AppSettings.TextToShare;", "2: Content.Settings.AppSettings.TextToShare")]
    [InlineData("var u = \"https://x\"; var g = Content.GameContent.Shared;", "1: Content.GameContent.Shared")]
    [InlineData("var r = \"ScoopShop.Content.Levels.levels.json\";", "1: ScoopShop.Content.Levels.levels.json")]
    [InlineData("// using ScoopShop.Content.Levels;", "")]
    [InlineData("/* Content.Settings.AppSettings\n   ScoopShop.Content */ int x;", "")]
    [InlineData("var c = sprite.Content.Settings; var d = Content.Length; var e = MyContent.Settings;", "")]
    [InlineData("using ScoopShop.Contents;", "")]
    public void The_scanner_finds_usings_and_qualified_names_and_skips_comments_and_lookalikes(string source, string expected)
    {
        Assert.Equal(expected, string.Join(" | ", Scanner().Find(source)));
    }

    [Fact]
    public void No_game_file_refers_to_a_content_namespace()
    {
        var game = Path.Combine(RepositoryFolder.Root, "src", "ScoopShop");
        var scanner = Scanner();
        var found = new List<string>();
        var scanned = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.*", SearchOption.AllDirectories))
        {
            // Forward slashes make the paths comparable with the list on every platform.
            var relative = Path.GetRelativePath(game, file).Replace('\\', '/');
            if (!relative.EndsWith(".cs") && !relative.EndsWith(".csproj")) continue;
            // An entry ending in a slash covers a whole folder, while any other must equal the
            // full relative path. Content/Levels/A.cs is skipped, but a ScoopShopGame.cs inside a
            // subfolder would still be scanned.
            if (MayUseContent.Any(p => p.EndsWith('/') ? relative.StartsWith(p) : relative == p)) continue;
            scanned.Add(relative);
            foreach (var hit in scanner.Find(File.ReadAllText(file))) found.Add($"{relative}:{hit}");
        }
        // Shows that the walk reached subfolders and the project file. With a wrong root or
        // filter, an empty scan would otherwise count as success.
        Assert.Contains("Audio/SoundManager.cs", scanned);
        Assert.Contains("ScoopShop.csproj", scanned);
        // Hits are gathered over all files first, so one failure lists every place to change.
        Assert.True(found.Count == 0, "game files that reach into content:\n" + string.Join("\n", found));
    }
}
