namespace ScoopShop.Engine.Input;

/// <summary>
/// Something waiting for the next key or pad button itself (a control being bound). While it is
/// <see cref="UiFocus.Capture"/> it sees the input before the focus and the buttons' keys, and
/// consumes the releases it takes so nothing else answers them.
/// </summary>
public interface IInputCapture
{
    void Take(InputState input);
}
