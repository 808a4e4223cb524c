using System.Numerics;
using ScoopShop.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

/// <summary>
/// While the player has sound captions on, each sound of <see cref="SoundCaptionTable"/> shows its
/// words on a small dark pill beside where it comes from, for a second and a half of real time.
/// The scene makes a few pills, hidden; a caption already up is shown again rather than doubled,
/// one landing on a spot in use stacks under it, and when every pill is busy the oldest gives way.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const double ShowSeconds = 1.5;

    /// <summary>Each pill is a rim holding its face and its text.</summary>
    public SceneObject?[] pills = Array.Empty<SceneObject?>();
    public SceneObject?[] faces = Array.Empty<SceneObject?>();
    public Text?[] texts = Array.Empty<Text?>();
    /// <summary>Where each <see cref="CaptionSpot"/> lies on the canvas, in its order.</summary>
    public Vector2[] spots = Array.Empty<Vector2>();
    /// <summary>The width of each caption's words, as the table orders them; the scene measures them with the font.</summary>
    public float[] textWidths = Array.Empty<float>();
    public float height = 56, padding = 26, rim = 4, gap = 8;

    private int[] showing = Array.Empty<int>();
    private double[] hideAt = Array.Empty<double>();

    /// <summary>The captions of the screen on view, if it has any.</summary>
    public static SoundCaptions? Of(Runtime runtime) => runtime.ActiveScene?.FindComponent<SoundCaptions>();

    /// <summary>The caption of each pill on view, or null for a hidden one.</summary>
    public string? Shown(int pill) => pill < showing.Length && showing[pill] >= 0 ? SoundCaptionTable.All[showing[pill]].Text : null;

    public int Pills => pills.Length;

    // Made once, so listening again after a hide allocates nothing.
    private Action<string>? listener;
    private SoundManager? sounds;

    protected override void Awake()
    {
        showing = new int[pills.Length];
        hideAt = new double[pills.Length];
        Array.Fill(showing, -1);
        listener = Show;
    }

    protected override void OnEnable()
    {
        sounds = SoundManager.Instance;
        sounds.EffectRequested += listener;
    }

    protected override void OnDisable()
    {
        if (sounds != null) sounds.EffectRequested -= listener;
        sounds = null;
    }

    /// <summary>Shows the caption of a clip or cue, if it has one and captions are on.</summary>
    public void Show(string key)
    {
        if (!PlayerSettings.For(Runtime).SoundCaptions) return;
        int line = SoundCaptionTable.IndexOf(key);
        if (line < 0 || pills.Length == 0) return;
        double until = Runtime.Clock.UnscaledTime + ShowSeconds;
        int pill = Array.IndexOf(showing, line);
        if (pill < 0)
        {
            pill = FreePill();
            Hide(pill);
            Lay(pill, line);
        }
        hideAt[pill] = until;
    }

    protected override void Update()
    {
        double now = Runtime.Clock.UnscaledTime;
        bool on = PlayerSettings.For(Runtime).SoundCaptions;
        for (int i = 0; i < showing.Length; i++)
            if (showing[i] >= 0 && (!on || now >= hideAt[i])) Hide(i);
    }

    private int FreePill()
    {
        int oldest = 0;
        for (int i = 0; i < showing.Length; i++)
        {
            if (showing[i] < 0) return i;
            if (hideAt[i] < hideAt[oldest]) oldest = i;
        }
        return oldest;
    }

    private void Lay(int pill, int line)
    {
        var caption = SoundCaptionTable.All[line];
        var spot = (int)caption.Spot < spots.Length ? spots[(int)caption.Spot] : Vector2.Zero;
        // Under any caption already on the same spot, so neither hides the other.
        float y = spot.Y;
        while (Taken(spot.X, y)) y -= height + gap;

        float width = (line < textWidths.Length ? textWidths[line] : 0) + 2 * padding;
        var rimObject = pills[pill];
        if (rimObject == null) return;
        rimObject.LocalPosition = new Vector3(spot.X, y, 0);
        rimObject.Size = new Vector2(width + 2 * rim, height + 2 * rim);
        if (pill < faces.Length && faces[pill] is { } face) face.Size = new Vector2(width, height);
        if (pill < texts.Length && texts[pill] is { } text)
        {
            text.text = caption.Text;
            text.Owner.Size = new Vector2(width, height);
        }
        showing[pill] = line;
        rimObject.SetActive(true);
    }

    private bool Taken(float x, float y)
    {
        for (int i = 0; i < showing.Length; i++)
        {
            if (showing[i] < 0 || pills[i] is not { } other) continue;
            var p = other.LocalPosition;
            if (Math.Abs(p.X - x) < 1f && Math.Abs(p.Y - y) < 1f) return true;
        }
        return false;
    }

    private void Hide(int pill)
    {
        showing[pill] = -1;
        pills[pill]?.SetActive(false);
    }
}
