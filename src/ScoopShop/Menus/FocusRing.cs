using System.Numerics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// The ring around the button that the keyboard's or the pad's focus is on, over every screen.
/// It shows only while the focus does (never for a mouse player), and is laid out again whenever
/// the button moves or grows, from four corner pieces and four stretched edges. It is laid out
/// after the frame's tweens, so a button that a tween moves (the level map's scroll) has it along
/// in the same frame.
/// </summary>
public sealed class FocusRing : Component, IAnimated
{
    /// <summary>Parent of the pieces, shown while the ring is.</summary>
    public SceneObject? ring;
    /// <summary>Top-left, top-right, bottom-left, bottom-right; each drawn as the top-left one, mirrored.</summary>
    public SceneObject?[] corners = new SceneObject?[4];
    /// <summary>The same, rounder, for buttons large enough to take them.</summary>
    public SceneObject?[] bigCorners = new SceneObject?[4];
    /// <summary>Top, bottom, left, right.</summary>
    public SceneObject?[] edges = new SceneObject?[4];
    /// <summary>The side of a corner piece (also the depth of an edge), and the ring's corner radius (the band's middle from the corner's centre).</summary>
    public float piece = 48, radius = 28;
    public float bigPiece = 80, bigRadius = 60;
    /// <summary>How far outside the button the band runs.</summary>
    public float margin = 8;

    private Rect laidOut;

    protected override void OnEnable() => Runtime.RegisterAnimated(this);
    protected override void OnDisable() => Runtime.UnregisterAnimated(this);
    protected override void OnDestroy() => Runtime.UnregisterAnimated(this);

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        var focus = Runtime.Focus;
        var button = focus.Visible ? focus.Focused : null;
        bool show = button is { IsDestroyed: false } && button.Owner.ActiveInHierarchy;
        if (ring == null) return;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show) return;
        var r = WithCap(button!.Owner);
        if (r == laidOut) return;
        laidOut = r;
        Layout(r);
    }

    private void Layout(Rect r)
    {
        float w = MathF.Max(r.Width + 2 * margin, 2 * radius), h = MathF.Max(r.Height + 2 * margin, 2 * radius);
        bool big = MathF.Min(w, h) >= 2 * bigRadius + piece - radius;
        var shown = big ? bigCorners : corners;
        Show(corners, !big);
        Show(bigCorners, big);
        float p = big ? bigPiece : piece, round = big ? bigRadius : radius;
        float cx = r.CenterX, cy = r.CenterY;
        // The corners' centres: an arc's centre lies round in from the ring's sides.
        float left = cx - w / 2f + round - p / 2f, right = cx + w / 2f - round + p / 2f;
        float bottom = cy - h / 2f + round - p / 2f, top = cy + h / 2f - round + p / 2f;
        Place(shown[0], left, top, p, p, 1, 1);
        Place(shown[1], right, top, p, p, -1, 1);
        Place(shown[2], left, bottom, p, p, 1, -1);
        Place(shown[3], right, bottom, p, p, -1, -1);
        // The edges' band lies as far in from their outer side as the corners' does.
        float outer = piece - radius;
        float edgeLeft = cx - w / 2f - outer + piece / 2f, edgeRight = cx + w / 2f + outer - piece / 2f;
        float edgeBottom = cy - h / 2f - outer + piece / 2f, edgeTop = cy + h / 2f + outer - piece / 2f;
        float across = w - 2 * round, down = h - 2 * round;
        Place(edges[0], cx, edgeTop, across, piece, 1, 1);
        Place(edges[1], cx, edgeBottom, across, piece, 1, -1);
        Place(edges[2], edgeLeft, cy, piece, down, 1, 1);
        Place(edges[3], edgeRight, cy, piece, down, -1, 1);
    }

    /// <summary>The button's rectangle, grown over its key cap when one shows, so the band never runs across the cap's label.</summary>
    private static Rect WithCap(SceneObject button)
    {
        var r = button.WorldRect;
        var children = button.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<KeyCap>() is not { Enabled: true } cap) continue;
            if (cap.face is { ActiveInHierarchy: true } face) r = Union(r, face.WorldRect);
            if (cap.padFace is { ActiveInHierarchy: true } pad) r = Union(r, pad.WorldRect);
        }
        return r;
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Top, b.Top) - y);
    }

    private static void Show(SceneObject?[] pieces, bool show)
    {
        for (int i = 0; i < pieces.Length; i++)
            if (pieces[i] is { } o && o.ActiveSelf != show) o.SetActive(show);
    }

    private static void Place(SceneObject? o, float x, float y, float w, float h, float sx, float sy)
    {
        if (o == null) return;
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        o.LocalScale = new Vector3(sx, sy, 1);
    }
}
