using Raylib_cs;

namespace ScoopShop.Desktop.Window;

/// <summary>The pads as the window sees them, by slot; a seam so the mapping can be tried without one.</summary>
internal interface IPadReader
{
    bool Available(int pad);
    bool Down(int pad, GamepadButton button);
    /// <summary>Raylib's reading: sticks −1 to 1 with y down, triggers −1 (let go) to 1 (pulled).</summary>
    float Axis(int pad, GamepadAxis axis);
}
