/*
 * Feeds LocalRemoteSettings one small file damaged in many ways and checks that it takes the file
 * whole or drops it whole with one logged error. The test first collects cases, each a name, an
 * expectation and an action that puts something at the file's path, and then runs them one by one
 * through Check. Check gives each case a fresh folder and log and reads under a time limit.
 */
using System.Text;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;
using ScoopShop.Reliability.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>remote-settings.json damaged every way: read whole, or logged once and ignored whole; never a crash or a hang.</summary>
public class RemoteSettingsFuzzTests
{
    /// <summary>
    /// Holds four values, the number Check expects when the file is read as it stands.
    /// </summary>
    private static readonly byte[] Good = """{"showAds":"true","Banner":"Summer sale","Level":7,"Sale":false}"""u8.ToArray();

    [Fact]
    public void A_damaged_remote_settings_file_is_logged_once_and_gives_every_fallback()
    {
        Seeded.Run((random, _) =>
        {
            var cases = new List<(string Name, Expect Expect, Action<string> Make)>();
            // The final closing brace is missing from every one of these prefixes, the empty one
            // included, so none is valid JSON.
            for (int length = 0; length < Good.Length; length++)
            {
                // The actions run after the loop has ended and would all see the loop variable at
                // its final value, Good.Length, which cuts nothing; the copy keeps each length.
                int cut = length;
                cases.Add(($"cut at {cut}", Expect.Damaged, p => File.WriteAllBytes(p, Good[..cut])));
            }
            for (int i = 0; i < 200; i++)
            {
                var m = PrefsMutations.Scrambled(random, i);
                // Scrambling may happen to leave a readable file, so either outcome is allowed.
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
            // Latin-1 turns the accented letter into the single byte E9, which is not valid UTF-8
            // there; the other texts are plain ASCII and come out the same in both encodings.
            foreach (var (name, text) in edits) cases.Add((name, Expect.Damaged, p => File.WriteAllBytes(p, Encoding.Latin1.GetBytes(text))));
            foreach (var (name, make) in StoreFuzzTests.SpecialFiles()) cases.Add((name, Expect.Damaged, make));
            cases.Add(("a byte-order mark in front", Expect.SameValues, p => File.WriteAllBytes(p, [0xEF, 0xBB, 0xBF, .. Good])));

            foreach (var (name, expect, make) in cases) Check(name, expect, make);
        });
    }

    private static void Check(string name, Expect expect, Action<string> make)
    {
        using var folder = new StoreFolder();
        make(Path.Combine(folder.Path, LocalRemoteSettings.FileName));
        var log = new Log();
        var lines = new List<(LogLevel Level, string Text)>();
        log.AddListener((level, text, _) => lines.Add((level, text)));

        // Read on another thread because a pipe or an endless device could block for good; an
        // exception in the constructor comes out of Wait and fails the test as well.
        var reading = Task.Run(() => new LocalRemoteSettings(folder.Path, log));
        Assert.True(reading.Wait(TimeSpan.FromSeconds(20)), $"{name}: reading did not finish");
        var settings = reading.Result;
        int errors = lines.Count(l => l.Level == LogLevel.Error);

        if (expect == Expect.Damaged) Assert.True(errors == 1, $"{name}: {errors} errors");
        if (expect == Expect.SameValues) Assert.True(errors == 0 && settings.Count == 4 && settings.GetBool("showAds", false), $"{name}: not read as it stands");
        // Holds for the Either cases too: a file may be accepted without errors, but one error
        // means that no value at all was kept.
        if (errors > 0) Assert.True(errors == 1 && settings.Count == 0, $"{name}: {errors} errors and {settings.Count} values kept");
    }
}
