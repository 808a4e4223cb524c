using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Animation;

/// <summary>
/// Plays the states of a controller on this object and its children, in the animation phase of
/// the frame. Bool parameters and clip ends move it between states; clip events call handlers by
/// name, exactly once each time playback passes them. Disabling it leaves every value where it is;
/// enabling it again resumes the state it was in (or restarts the default one with resetOnEnable).
/// </summary>
public sealed class Animator : Component, IAnimated
{
    // Lets a key at the very end of a clip land at a fixed step despite float sums.
    private const float Epsilon = 1e-5f;
    // Bounds state changes in one frame, so clips of zero length that lead to each other cannot hang it.
    private const int MaxStatesPerFrame = 16;
    private const int MaxLoopsPerFrame = 1000;

    public AnimatorController? controller;
    /// <summary>Runs on real time, so it keeps playing while the game is paused with time scale 0.</summary>
    public bool useUnscaledTime;
    /// <summary>When set, enabling the animator again starts over from the default state.</summary>
    public bool resetOnEnable;
    /// <summary>Only decoration here, whatever its controller: it rests while the runtime reduces motion.</summary>
    public bool decorative;

    private AnimatorController? parametersFor;
    private AnimatorController? stateFor;
    private Dictionary<string, bool> bools = new();
    private List<TrackBinding> bindings = new();
    private HashSet<(int kind, string key)>? warned;
    private string? requestedState;
    private bool restartPending;
    private bool wasEnabled;

    private string? state;
    private AnimationClip? clip;
    private float time;
    private int loops;
    private bool ended;
    /// <summary>Just entered: events at the clip's start fire with the next step.</summary>
    private bool entering;
    /// <summary>Bumped on every state entry, so event handlers that switch state stop the old clip's pass.</summary>
    private int version;

    /// <summary>The state playing, or the default state before the first frame.</summary>
    public string CurrentState => state ?? requestedState ?? controller?.DefaultState ?? "";

    /// <summary>Time through the state in clip lengths: 0…1 for one pass, past 1 once a loop has wrapped.</summary>
    public float NormalizedTime
    {
        get
        {
            if (clip == null) return 0f;
            if (clip.Duration <= 0f) return 1f;
            return loops + time / clip.Duration;
        }
    }

    // ---- parameters and states ----

    public void SetBool(string name, bool value)
    {
        EnsureParameters();
        if (!bools.ContainsKey(name))
        {
            if (FirstWarning(WarnParameter, name)) Warn($"Animator on {Owner?.Path}: no parameter '{name}' in controller {controller?.Name}");
            return;
        }
        bools[name] = value;
    }

    public bool GetBool(string name)
    {
        EnsureParameters();
        return bools.TryGetValue(name, out var v) && v;
    }

