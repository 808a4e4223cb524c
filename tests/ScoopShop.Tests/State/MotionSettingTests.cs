/*
 * Checks where the reduced motion setting comes from: the player's stored choice if there is one,
 * otherwise the desktop's preference. Each case gets a temporary folder, and the host's
 * Motion.Answer plays the desktop. The tests also follow the value on to the runtime and into the
 * files left behind.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.State;

public sealed class MotionSettingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-motion-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string SettingsFile => Path.Combine(folder, PreferenceStore.SettingsFileName);

    [Theory]
    // the settings file's ints, what the desktop says, reduced motion read
    [InlineData("", MotionPreference.Unknown, false)]
    [InlineData("", MotionPreference.Full, false)]
    [InlineData("", MotionPreference.Reduced, true)]
    [InlineData("\"reducedMotion\": 0", MotionPreference.Reduced, false)]
    [InlineData("\"reducedMotion\": 1", MotionPreference.Full, true)]
    public void The_desktop_sets_the_default_and_the_players_choice_wins(string ints, MotionPreference desktop, bool reduced)
    {
        File.WriteAllText(SettingsFile, "{\"ints\": {" + ints + "}}");
        // The desktop's answer is given through beforeStart, so that it is in place when the game
        // starts.
        using (var game = new GameHost(dataFolder: folder, beforeStart: h => h.Motion.Answer = desktop))
        {
            var settings = PlayerSettings.For(game.Runtime);
            Assert.Equal((reduced, reduced), (settings.ReducedMotion, settings.ReducedMotion));
            Assert.Equal(reduced, game.Runtime.ReducedMotion);
            // The desktop is asked exactly once, even though the setting is read twice above, and
            // also in the rows where a stored choice overrides its answer.
            Assert.Equal(1, game.Host.Motion.Reads);
            game.Frames(2);
        }
        // The desktop's word is never written down as the player's.
        Assert.Equal(ints.Length > 0, File.ReadAllText(SettingsFile).Contains(PlayerSettings.ReducedMotionKey));
    }

    [Fact]
    public void A_change_is_kept_said_and_followed_at_once()
    {
        using (var game = new GameHost(dataFolder: folder))
        {
            var settings = PlayerSettings.For(game.Runtime);
            var said = new List<string>();
            settings.Changed += said.Add;
            settings.ReducedMotion = true;
            // No frame runs between the change and this check, so the runtime has to follow within
            // the setter.
            Assert.True(game.Runtime.ReducedMotion);
            Assert.Equal(new[] { PlayerSettings.ReducedMotionKey }, said);
            game.Frames(1);
        }
        Assert.DoesNotContain(PlayerSettings.ReducedMotionKey, File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName)));

        // The desktop now asks for full motion, so a true value can only come from the stored
        // choice.
        using var again = new GameHost(dataFolder: folder, beforeStart: h => h.Motion.Answer = MotionPreference.Full);
        Assert.True(PlayerSettings.For(again.Runtime).ReducedMotion);
        Assert.True(again.Runtime.ReducedMotion);
    }
}
