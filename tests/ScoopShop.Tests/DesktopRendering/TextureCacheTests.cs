/*
 * Drives TextureCache against a fake device that records uploads, updates and releases as text, so
 * the tests can assert the order of GPU work without a window. Get stands for drawing a texture
 * and EndFrame closes a frame; both the release of idle textures and the settle callback come
 * about as EndFrame is called. The later tests cover pictures whose pixels can be painted again
 * and so need not stay in memory.
 */
using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using Texture = ScoopShop.Engine.Imaging.Texture;

namespace ScoopShop.Tests.DesktopRendering;

public class TextureCacheTests
{
    private sealed class FakeDevice : ITextureDevice
    {
        /// <summary>
        /// Ids count up from 1 and are not reused, so "release #2" in an expected list names the
        /// second upload on this device.
        /// </summary>
        private uint next = 1;
        public readonly List<string> Calls = new();

        /// <summary>
        /// Cloned at upload, because the cache may let the source's pixels go or the test may edit
        /// them later.
        /// </summary>
        public readonly List<byte[]> Uploaded = new();

        /// <summary>Larger textures get mipmaps, as on the real device.</summary>
        public Texture2D Upload(Texture source, bool mipmaps = true)
        {
            // Only the width is tested: the 320 x 180 video gets levels, a 4 x 4 picture does not.
            bool levels = mipmaps && source.Width >= 256;
            Calls.Add($"upload {source.Name}" + (levels ? " with mipmaps" : ""));
            Uploaded.Add((byte[])source.Pixels.Clone());
            return new Texture2D { Id = next++, Width = source.Width, Height = source.Height, Mipmaps = levels ? 9 : 1 };
        }

        public void Update(Texture2D gpu, Texture source) => Calls.Add($"update {source.Name} #{gpu.Id}");
        public void Release(Texture2D gpu) => Calls.Add($"release #{gpu.Id}");
    }

    /// <summary>
    /// Plays n frames with a Get for each drawn texture and one EndFrame. A texture left out of
    /// drawn ages by n frames.
    /// </summary>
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
        // The first Get after Apply sends the new pixels under the same id; the second finds
        // nothing new and adds no call.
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
        // Copy #1 has levels, so it is released and #2 is uploaded without them. The second Apply
        // then only updates #2, which spares a constantly changing video a new upload each time.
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
        // The drawing order gives kept id 1 and dropped id 2, which the release checks below rely
        // on.
        Frames(cache, 1, kept, dropped);
        Frames(cache, 90, kept);
        // After 90 undrawn frames of the 100 allowed, dropped is still held. The next 120 bring it
        // to 210, well past the limit.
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
        // By now dropped has come back as #3. The last two calls are sorted because the order of
        // release within Dispose does not matter.
        Assert.Equal(new[] { "release #1", "release #3" }, device.Calls.Skip(device.Calls.Count - 2).OrderBy(c => c));
    }

    [Fact]
    public void A_picture_that_can_be_painted_again_lets_its_pixels_go_and_keeps_its_gpu_copy()
    {
        // Goes to 1 for the constructor's pixels, 2 when the released picture is drawn again and 3
        // for the second cache.
        int paints = 0;
        byte[] Paint()
        {
            paints++;
            return Enumerable.Range(0, 16).Select(i => (byte)(i * 7)).ToArray();
        }
        var art = new Texture(2, 2, Paint(), "art");
        // Having a painter is what allows the cache to let the pixels go after upload; video has
        // none and keeps its own.
        art.PaintAgainWith(Paint);
        var video = new Texture(2, 2, null, "video"); // edited in place: never repainted

        var device = new FakeDevice();
        var cache = new TextureCache(device, idleFrames: 100);
        Frames(cache, 1, art, video);
        Assert.False(art.HasPixels);
        Assert.True(video.HasPixels);
        // Idle, it stays while the scenes still show it somewhere, and goes once they do not.
        var shown = new HashSet<Texture>(ReferenceEqualityComparer.Instance) { art };
        // The set of textures still shown is handed over only when a sweep is due. Art is in it
        // and outlasts 300 idle frames against a limit of 100; video is not and goes.
        for (int i = 0; i < 300; i++) cache.EndFrame(cache.SweepsNextFrame ? shown : null);
        Assert.True(cache.Contains(art));
        Assert.False(cache.Contains(video));
        Assert.Equal(1, paints);
        shown.Clear();
        // Art is already idle far beyond the limit, so these 60 frames need only contain one
        // sweep.
        for (int i = 0; i < 60; i++) cache.EndFrame(cache.SweepsNextFrame ? shown : null);
        Assert.False(cache.Contains(art));
        Assert.Equal(1, paints);
        cache.Get(art);
        Assert.Equal(2, paints);

        // A new window's cache paints the pixels again, the same as the first time.
        cache.Dispose();
        var second = new FakeDevice();
        new TextureCache(second).Get(art);
        Assert.Equal(3, paints);
        // Entry 0 is art's first upload on each device, and the first device's last entry is the
        // upload after repainting; all three must hold the same bytes.
        Assert.Equal(device.Uploaded[0], second.Uploaded[0]);
        Assert.Equal(device.Uploaded[0], device.Uploaded[^1]);
    }

    [Fact]
    public void A_picture_edited_after_painting_keeps_its_pixels_from_then_on()
    {
        var art = new Texture(1, 1, new byte[] { 1, 2, 3, 4 }, "badge");
        art.PaintAgainWith(() => new byte[] { 1, 2, 3, 4 });
        var cache = new TextureCache(new FakeDevice());
        cache.Get(art);
        Assert.False(art.HasPixels);

        // The pixels were let go, so reading them here paints them again before the edit. After
        // Apply they can no longer be released, since another painting would turn the 9 back into
        // 1.
        art.Pixels[0] = 9;
        art.Apply();
        cache.Get(art);
        Assert.False(art.CanReleasePixels);
        Assert.True(art.HasPixels);
        Assert.Equal(new byte[] { 9, 2, 3, 4 }, art.Pixels);
    }

    // 1024 x 1024 pictures: 4 MiB each, so four make a burst worth settling after.
    [Theory]
    [InlineData(new[] { 4 }, 1)]        // a new screen's pictures, one frame after another
    [InlineData(new[] { 3 }, 0)]        // too few to be worth the pause
    [InlineData(new[] { 2, 2 }, 0)]     // two customers, far apart, do not add up
    [InlineData(new[] { 4, 4 }, 2)]     // two new screens
    public void Memory_settles_once_after_each_large_burst_of_uploads(int[] bursts, int settles)
    {
        int settled = 0;
        var cache = new TextureCache(new FakeDevice(), settle: () => settled++);
        foreach (int pictures in bursts)
        {
            for (int i = 0; i < pictures; i++)
            {
                // A new texture each time, so each Get uploads another 1024 x 1024 x 4 bytes. The
                // frame in between shows that a burst may span several frames.
                cache.Get(new Texture(1024, 1024, null, "picture"));
                cache.EndFrame();
            }
            int before = settled;
            // Stops one quiet frame short; the EndFrame after the assertion completes the pause.
            // With { 2, 2 } that pause ends each 8 MiB pair by itself, so they never reach the 16
            // MiB of four pictures.
            for (int i = 0; i < TextureCache.SettleQuietFrames - 1; i++) cache.EndFrame();
            // Not while a picture a frame later would still belong to the burst.
            Assert.Equal(before, settled);
            cache.EndFrame();
        }
        Assert.Equal(settles, settled);
    }
}
