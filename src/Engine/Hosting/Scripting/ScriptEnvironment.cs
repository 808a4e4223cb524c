using ScoopShop.Engine.Hosting.Headless;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>What the game tells the script runner about itself; the engine knows no game types.</summary>
public sealed class ScriptEnvironment
{
    /// <summary>
    /// Extra names for get, set and call, asked afresh on every use. Each should only look its
    /// object up (as an Instance accessor does), never create it; null reads as "null".
    /// </summary>
    public Dictionary<string, Func<object?>> Roots { get; } = new(StringComparer.Ordinal);

    /// <summary>Types whose class-wide (static) members get, set and call reach by name, loaded or not.</summary>
    public Dictionary<string, Type> Types { get; } = new(StringComparer.Ordinal);

    /// <summary>Where "events" reads from; the headless host's recorder when left unset.</summary>
    public RecordingAnalytics? Analytics { get; set; }

    /// <summary>The name printed for a build index; the builder's name when unset or null.</summary>
    public Func<int, string?>? SceneName { get; set; }
}
