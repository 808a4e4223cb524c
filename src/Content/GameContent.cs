using System.Collections.Concurrent;
using ScoopShop.Content.Art;
using ScoopShop.Content.Sound;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Video;

namespace ScoopShop.Content;

/// <summary>
/// The painted pictures and synthesized clips, made on first use and shared by every scene.
/// Safe to share between games running on different threads (the tests do).
/// </summary>
internal sealed class GameContent
{
    private readonly ArtLibrary art = new();
    // One entry per picture, painted once by whichever thread asks first; the others wait for
    // that picture only, so a worker painting ahead never holds up a different one.
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> sprites = new(StringComparer.Ordinal);
    private readonly SoundLibrary sound = new();
    private readonly Dictionary<string, AudioClip> clips = new();
    private VideoClip? makerClip;

    /// <summary>One set of content for a whole process; painting it twice would only cost time.</summary>
    public static GameContent Shared { get; } = new();

    public Sprite Sprite(string name) =>
        sprites.GetOrAdd(name, static (n, library) => new Lazy<Sprite>(() => library.Paint(n)), art).Value;

    public bool HasSprite(string name) => art.Has(name);

    /// <summary>The maker's own promotion clip, painted by the game; its still parts are painted on first use.</summary>
    public VideoClip MakerClip()
    {
        // Made once, whichever thread asks first.
        lock (art) return makerClip ??= new MakerPromoPainter().Clip();
    }

    /// <summary>A clip whose samples are synthesized on first play, or earlier on a worker thread.</summary>
    public AudioClip Clip(string name)
    {
        lock (clips)
        {
            if (clips.TryGetValue(name, out var c)) return c;
            if (!sound.Has(name)) throw new ArgumentException($"no sound named '{name}'", nameof(name));
            // Rendered afresh each time, so a tune let go between screens leaves no copy behind.
            c = new AudioClip(name, () => { lock (sound) return sound.Render(name); });
            clips[name] = c;
            return c;
        }
    }
}
