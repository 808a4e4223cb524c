using System.Collections;
using System.Numerics;
using ScoopShop.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Level;

/// <summary>
/// Turns taps on the ingredient and lolly buttons into the ice cream at the counter: the order
/// build with its flights, cross and bin, the free build of the championship with undo and
/// submission, the resets, the tutorial arrows and the idle hint.
/// </summary>
public sealed partial class IceCreamMakingManager : Component
{
    [ThreadStatic] private static IceCreamMakingManager? _instance;

    /// <summary>[0]–[2] flight copies, [3] their resting place.</summary>
    public SceneObject?[] tempScoop = new SceneObject?[4];
    public int tempRandIndex;
    /// <summary>
    /// Raised by OrderDoneSequence, then read and cleared by DelayBeforeReset, which delivers the
    /// build if it is set and bins it otherwise.
    /// </summary>
    public bool isDone;
    /// <summary>
    /// True from ResetRecipe until DelayBeforeReset has run. Meanwhile an order tap counts as wrong
    /// and a second reset request is ignored.
    /// </summary>
    public bool isReset;
    /// <summary>
    /// Gates the arrows. Start sets it for Classic level 1; CheckifNoTap raises it for about a
    /// second after an idle spell.
    /// </summary>
    public bool isTutorial;
    public List<string> lollyListTemp = new() { "10", "10" };
    /// <summary>
    /// Index of the order entry expected next; equal to the order's count once the ice cream is
    /// built.
    /// </summary>
    public int recipeIndex;
    /// <summary>
    /// Scoops placed so far, and so the index of the next free place. Valid from 0 to 7; cream
    /// counts as a scoop.
    /// </summary>
    public int scoopIndex;
    /// <summary>Scoop places from the bottom, "Scoop1" … "Scoop7".</summary>
    public SceneObject?[] flavorObj = new SceneObject?[7];
    /// <summary>
    /// Parallel to flavorObj: entry i decorates the scoop at place i, and the same holds for
    /// waferObj and syrups.
    /// </summary>
    public SceneObject?[] sprinkleObj = new SceneObject?[7];
    public SceneObject?[] waferObj = new SceneObject?[7];
    /// <summary>[0] glass, [1] cone 1, [2] cone 2, [3] cup.</summary>
    public SceneObject?[] cones = new SceneObject?[IngredientCatalog.BuildContainers.Count];
    public SceneObject?[] syrups = new SceneObject?[7];
    public Sprite?[] flavors = new Sprite?[IngredientCatalog.Flavors.Count];
    public SceneObject? iceTick;
    public SceneObject? lollyTick;
    public SceneObject? lollyTick2;
    public Sprite? cream;
    public Sprite? sprinkleImg;
    public Sprite? syrupImg;
    public Sprite? WaferImg;
    /// <summary>In the order of <see cref="cones"/>.</summary>
    public Sprite?[] conesImg = new Sprite?[IngredientCatalog.BuildContainers.Count];
    /// <summary>
    /// Pieces of the free build in the order UndoIngredient takes them back, last first, with the
    /// container at the head. Order builds do not touch it.
    /// </summary>
    public List<SceneObject> iceIngredients = new();
    public int tapCount;
    public SceneObject? tempOrder;
    public SceneObject? parentOrder;
    /// <summary>
    /// The clone of the build that flies away in the latest reset; null when there is no tempOrder
    /// to clone.
    /// </summary>
    public SceneObject? tempObj1;
    public SceneObject? cross;
    /// <summary>The flying lollies "Temp1" … "Temp5" of the buttons "Lolly1" … "Lolly5".</summary>
    public SceneObject?[] tempLolly = new SceneObject?[IngredientCatalog.Lollies.Count];
    public SceneObject? lollyPos;
    public SceneObject? lollyPosChamp;
    public SceneObject? tempLollyPos;
    public SceneObject? champPopup;
    public Image? champLolly;
    public Animator? iceAnim;
    public SceneObject?[] ingredientArrows = new SceneObject?[IngredientCatalog.Arrows.Count];
    public SceneObject?[] lollyArrows = new SceneObject?[IngredientCatalog.OrderedLollies.Count];
    public SceneObject?[] champParentOrder = new SceneObject?[3];
    public SceneObject?[] champLollyTemp = new SceneObject?[3];

