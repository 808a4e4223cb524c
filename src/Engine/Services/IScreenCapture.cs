using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Services;

public interface IScreenCapture
{
    /// <summary>The frame just drawn, in window pixels; null where no display exists.</summary>
    Texture? Capture();
}
