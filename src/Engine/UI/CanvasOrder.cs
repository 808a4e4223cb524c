using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// The canvases of the live scenes in draw order (ascending sort order, then persistent scene
/// first, then scene order). Reuses its list, so asking every frame allocates nothing.
/// </summary>
public sealed class CanvasOrder
{
    private readonly List<Canvas> canvases = new();

    public IReadOnlyList<Canvas> Collect(Scene? persistent, Scene? active)
    {
        canvases.Clear();
        Add(persistent);
        Add(active);
        return canvases;
    }

    private void Add(Scene? scene)
    {
        if (scene == null || !scene.IsLive) return;
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (!r.ActiveInHierarchy) continue;
            var c = FirstCanvas(r);
            if (c != null && c.Enabled) Insert(c);
        }
    }

    private static Canvas? FirstCanvas(SceneObject o)
    {
        foreach (var c in o.ComponentSpan)
            if (c is Canvas canvas && !c.IsDestroyed) return canvas;
        return null;
    }

    // A handful of canvases, mostly in order already: insertion after every canvas of the same
    // or a lower order keeps the scene order among equals.
    private void Insert(Canvas c)
    {
        int at = canvases.Count;
        while (at > 0 && canvases[at - 1].sortOrder > c.sortOrder) at--;
        canvases.Insert(at, c);
    }
}
