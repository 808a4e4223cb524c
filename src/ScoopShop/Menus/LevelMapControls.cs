using System.Numerics;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// What a desktop player expects of the level map beyond its opening scroll: the mouse wheel and
/// a drag scroll it (never past its ends), the arrow keys move a focus ring over the level buttons
/// (the map follows it) and Enter starts the focused level. It rests while a prompt pauses the game.
/// </summary>
public sealed class LevelMapControls : Component
{
    public const float WheelStep = 180f;
    public const float FollowSeconds = 0.25f;

    public SceneObject? contentPanel;
    public SceneObject? focusRing;
    public SceneObject?[] levels = Array.Empty<SceneObject?>();
    public GameModeSelection? screen;
    /// <summary>The scroll at the top and at the bottom of the map.</summary>
    public float minScroll, maxScroll;
    /// <summary>Half the height of the part of the screen the map shows, and its centre, in canvas units.</summary>
    public float viewHalfHeight = 400f, viewCentre;

    private float dragStartScroll;
    private float dragStartPointer;
    private int focused = -1;

    public int FocusedLevel => focused + 1;

    protected override void Update()
    {
        if (GameManager.Instance.isPaused || contentPanel == null) return;
        var input = Runtime.Input;
        if (input.WheelDelta != 0f) ScrollTo(contentPanel.LocalPosition.Y - input.WheelDelta * WheelStep);
        if (input.KeyReleased(Key.Left)) MoveFocus(-1, 0);
        if (input.KeyReleased(Key.Right)) MoveFocus(1, 0);
        if (input.KeyReleased(Key.Up)) MoveFocus(0, 1);
        if (input.KeyReleased(Key.Down)) MoveFocus(0, -1);
        if (input.KeyReleased(Key.Enter) && focused >= 0) StartFocused();
    }

    protected override void OnDisable()
    {
        focused = -1;
        focusRing?.SetActive(false);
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

    /// <summary>
    /// Left and right step through the levels in order; up and down go to the nearest button above
    /// or below. The first press puts the ring on the newest level.
    /// </summary>
    private void MoveFocus(int step, int vertical)
    {
        if (levels.Length == 0) return;
        if (focused < 0) focused = Math.Clamp(GameManager.Instance.LevelUnlocked, 1, levels.Length) - 1;
        else if (step != 0) focused = Math.Clamp(focused + step, 0, levels.Length - 1);
        else focused = Nearest(focused, vertical);
        ShowFocus();
    }

    private int Nearest(int from, int vertical)
    {
        var origin = levels[from]!.LocalPosition;
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i] == null || i == from) continue;
            var p = levels[i]!.LocalPosition;
            float dy = (p.Y - origin.Y) * vertical;
            if (dy <= 1f) continue;
            float score = dy + Math.Abs(p.X - origin.X) * 2f;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private void ShowFocus()
    {
        var button = levels[focused]!;
        if (focusRing != null)
        {
            focusRing.SetActive(true);
            var p = button.LocalPosition;
            focusRing.LocalPosition = p with { Z = 0 };
        }
        // The map follows when the ring would leave the screen.
        float shownAt = button.LocalPosition.Y + contentPanel!.LocalPosition.Y - viewCentre;
        if (Math.Abs(shownAt) > viewHalfHeight - 120f)
        {
            float target = Math.Clamp(viewCentre - button.LocalPosition.Y, minScroll, maxScroll);
            Runtime.Tweens.MoveY(contentPanel, target, FollowSeconds);
        }
    }

    private void StartFocused()
    {
        var button = levels[focused];
        if (button?.GetComponent<Button>() is { interactable: true }) screen?.OnLevelSelected(button);
    }
}
