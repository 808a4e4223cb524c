using System.Collections;
using System.Globalization;
using ScoopShop.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

/// <summary>
/// The counter's interface: the heads-up display per mode, the intro panels and their play
/// buttons, the pause menu and the navigation out of the level. The boosters, the result popups
/// and the item announcements live in the other parts of this class.
/// </summary>
public sealed partial class CanvasManager : Component
{
    [ThreadStatic] private static CanvasManager? _instance;

    private const int ModeSelectionScene = SceneIndex.ModeSelection;
    private const int GameplayScene = SceneIndex.Gameplay;
    private const int LastLevel = StarRule.LastLevel;
    private const int TimedModesLevel = GameManager.TimedModesLevel;
    private const float ClockTickVolume = 0.7f;
    private const float PauseDelay = 0.5f;

    // The clock and the counters change at most a few times a second; their strings come from
    // these tables so the frame loop never builds one.
    private static readonly string[] TwoDigits = BuildTable(60, "00");
    /// <summary>
    /// Indexed by whole minutes: entry 2 is "02" and entry 12 is "012". From 100 minutes on,
    /// MinutesText builds the same form itself.
    /// </summary>
    private static readonly string[] MinuteTexts = BuildMinutes(100);
    /// <summary>
    /// Covers 0 to 999; Number formats anything outside that range on the spot, which costs a new
    /// string per change.
    /// </summary>
    private static readonly string[] SmallNumbers = BuildTable(1000, "0");

    public SceneObject? popupCanvas;
    public Text? coinsText;
    public Text? dayText;
    public Text? minutesText;
    public Text? secondsText;
    public Text? totalCoins;
    public Text? targetLevel;
    public Text? targetCustomer;
    public Text? targetCoins;
    public Text? targetCoinsHud;
    /// <summary>The names of the Championship build buttons.</summary>
    public const string Undo = "Undo", Reset = "Reset", Submit = "Submit";

    public SceneObject? undoBtn;
    public SceneObject? resetBtn;
    public SceneObject? submitBtn;
    public SceneObject? championshipPanel;
    public SceneObject? timeRushPanel;
    public SceneObject? targetPanel;
    public SceneObject? customerTimer;
    public SceneObject?[] hidebtn = Array.Empty<SceneObject?>();
    public SceneObject?[] showBtn = Array.Empty<SceneObject?>();
    /// <summary>The HUD booster buttons: 0 Timesnail, 1 AddTime, 2 TimeFreeze.</summary>
    public SceneObject?[] boosters = new SceneObject?[3];
    public SceneObject? pausePanel;
    /// <summary>The assists' card over the pause menu.</summary>
    public SceneObject? pauseAssistsCard;
    public SceneObject? competitionResultPanel;

    // GameManager.Instance and the scene lookups are cheap but not free; the frame loop keeps them.
    private GameManager? game;
    private LevelManager? levelManager;
    private Text? rushCoinsText;
    /// <summary>
    /// The last values written to the labels. int.MinValue stands for "nothing shown yet", so the
    /// first Update fills every label, even when the real value is 0.
    /// </summary>
    private int shownTimer = int.MinValue;
    private int shownTotal = int.MinValue;
    private int shownCoins = int.MinValue;
    private PreferenceStore? progress;
    private int shownPrefs = int.MinValue;

    public static CanvasManager Instance => _instance = Runtime.FindOrCreateInCurrent<CanvasManager>("CanvasManager");

    private GameManager Game => game ??= GameManager.Instance;
    private PreferenceStore Progress => progress ??= Runtime.Prefs;
    /// <summary>
    /// Fetches the level manager again once the kept one is destroyed, so a stale reference is not
    /// used after that. Game and Progress have no such check and keep their first result.
    /// </summary>
    private LevelManager Levels => levelManager is { IsDestroyed: false } l ? l : levelManager = LevelManager.Instance;

    protected override void Start()
    {
        var gm = Game;
        // A level outside the records is turned away by the level manager; draw nothing for it.
        if (!Levels.HasRecord(gm.LevelSelected)) return;

        rushCoinsText = CoinDisplay(3)?.GetComponentInChildren<Text>(includeInactive: true);
        popupCanvas?.SetActive(true);
        switch (gm.gameMode)
        {
            case GameManager.Championship:
                undoBtn?.SetActive(true);
                resetBtn?.SetActive(true);
                submitBtn?.SetActive(true);
                championshipPanel?.SetActive(true);
                SetAll(boosters, false);
                SetAll(hidebtn, false);
                SetAll(showBtn, true);
                break;
            case GameManager.TimeRush:
                timeRushPanel?.SetActive(true);
                customerTimer?.SetActive(false);
                SetAll(boosters, false);
                if (dayText != null) dayText.text = "Time Rush";
                levelCompletePanel?.FindDeep("TimeRushCard")?.SetActive(true);
                levelResultButtons?.SetActive(false);
                timeRushResultButtons?.SetActive(true);
                break;
            case GameManager.Classic:
                StartClassic(gm.LevelSelected);
                break;
        }
        NextItemUnlockText();
    }

