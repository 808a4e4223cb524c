using System.Collections;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Level;

/// <summary>
/// The customer at the counter and their order: adapts the level's recipe record and locks what
/// the level does not offer, draws each order and look, runs the visit (patience, moods,
/// departure) and the mode's clock sounds. The visit and the mode flows are in OrderManager.Visit.
/// </summary>
public sealed partial class OrderManager : Component
{
    public const int LookCount = 21;
    public const int CoinsPerLolly = 4;
    /// <summary>How far a top scoop's syrup picture is raised to sit on the scoop.</summary>
    public const float TopSyrupLift = 15f;

    // The sixth flavour comes with its own drizzle, so syrup never goes on it or under one.
    private static readonly int Flavor6Index = IngredientCatalog.Flavors.IndexOf(IngredientCatalog.Flavor6);
    // The cream picture follows the flavours' in flavors.
    private static readonly int CreamPicture = IngredientCatalog.Flavors.Count;
    private static readonly Color LockedGrey = new(0.5f, 0.5f, 0.5f, 1f);

    [ThreadStatic] private static OrderManager? _instance;

    public List<LevelConfig> config = new();
    public Image? timerImage;
    public SceneObject? orderPopup;
    public float slotTime = 30f;
    public float temptime;
    /// <summary>How many times longer than slotTime a customer waits: each patience step lasts this much longer.</summary>
    public float patienceFactor = 1f;
    public CharacterChanger? _script;
    public Animator? _animator;
    public int randomIndex;
    public bool isGirl;
    public bool isOrderComplete;
    public SceneObject?[] lollyBtns = Array.Empty<SceneObject?>();
    public SceneObject?[] flavorBtns = Array.Empty<SceneObject?>();
    public SceneObject?[] coneBtns = Array.Empty<SceneObject?>();
    /// <summary>[0] sprinkles, [1] wafer, [2] chocolate syrup, [3] cream.</summary>
    public SceneObject?[] toppingBtns = new SceneObject?[IngredientCatalog.Toppings.Count];
    public int randomFlavor;
    /// <summary>[0]–[5] "Flavor1" … "Flavor6", [6] cream.</summary>
    public Sprite?[] flavors = new Sprite?[IngredientCatalog.Flavors.Count + 1];
    public List<string> icecreamIngredients = new();
    public List<string> lollyList = new();
    public List<SceneObject> icecreamObjsList = new();
    public List<SceneObject> lollyObjsList = new();
    public int coneIndex;
    public int numOfScoops;
    public int numOfCream;
    public int isCream, isSyrup, isSprinkle, isWafer;
    public int randomLolly;
    public int isLolly;
    public bool isTopSyrup;
    /// <summary>[0] cup, [1] cone 1, [2] glass, [3] cone 2.</summary>
    public SceneObject?[] cones = new SceneObject?[IngredientCatalog.Containers.Count];
    public SceneObject?[] scoops = Array.Empty<SceneObject?>();
    public SceneObject?[] syrups = Array.Empty<SceneObject?>();
    public SceneObject?[] sprinkles = Array.Empty<SceneObject?>();
    public SceneObject?[] wafer = Array.Empty<SceneObject?>();
    public Sprite?[] lollySprite = Array.Empty<Sprite?>();
    public SceneObject? lolly;
    public SceneObject? lolly2;
    public int lollyCount;
    public int scoopScore;
    public int lollyScore;
    public AudioSource? clockTick;
    public AudioClip? buzzer;
    public SceneObject? clockTickObj;

    // Said once per level: a record that allows two lollies but offers a single lolly kind.
    private bool warnedSingleLollyKind;

    public static OrderManager Instance => _instance = Runtime.FindOrCreateInCurrent<OrderManager>("OrderManager");

    private LevelConfig? RecordOf(int level) => level >= 1 && level <= config.Count ? config[level - 1] : null;

    // ---- level preparation ----

