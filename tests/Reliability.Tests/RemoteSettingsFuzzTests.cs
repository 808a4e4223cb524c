/*
 * Feeds LocalRemoteSettings broken input by its two ways in, the stored file and a fetched answer.
 * The first test builds a list of cases, each a name, an expected outcome and an action that puts
 * something at the file's path, and Check then runs each in a folder of its own. The second test
 * keeps one folder, puts the good file back before each case and serves a body through
 * CannedAnswer, two out of three of them with bytes from NotUtf8 spliced in. Both listen to the
 * log before the settings are constructed, so lines written while loading count too.
 */
using System.Text;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;
using ScoopShop.Reliability.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// remote-settings.json damaged every way: read whole, or logged once and ignored whole; never a
/// crash or a hang. An answer fetched that is not UTF-8 is refused the same way and leaves the file.
/// </summary>
public class RemoteSettingsFuzzTests : IClassFixture<SeedAnnouncement>
{
    /// <summary>
    /// Four values of three JSON kinds. Check expects a count of 4 when the file is read whole, so
    /// adding or removing an entry here means changing that number as well.
    /// </summary>
    private static readonly byte[] Good = """{"showAds":"true","Banner":"Summer sale","Level":7,"Sale":false}"""u8.ToArray();

    [Fact]
    public void A_damaged_remote_settings_file_is_logged_once_and_gives_every_fallback()
    {
        Seeded.Run((random, _) =>
        {
            var cases = new List<(string Name, Expect Expect, Action<string> Make)>();
            // Each proper prefix is tried, from the empty file up to all but the closing brace.
            // None is a complete JSON object, so each must count as damaged.
            for (int length = 0; length < Good.Length; length++)
            {
                // The lambda runs only after the loop has ended, and a for variable is shared by
                // its closures. Without this copy each case would see the final length and write
                // the whole good file.
                int cut = length;
                cases.Add(($"cut at {cut}", Expect.Damaged, p => File.WriteAllBytes(p, Good[..cut])));
            }
            for (int i = 0; i < 200; i++)
            {
                var m = PrefsMutations.Scrambled(random, i);
                // A scrambled file may still happen to be readable, so neither outcome is
                // demanded. Check only insists that an error, if there is one, comes alone and
                // leaves no values.
                cases.Add((m.Name, Expect.Either, p => File.WriteAllBytes(p, m.Apply(Good))));
            }
            (string, string)[] edits =
            {
                ("a Latin-1 byte", "{\"showAds\":\"true\",\"Banner\":\"Ren\u00e9e\"}"),
                ("a lone surrogate escape in a value", """{"showAds":"true","Banner":"\ud800"}"""),
                ("a lone surrogate escape in a key", """{"showAds":"true","\udc00":"x"}"""),
                ("a key given twice", """{"showAds":"true","showAds":"false"}"""),
                ("a list at the top", """["showAds"]"""),
                ("nesting 64 deep", "{\"showAds\":\"true\",\"x\":" + new string('[', 64) + new string(']', 64) + "}"),
                ("past the size limit", "{\"showAds\":\"true\",\"x\":\"" + new string('x', LocalRemoteSettings.MaxBytes) + "\"}"),
            };
            // Latin-1 writes each character as one byte, so the é becomes a lone E9, which is not
            // UTF-8 before a plain e. The other texts are ASCII and come out unchanged, their
            // surrogate escapes still spelled out as backslash sequences.
            foreach (var (name, text) in edits) cases.Add((name, Expect.Damaged, p => File.WriteAllBytes(p, Encoding.Latin1.GetBytes(text))));
            foreach (var (name, make) in StoreFuzzTests.SpecialFiles()) cases.Add((name, Expect.Damaged, make));
            // The mark is three bytes ahead of otherwise unchanged JSON, and must cost neither an
            // error nor a value.
            cases.Add(("a byte-order mark in front", Expect.SameValues, p => File.WriteAllBytes(p, [0xEF, 0xBB, 0xBF, .. Good])));

            foreach (var (name, expect, make) in cases) Check(name, expect, make);
        });
    }

    /// <summary>Sequences no UTF-8 text holds: stray continuations, overlong forms, surrogates, past U+10FFFF, cut short, bytes never used.</summary>
    private static readonly byte[][] NotUtf8 =
    {
        [0x80], [0xBF], [0xC0, 0xAF], [0xC1, 0xBF], [0xE0, 0x80, 0xAF], [0xF0, 0x80, 0x80, 0xAF],
        [0xED, 0xA0, 0x80], [0xED, 0xBF, 0xBF], [0xF4, 0x90, 0x80, 0x80], [0xF5, 0x80, 0x80, 0x80],
        [0xC3], [0xE2, 0x82], [0xF0, 0x9F, 0x98], [0xFE], [0xFF], [0xFF, 0xFE],
    };

