using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Input;

/// <summary>
/// Keys and pad buttons that click buttons: a <see cref="ButtonKey"/> carried by a showing button,
/// else a key binding by button name. A release clicks the topmost such button by pressing and
/// releasing at its centre through the UI routing, so a covering panel blocks it just as it blocks
/// the mouse. While the game has the pad (<see cref="PadClaim"/>) pad buttons are left to it.
/// </summary>
public sealed class KeyShortcuts
{
    private readonly Dictionary<Key, string> bindings = new();
    private readonly CanvasOrder order = new();

    public void Bind(Key key, string buttonName) => bindings[key] = buttonName;

    internal void Process(InputState input, UiEventSystem ui, Scene? persistent, Scene? active, bool padClaimed)
    {
        if (input.PrimaryDown) return;
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (!input.KeyReleased(key)) continue;
            var target = FindButton(null, key, PadButton.None, persistent, active);
            if (target == null && bindings.TryGetValue(key, out var name)) target = FindButton(name, key, PadButton.None, persistent, active);
            if (target != null) Click(target, ui, persistent, active);
        }
        if (padClaimed) return;
        for (var pad = PadButton.None + 1; pad < PadButton.Count; pad++)
        {
            if (!input.PadReleased(pad)) continue;
            if (FindButton(null, Key.None, pad, persistent, active) is { } target) Click(target, ui, persistent, active);
        }
    }

    /// <summary>Whether a showing button that nothing covers answers the key or the pad button.</summary>
    internal bool HasUncovered(Key key, PadButton pad, UiEventSystem ui, Scene? persistent, Scene? active)
    {
        var b = FindButton(null, key, pad, persistent, active);
        if (b == null && key != Key.None && bindings.TryGetValue(key, out var name)) b = FindButton(name, key, pad, persistent, active);
        if (b == null) return false;
        var r = b.Owner.WorldRect;
        return ui.Raycast(new Vector2(r.CenterX, r.CenterY), persistent, active)?.GetComponentInParent<Button>() == b;
    }

    private static void Click(Button target, UiEventSystem ui, Scene? persistent, Scene? active)
    {
        var r = target.Owner.WorldRect;
        ui.SyntheticClick(new Vector2(r.CenterX, r.CenterY), persistent, active);
    }

    /// <summary>The topmost showing button named name, or carrying the key or pad button itself when name is null.</summary>
    private Button? FindButton(string? name, Key key, PadButton pad, Scene? persistent, Scene? active)
    {
        Button? top = null;
        var canvases = order.Collect(persistent, active);
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Owner, name, key, pad, ref top);
        return top;
    }

    private static void Walk(SceneObject o, string? name, Key key, PadButton pad, ref Button? top)
    {
        if (!o.ActiveInHierarchy) return;
        bool match = name != null
            ? o.Name == name
            : o.GetComponent<ButtonKey>() is { Enabled: true } k && (k.Answers(key) || k.Answers(pad));
        if (match && o.GetComponent<Button>() is { } b) top = b;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], name, key, pad, ref top);
    }
}
