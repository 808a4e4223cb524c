using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>Which button tints which image this frame, gathered before drawing; reuses its table.</summary>
internal sealed class ButtonTints
{
    private readonly Dictionary<Image, Button> byImage = new(ReferenceEqualityComparer.Instance);

    public void Collect(IReadOnlyList<Canvas> canvases)
    {
        byImage.Clear();
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Owner);
    }

    public bool TryGet(Image image, out Button button) => byImage.TryGetValue(image, out button!);

    private void Walk(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Button { Enabled: true, IsDestroyed: false } b) continue;
            // Before Awake a button has not picked its target yet; it will be the image beside it.
            var target = b.targetGraphic ?? o.GetComponent<Image>();
            if (target != null) byImage[target] = b;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }
}
