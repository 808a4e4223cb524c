using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Input;

/// <summary>
/// Keys bound to buttons by name. A released key clicks the topmost active button of that name by
/// pressing and releasing at its centre through the UI routing, so a covering panel blocks it just
/// as it blocks the mouse.
/// </summary>
public sealed class KeyShortcuts
{
    private readonly Dictionary<Key, string> bindings = new();
    private readonly CanvasOrder order = new();

    public void Bind(Key key, string buttonName) => bindings[key] = buttonName;
    public void Unbind(Key key) => bindings.Remove(key);
    public void Clear() => bindings.Clear();
    public bool TryGet(Key key, out string buttonName) => bindings.TryGetValue(key, out buttonName!);

    internal void Process(InputState input, UiEventSystem ui, Scene? persistent, Scene? active)
    {
        if (bindings.Count == 0 || input.PrimaryDown) return;
        foreach (var (key, name) in bindings)
        {
            if (!input.KeyReleased(key)) continue;
            var target = FindButton(name, persistent, active);
            if (target != null)
            {
                var r = target.Owner.WorldRect;
                ui.SyntheticClick(new Vector2(r.CenterX, r.CenterY), persistent, active);
            }
        }
    }

    private Button? FindButton(string name, Scene? persistent, Scene? active)
    {
        Button? top = null;
        var canvases = order.Collect(persistent, active);
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Owner, name, ref top);
        return top;
    }

    private static void Walk(SceneObject o, string name, ref Button? top)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Name == name && o.GetComponent<Button>() is { } b) top = b;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], name, ref top);
    }
}
