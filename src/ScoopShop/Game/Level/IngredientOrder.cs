using System.Collections;

namespace ScoopShop.Game.Level;

/// <summary>
/// Ingredient names in one of the orders the game indexes them by, with a lookup from a name to
/// its index that allocates nothing (taps look names up every time).
/// </summary>
public sealed class IngredientOrder : IReadOnlyList<string>
{
    private readonly string[] names;
    private readonly Dictionary<string, int> indices;

    public IngredientOrder(params string[] names)
    {
        this.names = (string[])names.Clone();
        indices = new Dictionary<string, int>(names.Length, StringComparer.Ordinal);
        // A name written twice keeps its first place; the catalogue's test reports the repeat.
        for (int i = 0; i < names.Length; i++) indices.TryAdd(names[i], i);
    }

    public int Count => names.Length;

    public string this[int index] => names[index];

    /// <summary>The index of name in this order, or -1 when the order does not hold it.</summary>
    public int IndexOf(string? name) => name != null && indices.TryGetValue(name, out int index) ? index : -1;

    public bool Contains(string? name) => name != null && indices.ContainsKey(name);

    public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)names).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Join(",", names);
}
