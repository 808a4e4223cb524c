using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>The GPU side of the texture cache, kept apart so the caching rules can be checked without a window.</summary>
internal interface ITextureDevice
{
    /// <summary>A GPU copy; with mipmaps where the device finds them worth it, unless told not to.</summary>
    Texture2D Upload(Texture source, bool mipmaps = true);
    void Update(Texture2D gpu, Texture source);
    void Release(Texture2D gpu);
}
