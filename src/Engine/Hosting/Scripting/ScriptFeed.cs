namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>Lines gathered since they were last taken, for "sounds" and "log".</summary>
internal sealed class ScriptFeed
{
    private readonly List<string> items = new();
    private readonly string separator;

    public ScriptFeed(string separator) => this.separator = separator;

    public void Add(string item) => items.Add(item);

    public string Take()
    {
        if (items.Count == 0) return "none";
        var text = string.Join(separator, items);
        items.Clear();
        return text;
    }
}
