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
    private readonly Dictionary<Image, Button> byImage = new(ReferenceEqualityComparer.Instance);

    public void Collect(Scene? persistent, Scene? active)
    {
        byImage.Clear();
        Add(persistent);
        Add(active);
    }

    public bool TryGet(Image image, out Button button) => byImage.TryGetValue(image, out button!);

    private void Add(Scene? scene)
    {
        if (scene == null || !scene.IsLive) return;
        var buttons = scene.ComponentsOf<Button>();
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is not Button { Enabled: true, IsDestroyed: false } b || !b.Owner.ActiveInHierarchy) continue;
            // Before Awake a button has not picked its target yet; it will be the image beside it.
            var target = b.targetGraphic ?? b.Owner.GetComponent<Image>();
            if (target != null) byImage[target] = b;
        }
    }
}
