using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures: uploaded on first draw, refreshed when the texture's Version
/// changes, released once they have gone undrawn for a while. A texture that can get its pixels
/// back lets them go once uploaded; its GPU copy is then its only ready one, so it stays while
/// the live scenes still show it somewhere (painting a canvas-sized texture again costs a pause
/// of 20 ms or more) and goes when they no longer do. A large texture that packs small is the
/// exception: it keeps its packed copy, and when only shown images refer to it and it has gone
/// undrawn for a couple of seconds (it lies out of view, like a shutter rolled up) its GPU copy
/// goes. When such an image moves while out of view, its upload is made ready on a worker, so
/// coming back into view costs only the upload itself. Steady state allocates nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int DefaultIdleFrames = 600;
    /// <summary>Textures uploaded in one burst that make settling memory afterwards worth its pause.</summary>
    public const long SettleAfterBytes = 16L << 20;
    /// <summary>Frames without an upload, after the last one's, that end a burst of them (a new screen).</summary>
    public const int SettleQuietFrames = 30;
    /// <summary>Textures at least this large may rest: their GPU copy (with mipmaps) is worth giving back.</summary>
    public const long RestMinPixels = 1_500_000;
    /// <summary>A resting texture keeps a packed copy of at most this share of its pixels' bytes.</summary>
    public const int RestPackedShare = 32;
    /// <summary>Frames a texture that may rest goes undrawn, while shown, before its GPU copy goes; also how long an upload made ready waits to be wanted.</summary>
    public const int RestFrames = 120;
    /// <summary>How often (in frames) the cache looks for idle textures.</summary>
    private const int SweepInterval = 60;
    /// <summary>About the textures of the busiest screen: room made up front, so a first upload in play grows nothing.</summary>
    private const int Reserved = 256;

    private readonly ITextureDevice device;
    private readonly Dictionary<Texture, Entry> entries = new(Reserved, ReferenceEqualityComparer.Instance);
    private readonly List<Texture> idle = new(Reserved);
    private readonly Stack<Entry> spare = new(Reserved);
    private readonly Dictionary<Texture, (PreparedUpload Upload, long Frame)> preparing = new(ReferenceEqualityComparer.Instance);
    private readonly Action settle;
    private readonly Action edited;
    private long frame;
    private long uploadedInBurst;
    private long lastUpload;
    private int edits;

    public TextureCache(int idleFrames = DefaultIdleFrames) : this(new RaylibTextureDevice(), idleFrames, Memory.ProcessMemory.Settle) { }

    /// <param name="settle">Gives back what a burst of uploads (and the load before it) left behind.</param>
    internal TextureCache(ITextureDevice device, int idleFrames = DefaultIdleFrames, Action? settle = null)
    {
        this.device = device;
        this.settle = settle ?? (() => { });
        edited = () => Interlocked.Increment(ref edits);
        IdleFrames = Math.Max(1, idleFrames);
        for (int i = 0; i < Reserved; i++) spare.Push(new Entry());
    }

    /// <summary>Frames a texture may go undrawn before its GPU copy is released.</summary>
    public int IdleFrames { get; }
    public int Count => entries.Count;

    public bool Contains(Texture texture) => entries.ContainsKey(texture);

    /// <summary>Goes up whenever GPU copies are let go, so an id kept from an earlier Get may be gone.</summary>
    public int Releases { get; private set; }

    /// <summary>
    /// Goes up whenever a texture with a GPU copy here is edited, so an id kept from an earlier Get
    /// may show stale pixels: a drawing can tell none changed without reading each texture.
    /// </summary>
    public int Edits => edits;

    /// <summary>The texture whose GPU copy has this id (a scan: for FrameRecording, not for drawing).</summary>
    internal bool TryFind(uint gpuId, out Texture texture, out Texture2D gpu)
    {
        foreach (var pair in entries)
            if (pair.Value.Gpu.Id == gpuId)
            {
                texture = pair.Key;
                gpu = pair.Value.Gpu;
                return true;
            }
        texture = null!;
        gpu = default;
        return false;
    }

    /// <summary>The GPU copy of a texture, current with its pixels, marked as drawn this frame.</summary>
    public Texture2D Get(Texture texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            if (e.Version != texture.Version)
            {
                // A texture that changes after its upload is a video or the like, repainted often and
                // shown near its own size: its copy goes without mipmaps, which would go stale.
                if (e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height && e.Gpu.Mipmaps <= 1) device.Update(e.Gpu, texture);
                else
                {
                    device.Release(e.Gpu);
                    e.Gpu = device.Upload(texture, mipmaps: false);
                }
                e.Version = texture.Version;
            }
            e.LastUsed = frame;
            return e.Gpu;
        }
        var gpu = preparing.Remove(texture, out var ready) ? device.Upload(texture, ready.Upload) : device.Upload(texture);
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Gpu = gpu;
        entry.Version = texture.Version;
        entry.LastUsed = frame;
        entry.Kept = texture.CanReleasePixels;
        entry.MayRest = MayRest(texture);
        entries.Add(texture, entry);
        texture.Edited += edited;
        texture.ReleasePixels(keepPacked: entry.MayRest);
        uploadedInBurst += (long)texture.Width * texture.Height * 4;
        lastUpload = frame;
        return gpu;
    }

    /// <summary>
    /// A shown image of this texture was walked out of view: it may come into view soon. If the
    /// texture may rest and has no GPU copy, its upload is made ready on a worker.
    /// </summary>
    public void Expect(Texture texture)
    {
        if (entries.ContainsKey(texture) || preparing.ContainsKey(texture) || !MayRest(texture)) return;
        if (device.Prepare(texture) is { } upload) preparing.Add(texture, (upload, frame));
    }

    /// <summary>Uploads being made ready for textures expected back.</summary>
    public int Preparing => preparing.Count;

    /// <summary>Large, and packed small enough that keeping the packed copy costs little.</summary>
    private static bool MayRest(Texture texture)
    {
        long bytes = (long)texture.Width * texture.Height * 4;
        return (long)texture.Width * texture.Height >= RestMinPixels && texture.IsPacked
            && (long)texture.PackedLength * RestPackedShare <= bytes;
    }

    /// <summary>Whether the next EndFrame looks for idle textures (and so wants to know what is in use).</summary>
    public bool SweepsNextFrame => (frame + 1) % SweepInterval == 0;

    internal void EndFrame(TextureUse use) => EndFrame(use.Referred, use.Hidden);

    /// <summary>
    /// Ends a frame of drawing; now and then releases what has not been drawn lately.
    /// <paramref name="inUse"/>: the textures the live scenes refer to, when SweepsNextFrame;
    /// <paramref name="hidden"/>: those of them that hidden images or effects refer to.
    /// </summary>
    public void EndFrame(IReadOnlySet<Texture>? inUse = null, IReadOnlySet<Texture>? hidden = null)
    {
        frame++;
        if (uploadedInBurst > 0 && frame - lastUpload > SettleQuietFrames)
        {
            // A burst this large is a new screen: what loading it left behind would stay with
            // the process until something else happened to collect it. A customer's few
            // textures are not worth the pause.
            if (uploadedInBurst >= SettleAfterBytes) settle();
            uploadedInBurst = 0;
        }
        if (frame % SweepInterval != 0) return;
        foreach (var pair in entries)
        {
            var e = pair.Value;
            long undrawn = frame - e.LastUsed;
            if (undrawn > IdleFrames && !(e.Kept && (inUse == null || inUse.Contains(pair.Key))))
                idle.Add(pair.Key);
            // Only shown images refer to it and none drew it: it is out of view, and one that
            // comes back into view brings it back from its packed copy.
            else if (e.MayRest && undrawn > RestFrames && hidden != null && !hidden.Contains(pair.Key))
                idle.Add(pair.Key);
        }
        if (idle.Count > 0) Releases++;
        for (int i = 0; i < idle.Count; i++)
        {
            if (!entries.Remove(idle[i], out var e)) continue;
            idle[i].Edited -= edited;
            device.Release(e.Gpu);
            spare.Push(e);
        }
        idle.Clear();
        if (preparing.Count == 0) return;
        // Expected but never wanted: the bytes go back.
        foreach (var pair in preparing)
            if (frame - pair.Value.Frame > RestFrames) idle.Add(pair.Key);
        for (int i = 0; i < idle.Count; i++)
            if (preparing.Remove(idle[i], out var stale)) stale.Upload.Dispose();
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var pair in entries)
        {
            pair.Key.Edited -= edited;
            device.Release(pair.Value.Gpu);
        }
        entries.Clear();
        Releases++;
        foreach (var pair in preparing) pair.Value.Upload.Dispose();
        preparing.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
        /// <summary>The texture let its pixels go: this copy stays while the scenes refer to it.</summary>
        public bool Kept;
        /// <summary>Large, with its packed copy kept: the copy may go while the texture is out of view.</summary>
        public bool MayRest;
    }
}