    /// <summary>Marks a free slot of <see cref="lollyListTemp"/>.</summary>
    private const string EmptyLollySlot = "10";
    private const long ShortVibrationMs = 50;

    public static IceCreamMakingManager Instance => _instance = Runtime.FindOrCreateInCurrent<IceCreamMakingManager>("IceCreamMakingManager");

    protected override void Start()
    {
        // Must be set before HintArrowRunner takes its first step, which waits on it. Keeping the
        // delegate in a field lets each pass of that loop reuse it.
        hintArrowDue ??= () => Runtime.Clock.Time >= hintArrowAt;
        StartRoutine(nameof(HintArrowRunner), HintArrowRunner());
        var gm = GameManager.Instance;
        if (gm.gameMode == GameManager.Championship)
        {
            if (lollyPosChamp != null) lollyPos = lollyPosChamp;
        }
        else if (gm.gameMode == GameManager.Classic)
        {
            // Level 1 raises the flag without starting CheckifNoTap, because that routine ends by
            // lowering it and would switch the tutorial arrows off.
            if (gm.LevelSelected == 1) isTutorial = true;
            else StartRoutine(nameof(CheckifNoTap), CheckifNoTap());
        }
    }

    // ---- taps ----

    public void TapIngredient(SceneObject item)
    {
        if (item == null)
        {
            Runtime.Log.Warning("TapIngredient was called without a button; the tap is ignored");
            return;
        }
        var gm = GameManager.Instance;
        var order = OrderManager.Instance.icecreamIngredients;
        // A finished build falls through until the reset sets recipeIndex back to 0. With an order
        // of four and recipeIndex 4, an extra tap is ignored outside Championship instead of
        // showing the cross.
        if (order.Count > 0 && recipeIndex != order.Count && !gm.isGamend) OrderBuildTap(item, order);
        else if (gm.gameMode == GameManager.Championship) FreeBuildTap(item.Name);
    }

    private void OrderBuildTap(SceneObject item, List<string> order)
    {
        var orders = OrderManager.Instance;
        bool inRange = recipeIndex >= 0 && recipeIndex < order.Count;
        // The range test comes first because it guards the list access. Entries must be tapped in
        // sequence: for Cup, Flavor2, Wafer with recipeIndex 1, only Flavor2 passes, and even that
        // fails while a reset is pending.
        if (!inRange || isReset || item.Name != order[recipeIndex])
        {
            OnShowCross();
            ResetRecipe();
            orders.StopIngredientTweenRoutine();
            return;
        }

        SoundManager.Instance.PlayIngredientClickSound();
        orders.StopIngredientTweenRoutine();
        Runtime.Platform.Vibration.Vibrate(ShortVibrationMs);
        // Ends the current idle countdown; AfterPlacement starts a new one, except on level 1.
        StopRoutine(nameof(CheckifNoTap));

        if (PlaceOrderItem(item.Name)) AfterPlacement();

        // Has to follow the placement, since Fly has advanced recipeIndex by then: the last tap of
        // a four-part order moves it from 3 to 4.
        if (recipeIndex == order.Count) OnIceCreamComplete();
    }

