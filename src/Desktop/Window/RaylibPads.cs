/*
 * Hands each pad query straight to Raylib and keeps no state, so answers change only when Raylib
 * polls input.
 */
using Raylib_cs;

namespace ScoopShop.Desktop.Window;

/// <summary>The window's pads, read from Raylib.</summary>
internal sealed class RaylibPads : IPadReader
{
    public bool Available(int pad) => Raylib.IsGamepadAvailable(pad);
    public bool Down(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);
    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
