/*
 * Drives the gameplay scene through a CounterGame that each test opens at a chosen mode and level
 * and disposes at its end, so a panel opened in one test is not left open for another. Objects are
 * reached by name from the scene, or through the references held by the canvas, level, order and
 * making managers, and several tests check that the two routes agree. Taps are given only a name,
 * and names such as Replay or Timesnail occur more than once, so the panels open at that moment
 * decide which button answers. Scene changes and first openings need a frame to run before their
 * results are read.
 */
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Content;

/// <summary>
/// What the interface logic expects to find in the gameplay scene's HUD and popups: names,
/// arrays and their order, what starts hidden or switched off, and buttons that reach their
/// handlers through the real taps.
/// </summary>
public sealed class GameplayHudSceneTests
{
    /// <summary>
    /// Index i means the same booster here, in BoosterSprites, and in the canvas arrays boosters,
    /// timerBoosterSprite and boosterIndicators, so reordering one of them breaks the pairing.
    /// </summary>
    private static readonly string[] BoosterNames = { "Timesnail", "AddTime", "TimeFreeze" };
    private static readonly string[] BoosterSprites = { "BoosterTimesnail", "BoosterAddTime", "BoosterTimeFreeze" };

    /// <summary>
    /// Throws with the missing name, so a renamed object fails here and not later as a null
    /// reference.
    /// </summary>
    private static SceneObject Named(CounterGame g, string name) =>
        g.Scene.FindDeep(name) ?? throw new InvalidOperationException($"no object named {name}");

    /// <summary>Shows one panel on the overlay, as the game would.</summary>
    private static void Open(CounterGame g, SceneObject panel)
    {
        // The panels are children of the popup canvas and stay inactive in the hierarchy while it
        // is off, so both are switched on. The frame that follows lets work done on first opening
        // take place, such as painting an announcement card.
        g.Canvas.popupCanvas!.SetActive(true);
        panel.SetActive(true);
        g.Frames(1);
    }

    /// <summary>
    /// The holder is part of each case because button names repeat: Replay appears under four
    /// panels, and Timesnail under both the HUD and the goal card.
    /// </summary>
    [Theory]
    [InlineData("HudCanvas", "Pause")]
    [InlineData("HudCanvas", "Timesnail")]
    [InlineData("HudCanvas", "AddTime")]
    [InlineData("HudCanvas", "TimeFreeze")]
    [InlineData("HudCanvas", "Undo")]
    [InlineData("HudCanvas", "Reset")]
    [InlineData("HudCanvas", "Submit")]
    [InlineData("TargetPanel", "Play")]
    [InlineData("TargetPanel", "Timesnail")]
    [InlineData("TargetPanel", "AddTime")]
    [InlineData("TargetPanel", "TimeFreeze")]
    [InlineData("TimeRushPanel", "Play")]
    [InlineData("ChampionshipPanel", "Play")]
    [InlineData("PausePanel", "Resume")]
    [InlineData("PausePanel", "Replay")]
    [InlineData("PausePanel", "LevelMap")]
    [InlineData("PausePanel", "Exit")]
    [InlineData("LevelCompletePanel", "Next")]
    [InlineData("LevelCompletePanel", "Replay")]
    [InlineData("LevelCompletePanel", "Exit")]
    [InlineData("LevelFailPanel", "Replay")]
    [InlineData("LevelFailPanel", "Exit")]
    [InlineData("LevelFailPanel", "LevelMap")]
    [InlineData("CompetitionResultPanel", "Replay")]
    [InlineData("CompetitionResultPanel", "Exit")]
    public void Every_named_button_has_a_listener(string holder, string button)
    {
        using var g = CounterGame.Open(level: 3);
        var o = Named(g, holder).FindDeep(button);
        Assert.NotNull(o);
        // A missing Button component makes the left side null, and null > 0 is false, so that case
        // fails with the same message as a button without listeners.
        Assert.True(o!.GetComponent<Button>()?.ListenerCount > 0, $"{holder}/{button} does nothing");
    }

