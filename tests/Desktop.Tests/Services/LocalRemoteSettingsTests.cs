/*
 * Checks how LocalRemoteSettings reads its JSON file and how Fetch replaces it. The constructor
 * does the reading, so a test puts the file in place first, mostly through Load, and then asks for
 * values with a fallback that differs from the stored one. A file that is broken in any of the
 * tested ways counts as a whole: no value from it is used and one error is logged. A refused
 * download leaves both the stored file and the values in memory as they were, with one warning.
 */
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class LocalRemoteSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("remote-settings-test-").FullName;
    private readonly LogLines log = new();

    public void Dispose() => Directory.Delete(folder, true);

    private string FilePath => Path.Combine(folder, LocalRemoteSettings.FileName);

    /// <summary>
    /// Null writes nothing and so stands for a missing file, unlike "", which makes an empty one.
    /// </summary>
    private LocalRemoteSettings Load(string? json)
    {
        // Latin-1, so that a char below 256 is one byte: "\u00e9" is the lone byte 0xE9.
        if (json != null) File.WriteAllText(FilePath, json, System.Text.Encoding.Latin1);
        return new LocalRemoteSettings(folder, log.Log);
    }

    [Fact]
    public void Text_and_true_false_values_are_read_and_other_keys_give_the_fallback()
    {
        var settings = Load("""{"ShowAds":false,"Sale":true,"Banner":"Summer","Level":"7","Price":2.5,"Nested":{"a":1},"List":[1]}""");

        Assert.False(settings.GetBool("ShowAds", true));
        Assert.True(settings.GetBool("Sale", false));
        Assert.Equal("Summer", settings.GetString("Banner", "fb"));
        Assert.Equal("2.5", settings.GetString("Price", "fb"));
        // "Summer" is neither true nor false, so the fallback is returned although the key exists.
        Assert.True(settings.GetBool("Banner", true));
        Assert.False(settings.GetBool("Missing", false));
        Assert.Equal("fb", settings.GetString("Nested", "fb"));
        Assert.Equal("fb", settings.GetString("List", "fb"));
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"Sale":true""", 1)]
    [InlineData("[true]", 1)]
    [InlineData("", 1)]
    [InlineData("{\"Sale\":true,\"Banner\":\"Ren\u00e9e\"}", 1)]
    [InlineData("""{"Sale":true,"Banner":"\ud800"}""", 1)]
    [InlineData("""{"Sale":true,"\udc00":"x"}""", 1)]
    [InlineData("""{"Sale":true,"Sale":false}""", 1)]
    public void Without_a_readable_file_every_value_is_its_fallback(string? json, int errors)
    {
        var settings = Load(json);

        Assert.False(settings.GetBool("Sale", false));
        Assert.Equal("fb", settings.GetString("Sale", "fb"));
        Assert.Equal(0, settings.Count);
        Assert.Equal(errors, log.Count(LogLevel.Error));
        // Together with the line above, this rules out extra lines at any other level.
        Assert.Equal(errors, log.Lines.Count);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public async Task Something_that_is_not_a_file_in_its_place_is_logged_and_ignored(string kind)
    {
        // Opening a pipe for reading can block until someone writes to it, and /dev/zero never
        // ends, so a plain read of either would hang. Both cases need a Unix-like system with
        // mkfifo.
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(FilePath); break;
            case "pipe": Assert.Equal(0, Run("mkfifo", FilePath)); break;
            case "endless device": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
        }

        // Loading runs as its own task so that a blocked read fails the test after 20 seconds and
        // does not hold up the whole run.
        var loading = Task.Run(() => new LocalRemoteSettings(folder, log.Log));
        Assert.True(await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(20))) == loading, $"reading a {kind} did not finish");

        Assert.Equal(0, (await loading).Count);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"showAds\":\"true\"}"u8]);

        Assert.True(new LocalRemoteSettings(folder, log.Log).GetBool("showAds", false));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// ArgumentList passes the path as one argument without quoting. The exit code is returned so
    /// that the caller can assert that the program worked.
    /// </summary>
    private static int Run(string program, string argument)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program) { ArgumentList = { argument } })!;
        p.WaitForExit();
        return p.ExitCode;
    }

    [Fact]
    public void A_file_over_the_size_limit_is_not_read()
    {
        // The value alone is MaxBytes long and the JSON around it adds 13 bytes, so the file is
        // just over the limit.
        var settings = Load("{\"Banner\":\"" + new string('x', LocalRemoteSettings.MaxBytes) + "\"}");

        Assert.Equal("fb", settings.GetString("Banner", "fb"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public async Task A_fetched_flat_object_is_stored_whole_and_used_from_the_next_lookup()
    {
        // The stored value is the opposite of the fetched one, so the true read later can only
        // come from the download.
        var settings = Load("""{"showAds":"false"}""");
        var http = new ScoopShop.Engine.Hosting.Headless.OfflineHttp();
        http.Canned["https://settings.example/r.json"] = new HttpResult(null, Bytes: """{"showAds":"true","Banner":"Summer"}"""u8.ToArray());

        await settings.Fetch(http, "https://settings.example/r.json");
        // The second call must not send anything: http.Requested is expected to hold one entry
        // after both.
        await settings.Fetch(http, "https://settings.example/r.json");

        Assert.True(settings.GetBool("showAds", false));
        Assert.Equal("Summer", settings.GetString("Banner", "fb"));
        Assert.Equal("""{"showAds":"true","Banner":"Summer"}""", File.ReadAllText(settings.FilePath));
        Assert.Single(http.Requested);
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    private const string NotUtf8 = "not UTF-8 text";

    /// <summary>
    /// Each row holds a name, a status, a body and the reason expected in the log. The objects say
    /// "false" where the stored file says "true", so accepting one would show in GetBool. 0xE9
    /// lacks its continuation bytes, 0xC0 0xAF is a two-byte form of "/", 0xED 0xA0 0x80 encodes a
    /// surrogate, 0xE2 0x82 is two bytes of a three-byte character, and 0xFF and 0xFE never occur
    /// in UTF-8.
    /// </summary>
    public static TheoryData<string, int, byte[], string> RefusedAnswers() => new()
    {
        { "an error page", 404, "{\"showAds\":\"false\"}"u8.ToArray(), "HTTP 404" },
        { "a list", 200, "[true]"u8.ToArray(), "not a JSON object" },
        { "JSON cut short", 200, "{\"showAds\":"u8.ToArray(), "not whole JSON" },
        // Decoded as text these become replacement characters and pass for good settings.
        { "a lone Latin-1 byte", 200, [.. "{\"showAds\":\"false\",\"Banner\":\"Ren"u8, 0xE9, .. "e\"}"u8], NotUtf8 },
        { "an overlong slash", 200, [.. "{\"showAds\":\"false\",\"Banner\":\""u8, 0xC0, 0xAF, .. "\"}"u8], NotUtf8 },
        { "a surrogate written as UTF-8", 200, [.. "{\"showAds\":\"false\",\"Banner\":\""u8, 0xED, 0xA0, 0x80, .. "\"}"u8], NotUtf8 },
        { "a character cut short", 200, [.. "{\"showAds\":\"false\",\"Banner\":\""u8, 0xE2, 0x82, .. "\"}"u8], NotUtf8 },
        { "a key of bytes that are no UTF-8", 200, [.. "{\"showAds\":\"false\",\""u8, 0xFF, 0xFE, .. "\":\"x\"}"u8], NotUtf8 },
    };

    [Theory]
    [MemberData(nameof(RefusedAnswers))]
    public async Task A_failed_or_refused_answer_keeps_the_stored_file_and_says_why_in_one_line(string what, int status, byte[] body, string reason)
    {
        var settings = Load("""{"showAds":"true"}""");
        var stored = File.ReadAllBytes(FilePath);
        // A real HttpService over the stub is used so that the 404 passes through its own error
        // handling. The header declares UTF-8 for every row, so the bad bytes have to be found in
        // the body itself.
        using var http = new HttpService(new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage((System.Net.HttpStatusCode)status)
        {
            Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") { CharSet = "utf-8" } } },
        })));

        await settings.Fetch(http, "https://settings.example/r.json");

        Assert.True(settings.GetBool("showAds", false), what);
        // The stored file has one key, so a count of 1 shows that nothing from the refused answer,
        // such as Banner, was merged in.
        Assert.Equal(1, settings.Count);
        Assert.Equal(stored, File.ReadAllBytes(settings.FilePath));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(reason, line.Text);
    }
}
