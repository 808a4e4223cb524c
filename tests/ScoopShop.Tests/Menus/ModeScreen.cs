using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

/// <summary>The mode-selection screen on the headless host, entered from the main menu after the given setup.</summary>
internal sealed class ModeScreen : IDisposable
{
    /// <summary>
    /// The host comes first, then the state, then the scene, so the screen starts with the prepared
    /// values. lastScene is set before the callback runs, which lets a test override it there.
    /// </summary>
    public ModeScreen(Action<GameManager>? setup = null, string from = "MainMenu")
    {
        Game = new GameHost();
        State.lastScene = from;
        setup?.Invoke(State);
        Game.Load(SceneIndex.ModeSelection);
    }

    public GameHost Game { get; }
    /// <summary>
    /// State and Screen read static instances, not anything held by this object.
    /// </summary>
    public GameManager State => GameManager.Instance;
    public GameModeSelection Screen => GameModeSelection.Instance;
    public Scene Scene => Game.Runtime.ActiveScene!;

    /// <summary>Another visit: the main menu, then this screen again.</summary>
    public void Revisit()
    {
        // Just the record of the last scene changes. The main menu itself is not loaded.
        State.lastScene = "MainMenu";
        Game.Load(SceneIndex.ModeSelection);
    }

    /// <summary>
    /// Throws on an unknown name, so a misspelt one fails in Shows too and does not pass as a
    /// hidden object.
    /// </summary>
    public SceneObject Find(string name) => Scene.FindDeep(name) ?? throw new InvalidOperationException($"no object {name}");
    public bool Shows(string name) => Find(name).ActiveInHierarchy;
    public string Text(string name) => Find(name).GetComponent<Text>()!.text;
    public void Tap(string name) => Game.Tap(name);
    public void Seconds(double s) => Game.Seconds(s);

    public void Dispose() => Game.Dispose();
}
