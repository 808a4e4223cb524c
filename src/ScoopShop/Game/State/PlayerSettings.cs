using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Game.State;

/// <summary>
/// What the player sets on this machine: the two volume sliders, fullscreen, pausing when the
/// window loses focus, the key hints on buttons, the assists, and where the window was. Kept in
/// the runtime's settings store (settings.json), never with the progress. The volumes are gains of
/// the mixer's channels, so the volumes the game sets on its own sources are left alone.
/// </summary>
public sealed class PlayerSettings
{
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string FullscreenKey = "fullscreen";
    public const string PauseOnFocusLossKey = "pauseOnFocusLoss";
    public const string KeyHintsKey = "keyHints";
    public const string WindowXKey = "windowX";
    public const string WindowYKey = "windowY";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";
    public const string GameSpeedKey = "gameSpeed";
    public const string PatientCustomersKey = "patientCustomers";

    public const int MaxVolume = 100;

    /// <summary>The game speeds offered, in percent, full speed first.</summary>
    public static IReadOnlyList<int> GameSpeeds => Speeds;
    private static readonly int[] Speeds = { 100, 90, 80, 70, 60, 50 };
    public const int DefaultGameSpeed = 100;

    private readonly Runtime runtime;

    // A damaged speed entry is said once, however often it is read.
    private bool reportedSpeed;

    private PlayerSettings(Runtime runtime) => this.runtime = runtime;

    private static readonly Func<Runtime, PlayerSettings> Create = static rt =>
    {
        var settings = new PlayerSettings(rt);
        settings.ApplyVolumes();
        settings.ApplyMotion();
        return settings;
    };

    /// <summary>The settings of a runtime; its mixer gains are set from them on first use.</summary>
    public static PlayerSettings For(Runtime runtime) => runtime.Singleton(Create);

    /// <summary>The settings of the runtime stepping on this thread.</summary>
    public static PlayerSettings Instance =>
        For(Runtime.Current ?? throw new InvalidOperationException("PlayerSettings needs a running game"));

    /// <summary>Raised after any setting changed, with its key.</summary>
    public event Action<string>? Changed;

    private PreferenceStore Store => runtime.Settings;

    /// <summary>Music loudness, 0…100 percent.</summary>
    public int MusicVolume
    {
        get => Volume(MusicVolumeKey);
        set => SetVolume(MusicVolumeKey, value);
    }

    /// <summary>Sound effects loudness, 0…100 percent.</summary>
    public int EffectsVolume
    {
        get => Volume(EffectsVolumeKey);
        set => SetVolume(EffectsVolumeKey, value);
    }

    public bool Fullscreen
    {
        get => Flag(FullscreenKey, false);
        set => SetFlag(FullscreenKey, value);
    }

    public bool PauseOnFocusLoss
    {
        get => Flag(PauseOnFocusLossKey, true);
        set => SetFlag(PauseOnFocusLossKey, value);
    }

    /// <summary>Whether buttons show the small caps naming their keys.</summary>
    public bool KeyHints
    {
        get => Flag(KeyHintsKey, true);
        set => SetFlag(KeyHintsKey, value);
    }

    /// <summary>How fast a level runs, one of <see cref="GameSpeeds"/>; a speed not offered is ignored.</summary>
    public int GameSpeedPercent
    {
        get
        {
            int stored = Store.GetInt(GameSpeedKey, DefaultGameSpeed);
            if (IsOfferedSpeed(stored)) return stored;
            if (!reportedSpeed)
            {
                reportedSpeed = true;
                runtime.Log.Warning($"The game speed {stored} in the settings is not one of {string.Join(", ", Speeds)}; the game runs at {DefaultGameSpeed}");
            }
            return DefaultGameSpeed;
        }
        set
        {
            if (!IsOfferedSpeed(value))
            {
                runtime.Log.Warning($"A game speed of {value} is not offered; it stays {GameSpeedPercent}");
                return;
            }
            if (Store.GetInt(GameSpeedKey, int.MinValue) == value) return;
            Store.SetInt(GameSpeedKey, value);
            Changed?.Invoke(GameSpeedKey);
        }
    }

    /// <summary>Customers wait twice as long before their mood drops and before they leave.</summary>
    public bool PatientCustomers
    {
        get => Flag(PatientCustomersKey, false);
        set => SetFlag(PatientCustomersKey, value);
    }

    /// <summary>Whether the player plays with any assist on.</summary>
    public bool AnyAssist => GameSpeedPercent != DefaultGameSpeed || PatientCustomers;

    private static bool IsOfferedSpeed(int percent) => Array.IndexOf(Speeds, percent) >= 0;

