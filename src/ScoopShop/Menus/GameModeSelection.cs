using System.Collections;
using System.Globalization;
using ScoopShop.Analytics;
using ScoopShop.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Notices;

namespace ScoopShop.Menus;

/// <summary>
/// The mode-selection screen: the carousel of the three modes, the Classic level map with its
/// stars, locks and gifts, the trophy bars and rank, the coins, the rate-us prompt offered on
/// every other visit, and the way into a level through the loading panel.
/// </summary>
public sealed partial class GameModeSelection : Component
{
    public const int LevelCount = StarRule.LastLevel;
    /// <summary>The newest level once every level is won.</summary>
    public const int AllLevelsDone = LevelCount + 1;

    /// <summary>Where the level list scrolls for the group of nine that holds the newest level; the last entry is for 100.</summary>
    public static readonly float[] LevelListScroll = { 0, 820, 1610, 2400, 3190, 3980, 4780, 5580, 6390, 7180, 7980, 0 };
    public const float ScrollSeconds = 0.5f;
    public const float RateDelay = 1f;

    private static GameModeSelection? _instance;

    public Text?[] trophyProgressText = new Text?[3];
    public Image?[] trophyProgress = new Image?[3];
    public Text? capText;
    public Text? totalCoins;
    public SceneObject? levelSelectionPanel;
    public SceneObject?[] levels = new SceneObject?[LevelCount];
    public SceneObject?[] lockedLevels = new SceneObject?[LevelCount];
    public SceneObject?[] stars = new SceneObject?[LevelCount];
    /// <summary>The gift icons of the unlock levels, in schedule order.</summary>
    public SceneObject?[] giftIcon = Array.Empty<SceneObject?>();
    /// <summary>The unlock levels in schedule order: entry k is the level of gift k.</summary>
    public int[] giftLevels = Array.Empty<int>();
    public SceneObject? sprinkleParticles;
    public SceneObject? playBtn;
    public float rankProgress;
    public int rankCount;
    public SceneObject? flyinStar;
    public SceneObject? contentPanel;
    public SceneObject? loadingPanel;
    public SceneObject? trophyPanel;
    public int moveIndexLeft;
    public int moveIndexRight;
    public Animator? worldAnim;
    public Text? modeText;
    /// <summary>The plate's number: the shown world's place in the carousel, counting to the right from Classic.</summary>
    public Text? modePlace;
    public SceneObject? rateUsPanel;
    public SceneObject?[] rateStars = new SceneObject?[5];
    /// <summary>The item album; the back key closes it like the other panels.</summary>
    public SceneObject? albumPanel;

    // The coins are written only when they change, so an idle screen builds no strings.
    private int shownCoins = int.MinValue;

    public static GameModeSelection Instance => _instance = Runtime.FindOrCreateInCurrent<GameModeSelection>(nameof(GameModeSelection));

    private static GameManager Game => GameManager.Instance;
    private static void Click() => SoundManager.Instance.PlayButtonClickSound();

    protected override void Start()
    {
        var gm = Game;
        // Whatever paused the last screen, this one starts running.
        gm.UnPauseGame();
        var sound = SoundManager.Instance;
        if (gm.isMusicOn && sound.myAudioSource != null) sound.myAudioSource.volume = 0.7f;
        if (gm.lastScene != "MainMenu")
        {
            sound.PlayMenuBackgroundSound();
            if (gm.gameMode == GameManager.Classic && gm.isGameplayExit)
            {
                sound.PlayPopUpEntrySound();
                playBtn?.SetActive(false);
                levelSelectionPanel?.SetActive(true);
            }
        }
        ShowTrophies();
        ShowStars();
        ShowLocks();
        gm.isGameplayExit = false;
        gm.lastScene = "ModeSelection";
        gm.gameMode = GameManager.Classic;
        gm.gameModePopupCount++;
        if (gm.gameModePopupCount % 2 == 1 && !gm.isGameRated && gm.LevelUnlocked >= 3) ShowRateUsPanel();
        ScrollToNewestLevel();
        ShowGifts();
        StartRoutine(nameof(CompetitionTimeCounter), CompetitionTimeCounter());
    }

    protected override void Update()
    {
        int coins = Game.Coins;
        if (coins != shownCoins && totalCoins != null)
        {
            shownCoins = coins;
            totalCoins.text = coins.ToString(CultureInfo.InvariantCulture);
        }
        if (levelSelectionPanel is { ActiveSelf: true }) flyinStar?.SetActive(false);
        if (Runtime.Input.BackReleased) Back();
    }

    // ---- start ----

