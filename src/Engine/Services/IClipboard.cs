namespace ScoopShop.Engine.Services;

public interface IClipboard
{
    /// <summary>Puts the text on the system clipboard; false when it could not (the reason is logged).</summary>
    bool SetText(string text);
}
