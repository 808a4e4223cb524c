using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.MainMenu;

/// <summary>The menu's two questions: the privacy notice of the first start, and whether to close the shop.</summary>
internal sealed class MenuPromptsBuilder
{
    private readonly UiKit ui;

    public MenuPromptsBuilder(UiKit ui) => this.ui = ui;

    /// <summary>The privacy notice; accepting records it, either answer closes the panel.</summary>
    public SceneObject Privacy(SceneObject parent, MainMenuPanel menu)
    {
        var panel = ModalPanel.Dim(parent, "PrivacyPanel");
        var privacy = panel.AddComponent<PrivacyPanel_Zel>();
        const float w = MenuCardPainter.PrivacyWidth, h = MenuCardPainter.PrivacyHeight;
        var card = ui.ImageAt(panel, "Card", "PrivacyPanel", 0, 0, w, h, raycast: true);
        HudParts.Words(card, "Welcome", "Welcome to Scoop Shop!", 0, 160, w - 160, 70, 54);
        HudParts.Words(card, "Notice",
            "Your shop's progress is saved on this computer.\nOur privacy policy explains what the game keeps\nand what it may send.",
            0, 30, w - 140, 170, 36, Palette.ChocolateText);

        // The policy is told in the game first, readable offline; its page links to the one online.
        menu.policyPage = new PolicyPageBuilder(ui).Build(parent, privacy.VisitWebsite);
        HudParts.PillButton(ui, card, "ReadPolicy", "ButtonBlue", -230, -190, 400, 116, menu.policyPage.Open, "Read Policy", "IconNext", 44);
        var accept = HudParts.PillButton(ui, card, "Accept", "ButtonMint", 230, -190, 400, 116, () =>
        {
            privacy.AcceptOurPrivacyPolicy();
            menu.AcceptPrivacy();
        }, "Accept", "IconPlay", 50);
        KeyCapBuilder.Add(accept, Key.Enter);
        UiKit.FocusFirst(accept);
        return panel;
    }

    /// <summary>Shown by the back key: stay (the default) or close the game.</summary>
    public SceneObject Exit(SceneObject parent, MainMenuPanel menu)
    {
        var panel = ModalPanel.Dim(parent, "ExitPanel");
        const float w = MenuCardPainter.ExitWidth, h = MenuCardPainter.ExitHeight;
        var card = ui.ImageAt(panel, "Card", "ExitPanel", 0, 0, w, h, raycast: true);
        HudParts.Words(card, "Question", "Leave the shop for today?", 0, 95, w - 140, 70, 48);
        HudParts.Words(card, "Reassure", "Your progress is saved.", 0, 35, w - 140, 50, 34, Palette.ChocolateText);
        var stay = HudParts.PillButton(ui, card, "Resume", "ButtonMint", -190, -110, 340, 116, menu.ResumeGame, "Stay", "IconPlay", 52);
        KeyCapBuilder.Add(stay, Key.Enter);
        UiKit.FocusFirst(stay);
        HudParts.PillButton(ui, card, "Quit", "ButtonPink", 190, -110, 340, 116, menu.ExitApplication, "Quit", "IconBack", 52);
        return panel;
    }
}