    private void StartClassic(int level)
    {
        // Levels count from 1 and records from 0, so level 1 reads levelData[0]. The HasRecord
        // check in Start has to come first, or a level outside the list would throw here.
        ActiveBooster();
        var record = Levels.levelData[level - 1];
        SetText(targetLevel, Number(level));
        SetText(targetCustomer, Number(record.totalCustomer));
        // The first scenario's value is the coin target, shown both on the intro panel and on the
        // HUD. With no scenarios both labels keep their text and the rest of the setup still runs.
        if (record.scenarios.Count > 0)
        {
            string target = Number(record.scenarios[0].value);
            SetText(targetCoins, target);
            SetText(targetCoinsHud, target);
        }
        else Runtime.Log.Error($"Level {level} has no objectives, so it shows no coin target");
        if (level == 1) customerTimer?.SetActive(false);
        ShowItemUnlockPanel();
        SetText(dayText, "DAY " + Number(level));
    }

    protected override void Update()
    {
        var lm = Levels;
        int timer = lm.timer;
        if (timer != shownTimer)
        {
            shownTimer = timer;
            SetText(minutesText, MinutesText(timer));
            SetText(secondsText, SecondsText(timer));
        }
        // The wallet lives in the progress store; it can only have moved if the store did.
        var prefs = Progress;
        // Two gates in a row: an unchanged Revision skips reading the wallet, and an unchanged
        // total skips the label, since the store's revision can also move for other preferences.
        if (prefs.Revision != shownPrefs)
        {
            shownPrefs = prefs.Revision;
            int total = Game.Coins;
            if (total != shownTotal)
            {
                shownTotal = total;
                SetText(totalCoins, Number(total));
            }
        }
        // These are the coins of the running level, not the wallet above. Both labels are written
        // in every mode; a missing one is skipped.
        if (lm.Coins != shownCoins)
        {
            shownCoins = lm.Coins;
            string coins = Number(shownCoins);
            SetText(coinsText, coins);
            SetText(rushCoinsText, coins);
        }
        // Runs each frame without a change check, so whatever it does should stay cheap.
        RefreshBoosterAvailability(lm.isFreeze);
    }

    // ---- pause menu ----

    public void ShowPauseMenu()
    {
        // isPaused turns true only when the delayed routine ends, so a second request within that
        // half second gets past this check and is handled by the restart below.
        if (Game.isPaused) return;
        popupCanvas?.SetActive(true);
        // One pending pause at a time, however often the menu is asked for.
        StopRoutine(nameof(PauseGameWithDelay));
        StartRoutine(nameof(PauseGameWithDelay), PauseGameWithDelay());
        Click();
        pausePanel?.SetActive(true);
        SetClockTickVolume(0f);
    }

    /// <summary>
    /// The menu is visible at once, but the game is paused only after PauseDelay, 0.5 seconds
    /// later. Anything that closes the menu or leaves the level in between has to cancel this
    /// routine.
    /// </summary>
    public IEnumerator PauseGameWithDelay()
    {
        yield return Wait.Seconds(PauseDelay);
        Game.PauseGame();
    }

    public void HidePauseMenu()
    {
        // Closed before the pause took hold: it must not land later with no menu to lift it.
        CancelPendingPause();
        Click();
        Game.UnPauseGame();
        // Assists changed in the pause take hold as play resumes.
        ApplyAssists();
        pauseAssistsCard?.SetActive(false);
        pausePanel?.SetActive(false);
        popupCanvas?.SetActive(false);
        if (Game.isSoundOn) SetClockTickVolume(ClockTickVolume);
    }

    public void ShowPauseAssists()
    {
        pauseAssistsCard?.SetActive(true);
        Click();
    }

    public void HidePauseAssists()
    {
        pauseAssistsCard?.SetActive(false);
        Click();
    }

    /// <summary>Whether the assists' card shows over the pause menu.</summary>
    public bool PauseAssistsShowing => pauseAssistsCard is { ActiveInHierarchy: true };

    // ---- navigation ----

    public void ExitLevel()
    {
        LeaveLevel();
        Runtime.Scenes.Load(ModeSelectionScene);
    }

    /// <summary>
    /// Same route as ExitLevel, but isGameplayExit is set before the scene load, so it already
    /// holds when the next scene starts.
    /// </summary>
    public void GameplayExitLevel()
    {
        Game.isGameplayExit = true;
        LeaveLevel();
        Runtime.Scenes.Load(ModeSelectionScene);
    }

