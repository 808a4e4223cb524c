using ScoopShop.Engine.Imaging;

namespace ScoopShop.Content.Art;

/// <summary>
/// The game's painted sprites by name. Each is painted the first time it is asked for and kept,
/// so start-up only pays for what the splash shows. Get is for one thread; Paint for any.
/// </summary>
public sealed class ArtLibrary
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
    }

    public IReadOnlyCollection<string> Names => book.Names;

    public bool Has(string name) => book.TryGet(name, out _);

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
        if (!book.TryGet(name, out var recipe))
            throw new ArgumentException($"there is no sprite called '{name}'", nameof(name));
        var sprite = Paint(name, recipe);
        // Painting is repeatable, so once the GPU holds a picture its pixels may go.
        sprite.Texture.PaintAgainWith(() => Paint(name, recipe).Texture.Pixels);
        return sprite;
    }

    private static Sprite Paint(string name, ArtRecipe recipe)
    {
        var texture = PaintKit.Render(name, recipe.Width, recipe.Height, recipe.Paint);
        return recipe.Trimmed ? PaintKit.Trimmed(texture, name) : new Sprite(texture, name);
    }
}
