using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// What a desktop player expects of the level map beyond its opening scroll: the mouse wheel and
/// a drag scroll it (never past its ends), and the map follows the keyboard's or the pad's focus
/// when it moves onto a level off the screen. It rests while a prompt pauses the game.
/// </summary>
public sealed class LevelMapControls : Component, IFocusScroller
{
    public const float WheelStep = 180f;
    public const float FollowSeconds = 0.25f;

    public SceneObject? contentPanel;
    /// <summary>The part of the screen the map shows.</summary>
    public SceneObject? view;
    /// <summary>The scroll at the top and at the bottom of the map.</summary>
    public float minScroll, maxScroll;
    /// <summary>Half the height of the part of the screen the map shows, and its centre, in canvas units.</summary>
    public float viewHalfHeight = 400f, viewCentre;

    private float dragStartScroll;
    private float dragStartPointer;

    public Rect Viewport => view?.WorldRect ?? Owner.WorldRect;

    protected override void Update()
    {
        if (GameManager.Instance.isPaused || contentPanel == null) return;
        var input = Runtime.Input;
        if (input.WheelDelta != 0f) ScrollTo(contentPanel.LocalPosition.Y - input.WheelDelta * WheelStep);
    }

    public void BeginDrag(Vector2 pointer)
    {
        if (contentPanel == null) return;
        dragStartScroll = contentPanel.LocalPosition.Y;
        dragStartPointer = pointer.Y;
    }

    /// <summary>The map follows the pointer: dragging up brings later levels up.</summary>
    public void Drag(Vector2 pointer)
    {
        if (GameManager.Instance.isPaused) return;
        ScrollTo(dragStartScroll + pointer.Y - dragStartPointer);
    }

    private void ScrollTo(float y)
    {
        Runtime.Tweens.StopAll(contentPanel!);
        var p = contentPanel!.LocalPosition;
        contentPanel.LocalPosition = p with { Y = Math.Clamp(y, minScroll, maxScroll) };
    }

    /// <summary>The map follows when the focused level would leave the screen.</summary>
    public void Reveal(SceneObject target)
    {
        if (contentPanel == null || target.Parent != contentPanel) return;
        float shownAt = target.LocalPosition.Y + contentPanel.LocalPosition.Y - viewCentre;
        if (Math.Abs(shownAt) <= viewHalfHeight - 120f) return;
        float goal = Math.Clamp(viewCentre - target.LocalPosition.Y, minScroll, maxScroll);
        Runtime.Tweens.MoveY(contentPanel, goal, FollowSeconds).SetCut();
    }
}
