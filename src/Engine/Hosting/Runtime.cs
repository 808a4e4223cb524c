using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.Tweens;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Hosting;

/// <summary>
/// One running game: the scenes, the clock and every per-frame system, stepped by a host.
/// A frame runs: scene switch, clock, input and UI events, Start, Update, routines, Start of
/// anything switched on meanwhile, tweens, animation, then (after the host draws) end-of-frame
/// routines, destroys and the flush of the progress and settings stores.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? current;

    private readonly List<Component> startQueue = new();
    private readonly List<Component> startBatch = new();
    private readonly List<IAnimated> animated = new();
    // The entry being advanced; unregistering during the phase shifts it so nothing is skipped.
    private int animatingIndex = -1;
    private readonly List<(SceneObject? obj, Component? comp, double at)> destroys = new();
    private readonly Dictionary<Type, object> singletons = new();
    private readonly UpdateList updates = new();

    /// <param name="settings">The player's settings for this machine; kept in memory when not given.</param>
    public Runtime(Platform platform, PreferenceStore prefs, IEnumerable<SceneBuilder> buildList, PreferenceStore? settings = null)
    {
        Platform = platform;
        Prefs = prefs;
        Settings = settings ?? new PreferenceStore(null, platform.Log);
        Log = platform.Log;
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock, Log);
        Tweens = new TweenEngine(Log);
        Audio = new AudioMixer();
        Input = new InputState();
        Ui = new UiEventSystem();
        Scenes = new SceneManager(this, buildList);
        PersistentScene = new Scene("KeepAcrossScenes", -1, this);
        PersistentScene.GoLive();
        current = this;
    }

    /// <summary>The runtime stepping on this thread; what static Instance accessors search.</summary>
    public static Runtime? Current => current;

    public Platform Platform { get; }
    /// <summary>The saved progress.</summary>
    public PreferenceStore Prefs { get; }
    /// <summary>What the player set on this machine (volumes, the window and the like): not progress.</summary>
    public PreferenceStore Settings { get; }
    public Log Log { get; }
    public GameClock Clock { get; }
    public RoutineScheduler Routines { get; }
    public TweenEngine Tweens { get; }
    public AudioMixer Audio { get; }
    public InputState Input { get; }
    public UiEventSystem Ui { get; }
    public SceneManager Scenes { get; }
    /// <summary>The keyboard's and the pad's focus over the buttons.</summary>
    public UiFocus Focus { get; } = new();
    /// <summary>Keys that click named buttons.</summary>
    public KeyShortcuts Shortcuts { get; } = new();
    public Scene PersistentScene { get; }
    public Scene? ActiveScene => Scenes.ActiveScene;
    public GameRandom Random => Platform.Random;
    public bool InFrame { get; private set; }

    /// <summary>
    /// Holds decoration still: particles are not emitted, shines rest, decorative animators show
    /// their resting pose and decorative tweens wait. Motion that is not marked decorative plays on.
    /// </summary>
    public bool ReducedMotion
    {
        get => Tweens.HoldDecorations;
        set => Tweens.HoldDecorations = value;
    }

    /// <summary>Raised in the input phase when the window gains (true) or loses focus.</summary>
    public event Action<bool>? FocusChanged;
    /// <summary>Raised in the input phase when a gamepad is connected (true) or the last one goes (false).</summary>
    public event Action<bool>? PadConnectionChanged;
    /// <summary>Raised in the input phase for every key released this frame.</summary>
    public event Action<Key>? KeyReleased;

    /// <summary>Makes this the runtime of the calling thread (hosts call it before stepping).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// A game-wide object that belongs to no scene, created once per runtime. The factory takes
    /// the runtime, so a static factory serves and a lookup allocates nothing.
    /// </summary>
    public T Singleton<T>(Func<Runtime, T> create) where T : class
    {
        if (singletons.TryGetValue(typeof(T), out var o)) return (T)o;
        var made = create(this);
        singletons[typeof(T)] = made;
        return made;
    }

    /// <summary>Moves an object's root to the scene that loads never replace.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene == PersistentScene) return;
        root.Scene?.RootList.Remove(root);
        root.MoveToScene(PersistentScene);
        PersistentScene.RootList.Add(root);
        updates.MarkStale();
    }

    /// <summary>Searches the persistent scene and then the active scene for a component.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
        => PersistentScene.FindComponent<T>(includeInactive) ?? ActiveScene?.FindComponent<T>(includeInactive);

    public Component? Find(Type t, bool includeInactive = false)
        => PersistentScene.FindComponent(t, includeInactive) ?? ActiveScene?.FindComponent(t, includeInactive);

    /// <summary>Creates a root object in the active scene (the persistent one before any load).</summary>
    public SceneObject CreateObject(string name) => (ActiveScene ?? PersistentScene).CreateRoot(name);

    /// <summary>The loaded component of that type, or a fresh one on a new root object of the given name when none is there.</summary>
    public T FindOrCreate<T>(string objectName) where T : Component, new()
        => Find<T>() ?? CreateObject(objectName).AddComponent<T>();

    /// <summary>
    /// <see cref="FindOrCreate{T}"/> on the runtime stepping on this thread, for static accessors
    /// that have no object to ask for its runtime.
    /// </summary>
    public static T FindOrCreateInCurrent<T>(string objectName) where T : Component, new()
        => (current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a running game")).FindOrCreate<T>(objectName);

    /// <summary>
    /// A component that registered itself when it woke, if it is still alive in the runtime stepping
    /// on this thread (one left behind by an earlier runtime on this thread does not count).
    /// </summary>
    public static T? AliveInCurrent<T>(T? registered) where T : Component
        => registered is { IsDestroyed: false } r && r.Owner.Runtime == current ? r : null;

    public void RegisterAnimated(IAnimated a) { if (!animated.Contains(a)) animated.Add(a); }
    public void UnregisterAnimated(IAnimated a)
    {
        int i = animated.IndexOf(a);
        if (i < 0) return;
        animated.RemoveAt(i);
        if (i <= animatingIndex) animatingIndex--;
    }

    internal void QueueStart(Component c) => startQueue.Add(c);

    /// <summary>An updating component switched on or off, or objects changed places: gather the update list again.</summary>
    internal void UpdatersChanged() => updates.MarkStale();

    internal void ScheduleDestroy(SceneObject obj, float delay) => destroys.Add((obj, null, Clock.Time + Math.Max(0f, delay)));
    internal void ScheduleDestroy(Component c) => destroys.Add((null, c, Clock.Time));

    internal void OnSceneSwitching()
    {
        Ui.Reset();
        Focus.Reset();
        updates.MarkStale();
        startQueue.RemoveAll(static c => c.Owner?.Scene is { IsUnloaded: true } || c.IsDestroyed);
    }

    /// <summary>One whole frame with an optional draw between the update and end-of-frame phases.</summary>
    public void Frame(double realDelta, Action? draw = null)
    {
        BeginFrame(realDelta);
        draw?.Invoke();
        EndFrame();
    }

    public void BeginFrame(double realDelta)
    {
        current = this;
        InFrame = true;
        Scenes.Process();
        Clock.Advance(realDelta);
        Audio.Advance(0); // keeps finished voices from lingering when nothing pulls samples
        ProcessInput();
        RunStarts();
        RunUpdates();
        Routines.Tick();
        // Objects switched on by an Update or a routine start before this frame is drawn.
        RunStarts();
        Tweens.Tick(Clock.DeltaTime);
        for (animatingIndex = 0; animatingIndex < animated.Count; animatingIndex++)
        {
            try { animated[animatingIndex].Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime); }
            catch (Exception e) { Log.Error($"animation: {e.GetType().Name}: {e.Message}"); }
        }
        animatingIndex = -1;
    }

    public void EndFrame()
    {
        Routines.TickEndOfFrame();
        ProcessDestroys();
        Prefs.Flush();
        Settings.Flush();
        Input.EndFrame();
        InFrame = false;
    }

    private void ProcessInput()
    {
        if (Input.FocusChangedThisFrame) FocusChanged?.Invoke(Input.HasFocus);
        if (Input.PadConnectionChangedThisFrame) PadConnectionChanged?.Invoke(Input.PadConnected);
        if (KeyReleased != null)
            for (var k = Key.None + 1; k < Key.Count; k++)
                if (Input.KeyReleased(k)) KeyReleased(k);
        Ui.Process(Input, PersistentScene, ActiveScene);
        Focus.Process(Input, Ui, Shortcuts, PersistentScene, ActiveScene, Clock.UnscaledDeltaTime);
        Shortcuts.Process(Input, Ui, PersistentScene, ActiveScene, Focus.PadClaimed);
    }

    private void RunStarts()
    {
        // Starts may enable more components; those start in this same pass.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                var c = startBatch[i];
                if (c.started || c.IsDestroyed) { c.startQueued = false; continue; }
                if (c.IsActiveAndEnabled) c.RunStart();
                else c.startQueued = false;
            }
        }
        startBatch.Clear();
    }

    private void RunUpdates() => updates.Run(PersistentScene, ActiveScene);

    private void ProcessDestroys()
    {
        if (destroys.Count == 0) return;
        double now = Clock.Time;
        for (int i = 0; i < destroys.Count; i++)
        {
            var (obj, comp, at) = destroys[i];
            // Same tolerance as routine waits: a float delay of s seconds is s·fps frames.
            if (at > now + 1e-6) continue;
            if (obj != null) obj.DestroyNow();
            else comp?.DestroyNow();
            destroys.RemoveAt(i--);
        }
    }
}
