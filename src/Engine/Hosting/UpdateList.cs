using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Hosting;

/// <summary>
/// The components that have an Update and are enabled on active objects, in hierarchy order, so
/// a frame calls them without walking the whole tree. Marked stale whenever one of them switches
/// on or off or objects change places, and gathered again, into the same list, before the next
/// update phase. Each entry is checked again as it is reached, so a component switched off by an
/// earlier Update in the same frame is skipped, as the tree walk would.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component> components = new();
    private bool stale = true;

    public void MarkStale() => stale = true;

    public void Run(Scene persistent, Scene? active)
    {
        if (stale)
        {
            stale = false;
            components.Clear();
            Gather(persistent);
            if (active != null) Gather(active);
        }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.started || !c.Enabled || c.IsDestroyed || !c.Owner.ActiveInHierarchy) continue;
            try { c.Update(); }
            catch (Exception e) { c.ReportException(e, "Update"); }
        }
    }

    private void Gather(Scene scene)
    {
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++) Gather(roots[i]);
    }

    private void Gather(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.HasUpdate && c.Enabled && !c.IsDestroyed) components.Add(c);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i]);
    }
}
