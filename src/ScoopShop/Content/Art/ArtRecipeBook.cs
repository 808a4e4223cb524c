/*
 * Holds painting recipes by exact, case-sensitive name; ArtLibrary has the painters fill it in its
 * constructor and then looks recipes up to paint.
 */
using SkiaSharp;

namespace ScoopShop.Content.Art;

/// <summary>Every sprite the library can paint, filled in by the painter families.</summary>
internal sealed class ArtRecipeBook
{
    private readonly Dictionary<string, ArtRecipe> recipes = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => recipes.Keys;

    public void Add(string name, int width, int height, Action<SKCanvas, SKRect> paint)
    {
        // A repeated name throws rather than silently replacing the earlier picture.
        if (!recipes.TryAdd(name, new ArtRecipe(name, width, height, paint)))
            throw new InvalidOperationException($"two painters both paint a sprite called '{name}'");
    }

    public bool TryGet(string name, out ArtRecipe recipe) => recipes.TryGetValue(name, out recipe!);
}
