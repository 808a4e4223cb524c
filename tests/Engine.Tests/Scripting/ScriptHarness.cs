/*
 * Joins a script runner to a headless host so that a scripting test can execute one line with Do
 * or Fails, or a whole script with Run, and read the result as text.
 */
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Hosting.Scripting;

namespace ScoopShop.Engine.Tests.Scripting;

/// <summary>A headless host on the test scenes at ten frames a second, with a runner over it.</summary>
internal sealed class ScriptHarness : IDisposable
{
    public ScriptHarness(ScriptEnvironment? environment = null, bool requestFirstScene = true)
    {
        Host = new HeadlessHost(ScriptTestScene.BuildList(), fixedStep: 0.1);
        // Only requests the scene; it becomes active when the first frame runs.
        if (requestFirstScene) Host.Runtime.Scenes.Load(0);
        Runner = new ScriptRunner(Host, Output, environment);
    }

    public HeadlessHost Host { get; }
    public ScriptRunner Runner { get; }
    /// <summary>
    /// Initialised before the constructor body, so it exists when the runner receives it.
    /// </summary>
    public StringWriter Output { get; } = new();
    /// <summary>
    /// Searches anew on each access and throws while no scene with a probe is active.
    /// </summary>
    public ScriptProbe Probe => Host.Runtime.Find<ScriptProbe>() ?? throw new InvalidOperationException("no probe");

    public string Do(string line) => Runner.Execute(line);

    /// <summary>The error message of a command that must fail.</summary>
    public string Fails(string line) => Assert.Throws<ScriptError>(() => Runner.Execute(line)).Message;

    public (int Status, string[] Lines) Run(string script)
    {
        int status = Runner.Run(new StringReader(script));
        var text = Output.ToString();
        // Output is not cleared between runs, so earlier lines come back too. "a\nb\n" gives two
        // lines, and empty output gives none instead of one empty line.
        var lines = text.Length == 0 ? Array.Empty<string>() : text.TrimEnd('\n').Split('\n');
        return (status, lines);
    }

    public void Dispose()
    {
        // The runner goes first because it works on the host.
        Runner.Dispose();
        Host.Dispose();
    }
}
