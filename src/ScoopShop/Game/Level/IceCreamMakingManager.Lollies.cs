/*
 * Handles taps on the lolly buttons and the submission of the free build. OnLollyClicked turns the
 * button's name into a number and picks a step by game mode and by how many lollies the order
 * still lacks. The order steps check the tap against OrderManager's lollyList and shrink it as
 * lollies are served; whichever comes second, the finished ice cream or the last lolly, closes the
 * order through OrderDoneSequence. In the championship the lolly joins iceIngredients instead,
 * where undo can find it, until OnOrderSubmit copies the build.
 */
using System.Collections;
using System.Numerics;
using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Level;

// Lollies served on top of an order (or on the free build), the coins they pay, and the
// championship's submission of the free build to the podium.
public sealed partial class IceCreamMakingManager
{
    public void OnLollyClicked(SceneObject item)
    {
        SoundManager.Instance.PlayIngredientClickSound();
        Runtime.Platform.Vibration.Vibrate(ShortVibrationMs);
        if (item == null)
        {
            Runtime.Log.Warning("OnLollyClicked was called without a button; the tap is ignored");
            return;
        }
        int k = LollyButtonNumber(item.Name);
        if (k < 1)
        {
            var lollies = IngredientCatalog.Lollies;
            Runtime.Log.Warning($"OnLollyClicked: '{item.Name}' is not one of the lolly buttons {lollies[0]} … {lollies[lollies.Count - 1]}");
            return;
        }

        var gm = GameManager.Instance;
        if (gm.gameMode == GameManager.Championship)
        {
            ChampionshipLolly(k);
            return;
        }

        var orders = OrderManager.Instance;
        if (!PopupShown(orders.orderPopup)) return;

        // Buttons count from 1, the index text and tempLolly from 0: "Lolly3" gives k = 3 and
        // index 2.
        string t = IngredientCatalog.LollyIndexText(k - 1);
        // lollyList loses an entry with each lolly served, so its length tells which step is due.
        // Once nothing is pending, a lolly already noted in lollyListTemp raises no cross.
        if (orders.lollyList.Count == 2 && !gm.isGamend) FirstOfTwoLollies(k, t, orders);
        else if (orders.lollyList.Count == 1 && !gm.isGamend) LastLolly(k, t, orders);
        else if (orders.lollyCount != 0) { /* the customer is leaving with lollies still pending */ }
        else if (k >= 2 && lollyListTemp[0] != t && lollyListTemp[1] != t) OnShowCross();
    }

    private void ChampionshipLolly(int k)
    {
        // The build carries at most one lolly: a new one replaces it.
        RemoveLolly();
        var lolly = tempLolly[k - 1];
        if (lolly == null) return;
        // Added only after RemoveLolly, which would take this lolly out again and hide the pop-up.
        // The picture changes at 0.22 s, just after the 0.2 s flight.
        iceIngredients.Add(lolly);
        champPopup?.SetActive(true);
        StartRoutine(nameof(ChangeSpriteAfterDelay), ChangeSpriteAfterDelay(lolly.GetComponent<Image>()?.sprite));
        LollyFlight(lolly, 0.2f);
    }

    private void FirstOfTwoLollies(int k, string t, OrderManager orders)
    {
        DeactiveArrows();
        StartRoutine(nameof(CheckifNoTap), CheckifNoTap());
        tapCount++;

        SceneObject? tick = null;
        if (orders.lollyList[0] == t) tick = lollyTick;
        else if (orders.lollyList[1] == t) tick = lollyTick2;
        else OnShowCross();

        if (orders.lollyList[0] == t || orders.lollyList[1] == t)
        {
            orders.lollyCount = 1;
            tick?.SetActive(true);
            WriteServedLolly(t);
            var lolly = tempLolly[k - 1];
            if (lolly != null) LollyFlight(lolly, 0.3f);
        }

        if (orders.lollyCount != 1) return;
        // The first tick showing means entry 0 was served, otherwise entry 1. The entry left over
        // moves to index 0, where LastLolly looks for it.
        int served = Shown(lollyTick) ? 0 : 1;
        orders.lollyList.RemoveAt(served);
        if (served < orders.lollyObjsList.Count) orders.lollyObjsList.RemoveAt(served);
        // If the ice cream was built first, OnIceCreamComplete held its coins back, so they are
        // paid here with one lolly and lollyScore drops to the one still owed. Otherwise nothing
        // is paid yet.
        if (recipeIndex == orders.icecreamIngredients.Count)
        {
            LevelManager.Instance.AddCoins(orders.scoopScore + OrderManager.CoinsPerLolly);
            orders.lollyScore = OrderManager.CoinsPerLolly;
        }
    }

