/*
 * Runs HttpService against a StubHttpHandler: each test builds the service through With, passes a
 * delegate that plays the server, and reads the result. Bad addresses, error statuses, timeouts
 * and connection faults are expected to come back as a value with Ok false or an Error text, not
 * as an exception. The requests the handler records tell a refusal before sending from a failure
 * after it. The size tests lean on the small caps that With sets by default.
 */
using System.Net;
using System.Text;
using ScoopShop.Desktop.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class HttpServiceTests
{
    private static HttpResponseMessage Ok(HttpContent content) => new(HttpStatusCode.OK) { Content = content };

    /// <summary>
    /// The default caps, 1000 for bytes and 100 for text, are the numbers the size theories below
    /// are written around, so changing them here breaks those rows. A null timeout is passed on as
    /// it is and leaves the choice to HttpService.
    /// </summary>
    private static HttpService With(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer,
        out StubHttpHandler handler, TimeSpan? timeout = null, long maxBytes = 1000, long maxTextBytes = 100)
    {
        handler = new StubHttpHandler(answer);
        return new HttpService(handler, timeout, maxBytes, maxTextBytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/a")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.com/no-scheme")]
    [InlineData("")]
    public async Task Only_http_and_https_addresses_are_fetched(string url)
    {
        // The stub would answer 200 to any address, so a false Ok can only come from the service's
        // own check, and the empty request list proves that it came before sending.
        using var http = With((_, _) => Task.FromResult(Ok(new StringContent("x"))), out var handler);

        var text = await http.GetText(url);
        var bytes = await http.GetBytes(url);

        Assert.False(text.Ok);
        Assert.False(bytes.Ok);
        Assert.Empty(handler.Requests);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "HTTP 404")]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP 500")]
    [InlineData(HttpStatusCode.Forbidden, "HTTP 403")]
    public async Task An_error_status_becomes_its_code(HttpStatusCode status, string expected)
    {
        // The response is built inside the delegate so that each of the two calls gets a fresh
        // one; a shared response could already be read or disposed by the second. Its body,
        // "page", must not end up in the error.
        using var http = With((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent("page") }), out _);

        Assert.Equal(expected, (await http.GetText("https://example.com/a")).Error);
        Assert.Equal(expected, (await http.GetBytes("http://example.com/a")).Error);
    }

    /// <summary>
    /// Rows sit on both sides of each default cap: text passes at 100 and fails at 101, bytes pass
    /// at 1000 and fail at 1001. A body of exactly the cap is therefore accepted.
    /// </summary>
    [Theory]
    [InlineData(100, true, true)]
    [InlineData(101, true, false)]
    [InlineData(1000, false, true)]
    [InlineData(1001, false, false)]
    public async Task Bodies_up_to_the_cap_arrive_and_larger_ones_fail(int size, bool asText, bool ok)
    {
        // No length header, so only reading can find the size out.
        using var http = With((_, _) => Task.FromResult(Ok(new StreamContent(new MemoryStream(Encoding.ASCII.GetBytes(new string('z', size)))))), out _);

        var result = asText ? await http.GetText("https://example.com/a") : await http.GetBytes("https://example.com/a");

        Assert.Equal(ok, result.Ok);
        // Each 'z' is one byte and one character, so the length of the text can be compared with
        // the size in bytes.
        if (ok) Assert.Equal(size, asText ? result.Text!.Length : result.Bytes!.Length);
        else Assert.Contains("larger than", result.Error);
    }

    [Fact]
    public async Task Reading_stops_soon_after_the_cap_on_an_endless_body()
    {
        var body = new EndlessStream();
        using var http = With((_, _) => Task.FromResult(Ok(new StreamContent(body))), out _, maxBytes: 200_000);

        var result = await http.GetBytes("https://example.com/endless");

        Assert.False(result.Ok);
        // The cap must be reached before the body can be known to be too large, hence the lower
        // bound. The upper bound allows up to another 200,000 bytes for buffered reads, so the
        // test does not depend on a buffer size.
        Assert.InRange(body.BytesRead, 200_000, 200_000 + 200_000);
    }

    [Fact]
    public async Task A_declared_length_over_the_cap_fails_before_reading()
    {
        var body = new EndlessStream();
        var content = new StreamContent(body);
        // 5000 is over the default cap of 1000, so the header alone is enough to refuse the body,
        // and the untouched byte counter below proves that no read took place.
        content.Headers.ContentLength = 5000;
        using var http = With((_, _) => Task.FromResult(Ok(content)), out _);

        var result = await http.GetBytes("https://example.com/big");

        Assert.Contains("larger than", result.Error);
        Assert.Equal(0, body.BytesRead);
    }

    [Fact]
    public async Task A_server_that_does_not_answer_times_out()
    {
        using var http = With(async (_, token) =>
        {
            // Only cancellation of the token ends this wait, so the test finishes just when the
            // service's 50 ms timeout reaches the handler through that token.
            await Task.Delay(Timeout.Infinite, token);
            return Ok(new StringContent("late"));
        }, out _, timeout: TimeSpan.FromMilliseconds(50));

        Assert.Equal("timed out", (await http.GetText("https://example.com/slow")).Error);
    }

    [Fact]
    public async Task A_failing_connection_gives_its_message_instead_of_throwing()
    {
        // The delegate throws straight away and does not return a failed task. The exception's
        // message must arrive as the Error, unchanged.
        using var http = With((_, _) => throw new HttpRequestException("Name or service not known"), out _);

        Assert.Equal("Name or service not known", (await http.GetText("https://nowhere.example/")).Error);
    }

    /// <summary>
    /// 0xE9 is é in Latin-1, while 0xC3 0xA9 is é in UTF-8. The second row also needs the
    /// three-byte mark stripped, or the text would have an extra first character. With no charset,
    /// or with an unknown name, UTF-8 is used.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x63, 0x61, 0x66, 0xE9 }, "iso-8859-1", "café")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x63, 0x61, 0x66, 0xC3, 0xA9 }, null, "café")]
    [InlineData(new byte[] { 0x63, 0x61, 0x66, 0xC3, 0xA9 }, null, "café")]
    [InlineData(new byte[] { 0x63, 0x61, 0x66, 0xC3, 0xA9 }, "no-such-charset", "café")]
    public async Task Text_is_decoded_by_its_charset_or_byte_order_mark(byte[] body, string? charset, string expected)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("text/plain") { CharSet = charset };
        using var http = With((_, _) => Task.FromResult(Ok(content)), out _);

        Assert.Equal(expected, (await http.GetText("https://example.com/t")).Text);
    }

    /// <summary>
    /// RelativeOrAbsolute lets the same helper build both "/moved" and a full address.
    /// </summary>
    private static HttpResponseMessage Redirect(string location) => new(HttpStatusCode.Found) { Headers = { Location = new Uri(location, UriKind.RelativeOrAbsolute) } };

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/a")]
    [InlineData("javascript:alert(1)")]
    public async Task A_redirect_to_another_scheme_is_refused_without_following_it(string location)
    {
        // Every request gets the same redirect, so following it even once would add a second entry
        // to the handler's list.
        using var http = With((_, _) => Task.FromResult(Redirect(location)), out var handler);

        var result = await http.GetBytes("https://example.com/a");

        Assert.Equal("redirected to an address that is not http or https", result.Error);
        Assert.Single(handler.Requests);
    }

    [Fact]
    public async Task Redirects_between_web_addresses_are_followed_a_few_times_and_no_more()
    {
        // The first three paths form a chain with a relative hop and then a hop to another host
        // and scheme. Any other path redirects to itself plus an "x" (/loop, /loopx, /loopxx), so
        // no address repeats and only a count of hops can end it.
        using var http = With((r, _) => Task.FromResult(r.RequestUri!.AbsolutePath switch
        {
            "/start" => Redirect("/moved"),
            "/moved" => Redirect("http://other.example/final"),
            "/final" => Ok(new StringContent("here")),
            _ => Redirect(r.RequestUri.AbsolutePath + "x"),
        }), out var handler);

        Assert.Equal("here", (await http.GetText("https://example.com/start")).Text);
        // This has to come before the /loop call, because the same handler serves that one too and
        // its requests would join the list.
        Assert.Equal(new[] { "https://example.com/start", "https://example.com/moved", "http://other.example/final" },
            handler.Requests.Select(q => q.Uri!.AbsoluteUri));
        Assert.Equal($"more than {HttpService.MaxRedirects} redirects", (await http.GetText("https://example.com/loop")).Error);
    }

    /// <summary>
    /// The smaller cap wins: a caller's 10 against the service's 100 gives 10, and a caller's 5000
    /// against 100 gives 100.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(100, 5000, true)] // the service's own cap for text (100) still holds
    [InlineData(101, 5000, false)]
    public async Task A_caller_cap_narrows_the_service_cap(int size, long cap, bool ok)
    {
        using var http = With((_, _) => Task.FromResult(Ok(new StreamContent(new MemoryStream(new byte[size])))), out _);

        Assert.Equal(ok, (await http.GetText("https://example.com/a", cap)).Ok);
    }
}
