using System.Collections;
using System.Numerics;
using ScoopShop.Analytics;
using ScoopShop.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Level;

/// <summary>
/// Runs one level from the scene's start to the result: the mode's music, the level clock with its
/// hand and bar, the level's coins and customer counts, the shutter, and the end-of-level decision.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>Local y of the shutter while the level runs; 0 is closed.</summary>
    public const float ShutterOpenY = 3500f;
    /// <summary>Where the clock hand points before any second has gone.</summary>
    public const float ClockArmStartZ = 90f;
    public const int TimeRushDisplaySeconds = 60;
    public const int AddTimeSeconds = 10;

    private const int ModeSelectionScene = SceneIndex.ModeSelection;
    // Logged at error level as the level's own account of its end, not as a failure.
    private const string TimeOver = "Time Over";

    [ThreadStatic] private static LevelManager? _instance;

    public List<LevelData> levelData = new();
    public int Level;
    public int Coins;
    public int customerDone;
    public int customerAngry;
    public int burgerCount;
    public int timer;
    public bool isLevelTimeSlow;
    public bool isFreeze;
    public int totalCustomer = 10;
    public float rotFactor2;
    public SceneObject? clockArm;
    public Image? clockFilllBar;
    public SceneObject? shutterHead;
    public SceneObject? shutter;
    public SceneObject?[] coinsAnim = new SceneObject?[3];
    public Animator? coinBarAnim;
    public Animator?[] boostersAnim = new Animator?[3];
    public ClockWarning? clockWarning;
    public int boosterIndex;

    /// <summary>The clock has run out: the level is closing or showing its result, and nothing may change it now.</summary>
    public bool HasEnded { get; private set; }

    public static LevelManager Instance => _instance = Runtime.FindOrCreateInCurrent<LevelManager>("Manager");

    /// <summary>Whether the records hold a level of this number (guards a selection set from outside).</summary>
    public bool HasRecord(int level) => level >= 1 && level <= levelData.Count;

    /// <summary>The record of the level being played, or null when the selection has none.</summary>
    private LevelData? Record => HasRecord(Level) ? levelData[Level - 1] : null;

    private static int CoinTarget(LevelData record) => record.scenarios.Count > 0 ? record.scenarios[0].value : 0;

    /// <summary>The coin target of the level being played; 0 without a record.</summary>
    public int CoinTarget() => Record is { } record ? CoinTarget(record) : 0;

    protected override void Start()
    {
        var game = GameManager.Instance;
        ActiveBoosterAnim();
        Level = game.LevelSelected;
        var record = Record;
        if (record == null)
        {
            // Nothing on this counter can run without the level's record.
            Runtime.Log.Error($"LevelSelected {Level} has no level record; back to the mode selection");
            Runtime.Scenes.Load(ModeSelectionScene);
            return;
        }

        var sound = SoundManager.Instance;
        if (game.gameMode == GameManager.TimeRush) sound.PlayTimeRushBackgroundSound();
        else if (game.gameMode == GameManager.Classic) sound.PlayClassicBackgroundSound();
        else
        {
            shutter?.SetActive(false);
            shutterHead?.SetActive(false);
            sound.PlayBackgroundSound();
        }

        game.isGamend = false;
        timer = game.gameMode == GameManager.TimeRush ? TimeRushDisplaySeconds : record.timer;
        totalCustomer = record.totalCustomer;
        game.lastScene = "Gameplay";
    }

    // ---- the clock ----

    public void StartTime()
    {
        var record = Record;
        if (record == null) return;
        timer = record.timer;
        if (GameManager.Instance.gameMode == GameManager.Championship)
        {
            timer = 0;
            return;
        }
        StartRoutine(nameof(LevelTimer), LevelTimer());
    }

    public IEnumerator LevelTimer()
    {
        var record = Record;
        if (record == null) yield break;
        var game = GameManager.Instance;
        int full = record.timer;
        bool firstPass = true;
        while (true)
        {
            bool running = !isFreeze && !game.isPaused;
            if (!firstPass && running) timer--;
            firstPass = false;
            clockWarning?.Refresh();

            if (totalCustomer < 1 || timer <= 0)
            {
                Runtime.Log.Trace(LogLevel.Error, TimeOver);
                OnEndGame();
                yield break;
            }

            // Bar and hand move on every running pass, the first included, so they lead the count by one step.
            if (running)
            {
                if (clockFilllBar != null) clockFilllBar.fillAmount += 1f / full;
                if (clockArm != null) clockArm.LocalRotation = clockArm.LocalRotation with { Z = clockArm.LocalRotation.Z + -360f / full };
            }
            yield return Wait.Seconds(isLevelTimeSlow ? 2f : 1f);
        }
    }

    /// <summary>The "AddTime" booster: up to ten seconds back, never more than the level's full time.</summary>
    public void AddTenSeconds()
    {
        var record = Record;
        if (record == null) return;
        int full = record.timer;
        int used = full - timer;
        if (used >= AddTimeSeconds)
        {
            timer += AddTimeSeconds;
            rotFactor2 = (float)AddTimeSeconds / full;
        }
        else
        {
            timer = full;
            rotFactor2 = (float)used / full;
        }

        if (clockFilllBar != null) clockFilllBar.fillAmount -= rotFactor2;
        if (clockArm != null)
        {
            // Rebuilt tick by tick, so the hand lands where the ticks would have put it.
            clockArm.LocalRotation = new Vector3(clockArm.LocalRotation.X, clockArm.LocalRotation.Y, ClockArmStartZ);
            for (int i = 0; i < full - timer; i++) clockArm.LocalRotation = clockArm.LocalRotation with { Z = clockArm.LocalRotation.Z + -360f / full };
        }
        AssignAdIds_Zel.instance?.SendAnalytics("Gameplay", "Boosters", "AddTime");
    }

    // ---- the end ----

    public void OnEndGame()
    {
        HasEnded = true;
        StartRoutine(nameof(DelayBeforeGameEnd), DelayBeforeGameEnd());
    }

    public IEnumerator DelayBeforeGameEnd()
    {
        var game = GameManager.Instance;
        if (game.gameMode == GameManager.Classic)
        {
            OrderManager.Instance.StoptheClockSound();
            yield return CloseShutter(game);
            var record = Record;
            if (record != null) Decide(game, CoinTarget(record));
        }
        else if (game.gameMode == GameManager.TimeRush)
        {
            yield return CloseShutter(game);
            // A TimeRush run has no target: every finished run keeps its coins.
            game.Coins += Coins;
            CanvasManager.Instance.ShowTimeRushLevelCompletePopup();
        }
        yield return Wait.Seconds(1f);
    }

    private IEnumerator CloseShutter(GameManager game)
    {
        SoundManager.Instance.PlayShutterSound();
        shutterHead?.SetActive(true);
        game.isGamend = true;
        if (shutter != null) Runtime.Tweens.MoveY(shutter, 0f, 1.5f).SetCut();
        yield return Wait.Seconds(1.8f);
    }

    /// <summary>Win or loss, the stars, the coins banked and the next level opened.</summary>
    private void Decide(GameManager game, int target)
    {
        int stars = StarRule.StarsFor(Coins, target);
        if (stars == 0)
        {
            // A lost level's coins are lost with it.
            CanvasManager.Instance.ShowLevelCompletePopup("lose", 0);
            return;
        }
        CanvasManager.Instance.ShowLevelCompletePopup("win", stars);
        game.Coins += Coins;
        int unlocked = game.LevelUnlocked;
        int next = StarRule.NextUnlocked(unlocked, Level);
        if (next != unlocked) game.LevelUnlocked = next;
    }

    // ---- coins and customers ----

    public void AddCoins(int value) => StartRoutine(nameof(AddCoinsAnimation), AddCoinsAnimation(value));

    public IEnumerator AddCoinsAnimation(int coinVal)
    {
        yield return Wait.Seconds(0.1f);
        for (int i = 0; i < coinsAnim.Length; i++)
        {
            coinsAnim[i]?.SetActive(true);
            yield return Wait.Seconds(0.1f);
        }
        SoundManager.Instance.PlayCoinsSound();
        yield return Wait.Seconds(0.4f);
        for (int i = 0; i < coinsAnim.Length; i++) coinsAnim[i]?.SetActive(false);
        yield return Wait.Seconds(0.05f);

        Coins += coinVal;
        var game = GameManager.Instance;
        if (game.gameMode == GameManager.Classic && HasRecord(game.LevelSelected)
            && Coins >= CoinTarget(levelData[game.LevelSelected - 1]) && coinBarAnim != null)
        {
            // Target reached: the coin bar lights up for the rest of the level.
            coinBarAnim.Enabled = true;
            var shine = coinBarAnim.Owner.GetComponent<ShineEffect>();
            if (shine != null) shine.Enabled = true;
        }
    }

    public void AddCustomer(int value) => customerDone += value;

    public void AddAngryCustomer(int value) => customerAngry += value;

    // ---- the shutter ----

    public void OnShutterOpen()
    {
        shutterHead?.SetActive(true);
        SoundManager.Instance.PlayShutterSound();
        if (shutter != null) Runtime.Tweens.MoveY(shutter, ShutterOpenY, 2f).SetCut();
        StartRoutine(nameof(DisableShutterAfterDelay), DisableShutterAfterDelay());
    }

    public IEnumerator DisableShutterAfterDelay()
    {
        yield return Wait.Seconds(0.9f);
        shutterHead?.SetActive(false);
    }

    // ---- booster hints ----

    public void ActiveBoosterAnim()
    {
        StartRoutine(nameof(OnBoosterAnim), OnBoosterAnim(boosterIndex));
        boosterIndex = boosterIndex >= 2 ? 0 : boosterIndex + 1;
    }

    public IEnumerator OnBoosterAnim(int index)
    {
        yield return Wait.Seconds(15f);
        var hint = index < boostersAnim.Length ? boostersAnim[index] : null;
        if (hint != null) hint.Enabled = true;
        yield return Wait.Seconds(5f);
        if (hint != null) hint.Enabled = false;
        ActiveBoosterAnim();
    }
}