    /// <summary>
    /// Time Rush starts over on its fixed level and Classic moves up by one, for example from 4 to
    /// 5, until LastLevel leads back to the mode selection. Championship has no case, so it only
    /// gets the cleanup of LeaveLevel and loads nothing.
    /// </summary>
    public void NextLevel()
    {
        LeaveLevel();
        var gm = Game;
        switch (gm.gameMode)
        {
            case GameManager.TimeRush:
                gm.gameMode = GameManager.TimeRush;
                gm.LevelSelected = TimedModesLevel;
                Runtime.Scenes.Load(GameplayScene);
                break;
            case GameManager.Classic:
                if (gm.LevelSelected == LastLevel)
                {
                    Runtime.Scenes.Load(ModeSelectionScene);
                    break;
                }
                gm.LevelSelected = Levels.Level + 1;
                Runtime.Scenes.Load(GameplayScene);
                break;
        }
    }

    public void ReplayLevel()
    {
        LeaveLevel();
        Runtime.Scenes.Load(GameplayScene);
    }

    /// <summary>
    /// Shared first step of all exits. The pending pause is cancelled before the game is unpaused;
    /// otherwise the routine could still pause it after the player has chosen to leave.
    /// </summary>
    private void LeaveLevel()
    {
        CancelPendingPause();
        Click();
        Game.UnPauseGame();
    }

    /// <summary>
    /// Routines are stopped by name, so this must use the same name that ShowPauseMenu starts it
    /// with.
    /// </summary>
    private void CancelPendingPause() => StopRoutine(nameof(PauseGameWithDelay));

    // ---- play buttons of the intro panels ----

    public void StartChampionShip()
    {
        popupCanvas?.SetActive(false);
        championshipPanel?.SetActive(false);
        ApplyAssists();
        Click();
    }

    public void StartTimeRush()
    {
        popupCanvas?.SetActive(false);
        timeRushPanel?.SetActive(false);
        ApplyAssists();
        Levels.StartTime();
        Click();
        var orders = OrderManager.Instance;
        orders.StartTimerSound();
        orders.GetNewOrder();
        Levels.OnShutterOpen();
    }

    public void StartCasual()
    {
        popupCanvas?.SetActive(false);
        targetPanel?.SetActive(false);
        Game.UnPauseGame();
        ApplyAssists();
        var orders = OrderManager.Instance;
        orders.GetNewOrder();
        Levels.StartTime();
        Levels.OnShutterOpen();
        Click();
        orders.StartCasualTimerSound();
    }

    public void OrderSubmitButtonClicked()
    {
        if (Game.isPaused) return;
        LevelAssists.Lift(Runtime);
        popupCanvas?.SetActive(true);
        competitionResultPanel?.SetActive(true);
        Click();
    }

    // ---- assists ----

    /// <summary>Puts the player's assist settings in force on the counter, as play starts or resumes.</summary>
    public void ApplyAssists() => LevelAssists.Apply(Runtime, OrderManager.Instance);

    // However the counter is left, the menus after it run at full speed.
    protected override void OnDestroy() => LevelAssists.Lift(Runtime);

    // ---- helpers ----

    private static void Click() => SoundManager.Instance.PlayButtonClickSound();

    private static void SetClockTickVolume(float volume)
    {
        var tick = OrderManager.Instance.clockTick;
        if (tick != null) tick.volume = volume;
    }

    private static void SetAll(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }

    /// <summary>Child <paramref name="index"/> of the group that holds the level's coin displays.</summary>
    private SceneObject? CoinDisplay(int index)
    {
        // Gives null when coinsText is unset, has no parent, or the group has too few children, so
        // callers need only a null check.
        var group = coinsText?.Owner.Parent;
        return group != null && index < group.ChildCount ? group.GetChild(index) : null;
    }

    /// <summary>The minutes always carry a leading zero, so ten minutes and more read 010, 011, …</summary>
    private static string MinutesText(int timer)
    {
        int minutes = timer / 60;
        return minutes >= 0 && minutes < MinuteTexts.Length
            ? MinuteTexts[minutes]
            : "0" + minutes.ToString(CultureInfo.InvariantCulture);
    }

    private static string SecondsText(int timer)
    {
        // The remainder lies between 0 and 59 for a timer of zero or more, which matches the
        // table's 60 entries: 125 gives 5 and reads "05", beside "02" for the minutes. A negative
        // timer gives a negative remainder, which cannot index the table.
        int seconds = timer % 60;
        if (seconds >= 0) return TwoDigits[seconds];
        return "0" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static string Number(int value) =>
        value >= 0 && value < SmallNumbers.Length ? SmallNumbers[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildTable(int count, string format)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++) table[i] = i.ToString(format, CultureInfo.InvariantCulture);
        return table;
    }

    private static string[] BuildMinutes(int count)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++) table[i] = "0" + i.ToString(CultureInfo.InvariantCulture);
        return table;
    }
}