    private void ShowTrophies()
    {
        var gm = Game;
        rankCount += StarRule.RankCount(gm);
        SetBar(0, TrophyProgress.ChampionshipFill(gm.Trophy_1));
        SetBar(1, TrophyProgress.TimeRushFill(gm.Trophy_2));
        SetBar(2, TrophyProgress.RankFill(rankCount));
        rankProgress = TrophyProgress.RankProgress(rankCount, gm.Trophy_1, gm.Trophy_2);
        if (capText != null) capText.text = TrophyProgress.Rank(rankProgress);
    }

    private void SetBar(int i, float fill)
    {
        if (trophyProgress[i] is { } bar && trophyProgressText[i] is { } label) TrophyProgress.Show(bar, label, fill);
    }

    private void ShowStars()
    {
        var gm = Game;
        for (int level = 1; level <= LevelCount; level++)
        {
            var holder = stars[level - 1];
            if (holder == null) continue;
            int count = gm.GetLevelStars(level);
            if (count is < 1 or > 3) continue;
            for (int s = 0; s < count; s++) holder.GetChild(3 + s).SetActive(true);
        }
    }

    private void ShowLocks()
    {
        int unlocked = Game.LevelUnlocked;
        for (int i = Math.Max(0, unlocked); i < levels.Length; i++)
        {
            lockedLevels[i]?.SetActive(true);
            if (levels[i]?.GetComponent<Button>() is { } b) b.interactable = false;
        }
        if (unlocked is >= 1 and < AllLevelsDone && levels[unlocked - 1]?.GetComponent<Animator>() is { } newest)
            newest.Enabled = true;
        // The keyboard's and the pad's first stop on the map.
        if (levels[Math.Clamp(unlocked, 1, levels.Length) - 1] is { } first && first.GetComponent<FocusDefault>() == null)
            first.AddComponent<FocusDefault>();
    }

    /// <summary>The level list's scroll for a newest level: its group of nine, or the top once all are done.</summary>
    public static float ScrollFor(int levelUnlocked)
    {
        if (levelUnlocked is < 1 or > LevelCount) return 0f;
        return LevelListScroll[(levelUnlocked - 1) / 9];
    }

    private void ScrollToNewestLevel()
    {
        if (contentPanel == null) return;
        Runtime.Tweens.MoveY(contentPanel, ScrollFor(Game.LevelUnlocked), ScrollSeconds).SetCut();
    }

    private void ShowGifts()
    {
        var gm = Game;
        for (int k = 0; k < giftIcon.Length && k < giftLevels.Length; k++)
            if (gm.HasLevelItem(giftLevels[k])) giftIcon[k]?.SetActive(false);
    }

    // ---- carousel ----

    public void MoveWorldLeft()
    {
        moveIndexLeft = moveIndexLeft + 1 >= 4 ? 1 : moveIndexLeft + 1;
        switch (moveIndexLeft)
        {
            case 1: ShowWorld(GameManager.Championship, "2", "MoveLeft1"); moveIndexRight = 2; break;
            case 2: ShowWorld(GameManager.TimeRush, "3", "MoveLeft2"); moveIndexRight = 1; break;
            default: ShowWorld(GameManager.Classic, "1", "MoveLeft3"); moveIndexRight = 0; break;
        }
    }

    public void MoveWorldRight()
    {
        moveIndexRight = moveIndexRight + 1 >= 4 ? 1 : moveIndexRight + 1;
        switch (moveIndexRight)
        {
            case 1: ShowWorld(GameManager.TimeRush, "3", "MoveRight1"); moveIndexLeft = 2; break;
            case 2: ShowWorld(GameManager.Championship, "2", "MoveRight2"); moveIndexLeft = 1; break;
            default: ShowWorld(GameManager.Classic, "1", "MoveRight3"); moveIndexLeft = 0; break;
        }
    }

    /// <summary>The worlds in the order the right arrow brings them.</summary>
    private static readonly string[] RightTurnOrder = { GameManager.Classic, GameManager.TimeRush, GameManager.Championship };
    private static readonly string[] Places = { "1", "2", "3" };

    private void ShowWorld(string mode, string number, string state)
    {
        Game.gameMode = mode;
        if (modeText != null) modeText.text = number;
        if (modePlace != null) modePlace.text = Places[Array.IndexOf(RightTurnOrder, mode)];
        worldAnim?.Play(state);
        playBtn?.SetActive(true);
    }

    // ---- play ----

