/*
 * Counts handler calls by method name, so a test can read how often one ran, with 0 for a name not
 * yet counted; Fail throws without counting.
 */
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tests.Animation;

/// <summary>Animation event handlers that count their calls, for the animator tests.</summary>
public sealed class EventCounter : Component
{
    public readonly Dictionary<string, int> calls = new();
    public Action? onHide;

    private void Count(string name) => calls[name] = Get(name) + 1;
    public int Get(string name) => calls.TryGetValue(name, out var n) ? n : 0;

    public void AtStart() => Count(nameof(AtStart));
    public void Quarter() => Count(nameof(Quarter));
    public void AtEnd() => Count(nameof(AtEnd));
    public void Hide()
    {
        // Counted first, so the callback already sees this call through Get.
        Count(nameof(Hide));
        onHide?.Invoke();
    }
    public void Fail() => throw new InvalidOperationException("dropped the cone");
}
