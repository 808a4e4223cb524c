/*
 * Checks the large text switch and the choice of text font, from the settings file through
 * PlayerSettings to the sizeFactor of the texts on screen. Each case has its own temporary folder.
 * Stored entries are tried by writing the file before the host starts, and live changes by
 * switching the settings in a running game, then opening a second host on the same folder.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.State;

public sealed class ReadableTextSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-text-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The match is case-sensitive and rests on the words of the logged message.
    /// </summary>
    private static int FontWarnings(GameHost game) =>
        game.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("text font", StringComparison.Ordinal));

    [Theory]
    // the settings file's entries, large text read, the font read, whether the entry is said to be wrong
    [InlineData("", false, "default", false)]
    [InlineData("\"ints\": {\"largeText\": 1}, \"strings\": {\"textFont\": \"dyslexic\"}", true, "dyslexic", false)]
    [InlineData("\"strings\": {\"textFont\": \"Comic\"}", false, "default", true)]
    [InlineData("\"strings\": {\"textFont\": \"\"}", false, "default", true)]
    public void The_text_settings_are_read_and_a_font_not_offered_reads_as_the_default_said_once(string entries, bool large, string font, bool said)
    {
        // The rows give whole sections, because the size is stored under ints and the font under
        // strings.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.SettingsFileName), "{" + entries + "}");
        using var game = new GameHost(dataFolder: folder);
        var settings = PlayerSettings.For(game.Runtime);

        // Read twice, so that the count below shows a wrong entry is reported once and not at each
        // read.
        Assert.Equal((font, font), (settings.TextFont, settings.TextFont));
        Assert.Equal(said ? 1 : 0, FontWarnings(game));
        Assert.Equal(large, settings.LargeText);
        Assert.Equal(large ? PlayerSettings.LargeTextFactor : 1f, settings.TextSizeFactor);
    }

    [Fact]
    public void Large_text_applies_to_every_screen_at_once_and_is_kept_in_the_settings()
    {
        using (var game = new GameHost(dataFolder: folder))
        {
            game.Load(SceneIndex.MainMenu);
            Assert.All(Texts(game), t => Assert.Equal(1f, t.sizeFactor));
            var settings = PlayerSettings.For(game.Runtime);
            settings.LargeText = true;
            // "serif" is refused with a warning and the valid font after it adds none, hence the
            // count of one.
            settings.TextFont = "serif";
            settings.TextFont = PlayerSettings.DyslexicFont;
            Assert.Equal(1, FontWarnings(game));
            // Texts already on screen are checked after a frame, whereas those of the scene loaded
            // next are checked with no extra frame.
            game.Frames(1);
            Assert.All(Texts(game), t => Assert.Equal(PlayerSettings.LargeTextFactor, t.sizeFactor));
            // A screen loaded later is drawn large from its first frame.
            game.Load(SceneIndex.ModeSelection);
            Assert.All(Texts(game), t => Assert.Equal(PlayerSettings.LargeTextFactor, t.sizeFactor));
        }
        Assert.DoesNotContain(PlayerSettings.LargeTextKey, File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName)));

        using var again = new GameHost(dataFolder: folder);
        var kept = PlayerSettings.For(again.Runtime);
        Assert.Equal((true, PlayerSettings.DyslexicFont), (kept.LargeText, kept.TextFont));
        // Switching back must return the texts to exactly 1, so the factor is replaced and not
        // multiplied up.
        kept.LargeText = false;
        again.Frames(1);
        Assert.All(Texts(again), t => Assert.Equal(1f, t.sizeFactor));
    }

    private static List<Text> Texts(GameHost game)
    {
        var texts = new List<Text>();
        foreach (var scene in new[] { game.Runtime.ActiveScene!, game.Runtime.PersistentScene })
            foreach (Text t in scene.ComponentsOf<Text>()) texts.Add(t);
        // Assert.All passes on an empty list, so without this the size checks could succeed with
        // no text looked at.
        Assert.NotEmpty(texts);
        return texts;
    }
}
