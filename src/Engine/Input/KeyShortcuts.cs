using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Input;

/// <summary>
/// Keys that click buttons: a <see cref="ButtonKey"/> carried by a showing button, else a binding
/// by button name. A released key clicks the topmost such button by pressing and releasing at its
/// centre through the UI routing, so a covering panel blocks it just as it blocks the mouse.
/// </summary>
public sealed class KeyShortcuts
{
    private readonly Dictionary<Key, string> bindings = new();
    private readonly CanvasOrder order = new();

    public void Bind(Key key, string buttonName) => bindings[key] = buttonName;

    internal void Process(InputState input, UiEventSystem ui, Scene? persistent, Scene? active)
    {
        if (input.PrimaryDown) return;
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (!input.KeyReleased(key)) continue;
            var target = FindButton(null, key, persistent, active);
            if (target == null && bindings.TryGetValue(key, out var name)) target = FindButton(name, key, persistent, active);
            if (target == null) continue;
            var r = target.Owner.WorldRect;
            ui.SyntheticClick(new Vector2(r.CenterX, r.CenterY), persistent, active);
        }
    }

    /// <summary>The topmost showing button named name, or carrying the key itself when name is null.</summary>
    private Button? FindButton(string? name, Key key, Scene? persistent, Scene? active)
    {
        Button? top = null;
        var canvases = order.Collect(persistent, active);
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Owner, name, key, ref top);
        return top;
    }

    private static void Walk(SceneObject o, string? name, Key key, ref Button? top)
    {
        if (!o.ActiveInHierarchy) return;
        bool match = name != null ? o.Name == name : o.GetComponent<ButtonKey>() is { Enabled: true } k && k.Answers(key);
        if (match && o.GetComponent<Button>() is { } b) top = b;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], name, key, ref top);
    }
}
