using ScoopShop.Desktop.CommandLine;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Hosting.Scripting;
using ScoopShop.Engine.Services;
using ScoopShop.Game.State;
using ScoopShop.Promo;

namespace ScoopShop.Desktop;

/// <summary>The program: the window, or a script driving the game (headless or in the window).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args, Console.Error);
        if (options == null) return Options.BadUsageExitStatus;
        GameHosts.PrepareProcess();
        if (options.Help)
        {
            Console.Out.WriteLine(Options.Usage);
            return 0;
        }
        // Before the log is opened: a copy turned away must not even truncate the other's log.
        using var singleCopy = SingleCopy.Claim(options, Console.Error);
        if (singleCopy == null) return SingleCopy.AlreadyRunningExitStatus;
        int seed = options.Seed ?? System.Environment.TickCount;
        bool scripted = options.Script != null;

        if (options.Headless && scripted)
        {
            var headlessLog = new Log();
            using var logFile = LogFile.Attach(headlessLog, options.DataDir, echoToConsole: true);
            using var host = GameHosts.ScriptedHeadless(options, seed, headlessLog);
            return ScriptMode.Run(host, ScriptSetup(null), options.Script!, Console.Out, Console.In);
        }

        if (!DesktopWindow.HasDisplay(out var reason))
        {
            Console.Error.WriteLine($"error: {reason}; run with --headless --script FILE instead");
            return 1;
        }
        var log = new Log();
        using var file = LogFile.Attach(log, options.DataDir, echoToConsole: true);
        // A script records what the game asks of the network unless told to go online.
        var desktop = GameHosts.Window(options, seed, log, scripted, online: !scripted || options.Online);
        try
        {
            if (scripted) return ScriptMode.Run(desktop, ScriptSetup(desktop.Runtime.Platform.Analytics as RecordingAnalytics), options.Script!, Console.Out, Console.In);
            desktop.RunInteractive();
            return 0;
        }
        finally
        {
            var platform = desktop.Runtime.Platform;
            desktop.Dispose();
            DisposeServices(platform);
        }
    }

    private static void DisposeServices(Platform platform)
    {
        // The platform holds interfaces, and an implementation need not be disposable; the cast
        // skips those that are not.
        foreach (var service in new object[] { platform.Video, platform.Http, platform.Analytics })
            (service as IDisposable)?.Dispose();
    }

    private static ScriptEnvironment ScriptSetup(RecordingAnalytics? analytics)
    {
        var env = new ScriptEnvironment { Analytics = analytics };
        // A function rather than a value, so the instance is looked up when the script asks and
        // not now, before the game has run.
        env.Roots["GameManager"] = () => GameManager.Instance;
        // Class-wide fields of these can be read even when no such component is loaded.
        foreach (var t in new[] { typeof(GifCrossPromotionHandler_Zel), typeof(SelfCrossPromotionHandler), typeof(CheckInternetConnectivity_Zel) })
            env.Types[t.Name] = t;
        return env;
    }
}
