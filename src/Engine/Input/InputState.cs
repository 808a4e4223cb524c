using System.Numerics;

namespace ScoopShop.Engine.Input;

/// <summary>
/// What the host saw this frame: pointer, buttons and keys. The host fills it before each frame;
/// scripts and tests fill it the same way, so taps take the same path as a real mouse.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysReleased = new bool[(int)Key.Count];
    private readonly bool[] keysPressed = new bool[(int)Key.Count];

    /// <summary>Pointer in canvas units (origin at the centre, y up).</summary>
    public Vector2 Pointer;
    /// <summary>Pointer in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 ScreenPointer;
    public Vector2 ScreenSize = new(1920, 1080);
    public bool PrimaryDown;
    public bool PrimaryPressed;
    public bool PrimaryReleased;
    /// <summary>Mouse wheel turned this frame, in notches: positive away from the player (scroll up).</summary>
    public float WheelDelta;
    public bool HasFocus = true;
    public bool FocusChangedThisFrame;

    public bool BackReleased => keysReleased[(int)Key.Escape];

    public bool KeyReleased(Key k) => keysReleased[(int)k];
    public bool KeyPressed(Key k) => keysPressed[(int)k];

    public void SetKeyPressed(Key k) => keysPressed[(int)k] = true;
    public void SetKeyReleased(Key k) => keysReleased[(int)k] = true;

    /// <summary>Clears the per-frame edges; held state (pointer, PrimaryDown) stays.</summary>
    public void EndFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        WheelDelta = 0f;
        FocusChangedThisFrame = false;
        Array.Clear(keysReleased);
        Array.Clear(keysPressed);
    }
}
