namespace ScoopShop.Desktop.Tests.CommandLine;

/// <summary>A command-line parser's verdicts: what it made of a line it accepts, what it said of one it refuses.</summary>
internal static class CommandLines
{
    /// <summary>Accepted without a word on the error stream.</summary>
    public static T Accepted<T>(Func<string[], TextWriter, T?> parse, string[] args) where T : class
    {
        var error = new StringWriter();
        var parsed = parse(args, error);
        Assert.True(parsed != null, "rejected: " + error);
        Assert.Equal("", error.ToString());
        return parsed!;
    }

    /// <summary>Refused, with a message that points to --help.</summary>
    public static string Refused<T>(Func<string[], TextWriter, T?> parse, string[] args) where T : class
    {
        var error = new StringWriter();
        Assert.Null(parse(args, error));
        var message = error.ToString();
        Assert.Contains("--help", message);
        return message;
    }
}
