/*
 * Drives the texture cache one frame at a time against a fake device that logs each call as text,
 * so uploads, updates and releases can be checked in order without a GPU. A frame is some Get
 * calls, or a DrawBuffer resolving its textures, closed by one EndFrame; time passes for the cache
 * only through those EndFrame calls. Ids count up from 1 in upload order, so "release #2" means
 * the second upload on that device. The helpers pass the sets of referred and hidden textures only
 * when SweepsNextFrame says the coming EndFrame will use them.
 */
using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using Texture = ScoopShop.Engine.Imaging.Texture;

namespace ScoopShop.Desktop.Tests.Rendering;

public class TextureCacheTests
{
    private sealed class FakeDevice : ITextureDevice
    {
        /// <summary>
        /// Shared by both Upload overloads, so the n-th upload on a device has id n whichever way
        /// it came. A texture released and uploaded again gets a new id, which lets the tests tell
        /// a fresh copy from a stale one.
        /// </summary>
        private uint next = 1;
        public readonly List<string> Calls = new();

        /// <summary>
        /// Copies of the bytes as they stood at each upload, in upload order. They are cloned
        /// because a texture may be edited or let its pixels go afterwards.
        /// </summary>
        public readonly List<byte[]> Uploaded = new();

        /// <summary>Larger textures get mipmaps, as on the real device.</summary>
        public Texture2D Upload(Texture source, bool mipmaps = true)
        {
            // Only the width decides: a 320 x 180 texture reports 9 levels, a 4 x 4 one reports 1.
            bool levels = mipmaps && source.Width >= 256;
            Calls.Add($"upload {source.Name}" + (levels ? " with mipmaps" : ""));
            Uploaded.Add((byte[])source.Pixels.Clone());
            return new Texture2D { Id = next++, Width = source.Width, Height = source.Height, Mipmaps = levels ? 9 : 1 };
        }

        public PreparedUpload? Prepare(Texture source)
        {
            // Logged when the work is asked for, not when it finishes, so the order in Calls does
            // not depend on worker timing.
            Calls.Add($"prepare {source.Name}");
            return new PreparedUpload(source, source.Width * source.Height * 4, static (t, bytes) => t.CopyPixelsTo(bytes));
        }

        public Texture2D Upload(Texture source, PreparedUpload prepared)
        {
            using (prepared)
            {
                Calls.Add($"upload {source.Name} prepared");
                // Wait blocks until the bytes are ready, and ToArray copies them out before the
                // using block disposes the buffer they live in.
                Uploaded.Add(prepared.Wait().ToArray());
                return new Texture2D { Id = next++, Width = source.Width, Height = source.Height, Mipmaps = 9 };
            }
        }

        public void Update(Texture2D gpu, Texture source) => Calls.Add($"update {source.Name} #{gpu.Id}");
        public void Release(Texture2D gpu) => Calls.Add($"release #{gpu.Id}");
    }

    private static void Frames(TextureCache cache, int n, params Texture[] drawn)
    {
        // EndFrame gets no sets here, so drawing alone keeps a texture in use.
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

        // Marks the pixels as changed. The first Get afterwards updates the copy under the same
        // id; the second finds nothing new, so only one update is logged.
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
        // The copy with mipmaps is let go before its replacement is uploaded. The second edit
        // finds a copy without them, so it is an update of #2 and not a third upload.
        Assert.Equal(new[] { "upload video with mipmaps", "release #1", "upload video", "update video #2" }, device.Calls);
    }

