using System.Numerics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Notices;

/// <summary>
/// The one note the game shows over every screen: a screenshot saved, a link or a share that did
/// not go as planned. A title and up to a few lines under it on a dark chip, sized to its words,
/// hanging from the top of the screen's <see cref="NoticeSpot"/> (else from the top edge, where
/// the screens keep nothing of play). It stays for a few seconds of real time: a paused level
/// stops game time, not this.
/// </summary>
public sealed class Notice : Component
{
    /// <summary>Long enough to see a file's name; a note with something to do stays longer.</summary>
    public const double ShortSeconds = 2.0, ReadingSeconds = 5.0;

    public const float TitleSize = 32, DetailSize = 25;
    private const float SidePadding = 30, TopPadding = 8, Gap = 6, BottomPadding = 10, MinWidth = 360;
    /// <summary>The chip reaches this far past the top edge, so only its rounded lower corners show: a tab hanging down.</summary>
    private const float Overhang = 60;
    /// <summary>Without a spot: from the canvas's top edge, as wide as the mode screen's top leaves free.</summary>
    public const float DefaultTop = Canvas.Height / 2f, DefaultWidth = 700;

    /// <summary>The dark chip and its face, resized to the words; the texts lie on the chip.</summary>
    public SceneObject? chip, face;
    public Text? title, detail;
    /// <summary>The rim's width around the face.</summary>
    public float rim = 5;
    /// <summary>Width of a text at a size; the content measures with its font. Without it every text counts as fitting.</summary>
    public Func<string, float, float>? measure;

    private double hideAt;

    /// <summary>The runtime's note, if its content made one.</summary>
    public static Notice? Of(Runtime runtime) => runtime.PersistentScene.FindComponent<Notice>(includeInactive: true);

    public string Title => title?.text ?? "";
    public string Detail => detail?.text ?? "";
    public bool Showing => Owner.ActiveSelf;

    /// <summary>Shows the note (replacing one already up) for that many seconds of real time.</summary>
    public void Show(string titleText, string detailText, double seconds)
    {
        if (title != null) title.text = titleText;
        if (detail != null) detail.text = detailText;
        Lay(titleText, detailText);
        Owner.SetActive(true);
        hideAt = Runtime.Clock.UnscaledTime + seconds;
    }

    /// <summary>Out of the way at once, so the next picture does not show it.</summary>
    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        if (Runtime.Clock.UnscaledTime >= hideAt) Owner.SetActive(false);
    }

    private void Lay(string titleText, string detailText)
    {
        var (centreX, top, maxWidth) = Spot();
        float inner = maxWidth - 2 * SidePadding;
        var lines = detailText.Length == 0 ? Array.Empty<string>() : detailText.Split('\n');
        float titleSize = Fit(titleText, TitleSize, inner), detailSize = DetailSize, widest = Width(titleText, titleSize);
        foreach (var line in lines) detailSize = Math.Min(detailSize, Fit(line, DetailSize, inner));
        foreach (var line in lines) widest = Math.Max(widest, Width(line, detailSize));
        float width = Math.Clamp(widest + 2 * SidePadding, Math.Min(MinWidth, maxWidth), maxWidth);
        // A block of n lines is one size high plus 1.1 sizes for each further line, as the text draws it.
        float detailHeight = lines.Length == 0 ? 0 : detailSize * (1 + (lines.Length - 1) * 1.1f);
        float shown = TopPadding + titleSize + (lines.Length > 0 ? Gap + detailHeight : 0) + BottomPadding;

        float faceTop = top + Overhang, faceBottom = top - shown, centreY = (faceTop + faceBottom) / 2f;
        if (chip != null)
        {
            chip.Size = new Vector2(width + 2 * rim, faceTop - faceBottom + 2 * rim);
            chip.LocalPosition = new Vector3(centreX, centreY, 0);
        }
        if (face != null) face.Size = new Vector2(width, faceTop - faceBottom);
        float titleY = top - TopPadding - titleSize / 2f;
        Place(title, titleSize, inner, titleSize * 1.2f, titleY - centreY);
        Place(detail, detailSize, inner, detailHeight, titleY - titleSize / 2f - Gap - detailHeight / 2f - centreY);
    }

    private static void Place(Text? text, float size, float width, float height, float y)
    {
        if (text == null) return;
        text.fontSize = size;
        text.Owner.Size = new Vector2(width, height);
        text.Owner.LocalPosition = new Vector3(0, y, 0);
    }

    /// <summary>Where the screen lets notes go: centre, top and widest width, in canvas units.</summary>
    private (float CentreX, float Top, float MaxWidth) Spot()
    {
        var spot = Runtime.ActiveScene?.FindComponent<NoticeSpot>();
        if (spot == null) return (0, DefaultTop, DefaultWidth);
        var r = spot.Owner.WorldRect;
        return (r.CenterX, r.Top, r.Width);
    }

    private float Width(string text, float size) => measure?.Invoke(text, size) ?? 0;

    /// <summary>The size, up to the one wanted, at which the text fits the width.</summary>
    private float Fit(string text, float size, float maxWidth)
    {
        float w = Width(text, size);
        return w > maxWidth ? size * maxWidth / w : size;
    }
}
