using ScoopShop.Engine.Hosting;
using ScoopShop.Game.State;

namespace ScoopShop.Tools.SceneTrees;

/// <summary>
/// Each scene's tree as the script's tree command writes it, taken on the headless host in the
/// frame the scene has started: a fresh data folder, a fixed seed, a fixed date in UTC, so the
/// files change only when the scenes do. Every root of the scene is written, in order, then the
/// roots it moved to the objects kept across scenes (the splash's sound manager and loaders).
/// </summary>
public static class SceneTreeFiles
{
    public const int Seed = 1;
    // Any fixed moment: the start date and the championship's day are read from the clock.
    public static readonly DateTime Date = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public static readonly string[] Scenes = { "Splash", "MainMenu", "ModeSelection", "Gameplay" };

    /// <summary>The file of that scene, relative to the repository.</summary>
    public static string PathOf(string scene) => Path.Combine("docs", "scenes", scene + ".txt");

    /// <summary>The scene's roots, one tree after the other.</summary>
    public static string Describe(string scene)
    {
        using var host = new HeadlessHost(ScoopShopGame.BuildList(), seed: Seed, packageIdentifier: ScoopShopGame.PackageIdentifier);
        host.Clock.UtcNow = Date;
        host.Clock.TimeZone = TimeZoneInfo.Utc;
        var kept = host.Runtime.PersistentScene.Roots;
        ScoopShopGame.Start(host.Runtime);
        int keptBefore = 0;
        host.RunFrame();
        if (scene != host.Runtime.ActiveScene?.Name)
        {
            if (scene == "Gameplay")
            {
                // A new player's first counter: Classic, day one.
                GameManager.Instance.gameMode = GameManager.Classic;
                GameManager.Instance.LevelSelected = 1;
            }
            keptBefore = kept.Count;
            if (!host.Runtime.Scenes.Load(scene)) throw new ArgumentException($"no scene {scene}", nameof(scene));
            host.RunFrame();
        }
        var active = host.Runtime.ActiveScene!;
        if (active.Name != scene) throw new InvalidOperationException($"{scene} did not load ({active.Name} is active)");
        var text = new StringWriter { NewLine = "\n" };
        foreach (var root in active.Roots) SceneTreeText.Write(root, text);
        foreach (var root in kept.Skip(keptBefore)) SceneTreeText.Write(root, text);
        return text.ToString();
    }
}
