using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Input;

/// <summary>
/// Routes the pointer to the UI: the topmost raycast target under the pointer receives the press;
/// a click is a press and a release on the same button; a drag that starts cancels the click.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Distance in canvas units the pointer must move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly CanvasOrder order = new();
    private Button? pressedButton;
    private DragEvents? dragHandler;
    private Vector2 pressPosition;
    private bool dragging;

    /// <summary>The object that received the last press (null if it hit nothing).</summary>
    public SceneObject? LastPressTarget { get; private set; }
    /// <summary>The button clicked in the last frame that had a click.</summary>
    public Button? LastClicked { get; private set; }

    public void Process(InputState input, Scene? persistent, Scene? active)
    {
        if (input.PrimaryPressed)
        {
            var hit = Raycast(input.Pointer, persistent, active);
            LastPressTarget = hit;
            pressedButton = hit?.GetComponentInParent<Button>();
            if (pressedButton != null && !pressedButton.IsActiveAndEnabled) pressedButton = null;
            if (pressedButton != null) pressedButton.IsPressed = pressedButton.interactable;
            dragHandler = hit?.GetComponentInParent<DragEvents>();
            pressPosition = input.Pointer;
            dragging = false;
        }

        if (input.PrimaryDown && dragHandler != null && !input.PrimaryPressed)
        {
            if (!dragging && Vector2.Distance(input.Pointer, pressPosition) >= DragThreshold)
            {
                dragging = true;
                dragHandler.IsDragging = true;
                if (pressedButton != null) { pressedButton.IsPressed = false; pressedButton = null; }
                Invoke(dragHandler, dragHandler.onBeginDrag, pressPosition);
            }
            if (dragging) Invoke(dragHandler, dragHandler.onDrag, input.Pointer);
        }

        if (input.PrimaryReleased)
        {
            var pressed = pressedButton;
            if (pressed != null)
            {
                pressed.IsPressed = false;
                var hit = Raycast(input.Pointer, persistent, active);
                if (hit?.GetComponentInParent<Button>() == pressed && pressed.interactable && pressed.IsActiveAndEnabled)
                {
                    LastClicked = pressed;
                    pressed.Click();
                }
            }
            if (dragging && dragHandler != null)
            {
                dragHandler.IsDragging = false;
                Invoke(dragHandler, dragHandler.onEndDrag, input.Pointer);
            }
            pressedButton = null;
            dragHandler = null;
            dragging = false;
        }
    }

    /// <summary>A press and release at one point, in one go: how a keyboard shortcut clicks.</summary>
    public void SyntheticClick(Vector2 point, Scene? persistent, Scene? active)
    {
        var hit = Raycast(point, persistent, active);
        var button = hit?.GetComponentInParent<Button>();
        if (button == null || !button.interactable || !button.IsActiveAndEnabled) return;
        LastPressTarget = hit;
        LastClicked = button;
        button.Click();
    }

    private static void Invoke(DragEvents handler, Action<Vector2>? action, Vector2 p)
    {
        if (action == null || !handler.IsActiveAndEnabled) return;
        try { action(p); }
        catch (Exception e) { handler.ReportException(e, "drag"); }
    }

    /// <summary>
    /// The topmost raycast target at a canvas point, in draw order. Off the picture (the bars of a
    /// window of another shape) nothing is hit: what lies there is hidden, and no panel covers it.
    /// </summary>
    public SceneObject? Raycast(Vector2 point, Scene? persistent, Scene? active)
    {
        if (!Canvas.OnPicture(point)) return null;
        SceneObject? top = null;
        var canvases = order.Collect(persistent, active);
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Owner, point, ref top);
        return top;
    }

    private static void Walk(SceneObject o, Vector2 p, ref SceneObject? top)
    {
        if (!o.ActiveInHierarchy) return;
        if (IsTarget(o) && o.WorldRect.Contains(p.X, p.Y)) top = o;
        if (MasksOut(o, p)) return;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], p, ref top);
    }

    /// <summary>True when the object clips its children and the point lies outside it.</summary>
    private static bool MasksOut(SceneObject o, Vector2 p) =>
        o.GetComponent<RectMask>() is { Enabled: true, IsDestroyed: false } && !o.WorldRect.Contains(p.X, p.Y);

    private static bool IsTarget(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is Image { raycastTarget: true } || c is Text { raycastTarget: true }) return true;
        }
        return false;
    }

    public void Reset()
    {
        if (pressedButton != null) pressedButton.IsPressed = false;
        pressedButton = null;
        dragHandler = null;
        dragging = false;
    }
}
