namespace ScoopShop.Engine.Input;

/// <summary>The device whose buttons the prompts show: the one the player used last.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
}
