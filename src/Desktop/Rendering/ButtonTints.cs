using System.Runtime.CompilerServices;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using EngineColor = ScoopShop.Engine.Imaging.Color;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Which button tints which image this frame, read from the scenes' index of buttons before
/// drawing (a button's image may lie outside its own subtree, so the draw walk cannot find it on
/// the way), and which images look different from the last time because of it. Reuses its tables.
/// </summary>
internal sealed class ButtonTints
{
    private Table current = new(), previous = new();
    private readonly List<Image> changed = new(64);

    /// <summary>Images whose tint or squash differs from the Collect before.</summary>
    public IReadOnlyList<Image> Changed => changed;

    public void Collect(Scene? persistent, Scene? active)
    {
        (current, previous) = (previous, current);
        current.Clear();
        Add(persistent);
        Add(active);
        changed.Clear();
        current.AddDifferences(previous, changed);
        previous.AddMissing(current, changed);
    }

    public bool TryGet(Image image, out Button button) => current.TryGet(image, out button);

    private void Add(Scene? scene)
    {
        if (scene == null || !scene.IsLive) return;
        var all = scene.ComponentsOf<Button>();
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Button { Enabled: true, IsDestroyed: false } b || !b.Owner.ActiveInHierarchy) continue;
            // Before Awake a button has not picked its target yet; it will be the image beside it.
            var target = b.targetGraphic ?? b.Owner.GetComponent<Image>();
            if (target != null) current.Set(target, b);
        }
    }

    // Open addressing on identity hashes, at most half full: every image drawn is looked up, and a
    // dictionary with a comparer pays two interface calls a lookup.
    private sealed class Table
    {
        private Image?[] images = new Image?[256];
        private Button[] buttons = new Button[256];
        // What each image looked like when collected: its tint and the squash it gets.
        private EngineColor[] tints = new EngineColor[256];
        private float[] squashes = new float[256];
        private int count;

        public void Clear()
        {
            if (count == 0) return;
            Array.Clear(images);
            Array.Clear(buttons);
            count = 0;
        }

        public bool TryGet(Image image, out Button button)
        {
            int i = Find(image);
            button = i >= 0 ? buttons[i] : null!;
            return i >= 0;
        }

        /// <summary>A later button for the same image wins.</summary>
        public void Set(Image image, Button button)
        {
            if (2 * (count + 1) > images.Length) Grow();
            int mask = images.Length - 1, i = RuntimeHelpers.GetHashCode(image) & mask;
            while (images[i] is { } key && !ReferenceEquals(key, image)) i = (i + 1) & mask;
            if (images[i] == null) count++;
            images[i] = image;
            buttons[i] = button;
            tints[i] = button.CurrentTint;
            squashes[i] = button.IsPressed ? button.pressedScale : 1f;
        }

        /// <summary>Images here that the other table has not, or has with another look.</summary>
        public void AddDifferences(Table other, List<Image> into)
        {
            if (count == 0) return;
            for (int i = 0; i < images.Length; i++)
            {
                if (images[i] is not { } image) continue;
                int j = other.Find(image);
                if (j < 0 || !ReferenceEquals(buttons[i], other.buttons[j]) || !SameBits.Of(tints[i], other.tints[j])
                    || !SameBits.Of(squashes[i], other.squashes[j]))
                    into.Add(image);
            }
        }

        /// <summary>Images here that the other table has not.</summary>
        public void AddMissing(Table other, List<Image> into)
        {
            if (count == 0) return;
            for (int i = 0; i < images.Length; i++)
                if (images[i] is { } image && other.Find(image) < 0) into.Add(image);
        }

        private int Find(Image image)
        {
            if (count == 0) return -1;
            int mask = images.Length - 1;
            for (int i = RuntimeHelpers.GetHashCode(image) & mask; images[i] is { } key; i = (i + 1) & mask)
                if (ReferenceEquals(key, image)) return i;
            return -1;
        }

        private void Grow()
        {
            var oldImages = images;
            var oldButtons = buttons;
            images = new Image?[oldImages.Length * 2];
            buttons = new Button[oldImages.Length * 2];
            tints = new EngineColor[oldImages.Length * 2];
            squashes = new float[oldImages.Length * 2];
            count = 0;
            for (int i = 0; i < oldImages.Length; i++)
                if (oldImages[i] is { } image) Set(image, oldButtons[i]);
        }
    }
}
