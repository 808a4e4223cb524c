using System.Collections;
using ScoopShop.Analytics;
using ScoopShop.Audio;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;

namespace ScoopShop.Game.Hud;

// The three clock boosters: their buttons, the mark on the time bar and the target panel's hints.
public sealed partial class CanvasManager
{
    public const string Timesnail = "Timesnail";
    public const string AddTime = "AddTime";
    public const string TimeFreeze = "TimeFreeze";
    /// <summary>The booster buttons, left to right.</summary>
    public static readonly string[] BoosterNames = { Timesnail, AddTime, TimeFreeze };

    private const int FreezeSeconds = 30;
    private const int AddTimeSeconds = 10;
    // Under the snail the clock runs at half speed, so the added seconds last twice as long.
    private const int AddTimeSecondsWhenSlow = 20;

    private static readonly Color UsableColor = new(1f, 1f, 1f, 1f);
    private static readonly Color UsedColor = new(0.5f, 0.5f, 0.5f, 1f);

    private CachedComponent<Button> addTimeButton;
    private CachedComponent<Button> timeFreezeButton;

    public SceneObject?[] snailBooster = Array.Empty<SceneObject?>();
    public SceneObject?[] addTime = Array.Empty<SceneObject?>();
    public SceneObject?[] freezeTime = Array.Empty<SceneObject?>();
    public SceneObject?[] boostersLock = Array.Empty<SceneObject?>();
    public SceneObject?[] boosterIndicators = new SceneObject?[3];
    /// <summary>Carries an Animator and a ShineEffect, both on while a booster works.</summary>
    public SceneObject? timeBar;
    public SceneObject? timerBoosterImage;
    /// <summary>0 Timesnail, 1 AddTime, 2 TimeFreeze.</summary>
    public Sprite?[] timerBoosterSprite = new Sprite?[3];

    public void ActiveBooster()
    {
        SetBoosterButtons(snailBooster, UsableColor, true);
        SetBoosterButtons(addTime, UsableColor, true);
        SetBoosterButtons(freezeTime, UsableColor, true);
        SetAll(boostersLock, false);
    }

    public void OnGameplayBoosterClicked(SceneObject button)
    {
        // Once the clock has run out the result is being decided: no seconds back, no freeze.
        if (Game.isPaused || Levels.HasEnded) return;
        SoundManager.Instance.PlayBoosterSound(button.Name);
        switch (button.Name)
        {
            case Timesnail:
                Levels.isLevelTimeSlow = true;
                ApplyBoosterEffectOnTimer(Timesnail);
                AssignAdIds_Zel.instance?.SendAnalytics("Gameplay", "Boosters", "TimeSlow");
                SetBoosterButtons(snailBooster, UsedColor, false);
                break;
            case AddTime:
                Levels.AddTenSeconds();
                ApplyBoosterEffectOnTimer(AddTime);
                break;
            case TimeFreeze:
                OrderManager.Instance.FreezeTime();
                ApplyBoosterEffectOnTimer(TimeFreeze);
                break;
        }
    }

    /// <summary>The target panel only shows the boosters; they are used during play.</summary>
    public void OnTargetPanelBoosterClicked(SceneObject button)
    {
        if (Game.isPaused) return;
        Click();
    }

    public void ApplyBoosterEffectOnTimer(string booster)
    {
        SetTimeBarEffects(true);
        switch (booster)
        {
            case Timesnail:
                // No clearing routine: the snail lasts for the rest of the level.
                SetTimerBoosterIcon(0);
                break;
            case TimeFreeze:
                SetTimerBoosterIcon(2);
                StartRoutine(nameof(DisableBoosterEffectOnTimer), DisableBoosterEffectOnTimer(FreezeSeconds));
                break;
            case AddTime:
                SetTimerBoosterIcon(1);
                StartRoutine(nameof(DisableBoosterEffectOnTimer), DisableBoosterEffectOnTimer(AddTimeSeconds));
                break;
        }
        timerBoosterImage?.SetActive(true);
    }

    public IEnumerator DisableBoosterEffectOnTimer(int time)
    {
        float wait = time == AddTimeSeconds && Levels.isLevelTimeSlow ? AddTimeSecondsWhenSlow : time;
        yield return Wait.Seconds(wait);
        if (Levels.isLevelTimeSlow)
        {
            // The snail's mark comes back; the bar keeps its animation and shine.
            SetTimerBoosterIcon(0);
            yield break;
        }
        SetTimeBarEffects(false);
        timerBoosterImage?.SetActive(false);
    }

    /// <summary>Points at each booster of the target panel in turn, once.</summary>
    public IEnumerator OnBoosterGestures()
    {
        yield return Wait.Seconds(2.5f);
        SetIndicator(0, true);
        SetIndicator(1, false);
        SetIndicator(2, false);
        yield return Wait.Seconds(1.5f);
        SetIndicator(0, false);
        SetIndicator(2, false);
        yield return Wait.Seconds(0.5f);
        SetIndicator(1, true);
        yield return Wait.Seconds(1.5f);
        SetIndicator(0, false);
        SetIndicator(1, false);
        yield return Wait.Seconds(0.5f);
        SetIndicator(2, true);
        yield return Wait.Seconds(1.5f);
        SetIndicator(2, false);
        SetIndicator(1, false);
    }

    /// <summary>A running freeze locks AddTime and TimeFreeze; only the buttons switch, not their colour.</summary>
    private void RefreshBoosterAvailability(bool frozen)
    {
        // Every frame: whatever else switched these buttons, the freeze decides.
        var addTime = addTimeButton.Of(boosters.Length > 1 ? boosters[1] : null);
        if (addTime != null) addTime.interactable = !frozen;
        var timeFreeze = timeFreezeButton.Of(boosters.Length > 2 ? boosters[2] : null);
        if (timeFreeze != null) timeFreeze.interactable = !frozen;
    }

    private static void SetBoosterButtons(SceneObject?[] objects, Color color, bool usable)
    {
        foreach (var o in objects)
        {
            if (o == null) continue;
            var image = o.GetComponent<Image>();
            if (image != null) image.color = color;
            var button = o.GetComponent<Button>();
            if (button != null) button.interactable = usable;
        }
    }

    private void SetTimeBarEffects(bool on)
    {
        if (timeBar == null) return;
        var animator = timeBar.GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
        var shine = timeBar.GetComponent<ShineEffect>();
        if (shine != null) shine.Enabled = on;
    }

    private void SetTimerBoosterIcon(int index)
    {
        var image = timerBoosterImage?.GetComponent<Image>();
        if (image != null && index < timerBoosterSprite.Length) image.sprite = timerBoosterSprite[index];
    }

    private void SetIndicator(int index, bool active)
    {
        if (index < boosterIndicators.Length) boosterIndicators[index]?.SetActive(active);
    }
}
