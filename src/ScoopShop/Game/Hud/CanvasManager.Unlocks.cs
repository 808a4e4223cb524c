using System.Collections;
using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

// New ingredients: the announcement at their level and the countdown to the next one.
public sealed partial class CanvasManager
{
    // Level 6's flavour arrives quietly: the main menu marks it, the counter announces nothing.
    private const int QuietUnlockLevel = 6;
    private const int LastUnlockLevel = 90;
    private const float UnlockSoundDelay = 1.5f;

    /// <summary>One announcement per entry of <see cref="unlockLevels"/>, in the same order; entry 2 (level 6) is never shown here.</summary>
    public SceneObject?[] itemUnlockPanel = new SceneObject?[16];
    public List<int> unlockLevels = new();
    public Image?[] unlockText = new Image?[2];
    public Image?[] unlockDay = new Image?[2];
    public Sprite?[] unlockTextSprite = new Sprite?[3];
    /// <summary>Entry k pictures k + 1 levels still to go.</summary>
    public Sprite?[] unlockDaySprite = Array.Empty<Sprite?>();
    public Text? unlockDayText;
    public Text? unlockDayText2;

    public void ShowItemUnlockPanel()
    {
        int panel = AnnouncementPanelOf(Game.LevelSelected);
        if (panel >= 0)
        {
            if (panel < itemUnlockPanel.Length) itemUnlockPanel[panel]?.SetActive(true);
            if (targetPanel?.ActiveSelf != true) StartRoutine(nameof(UnlockItemSoundDelay), UnlockItemSoundDelay());
            return;
        }
        targetPanel?.SetActive(true);
        StartRoutine(nameof(OnBoosterGestures), OnBoosterGestures());
    }

    public void HideItemUnlockPanel(SceneObject panel)
    {
        Click();
        panel.SetActive(false);
        targetPanel?.SetActive(true);
        StartRoutine(nameof(OnBoosterGestures), OnBoosterGestures());
    }

    public IEnumerator UnlockItemSoundDelay()
    {
        yield return Wait.Seconds(UnlockSoundDelay);
        SoundManager.Instance.PlayItemUnlockSound();
    }

    public void NextItemUnlockText()
    {
        var gm = Game;
        int level = gm.LevelSelected;
        int next = FirstUnlockAfter(level);
        if (next > 0)
        {
            int gap = next - level - 1;
            var caption = unlockTextSprite.Length > 0 ? unlockTextSprite[0] : null;
            var days = gap < unlockDaySprite.Length ? unlockDaySprite[gap] : null;
            if (gap >= unlockDaySprite.Length)
                Runtime.Log.Error($"No picture for {gap + 1} levels to go (next unlock {next} after level {level}); the display keeps its old one");
            string number = Number(next);
            foreach (var image in unlockText) SetSprite(image, caption);
            if (days != null) foreach (var image in unlockDay) SetSprite(image, days);
            SetText(unlockDayText, number);
            SetText(unlockDayText2, number);
        }
        else
        {
            // Past the last unlock there is no day to count down to: say so instead.
            foreach (var image in unlockText) SetSprite(image, AllUnlockedCaption);
            foreach (var image in unlockDay) image?.Owner.SetActive(false);
        }

        if (gm.gameMode == GameManager.TimeRush)
        {
            foreach (var image in unlockText) image?.Owner.Parent?.SetActive(false);
            for (int i = 0; i < 3; i++) CoinDisplay(i)?.SetActive(false);
            CoinDisplay(3)?.SetActive(true);
        }

        if (AnnouncementPanelOf(level) >= 0) gm.SetLevelItem(level);
        else if (level > LastUnlockLevel)
        {
            // Nothing is left to unlock: one of the two closing captions, drawn per place.
            foreach (var image in unlockText)
            {
                int pick = Runtime.Random.Range(1, 3);
                SetSprite(image, pick < unlockTextSprite.Length ? unlockTextSprite[pick] : null);
            }
            foreach (var image in unlockDay) image?.Owner.SetActive(false);
        }
    }

    /// <summary>The announcement panel of a level, or -1 when the level announces nothing.</summary>
    private int AnnouncementPanelOf(int level) =>
        level == QuietUnlockLevel ? -1 : unlockLevels.IndexOf(level);

    private int FirstUnlockAfter(int level)
    {
        foreach (int u in unlockLevels)
            if (u > level) return u;
        return 0;
    }

    private Sprite? AllUnlockedCaption => unlockTextSprite.Length > 1 ? unlockTextSprite[1] : null;

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null) image.sprite = sprite;
    }
}
