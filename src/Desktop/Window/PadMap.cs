/*
 * Serves as the lookup that PadMapper walks once per frame for a connected pad, reading each row's
 * Raylib button and storing the result under the engine's button.
 */
using Raylib_cs;
using ScoopShop.Engine.Input;

namespace ScoopShop.Desktop.Window;

/// <summary>The pad buttons the game knows, paired with Raylib's names for them (both by position).</summary>
internal static class PadMap
{
    /// <summary>
    /// A button without a row never reaches SetPad, and the trigger rows also carry presses
    /// PadMapper derives from axis pull, so removing them loses those too. Raylib numbers the
    /// shoulder 1 and the trigger 2 on each side, so LeftTrigger1 feeds LeftShoulder, not
    /// LeftTrigger.
    /// </summary>
    public static readonly (PadButton Button, GamepadButton Raylib)[] Pairs =
    {
        (PadButton.FaceDown, GamepadButton.RightFaceDown),
        (PadButton.FaceRight, GamepadButton.RightFaceRight),
        (PadButton.FaceLeft, GamepadButton.RightFaceLeft),
        (PadButton.FaceUp, GamepadButton.RightFaceUp),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
    };
}
