/*
 * Builds the in-game privacy policy from the texts in Pages and wires it to a PolicyPage
 * component, which does the paging and closing. Build makes one group per entry, all at the same
 * place on the card, and stores them in policy.pages in the order of the array. The arrows, page
 * number and bottom buttons belong to the card rather than to a group, so they are shared by the
 * pages. The caller supplies the action that opens the online policy and keeps the returned page.
 * Showing the first page comes last, once the component's fields are filled.
 */
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.MainMenu;

/// <summary>
/// The privacy policy as the game tells it, in two pages: what stays on this computer, and what
/// may leave it. Under them: a small button to the policy online, the page number, and Done.
/// </summary>
internal sealed class PolicyPageBuilder
{
    public const string PanelName = "PolicyPage";
    public const string CloseName = "ClosePolicy";

    private const float Width = MenuCardPainter.PolicyWidth, Height = MenuCardPainter.PolicyHeight;
    private const float TextWidth = Width - 260, HeadingY = 262, BodyTop = 215, BodySize = 34, ButtonsY = -Height / 2f + 108;

    /// <summary>
    /// The order matters: the entry at index 0 also gets the line naming the folders. Each body is
    /// broken by hand with newlines, and Build counts those to find the height, so a line too long
    /// for TextWidth would wrap without being counted.
    /// </summary>
    public static readonly (string Heading, string Body)[] Pages =
    {
        ("Kept on this computer",
            "\u2022 Your progress: coins, days, stars and trophies.\n" +
            "\u2022 Your settings: volumes, the window and your keys.\n" +
            "\u2022 A log of the last run, and a diary of what you played\n" +
            "   (modes, days and boosters) that stays here.\n" +
            "\u2022 The promotion lists, videos and pictures it downloaded,\n" +
            "   and the pictures you share.\n" +
            "\u2022 Screenshots taken with F12, in your Pictures folder."),
        ("What it may send",
            "\u2022 At start, a ping to a public server (8.8.8.8) to see if you're online.\n" +
            "\u2022 When you are, it downloads our promotion lists and the videos\n" +
            "   and pictures they name, for the promotion boxes.\n" +
            "\u2022 Your play diary is posted only if SCOOPSHOP_ANALYTICS_ENDPOINT\n" +
            "   is set, and remote settings are fetched only if\n" +
            "   SCOOPSHOP_REMOTE_SETTINGS is set: both are off unless you set them.\n" +
            "\u2022 Links open in your browser only when you click them. Sharing\n" +
            "   copies its text and opens a folder; it uploads nothing.\n" +
            "\n" +
            "No account, no name. Like any download, these requests\n" +
            "show the servers your internet address."),
    };

    private readonly UiKit ui;

    public PolicyPageBuilder(UiKit ui) => this.ui = ui;

    /// <param name="readOnline">Opens the policy's page in the browser.</param>
    public PolicyPage Build(SceneObject parent, Action readOnline)
    {
        var panel = ModalPanel.Dim(parent, PanelName);
        var policy = panel.AddComponent<PolicyPage>();
        var card = ui.ImageAt(panel, "Card", "PolicyPanel", 0, 0, Width, Height, raycast: true);
        policy.pages = new SceneObject?[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            var page = UiKit.Group(card, "Page" + (i + 1), 0, 0, Width, Height);
            policy.pages[i] = page;
            HudParts.Words(page, "Heading", Pages[i].Heading, 0, HeadingY, TextWidth, 60, 46, Palette.CaramelText);
            // Blank lines count too. The first body has 7 lines, 7 * 34 * 1.1 = 261.8 high; the
            // second has 11, so 411.4.
            float bodyHeight = Pages[i].Body.Split('\n').Length * BodySize * 1.1f;
            // Half the height is taken off so that the top edge stays at BodyTop whatever the
            // length. The first body is centred at 84.1 and ends at -46.8, which leaves 20 above
            // the folders' line.
            HudParts.Words(page, "Body", Pages[i].Body, 0, BodyTop - bodyHeight / 2f, TextWidth, bodyHeight, BodySize, align: TextAlign.Left);
            // The folders of this run, under what they hold.
            if (i == 0)
                policy.whereText = HudParts.Words(page, "Where", "", 0, BodyTop - bodyHeight - 60, TextWidth, 80, 32, Palette.ChocolateText, TextAlign.Left);
        }

        // Centred 20 inside the card's edge and 104 wide, so 32 of the button stands outside the
        // card, clear of the text; the next arrow mirrors it.
        var previous = ui.ButtonAt(card, "PolicyPrevious", "RoundBlue", -Width / 2f + 20, 0, 104, 104, policy.Previous, icon: "IconBack");
        KeyCapBuilder.Add(previous, Key.Left, spot: KeyCapBuilder.Spot.Under);
        var next = ui.ButtonAt(card, "PolicyNext", "RoundBlue", Width / 2f - 20, 0, 104, 104, policy.Next, icon: "IconNext");
        KeyCapBuilder.Add(next, Key.Right, spot: KeyCapBuilder.Spot.Under);
        policy.previousButton = previous;
        policy.nextButton = next;
        policy.pageNumber = HudParts.Words(card, "PageNumber", "1 / " + Pages.Length, 0, ButtonsY, 200, 60, 36, Palette.ChocolateText);

        var online = HudParts.PillButton(ui, card, "ReadOnline", "ButtonBlue", -Width / 2f + 300, ButtonsY, 400, 100, readOnline, "Read it online", "IconNext", 38);
        var done = HudParts.PillButton(ui, card, "PolicyDone", "ButtonMint", Width / 2f - 260, ButtonsY, 320, 110, policy.Close, "Done", "IconPlay", 50);
        KeyCapBuilder.Add(done, Key.Enter);
        UiKit.FocusFirst(done);
        var close = ui.ButtonAt(card, CloseName, "RoundPink", Width / 2f - 78, Height / 2f - 74, 104, 104, policy.Close, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        // Left and Right turn the pages, except along the bottom row, where they are the only way across.
        var giveWay = panel.AddComponent<ArrowKeysGiveWay>();
        // The two buttons of the bottom row, from left to right; the arrows' ButtonKey components
        // are looked up below, after both key caps have been added.
        giveWay.row = new[] { online, done };
        giveWay.keys = new[] { previous.GetComponent<ButtonKey>(), next.GetComponent<ButtonKey>() };
        // Stays last, because the page groups, both arrows and the page number must be assigned
        // before a page is shown.
        policy.ShowPage(0);
        return policy;
    }
}
