using System.Globalization;
using ScoopShop.Desktop.Window;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>
/// Real play in the window with every frame drawn twice, once reusing the last frame's drawing
/// and once by walking the whole tree: the two must agree on every call of every frame.
/// </summary>
[Collection(DesktopProgram.WindowCollection)]
public sealed class ReuseCheckSmokeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-reuse-smoke-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [RequiresToolFact("xvfb-run")]
    public void From_the_splash_to_the_podium_reuse_draws_what_a_whole_walk_draws()
    {
        using var s = new WindowSession(Path.Combine(dir, "data"), new Dictionary<string, string> { [DesktopHost.CheckReuseVariable] = "1" }, fps: 30);
        var log = new List<string>();
        s.Do("wait 0.3");
        log.Add(s.Do("log"));
        foreach (var line in new[]
                 {
                     "setpref OncePlayed int 1", "setpref isRated int 1", "wait 4.5", // the menu
                     "tap Play", "wait 2.5", // the modes
                     "key enter", "wait 2", "key right", "wait 0.6", // the level map
                     "set GameManager.gameMode Classic", "set GameManager.LevelSelected 3", "load Gameplay", "wait 1", "tap Play", "wait 4",
                 })
            s.Do(line);

        // Orders built and served by tapping what the customer asks for.
        int coins = Coins(s), served = 0;
        for (int i = 0; i < 400 && served < 2; i++)
        {
            if (DesktopKeysSmokeTests.NextIngredient(s) is { } next) s.Do("tap " + next);
            s.Do("wait 0.25");
            int now = Coins(s);
            if (now > coins) served++;
            coins = now;
        }
        Assert.True(served >= 2, "two orders were not served");
        log.Add(s.Do("log"));

        // A free build in the Championship, submitted, and the podium.
        foreach (var line in new[]
                 {
                     "set GameManager.gameMode Championship", "load Gameplay", "wait 1", "key enter", "wait 1",
                     "key 2", "wait 0.3", "key w", "wait 0.3", "key e", "wait 0.3", "key space", "wait 6",
                 })
            s.Do(line);
        log.Add(s.Do("log"));
        Assert.Equal(0, s.Finish());

        var all = string.Join(" | ", log);
        Assert.Contains("drawn by a whole walk and compared", all);
        Assert.DoesNotContain("differs from a whole walk", all);
    }

    private static int Coins(WindowSession s) => int.Parse(s.Do("get LevelManager.Coins"), CultureInfo.InvariantCulture);
}