    [Fact]
    public void Releases_what_has_gone_undrawn_and_keeps_what_is_drawn()
    {
        var device = new FakeDevice();
        var cache = new TextureCache(device, idleFrames: 100);
        var kept = new Texture(2, 2, null, "kept");
        var dropped = new Texture(2, 2, null, "dropped");
        // Fixes the ids used below: kept is #1 and dropped is #2.
        Frames(cache, 1, kept, dropped);
        // 90 undrawn frames are still under the limit of 100, so both must remain.
        Frames(cache, 90, kept);
        Assert.Equal(2, cache.Count);
        // Now 210 frames undrawn. Idle textures go only when a sweep comes round, so the test runs
        // well past 100 instead of expecting the release on an exact frame.
        Frames(cache, 120, kept);
        Assert.True(cache.Contains(kept));
        Assert.False(cache.Contains(dropped));
        Assert.Contains("release #2", device.Calls);

        // Drawn again later, it simply comes back.
        cache.Get(dropped);
        Assert.Equal("upload dropped", device.Calls[^1]);
        cache.Dispose();
        Assert.Equal(0, cache.Count);
        // The texture that came back was the third upload. Sorting the last two calls leaves the
        // order of release within Dispose open.
        Assert.Equal(new[] { "release #1", "release #3" }, device.Calls.Skip(device.Calls.Count - 2).OrderBy(c => c));
    }

    [Fact]
    public void A_texture_that_can_be_painted_again_lets_its_pixels_go_and_keeps_its_gpu_copy()
    {
        int paints = 0;
        byte[] Paint()
        {
            paints++;
            return Enumerable.Range(0, 16).Select(i => (byte)(i * 7)).ToArray();
        }
        // This call is the first paint, so the count is already 1 before the cache sees the
        // texture.
        var art = new Texture(2, 2, Paint(), "art");
        art.PaintAgainWith(Paint);
        var video = new Texture(2, 2, null, "video"); // edited in place: never repainted

        var device = new FakeDevice();
        var cache = new TextureCache(device, idleFrames: 100);
        Frames(cache, 1, art, video);
        // Once uploaded, art can drop its pixels because Paint can bring them back; video has no
        // such function, so dropping its pixels would lose them.
        Assert.False(art.HasPixels);
        Assert.True(video.HasPixels);
        // Idle, it stays while the scenes still show it somewhere, and goes once they do not.
        var shown = new HashSet<Texture>(ReferenceEqualityComparer.Instance) { art };
        // 300 frames are three times the idle limit, so only being in the shown set can explain
        // art staying while video goes.
        for (int i = 0; i < 300; i++) cache.EndFrame(cache.SweepsNextFrame ? shown : null);
        Assert.True(cache.Contains(art));
        Assert.False(cache.Contains(video));
        Assert.Equal(1, paints);
        shown.Clear();
        // With the set empty nothing holds art any more. It has long been idle, so the next sweep,
        // due within these 60 frames, releases it.
        for (int i = 0; i < 60; i++) cache.EndFrame(cache.SweepsNextFrame ? shown : null);
        Assert.False(cache.Contains(art));
        Assert.Equal(1, paints);
        cache.Get(art);
        // The upload needs pixels that were let go, so this Get costs the second paint. Letting go
        // of the GPU copy had cost none.
        Assert.Equal(2, paints);

        // A new window's cache paints the pixels again, the same as the first time.
        cache.Dispose();
        var second = new FakeDevice();
        new TextureCache(second).Get(art);
        Assert.Equal(3, paints);
        Assert.Equal(device.Uploaded[0], second.Uploaded[0]);
        // The first entry is art's first upload and the last its return after repainting; equal
        // bytes show that nothing was lost on the way.
        Assert.Equal(device.Uploaded[0], device.Uploaded[^1]);
    }

    [Fact]
    public void A_texture_edited_after_painting_keeps_its_pixels_from_then_on()
    {
        var art = new Texture(1, 1, new byte[] { 1, 2, 3, 4 }, "badge");
        art.PaintAgainWith(() => new byte[] { 1, 2, 3, 4 });
        var cache = new TextureCache(new FakeDevice());
        cache.Get(art);
        Assert.False(art.HasPixels);

        // The pixels were let go, so this access has to bring back 1, 2, 3, 4 before the 9 goes
        // in. The final check on all four bytes depends on that.
        art.Pixels[0] = 9;
        art.Apply();
        cache.Get(art);
        // Painting again would give 1 in the first byte and lose the edit, so from Apply on the
        // texture must hold its own pixels.
        Assert.False(art.CanReleasePixels);
        Assert.True(art.HasPixels);
        Assert.Equal(new byte[] { 9, 2, 3, 4 }, art.Pixels);
    }

