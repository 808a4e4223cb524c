using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Input;

/// <summary>
/// The one place that knows which button has the keyboard's and the pad's focus.
/// <list type="bullet">
/// <item>Directions (arrow keys, D-pad, left stick; repeated while held) move it to the nearest
/// showing, interactable, uncovered button that way. The first direction only shows the ring, on
/// the screen's main button (<see cref="FocusDefault"/>).</item>
/// <item>Confirm (Enter, the pad's bottom face button) presses the focused button through the
/// pointer's click path; back (the pad's right face button) reads as Escape does.</item>
/// <item>A panel that covers the focused button takes the focus to its own main button; when it
/// closes the focus returns where it was. With nothing to return to and no marked main button
/// (a play field), the ring hides until the next direction rather than guess a button.</item>
/// <item>Any pointer activity hides the ring (the focus is kept for the next direction).</item>
/// <item>An arrow key or pad button that a showing <see cref="ButtonKey"/> answers clicks that
/// button as before and does not move the focus; a showing <see cref="PadClaim"/> keeps the pad
/// for the game, and a pad press there hides the ring as the pointer does.</item>
/// <item>While a <see cref="Capture"/> is set, it takes the keys and pad buttons first and the
/// focus neither moves, confirms nor goes back.</item>
/// </list>
/// Nothing here walks the tree unless a key or pad button was used, so a mouse player pays nothing.
/// </summary>
public sealed class UiFocus
{
    public const float RepeatDelay = 0.4f, RepeatInterval = 0.11f, StickThreshold = 0.5f;
    private const int MaxReturns = 8, RecheckFrames = 10;

    private readonly CanvasOrder order = new();
    private readonly List<Button> candidates = new();
    private readonly List<Button> returns = new();
    private Button? focused;
    private Button? shownOn;
    private Vector2 lastPointer;
    private bool pointerKnown;
    private int heldX, heldY;
    private float repeatIn;
    private bool stickWasOut;
    private int framesSinceCheck;
    // The ring stepped aside for a play field rather than for the pointer: the next panel with a
    // main button brings it back. Watched only when the scenes' buttons change.
    private bool awaitingPanel;
    private int buttonsSeen = -1, watchFrames;
    private const int WatchFrames = 60;
    private Scene? persistent, active;
    private UiEventSystem? ui;

    /// <summary>The focused button, or null.</summary>
    public Button? Focused => focused;
    /// <summary>Whether the ring shows (from the first direction to the next pointer activity).</summary>
    public bool Visible { get; private set; }
    /// <summary>The device whose buttons prompts show.</summary>
    public InputDevice PromptDevice { get; private set; } = InputDevice.Keyboard;
    /// <summary>Whether a showing <see cref="PadClaim"/> has the pad this frame.</summary>
    public bool PadClaimed { get; private set; }
    /// <summary>Frames in which the pointer moved, pressed, released or scrolled.</summary>
    public long PointerEvents { get; private set; }

    public event Action<InputDevice>? PromptDeviceChanged;

    /// <summary>What takes the next key or pad button instead of the focus, or null.</summary>
    public IInputCapture? Capture { get; set; }

    /// <summary>Puts the focus on a button (a slider clicked by the mouse takes the arrow keys).</summary>
    public void Focus(Button? button)
    {
        focused = button;
        Shown();
    }

    /// <summary>Presses a button through the click path, at a point of it the player sees; false when something covers it.</summary>
    public bool Press(Button button)
    {
        if (ui == null || !Available(button)) return false;
        // One still scrolling into view waits: the point would land on a neighbour.
        var point = SeenPoint(button.Owner);
        if (ui.Raycast(point, persistent, active)?.GetComponentInParent<Button>() != button) return false;
        ui.SyntheticClick(point, persistent, active);
        return true;
    }

    /// <summary>A scene switch: the buttons are gone; the ring stays up for the new screen.</summary>
    internal void Reset()
    {
        focused = null;
        returns.Clear();
        Shown();
    }

    internal void Process(InputState input, UiEventSystem events, KeyShortcuts shortcuts, Scene? persistentScene, Scene? activeScene, float realDelta)
    {
        ui = events;
        persistent = persistentScene;
        active = activeScene;
        TrackPointer(input);
        TrackDevice(input);
        if (Capture != null)
        {
            PadClaimed = false;
            Capture.Take(input);
            return;
        }
        // Releases count too: a pad button's release is what presses, so the claim must hold then.
        PadClaimed = (input.AnyPadPressed() || input.AnyPadReleased() || PadInUse(input)) && FindClaim();
        // The game's own layout answers the pad there: a ring would name a button the pad does not press.
        if (PadClaimed && Visible && input.AnyPadPressed())
        {
            Visible = false;
            AwaitPanel();
            Shown();
        }

        int dx = 0, dy = 0;
        bool fresh = Direction(input, shortcuts, realDelta, ref dx, ref dy);
        if (fresh || dx != 0 || dy != 0) Step(dx, dy);
        else if (Visible) KeepAvailable();
        else if (awaitingPanel) WatchForPanel();

        if (Visible && focused != null && Confirmed(input))
        {
            if (!(Handler(focused)?.FocusConfirm() ?? false)) Press(focused);
        }
        if (!PadClaimed && input.PadReleased(PadButton.FaceRight)) input.PadBackReleased = true;
    }

