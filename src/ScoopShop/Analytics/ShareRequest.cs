namespace ScoopShop.Analytics;

/// <summary>What goes to the share sheet: a text and the attached files.</summary>
public sealed class ShareRequest
{
    public string Text = "";
    public List<string> Files { get; } = new();
}
