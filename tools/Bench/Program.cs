using ScoopShop.Desktop;
using ScoopShop.Desktop.CommandLine;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Services;

namespace ScoopShop.Bench;

/// <summary>
/// The bench: every measurement, or with --bench-part the one a fresh process of it was started
/// for. The game runs on the hosts the program makes, set up as the program sets them up.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = BenchOptions.Parse(args, Console.Error);
        if (options == null) return Options.BadUsageExitStatus;
        // The floor stays a plain Raylib program, with the C library as it comes.
        if (options.Part?.Kind != BenchPartKind.Bare) GameHosts.PrepareProcess();
        var game = options.Game;
        if (game.Help)
        {
            Console.Out.WriteLine(BenchOptions.Usage);
            return 0;
        }
        int seed = game.Seed ?? System.Environment.TickCount;
        Func<DesktopHost> window = () => GameHosts.Window(game, seed, new Log(), scripted: false, online: false);
        Func<IGameHost> headless = () => GameHosts.Headless(game, seed);

        if (options.Part != null) return BenchParts.Run(options.Part, window, headless, game.DataDir, Console.Out);

        Bench.Run(headless, options.Headless || !DesktopWindow.HasDisplay(out _) ? null : window, Console.Out);
        return 0;
    }
}