    private void TrackPointer(InputState input)
    {
        bool moved = pointerKnown && Vector2.DistanceSquared(input.Pointer, lastPointer) > 0.25f;
        lastPointer = input.Pointer;
        pointerKnown = true;
        if (!moved && !input.PrimaryPressed && !input.PrimaryReleased && input.WheelDelta == 0f) return;
        PointerEvents++;
        awaitingPanel = false;
        if (!Visible) return;
        Visible = false;
        Shown();
    }

    private void TrackDevice(InputState input)
    {
        var device = PromptDevice;
        if (input.AnyPadPressed() || StickOut(input)) device = InputDevice.Pad;
        else if (input.AnyKeyPressed() && !input.KeyPressed(Key.F11) && !input.KeyPressed(Key.F12)) device = InputDevice.Keyboard;
        if (device == PromptDevice) return;
        PromptDevice = device;
        PromptDeviceChanged?.Invoke(device);
    }

    private static bool StickOut(InputState input) =>
        MathF.Abs(input.Axis(PadAxis.LeftX)) >= StickThreshold || MathF.Abs(input.Axis(PadAxis.LeftY)) >= StickThreshold;

    private static bool PadInUse(InputState input) =>
        StickOut(input) || input.PadDown(PadButton.FaceDown) || input.PadReleased(PadButton.FaceDown) || input.PadReleased(PadButton.FaceRight)
        || input.PadDown(PadButton.DpadUp) || input.PadDown(PadButton.DpadDown) || input.PadDown(PadButton.DpadLeft) || input.PadDown(PadButton.DpadRight);

    private bool FindClaim()
    {
        var claim = persistent?.FindComponent<PadClaim>() ?? active?.FindComponent<PadClaim>();
        if (claim is not { IsActiveAndEnabled: true } || ui == null) return false;
        var r = claim.Owner.WorldRect;
        var hit = ui.Raycast(new Vector2(r.CenterX, r.CenterY), persistent, active);
        return hit == null || hit.IsInSubtreeOf(claim.Owner) || !DrawnAfter(hit, claim.Owner);
    }

    /// <summary>Whether a is drawn after (over) b: the later of the two in the walk the drawing takes.</summary>
    private bool DrawnAfter(SceneObject a, SceneObject b)
    {
        var canvases = order.Collect(persistent, active);
        int seen = 0;
        for (int i = 0; i < canvases.Count && seen == 0; i++) seen = FirstOf(canvases[i].Owner, a, b);
        return seen == 1;
    }

