namespace ScoopShop.Bench;

/// <summary>
/// Start-up to the first drawn frame and resident memory with the counter in play, for the game
/// and for the bare program, each in fresh processes taken in turn so both see the same machine.
/// </summary>
internal sealed class StartupAndMemory
{
    public const int Rounds = 3;

    public List<double> GameStartupMs { get; } = new();
    public List<double> BareStartupMs { get; } = new();
    public List<long> GameResident { get; } = new();
    public List<long> BareResident { get; } = new();
    /// <summary>The game's managed heap when its resident memory was read.</summary>
    public List<long> GameManaged { get; } = new();
    public List<string> Errors { get; } = new();

    /// <param name="folder">A scratch data folder holding the saved counter frame in its baseline folder.</param>
    public static StartupAndMemory Measure(string folder)
    {
        var m = new StartupAndMemory();
        for (int round = 0; round < Rounds; round++)
        {
            var gameDir = Path.Combine(folder, "game-" + round);
            var game = FreshProcess.Run("game", gameDir);
            m.Add(game, "game", m.GameStartupMs, m.GameResident);
            if (game.ManagedBytes is { } managed) m.GameManaged.Add(managed);
            m.Add(FreshProcess.Run("bare", folder), "bare", m.BareStartupMs, m.BareResident);
        }
        return m;
    }

    private void Add(FreshProcess.Report r, string who, List<double> startup, List<long> resident)
    {
        if (r.Error != null) Errors.Add($"{who}: {r.Error}");
        if (r.FirstFrameMs is { } ms) startup.Add(ms);
        if (r.ResidentBytes is { } b) resident.Add(b);
    }
}
