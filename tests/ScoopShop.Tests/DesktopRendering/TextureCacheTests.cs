using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using Texture = ScoopShop.Engine.Imaging.Texture;

namespace ScoopShop.Tests.DesktopRendering;

public class TextureCacheTests
{
    private sealed class FakeDevice : ITextureDevice
    {
        private uint next = 1;
        public readonly List<string> Calls = new();

        /// <summary>Larger textures get mipmaps, as on the real device.</summary>
        public Texture2D Upload(Texture source, bool mipmaps = true)
        {
            bool levels = mipmaps && source.Width >= 256;
            Calls.Add($"upload {source.Name}" + (levels ? " with mipmaps" : ""));
            return new Texture2D { Id = next++, Width = source.Width, Height = source.Height, Mipmaps = levels ? 9 : 1 };
        }

        public void Update(Texture2D gpu, Texture source) => Calls.Add($"update {source.Name} #{gpu.Id}");
        public void Release(Texture2D gpu) => Calls.Add($"release #{gpu.Id}");
    }

    private static void Frames(TextureCache cache, int n, params Texture[] drawn)
    {
        for (int i = 0; i < n; i++)
        {
            foreach (var t in drawn) cache.Get(t);
            cache.EndFrame();
        }
    }

    [Fact]
    public void Uploads_once_and_refreshes_in_place_when_the_pixels_change()
    {
        var device = new FakeDevice();
        var cache = new TextureCache(device);
        var t = new Texture(4, 4, null, "cone");
        var first = cache.Get(t);
        Frames(cache, 10, t);
        Assert.Equal(first.Id, cache.Get(t).Id);
        Assert.Equal(new[] { "upload cone" }, device.Calls);

        t.Apply();
        var after = cache.Get(t);
        cache.Get(t);
        Assert.Equal(first.Id, after.Id);
        Assert.Equal(new[] { "upload cone", "update cone #1" }, device.Calls);
    }

    [Fact]
    public void A_texture_with_mipmaps_that_changes_is_uploaded_again_without_them_and_then_refreshed_in_place()
    {
        var device = new FakeDevice();
        var cache = new TextureCache(device);
        var video = new Texture(320, 180, null, "video");
        cache.Get(video);
        video.Apply();
        var plain = cache.Get(video);
        video.Apply();
        Assert.Equal(plain.Id, cache.Get(video).Id);
        Assert.Equal(new[] { "upload video with mipmaps", "release #1", "upload video", "update video #2" }, device.Calls);
    }

    [Fact]
    public void Releases_what_has_gone_undrawn_and_keeps_what_is_drawn()
    {
        var device = new FakeDevice();
        var cache = new TextureCache(device, idleFrames: 100);
        var kept = new Texture(2, 2, null, "kept");
        var dropped = new Texture(2, 2, null, "dropped");
        Frames(cache, 1, kept, dropped);
        Frames(cache, 90, kept);
        Assert.Equal(2, cache.Count);
        Frames(cache, 120, kept);
        Assert.True(cache.Contains(kept));
        Assert.False(cache.Contains(dropped));
        Assert.Contains("release #2", device.Calls);

        // Drawn again later, it simply comes back.
        cache.Get(dropped);
        Assert.Equal("upload dropped", device.Calls[^1]);
        cache.Dispose();
        Assert.Equal(0, cache.Count);
        Assert.Equal(new[] { "release #1", "release #3" }, device.Calls.Skip(device.Calls.Count - 2).OrderBy(c => c));
    }
}