    // 1024 x 1024 textures: 4 MiB each, so four make a burst worth settling after.
    [Theory]
    [InlineData(new[] { 4 }, 1)]        // a new screen's textures, one frame after another
    [InlineData(new[] { 3 }, 0)]        // too few to be worth the pause
    [InlineData(new[] { 2, 2 }, 0)]     // two customers, far apart, do not add up
    [InlineData(new[] { 4, 4 }, 2)]     // two new screens
    public void Memory_settles_once_after_each_large_burst_of_uploads(int[] bursts, int settles)
    {
        int settled = 0;
        var cache = new TextureCache(new FakeDevice(), settle: () => settled++);
        foreach (int textures in bursts)
        {
            for (int i = 0; i < textures; i++)
            {
                // A new texture each time, so every Get is an upload: a burst of four is 16 MiB
                // and one of three is 12 MiB.
                cache.Get(new Texture(1024, 1024, null, "texture"));
                cache.EndFrame();
            }
            int before = settled;
            // One frame short of the quiet spell. The EndFrame after the check completes it, which
            // also separates the bursts: 2 and 2 count as 8 MiB twice, never as 16.
            for (int i = 0; i < TextureCache.SettleQuietFrames - 1; i++) cache.EndFrame();
            // Not while a texture a frame later would still belong to the burst.
            Assert.Equal(before, settled);
            cache.EndFrame();
        }
        Assert.Equal(settles, settled);
    }

    /// <summary>
    /// Shared by several tests as the empty hidden set, so it must never be added to. Textures are
    /// compared by identity, not by content.
    /// </summary>
    private static readonly HashSet<Texture> None = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames of a scene where only shown images refer to the textures and nothing draws them.</summary>
    private static void OutOfView(TextureCache cache, int frames, IReadOnlySet<Texture> referred, IReadOnlySet<Texture> hidden)
    {
        for (int i = 0; i < frames; i++)
            if (cache.SweepsNextFrame) cache.EndFrame(referred, hidden);
            else cache.EndFrame();
    }

