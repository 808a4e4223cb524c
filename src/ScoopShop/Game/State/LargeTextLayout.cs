using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Game.State;

/// <summary>
/// A picture fitted round its words, with a second layout for the large text size: there its
/// parts take the places and sizes given here (and the words may break over two lines), so the
/// words grow in full and still fit. At the normal size the parts stay as they were built.
/// </summary>
public sealed class LargeTextLayout : Component
{
    /// <summary>The objects that move or resize.</summary>
    public SceneObject[] parts = Array.Empty<SceneObject>();
    /// <summary>Each part's local position (x, y) and size (z, w) at the large size.</summary>
    public Vector4[] large = Array.Empty<Vector4>();
    /// <summary>Words that read differently at the large size, and what they read there.</summary>
    public Text? words;
    public string largeWords = "";

    private Vector4[] normal = Array.Empty<Vector4>();
    private string normalWords = "";
    private PlayerSettings? settings;

    protected override void Start()
    {
        normal = new Vector4[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            normal[i] = new Vector4(p.LocalPosition.X, p.LocalPosition.Y, p.Size.X, p.Size.Y);
        }
        normalWords = words?.text ?? "";
        settings = PlayerSettings.For(Runtime);
        settings.Changed += OnChanged;
        Place();
    }

    protected override void OnDestroy()
    {
        if (settings != null) settings.Changed -= OnChanged;
    }

    private void OnChanged(string key)
    {
        if (key == PlayerSettings.LargeTextKey) Place();
    }

    private void Place()
    {
        bool big = settings!.LargeText;
        var rects = big ? large : normal;
        for (int i = 0; i < parts.Length; i++)
        {
            var r = rects[i];
            var p = parts[i];
            p.LocalPosition = new Vector3(r.X, r.Y, p.LocalPosition.Z);
            p.Size = new Vector2(r.Z, r.W);
        }
        if (words != null && largeWords.Length > 0) words.text = big ? largeWords : normalWords;
    }
}
