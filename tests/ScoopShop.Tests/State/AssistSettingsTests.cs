/*
 * Checks how PlayerSettings reads, refuses and keeps the game speed and the patient customers
 * switch. Each test works in its own temporary folder, where it either writes a settings file
 * before the host starts or changes settings through one host and reads them back through a
 * second.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.State;

public sealed class AssistSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees the files of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-assists-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Matches part of the logged message, so rewording that warning breaks the counts below.
    /// </summary>
    private static int SpeedWarnings(GameHost game) =>
        game.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("game speed", StringComparison.OrdinalIgnoreCase));

    [Theory]
    // the settings file's ints, the speed read, whether the entry is said to be wrong, patient customers read
    [InlineData("", 100, false, false)]
    [InlineData("\"gameSpeed\": 70, \"patientCustomers\": 1", 70, false, true)]
    [InlineData("\"gameSpeed\": 50", 50, false, false)]
    [InlineData("\"gameSpeed\": 75", 100, true, false)]
    [InlineData("\"gameSpeed\": 0", 100, true, false)]
    [InlineData("\"gameSpeed\": -90, \"patientCustomers\": 0", 100, true, false)]
    public void A_stored_speed_not_offered_reads_as_full_speed_and_is_said_once(string ints, int speed, bool said, bool patient)
    {
        // The file must exist before the host is made on this folder.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.SettingsFileName), "{\"ints\": {" + ints + "}}");
        using var game = new GameHost(dataFolder: folder);
        var settings = PlayerSettings.For(game.Runtime);

        // Read twice, said once.
        Assert.Equal((speed, speed), (settings.GameSpeedPercent, settings.GameSpeedPercent));
        Assert.Equal(said ? 1 : 0, SpeedWarnings(game));
        Assert.Equal(patient, settings.PatientCustomers);
        // Judged by the speed as read, not as stored: 50 counts as an assist, while a stored 75
        // reads as 100 and does not.
        Assert.Equal(speed != 100 || patient, settings.AnyAssist);
    }

    [Fact]
    public void The_assists_are_kept_in_the_settings_and_a_speed_not_offered_is_refused()
    {
        using (var game = new GameHost(dataFolder: folder))
        {
            var settings = PlayerSettings.For(game.Runtime);
            settings.GameSpeedPercent = 60;
            // 65 is refused with one warning and leaves the earlier 60 standing.
            settings.GameSpeedPercent = 65;
            settings.PatientCustomers = true;
            Assert.Equal(60, settings.GameSpeedPercent);
            Assert.Equal(1, SpeedWarnings(game));
            game.Frames(1);
        }
        Assert.DoesNotContain(PlayerSettings.GameSpeedKey, File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName)));

        // The first host is disposed by now, so the values have to come from the folder.
        using var again = new GameHost(dataFolder: folder);
        var kept = PlayerSettings.For(again.Runtime);
        Assert.Equal((60, true), (kept.GameSpeedPercent, kept.PatientCustomers));
    }
}
