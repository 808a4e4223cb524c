/*
 * Builds once the table that InputMapper.Map walks on each live frame to pass key presses and
 * releases from Raylib to the engine's input state; a key without a pair here is not passed on by
 * that loop.
 */
using Raylib_cs;
using ScoopShop.Engine.Input;

namespace ScoopShop.Desktop.Window;

/// <summary>The keyboard keys the game listens to, paired with Raylib's names for them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.F11, KeyboardKey.F11),
            (Key.F12, KeyboardKey.F12),
            (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown),
        };
        // Needs the digits to be consecutive and ascending in both enums: i = 3 pairs Key.D0 + 3
        // with KeyboardKey.Zero + 3.
        for (int i = 0; i <= 9; i++) list.Add((Key.D0 + i, KeyboardKey.Zero + i));
        // The letters need the same unbroken order, with i = 25 reaching Z; a member inserted
        // mid-run in Key would mispair the letters after it.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        return list.ToArray();
    }
}
