/*
 * Runs LocalRemoteSettings on a real temporary folder and checks its lookups, its handling of bad
 * files and its fetches. Load prepares the file and the settings, while a canned HTTP host answers
 * the fetches without a network. The test framework makes a new instance of the class for each
 * case, so folder and warning count start empty each time.
 */
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;

namespace ScoopShop.Tests.DesktopServices;

public sealed class LocalRemoteSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("remote-settings-test-").FullName;
    private readonly LogLines log = new();

    public void Dispose() => Directory.Delete(folder, true);

    private LocalRemoteSettings Load(string? json)
    {
        // Written before the settings are constructed, so that they find it. Null writes nothing
        // and stands for a first start without a file.
        if (json != null) File.WriteAllText(Path.Combine(folder, LocalRemoteSettings.FileName), json);
        return new LocalRemoteSettings(folder, log.Log);
    }

    [Fact]
    public void Text_and_true_false_values_are_read_and_other_keys_give_the_fallback()
    {
        var settings = Load("""{"ShowAds":false,"Sale":true,"Banner":"Summer","Level":"7","Price":2.5,"Nested":{"a":1},"List":[1]}""");

        Assert.False(settings.GetBool("ShowAds", true));
        Assert.True(settings.GetBool("Sale", false));
        Assert.Equal("Summer", settings.GetString("Banner", "fb"));
        // A number is given as its text, so 2.5 can be read as a string.
        Assert.Equal("2.5", settings.GetString("Price", "fb"));
        // "Summer" is no true or false value, so the fallback, true, comes back.
        Assert.True(settings.GetBool("Banner", true));
        Assert.False(settings.GetBool("Missing", false));
        Assert.Equal("fb", settings.GetString("Nested", "fb"));
        Assert.Equal("fb", settings.GetString("List", "fb"));
        // Nested and List are the two values in the file that are neither text, number nor
        // true/false.
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"Sale":true""", 1)]
    [InlineData("[true]", 1)]
    [InlineData("", 1)]
    public void Without_a_readable_file_every_value_is_its_fallback(string? json, int warnings)
    {
        var settings = Load(json);

        // The cut-off file says Sale is true, so getting false shows that nothing is kept from a
        // half-readable file. A missing file is normal and logs no warning; the unreadable ones
        // log one each.
        Assert.False(settings.GetBool("Sale", false));
        Assert.Equal("fb", settings.GetString("Sale", "fb"));
        Assert.Equal(0, settings.Count);
        Assert.Equal(warnings, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_not_read()
    {
        // The value alone is MaxBytes long, so key and quotes push the file over the limit. The
        // JSON is valid, which leaves size as the only reason for the fallback.
        var settings = Load("{\"Banner\":\"" + new string('x', LocalRemoteSettings.MaxBytes) + "\"}");

        Assert.Equal("fb", settings.GetString("Banner", "fb"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public async Task A_fetched_flat_object_is_stored_whole_and_used_from_the_next_lookup()
    {
        var settings = Load("""{"showAds":"false"}""");
        var http = new ScoopShop.Engine.Hosting.Headless.OfflineHttp();
        http.Canned["https://settings.example/r.json"] = new HttpResult(null, Text: """{"showAds":"true","Banner":"Summer"}""");

        await settings.Fetch(http, "https://settings.example/r.json");
        // The repeated call must not send a second request: Requested ends with a single entry.
        await settings.Fetch(http, "https://settings.example/r.json");

        // The same settings object answers with the new value, without being loaded again. The
        // text "true" is accepted as a bool.
        Assert.True(settings.GetBool("showAds", false));
        Assert.Equal("Summer", settings.GetString("Banner", "fb"));
        Assert.Equal("""{"showAds":"true","Banner":"Summer"}""", File.ReadAllText(settings.FilePath));
        Assert.Single(http.Requested);
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[true]")]
    [InlineData("{\"showAds\":")]
    public async Task A_failed_or_refused_fetch_keeps_the_stored_file_and_says_why(string? answer)
    {
        var settings = Load("""{"showAds":"true"}""");
        var http = new ScoopShop.Engine.Hosting.Headless.OfflineHttp();
        // With null no answer is registered and the request itself fails. The other two answers
        // arrive, but one is an array and the other is cut off.
        if (answer != null) http.Canned["https://settings.example/r.json"] = new HttpResult(null, Text: answer);

        await settings.Fetch(http, "https://settings.example/r.json");

        Assert.True(settings.GetBool("showAds", false));
        // The file must be unchanged to the letter, so a refused answer may not be written first
        // and judged afterwards.
        Assert.Equal("""{"showAds":"true"}""", File.ReadAllText(settings.FilePath));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }
}