    /// <summary>Sends the tapped ingredient to its place; false when the build has no room for it.</summary>
    private bool PlaceOrderItem(string name)
    {
        int container = ContainerIndex(name);
        if (container >= 0)
        {
            for (int i = 0; i < cones.Length; i++)
                if (i != container) cones[i]?.SetActive(false);
            Fly(cones[container], conesImg[container]);
            containerPlaced = true;
            return true;
        }

        int flavor = FlavorIndex(name);
        bool isCream = name == IngredientCatalog.Cream;
        if (flavor >= 0 || isCream)
        {
            if (scoopIndex < 0 || scoopIndex > 6 || !ContainerPlaced()) return false;
            var place = At(flavorObj, scoopIndex);
            if (isCream)
            {
                Fly(place, cream);
                SetPicture(place, cream);
            }
            else
            {
                var picture = At(flavors, flavor);
                SetPicture(place, picture);
                Fly(place, picture);
            }
            scoopIndex++;
            return true;
        }

        var toppings = ToppingPlaces(name, out var toppingPicture);
        if (toppings == null || scoopIndex < 1 || scoopIndex > 7 || !ContainerPlaced()) return false;
        Fly(At(toppings, scoopIndex - 1), toppingPicture);
        return true;
    }

    /// <summary>One flight copy carries the picture to the target, which appears as it lands.</summary>
    private void Fly(SceneObject? target, Sprite? picture)
    {
        // Advances even when the copy or target is missing, so an unassigned scene object cannot
        // stall the order.
        recipeIndex++;
        // Cycles 1, 2, 0, so quick taps fly on different copies and a new flight does not take
        // over one still in the air.
        tempRandIndex = tempRandIndex >= 2 ? 0 : tempRandIndex + 1;
        var copy = At(tempScoop, tempRandIndex);
        if (copy != null)
        {
            copy.SetActive(true);
            SetPicture(copy, picture);
            // The 0.1 s matches the two 0.05 s waits in ItemTween and the wait in
            // ItemActiveAfterDelay; change them together, or the copy vanishes before or after the
            // real piece appears.
            if (target != null) Runtime.Tweens.Move(copy, target.LocalPosition, 0.1f);
            StartRoutine(nameof(ItemTween), ItemTween(copy));
        }
        if (target != null) StartRoutine(nameof(ItemActiveAfterDelay), ItemActiveAfterDelay(target));
    }

    private void AfterPlacement()
    {
        DeactiveArrows();
        if (GameManager.Instance.LevelSelected == 1) StartRoutine(nameof(ActiveIngredientArrow), ActiveIngredientArrow());
        else StartRoutine(nameof(CheckifNoTap), CheckifNoTap());
    }

    private void OnIceCreamComplete()
    {
        iceTick?.SetActive(true);
        var orders = OrderManager.Instance;
        var level = LevelManager.Instance;
        // With lollies outstanding the order stays open, so OrderDoneSequence is not called here.
        if (orders.lollyCount != 0)
        {
            orders.StartLollyTweenRoutine();
            if (orders.lollyScore == OrderManager.CoinsPerLolly)
            {
                level.AddCoins(orders.scoopScore);
            }
            else if (orders.lollyScore == 2 * OrderManager.CoinsPerLolly && orders.lollyCount == 1)
            {
                // Pays the ice cream plus one lolly and leaves one lolly's worth in lollyScore. If
                // a lolly paid 10 and the scoops 30, this adds 40 and lowers lollyScore from 20 to
                // 10.
                level.AddCoins(orders.scoopScore + OrderManager.CoinsPerLolly);
                orders.lollyScore = OrderManager.CoinsPerLolly;
            }
            // Both lollies still to come: the first one pays the ice cream with it.
            return;
        }
        OrderDoneSequence();
        level.AddCoins(orders.scoopScore);
    }

    /// <summary>The order is served: the next reset delivers the build and the customer leaves happy.</summary>
    private void OrderDoneSequence()
    {
        // Both slots are freed here because the delivery branch of DelayBeforeReset does not do
        // it; the bin branch frees them itself.
        lollyListTemp[0] = EmptyLollySlot;
        lollyListTemp[1] = EmptyLollySlot;
        Runtime.Log.Debug("Done");
        // Should a reset already be pending, ResetRecipe returns at once, but that pending reset
        // still finds this flag and delivers.
        isDone = true;
        var orders = OrderManager.Instance;
        orders.isOrderComplete = true;
        orders.temptime = 0f;
        ResetRecipe();
        orders.StopTweenRoutine();
    }