    /// <summary>The window's last place and size, if one was kept and it is usable.</summary>
    public bool TryGetWindow(out int x, out int y, out int width, out int height)
    {
        x = Store.GetInt(WindowXKey, int.MinValue);
        y = Store.GetInt(WindowYKey, int.MinValue);
        width = Store.GetInt(WindowWidthKey, 0);
        height = Store.GetInt(WindowHeightKey, 0);
        // A hand-edited file may hold anything; a window has to stay findable and sensible.
        return x != int.MinValue && y != int.MinValue && width is >= MinWindowWidth and <= MaxWindowSide
               && height is >= MinWindowHeight and <= MaxWindowSide && Math.Abs(x) <= MaxWindowSide && Math.Abs(y) <= MaxWindowSide;
    }

    public const int MinWindowWidth = 320, MinWindowHeight = 180, MaxWindowSide = 16384;

    public void SetWindow(int x, int y, int width, int height)
    {
        Store.SetInt(WindowXKey, x);
        Store.SetInt(WindowYKey, y);
        Store.SetInt(WindowWidthKey, width);
        Store.SetInt(WindowHeightKey, height);
    }

    private int Volume(string key) => Math.Clamp(Store.GetInt(key, MaxVolume), 0, MaxVolume);

    private void SetVolume(string key, int value)
    {
        value = Math.Clamp(value, 0, MaxVolume);
        if (Volume(key) == value && Store.HasKey(key)) return;
        Store.SetInt(key, value);
        ApplyVolumes();
        Changed?.Invoke(key);
    }

    private bool Flag(string key, bool fallback) => Store.GetInt(key, fallback ? 1 : 0) != 0;

    private void SetFlag(string key, bool value)
    {
        if (Flag(key, !value) == value && Store.HasKey(key)) return;
        Store.SetInt(key, value ? 1 : 0);
        Changed?.Invoke(key);
    }

    private void ApplyVolumes()
    {
        runtime.Audio.SetChannelGain(AudioChannel.Music, MusicVolume / (float)MaxVolume);
        runtime.Audio.SetChannelGain(AudioChannel.Effects, EffectsVolume / (float)MaxVolume);
    }

    // ---- reduced motion ----

    public const string ReducedMotionKey = "reducedMotion";

    // The desktop's word on animations, asked once; it only sets the default, never the file.
    private bool? desktopReducesMotion;

    /// <summary>
    /// Decoration holds still (particles, spins, shines, bobbing, pop-ins), while motion that tells
    /// the player something plays on. Off unless the desktop has switched animations off.
    /// </summary>
    public bool ReducedMotion
    {
        get => Flag(ReducedMotionKey, DesktopReducesMotion);
        set
        {
            SetFlag(ReducedMotionKey, value);
            runtime.ReducedMotion = value;
        }
    }

    private bool DesktopReducesMotion =>
        desktopReducesMotion ??= runtime.Platform.Motion.Read() == Engine.Services.MotionPreference.Reduced;

    /// <summary>Hands the choice to the runtime, whose effects hold still by it.</summary>
    private void ApplyMotion() => runtime.ReducedMotion = ReducedMotion;

    // ---- sound captions ----

    public const string SoundCaptionsKey = "soundCaptions";

    /// <summary>A short caption near each sound that tells the player something, for as long as it is worth reading.</summary>
    public bool SoundCaptions
    {
        get => Flag(SoundCaptionsKey, false);
        set => SetFlag(SoundCaptionsKey, value);
    }

    // Readable text: the size of the texts read in play and the font they are drawn with.
    public const string LargeTextKey = "largeText";
    public const string TextFontKey = "textFont";
    public const string DefaultFont = "default";
    public const string DyslexicFont = "dyslexic";

    /// <summary>How much larger the texts read in play are drawn with large text on.</summary>
    public const float LargeTextFactor = 1.25f;

    private bool reportedFont;

    /// <summary>The texts read in play and in prompts drawn a quarter larger.</summary>
    public bool LargeText
    {
        get => Flag(LargeTextKey, false);
        set => SetFlag(LargeTextKey, value);
    }

    /// <summary>The size factor texts are drawn at.</summary>
    public float TextSizeFactor => LargeText ? LargeTextFactor : 1f;

    /// <summary><see cref="DefaultFont"/> (the bold sans) or <see cref="DyslexicFont"/>; the window draws the latter only when it is installed.</summary>
    public string TextFont
    {
        get
        {
            var stored = Store.GetString(TextFontKey, DefaultFont);
            if (stored is DefaultFont or DyslexicFont) return stored;
            if (!reportedFont)
            {
                reportedFont = true;
                runtime.Log.Warning($"The text font \"{JsonInput.Shown(stored)}\" in the settings is not {DefaultFont} or {DyslexicFont}; text is drawn with the {DefaultFont} font");
            }
            return DefaultFont;
        }
        set
        {
            if (value is not (DefaultFont or DyslexicFont))
            {
                runtime.Log.Warning($"A text font of \"{JsonInput.Shown(value)}\" is not offered; it stays {TextFont}");
                return;
            }
            if (Store.HasKey(TextFontKey) && Store.GetString(TextFontKey, "") == value) return;
            Store.SetString(TextFontKey, value);
            Changed?.Invoke(TextFontKey);
        }
    }
}
