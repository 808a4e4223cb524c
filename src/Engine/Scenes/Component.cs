using System.Collections;
using System.Runtime.ExceptionServices;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Time;

namespace ScoopShop.Engine.Scenes;

// Lifecycle rules every component can rely on:
// - Awake runs once, when the object is first active in hierarchy in a live scene (at creation if
//   active, else at first activation); OnEnable follows at once when the component is enabled.
// - Start runs once, before the first Update, in the first frame in which the component is
//   enabled and its object active.
// - Update runs every frame for enabled components of active objects, in hierarchy order.
// - Deactivating an object calls OnDisable and ends every timed routine of its components.
//   Disabling only the component calls OnDisable but leaves its routines running.
// - OnDestroy runs when the object or the component is destroyed (at the end of the frame).
// - An exception thrown by a hook or routine is logged with the object's path; the frame goes on.
// - A component's runtime is the one of its object's scene; an object in no scene has none, and
//   nothing falls back to whichever runtime happens to be stepping.
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledAndActive;
    internal bool startQueued;
    private readonly bool hasUpdate;

    protected Component() => hasUpdate = UpdateOverridden.Get(GetType());

    public SceneObject Owner { get; internal set; } = null!;
    public bool IsDestroyed { get; internal set; }
    public string Name => Owner?.Name ?? GetType().Name;
    public Runtime Runtime => Owner?.Runtime ?? throw new InvalidOperationException($"{Name} is in no scene, so it has no runtime");
    public GameClock Clock => Runtime.Clock;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner?.MarkChanged();
            if (Owner == null || !awoken || !Owner.ActiveInHierarchy) return;
            if (value) EnterEnabled();
            else ExitEnabled();
        }
    }

    /// <summary>Enabled and on an active object: the state in which Update runs.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Owner != null && Owner.ActiveInHierarchy;

    /// <summary>For drawn fields: the owner and everything above it are drawn again.</summary>
    protected void DrawingChanged() => Owner?.MarkChanged();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Whether Update is overridden; the frame loop skips the call otherwise.</summary>
    internal bool HasUpdate => hasUpdate;

    internal void RunAwakeAndEnable()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            Guard(Hook.Awake);
            if (IsDestroyed || !Owner.ActiveInHierarchy) return;
        }
        if (enabled && !enabledAndActive) EnterEnabled();
    }

    private void EnterEnabled()
    {
        enabledAndActive = true;
        if (hasUpdate) Owner.Runtime?.UpdatersChanged();
        if (!started && !startQueued)
        {
            startQueued = true;
            Owner.Runtime?.QueueStart(this);
        }
        Guard(Hook.OnEnable);
    }

    private void ExitEnabled()
    {
        enabledAndActive = false;
        if (hasUpdate) Owner.Runtime?.UpdatersChanged();
        Guard(Hook.OnDisable);
    }

    internal void RunDeactivated()
    {
        if (enabledAndActive) ExitEnabled();
        Owner.Runtime?.Routines.StopAll(this);
    }

    internal void RunStart()
    {
        startQueued = false;
        if (started || IsDestroyed) return;
        started = true;
        Guard(Hook.Start);
    }

    internal void RunDestroyed()
    {
        if (IsDestroyed) return;
        if (enabledAndActive) ExitEnabled();
        Owner.Runtime?.Routines.StopAll(this);
        if (awoken) Guard(Hook.OnDestroy);
        IsDestroyed = true;
        Owner?.MarkChanged();
    }

    internal void DestroyNow()
    {
        RunDestroyed();
        Owner.RemoveComponent(this);
    }

    private enum Hook { Awake, OnEnable, Start, OnDisable, OnDestroy }

    // Calls a lifecycle hook by name rather than through a delegate, so switching objects on and
    // off (animations do it every few frames) allocates nothing.
    private void Guard(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e) { ReportException(e, hook.ToString()); }
    }

    internal void ReportException(Exception e, string what)
    {
        // Outside any scene there is no frame to keep going and no log to tell: the caller gets it.
        var log = Owner?.Runtime?.Log;
        if (log == null) ExceptionDispatchInfo.Throw(e);
        log.Error($"{GetType().Name}.{what} on {Owner?.Path}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    // ---- timed routines ----

    /// <summary>Starts an iterator as a timed routine; it runs at once up to its first wait.</summary>
    public Routine? StartRoutine(string name, IEnumerator routine)
    {
        // An object in no scene has no log to say it in; starting a routine there is a fault of the caller.
        var rt = Owner?.Runtime ?? throw new InvalidOperationException($"Routine {name} couldn't be started because {Name} is in no scene");
        if (!Owner.ActiveInHierarchy || IsDestroyed)
        {
            rt.Log.Error($"Routine {name} couldn't be started because {Owner.Path} is inactive");
            return null;
        }
        return rt.Routines.Start(this, name, routine);
    }

    /// <summary>Stops every running routine of that name on this component.</summary>
    public void StopRoutine(string name) => Owner?.Runtime?.Routines.Stop(this, name);

    /// <summary>Calls a method after a delay of scaled time, as a routine of its own.</summary>
    public void Invoke(string name, float delay, Action action)
    {
        StartRoutine("Invoke:" + name, InvokeLater(delay, action));
    }

    private static IEnumerator InvokeLater(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    /// <summary>Field-by-field copy; Cloning remaps references into the copied subtree.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null!;
        copy.awoken = false;
        copy.started = false;
        copy.enabledAndActive = false;
        copy.startQueued = false;
        copy.IsDestroyed = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a component give a clone its own copies of per-instance mutable state.</summary>
    protected virtual void OnCloned() { }
}
