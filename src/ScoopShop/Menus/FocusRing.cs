using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// The ring around the button that the keyboard's or the pad's focus is on, over every screen.
/// It shows only while the focus does (never for a mouse player), and is laid out again whenever
/// the button moves or grows, from four corner pieces and four stretched edges.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Parent of the pieces, shown while the ring is.</summary>
    public SceneObject? ring;
    /// <summary>Top-left, top-right, bottom-left, bottom-right; each drawn as the top-left one, mirrored.</summary>
    public SceneObject?[] corners = new SceneObject?[4];
    /// <summary>Top, bottom, left, right.</summary>
    public SceneObject?[] edges = new SceneObject?[4];
    /// <summary>The side of a corner piece, and the ring's corner radius (the band's middle from the corner's centre).</summary>
    public float piece = 48, radius = 28;
    /// <summary>How far outside the button the band runs.</summary>
    public float margin = 8;

    private Rect laidOut;

    protected override void Update()
    {
        var focus = Runtime.Focus;
        var button = focus.Visible ? focus.Focused : null;
        bool show = button is { IsDestroyed: false } && button.Owner.ActiveInHierarchy;
        if (ring == null) return;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show) return;
        var r = button!.Owner.WorldRect;
        if (r == laidOut) return;
        laidOut = r;
        Layout(r);
    }

    private void Layout(Rect r)
    {
        float w = MathF.Max(r.Width + 2 * margin, 2 * radius), h = MathF.Max(r.Height + 2 * margin, 2 * radius);
        float cx = r.CenterX, cy = r.CenterY;
        // The centres of the pieces along each side: a corner's arc centre is radius in from the ring's side.
        float left = cx - w / 2f + radius - piece / 2f, right = cx + w / 2f - radius + piece / 2f;
        float bottom = cy - h / 2f + radius - piece / 2f, top = cy + h / 2f - radius + piece / 2f;
        float across = w - 2 * radius, down = h - 2 * radius;
        Place(corners[0], left, top, piece, piece, 1, 1);
        Place(corners[1], right, top, piece, piece, -1, 1);
        Place(corners[2], left, bottom, piece, piece, 1, -1);
        Place(corners[3], right, bottom, piece, piece, -1, -1);
        Place(edges[0], cx, top, across, piece, 1, 1);
        Place(edges[1], cx, bottom, across, piece, 1, -1);
        Place(edges[2], left, cy, piece, down, 1, 1);
        Place(edges[3], right, cy, piece, down, -1, 1);
    }

    private static void Place(SceneObject? o, float x, float y, float w, float h, float sx, float sy)
    {
        if (o == null) return;
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        o.LocalScale = new Vector3(sx, sy, 1);
    }
}
