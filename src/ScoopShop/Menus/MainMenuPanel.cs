using System.Collections;
using ScoopShop.Audio;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The home screen: the play button, the settings, trophy, privacy, rate-us and exit panels, and
/// the two customers who stroll in. The privacy, settings and trophy panels pause the game while
/// open and refuse to open while it is paused, so at most one of them shows; every open panel
/// hides the play button and its sparkles.
/// </summary>
public sealed class MainMenuPanel : Component
{
    public const int MenuCustomerLook = 15;
    public const float FirstFigureDelay = 0.5f, SecondFigureDelay = 0.8f, RateDelay = 1f;
    /// <summary>Every this many entries into the menu in a run, an unrated game asks for a rating.</summary>
    public const int RateEvery = 4;

    public ParticleEffect? _particle;
    public SceneObject? playBtn;
    public Text?[] trophyProgressText = new Text?[3];
    public Image?[] trophyProgress = new Image?[3];
    /// <summary>The rank under the bars, worked out as the mode screen does, so both panels agree.</summary>
    public Text? capText;
    public SceneObject? exitPanel;
    public int rankCount;
    public CharacterChanger? _script1;
    public Animator? character1, character2;
    public SceneObject? privacyPanel;
    /// <summary>The policy told in the game, opened from the privacy panel's Read Policy.</summary>
    public PolicyPage? policyPage;
    /// <summary>The controls page over the settings.</summary>
    public ControlsPage? controlsPage;
    /// <summary>The assists page over the settings.</summary>
    public AssistsPage? assistsPage;
    public SceneObject? rateUsPanel;
    public SceneObject?[] rateStars = new SceneObject?[5];
    public SceneObject? settingsPanel;
    public Image? soundBtn, musicBtn;
    public Sprite? onState, offState;
    public SceneObject? trophyPanel;
    /// <summary>The store's page listing the maker's apps.</summary>
    public string developerPage = "";

    // Set while the privacy panel is meant to be open, so a panel that hid itself still un-pauses.
    private bool privacyOpen;

    private static GameManager Game => GameManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

    protected override void Start()
    {
        var gm = Game;
        gm.Level6Item = true;
        gm.UnPauseGame();
        StartRoutine(nameof(CharacterWithDelay), CharacterWithDelay());
        if (gm.lastScene == "Splash") Sound.PlayMenuBackgroundSound();
        if (!gm.isOnce)
        {
            gm.isOnce = true;
            ShowPrivacyPolicy();
        }
        if (!gm.isGameRated)
        {
            gm.rateCount++;
            if (gm.rateCount % RateEvery == 0) ShowRateUs();
        }
        _particle?.Play();
        ShowTrophies(gm);
        gm.lastScene = "MainMenu";
    }

    private void ShowTrophies(GameManager gm)
    {
        rankCount += StarRule.RankCount(gm);
        int trophy1 = gm.Trophy_1, trophy2 = gm.Trophy_2;
        Bar(0, TrophyProgress.ChampionshipFill(trophy1));
        Bar(1, TrophyProgress.TimeRushFill(trophy2));
        Bar(2, TrophyProgress.RankFill(rankCount));
        if (capText != null) capText.text = TrophyProgress.Rank(TrophyProgress.RankProgress(rankCount, trophy1, trophy2));
    }

    private void Bar(int i, float fill)
    {
        if (trophyProgress[i] is { } bar && trophyProgressText[i] is { } label) TrophyProgress.Show(bar, label, fill);
    }

    /// <summary>
    /// The back key, Escape on the desktop: it closes the topmost open panel, and with nothing
    /// open it asks whether to leave.
    /// </summary>
    protected override void Update()
    {
        if (privacyOpen && privacyPanel is { ActiveSelf: false }) HidePrivacy();
        if (!Runtime.Input.BackReleased) return;
        if (IsOpen(exitPanel)) ResumeGame();
        else if (IsOpen(rateUsPanel)) HideRateUs();
        else if (IsOpen(trophyPanel)) HideTrophyPanel();
        else if (controlsPage is { Showing: true }) controlsPage.Close();
        else if (assistsPage is { Showing: true }) assistsPage.Close();
        else if (IsOpen(settingsPanel)) OnSettingsCloseButtonClicked();
        else if (policyPage is { Showing: true }) policyPage.Close();
        else if (IsOpen(privacyPanel)) HidePrivacy();
        else ShowExitPanel();
    }

    private static bool IsOpen(SceneObject? panel) => panel is { ActiveSelf: true };

    private void ShowExitPanel()
    {
        exitPanel?.SetActive(true);
        HidePlay();
    }

    public IEnumerator CharacterWithDelay()
    {
        _script1?.ChangeCharacter(MenuCustomerLook);
        yield return Wait.Seconds(FirstFigureDelay);
        Sound.PlayCharacterEntrySound();
        character1?.Play(CustomerStates.Arriving);
        yield return Wait.Seconds(SecondFigureDelay);
        Sound.PlayCharacterEntrySound();
        character2?.Play(CustomerStates.Arriving);
    }

    public void ExitApplication() => Runtime.Platform.Quit();

