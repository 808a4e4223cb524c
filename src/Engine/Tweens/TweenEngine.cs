using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Tweens;

/// <summary>
/// Value tweens on scene objects, advanced once per frame on scaled time. A tween reads its start
/// value when it first steps, runs only while its object is active in hierarchy, and replaces any
/// tween already driving the same channel and axis of the same object. Tween objects are pooled,
/// so a warm engine allocates nothing per tween or per frame.
/// </summary>
public sealed class TweenEngine
{
    // At a fixed step, s seconds are exactly s·fps frames despite float sums.
    private const double Epsilon = 1e-6;

    // Room for as many tweens as a busy screen runs at once, made up front, so starting one in play
    // neither grows a list nor makes a new state.
    private const int Reserved = 32;
    private readonly List<TweenState> running = new(Reserved);
    private readonly Stack<TweenState> pool = NewPool();
    private readonly Dictionary<string, TweenPath> paths = new();
    private readonly Log? log;

    private static Stack<TweenState> NewPool()
    {
        var pool = new Stack<TweenState>(Reserved);
        for (int i = 0; i < Reserved; i++) pool.Push(new TweenState());
        return pool;
    }

    /// <param name="log">Where exceptions from completion callbacks go.</param>
    public TweenEngine(Log? log = null) => this.log = log;

    /// <summary>Tweens waiting, running or paused.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (running[i].Alive) n++;
            return n;
        }
    }

    // ---- paths ----

    /// <summary>Registers (or replaces) a named path; points are local positions of the moved object.</summary>
    public void RegisterPath(string name, Vector3[] points) => paths[name] = new TweenPath(points);

    public bool HasPath(string name) => paths.ContainsKey(name);

    // ---- starting tweens ----

    public Tween Move(SceneObject o, Vector3 to, float duration)
        => Start(o, TweenChannel.Position, TweenState.AllAxes, new Vector4(to, 0f), duration);

    public Tween MoveX(SceneObject o, float x, float duration)
        => Start(o, TweenChannel.Position, TweenState.AxisX, new Vector4(x, 0f, 0f, 0f), duration);

    public Tween MoveY(SceneObject o, float y, float duration)
        => Start(o, TweenChannel.Position, TweenState.AxisY, new Vector4(0f, y, 0f, 0f), duration);

    /// <summary>Follows a registered path from its first point to its last at constant speed.</summary>
    public Tween MovePath(SceneObject o, string path, float duration)
    {
        if (!paths.TryGetValue(path, out var p))
        {
            (log ?? o.Runtime?.Log)?.Warning($"Tween path '{path}' is not registered; {o.Path} stays where it is");
            return default;
        }
        var s = Create(o, TweenChannel.Position, TweenState.AllAxes, duration);
        s.Path = p;
        return new Tween(s);
    }

    public Tween Scale(SceneObject o, Vector3 to, float duration)
        => Start(o, TweenChannel.Scale, TweenState.AllAxes, new Vector4(to, 0f), duration);

    public Tween ScaleX(SceneObject o, float x, float duration)
        => Start(o, TweenChannel.Scale, TweenState.AxisX, new Vector4(x, 0f, 0f, 0f), duration);

    public Tween ScaleY(SceneObject o, float y, float duration)
        => Start(o, TweenChannel.Scale, TweenState.AxisY, new Vector4(0f, y, 0f, 0f), duration);

    /// <summary>Rotates to a z angle in degrees; angles are not wrapped, so 720 is two turns.</summary>
    public Tween Rotate(SceneObject o, float toZ, float duration)
        => Start(o, TweenChannel.Rotation, TweenState.AxisX, new Vector4(toZ, 0f, 0f, 0f), duration);

    /// <summary>Rotates to a z angle at a speed; the duration is |target − start| / speed, fixed at start.</summary>
    public Tween RotateToAtSpeed(SceneObject o, float toZ, float degreesPerSecond)
    {
        var s = Create(o, TweenChannel.Rotation, TweenState.AxisX, 0f);
        s.To = new Vector4(toZ, 0f, 0f, 0f);
        s.Speed = Math.Abs(degreesPerSecond);
        return new Tween(s);
    }

    // ---- control ----

    /// <summary>Drops every tween of the object without completing them.</summary>
    public void StopAll(SceneObject obj)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Alive && running[i].Target == obj) End(running[i]);
    }

    public void Pause(SceneObject obj) => SetPaused(obj, true);

    public void Resume(SceneObject obj) => SetPaused(obj, false);

    public bool IsTweening(SceneObject obj)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Alive && running[i].Target == obj) return true;
        return false;
    }

    /// <summary>While set, tweens marked decorative do not advance and those marked as cuts end at once (reduced motion).</summary>
    public bool HoldDecorations { get; set; }

    /// <summary>The tween phase of the frame.</summary>
    public void Tick(float deltaTime)
    {
        // Tweens started by completion callbacks during this pass wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.Alive) continue;
            // A destroyed object can never run its tween again.
            if (s.Target.IsDestroyed) { End(s); continue; }
            if (s.Paused || (s.Decorative && HoldDecorations) || !s.Target.ActiveInHierarchy) continue;
            Step(s, deltaTime);
        }
        Compact();
    }

    internal static void End(TweenState s)
    {
        s.Alive = false;
        s.Generation++;
    }

    // ---- internals ----

    private void Step(TweenState s, float dt)
    {
        if (!s.Started) s.Begin();
        if (s.Cut && !s.Loop && HoldDecorations) s.Elapsed = s.Duration;
        else s.Elapsed += dt;
        if (s.Duration > 0f && s.Elapsed < s.Duration - Epsilon)
        {
            s.Apply((float)(s.Elapsed / s.Duration));
            return;
        }
        if (s.Loop)
        {
            // Each loop starts over from the value read at the start.
            s.Elapsed = s.Duration > 0f ? s.Elapsed % s.Duration : 0;
            if (s.Elapsed > s.Duration - Epsilon) s.Elapsed = 0;
            s.Apply(s.Duration > 0f ? (float)(s.Elapsed / s.Duration) : 1f);
            return;
        }
        s.Apply(1f);
        var done = s.Completed;
        var target = s.Target;
        End(s);
        if (done == null) return;
        try { done(); }
        catch (Exception e) { (log ?? target.Runtime?.Log)?.Error($"tween on {target.Path} completion: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    private Tween Start(SceneObject o, TweenChannel channel, int mask, Vector4 to, float duration)
    {
        var s = Create(o, channel, mask, duration);
        s.To = to;
        return new Tween(s);
    }

    private TweenState Create(SceneObject o, TweenChannel channel, int mask, float duration)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Overlaps(o, channel, mask)) End(running[i]);
        var s = pool.Count > 0 ? pool.Pop() : new TweenState();
        s.Reset();
        s.Alive = true;
        s.Target = o;
        s.Channel = channel;
        s.Mask = mask;
        s.Duration = Math.Max(0f, duration);
        running.Add(s);
        return s;
    }

    private void SetPaused(SceneObject obj, bool paused)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Alive && running[i].Target == obj) running[i].Paused = paused;
    }

    /// <summary>Moves ended tweens back to the pool, keeping the running order.</summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var s = running[r];
            if (s.Alive) running[w++] = s;
            else
            {
                s.Reset();
                pool.Push(s);
            }
        }
        running.RemoveRange(w, running.Count - w);
    }
}
