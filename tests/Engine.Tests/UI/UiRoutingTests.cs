/*
 * Checks how pointer input finds its target among overlapping rectangles, and when a press becomes
 * a click or a drag. Each test lays out a canvas in a TestGame, drives it with clicks, taps, drags
 * or raw input, then compares the object that was hit with the clicks recorded on a Board. The two
 * can differ, since a hit on a child or on a locked button still names that object. Positions are
 * centres, with the origin in the middle of a 1920 by 1080 picture.
 */
using System.Numerics;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.UI;

public class UiRoutingTests
{
    private sealed class Board
    {
        public readonly List<string> Clicks = new();
    }

    /// <summary>
    /// Adds an Image that takes raycasts unless a test turns raycastTarget off, so a plain Rect can
    /// serve as a blocker.
    /// </summary>
    private static SceneObject Rect(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        o.AddComponent<Image>();
        return o;
    }

    private static Button MakeButton(string name, SceneObject parent, float x, float y, Board board, float w = 200, float h = 100)
    {
        var b = Rect(name, parent, x, y, w, h).AddComponent<Button>();
        b.AddListener(() => board.Clicks.Add(name));
        return b;
    }

    [Fact]
    public void TheTopmostRaycastTargetReceivesThePress()
    {
        var board = new Board();
        using var game = new TestGame(canvas =>
        {
            MakeButton("Under", canvas, 0, 0, board);
            // Over spans x -50 to 150 and Under -100 to 100. So -80 reaches Under alone, 0 lies on
            // both, and 50 also falls on the icon, which spans 30 to 70.
            var over = MakeButton("Over", canvas, 50, 0, board);
            // A child is drawn above its parent: clicking it clicks the button it belongs to.
            Rect("Icon", over.Owner, 0, 0, 40, 40);
            // Added last and larger than both buttons, the ghost would win each hit on them if its
            // image still took raycasts.
            var ghost = Rect("Ghost", canvas, 0, 0, 400, 400);
            ghost.GetComponent<Image>()!.raycastTarget = false;
        });

        Assert.Equal("Under", game.Driver.ClickAt(new Vector2(-80, 0))?.Name);
        Assert.Equal("Over", game.Driver.ClickAt(new Vector2(0, 0))?.Name);
        Assert.Equal("Icon", game.Driver.ClickAt(new Vector2(50, 0))?.Name);
        Assert.Null(game.Driver.ClickAt(new Vector2(700, 400)));
        // The hit on Icon counts as a second click on Over, as the press goes up to the button
        // that owns the child.
        Assert.Equal(new[] { "Under", "Over", "Over" }, board.Clicks);
    }

    [Fact]
    public void AMaskLetsTapsReachItsChildrenOnlyInsideIt()
    {
        var board = new Board();
        using var game = new TestGame(canvas =>
        {
            MakeButton("Behind", canvas, 300, 0, board);
            var window = Rect("Window", canvas, 0, 0, 400, 200);
            // The window's own image must not take the taps, so that a hit or a miss depends on
            // the mask and the buttons only.
            window.GetComponent<Image>()!.raycastTarget = false;
            window.AddComponent<RectMask>();
            // Half in the window, half out of it, over the button behind.
            MakeButton("Slid", window, 200, 0, board, w: 300);
        });

        // The window ends at x 200, Slid spans 50 to 350 and Behind 200 to 400. At 150 the tap is
        // inside window and button; at 300 it is still on Slid's rectangle but outside the mask,
        // so it falls through to Behind.
        Assert.Equal("Slid", game.Driver.ClickAt(new Vector2(150, 0))?.Name);
        Assert.Equal("Behind", game.Driver.ClickAt(new Vector2(300, 0))?.Name);
        Assert.Equal(new[] { "Slid", "Behind" }, board.Clicks);
    }

    [Fact]
    public void ThePartOfAButtonBeyondThePictureTakesNoTaps()
    {
        var board = new Board();
        using var game = new TestGame(canvas =>
        {
            // Runs off the bottom edge, where a window of another shape shows a bar.
            MakeButton("Edge", canvas, 0, -560, board, w: 200, h: 200);
            // A modal blocker covers exactly the picture.
            Rect("Blocker", canvas, 0, 0, 1920, 1080);
        });

        // The picture ends at y -540 and x 960, while Edge spans y -660 to -460. At -500 the
        // blocker lies over the button, and at -600 only the button is there, yet nothing is hit.
        Assert.Equal("Blocker", game.Driver.ClickAt(new Vector2(0, -500))?.Name);
        Assert.Null(game.Driver.ClickAt(new Vector2(0, -600)));
        Assert.Null(game.Driver.ClickAt(new Vector2(1000, 0)));
        // Tap returns the reason it could not click, or null when it did. Edge's centre, y -560,
        // is below the picture.
        Assert.Equal("Edge is off the screen", game.Driver.Tap("Edge"));
        Assert.Empty(board.Clicks);
    }