    /// <summary>
    /// The numbers are the expected build index and the selected level after starting from level 7.
    /// Next stays on scene 3 and moves to level 8, while Exit goes to scene 2 and keeps level 7.
    /// </summary>
    [Theory]
    [InlineData("PausePanel", "Replay", 3, 7, false)]
    [InlineData("PausePanel", "Exit", 2, 7, false)]
    [InlineData("PausePanel", "LevelMap", 2, 7, true)]
    [InlineData("LevelCompletePanel", "Next", 3, 8, false)]
    [InlineData("LevelCompletePanel", "Replay", 3, 7, false)]
    [InlineData("LevelCompletePanel", "Exit", 2, 7, false)]
    [InlineData("LevelFailPanel", "Replay", 3, 7, false)]
    [InlineData("LevelFailPanel", "Exit", 2, 7, false)]
    [InlineData("LevelFailPanel", "LevelMap", 2, 7, true)]
    public void Navigation_buttons_lead_where_they_say(string panel, string button, int scene, int level, bool toLevelList)
    {
        using var g = CounterGame.Open(level: 7);
        Open(g, Named(g, panel));
        g.Tap(button);
        // The flag is read straight after the tap, before the frame that completes the scene
        // change. It separates LevelMap from Exit, which both end in scene 2 with level 7.
        Assert.Equal(toLevelList, g.State.isGameplayExit);
        g.Frames(1);
        Assert.Equal(scene, g.Game.Runtime.ActiveScene!.BuildIndex);
        Assert.Equal(level, g.State.LevelSelected);
    }

    [Theory]
    [InlineData(GameManager.Classic, 3, "TargetPanel")]
    [InlineData(GameManager.TimeRush, 95, "TimeRushPanel")]
    [InlineData(GameManager.Championship, 95, "ChampionshipPanel")]
    public void Each_mode_opens_on_its_card_and_play_closes_it(string mode, int level, string panel)
    {
        using var g = CounterGame.Open(mode, level);
        Assert.True(g.IsActive(panel));
        g.Tap("Play");
        Assert.False(g.IsActive(panel));
        // The overlay root has to go off along with the card: it carries an image that takes
        // raycasts, which would otherwise lie between the player and the Pause button tapped next.
        Assert.False(g.Canvas.popupCanvas!.ActiveSelf);
        g.Tap("Pause");
        Assert.True(g.IsActive("PausePanel"));
    }

