using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>The GPU side of the texture cache, kept apart so the caching rules can be checked without a window.</summary>
internal interface ITextureDevice
{
    /// <summary>A GPU copy; with mipmaps where the device finds them worth it, unless told not to.</summary>
    Texture2D Upload(Texture source, bool mipmaps = true);
    /// <summary>
    /// Starts making a texture's upload ready on a worker, for one expected soon; null when there
    /// is nothing worth making ahead (the GL makes it, or it is small).
    /// </summary>
    PreparedUpload? Prepare(Texture source);
    /// <summary>A GPU copy from bytes made ready ahead; waits for them if they are not yet.</summary>
    Texture2D Upload(Texture source, PreparedUpload prepared);
    void Update(Texture2D gpu, Texture source);
    void Release(Texture2D gpu);
}
