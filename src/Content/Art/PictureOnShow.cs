using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Content.Art;

/// <summary>
/// Paints a large picture the first time its object is shown, for pictures most players never
/// see in one sitting (one announcement card per unlock level): memory goes to what is shown.
/// </summary>
internal sealed class PictureOnShow : Component
{
    public GameContent? content;
    public string spriteName = "";

    protected override void OnEnable()
    {
        var image = Owner.GetComponent<Image>();
        if (image == null || image.sprite != null || content == null) return;
        if (!content.HasSprite(spriteName))
        {
            Runtime.Log.Error($"{Owner.Path}: there is no picture called '{spriteName}'");
            return;
        }
        image.sprite = content.Sprite(spriteName);
    }
}
