using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The strip along the top of the counter. Left: pause, the level's coins and the next new item.
/// Middle: the day banner (or the Championship title). Right: the clock, the time bar and the
/// boosters (<see cref="HudTimeBuilder"/>), or the Championship's hint, and under them the
/// player's coin balance.
/// </summary>
internal sealed class HudStripBuilder
{
    /// <summary>Centre height of the main row and of the small row under it.</summary>
    public const float RowY = 478, LowRowY = 394;

    public const float PauseX = -880, CoinsX = -640, WalletX = 848, NextUnlockX = -690;
    private const float ChampionshipHintX = 640;
    private const string DayChipName = "UnlockDayChip";

    private readonly UiKit ui;
    private readonly List<SceneObject> hiddenInChampionship = new();

    public HudStripBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject hud, GameplayManagers m)
    {
        HudParts.RoundButton(ui, hud, "Pause", "RoundBlue", PauseX, RowY, 112, m.Canvas.ShowPauseMenu, "IconPause");
        LevelCoins(hud, m);
        Banner(hud, m);
        hiddenInChampionship.AddRange(new HudTimeBuilder(ui).Build(hud, m));
        Wallet(hud, m);
        NextUnlock(hud, m);
        var title = ChampionshipTitle(hud);
        m.Canvas.hidebtn = hiddenInChampionship.ToArray();
        m.Canvas.showBtn = new[] { title };
    }

    /// <summary>
    /// The level's coins: children 0–2 are the Classic bar (picture, count, target), child 3 the
    /// Time Rush bar that takes their place. The count reads "23 / 50".
    /// </summary>
    private void LevelCoins(SceneObject hud, GameplayManagers m)
    {
        var group = UiKit.Group(hud, "LevelCoins", CoinsX, RowY, 330, 92);
        var bar = CoinBar(group);
        var anim = HudParts.Animate(bar, HudAnimations.CoinBarHighlight, enabled: false);
        var shine = bar.AddComponent<ShineEffect>();
        shine.width = 0.25f;
        shine.pause = 0.8f;
        shine.color = new Color(1f, 0.97f, 0.8f, 0.7f);
        shine.Enabled = false;
        m.Level.coinBarAnim = anim;

        m.Canvas.coinsText = UiKit.TextAt(group, "CoinCount", "0", -29, 3, 110, 70, 48, align: TextAlign.Right);
        var target = UiKit.TextAt(group, "CoinTarget", "0", 100, 1, 100, 70, 38, Palette.Lemon, align: TextAlign.Left);
        UiKit.TextAt(target.Owner, "Slash", "/", -62, 0, 30, 70, 38, Palette.Lemon);
        m.Canvas.targetCoinsHud = target;

        var rush = UiKit.Group(group, "RushCoins", 0, 0, 330, 92, active: false);
        ui.ImageAt(rush, "RushCoinBar", "CoinBar", 0, 0, 330, 92);
        UiKit.TextAt(rush, "RushCoinCount", "0", 38, 3, 220, 70, 50);

        // The coins pop out beside the bar, rising one after another.
        var pops = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var pop = ui.ImageAt(hud, "CoinPop" + (i + 1), "CoinPop", CoinsX + 220 + i * 55, RowY - 26 + i * 30, 100, 55);
            HudParts.Animate(pop, HudAnimations.PopIn);
            pops[i] = HudParts.Hidden(pop);
        }
        m.Level.coinsAnim = pops;
        hiddenInChampionship.Add(group);
    }

    /// <summary>
    /// The coin bar as its pill with the coin laid over its left end: the shine sweeps the
    /// picture's whole rectangle, so the picture is cut to the pill to keep the glint on it.
    /// </summary>
    private SceneObject CoinBar(SceneObject group)
    {
        var art = ui.Sprite("CoinBar");
        float k = 330f / art.Width;
        var pillRect = new Rect(36, 14, 320, 80);
        var coinRect = new Rect(4, 4, 88, 88);
        float pillX = pillRect.X + pillRect.Width / 2f, pillY = pillRect.Y + pillRect.Height / 2f;
        var bar = UiKit.Group(group, "CoinBar", (pillX - art.Width / 2f) * k, (art.Height / 2f - pillY) * k, pillRect.Width * k, pillRect.Height * k);
        var image = bar.AddComponent<Image>();
        image.sprite = new Sprite(art.Texture, "CoinBarPill", pillRect);
        image.raycastTarget = false;
        var coin = UiKit.Group(bar, "CoinBarCoin", (coinRect.X + coinRect.Width / 2f - pillX) * k, (pillY - coinRect.Y - coinRect.Height / 2f) * k,
            coinRect.Width * k, coinRect.Height * k);
        var coinImage = coin.AddComponent<Image>();
        coinImage.sprite = new Sprite(art.Texture, "CoinBarCoin", coinRect);
        coinImage.raycastTarget = false;
        return bar;
    }

    private void Banner(SceneObject hud, GameplayManagers m)
    {
        var banner = ui.ImageAt(hud, "DayBanner", "DayBanner", 0, RowY - 4, 460, 107);
        m.Canvas.dayText = UiKit.TextAt(banner, "DayText", "DAY 1", 0, 8, 340, 70, 50);
        hiddenInChampionship.Add(banner);
    }

    /// <summary>The player's saved coins, apart from the level's.</summary>
    private void Wallet(SceneObject hud, GameplayManagers m)
    {
        var plate = Chip(hud, "Wallet", WalletX, 190);
        ui.ImageAt(plate, "WalletCoin", "Coin", -84, 0, 64, 64);
        m.Canvas.totalCoins = UiKit.TextAt(plate, "TotalCoins", "0", 22, 1, 140, 50, 34, align: TextAlign.Left);
    }

    /// <summary>
    /// "Next new item in (3) on day 12". The day sits on a chip reaching out of the count badge, so
    /// when the game hides the badge after the last unlock the day goes with it.
    /// </summary>
    private void NextUnlock(SceneObject hud, GameplayManagers m)
    {
        var group = UiKit.Group(hud, "NextUnlock", NextUnlockX, LowRowY, 500, 64);
        var caption = ui.ImageAt(group, "UnlockText", "UnlockCaptionNext", -118, 0, 252, 54).GetComponent<Image>()!;
        var badge = ui.ImageAt(group, "UnlockDay", "UnlockDays1", 40, 2, 64, 64).GetComponent<Image>()!;
        m.Canvas.unlockDayText = DayChip(badge.Owner, 30, 165, 42, 26, 30);
        CentreWithoutBadge(caption, badge);
        m.Canvas.unlockText[0] = caption;
        m.Canvas.unlockDay[0] = badge;
        hiddenInChampionship.Add(group);
    }

    /// <summary>
    /// When the game hides the badge (nothing left to unlock), the caption moves to the middle of
    /// the row it spans with the badge's day chip, so the row stays where the player saw it.
    /// </summary>
    public static void CentreWithoutBadge(Image caption, Image badge)
    {
        var text = caption.Owner;
        var chip = badge.Owner.Find(DayChipName)!;
        float left = text.LocalPosition.X - text.Size.X / 2f;
        float right = badge.Owner.LocalPosition.X + chip.LocalPosition.X + chip.Size.X / 2f;
        var centring = text.AddComponent<CentredWhenAlone>();
        centring.partner = badge.Owner;
        centring.besideX = text.LocalPosition.X;
        centring.aloneX = (left + right) / 2f;
    }

    /// <summary>"on day N" on a chip reaching out from the badge's right edge; returns the number.</summary>
    public static Text DayChip(SceneObject badge, float fromX, float width, float height, float labelSize, float numberSize)
    {
        var chip = HudParts.Plate(badge, DayChipName, fromX + width / 2f, -2, width, height, Palette.ChocolateDeep.WithAlpha(0.85f), Palette.Caramel, 3f);
        float left = -width / 2f + height * 0.35f, labelWidth = labelSize * 3.5f;
        var label = UiKit.TextAt(chip, "UnlockLevelLabel", "on day", left + labelWidth / 2f, 0, labelWidth, height, labelSize, UiKit.Cream, align: TextAlign.Left);
        float numberLeft = left + labelWidth + labelSize * 0.3f, numberWidth = numberSize * 2f;
        var number = UiKit.TextAt(chip, "UnlockLevel", "", numberLeft + numberWidth / 2f, 0, numberWidth, height, numberSize, Palette.Lemon, align: TextAlign.Left);
        // At the large size the words' boxes and the gap between them grow a quarter, the chip
        // with them, still reaching out from the same edge of the badge.
        const float k = PlayerSettings.LargeTextFactor;
        float bigWidth = width + (labelWidth + labelSize * 0.3f + numberWidth) * (k - 1f);
        float bigLeft = -bigWidth / 2f + height * 0.35f, bigLabel = labelWidth * k, bigNumber = numberWidth * k;
        HudParts.AtLargeText(chip, [
            .. HudParts.PlateAt(chip, fromX + bigWidth / 2f, -2, bigWidth, height),
            (label.Owner, new Vector4(bigLeft + bigLabel / 2f, 0, bigLabel, height)),
            (number.Owner, new Vector4(bigLeft + bigLabel + labelSize * 0.3f * k + bigNumber / 2f, 0, bigNumber, height)),
        ]);
        return number;
    }

    /// <summary>A dark rounded chip that keeps small HUD words readable over the shop's wall.</summary>
    private static SceneObject Chip(SceneObject parent, string name, float x, float width, float y = LowRowY) =>
        HudParts.Plate(parent, name, x, y, width, 52, Palette.ChocolateDeep.WithAlpha(0.85f), Palette.Caramel, 3f);

    private SceneObject ChampionshipTitle(SceneObject hud)
    {
        var title = UiKit.Group(hud, "ChampionshipTitle", 0, RowY - 4, 560, 130, active: false);
        ui.ImageAt(title, "TitleBanner", "DayBanner", 0, 0, 560, 130);
        UiKit.TextAt(title, "TitleText", "Championship", 0, 9, 420, 70, 48);
        // Beside the banner, where the clock and the boosters stand in the other modes: under it
        // the hint would cover the menu board's heading.
        var hint = Chip(title, "TitleHint", ChampionshipHintX, 580, 0);
        var words = UiKit.TextAt(hint, "HintText", "Build your best ice cream, then submit it!", 0, 1, 560, 44, 28, UiKit.Cream);
        // At the large size the hint takes two lines on a taller chip, to stay clear of the banner,
        // raised a little to stay off the coin balance under it.
        var layout = HudParts.AtLargeText(hint, [.. HudParts.PlateAt(hint, ChampionshipHintX, 10, 470, 88), (words.Owner, new Vector4(0, 1, 450, 80))]);
        layout.words = words;
        layout.largeWords = "Build your best ice cream,\nthen submit it!";
        return title;
    }
}
