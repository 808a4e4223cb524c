/*
 * Checks the ingredient catalogue against what serves it: the counter scene, the art library, the
 * fields of LevelConfig and the shipped levels. The name test runs once per catalogue name and
 * gathers what is lacking in a list, so one failure shows the whole gap. The other tests compare
 * the catalogue's orders with each other, pin positions and lolly texts, and check which names a
 * record field switches on. The scene is shared through the Counter fixture and opened on first
 * use, so tests that read it must leave it as they found it.
 */
using System.Reflection;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Content.Levels;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

/// <summary>
/// Every name of the catalogue has what the counter needs to serve it, and every order of the
/// catalogue holds exactly the names of its kinds. A new ingredient fails here with a list of
/// what it still lacks.
/// </summary>
public sealed class IngredientCatalogTests : IClassFixture<IngredientCatalogTests.Counter>
{
    /// <summary>Opened by the first test that needs the scene, so the other tests stand on the catalogue alone.</summary>
    public sealed class Counter : IDisposable
    {
        /// <summary>
        /// Lazy runs CounterGame.Open at the first read of Value and hands out the same game
        /// afterwards, so the cases of the theory share one scene instead of opening one per name.
        /// </summary>
        private readonly Lazy<CounterGame> game = new(() => CounterGame.Open());

        public CounterGame Game
        {
            get
            {
                // Repeated at each read and not just at opening, because another game may have
                // been made current since the last case.
                game.Value.Game.Runtime.MakeCurrent();
                return game.Value;
            }
        }

        public void Dispose()
        {
            // Reading Value here without the check would open the whole scene just to dispose it.
            if (game.IsValueCreated) game.Value.Dispose();
        }
    }

    /// <summary>
    /// Static because xUnit builds a new instance of the test class for each case; pictures already
    /// loaded are then shared between names.
    /// </summary>
    private static readonly ArtLibrary art = new();
    private readonly Counter fixture;

    public IngredientCatalogTests(Counter fixture) => this.fixture = fixture;

