using System.Numerics;
using System.Text;
using Raylib_cs;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// The small window of a copy turned away: a player who started the game from a menu sees no
/// console, so the message is shown where they look, with a button to close it. It opens no
/// file and writes nothing.
/// </summary>
internal static class AlreadyRunningWindow
{
    public const string Title = "Scoop Shop";
    public const int Width = 720;
    public const int Height = 230;
    private const int Margin = 24;
    private const int FontSize = 24;
    private const int SmallFontSize = 16;
    public static readonly Rectangle CloseButton = new(Width / 2 - 70, Height - 68, 140, 44);

    private static readonly Color Background = new(255, 244, 232, 255);
    private static readonly Color Ink = new(74, 44, 42, 255);
    private static readonly Color Button = new(232, 93, 117, 255);
    private static readonly Color ButtonLit = new(245, 125, 145, 255);

    /// <summary>Shows a heading and lines under it until the player presses Close, Enter or Escape, or closes the window.</summary>
    public static void Show(IReadOnlyList<string> lines)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, Title);
        try
        {
            if (!Raylib.IsWindowReady()) return;
            Raylib.SetTargetFPS(30);
            WindowIcon.Apply();
            var texts = new byte[lines.Count][];
            for (int i = 0; i < lines.Count; i++) texts[i] = Fitted(lines[i], i == 0 ? FontSize : SmallFontSize);
            var close = Encoded("Close");
            // Escape is raylib's exit key, so it ends the loop like the window's own close button.
            while (!Raylib.WindowShouldClose())
            {
                bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), CloseButton);
                if (over && Raylib.IsMouseButtonReleased(MouseButton.Left)) break;
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) break;
                Draw(texts, close, over);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe void Draw(byte[][] texts, byte[] close, bool over)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        int y = Margin;
        for (int i = 0; i < texts.Length; i++)
        {
            int size = i == 0 ? FontSize : SmallFontSize;
            fixed (byte* text = texts[i]) Raylib.DrawText((sbyte*)text, Margin, y, size, Ink);
            y += size + (i == 0 ? 16 : 10);
        }
        Raylib.DrawRectangleRounded(CloseButton, 0.4f, 8, over ? ButtonLit : Button);
        fixed (byte* text = close)
        {
            int width = Raylib.MeasureText((sbyte*)text, FontSize);
            Raylib.DrawText((sbyte*)text, (int)(CloseButton.X + (CloseButton.Width - width) / 2), (int)(CloseButton.Y + (CloseButton.Height - FontSize) / 2), FontSize, Color.White);
        }
        Raylib.EndDrawing();
    }

    /// <summary>The line, cut at the front with "..." when it is wider than the window (a long folder keeps its end).</summary>
    private static unsafe byte[] Fitted(string line, int size)
    {
        const int room = Width - 2 * Margin;
        for (int cut = 0; cut < line.Length; cut++)
        {
            var text = Encoded(cut == 0 ? line : "..." + line[cut..]);
            fixed (byte* p = text)
                if (Raylib.MeasureText((sbyte*)p, size) <= room) return text;
        }
        return Encoded("");
    }

    private static byte[] Encoded(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
