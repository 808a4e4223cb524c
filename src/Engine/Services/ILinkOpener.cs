namespace ScoopShop.Engine.Services;

public interface ILinkOpener
{
    /// <summary>Opens an http or https link in the system browser; false if refused or failed.</summary>
    bool Open(string url);
}
