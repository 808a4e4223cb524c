using System.Numerics;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using Image = ScoopShop.Engine.UI.Image;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Draws a ShineEffect: a tilted band across its object's image, brightest on its centre line and
/// fading to nothing at its edges. The band is cut to the image's outline geometrically, which
/// clips exactly even on rotated images and rounded corners.
/// </summary>
internal sealed class ShineDrawing
{
    private readonly FanEmitter emitter;
    private readonly Vector2[] outline = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] work = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] half = new Vector2[ShapeGeometry.MaxPoints];

    public ShineDrawing(FanEmitter emitter) => this.emitter = emitter;

    public void Draw(ShineEffect shine, SceneObject o, in Placement place)
    {
        if (!shine.IsSweeping || shine.width <= 0f) return;
        var image = o.GetComponent<Image>();
        if (image is { Enabled: false }) return;
        float alpha = shine.color.A * (image?.color.A ?? 1f);
        if (alpha <= 0f) return;
        int count = ImageDrawing.Outline(image, o, place, outline, out var rect);
        if (count == 0) return;

        // Horizontal distance from the band's centre line, in widths of the band's half, as a
        // linear function of the unit square: d = (u - centre)·k + (v - 0.5)·m.
        float halfWidth = shine.width / 2f;
        float tilt = MathF.Tan(Math.Clamp(shine.angle, -80f, 80f) * MathF.PI / 180f);
        float k = 1f / halfWidth;
        float m = -tilt * rect.W / rect.Z / halfWidth;
        float c = -shine.BandCenter * k - 0.5f * m;
        var color = RaylibColors.From(shine.color with { A = alpha });

        // Left half: d in [-1, 0], alpha 1 + d. Right half: d in [0, 1], alpha 1 - d.
        DrawHalf(place, rect, color, count, new Vector3(-k, -m, -c - 1f), new Vector3(k, m, c), new Vector3(k, m, c + 1f));
        DrawHalf(place, rect, color, count, new Vector3(-k, -m, -c), new Vector3(k, m, c - 1f), new Vector3(-k, -m, 1f - c));
    }

    /// <summary>The outline kept between two lines (each plane ≤ 0), shaded by a ramp.</summary>
    private void DrawHalf(in Placement place, Vector4 rect, Raylib_cs.Color color, int count, Vector3 keepA, Vector3 keepB, Vector3 ramp)
    {
        int n = ShapeGeometry.ClipHalfPlane(outline.AsSpan(0, count), work, keepA);
        if (n < 3) return;
        n = ShapeGeometry.ClipHalfPlane(work.AsSpan(0, n), half, keepB);
        if (n < 3) return;
        emitter.EmitRamp(half.AsSpan(0, n), place, rect, color, ramp);
    }
}