    /// <summary>Starts a state over, at a fraction of its clip. On an inactive animator it is the state it starts in.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (controller == null || !controller.States.ContainsKey(stateName))
        {
            if (FirstWarning(WarnState, stateName)) Warn($"Animator on {Owner?.Path}: no state '{stateName}' in controller {controller?.Name}");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            requestedState = stateName;
            restartPending = true;
            return;
        }
        EnsureParameters();
        stateFor = controller;
        requestedState = null;
        restartPending = false;
        Enter(stateName);
        time = Math.Clamp(normalizedTime, 0f, 1f) * clip!.Duration;
    }

    // ---- lifecycle ----

    protected override void OnEnable()
    {
        if (wasEnabled && resetOnEnable) restartPending = true;
        wasEnabled = true;
        Runtime.RegisterAnimated(this);
    }

    protected override void OnDisable() => Runtime.UnregisterAnimated(this);

    protected override void OnDestroy() => Runtime.UnregisterAnimated(this);

    protected override void OnCloned()
    {
        bools = new Dictionary<string, bool>(bools);
        // Bindings point into the original's subtree; the clone finds its own on its first frame.
        bindings = new List<TrackBinding>();
        warned = null;
        if (state != null)
        {
            requestedState = state;
            restartPending = true;
        }
        state = null;
        clip = null;
        stateFor = null;
        wasEnabled = false;
    }

    // ---- the animation phase ----

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActiveAndEnabled || controller == null) return;
        EnsureParameters();
        EnsureState();
        if (clip == null) return;

        CheckParameterTransitions();
        if ((decorative || controller.Decorative) && Runtime.ReducedMotion)
        {
            Rest();
            if (IsActiveAndEnabled) ApplyPose();
            return;
        }
        float remaining = useUnscaledTime ? unscaledDelta : scaledDelta;
        for (int i = 0; i < MaxStatesPerFrame; i++)
        {
            bool switched = Step(ref remaining);
            if (!IsActiveAndEnabled) return;
            if (!switched) break;
        }
        ApplyPose();
    }

    /// <summary>
    /// Reduced motion: a clip that plays once jumps to its end (its events fire, its end
    /// transitions follow), a loop holds its first pose.
    /// </summary>
    private void Rest()
    {
        for (int i = 0; i < MaxStatesPerFrame; i++)
        {
            if (clip!.Loop)
            {
                time = 0f;
                return;
            }
            float remaining = Math.Max(0f, clip.Duration - time) + Epsilon;
            bool switched = Step(ref remaining);
            if (!IsActiveAndEnabled || !switched) return;
        }
    }

    /// <summary>
    /// Moves time on through the clip, firing the events passed. True when the clip ended into
    /// another state, which should take the time left over.
    /// </summary>
    private bool Step(ref float remaining)
    {
        int v = version;
        float duration = clip!.Duration;
        for (int pass = 0; pass < MaxLoopsPerFrame; pass++)
        {
            if (!ended)
            {
                float end = time + remaining;
                if (end < duration - Epsilon)
                {
                    FireEvents(time, end);
                    if (version == v) time = end;
                    remaining = 0f;
                    return version != v;
                }
                FireEvents(time, duration);
                if (version != v)
                {
                    // A handler chose the next state; it starts from its beginning.
                    remaining = 0f;
                    return true;
                }
                if (!IsActiveAndEnabled) return false;
                remaining = Math.Max(0f, end - duration);
                time = duration;
                ended = true;
            }

            var next = ClipEndTarget();
            if (next != null)
            {
                Enter(next);
                return true;
            }
            if (!clip.Loop || duration <= Epsilon) return false;

            time = 0f;
            loops++;
            ended = false;
            entering = true;
        }
        remaining = 0f;
        return false;
    }

    /// <summary>Fires events in (from, to], or [from, to] just after entering the state.</summary>
    private void FireEvents(float from, float to)
    {
        bool inclusive = entering;
        entering = false;
        var events = clip!.Events;
        int v = version;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !inclusive)) continue;
            Call(e.Handler);
            if (version != v || !IsActiveAndEnabled) return;
        }
    }

    private void Call(string handler)
    {
        bool found = false;
        var comps = Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            var m = EventHandlers.Find(c.GetType(), handler);
            if (m == null) continue;
            found = true;
            try { m.Invoke(c, null); }
            catch (System.Reflection.TargetInvocationException e) { c.ReportException(e.InnerException ?? e, handler); }
        }
        if (!found && FirstWarning(WarnEvent, handler))
            Warn($"Animator on {Owner.Path}: no component has a public method '{handler}()' for the event in clip {clip?.Name}");
    }

    private void CheckParameterTransitions()
    {
        var list = controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            bool fromAny = pass == 0;
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                if (t.AtClipEnd || t.Parameter == null || (t.From == null) != fromAny) continue;
                if (t.To == state || (!fromAny && t.From != state)) continue;
                if (!bools.TryGetValue(t.Parameter, out var value) || value != t.Value) continue;
                if (!controller.States.ContainsKey(t.To)) continue;
                Enter(t.To);
                return;
            }
        }
    }

    private string? ClipEndTarget()
    {
        var list = controller!.Transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.AtClipEnd || t.From != state || !controller.States.ContainsKey(t.To)) continue;
            if (t.Parameter != null && (!bools.TryGetValue(t.Parameter, out var value) || value != t.Value)) continue;
            return t.To;
        }
        return null;
    }

    /// <summary>Makes the parameters and binding room for the controller ahead of the first frame.</summary>
    internal void Prepare() => EnsureParameters();

    private void EnsureParameters()
    {
        if (controller == null || parametersFor == controller) return;
        parametersFor = controller;
        // Refilled in place: an animator without parameters, the common case, allocates nothing here.
        bools.Clear();
        foreach (var p in controller.Parameters) bools[p.Key] = p.Value;
        // Room for the largest clip's bindings now, so a state change in play does not grow the list.
        int most = 0;
        foreach (var c in controller.States.Values) most = Math.Max(most, c.Tracks.Count);
        bindings.EnsureCapacity(most);
    }

    private void EnsureState()
    {
        if (stateFor == controller && !restartPending) return;
        stateFor = controller;
        restartPending = false;
        var name = requestedState != null && controller!.States.ContainsKey(requestedState) ? requestedState : controller!.DefaultState;
        requestedState = null;
        if (controller.States.ContainsKey(name)) Enter(name);
        else
        {
            state = null;
            clip = null;
        }
    }

    private void Enter(string name)
    {
        state = name;
        clip = controller!.States[name];
        time = 0f;
        loops = 0;
        ended = false;
        entering = true;
        version++;
        Bind();
    }

    private void Bind()
    {
        bindings.Clear();
        var tracks = clip!.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Owner.Find(track.Path);
            if (target == null && FirstWarning(WarnPath, track.Path))
                Warn($"Animator on {Owner.Path}: clip {clip.Name} animates '{track.Path}', which is not there");
            bindings.Add(new TrackBinding
            {
                Track = track,
                Target = target,
                Image = target?.GetComponent<Image>(),
                Text = target?.GetComponent<Text>(),
            });
        }
    }

    private void ApplyPose()
    {
        if (clip == null) return;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var o = b.Target;
            if (o == null || o.IsDestroyed) continue;
            var track = b.Track;
            switch (track.Property)
            {
                case AnimatedProperty.Position:
                {
                    var v = track.Sample(time);
                    o.LocalPosition = new System.Numerics.Vector3(v.X, v.Y, v.Z);
                    break;
                }
                case AnimatedProperty.Scale:
                {
                    var v = track.Sample(time);
                    o.LocalScale = new System.Numerics.Vector3(v.X, v.Y, v.Z);
                    break;
                }
                case AnimatedProperty.RotationZ:
                    o.LocalRotation = o.LocalRotation with { Z = track.Sample(time).X };
                    break;
                case AnimatedProperty.Color:
                {
                    var v = track.Sample(time);
                    var c = new Color(v.X, v.Y, v.Z, v.W);
                    if (b.Image != null) b.Image.color = c;
                    else if (b.Text != null) b.Text.color = c;
                    break;
                }
                case AnimatedProperty.Alpha:
                {
                    float a = track.Sample(time).X;
                    if (b.Image != null) b.Image.color = b.Image.color.WithAlpha(a);
                    else if (b.Text != null) b.Text.color = b.Text.color.WithAlpha(a);
                    break;
                }
                case AnimatedProperty.Active:
                    o.SetActive(track.Sample(time).X > 0.5f);
                    // Switching its own object off ends the animator's frame.
                    if (!IsActiveAndEnabled) return;
                    break;
                case AnimatedProperty.Sprite:
                    if (b.Image != null) b.Image.sprite = track.SampleSprite(time);
                    break;
            }
        }
    }

    private const int WarnParameter = 0, WarnState = 1, WarnEvent = 2, WarnPath = 3;

    /// <summary>True the first time a name is asked about; callers build the message only then.</summary>
    private bool FirstWarning(int kind, string key)
    {
        warned ??= new HashSet<(int, string)>();
        return warned.Add((kind, key));
    }

    private void Warn(string message) => Owner?.Runtime?.Log.Warning(message);
}