    public void ResumeGame()
    {
        exitPanel?.SetActive(false);
        ShowPlay();
        Sound.PlayButtonClickSound();
    }

    public void OnPlayButtonClicked()
    {
        Sound.PlayButtonClickSound();
        Runtime.Scenes.Load(SceneIndex.ModeSelection);
    }

    public void ShowPrivacyPolicy()
    {
        if (Game.isPaused) return;
        Game.PauseGame();
        privacyPanel?.SetActive(true);
        privacyOpen = true;
        HidePlay();
        Sound.PlayButtonClickSound();
    }

    public void ReadPrivacy()
    {
        MenuLinks.Open(Runtime, MenuLinks.PrivacyPolicy);
        HidePrivacy();
    }

    public void HidePrivacy()
    {
        privacyOpen = false;
        Game.UnPauseGame();
        privacyPanel?.SetActive(false);
        ShowPlay();
        Sound.PlayButtonClickSound();
    }

    public void AcceptPrivacy() => HidePrivacy();
    public void DeclinePrivacy() => HidePrivacy();

    // ---- rate us ----

    public void ShowRateUs()
    {
        if (Game.isPaused) return;
        rateUsPanel?.SetActive(true);
        HidePlay();
        Sound.PlayButtonClickSound();
    }

    /// <summary>A star lights itself and those before it; any answer rates the game and opens the store a second later.</summary>
    public void OnRateUsClicked(SceneObject obj)
    {
        int lit = StarNumber(obj.Name);
        for (int i = 0; i < lit && i < rateStars.Length; i++) rateStars[i]?.SetActive(true);
        Game.isGameRated = true;
        StartRoutine(nameof(RateWithDelay), DelayedRate());
    }

    /// <summary>"Star1" … "Star5" light 1 … 5 stars; any other name none.</summary>
    public static int StarNumber(string name) => name switch
    {
        "Star1" => 1,
        "Star2" => 2,
        "Star3" => 3,
        "Star4" => 4,
        "Star5" => 5,
        _ => 0,
    };

    private IEnumerator DelayedRate()
    {
        yield return Wait.Seconds(RateDelay);
        RateWithDelay();
    }

    public void RateWithDelay()
    {
        MenuLinks.Open(Runtime, MenuLinks.StorePage);
        HideRateUs();
    }

    public void HideRateUs()
    {
        rateUsPanel?.SetActive(false);
        Game.UnPauseGame();
        ShowPlay();
        Sound.PlayButtonClickSound();
        foreach (var star in rateStars) star?.SetActive(false);
    }

    // ---- settings ----

    public void OnSettingsButtonClicked()
    {
        if (Game.isPaused) return;
        Game.PauseGame();
        // The flags outlive the menu, the pictures do not: a menu built afresh would show "on".
        ShowPicture(soundBtn, Game.isSoundOn);
        ShowPicture(musicBtn, Game.isMusicOn);
        settingsPanel?.SetActive(true);
        HidePlay();
        Sound.PlayButtonClickSound();
    }

    public void OpenControls() => controlsPage?.Open();
    public void OpenAssists() => assistsPage?.Open();

    public void OnSettingsCloseButtonClicked()
    {
        Game.UnPauseGame();
        settingsPanel?.SetActive(false);
        Sound.PlayButtonClickSound();
        ShowPlay();
    }

    public void ChangeSoundState()
    {
        var gm = Game;
        gm.isSoundOn = !gm.isSoundOn;
        ShowSwitch(soundBtn, Sound.inGameLoopAudioSource, gm.isSoundOn);
    }

    public void ChangeMusicState()
    {
        var gm = Game;
        gm.isMusicOn = !gm.isMusicOn;
        ShowSwitch(musicBtn, Sound.myAudioSource, gm.isMusicOn);
    }

    /// <summary>The switch's picture and its source's volume follow the flag; the click is heard only when on.</summary>
    private void ShowSwitch(Image? button, Engine.Audio.AudioSource? source, bool on)
    {
        ShowPicture(button, on);
        if (source != null) source.volume = on ? 1f : 0f;
        Sound.PlayButtonClickSound();
    }

    private void ShowPicture(Image? button, bool on)
    {
        if (button != null) button.sprite = on ? onState : offState;
    }

    // ---- trophies ----

    public void ShowTrophyPanel()
    {
        if (Game.isPaused) return;
        Game.PauseGame();
        trophyPanel?.SetActive(true);
        HidePlay();
        Sound.PlayButtonClickSound();
    }

    public void HideTrophyPanel()
    {
        Game.UnPauseGame();
        trophyPanel?.SetActive(false);
        ShowPlay();
        Sound.PlayButtonClickSound();
    }

    public void ShowMoreGames()
    {
        Sound.PlayButtonClickSound();
        MenuLinks.Open(Runtime, developerPage);
    }

    private void HidePlay()
    {
        playBtn?.SetActive(false);
        _particle?.Owner.SetActive(false);
    }

    /// <summary>Shows the play button and its sparkles again and starts them afresh.</summary>
    private void ShowPlay()
    {
        playBtn?.SetActive(true);
        if (_particle == null) return;
        _particle.Owner.SetActive(true);
        _particle.Play();
    }
}
