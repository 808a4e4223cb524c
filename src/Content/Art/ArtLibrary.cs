using ScoopShop.Engine.Imaging;

namespace ScoopShop.Content.Art;

/// <summary>
/// The game's painted sprites by name. Each is painted the first time it is asked for and kept,
/// so start-up only pays for what the splash shows. Get is for one thread; Paint for any.
/// </summary>
internal sealed class ArtLibrary
{
    private readonly ArtRecipeBook book = new();
    private readonly Dictionary<string, Sprite> painted = new(StringComparer.Ordinal);

    public ArtLibrary()
    {
        BackgroundPainter.AddTo(book);
        LogoPainter.AddTo(book);
        UiPainter.AddTo(book);
        IconPainter.AddTo(book);
        MakerPromoPainter.AddIconTo(book);
        DecorPainter.AddTo(book);
        Customers.CustomerPainter.AddTo(book);
        Gameplay.GameplayArt.AddTo(book);
        ModeSelect.WorldPainter.AddTo(book);
        ModeSelect.LevelMapPainter.AddTo(book);
        ModeSelect.ModeDecorPainter.AddTo(book);
        Menus.MenuCardPainter.AddTo(book);
        Menus.SwitchPainter.AddTo(book);
        Menus.PadGlyphPainter.AddTo(book);
        Menus.FocusRingPainter.AddTo(book);
    }

    public IReadOnlyCollection<string> Names => book.Names;

    public bool Has(string name) => book.TryGet(name, out _);

    /// <summary>How the sprite called name is painted, for checking a picture against its plain painting.</summary>
    internal ArtRecipe Recipe(string name) =>
        book.TryGet(name, out var recipe) ? recipe : throw new ArgumentException($"there is no sprite called '{name}'", nameof(name));

    /// <summary>The sprite called name; throws for a name no painter knows, so a typo fails loudly.</summary>
    public Sprite Get(string name)
    {
        if (painted.TryGetValue(name, out var sprite)) return sprite;
        sprite = Paint(name);
        painted[name] = sprite;
        return sprite;
    }

    /// <summary>Paints the sprite called name afresh, keeping nothing: safe on any thread.</summary>
    public Sprite Paint(string name)
    {
        var recipe = Recipe(name);
        // Painted pictures are mostly margins and flat fills: packed, they keep about a tenth of
        // their memory until first shown. Painting is repeatable, so once the GPU holds a
        // picture nothing of it need stay.
        var sprite = PaintKit.RenderPacked(name, recipe.Width, recipe.Height, recipe.Paint, recipe.Trimmed);
        sprite.Texture.PaintAgainWith(() => PaintPlain(name, recipe).Texture.Pixels);
        return sprite;
    }

    /// <summary>The same picture as Paint, kept unpacked.</summary>
    internal static Sprite PaintPlain(string name, ArtRecipe recipe)
    {
        var texture = PaintKit.Render(name, recipe.Width, recipe.Height, recipe.Paint);
        return recipe.Trimmed ? PaintKit.Trimmed(texture, name) : new Sprite(texture, name);
    }
}
