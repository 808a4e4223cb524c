/*
 * Plays one fixed level on a fresh headless host and returns a line of text for the bench to
 * print. Measure makes the host current, selects the mode and level, loads the gameplay scene, and
 * only then hands control to the bot. The host is disposed on success and failure alike.
 */
using System.Diagnostics;
using System.Globalization;
using ScoopShop.Engine.Hosting;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Desktop.Bench;

/// <summary>
/// One whole Classic level played headless by the bot, timed from the first tap to the result:
/// how long a level of play costs the machine when nothing is drawn.
/// </summary>
internal static class LevelPlayPass
{
    public const int Level = 46;
    public const double SecondsPerTap = 0.5;

    public static string Measure(Func<IGameHost> makeHeadless)
    {
        IGameHost? host = null;
        try
        {
            host = makeHeadless();
            host.Runtime.MakeCurrent();
            var gm = GameManager.Instance;
            gm.gameMode = GameManager.Classic;
            gm.LevelSelected = Level;
            host.Runtime.Scenes.Load(SceneIndex.Gameplay);
            // A requested load takes effect at a frame boundary, so frames must run before
            // LevelManager.Instance is read.
            host.RunFrame();
            host.RunFrame();
            int clock = LevelManager.Instance.timer;
            var bot = new LevelBot(new HostDriver(host), SecondsPerTap);
            // Counters start after loading and building the bot, so only play is measured; the
            // byte count covers this thread alone.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            int coins = bot.PlayClassicLevel();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // Simulated time, frames times the fixed step, independent of the measured
            // milliseconds.
            double gameSeconds = bot.Frames * host.FixedStep;
            return string.Format(CultureInfo.InvariantCulture,
                "Classic level {0} ({1} s clock) played headless by the bot at {2} s a tap: {3:0.0} ms for {4} frames ({5:0.0} s of game time), {6} coins, {7:0} B allocated per frame on average",
                Level, clock, SecondsPerTap, ms, bot.Frames, gameSeconds, coins, bot.Frames > 0 ? (double)bytes / bot.Frames : 0);
        }
        catch (Exception e)
        {
            // A failure becomes the result text, so the caller still finishes its report.
            return $"Classic level {Level} played by the bot: failed: {e.GetType().Name}: {e.Message}";
        }
        finally
        {
            (host as IDisposable)?.Dispose();
        }
    }
}