    /// <summary>A canvas-sized texture the way the art arrives: packed, and able to paint itself again.</summary>
    private static Texture Painted(string name, bool noisy, Action onPaint)
    {
        // 1.5 million pixels, or 6,000,000 bytes, which is large enough to reach RestMinPixels.
        const int w = 1500, h = 1000;
        var pixels = new byte[w * h * 4];
        // Random bytes barely compress; the seed is fixed so that each run packs the same data.
        // Otherwise each row is one flat colour, with i / 4 / w as the row number: byte 6000 is
        // pixel 1500, the start of row 1. The cast wraps after row 255.
        if (noisy) new Random(3).NextBytes(pixels);
        else for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(i / 4 / w), 120, 200, 255);
        var texture = new Texture(Engine.Imaging.PackedPixels.Pack(pixels, w, h), name);
        texture.PaintAgainWith(() =>
        {
            onPaint();
            // Handing out a clone keeps later edits of the painted texture away from the bytes the
            // next paint returns.
            return (byte[])pixels.Clone();
        });
        return texture;
    }

    [Fact]
    public void A_large_texture_out_of_view_gives_back_its_gpu_copy_and_comes_back_from_its_packed_copy()
    {
        int paints = 0;
        var shutter = Painted("shutter", noisy: false, () => paints++);
        Assert.True(shutter.Width * shutter.Height >= TextureCache.RestMinPixels);
        var device = new FakeDevice();
        var cache = new TextureCache(device);
        var referred = new HashSet<Texture>(ReferenceEqualityComparer.Instance) { shutter };

        Frames(cache, 1, shutter);
        Assert.True(shutter.IsPacked);
        // Stops 60 frames short of the limit, where the copy must still be there. The next 120 end
        // 60 frames past it, leaving room for a sweep to come round.
        OutOfView(cache, TextureCache.RestFrames - 60, referred, None);
        Assert.True(cache.Contains(shutter));
        OutOfView(cache, 120, referred, None);
        Assert.False(cache.Contains(shutter));
        Assert.Equal("release #1", device.Calls[^1]);

        // It starts moving towards the canvas: made ready once, on a worker, and used when drawn.
        cache.Expect(shutter);
        cache.Expect(shutter);
        Frames(cache, 1, shutter);
        // Two calls to Expect gave a single prepare, and the draw took the prepared upload instead
        // of starting a plain one.
        Assert.Equal(new[] { "upload shutter with mipmaps", "release #1", "prepare shutter", "upload shutter prepared" }, device.Calls);
        Assert.Equal(device.Uploaded[0], device.Uploaded[1]);
        // Both uploads got their bytes from the packed copy, so the paint function was never
        // needed.
        Assert.Equal(0, paints);
        Assert.Equal(0, cache.Preparing);
        // On the GPU again: nothing more to make ready.
        cache.Expect(shutter);
        Assert.Equal(0, cache.Preparing);
    }

    [Theory]
    [InlineData("hidden image", false)]      // an image switched off may be switched on in any frame
    [InlineData("packs large", true)]        // bringing it back would mean painting it again
    public void A_large_texture_stays_on_the_gpu_when_it_could_not_come_back_at_once(string why, bool noisy)
    {
        var texture = Painted(why, noisy, () => { });
        var device = new FakeDevice();
        var cache = new TextureCache(device);
        var referred = new HashSet<Texture>(ReferenceEqualityComparer.Instance) { texture };
        // Each row tests one obstacle alone: the noisy texture is not hidden, and the hidden one
        // packs well.
        var hidden = noisy ? None : referred;
        Frames(cache, 1, texture);
        OutOfView(cache, TextureCache.RestFrames * 3, referred, hidden);
        Assert.True(cache.Contains(texture), why);
        cache.Dispose();
        // A new cache has no GPU copy of the texture, so Expect has a reason to act. It prepares
        // the one that packs small and declines the noisy one, which would have to be painted
        // again.
        cache = new TextureCache(device);
        cache.Expect(texture);
        Assert.Equal(noisy ? 0 : 1, cache.Preparing);
    }

    [Fact]
    public void A_small_texture_out_of_view_stays_and_an_upload_made_ready_but_never_wanted_is_let_go()
    {
        // Packed and able to paint itself again just like the shutter, so its 4096 pixels are what
        // keeps it on the GPU.
        var badge = new Texture(Engine.Imaging.PackedPixels.Pack(new byte[64 * 64 * 4], 64, 64), "badge");
        badge.PaintAgainWith(() => new byte[64 * 64 * 4]);
        var shutter = Painted("shutter", noisy: false, () => { });
        var device = new FakeDevice();
        var cache = new TextureCache(device);
        var referred = new HashSet<Texture>(ReferenceEqualityComparer.Instance) { badge, shutter };
        Frames(cache, 1, badge);
        cache.Expect(badge);
        cache.Expect(shutter);
        // Only the shutter is being prepared, since the badge already has its GPU copy.
        Assert.Equal(1, cache.Preparing);
        OutOfView(cache, TextureCache.RestFrames * 3, referred, None);
        Assert.True(cache.Contains(badge));
        Assert.Equal(0, cache.Preparing);
        // The shutter was never drawn, so its prepared bytes are dropped without an upload.
        Assert.Equal(new[] { "upload badge", "prepare shutter" }, device.Calls);
    }

    /// <summary>A frame's drawing carried over to the next buffer as the renderer copies an unchanged one.</summary>
    private static DrawBuffer CarriedOver(DrawBuffer last)
    {
        var next = new DrawBuffer();
        // Takes everything from the start of the last buffer to its end, so the new one draws the
        // same runs without BeginQuads being called again.
        next.Append(last, default, last.End);
        return next;
    }

    private static DrawBuffer Runs(params Texture[] textures)
    {
        var buffer = new DrawBuffer();
        foreach (var t in textures)
        {
            // Each texture opens a run of one quad, and TextureIdOf takes the run's index. For a,
            // b, a, runs 0 and 2 share a texture. The positions are all zero because only the
            // textures matter.
            buffer.BeginQuads(t);
            for (int i = 0; i < 4; i++) buffer.Vertex(0, 0, i, i, default);
        }
        return buffer;
    }

    [Fact]
    public void Textures_drawn_from_a_frame_carried_over_stay_and_follow_an_edit()
    {
        var device = new FakeDevice();
        // Undrawn for more than one frame is idle here: a texture whose draw went unnoticed would go.
        var cache = new TextureCache(device, idleFrames: 1);
        var a = new Texture(4, 4, null, "a");
        var b = new Texture(4, 4, null, "b");
        var frame = Runs(a, b, a);
        for (int i = 0; i < 300; i++)
        {
            frame = CarriedOver(frame);
            frame.ResolveTextures(cache);
            cache.EndFrame();
        }
        Assert.Equal(new[] { "upload a", "upload b" }, device.Calls);
        Assert.Equal(frame.TextureIdOf(0), frame.TextureIdOf(2));
        Assert.NotEqual(frame.TextureIdOf(0), frame.TextureIdOf(1));

        a.Apply();
        for (int i = 0; i < 3; i++)
        {
            frame = CarriedOver(frame);
            frame.ResolveTextures(cache);
            cache.EndFrame();
        }
        // Three frames follow the edit but only the first brings an update.
        Assert.Equal(new[] { "upload a", "upload b", "update a #1" }, device.Calls);
    }

    [Theory]
    [InlineData("uploaded again after the cache let it go")]
    [InlineData("held by two caches")]
    public void A_frame_carried_over_follows_an_edit_of_a_texture(string how)
    {
        var a = new Texture(4, 4, null, "a");
        var devices = new List<FakeDevice> { new() };
        if (how == "held by two caches") devices.Add(new FakeDevice());
        var caches = devices.Select(d => new TextureCache(d)).ToList();
        var frames = caches.Select(_ => Runs(a)).ToList();
        for (int i = 0; i < caches.Count; i++) frames[i] = Drawn(frames[i], caches[i], 3);
        if (how == "uploaded again after the cache let it go")
        {
            // Runs past the idle limit and far enough for a sweep, so that the next draw uploads
            // the texture under a new id, which the later edit must reach.
            for (int i = 0; i < caches[0].IdleFrames + 100; i++) caches[0].EndFrame();
            Assert.False(caches[0].Contains(a));
            frames[0] = Drawn(frames[0], caches[0], 3);
        }
        // Counts taken before the edit, so that skipping them leaves just the calls the edit
        // caused.
        var before = devices.Select(d => d.Calls.Count).ToList();

        a.Apply();
        for (int i = 0; i < caches.Count; i++)
        {
            // A sweep would fetch every texture anyway; the edit alone must bring the update.
            Assert.False(caches[i].SweepsNextFrame);
            frames[i] = Drawn(frames[i], caches[i], 1);
            Assert.Equal(new[] { $"update a #{frames[i].TextureIdOf(0)}" }, devices[i].Calls.Skip(before[i]));
        }
    }

    /// <summary>Frames each drawn from the one before, as the renderer copies an unchanged one, ending where no sweep follows.</summary>
    private static DrawBuffer Drawn(DrawBuffer frame, TextureCache cache, int n)
    {
        // Draws at least n frames, then goes on while the next one would sweep, so the caller's
        // next frame is an ordinary one.
        for (int i = 0; i < n || cache.SweepsNextFrame; i++)
        {
            frame = CarriedOver(frame);
            frame.ResolveTextures(cache);
            cache.EndFrame();
        }
        return frame;
    }

    [Fact]
    public void A_frame_kept_from_before_the_cache_let_its_texture_go_fetches_it_again()
    {
        var device = new FakeDevice();
        var cache = new TextureCache(device);
        var a = new Texture(4, 4, null, "a");
        // This same buffer is resolved twice with no copy in between, so the second time it still
        // holds id 1, whose texture has been released by then.
        var kept = Runs(a);
        kept.ResolveTextures(cache);
        cache.EndFrame();
        for (int i = 0; i < cache.IdleFrames + 100; i++) cache.EndFrame();
        Assert.False(cache.Contains(a));
        Assert.False(cache.SweepsNextFrame, "the next frame fetches everything anyway");

        kept.ResolveTextures(cache);
        Assert.Equal(new[] { "upload a", "release #1", "upload a" }, device.Calls);
        // The second upload's id; 1 would mean drawing with the released copy.
        Assert.Equal(2u, kept.TextureIdOf(0));
    }
}
