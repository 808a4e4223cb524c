/*
 * Plays one random action per call of Step: a roll from 0 to 99 falls through rising thresholds to
 * a button tap, a click, a key, a drag, a loss of focus or a wait. Choices are drawn from the
 * Random passed in, so one seed against one game state repeats a run. PickButton gathers the
 * buttons anew for each tap or drag, since an earlier step may have changed the scene.
 */
using System.Numerics;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// A player who presses anything: buttons, empty places, keys, drags, leaving the window and
/// waiting, through the real input routing. Each step returns what it did, for the failure report.
/// </summary>
public sealed class Monkey(GameHost game, Random random)
{
    private static readonly Key[] Keys = { Key.Escape, Key.Enter, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.D1, Key.P, Key.F11 };
    private readonly List<SceneObject> buttons = new();

    public string Step()
    {
        var driver = game.Driver;
        int roll = random.Next(100);
        // With no button to press, the roll still passes the next test, so the step becomes a
        // click at a random place.
        if (roll < 45 && PickButton() is { } button)
        {
            var r = button.WorldRect;
            driver.ClickAt(new Vector2(r.CenterX, r.CenterY));
            return "tap " + button.Name;
        }
        if (roll < 62)
        {
            var p = new Vector2(random.Next(-960, 961), random.Next(-540, 541));
            return $"click {p.X} {p.Y} on {driver.ClickAt(p)?.Name ?? "nothing"}";
        }
        if (roll < 77)
        {
            var key = Keys[random.Next(Keys.Length)];
            driver.Key(key);
            return "key " + key;
        }
        // Rolls 77 to 81 drag; with no button found they fall through to the loss of focus below.
        if (roll < 82 && PickButton() is { } dragged)
        {
            float dx = random.Next(-900, 901), dy = random.Next(-500, 501);
            driver.Drag(dragged.Name, dx, dy);
            return $"drag {dragged.Name} {dx} {dy}";
        }
        if (roll < 85)
        {
            // The change flag is set with each flip before frames run, so the game meets both the
            // leaving and the return.
            var input = game.Runtime.Input;
            input.HasFocus = false;
            input.FocusChangedThisFrame = true;
            game.Frames(1 + random.Next(30));
            input.HasFocus = true;
            input.FocusChangedThisFrame = true;
            game.Frames(1);
            return "leave the window and come back";
        }
        double seconds = Math.Round(random.NextDouble() * 3, 2);
        game.Seconds(seconds);
        return $"wait {seconds}";
    }

    private SceneObject? PickButton()
    {
        buttons.Clear();
        var rt = game.Runtime;
        foreach (var root in rt.PersistentScene.Roots) Collect(root);
        if (rt.ActiveScene != null) foreach (var root in rt.ActiveScene.Roots) Collect(root);
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
    }

    /// <summary>
    /// An inactive object ends the search of its whole branch; a disabled button is skipped but its
    /// children are still visited.
    /// </summary>
    private void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Button>() is { Enabled: true }) buttons.Add(o);
        foreach (var child in o.Children) Collect(child);
    }
}
