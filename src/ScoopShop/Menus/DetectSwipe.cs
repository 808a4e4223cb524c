using System.Collections;
using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// Pages a horizontally paged panel one page per drag, with a row of dots under it (the current
/// one red). A page move settles for 0.6 s, and drags ending meanwhile are ignored. Its dots and
/// arrow buttons page it too; an arrow (or its key) pressed while a move settles is kept and
/// played once it has, so quick presses are never lost.
/// </summary>
public sealed class DetectSwipe : Component
{
    public const int PageCount = 7;
    public const float PageSeconds = 0.5f;
    public const float SettleSeconds = 0.6f;

    /// <summary>The content's local x that shows each page.</summary>
    public static readonly float[] PagePositions = { 0, -740, -1480, -2220, -2940, -3680, -4400 };
    /// <summary>The first level of each page's range of nine; the last page runs on to the end.</summary>
    public static readonly int[] PageFirstLevels = { 1, 10, 19, 28, 37, 46, 55 };

    private static readonly Color DotColor = new(1, 1, 1, 1);
    private static readonly Color CurrentDotColor = new(1, 0, 0, 1);

    public float swipe;
    public int swipeCount;
    public bool isSwipe;
    public Vector3 startPosition;
    public SceneObject? contentPanel;
    public Image?[] swipeDots = new Image?[PageCount];

    /// <summary>The page whose range holds a level: 0 below 10 (and for anything below 1), 6 from 55.</summary>
    public static int PageOf(int level)
    {
        for (int p = PageCount - 1; p > 0; p--)
            if (level >= PageFirstLevels[p]) return p;
        return 0;
    }

    protected override void Start()
    {
        swipeCount = PageOf(GameManager.Instance.LevelUnlocked);
        ShowPage();
    }

    public void BegineDrag()
    {
        var p = Runtime.Input.ScreenPointer;
        startPosition = new Vector3(p.X, p.Y, 0);
    }

    public void EndDrag()
    {
        if (isSwipe) return;
        var input = Runtime.Input;
        if (input.PrimaryReleased) swipe = startPosition.X - input.ScreenPointer.X;
        if (swipe < 0) Previous();
        else Next();
    }

    /// <summary>Goes straight to a page (a dot's click), unless a move is still settling.</summary>
    public void GoToPage(int page)
    {
        if (isSwipe || page < 0 || page >= PageCount || page == swipeCount) return;
        isSwipe = true;
        swipeCount = page;
        ShowPage();
    }

    public void Previous() => Step(-1);

    public void Next() => Step(1);

    // Pages still to move by arrows pressed while a move settled: negative to the left.
    private int queuedPages;

    private void Step(int direction)
    {
        if (isSwipe)
        {
            // Kept only as far as there are pages to go.
            queuedPages = Math.Clamp(queuedPages + direction, -swipeCount, PageCount - 1 - swipeCount);
            return;
        }
        int page = swipeCount + direction;
        if (page >= 0 && page < PageCount) GoToPage(page);
    }

    private void ShowPage()
    {
        for (int i = 0; i < swipeDots.Length; i++)
            if (swipeDots[i] != null) swipeDots[i]!.color = DotColor;
        if (swipeCount >= 0 && swipeCount < swipeDots.Length && swipeDots[swipeCount] != null) swipeDots[swipeCount]!.color = CurrentDotColor;
        if (contentPanel != null) Runtime.Tweens.MoveX(contentPanel, PagePositions[swipeCount], PageSeconds).SetCut();
        StartRoutine(nameof(SwipeDelay), SwipeDelay());
    }

    public IEnumerator SwipeDelay()
    {
        yield return Wait.Seconds(SettleSeconds);
        isSwipe = false;
        if (queuedPages == 0) yield break;
        int direction = Math.Sign(queuedPages);
        queuedPages -= direction;
        Step(direction);
    }
}
