namespace ScoopShop.Engine.Services;

public interface ILinkOpener
{
    /// <summary>
    /// Opens an http or https link in the system browser; false if refused, or if the system's
    /// opener could not start or said it failed.
    /// </summary>
    bool Open(string url);
}
