using ScoopShop.Engine.Scenes;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Support;

/// <summary>
/// The real gameplay scene on the headless host, opened straight on a mode and level, with
/// shortcuts to its managers and a way to put a known order on the counter.
/// </summary>
public sealed class CounterGame : IDisposable
{
    private CounterGame(GameHost game) => Game = game;

    public GameHost Game { get; }
    public LevelManager Level => LevelManager.Instance;
    public OrderManager Orders => OrderManager.Instance;
    public IceCreamMakingManager Making => IceCreamMakingManager.Instance;
    public CanvasManager Canvas => CanvasManager.Instance;
    public GameManager State => GameManager.Instance;
    public Scene Scene => Game.Runtime.ActiveScene!;

    /// <summary>Opens the counter in a mode at a level; setup runs before the scene loads (prefs, switches).</summary>
    public static CounterGame Open(string mode = GameManager.Classic, int level = 2, int seed = 7, Action<GameManager>? setup = null, string? dataFolder = null)
    {
        var game = new GameHost(seed, dataFolder);
        var gm = GameManager.Instance;
        gm.gameMode = mode;
        gm.LevelSelected = level;
        setup?.Invoke(gm);
        game.Load(SceneIndex.Gameplay);
        return new CounterGame(game);
    }

    public void Frames(int n) => Game.Frames(n);
    public void Seconds(double s) => Game.Seconds(s);
    public void Tap(string name) => Game.Tap(name);

    /// <summary>Leaves the mode's start panel as its play button does.</summary>
    public void Play()
    {
        switch (State.gameMode)
        {
            case GameManager.TimeRush: Canvas.StartTimeRush(); break;
            case GameManager.Championship: Canvas.StartChampionShip(); break;
            default: Canvas.StartCasual(); break;
        }
        Frames(1);
    }

    /// <summary>
    /// Replaces the open order's ingredients and lollies with known ones (after a customer has
    /// arrived). The pop-up items become plain stand-ins, one per ingredient, so the highlight has
    /// something to pulse.
    /// </summary>
    public void ForceOrder(string[] ingredients, params string[] lollies)
    {
        var o = Orders;
        o.icecreamIngredients.Clear();
        o.icecreamObjsList.Clear();
        var holder = new SceneObject("ForcedOrder", o.orderPopup ?? o.Owner);
        foreach (var name in ingredients)
        {
            o.icecreamIngredients.Add(name);
            o.icecreamObjsList.Add(new SceneObject(name, holder));
        }
        o.lollyList.Clear();
        o.lollyObjsList.Clear();
        foreach (var l in lollies)
        {
            o.lollyList.Add(l);
            o.lollyObjsList.Add(new SceneObject("Lolly" + l, holder));
        }
        o.lollyCount = lollies.Length;
        o.lollyScore = OrderManager.CoinsPerLolly * lollies.Length;
    }

    public string Text(string name) => Scene.FindDeep(name)?.GetComponent<ScoopShop.Engine.UI.Text>()?.text
        ?? throw new InvalidOperationException($"no text named {name}");

    public bool IsActive(string name) => Scene.FindDeep(name)?.ActiveInHierarchy
        ?? throw new InvalidOperationException($"no object named {name}");

    public void Dispose() => Game.Dispose();
}
