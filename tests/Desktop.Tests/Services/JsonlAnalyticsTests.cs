/*
 * Checks that JsonlAnalytics writes each event to a file as one line of JSON and, when given a web
 * endpoint, posts the same JSON there. xUnit builds a new instance for each test, so the temporary
 * folder, the log and the clock are fresh and line counts start from zero. The post is tracked by
 * LastSend, which the posting tests await before they look at the handler or the log. Failures are
 * expected as a single warning, never as an exception from CustomEvent.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class JsonlAnalyticsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("analytics-test-").FullName;
    private readonly LogLines log = new();
    /// <summary>
    /// Time moves only through Advance, so the timestamps can be compared exactly. The 250 ms show
    /// that milliseconds are written, and the UTC kind goes with the "Z" at the end.
    /// </summary>
    private readonly FixedClock clock = new() { UtcNow = new DateTime(2024, 5, 1, 12, 30, 15, 250, DateTimeKind.Utc) };

    public void Dispose() => Directory.Delete(folder, true);

    private string[] FileLines() => File.ReadAllLines(Path.Combine(folder, JsonlAnalytics.FileName));

    [Fact]
    public void Each_event_is_one_line_of_json_with_time_name_and_params()
    {
        var analytics = new JsonlAnalytics(folder, log.Log, clock: clock);

        analytics.CustomEvent("level_complete", new Dictionary<string, string> { ["level"] = "3", ["stars"] = "2" });
        clock.Advance(TimeSpan.FromSeconds(1));
        // The line breaks in the name and the value must be escaped in the JSON; written raw they
        // would spread this event over several lines and spoil the count of three.
        analytics.CustomEvent("said \"hi\"\nthere", new Dictionary<string, string> { ["text"] = "line\nbreak \"quoted\" ✓" });
        analytics.CustomEvent("no_params", new Dictionary<string, string>());

        var lines = FileLines();
        Assert.Equal(3, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("2024-05-01T12:30:15.250Z", first.RootElement.GetProperty("time").GetString());
            Assert.Equal("level_complete", first.RootElement.GetProperty("name").GetString());
            Assert.Equal("3", first.RootElement.GetProperty("params").GetProperty("level").GetString());
            Assert.Equal("2", first.RootElement.GetProperty("params").GetProperty("stars").GetString());
        }
        using (var second = JsonDocument.Parse(lines[1]))
        {
            Assert.Equal("2024-05-01T12:30:16.250Z", second.RootElement.GetProperty("time").GetString());
            Assert.Equal("said \"hi\"\nthere", second.RootElement.GetProperty("name").GetString());
            Assert.Equal("line\nbreak \"quoted\" ✓", second.RootElement.GetProperty("params").GetProperty("text").GetString());
        }
        // An event without parameters still carries a params object, so a reader of the file need
        // not handle a missing or null one.
        using (var third = JsonDocument.Parse(lines[2]))
            Assert.Equal(JsonValueKind.Object, third.RootElement.GetProperty("params").ValueKind);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task With_an_endpoint_the_same_json_is_posted()
    {
        var handler = new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NoContent)));
        var analytics = new JsonlAnalytics(folder, log.Log, "https://collect.example/events", clock, handler);

        analytics.CustomEvent("shop_opened", new Dictionary<string, string> { ["day"] = "1" });
        // The limit turns a send that never completes into a TimeoutException instead of a hung
        // test run.
        await analytics.LastSend.WaitAsync(TimeSpan.FromSeconds(10));

        var request = Assert.Single(handler.Requests);
        Assert.Equal(HttpMethod.Post, request.Method);
        Assert.Equal("https://collect.example/events", request.Uri!.AbsoluteUri);
        Assert.Equal("application/json", request.ContentType);
        // ReadAllLines drops the line ending, so equality here means the posted body is the bare
        // JSON with no line break after it.
        Assert.Equal(Assert.Single(FileLines()), Encoding.UTF8.GetString(request.Body));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_failing_endpoint_is_reported_once_as_a_warning_and_events_still_reach_the_file(bool throws)
    {
        // Covers both ways a send can fail, with no response at all or with a response whose
        // status is an error. Both must lead to the same single warning.
        var handler = new StubHttpHandler((_, _) => throws
            ? throw new HttpRequestException("Connection refused")
            : Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError)));
        var analytics = new JsonlAnalytics(folder, log.Log, "http://collect.example/", clock, handler);

        for (int i = 0; i < 5; i++)
        {
            analytics.CustomEvent("tick", new Dictionary<string, string>());
            // Waiting inside the loop makes the failures happen one after another, so sends two to
            // five fail after the first has had its chance to be reported. The five recorded
            // requests show that a failure does not stop later sends.
            await analytics.LastSend.WaitAsync(TimeSpan.FromSeconds(10));
        }

        Assert.Equal(5, FileLines().Length);
        Assert.Equal(5, handler.Requests.Count);
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(throws ? "Connection refused" : "HTTP 500", warning.Text);
    }

    /// <summary>
    /// The first row is an absolute address with the wrong scheme, the second has no scheme. The
    /// one warning counted at the end covers both the constructor and the event.
    /// </summary>
    [Theory]
    [InlineData("file:///var/log/events")]
    [InlineData("collect.example/events")]
    public void An_endpoint_that_is_not_a_web_address_is_ignored_with_a_warning(string endpoint)
    {
        var handler = new StubHttpHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)));
        var analytics = new JsonlAnalytics(folder, log.Log, endpoint, clock, handler);

        analytics.CustomEvent("tick", new Dictionary<string, string>());

        Assert.Empty(handler.Requests);
        Assert.Single(FileLines());
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once()
    {
        // An ordinary file stands where a parent folder is needed, so "data" cannot be created
        // below it, whatever rights the user has. Neither the constructor nor the ten events may
        // throw.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var analytics = new JsonlAnalytics(Path.Combine(blocker, "data"), log.Log, clock: clock);

        for (int i = 0; i < 10; i++) analytics.CustomEvent("tick", new Dictionary<string, string>());

        Assert.Equal(1, log.Count(LogLevel.Warning));
    }
}
