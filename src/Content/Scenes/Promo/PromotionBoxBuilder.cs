using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Engine.Video;
using ScoopShop.Promo;

namespace ScoopShop.Content.Scenes.Promo;

/// <summary>
/// The promotion box of a menu: the maker's name, a video area, the promoted app's icon and
/// title, and a button to its store page, filled by a display handler.
/// </summary>
internal static class PromotionBoxBuilder
{
    public const int VideoWidth = 320, VideoHeight = 180;

    /// <summary>Builds the box filling the area (canvas units, y up) of the parent.</summary>
    public static GifCrossPromotionHandler_Zel Build(UiKit ui, SceneObject parent, Rect area)
    {
        var box = ui.ImageAt(parent, "PromotionBox", "Panel", area.CenterX, area.CenterY, area.Width, area.Height);
        var handler = box.AddComponent<GifCrossPromotionHandler_Zel>();
        handler.logOn = true;
        float top = area.Height / 2f, bottom = -area.Height / 2f, inner = area.Width - 40;

        handler.accountNameText = UiKit.TextAt(box, "MakerName", "", 0, top - 30, inner, 34, 24, UiKit.Cream);

        var video = UiKit.Group(box, "PromoVideo", 0, top - 44 - VideoHeight / 2f, VideoWidth, VideoHeight);
        var texture = new Texture(VideoWidth, VideoHeight, name: "PromoVideo");
        var picture = video.AddComponent<Image>();
        picture.sprite = new Sprite(texture, texture.Name);
        picture.raycastTarget = false;
        var player = video.AddComponent<VideoPlayer>();
        player.targetTexture = texture;
        player.isLooping = true;
        // An advertisement's clip: it holds still for a player who reduces motion.
        player.decorative = true;
        handler.videoPlayer = player;
        handler.PromoImage = video;

        handler.gameName = UiKit.TextAt(box, "AppTitle", "", 0, top - 44 - VideoHeight - 34, inner, 44, 28);

        float row = bottom + 52;
        var icon = UiKit.Group(box, "AppIcon", -inner / 2f + 52, row, 104, 66).AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        handler.iconSprite = icon;
        var play = ui.ButtonAt(box, "PromoPlay", "ButtonMint", 60, row, 200, 60, () => { }, "Try it", labelSize: 32);
        handler.PlayBtn = play.GetComponent<Button>();
        return handler;
    }
}
