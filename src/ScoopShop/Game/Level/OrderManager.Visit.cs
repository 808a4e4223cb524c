/*
 * Runs a customer's visit as a coroutine: arrival, a patience countdown, closing the order,
 * clearing the counter, then a new order while the level clock still has time. The countdown reads
 * the level clock and the freeze flag from LevelManager, whose own timer routine does the
 * counting. Beside it, named routines pulse the pictures of the next ingredient and the first
 * lolly, sharing the picture lists with the visit, which stops them before it resets those
 * pictures. The freeze and the clock sounds of Classic and TimeRush are further routines that wait
 * or poll the same level clock.
 */
using System.Collections;
using System.Numerics;
using ScoopShop.Analytics;
using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Level;

// The customer's visit, the highlight of the next item, the freeze, and the per-mode clock flows.
public sealed partial class OrderManager
{
    public const float FreezeSeconds = 30f;
    /// <summary>
    /// Compared with the level timer, not with elapsed time: at 6 left, a 5.5 second buzzer ends
    /// about half a second before an undisturbed clock reaches 0.
    /// </summary>
    public const int TimeRushBuzzerAt = 6;
    public const int ClassicBuzzerAt = 10;
    public const float BuzzerSeconds = 5.5f;
    /// <summary>The clips of the counter's clock source, named once for the scene and the captions.</summary>
    public const string ClockTickClip = "clockTickSound", BuzzerClip = "buzzerSound";

    /// <summary>
    /// The popup grows past its resting scale and then settles to PopupOpen, which reads as a small
    /// bounce.
    /// </summary>
    private static readonly Vector3 PopupOvershoot = new(1.4f, 1.35f, 1.1f);
    private static readonly Vector3 PopupOpen = new(1.3f, 1.25f, 1f);
    private static readonly Vector3 LollyStretch = new(0.9f, 1.1f, 1f);
    private static readonly Vector3 LollyRest = new(0.8f, 1f, 1f);
    private static readonly Vector3 ItemShrunk = new(0.8f, 0.8f, 0.8f);

    // The patience gauge as the visit counts it; the image shows it when the scene has one.
    private float gaugeFill;

    /// <summary>Fill of the patience gauge, 0 at arrival, 0.01 more per patience step.</summary>
    public float GaugeFill => gaugeFill;

    // ---- the visit ----

    public IEnumerator OrderTimer()
    {
        var game = GameManager.Instance;
        var level = LevelManager.Instance;
        var making = IceCreamMakingManager.Instance;
        var sound = SoundManager.Instance;

        yield return Wait.Seconds(0.2f);
        _animator?.Play(CustomerStates.Arriving);
        yield return Wait.Seconds(0.4f);

        sound.PlayPopUpSound();
        SetGauge(0f);
        if (orderPopup != null) Runtime.Tweens.Scale(orderPopup, PopupOvershoot, 0.1f);
        yield return Wait.Seconds(0.25f);
        if (orderPopup != null) Runtime.Tweens.Scale(orderPopup, PopupOpen, 0.05f);

        while (temptime > 0f)
        {
            // The bands are one step wide, so each mood starts once in a normal countdown.
            if (gaugeFill > 0.79f && gaugeFill < 0.8f) _animator?.Play(CustomerStates.Mad);
            else if (gaugeFill > 0.4f && gaugeFill < 0.41f) _animator?.Play(CustomerStates.Nervous);
            // Patience stretches only the wait, not what a step takes from temptime, so the number
            // of steps stays the same. With slotTime 20 and patienceFactor 2, a step lasts 0.4 s
            // but still removes 0.2.
            yield return Wait.Seconds(slotTime * patienceFactor / 100f);

            // Tested after the wait, so a frozen visit still yields on each pass; neither temptime
            // nor the gauge moves until the freeze ends.
            if (level.isFreeze) continue;
            if (game.LevelSelected == 1 || game.isPaused || game.gameMode == GameManager.TimeRush)
            {
                // Patient customers only go when the clock has run out.
                if (level.timer == 0) temptime = 0f;
                continue;
            }
            // The countdown and the gauge advance together: each counted step takes a hundredth of
            // slotTime and adds a hundredth to the fill, so 50 steps from arrival show a half-full
            // gauge.
            temptime += slotTime / -100f;
            SetGauge(gaugeFill + 0.01f);
        }

        // Close the order: no tap counts from here until the counter is clear.
        icecreamIngredients.Clear();
        game.isGamend = true;
        making.StartTapCheck();
        making.DeactiveArrows();
        making.ResetRecipe();
        // The pulse has to stop before ClearCounter restores the picture scales, or its next pass
        // would start another tween on them.
        StopTweenRoutine();

        // Completion is tested before the clock, so an order finished just as time runs out still
        // counts as a served customer.
        if (isOrderComplete)
        {
            yield return Wait.Seconds(0.2f);
            sound.PlayFemaleHappySound();
            _animator?.Play(CustomerStates.HappyDeparting);
            level.AddCustomer(1);
            yield return Wait.Seconds(0.3f);
        }
        else if (level.timer >= 1)
        {
            if (isGirl) sound.PlayFemaleAngrySound();
            else sound.PlayMaleAngrySound();
            level.AddAngryCustomer(1);
            _animator?.Play(CustomerStates.MadDeparting);
            yield return Wait.Seconds(0.5f);
        }
        // Unserved when the clock ran out: the customer just goes, neither counted nor cross.

        ClearCounter(making);
        // Outlasts the 0.2 s shrink of the popup, so a new order does not open it while it is
        // still closing.
        yield return Wait.Seconds(0.3f);

        game.isGamend = false;
        // This call links one visit to the next; with the clock at 0 the chain ends here.
        if (level.timer >= 1) GetNewOrder();
    }

