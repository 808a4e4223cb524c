using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Menus;

/// <summary>
/// Arrow keys that turn something (the mode carousel) step aside while the keyboard's focus is on
/// a row of buttons that only those arrows could reach, so the arrows move the focus along it.
/// Anywhere else, and always for a mouse player, the keys turn as before.
/// </summary>
public sealed class ArrowKeysGiveWay : Component
{
    public ButtonKey?[] keys = Array.Empty<ButtonKey?>();
    public SceneObject?[] row = Array.Empty<SceneObject?>();

    protected override void Update()
    {
        var focus = Runtime.Focus;
        bool onRow = focus.Visible && focus.Focused is { } b && OnRow(b.Owner);
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] is { } k && k.Enabled == onRow) k.Enabled = !onRow;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] is { } k) k.Enabled = true;
    }

    private bool OnRow(SceneObject o)
    {
        for (int i = 0; i < row.Length; i++)
            if (row[i] == o) return true;
        return false;
    }
}