    protected override void Start()
    {
        var game = GameManager.Instance;
        // Without a record the level manager has already logged it and is leaving the counter.
        var record = RecordOf(game.LevelSelected);
        if (record == null) return;

        if (game.gameMode != GameManager.Championship)
        {
            // Keep a level playable when its record leaves a count at 0.
            if (record.coneNumber == 0) record.coneNumber = 1;
            if (record.scoopsNumber == 0) record.scoopsNumber = 1;
            if (record.flavorNumber == 0) record.flavorNumber = 1;
            if (record.numberOfIcecreams == 3 && record.lollyNumber <= 1) record.lollyNumber = 2;
            else if (record.numberOfIcecreams == 2 && record.lollyNumber < 1) record.lollyNumber = 1;

            LockFrom(lollyBtns, record.lollyNumber);
            LockFrom(flavorBtns, record.flavorNumber);
            LockFrom(coneBtns, record.coneNumber);
            var toppings = IngredientCatalog.Toppings;
            for (int i = 0; i < toppings.Count; i++)
                if (!IngredientCatalog.Offers(record, toppings[i])) Lock(Topping(i));
        }

        if (game.gameMode == GameManager.TimeRush)
        {
            record.scoopsNumber = 3;
            StartRoutine(nameof(OnTimeRushOrder), OnTimeRushOrder());
        }
    }

    private SceneObject? Topping(int i) => i < toppingBtns.Length ? toppingBtns[i] : null;

    private static void LockFrom(SceneObject?[] buttons, int first)
    {
        for (int i = Math.Max(first, 0); i < buttons.Length; i++) Lock(buttons[i]);
    }

    /// <summary>Greys the button out, stops it answering taps and shows its lock marker (first child).</summary>
    private static void Lock(SceneObject? button)
    {
        if (button == null) return;
        var image = button.GetComponent<Image>();
        if (image != null) image.color = LockedGrey;
        var behaviour = button.GetComponent<Button>();
        if (behaviour != null) behaviour.Enabled = false;
        if (button.ChildCount > 0) button.GetChild(0).SetActive(true);
    }

    // ---- a new customer ----

    public void GetNewOrder()
    {
        if (!SelectOrder()) return;
        temptime = slotTime;
        randomIndex = Runtime.Random.Range(0, LookCount);
        CheckCharacter(randomIndex);
        if (_script != null && randomIndex < _script.ListOfCharacters.Length) _script.ChangeCharacter(randomIndex);
        StartRoutine(nameof(OrderTimer), OrderTimer());
        if (GameManager.Instance.LevelSelected == 1) IceCreamMakingManager.Instance.ActiveIndicators();
    }

    /// <summary>Looks 0–5 and 18–20 are women, 6–17 men; any other index leaves <see cref="isGirl"/> as it is.</summary>
    public void CheckCharacter(int index)
    {
        if ((index >= 0 && index <= 5) || (index >= 18 && index <= 20)) isGirl = true;
        else if (index >= 6 && index <= 17) isGirl = false;
    }

    // ---- the order draw ----

    public void SelectRandomFoodOrder() => SelectOrder();

