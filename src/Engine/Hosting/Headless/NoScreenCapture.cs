/*
 * Answers every capture request with null, since nothing is drawn here.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

public sealed class NoScreenCapture : IScreenCapture
{
    public Texture? Capture() => null;
}
