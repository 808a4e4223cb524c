using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

/// <summary>The real game opened on the main menu, with a few lookups the menu tests share.</summary>
internal sealed class MenuHost : IDisposable
{
    /// <param name="firstRun">Leaves the first-start flag unset, so the privacy notice opens.</param>
    /// <param name="before">Runs on the game state before the menu starts.</param>
    public MenuHost(bool firstRun = false, Action<GameManager>? before = null, string? dataFolder = null)
    {
        Game = new GameHost(dataFolder: dataFolder);
        if (!firstRun) State.isOnce = true;
        before?.Invoke(State);
        Game.Load(SceneIndex.MainMenu);
    }

    public GameHost Game { get; }
    public GameManager State => GameManager.Instance;
    public MainMenuPanel Menu => Game.Runtime.Find<MainMenuPanel>()!;

    public SceneObject Object(string name) =>
        Game.Runtime.ActiveScene!.FindDeep(name) ?? throw new InvalidOperationException($"no object {name}");

    public bool Showing(string name) => Game.Runtime.ActiveScene!.FindDeep(name)?.ActiveInHierarchy == true;

    public string Text(string path) => Game.Runtime.ActiveScene!.FindDeep(path.Split('/')[0])!
        .Find(string.Join('/', path.Split('/').Skip(1)))!.GetComponent<Text>()!.text;

    public int SoundsOf(string clip) => Game.Host.Sounds.Count(s => s.Clip == clip);

    /// <summary>How many of the rate-us panel's lit stars show.</summary>
    public int LitStars() => Menu.rateStars.Count(s => s!.ActiveSelf);

    public void Tap(string name) => Game.Tap(name);
    public void Seconds(double s) => Game.Seconds(s);

    public void Dispose() => Game.Dispose();
}
