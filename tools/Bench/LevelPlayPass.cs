using System.Diagnostics;
using System.Globalization;
using ScoopShop.Engine.Hosting;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Bench;

/// <summary>
/// One whole Classic level played headless by the bot, timed from the first tap to the result:
/// how long a level of play costs the machine when nothing is drawn.
/// </summary>
internal static class LevelPlayPass
{
    public const int Level = 46;
    public const double SecondsPerTap = 0.5;

    /// <summary>Level 46 on a host of its own, after the rest of the bench has warmed the code up.</summary>
    public static string Measure(Func<IGameHost> makeHeadless)
    {
        try
        {
            var (ms, seconds, frames, coins, bytesPerFrame) = PlayCounted(makeHeadless, Level);
            return string.Format(CultureInfo.InvariantCulture,
                "Classic level {0} played headless by the bot at {1} s a tap, warmed up: {2:0.0} ms for {3} frames ({4:0.0} s of game time, {5:0}× real time), {6} coins, {7:0} B allocated per frame on average",
                Level, SecondsPerTap, ms, frames, seconds, seconds * 1000 / ms, coins, bytesPerFrame);
        }
        catch (Exception e)
        {
            return $"Classic level {Level} played by the bot: failed: {e.GetType().Name}: {e.Message}";
        }
    }

    /// <summary>Plays a Classic level; the milliseconds it took and the seconds of game time it covered.</summary>
    public static (double Ms, double GameSeconds) Play(Func<IGameHost> makeHeadless, int level)
    {
        var (ms, seconds, _, _, _) = PlayCounted(makeHeadless, level);
        return (ms, seconds);
    }

    private static (double Ms, double GameSeconds, int Frames, int Coins, double BytesPerFrame) PlayCounted(Func<IGameHost> makeHeadless, int level)
    {
        IGameHost? host = null;
        try
        {
            host = makeHeadless();
            host.Runtime.MakeCurrent();
            var gm = GameManager.Instance;
            gm.gameMode = GameManager.Classic;
            gm.LevelSelected = level;
            host.Runtime.Scenes.Load(SceneIndex.Gameplay);
            host.RunFrame();
            host.RunFrame();
            var bot = new LevelBot(new HostDriver(host), SecondsPerTap);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            int coins = bot.PlayClassicLevel();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            return (ms, bot.Frames * host.FixedStep, bot.Frames, coins, bot.Frames > 0 ? (double)bytes / bot.Frames : 0);
        }
        finally
        {
            (host as IDisposable)?.Dispose();
        }
    }
}