    private bool SelectOrder()
    {
        int level = LevelManager.Instance.Level;
        var record = RecordOf(level);
        if (record == null)
        {
            Runtime.Log.Error($"Level {level} has no recipe record; no order is drawn");
            return false;
        }
        var random = Runtime.Random;

        scoopScore = 0;
        lollyScore = 0;
        icecreamIngredients.Clear();
        icecreamObjsList.Clear();

        coneIndex = random.Range(0, record.coneNumber);
        var containers = IngredientCatalog.Containers;
        Append(containers[Math.Clamp(coneIndex, 0, containers.Count - 1)], Show(cones, coneIndex));

        numOfScoops = random.Range(0, record.scoopsNumber);
        numOfCream = (numOfScoops + 1) / 2;
        // Past the last level band an order is worth nothing at all.
        scoopScore = level < 100 ? numOfScoops + BaseCoins(level) : 0;

        bool syrupBelow = false;
        for (int i = 0; i <= numOfScoops; i++)
        {
            randomFlavor = random.Range(0, record.flavorNumber);
            // Syrup would run over a scoop of the sixth flavour: never stack one on syrup.
            if (i > 0 && syrupBelow && randomFlavor == Flavor6Index) randomFlavor = random.Range(0, Flavor6Index);
            syrupBelow = false;

            var scoop = Show(scoops, i);
            bool cream = false;
            if (numOfCream >= 1 && i > 0 && record.isCreamLevel)
            {
                isCream = random.Range(0, 2);
                cream = isCream == 1;
            }
            Sprite? picture;
            string name;
            if (cream)
            {
                picture = Picture(CreamPicture);
                name = IngredientCatalog.Cream;
                numOfCream--;
            }
            else
            {
                picture = Picture(randomFlavor);
                name = picture?.Name ?? IngredientCatalog.Flavors[Math.Clamp(randomFlavor, 0, IngredientCatalog.Flavors.Count - 1)];
            }
            Append(name, scoop);
            var image = scoop?.GetComponent<Image>();
            if (image != null) image.sprite = picture;

            string shown = picture?.Name ?? name;
            if (shown == IngredientCatalog.Flavor6) continue;

            if (record.isSyrupLevel)
            {
                isSyrup = random.Range(0, 2);
                scoopScore += isSyrup;
                if (isSyrup == 1)
                {
                    var syrup = Show(syrups, i);
                    Append(IngredientCatalog.Chocolate, syrup);
                    syrupBelow = true;
                    if (i == numOfScoops && syrup != null)
                    {
                        isTopSyrup = true;
                        syrup.LocalPosition = syrup.LocalPosition with { Y = syrup.LocalPosition.Y + TopSyrupLift };
                    }
                }
            }
        }

        if (record.isSprinkleLevel)
        {
            isSprinkle = random.Range(0, 2);
            scoopScore += isSprinkle;
            if (isSprinkle == 1) Append(IngredientCatalog.Sprinkle, Show(sprinkles, numOfScoops));
        }
        if (record.isWaferLevel)
        {
            isWafer = random.Range(0, 2);
            scoopScore += isWafer;
            if (isWafer == 1) Append(IngredientCatalog.Wafer, Show(wafer, numOfScoops));
        }

        if (record.numberOfIcecreams > 1) DrawLollies(record, level);

        StartRoutine(nameof(ItemTweenAnim), ItemTweenAnim());
        return true;
    }

    /// <summary>An order's base worth by level band: 4 below level 40, then 5, 6, 7; nothing past 99.</summary>
    public static int BaseCoins(int level) =>
        level < 40 ? 4 : level < 60 ? 5 : level < 80 ? 6 : level < 100 ? 7 : 0;

    private void DrawLollies(LevelConfig record, int level)
    {
        var random = Runtime.Random;
        lollyCount = random.Range(0, record.numberOfIcecreams);
        if (lollyCount == 2 && record.lollyNumber < 3)
        {
            // Two different lollies need two lolly kinds; with fewer the second draw could never end.
            lollyCount = 1;
            if (!warnedSingleLollyKind)
            {
                warnedSingleLollyKind = true;
                Runtime.Log.Warning($"Level {level} allows two lollies but offers {Math.Max(record.lollyNumber - 1, 0)} lolly kind(s); its orders carry one lolly at most");
            }
        }
        lollyScore = CoinsPerLolly * lollyCount;

        if (lollyCount == 1 || lollyCount == 2)
        {
            randomLolly = random.Range(1, record.lollyNumber);
            ShowLolly(lolly, randomLolly);
        }
        if (lollyCount == 2)
        {
            isLolly = randomLolly;
            do randomLolly = random.Range(1, record.lollyNumber);
            while (randomLolly == isLolly);
            ShowLolly(lolly2, randomLolly);
        }
        if (lollyCount == 1 || lollyCount == 2)
        {
            if (lolly != null) lollyObjsList.Add(lolly);
            if (lollyCount == 2 && lolly2 != null) lollyObjsList.Add(lolly2);
        }
    }

    private void ShowLolly(SceneObject? picture, int index)
    {
        if (picture != null)
        {
            picture.SetActive(true);
            var image = picture.GetComponent<Image>();
            if (image != null) image.sprite = index >= 0 && index < lollySprite.Length ? lollySprite[index] : null;
        }
        var texts = IngredientCatalog.LollyIndexTexts;
        lollyList.Add(index >= 0 && index < texts.Count ? texts[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private Sprite? Picture(int index) => index >= 0 && index < flavors.Length ? flavors[index] : null;

    private static SceneObject? Show(SceneObject?[] pictures, int index)
    {
        var picture = index >= 0 && index < pictures.Length ? pictures[index] : null;
        picture?.SetActive(true);
        return picture;
    }

    // The ingredient and its pop-up picture go in together, so the two lists stay parallel.
    private void Append(string ingredient, SceneObject? picture)
    {
        icecreamIngredients.Add(ingredient);
        if (picture != null) icecreamObjsList.Add(picture);
    }
}