    private void FreeBuildTap(string name)
    {
        SoundManager.Instance.PlayIngredientClickSound();
        Runtime.Platform.Vibration.Vibrate(ShortVibrationMs);

        int container = ContainerIndex(name);
        if (container >= 0)
        {
            for (int i = 0; i < cones.Length; i++) cones[i]?.SetActive(i == container);
            var chosen = cones[container];
            if (chosen == null) return;
            // The new container replaces the old one at the head; the scoops stay.
            iceIngredients.Insert(0, chosen);
            // The old container now sits at index 1. Choosing a cone over cup, scoop, scoop gives
            // cone, cup, scoop, scoop, then cone, scoop, scoop.
            if (iceIngredients.Count >= 2) iceIngredients.RemoveAt(1);
            return;
        }

        int flavor = FlavorIndex(name);
        if (flavor >= 0 || name == IngredientCatalog.Cream)
        {
            if (scoopIndex < 0 || scoopIndex > 6 || !ContainerShown()) return;
            var place = At(flavorObj, scoopIndex);
            // Leaves before scoopIndex moves, so the count and the list stay in step.
            if (place == null) return;
            place.SetActive(true);
            SetPicture(place, flavor >= 0 ? At(flavors, flavor) : cream);
            iceIngredients.Add(place);
            scoopIndex++;
            return;
        }

        var toppings = ToppingPlaces(name, out _);
        if (toppings == null || scoopIndex < 1 || scoopIndex > 7 || !ContainerShown()) return;
        var topping = At(toppings, scoopIndex - 1);
        if (topping == null) return;
        topping.SetActive(true);
        iceIngredients.Add(topping);
    }

    public void UndoIngredient()
    {
        if (iceIngredients.Count == 0) return;
        // The object's name tells what is undone: a scoop lowers the count, a lolly also closes
        // the popup and clears its picture, and a container or topping is only hidden and removed.
        var last = iceIngredients[^1];
        // A reset leaves the list alone, so the count must not fall below an empty build.
        if (IsNumberedName(last.Name, "Scoop", 7)) scoopIndex = Math.Max(0, scoopIndex - 1);
        else if (IsNumberedName(last.Name, "Temp", IngredientCatalog.Lollies.Count))
        {
            champPopup?.SetActive(false);
            if (champLolly != null) champLolly.sprite = null;
        }
        last.SetActive(false);
        iceIngredients.RemoveAt(iceIngredients.Count - 1);
    }

    // ---- reset ----

    public void ResetRecipe()
    {
        // One pending reset is enough; a second would make another clone and play another sound.
        if (isReset) return;
        isReset = true;
        StartRoutine(nameof(DelayBeforeReset), DelayBeforeReset());
        DeactiveArrows();
        champPopup?.SetActive(false);
        if (champLolly != null) champLolly.sprite = null;
    }

    public IEnumerator DelayBeforeReset()
    {
        yield return Wait.Seconds(0.5f);
        Runtime.Log.Debug("InReset");
        tempObj1 = null;
        if (tempOrder != null)
        {
            tempObj1 = SceneObject.Instantiate(tempOrder, parentOrder);
            tempObj1.LocalPosition = Vector3.Zero;
        }
        float baseY = parentOrder?.LocalPosition.Y ?? 0f;
        var sounds = SoundManager.Instance;
        if (isDone)
        {
            sounds.PlayOrderDeliverySound();
            isDone = false;
            lollyTick?.SetActive(false);
            lollyTick2?.SetActive(false);
            if (tempObj1 != null)
            {
                Runtime.Tweens.MoveY(tempObj1, baseY + 800f, 0.3f);
                SceneObject.Destroy(tempObj1, 0.3f);
            }
        }
        else
        {
            // After the clock has run out this only clears the counter behind the result: no bin noise.
            if (!LevelManager.Instance.HasEnded) sounds.PlayTrashSound();
            if (tempObj1 != null)
            {
                Runtime.Tweens.MoveY(tempObj1, baseY - 300f, 0.5f);
                SceneObject.Destroy(tempObj1, 0.6f);
            }
            lollyListTemp[0] = EmptyLollySlot;
            lollyListTemp[1] = EmptyLollySlot;
        }

        DeactiveArrows();
        isReset = false;
        recipeIndex = 0;
        scoopIndex = 0;
        iceTick?.SetActive(false);
        HideAll(flavorObj);
        HideAll(sprinkleObj);
        HideAll(waferObj);
        HideAll(cones);
        containerPlaced = false;
        HideAll(syrups);
    }

