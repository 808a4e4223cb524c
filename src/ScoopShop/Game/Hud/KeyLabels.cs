using ScoopShop.Engine.Input;

namespace ScoopShop.Game.Hud;

/// <summary>How keys are written for the player: short on a key cap, whole in a sentence.</summary>
public static class KeyLabels
{
    /// <summary>How a key is written on its cap.</summary>
    public static string Cap(Key key) => key switch
    {
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        Key.Tab => "Tab",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => KeyNames.Name(key),
    };

    /// <summary>How a key is named in a sentence ("press Space").</summary>
    public static string Name(Key key) => key switch
    {
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => KeyNames.Name(key),
    };
}
