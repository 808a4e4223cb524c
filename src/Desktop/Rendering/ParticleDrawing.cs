/*
 * Turns each live particle into one textured quad in window pixels and passes it to the
 * FanEmitter. The constructor fills the unit square and the dot texture is made once per instance,
 * so Draw only reads them. Draw works out the texture mapping once per effect, then a placement
 * and tint per particle.
 */
using System.Numerics;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Draws the live particles of a ParticleEffect where they are in canvas space (they do not follow
/// the emitter once emitted): each its sprite, or a soft round dot, sized, turned and tinted.
/// </summary>
internal sealed class ParticleDrawing
{
    public const int DotSize = 64;

    private readonly FanEmitter emitter;
    private readonly Texture dot = MakeDot();
    private readonly Vector2[] square = new Vector2[4];

    public ParticleDrawing(FanEmitter emitter)
    {
        this.emitter = emitter;
        ShapeGeometry.Square(square);
    }

    public void Draw(ParticleEffect effect, in Letterbox box, Vector2 shake)
    {
        var particles = effect.Particles;
        if (particles.Length == 0) return;
        var sprite = effect.sprite;
        Texture texture = sprite?.Texture ?? dot;
        Vector2 uv0 = new(0f, 1f), uvSpan = new(1f, -1f);
        if (sprite != null)
        {
            var px = sprite.PixelRect;
            // V starts at the sprite's bottom edge and runs backwards, since the square's y goes
            // up: a sprite 32 high at Y 64 in a 128-high texture maps from 0.75 to 0.5.
            uv0 = new Vector2(px.X / texture.Width, (px.Y + px.Height) / texture.Height);
            uvSpan = new Vector2(px.Width / texture.Width, -px.Height / texture.Height);
        }

        float s = box.Scale;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Size <= 0f || p.Color.A <= 0f) continue;
            float r = p.Rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
            // Y components are negated because window y runs down; at 90 degrees AxisX is (0, -s),
            // pointing up the window.
            var place = new Placement(box.CanvasToWindow(p.Position + shake),
                new Vector2(cos * s, -sin * s), new Vector2(-sin * s, -cos * s), -p.Rotation);
            float half = p.Size / 2f;
            emitter.Emit(square, place, new Vector4(-half, -half, p.Size, p.Size), uv0, uvSpan,
                RaylibColors.From(p.Color), texture);
        }
    }

    /// <summary>White with alpha falling smoothly from the centre to the rim.</summary>
    private static Texture MakeDot()
    {
        var t = new Texture(DotSize, DotSize, null, "particle-dot");
        float c = (DotSize - 1) / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (DotSize / 2f);
                float a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep flattens the falloff at centre and rim; corners, where d exceeds 1,
                // were clamped to zero alpha.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        t.Apply();
        return t;
    }
}
