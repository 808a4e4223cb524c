using System.Numerics;
using Raylib_cs;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Draws a Text: each line aligned in the object's rectangle, the block centred vertically, with
/// an optional drop shadow and an outline made of eight offset copies.
/// </summary>
internal sealed class TextDrawing
{
    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineAdvance = 1.1f;

    /// <summary>
    /// Diagonals are not normalised: a width of 2 puts a corner copy at (2, 2), about 2.83 units
    /// away.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly ITextMetrics fonts, reading;
    private readonly TextCache cache;

    /// <param name="reading">The typeface kept for easier reading; the main one when there is none.</param>
    public TextDrawing(ITextMetrics fonts, TextCache cache, ITextMetrics? reading = null)
    {
        this.fonts = fonts;
        this.cache = cache;
        this.reading = reading ?? fonts;
    }

    /// <summary>The buffer the frame is being drawn into.</summary>
    public DrawBuffer Target { get; set; } = new();

    public void Draw(Text text, SceneObject o, in Placement place)
    {
        if (text.DrawnSize <= 0f || string.IsNullOrEmpty(text.text) || text.color.A <= 0f) return;
        float unitX = place.AxisX.Length(), unitY = place.AxisY.Length();
        if (unitX < 1e-6f || unitY < 1e-6f) return;
        var lines = cache.Get(text);
        float size = SizeOf(text, o, lines, unitY / unitX);
        float pixelSize = size * unitY;
        if (pixelSize < 1f) return;

        float alpha = text.color.A;
        if (text.shadowColor.A > 0f)
            DrawLines(lines, text, o, place, unitX, size, pixelSize, text.shadowOffset, RaylibColors.From(text.shadowColor, alpha));
        if (text.outlineColor.A > 0f && text.outlineWidth > 0f)
        {
            var outline = RaylibColors.From(text.outlineColor, alpha);
            for (int i = 0; i < OutlineDirections.Length; i++)
                DrawLines(lines, text, o, place, unitX, size, pixelSize, OutlineDirections[i] * text.outlineWidth, outline);
        }
        DrawLines(lines, text, o, place, unitX, size, pixelSize, Vector2.Zero, RaylibColors.From(text.color));
    }

    private float SizeOf(Text text, SceneObject o, EncodedText lines, float stretch)
    {
        if (text.sizeFactor <= 1f && lines.Typeface == 0) return text.DrawnSize;
        float widest = 0f;
        for (int i = 0; i < lines.LineCount; i++) widest = Math.Max(widest, lines.LineWidth(i));
        var face = Face(lines);
        return TextFitting.Size(text.fontSize, text.sizeFactor, widest / face.AtlasSize * stretch, lines.LineCount, o.Size.X, o.Size.Y,
            lines.Typeface == 1, face.SizeScale);
    }

    private ITextMetrics Face(EncodedText lines) => lines.Typeface == 1 ? reading : fonts;

    private void DrawLines(EncodedText lines, Text text, SceneObject o, in Placement place, float unitX,
        float size, float pixelSize, Vector2 offset, Color color)
    {
        float w = o.Size.X, h = o.Size.Y;
        float left = -o.Pivot.X * w, bottom = -o.Pivot.Y * h;
        int count = lines.LineCount;
        var face = Face(lines);
        // A typeface scaled up to match the main one's capitals keeps the main one's line: each
        // line is stacked and centred in a slot as tall as the main typeface's would be.
        float slot = size / face.SizeScale;
        float block = slot + (count - 1) * slot * LineAdvance;
        float top = bottom + h / 2f + block / 2f;
        float toLocal = pixelSize / face.AtlasSize / unitX;
        float spacing = face.SpacingFor(pixelSize);

        var align = text.alignment;
        for (int i = 0; i < count; i++)
        {
            float width = lines.LineWidth(i) * toLocal;
            float x = align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + w - width,
                _ => left + (w - width) / 2f,
            };
            float y = top - i * slot * LineAdvance;
            if (slot != size) y += (size - slot) / 2f;
            var at = place.Map(x + offset.X, y + offset.Y);
            Target.Text(lines.Bytes.AsSpan(lines.LineStart(i)), at, place.Rotation, pixelSize, spacing, color, lines.Typeface);
        }
    }
}
