using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Measures every text of a tree with the font the renderer draws with, against its object's
/// rectangle, in the object's own units (the renderer lays each line out there, sized by the
/// object's height scale and spaced along its width).
/// </summary>
public sealed class TextFitCheck
{
    private readonly FontMeasure main, reading;

    /// <param name="reading">The font of texts in the reading typeface; the main one when there is none.</param>
    public TextFitCheck(FontMeasure main, FontMeasure? reading = null)
    {
        this.main = main;
        this.reading = reading ?? main;
    }

    private FontMeasure FontOf(Text text) => text.typeface == 1 ? reading : main;

    /// <summary>Texts on hidden objects are measured too: a panel's texts before it opens.</summary>
    public bool IncludeHidden { get; init; }

    /// <summary>Every text drawn outside its box in the scene, by its object's path.</summary>
    public List<TextOverflow> Overflows(Scene scene)
    {
        var found = new List<TextOverflow>();
        foreach (var root in scene.Roots) Walk(root, found);
        return found;
    }

    public List<TextOverflow> Overflows(SceneObject root)
    {
        var found = new List<TextOverflow>();
        Walk(root, found);
        return found;
    }

    /// <summary>The overflow of one text, or null when it fits (or draws nothing).</summary>
    public TextOverflow? Measure(Text text)
    {
        var o = text.Owner;
        if (text.DrawnSize <= 0f || string.IsNullOrEmpty(text.text)) return null;
        float size = DrawnSize(text);
        float width = FontOf(text).Width(text.text, size) * Stretch(o);
        float height = FontMeasure.Height(text.text, size / FontOf(text).SizeScale);
        // A hair for rounding: the renderer's own positions are floats too.
        const float Slack = 0.01f;
        if (width <= o.Size.X + Slack && height <= o.Size.Y + Slack) return null;
        return new TextOverflow(o.Path, text.text, width, height, o.Size.X, o.Size.Y);
    }

    /// <summary>The size the renderer draws the text at, its box given back what it cannot hold.</summary>
    public float DrawnSize(Text text)
    {
        int lines = 1;
        foreach (char c in text.text) if (c == '\n') lines++;
        return TextFitting.Size(text.fontSize, text.sizeFactor, FontOf(text).Width(text.text, 1f) * Stretch(text.Owner), lines,
            text.Owner.Size.X, text.Owner.Size.Y, text.typeface == 1, FontOf(text).SizeScale);
    }

    private static float Stretch(SceneObject o)
    {
        var world = o.WorldScale;
        return world.X != 0f ? Math.Abs(world.Y / world.X) : 1f;
    }

    private void Walk(SceneObject o, List<TextOverflow> found)
    {
        if (o.IsDestroyed || (!IncludeHidden && !o.ActiveInHierarchy)) return;
        foreach (var c in o.Components)
            if (c is Text text && !text.IsDestroyed && (IncludeHidden || text.Enabled) && Measure(text) is { } overflow)
                found.Add(overflow);
        foreach (var child in o.Children) Walk(child, found);
    }
}
