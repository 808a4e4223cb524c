using ScoopShop.Engine.Audio;

namespace ScoopShop.Content.Sound;

/// <summary>
/// The game's synthesized clips by name (mono, 44100 Hz). Each is made the first time it is asked
/// for and kept; nothing is rendered up front, so start-up only pays for the menu music.
/// Use from one thread at a time.
/// </summary>
internal sealed class SoundLibrary
{
    private readonly SoundRecipeBook book = new();
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    public SoundLibrary()
    {
        UiSounds.AddTo(book);
        GameSounds.AddTo(book);
        VoiceSounds.AddTo(book);
        MusicLoops.AddTo(book);
    }

    public IReadOnlyCollection<string> Names => book.Names;

    public bool Has(string name) => book.TryGet(name, out _);

    /// <summary>Freshly made samples of the clip called name, kept nowhere here: for a clip that may let them go.</summary>
    public float[] Render(string name) =>
        book.TryGet(name, out var render) ? render() : throw new ArgumentException($"there is no sound called '{name}'", nameof(name));

    /// <summary>The clip called name; throws for a name no recipe makes, so a typo fails loudly.</summary>
    public AudioClip Get(string name)
    {
        if (made.TryGetValue(name, out var clip)) return clip;
        if (!book.TryGet(name, out var render))
            throw new ArgumentException($"there is no sound called '{name}'", nameof(name));
        clip = new AudioClip(name, render(), Synth.Rate);
        made[name] = clip;
        return clip;
    }
}
