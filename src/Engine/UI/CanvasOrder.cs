using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// The canvases of the live scenes in draw order (ascending sort order, then persistent scene
/// first, then scene order). Reuses its list, so asking every frame allocates nothing.
/// </summary>
public sealed class CanvasOrder
{
    private readonly List<Canvas> canvases = new();
    private readonly List<(int order, int seq, Canvas canvas)> sortBuffer = new();

    public IReadOnlyList<Canvas> Collect(Scene? persistent, Scene? active)
    {
        sortBuffer.Clear();
        int seq = 0;
        Add(persistent, ref seq);
        Add(active, ref seq);
        sortBuffer.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq));
        canvases.Clear();
        foreach (var e in sortBuffer) canvases.Add(e.canvas);
        return canvases;
    }

    private void Add(Scene? scene, ref int seq)
    {
        if (scene == null || !scene.IsLive) return;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (!r.ActiveInHierarchy) continue;
            var c = r.GetComponent<Canvas>();
            if (c != null && c.Enabled) sortBuffer.Add((c.sortOrder, seq++, c));
        }
    }
}
