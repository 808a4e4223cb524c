using System.Numerics;

namespace ScoopShop.Engine.Input;

/// <summary>
/// What the host saw this frame: pointer, buttons, keys and the gamepad. The host fills it before
/// each frame; scripts and tests fill it the same way, so taps take the same path as a real mouse.
/// Keys and pad buttons keep their held state from their edges, so a host that reports only
/// presses and releases still gets repeats on a held arrow.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysReleased = new bool[(int)Key.Count];
    private readonly bool[] keysPressed = new bool[(int)Key.Count];
    private readonly bool[] keysDown = new bool[(int)Key.Count];
    private readonly bool[] padReleased = new bool[(int)PadButton.Count];
    private readonly bool[] padPressed = new bool[(int)PadButton.Count];
    private readonly bool[] padDown = new bool[(int)PadButton.Count];
    private readonly float[] axes = new float[(int)PadAxis.Count];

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
    /// <summary>Whether a gamepad is connected; the host sets it and the change edge below.</summary>
    public bool PadConnected;
    public bool PadConnectionChangedThisFrame;
    /// <summary>Set by the focus when the pad's back button was released and the pad is not the counter's.</summary>
    internal bool PadBackReleased;

    /// <summary>Escape, or the pad's right face button wherever the pad moves the focus.</summary>
    public bool BackReleased => keysReleased[(int)Key.Escape] || PadBackReleased;

    public bool KeyReleased(Key k) => keysReleased[(int)k];
    public bool KeyPressed(Key k) => keysPressed[(int)k];
    public bool KeyDown(Key k) => keysDown[(int)k];

    public void SetKeyPressed(Key k)
    {
        keysPressed[(int)k] = true;
        keysDown[(int)k] = true;
    }

    public void SetKeyReleased(Key k)
    {
        keysReleased[(int)k] = true;
        keysDown[(int)k] = false;
    }

    /// <summary>Takes a released key away from everything that reads it later in this frame.</summary>
    public void ConsumeKeyRelease(Key k) => keysReleased[(int)k] = false;

    public bool PadPressed(PadButton b) => padPressed[(int)b];
    public bool PadReleased(PadButton b) => padReleased[(int)b];
    public bool PadDown(PadButton b) => padDown[(int)b];

    /// <summary>The button's state now; a change from the last state it was given is a press or a release.</summary>
    public void SetPad(PadButton b, bool down)
    {
        int i = (int)b;
        if (down && !padDown[i]) padPressed[i] = true;
        if (!down && padDown[i]) padReleased[i] = true;
        padDown[i] = down;
    }

    /// <summary>Takes a released pad button away from everything that reads it later in this frame.</summary>
    public void ConsumePadRelease(PadButton b) => padReleased[(int)b] = false;

    public float Axis(PadAxis a) => axes[(int)a];
    public void SetAxis(PadAxis a, float value) => axes[(int)a] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Whether any pad button went down this frame.</summary>
    public bool AnyPadPressed()
    {
        for (int i = 1; i < padPressed.Length; i++)
            if (padPressed[i]) return true;
        return false;
    }

    /// <summary>Whether any pad button was let go this frame.</summary>
    public bool AnyPadReleased()
    {
        for (int i = 1; i < padReleased.Length; i++)
            if (padReleased[i]) return true;
        return false;
    }

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyPressed()
    {
        for (int i = 1; i < keysPressed.Length; i++)
            if (keysPressed[i]) return true;
        return false;
    }

    /// <summary>Lets go of every pad button and centres the sticks, as when the pad goes away.</summary>
    public void ReleasePad()
    {
        for (var b = PadButton.None + 1; b < PadButton.Count; b++) SetPad(b, false);
        Array.Clear(axes);
    }

    /// <summary>Clears the per-frame edges; held state (pointer, PrimaryDown, held keys and buttons) stays.</summary>
    public void EndFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        WheelDelta = 0f;
        FocusChangedThisFrame = false;
        PadConnectionChangedThisFrame = false;
        PadBackReleased = false;
        Array.Clear(keysReleased);
        Array.Clear(keysPressed);
        Array.Clear(padReleased);
        Array.Clear(padPressed);
    }
}