    public void OnPlayButtonClicked()
    {
        var gm = Game;
        AssignAdIds_Zel.instance?.SendLevelAnalytics(gm.gameMode);
        switch (gm.gameMode)
        {
            case GameManager.Championship:
                var clock = Runtime.Platform.Clock;
                Runtime.Prefs.SetString(GameManager.ChampionshipPlayed, StoredDateTime.Format(clock.Now.ToLocalKind(), clock.TimeZone));
                gm.LevelSelected = GameManager.TimedModesLevel;
                StartRoutine(nameof(LoadingScneAsync), LoadingScneAsync());
                break;
            case GameManager.Classic:
                SoundManager.Instance.PlayPopUpEntrySound();
                playBtn?.SetActive(false);
                levelSelectionPanel?.SetActive(true);
                break;
            case GameManager.TimeRush:
                gm.LevelSelected = GameManager.TimedModesLevel;
                StartRoutine(nameof(LoadingScneAsync), LoadingScneAsync());
                break;
        }
    }

    /// <summary>A level button: the level its name spells. A name that is not a number fails before anything loads.</summary>
    public void OnLevelSelected(SceneObject button)
    {
        var gm = Game;
        gm.LevelSelected = int.Parse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        AssignAdIds_Zel.instance?.SendLevelAnalytics(gm.gameMode, "Level", button.Name);
        Click();
        StartRoutine(nameof(LoadingScneAsync), LoadingScneAsync());
    }

    public void HideLevelSelectionPanel()
    {
        Click();
        playBtn?.SetActive(true);
        levelSelectionPanel?.SetActive(false);
        flyinStar?.SetActive(true);
    }

    public IEnumerator LoadingScneAsync()
    {
        sprinkleParticles?.SetActive(false);
        loadingPanel?.SetActive(true);
        yield return Wait.NextFrame;
    }

    private void CloseLoadingPanel()
    {
        Click();
        var loader = loadingPanel!.GetComponent<LoadingHandeler_Zel>();
        if (loader != null) loader.Cancel();
        else loadingPanel.SetActive(false);
        sprinkleParticles?.SetActive(true);
    }

    // ---- trophies, home, album ----

    public void ShowTrophyPanel()
    {
        var gm = Game;
        if (gm.isPaused) return;
        flyinStar?.SetActive(false);
        gm.PauseGame();
        trophyPanel?.SetActive(true);
        Click();
        sprinkleParticles?.SetActive(false);
    }

    public void HideTrophyPanel()
    {
        Game.UnPauseGame();
        flyinStar?.SetActive(true);
        trophyPanel?.SetActive(false);
        Click();
        sprinkleParticles?.SetActive(true);
    }

    public void OnHomeButtonClicked() => Runtime.Scenes.Load(SceneIndex.MainMenu);

    public void ShowAlbum()
    {
        if (Game.isPaused) return;
        Click();
        albumPanel?.SetActive(true);
    }

    public void HideAlbum()
    {
        Click();
        albumPanel?.SetActive(false);
    }

    // ---- rate us ----

    public void ShowRateUsPanel()
    {
        Game.isPaused = true;
        rateUsPanel?.SetActive(true);
    }

    /// <summary>A star lights itself and those before it; any answer counts as rated and opens the store a second later.</summary>
    public void OnRateUsClicked(SceneObject star)
    {
        int lit = star.Name switch { "Star1" => 1, "Star2" => 2, "Star3" => 3, "Star4" => 4, "Star5" => 5, _ => 0 };
        for (int i = 0; i < lit && i < rateStars.Length; i++) rateStars[i]?.SetActive(true);
        Game.isGameRated = true;
        Invoke(nameof(RateWithDelay), RateDelay, RateWithDelay);
    }

    public void RateWithDelay()
    {
        if (AssignAdIds_Zel.instance?.rates_us is { Length: > 0 } page) LinkOpening.Open(Runtime, page);
        HideRateUs();
    }

    public void HideRateUs()
    {
        rateUsPanel?.SetActive(false);
        Game.UnPauseGame();
        Click();
        foreach (var s in rateStars) s?.SetActive(false);
    }

    // ---- the back key ----

    /// <summary>Escape closes the topmost thing open, else goes home; a level being loaded is given up for the map or carousel under it.</summary>
    private void Back()
    {
        if (loadingPanel is { ActiveSelf: true }) CloseLoadingPanel();
        else if (rateUsPanel is { ActiveSelf: true }) HideRateUs();
        else if (trophyPanel is { ActiveSelf: true }) HideTrophyPanel();
        else if (albumPanel is { ActiveSelf: true }) HideAlbum();
        else if (levelSelectionPanel is { ActiveSelf: true }) HideLevelSelectionPanel();
        else OnHomeButtonClicked();
    }
}
