using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Hosting.Scripting;

namespace ScoopShop.Desktop.CommandLine;

/// <summary>--script: runs a script file, or standard input for "-", against a host.</summary>
public static class ScriptMode
{
    /// <summary>Exit status of the script: 0 at its end, 1 at the first error (printed as "error: …").</summary>
    public static int Run(IGameHost host, ScriptEnvironment environment, string script, TextWriter output, TextReader? standardInput = null)
    {
        TextReader reader;
        if (script == Options.StandardInput) reader = standardInput ?? Console.In;
        else
        {
            try { reader = new StreamReader(script); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                output.WriteLine($"error: cannot read script {script}: {e.Message}");
                output.Flush();
                return 1;
            }
        }
        using var runner = new ScriptRunner(host, output, environment);
        try { return runner.Run(reader); }
        finally
        {
            if (!ReferenceEquals(reader, standardInput) && !ReferenceEquals(reader, Console.In)) reader.Dispose();
        }
    }
}