    // ---- cross and flights ----

    public void OnShowCross() => StartRoutine(nameof(ShowCross), ShowCross());

    public IEnumerator ShowCross()
    {
        Runtime.Platform.Vibration.VibrateDefault();
        SoundManager.Instance.PlayWrongClickSound();
        cross?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        cross?.SetActive(false);
    }

    // An empty build refused at the submit is heard as a wrong tap, so the cross shows too.
    private IEnumerator BlinkCross()
    {
        cross?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        cross?.SetActive(false);
    }

    public IEnumerator ItemTween(SceneObject temp)
    {
        // Tells CheckifNoTap that the player is active. Only flights count here; wrong taps and
        // free-build taps do not.
        tapCount++;
        yield return Wait.Seconds(0.05f);
        SoundManager.Instance.PlayItemFallSound();
        yield return Wait.Seconds(0.05f);
        iceAnim?.SetBool("Jelly", true);
        // Hidden before it jumps back to the resting place, where its next flight starts.
        temp.SetActive(false);
        var rest = At(tempScoop, 3);
        if (rest != null) temp.LocalPosition = rest.LocalPosition;
        yield return Wait.Seconds(0.05f);
        iceAnim?.SetBool("Jelly", false);
    }

    public IEnumerator ItemActiveAfterDelay(SceneObject item)
    {
        yield return Wait.Seconds(0.1f);
        item.SetActive(true);
    }

    // ---- tutorial arrows and idle hint ----

    public void ActiveIndicators() => StartRoutine(nameof(ActiveIngredientArrow), ActiveIngredientArrow());

    public IEnumerator ActiveIngredientArrow()
    {
        yield return Wait.Seconds(0.5f);
        // Checked after the wait, so an arrow is not shown if the flag was lowered in the
        // meantime.
        if (isTutorial) ShowIngredientArrow();
    }

    /// <summary>Points at what the order needs next: the ingredient, or the lolly once the ice cream is built.</summary>
    private void ShowIngredientArrow()
    {
        var orders = OrderManager.Instance;
        var order = orders.icecreamIngredients;
        if (order.Count > 0 && recipeIndex >= 0 && recipeIndex < order.Count)
        {
            // Arrows have their own order, unlike the buttons' kinds: Cream gives 8 and Cone1
            // gives 10.
            int arrow = ArrowIndex(order[recipeIndex]);
            if (arrow >= 0) At(ingredientArrows, arrow)?.SetActive(true);
        }
        else if (recipeIndex == order.Count && orders.lollyCount > 0 && orders.lollyList.Count > 0)
        {
            // Goes from index text to button to arrow: "2" is served by Lolly3, which is entry 1
            // of OrderedLollies. "0" means Lolly1, which has no arrow, and an unknown text also
            // ends at -1.
            int arrow = IngredientCatalog.OrderedLollies.IndexOf(IngredientCatalog.LollyServing(orders.lollyList[0]));
            if (arrow >= 0) At(lollyArrows, arrow)?.SetActive(true);
        }
    }

    public void DeactiveArrows()
    {
        HideAll(ingredientArrows);
        HideAll(lollyArrows);
    }

    public void StartTapCheck() => StartRoutine(nameof(CheckifNoTap), CheckifNoTap());

    public IEnumerator CheckifNoTap()
    {
        // Timeline without a flight: the count is checked at 5 s, the arrow shows at 5.5 s and the
        // flag drops at 6 s. The arrow itself stays until DeactiveArrows hides it.
        tapCount = 0;
        yield return Wait.Seconds(5f);
        if (tapCount != 0) yield break;
        isTutorial = true;
        // The arrow half a second later is the hint runner's, so a tap in between still gets it.
        hintArrowAt = Runtime.Clock.Time + HintArrowDelay;
        yield return Wait.Seconds(1f);
        isTutorial = false;
    }

