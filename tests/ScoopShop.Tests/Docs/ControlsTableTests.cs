/*
 * Keeps the Controls section of README.md in step with the default bindings. Table builds the
 * expected markdown from ControlRow.All, and the test looks for exactly that text inside the
 * section, so a changed default or a reordered row fails until the README is updated.
 */
using System.Text;
using ScoopShop.Engine.Input;
using ScoopShop.Game.Hud;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Docs;

/// <summary>The README's table of default keys and pad buttons is the defaults themselves.</summary>
public sealed class ControlsTableTests
{
    /// <summary>The table as the README holds it, made from the defaults (names as settings.json writes them).</summary>
    public static string Table()
    {
        var table = new StringBuilder("| action | key | pad |\n|---|---|---|\n");
        foreach (var row in ControlRow.All)
        {
            // A row with a button takes its key and pad from the default bindings; a row without
            // one is fixed and carries its own.
            var (action, key, pad) = row.Button is { } button
                ? ($"`{button}`", KeyBindings.DefaultOf(button), PadBindings.DefaultOf(button))
                : (row.Title + " (fixed)", row.Key, row.Pad);
            table.Append($"| {action} | {KeyNames.Name(key)} | {pad} |\n");
        }
        return table.ToString();
    }

    [Fact]
    public void The_readme_controls_section_lists_the_default_keys_and_pad_buttons()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "README.md")).ReplaceLineEndings("\n");
        int start = readme.IndexOf("\n## Controls\n", StringComparison.Ordinal);
        Assert.True(start >= 0, "README.md has no \"## Controls\" section");
        // Starts one past the heading's own line break so as not to find that heading again.
        // Without a later heading the section runs to the end.
        int end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var section = end < 0 ? readme[start..] : readme[start..end];
        var expected = Table();
        Assert.True(section.Contains(expected, StringComparison.Ordinal),
            "README.md's Controls section lacks the table of default keys and pad buttons, or it differs from the defaults; it should hold:\n\n" + expected);
    }
}
