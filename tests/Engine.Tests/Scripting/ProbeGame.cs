namespace ScoopShop.Engine.Tests.Scripting;

/// <summary>A plain object registered as a named root, like a game's GameManager.</summary>
internal sealed class ProbeGame
{
    public int score = 10;
    public List<string> flavours = new() { "mint", "cherry" };
    public int Double(int x) => x * 2;
}