    [Fact]
    public void Every_announcement_closes_itself_and_opens_the_goals()
    {
        using var g = CounterGame.Open(level: 3);
        var panels = g.Canvas.itemUnlockPanel;
        // Panels and schedule levels are parallel: panel k announces the item for
        // UnlockSchedule.Levels[k], so a level added to the schedule needs a panel at the same
        // index.
        Assert.Equal(UnlockSchedule.Levels.Count, panels.Length);
        for (int k = 0; k < panels.Length; k++)
        {
            var panel = panels[k]!;
            // The card is painted when it first opens, not with the scene.
            Assert.Null(panel.GetComponent<Image>()!.sprite);
            Assert.False(panel.ActiveSelf);
            // The goal card is already open, from the Classic start in the first round and from
            // Continue in later ones. Closing it first means the last check of the round can pass
            // only if this Continue opened it again.
            g.Canvas.targetPanel!.SetActive(false);
            Open(g, panel);
            Assert.Equal("Announce" + UnlockSchedule.Levels[k], panel.GetComponent<Image>()!.SpriteName);
            g.Tap("Continue");
            Assert.False(panel.ActiveSelf);
            Assert.True(g.Canvas.targetPanel!.ActiveSelf);
        }
        Assert.Equal(UnlockSchedule.Levels, g.Canvas.unlockLevels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hud_booster_marks_the_time_bar_with_its_own_icon_but_its_goal_card_copy_only_clicks(int booster)
    {
        using var g = CounterGame.Open(level: 3);
        // The goal card is still open, so this tap reaches the copy on the card and the time bar
        // stays unmarked. After Play has closed the card, the same name reaches the HUD button.
        g.Tap(BoosterNames[booster]);
        Assert.False(g.Canvas.timerBoosterImage!.ActiveSelf);
        g.Play();
        g.Tap(BoosterNames[booster]);
        Assert.True(g.Canvas.timerBoosterImage!.ActiveSelf);
        Assert.Equal(BoosterSprites[booster], g.Canvas.timerBoosterImage.GetComponent<Image>()!.SpriteName);
        // The animator is disabled when the scene opens, so finding it enabled here shows that the
        // booster tap switched it on.
        Assert.True(g.Canvas.timeBar!.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void Booster_arrays_pair_each_hud_button_with_its_goal_card_copy()
    {
        using var g = CounterGame.Open(level: 3);
        var c = g.Canvas;
        // The three groups are listed in the order of BoosterNames so that i selects the same
        // booster throughout the loop.
        var groups = new[] { c.snailBooster, c.addTime, c.freezeTime };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(BoosterNames[i], c.boosters[i]!.Name);
            Assert.Equal(2, groups[i].Length);
            // Of the two entries one must be the HUD button and one a direct child of the goal
            // card. Which comes first is left open.
            Assert.Contains(c.boosters[i], groups[i]);
            Assert.Contains(groups[i], o => o!.Parent == c.targetPanel);
            Assert.All(groups[i], o =>
            {
                Assert.Equal(BoosterNames[i], o!.Name);
                Assert.Equal(BoosterSprites[i], o.GetComponent<Image>()!.SpriteName);
                Assert.NotNull(o.GetComponent<Button>());
            });
            Assert.Equal(BoosterSprites[i], c.timerBoosterSprite[i]!.Name);
            Assert.False(c.boosterIndicators[i]!.ActiveSelf);
            var hint = g.Level.boostersAnim[i]!;
            // The hint animator must sit on the HUD button itself, not on the goal card copy, and
            // stays disabled until something starts it.
            Assert.Same(c.boosters[i], hint.Owner);
            Assert.False(hint.Enabled);
        }
        Assert.Equal(6, c.boostersLock.Length);
        Assert.All(c.boostersLock, o => Assert.False(o!.ActiveSelf));
    }

    [Fact]
    public void The_hud_starts_with_a_full_clock_and_its_effects_switched_off()
    {
        using var g = CounterGame.Open(level: 3);
        var level = g.Level;
        Assert.Equal(90f, level.clockArm!.LocalRotation.Z);
        // The hand itself is drawn pointing up, so at 90° it shows twelve o'clock.
        Assert.Equal(0f, level.clockArm.GetChild(0).WorldRotationZ);
        Assert.Equal(FillMethod.Horizontal, level.clockFilllBar!.fillMethod);
        Assert.Equal(0, level.clockFilllBar.fillOrigin);
        // A full clock is a fill of 0, not 1, growing from horizontal origin 0.
        Assert.Equal(0f, level.clockFilllBar.fillAmount);
        Assert.Equal(3, level.coinsAnim.Length);
        Assert.All(level.coinsAnim, o => Assert.False(o!.ActiveSelf));

        var coinBar = level.coinBarAnim!;
        Assert.False(coinBar.Enabled);
        Assert.False(coinBar.Owner.GetComponent<ShineEffect>()!.Enabled);
        Assert.False(g.Canvas.timeBar!.GetComponent<Animator>()!.Enabled);
        Assert.False(g.Canvas.timeBar.GetComponent<ShineEffect>()!.Enabled);

        // Children of the coin display are addressed by position: 1 is the coin count, 2 the
        // target and 3 a hidden object with a text inside. Inserting a sibling before them shifts
        // these indexes.
        var coins = g.Canvas.coinsText!.Owner.Parent!;
        Assert.True(coins.ChildCount >= 4);
        Assert.Same(g.Canvas.coinsText.Owner, coins.GetChild(1));
        Assert.Same(g.Canvas.targetCoinsHud!.Owner, coins.GetChild(2));
        Assert.False(coins.GetChild(3).ActiveSelf);
        // Child 3 is inactive at the start, so the search has to include inactive objects to find
        // its text.
        Assert.NotNull(coins.GetChild(3).GetComponentInChildren<Text>(includeInactive: true));

        Assert.Equal(10, g.Scene.FindDeep("HudCanvas")!.GetComponent<Canvas>()!.sortOrder);
        // 20 against the HUD's 10 puts the popups in front, and the raycast image on the overlay
        // keeps taps from passing through to the HUD.
        Assert.Equal(20, g.Scene.FindDeep("PopupCanvas")!.GetComponent<Canvas>()!.sortOrder);
        Assert.True(g.Canvas.popupCanvas!.GetComponent<Image>()!.raycastTarget);
        // Two managers hold references to the same objects here, so replacing the bubble or the
        // timer means updating both.
        Assert.Same(g.Orders.orderPopup, g.Canvas.orderBox);
        Assert.Same(g.Orders.timerImage!.Owner.Parent, g.Canvas.customerTimer);
    }

    [Fact]
    public void Result_lines_and_stars_start_hidden_on_the_overlay()
    {
        using var g = CounterGame.Open(level: 3);
        var c = g.Canvas;
        Text?[] lines = { c.coinsAcheived, c.coinsAcheived2, c.burgerCount, c.happyCount, c.happyCount2, c.sadCount, c.sadCount2 };
        // The parent is checked because a result line is hidden as a whole, with its text inside
        // it.
        Assert.All(lines, t => Assert.False(t!.Owner.Parent!.ActiveSelf));
        Assert.Equal(3, c.stars.Length);
        Assert.All(c.stars, s => Assert.False(s!.ActiveSelf));
        var rushCard = c.levelCompletePanel!.Find("TimeRushCard")!;
        Assert.False(rushCard.ActiveSelf);
        Assert.Equal("TimeRushResult", rushCard.GetComponent<Image>()!.SpriteName);

        // The Classic start opens the goal card; every other panel waits for its moment.
        SceneObject?[] panels =
        {
            c.timeRushPanel, c.championshipPanel, c.pausePanel, c.levelCompletePanel, c.levelFailPanel, c.competitionResultPanel,
        };
        Assert.All(panels, p =>
        {
            Assert.Same(c.popupCanvas, p!.Parent);
            Assert.False(p.ActiveSelf);
        });
        // Only the parent is checked for the goal card, because it is already open at this point.
        Assert.Same(c.popupCanvas, c.targetPanel!.Parent);
        Assert.All(c.itemUnlockPanel, p => Assert.Same(c.popupCanvas, p!.Parent));
    }

    [Fact]
    public void Unlock_display_has_both_places_and_every_count_picture()
    {
        using var g = CounterGame.Open(level: 3);
        var c = g.Canvas;
        Assert.Equal(new[] { "UnlockCaptionNext", "UnlockCaption2", "UnlockCaption3" }, c.unlockTextSprite.Select(s => s!.Name));
        // Picture k stands for a wait of k + 1 days, so index 0 is UnlockDays1, and the array must
        // reach at least the longest wait in the schedule.
        Assert.True(c.unlockDaySprite.Length >= UnlockSchedule.LongestWait);
        for (int k = 0; k < c.unlockDaySprite.Length; k++) Assert.Equal("UnlockDays" + (k + 1), c.unlockDaySprite[k]!.Name);
        Assert.Equal(2, c.unlockText.Length);
        Assert.Equal(2, c.unlockDay.Length);
        // Each pair must be two separate objects: one object assigned twice would leave one of the
        // two places without its own display.
        Assert.NotSame(c.unlockText[0], c.unlockText[1]);
        Assert.NotSame(c.unlockDay[0], c.unlockDay[1]);
        Assert.NotSame(c.unlockDayText, c.unlockDayText2);
    }

    [Fact]
    public void The_podium_has_two_name_pools_and_a_place_for_the_players_build_on_every_step()
    {
        using var g = CounterGame.Open(GameManager.Championship, 95);
        var podium = g.Canvas.competitionResultPanel!.GetComponent<ResultPanel>()!;
        Assert.Equal(20, podium.randomNames.Length);
        // Distinct names keep the pool from holding the same rival twice.
        Assert.Equal(20, podium.randomNames.Distinct().Count());
        Assert.All(podium.randomNames, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.Equal(3, podium.chefNames.Length);
        foreach (var items in new[] { podium.position1Items, podium.position2Items, podium.position3Items })
        {
            Assert.True(items.Length >= 3);
            Assert.All(items, o => Assert.False(o!.ActiveSelf));
        }
        for (int i = 0; i < 3; i++)
        {
            var holder = podium.orderParent[i]!;
            Assert.False(holder.ActiveSelf);
            // The place for the copied build and the lolly are both direct children of the step's
            // holder, so neither can be seen until that holder is switched on.
            Assert.Same(holder, g.Making.champParentOrder[i]!.Parent);
            Assert.Same(holder, g.Making.champLollyTemp[i]!.Parent);
            Assert.False(g.Making.champLollyTemp[i]!.ActiveSelf);
            Assert.NotNull(g.Making.champLollyTemp[i]!.GetComponent<Image>());
        }

        // Play closes the mode's card first. The build is then one cone and one scoop without a
        // lolly, the shortest route here to a result.
        g.Play();
        g.Tap("Cone1");
        g.Tap("Flavor1");
        g.Tap("Submit");
        g.Frames(1);
        Assert.True(g.Canvas.competitionResultPanel!.ActiveInHierarchy);
        // The position counts from 1 and the arrays from 0, so position 1 uses index 0. The place
        // is read from the podium and not assumed, so the test holds for whichever step the player
        // gets.
        int place = podium.position - 1;
        Assert.True(podium.orderParent[place]!.ActiveSelf);
        // Exactly one child means the build was copied to the step once, with nothing left there
        // beforehand.
        Assert.Equal(1, g.Making.champParentOrder[place]!.ChildCount);
    }
}
