using System.Numerics;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Hosting;

/// <summary>
/// Drives a host the way a player would: pointer presses, releases, drags and keys go into the
/// input state and through the normal UI routing, one frame at a time.
/// </summary>
public sealed class HostDriver
{
    private readonly CanvasOrder canvasOrder = new();

    public HostDriver(IGameHost host) => Host = host;

    public IGameHost Host { get; }
    public Runtime Runtime => Host.Runtime;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.RunFrame();
    }

    /// <summary>A scene switch already requested happens before the pointer goes down, so taps land on what is shown.</summary>
    private void SettlePendingLoad()
    {
        if (Runtime.Scenes.HasPendingLoad) Host.RunFrame();
    }

    /// <summary>Press in one frame, release in the next, at a canvas point. Returns what the press hit.</summary>
    public SceneObject? ClickAt(Vector2 p)
    {
        SettlePendingLoad();
        var input = Runtime.Input;
        MovePointer(p);
        input.PrimaryDown = true;
        input.PrimaryPressed = true;
        Host.RunFrame();
        var hit = Runtime.Ui.LastPressTarget;
        MovePointer(p);
        input.PrimaryDown = false;
        input.PrimaryReleased = true;
        Host.RunFrame();
        return hit;
    }

    /// <summary>
    /// The topmost active object of that name that carries a button, else the topmost active one
    /// of that name; null when none is active. Topmost follows draw order: canvases by sort order,
    /// later children above earlier ones. Objects outside any drawn canvas count only when no
    /// canvas holds a match.
    /// </summary>
    public SceneObject? FindTapTarget(string name)
    {
        SceneObject? withButton = null, any = null;
        var canvases = canvasOrder.Collect(Runtime.PersistentScene, Runtime.ActiveScene);
        for (int i = 0; i < canvases.Count; i++) Collect(canvases[i].Owner, name, ref withButton, ref any);
        if (any != null) return withButton ?? any;
        CollectRoots(Runtime.PersistentScene, name, ref withButton, ref any);
        if (Runtime.ActiveScene != null) CollectRoots(Runtime.ActiveScene, name, ref withButton, ref any);
        return withButton ?? any;
    }

    private static void CollectRoots(Scene scene, string name, ref SceneObject? withButton, ref SceneObject? any)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], name, ref withButton, ref any);
    }

    private static void Collect(SceneObject o, string name, ref SceneObject? withButton, ref SceneObject? any)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Name == name)
        {
            // Later in draw order is higher up, so the last match wins.
            any = o;
            if (o.GetComponent<Button>() != null) withButton = o;
        }
        foreach (var c in o.Children) Collect(c, name, ref withButton, ref any);
    }

    /// <summary>Taps an object by name at its centre. Null on success, else the error text.</summary>
    public string? Tap(string name)
    {
        SettlePendingLoad();
        var target = FindTapTarget(name);
        if (target == null) return $"no active object {name}";
        var r = target.WorldRect;
        var centre = new Vector2(r.CenterX, r.CenterY);
        if (!Canvas.OnPicture(centre)) return $"{name} is off the screen";
        var hit = ClickAt(centre);
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return null;
        return $"{name} is covered by {hit?.Name ?? "nothing"}";
    }

    /// <summary>Press at the object's centre, move by (dx, dy) over ten frames, release.</summary>
    public string? Drag(string name, float dx, float dy)
    {
        SettlePendingLoad();
        var target = FindTapTarget(name);
        if (target == null) return $"no active object {name}";
        var r = target.WorldRect;
        var start = new Vector2(r.CenterX, r.CenterY);
        var input = Runtime.Input;
        MovePointer(start);
        input.PrimaryDown = true;
        input.PrimaryPressed = true;
        Host.RunFrame();
        for (int i = 1; i <= 10; i++)
        {
            MovePointer(start + new Vector2(dx, dy) * (i / 10f));
            Host.RunFrame();
        }
        input.PrimaryDown = false;
        input.PrimaryReleased = true;
        Host.RunFrame();
        return null;
    }

    /// <summary>Puts the pointer on a canvas point, and on the screen pixel the whole-canvas screen shows it at.</summary>
    private void MovePointer(Vector2 canvasPoint)
    {
        var input = Runtime.Input;
        input.Pointer = canvasPoint;
        input.ScreenPointer = new Vector2((canvasPoint.X / Canvas.Width + 0.5f) * input.ScreenSize.X, (canvasPoint.Y / Canvas.Height + 0.5f) * input.ScreenSize.Y);
    }

    public void Key(Key key)
    {
        Runtime.Input.SetKeyPressed(key);
        Host.RunFrame();
        Runtime.Input.SetKeyReleased(key);
        Host.RunFrame();
    }

    /// <summary>Presses a pad button for one frame and lets it go in the next.</summary>
    public void Pad(PadButton button)
    {
        Runtime.Input.SetPad(button, true);
        Host.RunFrame();
        Runtime.Input.SetPad(button, false);
        Host.RunFrame();
    }

    /// <summary>Holds the left stick at (x, y) for a number of frames, then lets it go back to the middle.</summary>
    public void Stick(float x, float y, int frames)
    {
        var input = Runtime.Input;
        input.SetAxis(PadAxis.LeftX, x);
        input.SetAxis(PadAxis.LeftY, y);
        Frames(Math.Max(1, frames));
        input.SetAxis(PadAxis.LeftX, 0);
        input.SetAxis(PadAxis.LeftY, 0);
        Host.RunFrame();
    }
}