    // A container was placed on the order build since the last reset, shown or still flying.
    private bool containerPlaced;

    /// <summary>
    /// Must stay below the one-second wait in CheckifNoTap, or the runner would find isTutorial
    /// already lowered.
    /// </summary>
    private const double HintArrowDelay = 0.5;
    /// <summary>
    /// Infinity means no hint is scheduled, as the clock never reaches it.
    /// </summary>
    private double hintArrowAt = double.PositiveInfinity;
    private Func<bool>? hintArrowDue;

    /// <summary>
    /// Shows the idle hint's arrow when it is due. One routine for the whole level: starting one
    /// per hint would allocate while the player idles.
    /// </summary>
    private IEnumerator HintArrowRunner()
    {
        while (true)
        {
            yield return Wait.Until(hintArrowDue!);
            // Disarmed before the next wait; otherwise the condition would stay true and the loop
            // would show the arrow again and again.
            hintArrowAt = double.PositiveInfinity;
            if (isTutorial) ShowIngredientArrow();
        }
    }

    // ---- lookups ----

    /// <summary>Index into <see cref="cones"/>, −1 for anything but a container.</summary>
    private static int ContainerIndex(string name) => IngredientCatalog.BuildContainers.IndexOf(name);

    /// <summary>k for "Flavor" k + 1, −1 for anything else.</summary>
    private static int FlavorIndex(string name) => IngredientCatalog.Flavors.IndexOf(name);

    private static int ArrowIndex(string name) => IngredientCatalog.Arrows.IndexOf(name);

    /// <summary>The places of a topping stacked on the scoops and its flying picture; null for anything else.</summary>
    private SceneObject?[]? ToppingPlaces(string name, out Sprite? picture)
    {
        // Cream is absent because it takes a scoop place of its own instead of decorating one.
        switch (name)
        {
            case IngredientCatalog.Chocolate: picture = syrupImg; return syrups;
            case IngredientCatalog.Sprinkle: picture = sprinkleImg; return sprinkleObj;
            case IngredientCatalog.Wafer: picture = WaferImg; return waferObj;
            default: picture = null; return null;
        }
    }

    /// <summary>True for prefix followed by a single digit 1 … max, such as "Scoop3".</summary>
    private static bool IsNumberedName(string name, string prefix, int max)
    {
        // The exact length rejects "Scoop10", and the range check below rejects "Scoop0" and, with
        // a max of 7, "Scoop8".
        if (name.Length != prefix.Length + 1 || !name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        int digit = name[^1] - '0';
        return digit >= 1 && digit <= max;
    }

    /// <summary>
    /// The order build judges what was placed, not what is shown: a container still in its 0.1 s
    /// flight already holds the scoop typed right after it.
    /// </summary>
    private bool ContainerPlaced() => containerPlaced || ContainerShown();

    private bool ContainerShown()
    {
        // Reads the objects' active state, so hiding the containers is enough to block further
        // scoops and toppings.
        for (int i = 0; i < cones.Length; i++)
            if (cones[i] is { ActiveSelf: true }) return true;
        return false;
    }

    private static bool Shown(SceneObject? o) => o is { ActiveSelf: true };

    /// <summary>
    /// Turns an index outside the array into null, which callers treat like an unassigned scene
    /// object.
    /// </summary>
    private static T? At<T>(T?[] items, int index) where T : class
        => index >= 0 && index < items.Length ? items[index] : null;

    private static void SetPicture(SceneObject? o, Sprite? picture)
    {
        var image = o?.GetComponent<Image>();
        // A null picture clears the image; an object without an Image is left as it is.
        if (image != null) image.sprite = picture;
    }

    private static void HideAll(SceneObject?[] items)
    {
        for (int i = 0; i < items.Length; i++) items[i]?.SetActive(false);
    }
}