    private void SetGauge(float fill)
    {
        gaugeFill = fill;
        if (timerImage != null) timerImage.fillAmount = fill;
    }

    private void ClearCounter(IceCreamMakingManager making)
    {
        isOrderComplete = false;
        making.lollyTick?.SetActive(false);
        making.lollyTick2?.SetActive(false);
        if (orderPopup != null) Runtime.Tweens.Scale(orderPopup, Vector3.Zero, 0.2f);
        for (int i = 0; i < cones.Length; i++) cones[i]?.SetActive(false);
        for (int i = 0; i < scoops.Length; i++)
        {
            scoops[i]?.SetActive(false);
            Hide(syrups, i);
            Hide(sprinkles, i);
            Hide(wafer, i);
        }
        // Undoes the lift of the top syrup once, guarded by the flag. numOfScoops must still
        // belong to the order being cleared, because it picks the picture to lower; a new order
        // therefore has to come after this.
        if (isTopSyrup)
        {
            isTopSyrup = false;
            var top = numOfScoops >= 0 && numOfScoops < syrups.Length ? syrups[numOfScoops] : null;
            if (top != null) top.LocalPosition = top.LocalPosition with { Y = top.LocalPosition.Y - TopSyrupLift };
        }
        StopRoutine(nameof(LollyTweenAnim));
        lolly?.SetActive(false);
        lolly2?.SetActive(false);
        lollyList.Clear();
        lollyObjsList.Clear();
        for (int i = 0; i < icecreamObjsList.Count; i++)
        {
            // A pulse still in flight would undo the reset.
            Runtime.Tweens.StopAll(icecreamObjsList[i]);
            icecreamObjsList[i].LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The caller's index runs over the scoops, so a shorter picture array is simply skipped past
    /// its end.
    /// </summary>
    private static void Hide(SceneObject?[] pictures, int i)
    {
        if (i < pictures.Length) pictures[i]?.SetActive(false);
    }

    // ---- highlight of the next item ----

    public IEnumerator ItemTweenAnim()
    {
        var making = IceCreamMakingManager.Instance;
        yield return Wait.Seconds(0.2f);
        while (true)
        {
            int next = making.recipeIndex;
            if (icecreamObjsList.Count == 0 || next < 0 || next >= icecreamObjsList.Count)
            {
                yield return Wait.Seconds(1f);
                yield break;
            }
            Runtime.Tweens.Scale(icecreamObjsList[next], Vector3.One, 0.5f);
            yield return Wait.Seconds(0.55f);
            // Read again because a tap may have moved the recipe on during the wait; the shrink
            // then goes to the item that is next now.
            next = making.recipeIndex;
            if (next >= 0 && next < icecreamObjsList.Count) Runtime.Tweens.Scale(icecreamObjsList[next], ItemShrunk, 0.5f);
            yield return Wait.Seconds(0.55f);
        }
    }

    public void StopTweenRoutine() => StopRoutine(nameof(ItemTweenAnim));

    /// <summary>
    /// Restarts the highlight after the recipe index changes, rather than only stopping it. With
    /// index 2 of 4 ingredients, picture 1 returns to full size and the pulse resumes on picture 2;
    /// index 0 restores all pictures, and an index equal to the ingredient count leaves the pulse
    /// off.
    /// </summary>
    public void StopIngredientTweenRoutine()
    {
        int served = IceCreamMakingManager.Instance.recipeIndex;
        StopRoutine(nameof(ItemTweenAnim));
        if (served > 0)
        {
            if (served - 1 < icecreamObjsList.Count) Runtime.Tweens.Scale(icecreamObjsList[served - 1], Vector3.One, 0.35f);
        }
        else if (served == 0)
        {
            for (int i = 0; i < icecreamObjsList.Count; i++) Runtime.Tweens.Scale(icecreamObjsList[i], Vector3.One, 0.35f);
        }
        if (IceCreamMakingManager.Instance.recipeIndex != icecreamIngredients.Count)
            StartRoutine(nameof(ItemTweenAnim), ItemTweenAnim());
    }

    public void StartLollyTweenRoutine() => StartRoutine(nameof(LollyTweenAnim), LollyTweenAnim());

    public IEnumerator LollyTweenAnim()
    {
        yield return Wait.Seconds(0.2f);
        while (true)
        {
            if (lollyCount == 0 || lollyObjsList.Count == 0)
            {
                yield return Wait.Seconds(1f);
                yield break;
            }
            Runtime.Tweens.Scale(lollyObjsList[0], LollyStretch, 0.5f);
            yield return Wait.Seconds(0.55f);
            // Checked again because the lolly may have been served or cleared during the stretch;
            // the next pass then ends the routine.
            if (lollyCount != 0 && lollyObjsList.Count > 0)
            {
                Runtime.Tweens.Scale(lollyObjsList[0], LollyRest, 0.5f);
                yield return Wait.Seconds(0.55f);
            }
        }
    }

    // ---- the freeze ----

    /// <summary>The "TimeFreeze" booster: clock and patience stand still for 30 s.</summary>
    public void FreezeTime()
    {
        StartRoutine(nameof(DeFreezeTime), DeFreezeTime());
        LevelManager.Instance.isFreeze = true;
        AssignAdIds_Zel.instance?.SendAnalytics("Gameplay", "Boosters", "TimeFreeze");
    }

    public IEnumerator DeFreezeTime()
    {
        yield return Wait.Seconds(FreezeSeconds);
        LevelManager.Instance.isFreeze = false;
    }

    // ---- TimeRush ----

    /// <summary>The scoop limit rises during a run: 3, then 4 after 31 s, then 6 after 61 s.</summary>
    public IEnumerator OnTimeRushOrder()
    {
        // The limits are written into the level record in memory, so they affect orders generated
        // from it afterwards. The waits do not look at the freeze flag.
        var record = RecordOf(GameManager.Instance.LevelSelected);
        if (record == null) yield break;
        yield return Wait.Seconds(1f);
        record.scoopsNumber = 3;
        yield return Wait.Seconds(30f);
        record.scoopsNumber = 4;
        yield return Wait.Seconds(30f);
        record.scoopsNumber = 6;
    }

    public void StartTimerSound() => StartRoutine(nameof(OnTimeRushOrderClicked), OnTimeRushOrderClicked());

    public IEnumerator OnTimeRushOrderClicked()
    {
        // Read once when the routine starts, so switching sound on later does not start the tick
        // or buzzer from this run.
        if (GameManager.Instance.isSoundOn)
        {
            var level = LevelManager.Instance;
            clockTickObj?.SetActive(true);
            clockTick?.Play();
            if (clockTick != null) SoundManager.Instance.Announce(ClockTickClip);
            yield return Wait.Seconds(33f);
            while (level.timer > TimeRushBuzzerAt) yield return Wait.Seconds(1f);
            PlayBuzzer();
        }
        yield return Wait.Seconds(BuzzerSeconds);
        StoptheClockSound();
    }

    // ---- Classic ----

    public void StartCasualTimerSound() => StartRoutine(nameof(OnCasualOrder), OnCasualOrder());

    public IEnumerator OnCasualOrder()
    {
        if (GameManager.Instance.isSoundOn)
        {
            // Polling the level timer instead of waiting a fixed time lets a freeze or added
            // seconds postpone the buzzer.
            var level = LevelManager.Instance;
            while (level.timer > ClassicBuzzerAt) yield return Wait.Seconds(1f);
            clockTickObj?.SetActive(true);
            PlayBuzzer();
        }
        yield return Wait.Seconds(BuzzerSeconds);
    }

    /// <summary>
    /// Reuses the tick's audio source by changing its loop, clip and volume. Nothing here restores
    /// them, so a later Play on that source sounds the buzzer unless its clip is set again.
    /// </summary>
    private void PlayBuzzer()
    {
        if (clockTick == null) return;
        // The source loops for the tick; the buzzer is one warning, not a siren.
        clockTick.loop = false;
        clockTick.clip = buzzer;
        clockTick.volume = 1f;
        clockTick.Play();
        SoundManager.Instance.Announce(BuzzerClip);
    }

    /// <summary>Cuts the tick or the buzzer and asks for the closing beep.</summary>
    public void StoptheClockSound()
    {
        clockTick?.Stop();
        SoundManager.Instance.PlayBeepSound();
    }
}