    /// <summary>1 when b comes first in the walk under o, 2 when a does, 0 when neither is there.</summary>
    private static int FirstOf(SceneObject o, SceneObject a, SceneObject b)
    {
        if (o == b) return 1;
        if (o == a) return 2;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            int r = FirstOf(children[i], a, b);
            if (r != 0) return r;
        }
        return 0;
    }

    /// <summary>
    /// This frame's direction: set on a fresh press, and again after the repeat delay while it is
    /// held. Returns whether a direction was freshly pressed.
    /// </summary>
    private bool Direction(InputState input, KeyShortcuts shortcuts, float dt, ref int dx, ref int dy)
    {
        int px = 0, py = 0, hx = 0, hy = 0;
        Keys(input, shortcuts, Key.Left, -1, 0, ref px, ref py, ref hx, ref hy);
        Keys(input, shortcuts, Key.Right, 1, 0, ref px, ref py, ref hx, ref hy);
        Keys(input, shortcuts, Key.Up, 0, 1, ref px, ref py, ref hx, ref hy);
        Keys(input, shortcuts, Key.Down, 0, -1, ref px, ref py, ref hx, ref hy);
        if (!PadClaimed)
        {
            Pad(input, shortcuts, PadButton.DpadLeft, -1, 0, ref px, ref py, ref hx, ref hy);
            Pad(input, shortcuts, PadButton.DpadRight, 1, 0, ref px, ref py, ref hx, ref hy);
            Pad(input, shortcuts, PadButton.DpadUp, 0, 1, ref px, ref py, ref hx, ref hy);
            Pad(input, shortcuts, PadButton.DpadDown, 0, -1, ref px, ref py, ref hx, ref hy);
            float sx = input.Axis(PadAxis.LeftX), sy = input.Axis(PadAxis.LeftY);
            bool out_ = MathF.Max(MathF.Abs(sx), MathF.Abs(sy)) >= StickThreshold;
            if (out_)
            {
                int x = MathF.Abs(sx) >= MathF.Abs(sy) ? Math.Sign(sx) : 0, y = x == 0 ? Math.Sign(sy) : 0;
                if (hx == 0 && hy == 0) { hx = x; hy = y; }
                if (!stickWasOut && px == 0 && py == 0) { px = x; py = y; }
            }
            stickWasOut = out_;
        }

        if (px != 0 || py != 0)
        {
            heldX = px; heldY = py; repeatIn = RepeatDelay;
            dx = px; dy = py;
            return true;
        }
        if ((hx != 0 || hy != 0) && hx == heldX && hy == heldY)
        {
            repeatIn -= dt;
            if (repeatIn <= 0f)
            {
                repeatIn += RepeatInterval;
                dx = hx; dy = hy;
            }
            return false;
        }
        heldX = hx; heldY = hy; repeatIn = RepeatDelay;
        return false;
    }

    private void Keys(InputState input, KeyShortcuts shortcuts, Key key, int x, int y, ref int px, ref int py, ref int hx, ref int hy)
    {
        if (!input.KeyDown(key) && !input.KeyPressed(key)) return;
        if (shortcuts.HasUncovered(key, PadButton.None, ui!, persistent, active)) return;
        if (input.KeyPressed(key)) { px = x; py = y; }
        if (input.KeyDown(key) && hx == 0 && hy == 0) { hx = x; hy = y; }
    }

    private void Pad(InputState input, KeyShortcuts shortcuts, PadButton button, int x, int y, ref int px, ref int py, ref int hx, ref int hy)
    {
        if (!input.PadDown(button) && !input.PadPressed(button)) return;
        if (shortcuts.HasUncovered(Key.None, button, ui!, persistent, active)) return;
        if (input.PadPressed(button)) { px = x; py = y; }
        if (input.PadDown(button) && hx == 0 && hy == 0) { hx = x; hy = y; }
    }

    /// <summary>Confirm this frame; its release is taken away from the buttons' own keys, so one press clicks once.</summary>
    private bool Confirmed(InputState input)
    {
        bool confirmed = false;
        if (input.KeyReleased(Key.Enter)) { input.ConsumeKeyRelease(Key.Enter); confirmed = true; }
        if (!PadClaimed && input.PadReleased(PadButton.FaceDown)) { input.ConsumePadRelease(PadButton.FaceDown); confirmed = true; }
        return confirmed;
    }

    private void Step(int dx, int dy)
    {
        if (!Visible)
        {
            Visible = true;
            awaitingPanel = false;
            if (focused == null || !Available(focused)) focused = MainButton();
            Shown();
            return;
        }
        KeepAvailable();
        if (focused == null) { focused = MainButton(); Shown(); return; }
        if (dx == 0 && dy == 0) return;
        if (Handler(focused)?.FocusMove(dx, dy) ?? false) return;
        var next = Nearest(focused, dx, dy);
        if (next == null) return;
        focused = next;
        Shown();
    }

    /// <summary>
    /// A focused button that a panel covered goes on the return list and the panel's main button
    /// takes the focus; one that went away hands it back to the latest one still there.
    /// </summary>
    private void KeepAvailable()
    {
        if (focused != null && Available(focused))
        {
            framesSinceCheck = 0;
            return;
        }
        if (focused == null && ++framesSinceCheck < RecheckFrames) return;
        framesSinceCheck = 0;
        if (focused != null && !Gone(focused))
        {
            if (returns.Count == MaxReturns) returns.RemoveAt(0);
            returns.Remove(focused);
            returns.Add(focused);
            focused = MainButton();
        }
        else
        {
            focused = null;
            for (int i = returns.Count - 1; i >= 0 && focused == null; i--)
            {
                var b = returns[i];
                returns.RemoveAt(i);
                if (Available(b)) focused = b;
                else if (!Gone(b)) { returns.Insert(i, b); break; }
            }
            // With nothing to return to, only a marked main button takes the ring: on a play
            // field with none, a confirm must not land on whatever button is nearest the middle.
            focused ??= MainButton(markedOnly: true);
            if (focused == null)
            {
                Visible = false;
                AwaitPanel();
            }
        }
        Shown();
    }

    private void AwaitPanel()
    {
        awaitingPanel = true;
        buttonsSeen = ButtonsRevision();
        watchFrames = 0;
    }

    /// <summary>A panel with a marked main button opened over the play field: the ring comes back on it.</summary>
    private void WatchForPanel()
    {
        // A panel may still be sliding in when its buttons switch on: look again for a second.
        int revision = ButtonsRevision();
        bool changed = revision != buttonsSeen;
        if (changed) { buttonsSeen = revision; watchFrames = WatchFrames; }
        if (watchFrames <= 0) return;
        if (--watchFrames % RecheckFrames != 0 && !changed) return;
        var main = MainButton(markedOnly: true);
        if (main == null) return;
        awaitingPanel = false;
        focused = main;
        Visible = true;
        Shown();
    }

    private int ButtonsRevision() => (persistent?.ButtonsRevision ?? 0) * 31 + (active?.ButtonsRevision ?? 0) + (active?.GetHashCode() ?? 0);

    /// <summary>Tells the handlers where the ring is, when that changed.</summary>
    private void Shown()
    {
        var now = Visible ? focused : null;
        if (ReferenceEquals(now, shownOn)) return;
        var was = shownOn;
        shownOn = now;
        if (was is { IsDestroyed: false }) Handler(was)?.FocusShown(false);
        if (now != null) Handler(now)?.FocusShown(true);
        if (now != null) Scroller(now.Owner)?.Reveal(now.Owner);
    }

    private static bool Gone(Button b) => b.IsDestroyed || !b.IsActiveAndEnabled;

    /// <summary>Showing, interactable, and what the player sees of it is not under something else.</summary>
    public bool Available(Button b)
    {
        if (Gone(b) || !b.interactable || ui == null) return false;
        var o = b.Owner;
        var hit = ui.Raycast(SeenPoint(o), persistent, active);
        if (hit == null) return false;
        if (hit.GetComponentInParent<Button>() == b) return true;
        // Out of its view it only needs the view uncovered where it will come in.
        return Scroller(o) is Component { } view && !InView(o, (IFocusScroller)view) && hit.IsInSubtreeOf(view.Owner);
    }

    private static bool InView(SceneObject o, IFocusScroller scroller)
    {
        var r = o.WorldRect;
        return scroller.Viewport.Contains(r.CenterX, r.CenterY);
    }

    /// <summary>The centre of the object, or where it will show once its scrolled view brings it in.</summary>
    private static Vector2 SeenPoint(SceneObject o)
    {
        var r = o.WorldRect;
        var p = new Vector2(r.CenterX, r.CenterY);
        if (Scroller(o) is not { } scroller) return p;
        var v = scroller.Viewport;
        return new Vector2(Math.Clamp(p.X, v.X + 1, v.Right - 1), Math.Clamp(p.Y, v.Y + 1, v.Top - 1));
    }

    private static IFocusScroller? Scroller(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            foreach (var c in p.ComponentSpan)
                if (c is IFocusScroller s && c.IsActiveAndEnabled) return s;
        return null;
    }

    private static IFocusHandler? Handler(Button b)
    {
        foreach (var c in b.Owner.ComponentSpan)
            if (c is IFocusHandler h && c.IsActiveAndEnabled) return h;
        return null;
    }

    /// <summary>The main button of what is on top: a marked one, else the one Enter clicks, else the one nearest the middle.</summary>
    private Button? MainButton(bool markedOnly = false)
    {
        Gather();
        Button? marked = null, enter = null, middle = null;
        float best = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (b.Owner.GetComponent<FocusDefault>() is { Enabled: true }) marked = b;
            if (b.Owner.GetComponent<ButtonKey>() is { Enabled: true } k && k.Answers(Key.Enter)) enter = b;
            var r = b.Owner.WorldRect;
            float d = r.CenterX * r.CenterX + r.CenterY * r.CenterY;
            if (d < best) { best = d; middle = b; }
        }
        return marked ?? enter ?? (markedOnly ? null : middle);
    }

    /// <summary>
    /// The nearest button in the direction: its centre must lie that way (within about 60° of it);
    /// distance across the direction counts double, so the one in line wins over a closer one off
    /// to the side.
    /// </summary>
    private Button? Nearest(Button from, int dx, int dy)
    {
        Gather();
        var o = Centre(from.Owner);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (b == from) continue;
            var d = Centre(b.Owner) - o;
            float along = d.X * dx + d.Y * dy;
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dy - d.Y * dx);
            // Further aside than twice as far along is not that way at all.
            if (across > 2f * along) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private static Vector2 Centre(SceneObject o)
    {
        var r = o.WorldRect;
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>Every available button, in draw order.</summary>
    private void Gather()
    {
        candidates.Clear();
        var canvases = order.Collect(persistent, active);
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Owner);
    }

    private void Walk(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Button>() is { } b && Available(b)) candidates.Add(b);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }
}
