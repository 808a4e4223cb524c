namespace ScoopShop.Engine.Input;

/// <summary>
/// A gamepad's buttons by where they sit, not by what a brand prints on them: the face buttons
/// are named by compass position, so "FaceDown" is the bottom one on every pad.
/// </summary>
public enum PadButton
{
    None,
    FaceDown, FaceRight, FaceLeft, FaceUp,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    LeftStick, RightStick,
    Start, Back,
    Count,
}