    private void LastLolly(int k, string t, OrderManager orders)
    {
        tapCount++;
        DeactiveArrows();
        StartRoutine(nameof(CheckifNoTap), CheckifNoTap());

        if (orders.lollyList[0] == t)
        {
            orders.lollyCount = 0;
            var lolly = tempLolly[k - 1];
            if (lolly != null) LollyFlight(lolly, 0.2f);
            orders.lollyList.RemoveAt(0);
            if (orders.lollyObjsList.Count > 0) orders.lollyObjsList.RemoveAt(0);
            WriteServedLolly(t);
        }
        else OnShowCross();

        if (orders.lollyCount != 0) return;
        // Lights the tick still dark: if the first tap served entry 1, only the second tick shows,
        // so the first follows now. An order of one lolly lights the first.
        if (Shown(lollyTick) && !Shown(lollyTick2)) lollyTick2?.SetActive(true);
        else lollyTick?.SetActive(true);
        // Pays the lolly coins still owed. With the ice cream unfinished the order stays open;
        // OnIceCreamComplete later finds lollyCount at 0, closes it and pays the scoops.
        LevelManager.Instance.AddCoins(orders.lollyScore);
        if (recipeIndex == orders.icecreamIngredients.Count) OrderDoneSequence();
    }

    private void WriteServedLolly(string t)
    {
        if (lollyListTemp[0] == EmptyLollySlot) lollyListTemp[0] = t;
        else lollyListTemp[1] = t;
    }

    /// <summary>Flies a lolly from its resting place to the lolly place; it vanishes on arrival.</summary>
    private void LollyFlight(SceneObject lolly, float duration)
    {
        if (lollyPos != null) Runtime.Tweens.Move(lolly, lollyPos.LocalPosition, duration);
        lolly.SetActive(true);
        StartRoutine(nameof(ResetLollyPosAfterDelay), ResetLollyPosAfterDelay(lolly));
    }

    public void RemoveLolly()
    {
        // A lolly listed more than once is removed completely, and the pop-up is touched only if
        // one was listed.
        for (int i = 0; i < tempLolly.Length; i++)
        {
            var lolly = tempLolly[i];
            if (lolly == null) continue;
            while (iceIngredients.Remove(lolly)) champPopup?.SetActive(false);
        }
    }

    public IEnumerator ChangeSpriteAfterDelay(Sprite? Img)
    {
        yield return Wait.Seconds(0.22f);
        if (champLolly != null) champLolly.sprite = Img;
    }

    public IEnumerator ResetLollyPosAfterDelay(SceneObject lolly)
    {
        yield return Wait.Seconds(0.25f);
        lolly.SetActive(false);
        // 0.25 + 0.08 = 0.33 s outlasts the longest flight, 0.3 s, so the tween has ended before
        // the lolly is put back.
        yield return Wait.Seconds(0.08f);
        if (tempLollyPos != null) lolly.LocalPosition = tempLollyPos.LocalPosition;
    }

    // ---- championship submission ----

    public void OnOrderSubmit()
    {
        // A container alone is refused, because scoopIndex counts only scoops.
        if (scoopIndex < 1)
        {
            SoundManager.Instance.PlayWrongClickSound();
            StartRoutine(nameof(BlinkCross), BlinkCross());
            return;
        }
        // The cup sits lower in its holder than the other containers.
        var offset = Shown(cones[3]) ? new Vector3(0f, -30f, 0f) : Vector3.Zero;
        if (tempOrder != null)
        {
            for (int i = 0; i < champParentOrder.Length; i++)
            {
                var place = champParentOrder[i];
                if (place == null) continue;
                tempObj1 = SceneObject.Instantiate(tempOrder, place);
                tempObj1.LocalScale = Vector3.One;
                tempObj1.LocalPosition = offset;
            }
        }
        // The pop-up stands for a lolly on the build: ChampionshipLolly shows it, undo and reset
        // hide it.
        if (Shown(champPopup))
        {
            for (int i = 0; i < champLollyTemp.Length; i++)
            {
                var badge = champLollyTemp[i];
                if (badge == null) continue;
                var image = badge.GetComponent<Image>();
                if (image != null) image.sprite = champLolly?.sprite;
                badge.SetActive(true);
            }
        }
        CanvasManager.Instance.OrderSubmitButtonClicked();
    }

    /// <summary>The order pop-up closes by shrinking to nothing, so a zero scale counts as hidden.</summary>
    private static bool PopupShown(SceneObject? popup)
        => popup is { ActiveInHierarchy: true } && popup.LocalScale.X != 0f && popup.LocalScale.Y != 0f;

    /// <summary>K of the K-th lolly button ("Lolly1" is 1), 0 for any other name.</summary>
    private static int LollyButtonNumber(string name) => IngredientCatalog.Lollies.IndexOf(name) + 1;
}
