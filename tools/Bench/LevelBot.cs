using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Bench;

/// <summary>
/// A player who never taps wrong: once an order shows, it taps the next ingredient, then the
/// pending lollies, one tap every <c>secondsPerTap</c>, through the real buttons. The bench times
/// a level with it; the balance tests play the campaign with it. With keys it plays from the
/// keyboard alone: each button's bound key, and Enter for the panels' main buttons; with the pad
/// it plays from the pad alone: each button's chord, and the focus for the panels.
/// </summary>
public sealed class LevelBot
{
    private readonly HostDriver driver;
    private readonly double secondsPerTap;
    private readonly bool byKeys, byPad;

    public LevelBot(HostDriver driver, double secondsPerTap, bool byKeys = false, bool byPad = false)
    {
        this.driver = driver;
        this.secondsPerTap = secondsPerTap;
        this.byKeys = byKeys;
        this.byPad = byPad;
    }

    /// <summary>Frames run by the last level played.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Taps through the loaded Classic level from its announcement or target panel to the result
    /// popup; returns the level's coins.
    /// </summary>
    public int PlayClassicLevel()
    {
        var host = driver.Host;
        var canvas = CanvasManager.Instance;
        Frames = 0;
        if (canvas.targetPanel?.ActiveSelf != true) Tap("Continue");
        Tap("Play");
        double step = host.FixedStep, waited = 0;
        double limit = LevelManager.Instance.timer + 30;
        for (double t = 0; t < limit && !ResultShown(canvas); t += step)
        {
            string? next = NextTap();
            if (next == null) waited = 0;
            else if (waited + step >= secondsPerTap)
            {
                // A tap is a press frame and a release frame; a chord holds its modifier a frame either side.
                t += (Tap(next) - 1) * step;
                waited = 0;
                continue;
            }
            else waited += step;
            host.RunFrame();
            Frames++;
        }
        if (!ResultShown(canvas)) throw new InvalidOperationException($"level {LevelManager.Instance.Level} showed no result");
        return LevelManager.Instance.Coins;
    }

    /// <summary>Presses a button by the bot's device; returns the frames that took.</summary>
    private int Tap(string name)
    {
        int frames = 2;
        if (byPad)
        {
            bool onCounter = !PadBindings.For(driver.Runtime).ChordOf(name).IsNone;
            frames = onCounter ? PadHands.Press(driver, name) : PadHands.Confirm(driver, name);
        }
        else if (byKeys)
        {
            var key = KeyBindings.For(driver.Runtime).KeyOf(name);
            driver.Key(key == Key.None ? Key.Enter : key);
        }
        else if (driver.Tap(name) is { } error) throw new InvalidOperationException(error);
        Frames += frames;
        return frames;
    }

    private static bool ResultShown(CanvasManager canvas) =>
        canvas.levelCompletePanel?.ActiveSelf == true || canvas.levelFailPanel?.ActiveSelf == true;

    // What a player reads off the bubble: the next ingredient while the build is not complete,
    // then the first pending lolly. Nothing while the customer walks in, leaves or the bin runs.
    private static string? NextTap()
    {
        var orders = OrderManager.Instance;
        var making = IceCreamMakingManager.Instance;
        if (GameManager.Instance.isGamend || making.isReset) return null;
        if (orders.orderPopup == null || orders.orderPopup.LocalScale.X < 1f) return null;
        var order = orders.icecreamIngredients;
        if (order.Count == 0) return null;
        if (making.recipeIndex < order.Count) return order[making.recipeIndex];
        if (orders.lollyCount > 0 && orders.lollyList.Count > 0)
            return IngredientCatalog.LollyServing(orders.lollyList[0]);
        return null;
    }
}
