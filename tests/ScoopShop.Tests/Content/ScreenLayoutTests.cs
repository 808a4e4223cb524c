using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Content;

/// <summary>
/// The counter, the podium and the HUD keep their pieces apart: no named piece covers another,
/// each lies inside the 1920 × 1080 canvas a little clear of its edge, and every key cap lies on
/// the screen whatever button it sits on.
/// </summary>
public sealed class ScreenLayoutTests
{
    private const float HalfWidth = 960, HalfHeight = 540;
    /// <summary>What stands at a side of the screen keeps this clear of it, so the window's edge never cuts it (the strip along the top hangs from the top edge).</summary>
    private const float SideMargin = 6;
    /// <summary>The painted card's rim and shadow, inside the card's rectangle, where nothing should stand.</summary>
    private const float CardRim = 30;

    /// <summary>A piece of a screen: a button with its caption and key cap counts as one piece made of parts.</summary>
    private sealed record Piece(string Name, Rect[] Parts);

    public static TheoryData<string> Screens() => new() { "Classic counter", "Championship counter", "Podium", "Item card" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_piece_covers_another_or_runs_off_the_screen(string screen)
    {
        using var g = Open(screen);
        var pieces = Pieces(g, screen);
        foreach (var piece in pieces)
            foreach (var r in piece.Parts)
                Assert.True(Inside(r, 0) && r.X >= -HalfWidth + SideMargin && r.Right <= HalfWidth - SideMargin,
                    $"{screen}: {piece.Name} {r} is not inside the screen, clear of its sides");
        for (int a = 0; a < pieces.Count; a++)
            for (int b = a + 1; b < pieces.Count; b++)
                foreach (var ra in pieces[a].Parts)
                    foreach (var rb in pieces[b].Parts)
                        Assert.False(Overlap(ra, rb), $"{screen}: {pieces[a].Name} {ra} and {pieces[b].Name} {rb} overlap");
    }

    [Fact]
    public void Everything_the_podium_shows_stands_on_its_card()
    {
        using var g = Open("Podium");
        var panel = Named(g.Scene, "CompetitionResultPanel");
        var card = Named(panel, "PodiumCard");
        Assert.Equal(0, card.SiblingIndex);
        Assert.True(card.GetComponent<Image>()?.sprite != null, "the card is a painted picture");
        var inside = card.WorldRect;
        inside = new Rect(inside.X + CardRim, inside.Y + CardRim, inside.Width - 2 * CardRim, inside.Height - 2 * CardRim);
        foreach (var piece in Pieces(g, "Podium"))
            foreach (var r in piece.Parts)
                Assert.True(r.X >= inside.X && r.Right <= inside.Right && r.Y >= inside.Y && r.Top <= inside.Top,
                    $"{piece.Name} {r} lies off the card {inside}, over the counter");
    }

    public static TheoryData<string, string> Scenes() => new()
    {
        { "MainMenu", "" },
        { "ModeSelection", "" },
        { "Gameplay", GameManager.Classic },
        { "Gameplay", GameManager.TimeRush },
        { "Gameplay", GameManager.Championship },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_key_cap_on_a_button_on_the_screen_lies_on_the_screen(string scene, string mode)
    {
        using var game = new GameHost();
        GameManager.Instance.isOnce = true;
        GameManager.Instance.gameMode = mode.Length > 0 ? mode : GameManager.Classic;
        GameManager.Instance.LevelSelected = 14;
        game.Load(scene switch { "MainMenu" => SceneIndex.MainMenu, "ModeSelection" => SceneIndex.ModeSelection, _ => SceneIndex.Gameplay });
        var caps = game.Runtime.ActiveScene!.ComponentsOf<KeyCap>();
        Assert.NotEmpty(caps);
        foreach (var cap in caps)
        {
            var button = cap.Owner.Parent!.WorldRect;
            if (!Inside(button, 0)) continue;
            Assert.True(Inside(cap.Owner.WorldRect, 0), $"the key cap of {cap.Owner.Parent!.Path} {cap.Owner.WorldRect} runs off the screen");
        }
    }

    [Fact]
    public void The_menu_customers_walk_in_clear_of_the_menu_buttons()
    {
        using var menu = new MenuHost();
        var buttons = new[] { "Play", "Settings", "Trophies", "MoreGames", "Share", "PromotionBox" }
            .Select(name => Button(menu.Object(name).Parent!, name)).ToList();
        var customers = new[] { menu.Object("Customer1"), menu.Object("Customer2") };
        var parts = new List<Image>();
        bool walked = false;
        // The two walk in one after the other within the first few seconds, then stand.
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            menu.Game.Frames(1);
            foreach (var customer in customers)
            {
                parts.Clear();
                customer.GetComponentsInChildren(parts);
                foreach (var part in parts)
                {
                    if (!part.Owner.ActiveInHierarchy) continue;
                    walked = true;
                    foreach (var button in buttons)
                        foreach (var r in button.Parts)
                            Assert.False(Overlap(part.Owner.WorldRect, r), $"{customer.Name}'s {part.Owner.Name} passes under {button.Name} at frame {frame}");
                }
            }
        }
        Assert.True(walked, "no customer came in");
    }

    private static CounterGame Open(string screen)
    {
        // Day 12 brings an item: its card opens before the level starts.
        if (screen == "Item card")
        {
            var card = CounterGame.Open(GameManager.Classic, level: ItemDay);
            card.Seconds(1);
            return card;
        }
        var g = CounterGame.Open(screen == "Classic counter" ? GameManager.Classic : GameManager.Championship, level: 14);
        g.Play();
        if (screen == "Classic counter") return g;
        // A lolly on the build shows its badge; the podium shows the build once it is submitted.
        foreach (var button in new[] { "Cone1", "Flavor2", "Flavor3", "Lolly2" })
        {
            g.Tap(button);
            g.Seconds(0.4);
        }
        if (screen == "Podium")
        {
            g.Making.OnOrderSubmit();
            g.Seconds(2);
        }
        return g;
    }

    private static List<Piece> Pieces(CounterGame g, string screen)
    {
        var scene = g.Scene;
        var hud = Named(scene, "HudCanvas");
        return screen switch
        {
            "Classic counter" => new List<Piece>
            {
                Button(hud, "Pause"), Whole(hud, "LevelCoins"), Whole(hud, "DayBanner"), Whole(hud, "Clock"), Whole(hud, "TimeBar"),
                Button(hud, "Timesnail"), Button(hud, "AddTime"), Button(hud, "TimeFreeze"), Whole(hud, "Wallet"), Parts(hud, "NextUnlock", "UnlockText", "UnlockDay", "UnlockDayChip"),
            },
            "Championship counter" => new List<Piece>
            {
                Button(hud, "Pause"), Whole(hud, "TitleBanner"), Whole(hud, "TitleHint"), Whole(hud, "Wallet"),
                Button(hud, "Undo"), Button(hud, "Reset"), Button(hud, "Submit"),
                Whole(scene, "ChampLollyBadge"), Whole(scene, "IceCream"),
                new("the menu board's heading", new[] { MenuHeading() }),
            },
            "Item card" => ItemCard(Named(scene, "ItemUnlock" + ItemDay)),
            _ => Podium(Named(scene, "CompetitionResultPanel")),
        };
    }

    private const int ItemDay = 12;

    /// <summary>The card's name plate, painted into the card, and the button under it.</summary>
    private static List<Piece> ItemCard(SceneObject card)
    {
        var at = card.WorldRect;
        var plate = AnnouncementPainter.NamePlate;
        float kx = at.Width / AnnouncementPainter.CardWidth, ky = at.Height / AnnouncementPainter.CardHeight;
        var onCanvas = new Rect(at.X + plate.Left * kx, at.Top - plate.Bottom * ky, plate.Width * kx, plate.Height * ky);
        return new List<Piece> { new("the item's name plate", new[] { onCanvas }), Button(card, "Continue") };
    }

    private static List<Piece> Podium(SceneObject panel)
    {
        var pieces = new List<Piece> { Whole(panel, "Podium"), Whole(panel, "PodiumRule"), Button(panel, "Exit"), Button(panel, "Replay") };
        for (int place = 1; place <= 3; place++) pieces.Add(Whole(panel, "NamePlate" + place));
        return pieces;
    }

    /// <summary>An object shown on screen, by its rectangle.</summary>
    private static Piece Whole(SceneObject root, string name) => Shown(name, Named(root, name));

    private static Piece Whole(Scene scene, string name) => Shown(name, Named(scene, name));

    /// <summary>A group by the pictures it shows: its own rectangle is larger than they are.</summary>
    private static Piece Parts(SceneObject root, string name, params string[] parts)
    {
        var o = Named(root, name);
        Assert.True(o.ActiveInHierarchy, $"{name} is not showing");
        return new Piece(name, parts.Select(p => Named(o, p).WorldRect).ToArray());
    }

    private static Piece Shown(string name, SceneObject o)
    {
        Assert.True(o.ActiveInHierarchy, $"{name} is not showing");
        return new Piece(name, new[] { o.WorldRect });
    }

    /// <summary>A button with what belongs to it: its caption and its key cap, when it has them.</summary>
    private static Piece Button(SceneObject root, string name)
    {
        var o = Named(root, name);
        Assert.True(o.ActiveInHierarchy, $"{name} is not showing");
        var parts = new List<Rect> { o.WorldRect };
        foreach (var child in new[] { "Caption", "KeyCap" })
            if (o.Find(child) is { ActiveInHierarchy: true } c) parts.Add(c.WorldRect);
        return new Piece(name, parts.ToArray());
    }

    /// <summary>The board's chalk heading, painted into the shop's background, on the canvas.</summary>
    private static Rect MenuHeading()
    {
        using var heading = ShopBackgroundDrawing.MenuHeading();
        var b = heading.Bounds;
        return new Rect(b.Left - HalfWidth, HalfHeight - b.Bottom, b.Width, b.Height);
    }

    private static SceneObject Named(Scene scene, string name) =>
        scene.FindDeep(name) ?? throw new InvalidOperationException($"no object named {name}");

    private static SceneObject Named(SceneObject root, string name) =>
        root.FindDeep(name) ?? throw new InvalidOperationException($"no object named {name} under {root.Path}");

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    private static bool Inside(Rect r, float margin) =>
        r.X >= -HalfWidth + margin && r.Right <= HalfWidth - margin && r.Y >= -HalfHeight + margin && r.Top <= HalfHeight - margin;
}
