using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Game.State;

/// <summary>
/// The game-wide state that outlives scene loads: the run fields of this launch, and the only
/// gateway to saved progress. Saved values are read from and written to the preference store on
/// every access, never cached, so two readers can never disagree. The keys and the properties
/// on them are generated from StoredValues.txt into GameManager.Stored.g.cs.
/// </summary>
public sealed partial class GameManager
{
    public const string Classic = "Classic";
    public const string TimeRush = "TimeRush";
    public const string Championship = "Championship";
    /// <summary>The records "TimeRush" and "Championship" always play.</summary>
    public const int TimedModesLevel = 95;

    private readonly Runtime runtime;

    // Run fields: back to these values at every launch.
    public bool isPaused;
    public string lastScene = "Splash";
    public int LevelSelected = 1;
    public string gameMode = "";
    public bool isGameplayExit;
    public bool isSoundOn = true;
    public bool isMusicOn = true;
    public int rateCount;
    public bool isGamend;
    public int gameModePopupCount;

    private GameManager(Runtime runtime) => this.runtime = runtime;

    // Static, so looking the instance up every frame allocates nothing.
    private static readonly Func<Runtime, GameManager> Create = static rt => new GameManager(rt);

    /// <summary>The one instance of this run, created on first use.</summary>
    public static GameManager Instance
    {
        get
        {
            var rt = Runtime.Current ?? throw new InvalidOperationException("GameManager needs a running game");
            return rt.Singleton(Create);
        }
    }

    private PreferenceStore Prefs => runtime.Prefs;

    public void PauseGame()
    {
        isPaused = true;
        runtime.Clock.TimeScale = 0f;
    }

    public void UnPauseGame()
    {
        isPaused = false;
        runtime.Clock.TimeScale = 1f;
    }

    private int ReadInt(string key, int fallback) => Prefs.GetInt(key, fallback);
    private void WriteInt(string key, int value) => Prefs.SetInt(key, value);
    private bool ReadFlag(string key) => Prefs.GetInt(key, 0) != 0;
    private void WriteFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    /// <summary>The best stars stored for a level from 1 to 99; 0 for any other number, without touching the store.</summary>
    public int GetLevelStars(int level) => StarKeys.KeyOf(level) is { } key ? ReadInt(key, 0) : 0;

    /// <summary>Stores <paramref name="stars"/> for a level from 1 to 99 when it beats the stored best; never lowers it.</summary>
    public void UpdateLevelStars(int level, int stars)
    {
        if (StarKeys.KeyOf(level) is { } key && ReadInt(key, 0) < stars) WriteInt(key, stars);
    }

    /// <summary>Marks the item a level brings as seen, so the level map drops its gift; a level that brings none is ignored.</summary>
    public void SetLevelItem(int level)
    {
        if (ItemKeys.KeyOf(level) is { } key) WriteFlag(key, true);
    }

    /// <summary>Whether the item a level brings was seen; false for a level that brings none.</summary>
    public bool HasLevelItem(int level) => ItemKeys.KeyOf(level) is { } key && ReadFlag(key);
}
