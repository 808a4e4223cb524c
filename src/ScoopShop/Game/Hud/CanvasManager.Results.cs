using System.Collections;
using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

// The end-of-level popups and the reveal of their stars and lines.
public sealed partial class CanvasManager
{
    private const string Win = "win";
    private const float LostMusicVolume = 0.4f;
    private const float RevealStep = 0.5f;

    public SceneObject? levelCompletePanel;
    public SceneObject? levelFailPanel;
    public SceneObject? orderBox;
    public SceneObject?[] stars = new SceneObject?[3];
    public Text? coinsAcheived;
    public Text? coinsAcheived2;
    public Text? burgerCount;
    public Text? happyCount;
    public Text? happyCount2;
    public Text? sadCount;
    public Text? sadCount2;
    /// <summary>The failed card's coins line as shown: the level's coins against its target.</summary>
    public Text? coinsAgainstTarget;
    /// <summary>The complete card's Replay, Next and Exit of a Classic day.</summary>
    public SceneObject? levelResultButtons;
    /// <summary>The complete card's buttons after a Time Rush run, where Next and Replay would do the same.</summary>
    public SceneObject? timeRushResultButtons;
    /// <summary>The small "assists on" notes of the complete and the failed card.</summary>
    public SceneObject? assistsNote;
    public SceneObject? assistsNote2;

    // A pause menu opened in the last half second before the result has not paused yet; the
    // result takes its place, or the pause would land on the result and Resume would hide it.
    private void CloseUnsettledPauseMenu()
    {
        StopRoutine(nameof(PauseGameWithDelay));
        pausePanel?.SetActive(false);
    }

    public void ShowLevelCompletePopup(string status, int star)
    {
        var gm = Game;
        if (gm.isPaused) return;
        CloseUnsettledPauseMenu();
        EndAssists(status == Win ? assistsNote : assistsNote2);
        var lm = Levels;
        var sound = SoundManager.Instance;
        popupCanvas?.SetActive(true);
        sound.StopInGameLoop();
        SceneObject? panel;
        if (status == Win)
        {
            gm.UpdateLevelStars(lm.Level, star);
            SetText(coinsAcheived, Number(lm.Coins));
            StartRoutine(nameof(ShowStars), ShowStars(star));
            sound.PlayLevelCompleteSound();
            panel = levelCompletePanel;
        }
        else
        {
            if (gm.isMusicOn && sound.myAudioSource != null) sound.myAudioSource.volume = LostMusicVolume;
            StartRoutine(nameof(ShowStars), ShowStars(0));
            SetText(coinsAcheived2, "0");
            // The lost coins are not banked, but the player should see how far they got.
            SetText(coinsAgainstTarget, Number(lm.Coins) + " of " + Number(lm.CoinTarget()));
            sound.PlayLevelFailedSound();
            panel = levelFailPanel;
        }
        panel?.SetActive(true);
        SetText(burgerCount, Number(lm.burgerCount));
        SetText(happyCount, Number(lm.customerDone));
        SetText(happyCount2, Number(lm.customerDone));
        SetText(sadCount, Number(lm.customerAngry));
        SetText(sadCount2, Number(lm.customerAngry));
        orderBox?.SetActive(false);
        // Only the flag: the reveal keeps running on game time, while pause, boosters and
        // further popups now stay shut.
        gm.isPaused = true;
    }

    /// <summary>
    /// Reveals the stars one by one, then the coins, served and angry lines of both popups,
    /// half a second apart.
    /// </summary>
    public IEnumerator ShowStars(int count)
    {
        int shownStars = count is >= 1 and <= 3 ? count : 0;
        for (int i = 0; i < shownStars; i++)
        {
            yield return Wait.Seconds(RevealStep);
            if (i < stars.Length) stars[i]?.SetActive(true);
        }
        // With no star to show the first half second stays empty.
        if (shownStars == 0) yield return Wait.Seconds(RevealStep);
        yield return Wait.Seconds(RevealStep);
        ShowLine(coinsAcheived);
        ShowLine(coinsAcheived2);
        yield return Wait.Seconds(RevealStep);
        ShowLine(happyCount);
        ShowLine(happyCount2);
        yield return Wait.Seconds(RevealStep);
        ShowLine(sadCount);
        ShowLine(sadCount2);
    }

    public void ShowTimeRushLevelCompletePopup()
    {
        var gm = Game;
        if (gm.isPaused) return;
        CloseUnsettledPauseMenu();
        EndAssists(assistsNote);
        var lm = Levels;
        gm.Trophy_2 += 1;
        popupCanvas?.SetActive(true);
        StartRoutine(nameof(ShowStars), ShowStars(3));
        SetText(coinsAcheived, Number(lm.Coins));
        SetText(burgerCount, Number(lm.burgerCount));
        SetText(happyCount, Number(lm.customerDone));
        SetText(sadCount, Number(lm.customerAngry));
        orderBox?.SetActive(false);
        levelCompletePanel?.SetActive(true);
        SoundManager.Instance.PlayLevelCompleteSound();
        gm.isPaused = true;
    }

    // The level is over: its result runs at full speed and says whether assists helped.
    private void EndAssists(SceneObject? note)
    {
        LevelAssists.Lift(Runtime);
        note?.SetActive(PlayerSettings.For(Runtime).AnyAssist);
    }

    /// <summary>A result line is the text's parent: the whole row with its icon.</summary>
    private static void ShowLine(Text? label) => label?.Owner.Parent?.SetActive(true);
}
