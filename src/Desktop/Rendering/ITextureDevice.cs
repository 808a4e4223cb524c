using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>The GPU side of the texture cache, kept apart so the caching rules can be checked without a window.</summary>
internal interface ITextureDevice
{
    Texture2D Upload(Texture source);
    void Update(Texture2D gpu, Texture source);
    void Release(Texture2D gpu);
}