    [Fact]
    public void A_fetched_answer_that_is_not_utf8_is_refused_in_one_line_and_the_stored_file_stays()
    {
        Seeded.Run((random, _) =>
        {
            using var folder = new StoreFolder();
            var path = Path.Combine(folder.Path, LocalRemoteSettings.FileName);
            for (int i = 0; i < 300; i++)
            {
                var banner = Text(random);
                var head = "{\"showAds\":\"false\",\"Banner\":"u8.ToArray();
                // The banner as it is, not escaped, so its characters are UTF-8 bytes of the answer.
                var text = Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(banner, Unescaped));
                byte[] body = [.. head, .. text, (byte)'}'];
                // Cases 0, 3, 6 and so on stay sound, which shows that a refusal comes from the
                // bytes put in and not from the fetch itself.
                bool broken = i % 3 != 0;
                // The offset runs from the first byte after the opening quote to the closing
                // quote. For the banner "é" the text is 22 C3 A9 22, so the draw is 0 to 2; a draw
                // of 1 lands on A9, a continuation byte, and steps back to C3.
                if (broken)
                {
                    // Inside the banner's text, between two characters, so only the encoding is wrong.
                    int at = head.Length + 1 + random.Next(text.Length - 1);
                    while ((body[at] & 0xC0) == 0x80) at--;
                    // What follows the splice is a lead byte or ASCII, so a sequence cut short,
                    // such as C3, cannot be completed by its neighbour and pass as a valid
                    // character.
                    body = [.. body[..at], .. NotUtf8[random.Next(NotUtf8.Length)], .. body[at..]];
                }
                // An accepted body replaces the stored file, so the good one is restored before
                // the constructor reads it. A refused fetch must then leave exactly these values
                // and bytes.
                File.WriteAllBytes(path, Good);
                var log = new Log();
                var lines = new List<(LogLevel Level, string Text)>();
                log.AddListener((level, text, _) => lines.Add((level, text)));
                var settings = new LocalRemoteSettings(folder.Path, log);
                using var http = new HttpService(new CannedAnswer(body));

                Assert.True(settings.Fetch(http, "https://settings.example/r.json").Wait(TimeSpan.FromSeconds(20)), $"case {i}: the fetch did not finish");
                var where = $"case {i}: {Convert.ToHexString(body)}";
                if (broken)
                {
                    // The fallbacks are the opposite of what is expected, so a value that went
                    // missing fails here just as a replaced one does.
                    Assert.True(settings.GetBool("showAds", false) && settings.GetString("Banner", "") == "Summer sale", $"{where}: taken in");
                    Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(Good), $"{where}: the stored file changed");
                    // Lines of any level are counted, so loading the good file has to be silent
                    // and the refusal has to be the single line.
                    Assert.True(lines.Count == 1 && lines[0].Text.Contains("not UTF-8"), $"{where}: {string.Join(" | ", lines)}");
                }
                else
                {
                    Assert.True(!settings.GetBool("showAds", true) && settings.GetString("Banner", "") == banner, $"{where}: not taken in whole");
                    Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(body), $"{where}: not stored as sent");
                    Assert.True(lines.All(l => l.Level < LogLevel.Warning), $"{where}: {string.Join(" | ", lines)}");
                }
            }
        });
    }

    /// <summary>
    /// The default encoder would turn é into an ASCII escape and leave no multi-byte characters to
    /// test. Quotes and backslashes are still escaped, so the body remains valid JSON.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions Unescaped = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Text of any characters, some of them outside the first plane.</summary>
    private static string Text(Random random)
    {
        var sb = new StringBuilder();
        for (int n = random.Next(1, 40); n > 0; n--)
        {
            // The four ranges take one, two, three and four bytes in UTF-8. The upper bounds are
            // exclusive, so the third stops at D7FF, short of the surrogates, on which
            // ConvertFromUtf32 throws.
            int c = random.Next(4) switch { 0 => random.Next(0x20, 0x7F), 1 => random.Next(0xA0, 0x800), 2 => random.Next(0x800, 0xD800), _ => random.Next(0x10000, 0x110000) };
            sb.Append(char.ConvertFromUtf32(c));
        }
        return sb.ToString();
    }

    /// <summary>Answers every request with the same body, as UTF-8 JSON.</summary>
    private sealed class CannedAnswer(byte[] body) : HttpMessageHandler
    {
        /// <summary>
        /// The header claims UTF-8 whatever the body holds, so a refusal has to rest on the bytes.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") { CharSet = "utf-8" } } },
            });
    }

    private static void Check(string name, Expect expect, Action<string> make)
    {
        using var folder = new StoreFolder();
        make(Path.Combine(folder.Path, LocalRemoteSettings.FileName));
        var log = new Log();
        var lines = new List<(LogLevel Level, string Text)>();
        log.AddListener((level, text, _) => lines.Add((level, text)));

        // Opening a pipe or reading an endless device could block for good. On another thread that
        // becomes a failure after 20 seconds, and an exception from the constructor surfaces
        // through Wait.
        var reading = Task.Run(() => new LocalRemoteSettings(folder.Path, log));
        Assert.True(reading.Wait(TimeSpan.FromSeconds(20)), $"{name}: reading did not finish");
        var settings = reading.Result;
        int errors = lines.Count(l => l.Level == LogLevel.Error);

        if (expect == Expect.Damaged) Assert.True(errors == 1, $"{name}: {errors} errors");
        if (expect == Expect.SameValues) Assert.True(errors == 0 && settings.Count == 4 && settings.GetBool("showAds", false), $"{name}: not read as it stands");
        // This is the rule for each kind of case, and the only one for Expect.Either: one error
        // and nothing kept, never a part of the file.
        if (errors > 0) Assert.True(errors == 1 && settings.Count == 0, $"{name}: {errors} errors and {settings.Count} values kept");
    }
}