    public static TheoryData<string> Names() => new(IngredientCatalog.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_name_has_its_button_pictures_arrow_and_level_record_field(string name)
    {
        var missing = new List<string>();
        var counter = fixture.Game;

        // The counter's button is looked up by the catalogue name itself, so the scene object and
        // the constant must be spelt alike.
        var button = counter.Game.Driver.FindTapTarget(name);
        // A missing object and an object without a Button both end here, which lets the next
        // branch use the button without a null check.
        if (button?.GetComponent<Button>() == null) missing.Add("a button on the counter");
        else if (button.Find("Picture")?.GetComponent<Image>()?.SpriteName != ItemPictures.Button(name))
            missing.Add($"its button showing {ItemPictures.Button(name)}");

        foreach (var picture in new[] { ItemPictures.Button(name), ItemPictures.Piece(name) })
            if (!Paints(picture)) missing.Add($"a picture {picture}");
        // Cream is not one of the catalogue's flavours but is drawn as a scoop, so it needs a look
        // as well.
        if ((IngredientCatalog.Flavors.Contains(name) || name == IngredientCatalog.Cream) && !Flavors.Has(name))
            missing.Add("a flavour look");
        // Title throws ArgumentException for a name it does not know; catching it turns the
        // failure into one more entry of the list.
        try { ItemDrawing.Title(name); }
        catch (ArgumentException) { missing.Add("a title for its announcement card"); }

        // Orders never ask for the first lolly, so only it goes without an arrow.
        var making = counter.Making;
        bool neverOrdered = IngredientCatalog.Lollies.Contains(name) && !IngredientCatalog.OrderedLollies.Contains(name);
        // The two arrow arrays follow different orders. Lolly arrows follow OrderedLollies, which
        // starts at the second lolly, so Lolly2 is at 0; ingredient arrows follow Arrows, where
        // Cup is at 13. An index of -1 or past the end gives null and counts as missing.
        var arrow = IngredientCatalog.Lollies.Contains(name)
            ? At(making.lollyArrows, IngredientCatalog.OrderedLollies.IndexOf(name))
            : At(making.ingredientArrows, IngredientCatalog.Arrows.IndexOf(name));
        if (!neverOrdered && arrow?.Name != "Arrow" + name) missing.Add("its tutorial arrow");

        // The name must map to a real LevelConfig field, and at least one shipped level must set
        // that field high enough to offer it, or players could not meet the ingredient.
        string? field = IngredientCatalog.RecordFieldOf(name);
        if (field == null || typeof(LevelConfig).GetField(field) == null) missing.Add("a level-record field");
        else if (!LevelRecords.Shipped.NewConfigList().Any(c => IngredientCatalog.Offers(c, name)))
            missing.Add($"a level whose {field} offers it");

        Assert.True(missing.Count == 0, $"{name} lacks " + string.Join("; ", missing));
    }

    [Fact]
    public void Each_order_holds_each_name_of_its_kinds_exactly_once()
    {
        var containers = IngredientCatalog.Containers;
        var flavors = IngredientCatalog.Flavors;
        var toppings = IngredientCatalog.Toppings;
        var lollies = IngredientCatalog.Lollies;
        // All is held against the constants found by reflection, so a constant added without a
        // place in All is reported. The other orders are held against the kinds they are made of;
        // positions are not compared here.
        var orders = new (string Name, IngredientOrder Order, IEnumerable<string> Expected)[]
        {
            (nameof(IngredientCatalog.All), IngredientCatalog.All, Constants()),
            (nameof(IngredientCatalog.BuildContainers), IngredientCatalog.BuildContainers, containers),
            (nameof(IngredientCatalog.Arrows), IngredientCatalog.Arrows, containers.Concat(flavors).Concat(toppings)),
            (nameof(IngredientCatalog.OrderedLollies), IngredientCatalog.OrderedLollies, lollies.Skip(1)),
        };
        var problems = new List<string>();
        foreach (var (orderName, order, expected) in orders)
        {
            // Except works on sets and drops repeats, so duplicates need this check of their own.
            foreach (var name in order.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key))
                problems.Add($"{orderName} holds {name} more than once");
            foreach (var name in expected.Except(order)) problems.Add($"{orderName} has no place for {name}");
            foreach (var name in order.Except(expected)) problems.Add($"{orderName} holds {name}, which is not of its kinds");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(lollies.Count, IngredientCatalog.LollyIndexTexts.Count);
    }

    /// <summary>
    /// The numbers are positions, with -1 for not found. Cup is first by cone number, fourth in the
    /// build order and at 13 among the arrows. Case differences and bare prefixes must miss, and
    /// lollies are in none of these three orders.
    /// </summary>
    [Theory]
    [InlineData("Cup", 0, 3, 13)]
    [InlineData("Glass", 2, 0, 12)]
    [InlineData("Flavor6", -1, -1, 5)]
    [InlineData("Cream", -1, -1, 8)]
    [InlineData("Lolly2", -1, -1, -1)]
    [InlineData("cup", -1, -1, -1)]
    [InlineData("Flavor", -1, -1, -1)]
    [InlineData("", -1, -1, -1)]
    [InlineData(null, -1, -1, -1)]
    public void Lookups_find_a_name_only_where_it_is_spelt_exactly(string? name, int byConeNumber, int inBuild, int arrow)
    {
        Assert.Equal(byConeNumber, IngredientCatalog.Containers.IndexOf(name));
        Assert.Equal(inBuild, IngredientCatalog.BuildContainers.IndexOf(name));
        Assert.Equal(arrow, IngredientCatalog.Arrows.IndexOf(name));
    }

    /// <summary>
    /// The texts count from zero while the button names count from one, so "4" belongs to Lolly5.
    /// "10" must not match on its first digit, and " 1" must not be trimmed.
    /// </summary>
    [Theory]
    [InlineData("0", "Lolly1")]
    [InlineData("1", "Lolly2")]
    [InlineData("4", "Lolly5")]
    [InlineData("5", null)]
    [InlineData("10", null)]
    [InlineData(" 1", null)]
    [InlineData(null, null)]
    public void A_lolly_index_text_is_served_by_its_button(string? text, string? button)
    {
        Assert.Equal(button, IngredientCatalog.LollyServing(text));
        if (button != null) Assert.Equal(text, IngredientCatalog.LollyIndexText(IngredientCatalog.Lollies.IndexOf(button)));
    }

    [Fact]
    public void Looking_names_up_allocates_nothing()
    {
        string[] taps = { "Glass", "Flavor3", "Wafer", "Lolly4", "nothing" };
        // The first use may allocate while the catalogue's static data is set up, so it happens
        // before the count starts.
        IngredientCatalog.Arrows.IndexOf("Cup");
        // Counts this thread alone, so tests running in parallel do not disturb the result. The
        // "nothing" tap covers the path of a failed lookup.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            var tap = taps[i % taps.Length];
            IngredientCatalog.BuildContainers.IndexOf(tap);
            IngredientCatalog.Flavors.IndexOf(tap);
            IngredientCatalog.Arrows.IndexOf(tap);
            IngredientCatalog.Lollies.IndexOf(tap);
            IngredientCatalog.LollyServing("3");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Each_record_field_offers_exactly_its_own_ingredients()
    {
        // Setting one field at a time shows which names it switches on; a flag read from the
        // wrong field, or a count over the wrong kind, shows up as a stray or missing name.
        foreach (var field in IngredientCatalog.All.Select(IngredientCatalog.RecordFieldOf).OfType<string>().Distinct())
        {
            var info = typeof(LevelConfig).GetField(field)!;
            var owners = IngredientCatalog.All.Where(n => IngredientCatalog.RecordFieldOf(n) == field).ToList();
            var config = new LevelConfig();
            // One less than the number of owners, so the last one must stay off: with six owners
            // the count is 5 and the sixth name is not offered.
            int count = owners.Count - 1;
            if (info.FieldType == typeof(bool)) info.SetValue(config, true);
            else info.SetValue(config, count);
            var offered = IngredientCatalog.All.Where(n => IngredientCatalog.Offers(config, n)).ToList();
            var expected = info.FieldType == typeof(bool) ? owners : owners.Take(count).ToList();
            Assert.True(expected.SequenceEqual(offered), $"{field} offers {string.Join(",", offered)}, not {string.Join(",", expected)}");
        }
    }

    /// <summary>
    /// IsLiteral keeps constants and leaves out static readonly fields such as the orders
    /// themselves.
    /// </summary>
    private static IEnumerable<string> Constants() =>
        typeof(IngredientCatalog).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Being listed is not enough: the picture must also load with a width above zero. The two
    /// exceptions caught count as not painted; others fail the test.
    /// </summary>
    private static bool Paints(string picture)
    {
        if (!art.Has(picture)) return false;
        try { return art.Get(picture).Texture.Width > 0; }
        catch (ArgumentException) { return false; }
        catch (KeyNotFoundException) { return false; }
    }

    private static SceneObject? At(SceneObject?[] items, int index) => index >= 0 && index < items.Length ? items[index] : null;
}