    [Fact]
    public void AHigherCanvasIsOnTopWhateverTheSceneOrder()
    {
        var board = new Board();
        using var game = new TestGame(canvas =>
        {
            // By scene order Hud, the last canvas made, would be on top. The sort order of 10 must
            // win over that, and over Base, the last button made.
            var popups = TestGame.NewCanvas(canvas.Scene!, "Popups", sortOrder: 10);
            MakeButton("Close", popups, 0, 0, board);
            var hud = TestGame.NewCanvas(canvas.Scene!, "Hud", sortOrder: 1);
            MakeButton("Hud", hud, 0, 0, board);
            MakeButton("Base", canvas, 0, 0, board);
        });

        game.Driver.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Close" }, board.Clicks);
    }

    [Fact]
    public void AFullScreenRaycastImageBlocksEverythingBelowIt()
    {
        var board = new Board();
        SceneObject blocker = null!;
        using var game = new TestGame(canvas =>
        {
            MakeButton("Serve", canvas, 0, 0, board);
            blocker = Rect("Blocker", canvas, 0, 0, 1920, 1080);
        });

        Assert.Equal("Blocker", game.Driver.ClickAt(Vector2.Zero)?.Name);
        Assert.Equal("Serve is covered by Blocker", game.Driver.Tap("Serve"));
        Assert.Empty(board.Clicks);

        // Switching the blocker off and tapping again shows that it alone kept Serve from being
        // clicked.
        blocker.SetActive(false);
        Assert.Null(game.Driver.Tap("Serve"));
        Assert.Equal(new[] { "Serve" }, board.Clicks);
    }

    /// <summary>
    /// A covers x -100 to 100 and y -50 to 50. The rows release on the same spot, elsewhere on A,
    /// on B, and on empty canvas.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(60f, 0f, true)]
    [InlineData(400f, 0f, false)]
    [InlineData(0f, -300f, false)]
    public void AClickNeedsThePressAndTheReleaseOnTheSameButton(float releaseX, float releaseY, bool clicks)
    {
        var board = new Board();
        using var game = new TestGame(canvas =>
        {
            MakeButton("A", canvas, 0, 0, board);
            MakeButton("B", canvas, 400, 0, board);
        });
        var input = game.Runtime.Input;

        // Sets the raw input by hand, because the press and the release need separate frames with
        // a look at IsPressed between them.
        input.Pointer = Vector2.Zero;
        input.PrimaryDown = input.PrimaryPressed = true;
        game.Frame();
        Assert.True(game.Scene.FindDeep("A")!.GetComponent<Button>()!.IsPressed);
        input.Pointer = new Vector2(releaseX, releaseY);
        input.PrimaryDown = false;
        input.PrimaryReleased = true;
        game.Frame();

        Assert.Equal(clicks ? new[] { "A" } : Array.Empty<string>(), board.Clicks);
        // The pressed state must end with the release even when it happens off the button, or A
        // would stay drawn as held down.
        Assert.False(game.Scene.FindDeep("A")!.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void ANonInteractableButtonTakesThePressButDoesNotClick()
    {
        var board = new Board();
        Button button = null!;
        using var game = new TestGame(canvas =>
        {
            // Lies exactly beneath Locked, so a press that passed through the locked button would
            // show up as a click on Under.
            MakeButton("Under", canvas, 0, 0, board);
            button = MakeButton("Locked", canvas, 0, 0, board);
            button.interactable = false;
        });

        Assert.Equal("Locked", game.Driver.ClickAt(Vector2.Zero)?.Name);
        Assert.Empty(board.Clicks);
        Assert.Equal(button.disabledColor, button.CurrentTint);

        button.interactable = true;
        game.Driver.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "Locked" }, board.Clicks);
    }

    [Fact]
    public void ADragThatStartsOnAButtonCancelsItsClick()
    {
        var board = new Board();
        var drags = new List<string>();
        using var game = new TestGame(canvas =>
        {
            // The drag handler is on the tray and not on the button, so a drag begun on Scoop has
            // to reach its parent.
            var tray = Rect("Tray", canvas, 0, 0, 800, 400);
            var d = tray.AddComponent<DragEvents>();
            d.onBeginDrag = p => drags.Add($"begin {p.X}");
            d.onDrag = _ => drags.Add("drag");
            d.onEndDrag = p => drags.Add($"end {p.X}");
            MakeButton("Scoop", tray, 0, 0, board, w: 400, h: 200);
        });

        // Scoop reaches x 200, so a release at 100 is still on the button. Only the drag itself
        // can have cancelled the click.
        Assert.Null(game.Driver.Drag("Scoop", 100, 0));

        Assert.Empty(board.Clicks);
        // The begin event carries the point of the press, 0, rather than the point where the move
        // passed the threshold.
        Assert.Equal("begin 0", drags[0]);
        Assert.Equal("end 100", drags[^1]);
        Assert.Contains("drag", drags);
    }

    [Fact]
    public void AMoveBelowTheDragThresholdStillClicks()
    {
        var board = new Board();
        var drags = new List<string>();
        using var game = new TestGame(canvas =>
        {
            var tray = Rect("Tray", canvas, 0, 0, 800, 400);
            tray.AddComponent<DragEvents>().onBeginDrag = _ => drags.Add("begin");
            MakeButton("Scoop", tray, 0, 0, board, w: 400, h: 200);
        });

        // Taken from the constant, so the move stays under the threshold if that value changes.
        game.Driver.Drag("Scoop", UiEventSystem.DragThreshold * 0.5f, 0);

        Assert.Equal(new[] { "Scoop" }, board.Clicks);
        Assert.Empty(drags);
    }
}
