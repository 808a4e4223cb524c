using System.Runtime.CompilerServices;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Which button tints which image this frame, read from the scenes' index of buttons before
/// drawing (a button's image may lie outside its own subtree, so the draw walk cannot find it on
/// the way). Reuses its table.
/// </summary>
internal sealed class ButtonTints
{
    // Open addressing on identity hashes, at most half full: every image drawn is looked up, and a
    // dictionary with a comparer pays two interface calls a lookup.
    private Image?[] images = new Image?[256];
    private Button[] buttons = new Button[256];
    private int count;

    public void Collect(Scene? persistent, Scene? active)
    {
        if (count > 0)
        {
            Array.Clear(images);
            Array.Clear(buttons);
        }
        count = 0;
        Add(persistent);
        Add(active);
    }

    public bool TryGet(Image image, out Button button)
    {
        if (count > 0)
        {
            int mask = images.Length - 1;
            for (int i = RuntimeHelpers.GetHashCode(image) & mask; images[i] is { } key; i = (i + 1) & mask)
                if (ReferenceEquals(key, image))
                {
                    button = buttons[i];
                    return true;
                }
        }
        button = null!;
        return false;
    }

    private void Add(Scene? scene)
    {
        if (scene == null || !scene.IsLive) return;
        var all = scene.ComponentsOf<Button>();
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Button { Enabled: true, IsDestroyed: false } b || !b.Owner.ActiveInHierarchy) continue;
            // Before Awake a button has not picked its target yet; it will be the image beside it.
            var target = b.targetGraphic ?? b.Owner.GetComponent<Image>();
            if (target != null) Set(target, b);
        }
    }

    /// <summary>A later button for the same image wins.</summary>
    private void Set(Image image, Button button)
    {
        if (2 * (count + 1) > images.Length) Grow();
        int mask = images.Length - 1, i = RuntimeHelpers.GetHashCode(image) & mask;
        while (images[i] is { } key && !ReferenceEquals(key, image)) i = (i + 1) & mask;
        if (images[i] == null) count++;
        images[i] = image;
        buttons[i] = button;
    }

    private void Grow()
    {
        var oldImages = images;
        var oldButtons = buttons;
        images = new Image?[oldImages.Length * 2];
        buttons = new Button[oldImages.Length * 2];
        count = 0;
        for (int i = 0; i < oldImages.Length; i++)
            if (oldImages[i] is { } image) Set(image, oldButtons[i]);
    }
}
