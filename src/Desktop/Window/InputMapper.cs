using System.Numerics;
using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Input;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Copies what the window saw since the last frame into the engine's input state: the pointer in
/// canvas and screen units, the left button, the keys the game knows, the pad and focus changes.
/// Run it before each frame; the runtime clears the edges at the end of the frame.
/// </summary>
public sealed class InputMapper
{
    private readonly PadMapper pad = new(new RaylibPads());
    private bool focused = true;

    public void Map(InputState input, Letterbox box)
    {
        MapWindow(input, box);

        var mouse = Raylib.GetMousePosition();
        input.Pointer = box.WindowToCanvas(mouse);
        input.ScreenPointer = box.WindowToScreen(mouse);
        input.PrimaryDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PrimaryPressed = true;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PrimaryReleased = true;
        input.WheelDelta += Raylib.GetMouseWheelMove();

        var keys = KeyMap.Pairs;
        for (int i = 0; i < keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(keys[i].Raylib)) input.SetKeyPressed(keys[i].Key);
            if (Raylib.IsKeyReleased(keys[i].Raylib)) input.SetKeyReleased(keys[i].Key);
        }
        pad.Map(input);

        bool now = Raylib.IsWindowFocused();
        if (now != focused)
        {
            focused = now;
            input.HasFocus = now;
            input.FocusChangedThisFrame = true;
        }
    }

    /// <summary>Only the window's size: for frames whose pointer, keys and pad come from a script.</summary>
    public void MapWindow(InputState input, Letterbox box) =>
        input.ScreenSize = new Vector2(box.WindowWidth, box.WindowHeight);
}
