using ScoopShop.Content.Animations;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The "New item!" cards, one per level of the unlock schedule in its order, each closed by its
/// own continue button; and the pictures of the next-unlock display.
/// </summary>
internal sealed class UnlockPanelBuilder
{
    private const float Width = Art.Gameplay.AnnouncementPainter.CardWidth, Height = Art.Gameplay.AnnouncementPainter.CardHeight, PanelY = 10;

    private readonly UiKit ui;

    public UnlockPanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject overlay, GameplayManagers m)
    {
        var canvas = m.Canvas;
        var levels = UnlockSchedule.Levels;
        var panels = new SceneObject?[levels.Count];
        for (int k = 0; k < levels.Count; k++)
        {
            int level = levels[k];
            // Most sessions show one card or none, so each is painted when it first opens.
            var panel = HudParts.Hidden(ui.PictureOnShowAt(overlay, "ItemUnlock" + level, "Announce" + level, 0, PanelY, Width, Height, raycast: true));
            HudParts.Animate(panel, HudAnimations.CardIn, unscaled: true);
            // Under the item's name plate, which a corner cap would cover; its cap goes beside it.
            var next = HudParts.PillButton(ui, panel, "Continue", "ButtonPink", 0, -Height / 2f + 24, 380, 110,
                () => canvas.HideItemUnlockPanel(panel), "Continue", labelSize: 52);
            KeyCapBuilder.Add(next, Key.Enter, spot: KeyCapBuilder.Spot.Right);
            UiKit.FocusFirst(next);
            panels[k] = panel;
        }
        canvas.itemUnlockPanel = panels;
        canvas.unlockLevels = new List<int>(levels);
        canvas.unlockTextSprite = new Sprite?[] { ui.Sprite("UnlockCaptionNext"), ui.Sprite("UnlockCaption2"), ui.Sprite("UnlockCaption3") };
        int days = Art.Gameplay.AnnouncementPainter.MostDaysToGo;
        var daySprites = new Sprite?[days];
        for (int d = 1; d <= days; d++) daySprites[d - 1] = ui.Sprite("UnlockDays" + d);
        canvas.unlockDaySprite = daySprites;
    }
}
