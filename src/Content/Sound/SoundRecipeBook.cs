namespace ScoopShop.Content.Sound;

/// <summary>Every clip the library can make, filled in by the sound families; nothing is rendered here.</summary>
internal sealed class SoundRecipeBook
{
    private readonly Dictionary<string, Func<float[]>> recipes = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => recipes.Keys;

    public void Add(string name, Func<float[]> render)
    {
        if (!recipes.TryAdd(name, render))
            throw new InvalidOperationException($"two sound families both make a clip called '{name}'");
    }

    public bool TryGet(string name, out Func<float[]> render) => recipes.TryGetValue(name, out render!);
}
