using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using static ScoopShop.Content.Scenes.Gameplay.CounterLayout;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The ice cream on the counter top: its places, the flying copies that carry each tapped piece
/// to it, the served lollies, and the marks drawn in front (ticks, cross, the competition's
/// lolly badge). The stand is drawn behind the counter front, so pieces and lollies rise into
/// view from under the counter and a binned ice cream drops out of sight behind it.
/// </summary>
internal sealed class CounterBuildArea
{
    /// <summary>Under the counter, in build units: where the flying pieces and lollies wait.</summary>
    private const float RestY = -170;
    /// <summary>Served lollies stand on the counter left of the ice cream, towards the customer.</summary>
    private const float LollyX = -200, LollyServedY = 200;
    /// <summary>Scoops, the most common flight, fit it exactly; containers and wafers come close.</summary>
    private const float FlightWidth = 200, FlightHeight = 190;
    /// <summary>Beside the ice cream, under the menu board's frame.</summary>
    private static readonly Vector2 BadgeAt = new(BuildX - 150, BuildBaseY + 280);
    private const float BadgeSize = 124;

    /// <summary>The making manager's containers, in its order.</summary>
    private static readonly string[] ContainerSprites = IngredientCatalog.BuildContainers.Select(ItemPictures.Piece).ToArray();
    private static readonly string[] ContainerNames = IngredientCatalog.BuildContainers.Select(c => "Build" + c).ToArray();

    private readonly UiKit ui;

    public CounterBuildArea(UiKit ui) => this.ui = ui;

    public void Stand(SceneObject canvas, GameplayManagers m)
    {
        var making = m.Making;
        var stand = UiKit.Group(canvas, "BuildStand", BuildX, BuildBaseY, 0, 0);
        stand.LocalScale = new Vector3(BuildScale, BuildScale, 1);

        // The build keeps every place and flight copy in its own subtree: it is cloned whole for
        // the delivery, the bin and the podium, and flights move in its local space.
        var build = UiKit.Group(stand, "IceCream", 0, 0, CounterStack.ContainerSize, CounterStack.Top());
        build.Pivot = new Vector2(0.5f, 0f);
        var places = CounterStack.Author(ui, build, "", ContainerNames, ContainerSprites, CounterStack.ScoopStep);
        making.cones = places.Containers;
        making.flavorObj = places.Scoops;
        making.syrups = places.Syrups;
        making.sprinkleObj = places.Sprinkles;
        making.waferObj = places.Wafers;
        for (int i = 0; i < 3; i++)
        {
            var flight = UiKit.Group(build, "Flight" + (i + 1), 0, RestY, FlightWidth, FlightHeight, active: false);
            var image = flight.AddComponent<Image>();
            image.raycastTarget = false;
            // One frame carries containers, scoops and wafers alike without stretching them.
            image.preserveAspect = true;
            making.tempScoop[i] = flight;
        }
        making.tempScoop[3] = UiKit.Group(build, "FlightRest", 0, RestY, 0, 0);
        var wobble = build.AddComponent<Animator>();
        wobble.controller = BuildAnimations.Build;
        making.iceAnim = wobble;
        making.tempOrder = build;
        making.parentOrder = UiKit.Group(stand, "BuildCopies", 0, 0, 0, 0);

        var flavors = IngredientCatalog.Flavors;
        making.flavors = new Sprite?[flavors.Count];
        for (int k = 0; k < flavors.Count; k++) making.flavors[k] = ui.Sprite(ItemPictures.Piece(flavors[k]));
        making.cream = ui.Sprite(ItemPictures.Piece(IngredientCatalog.Cream));
        making.syrupImg = ui.Sprite(ItemPictures.Piece(IngredientCatalog.Chocolate));
        making.sprinkleImg = ui.Sprite(ItemPictures.Piece(IngredientCatalog.Sprinkle));
        making.WaferImg = ui.Sprite(ItemPictures.Piece(IngredientCatalog.Wafer));
        making.conesImg = new Sprite?[ContainerSprites.Length];
        for (int k = 0; k < ContainerSprites.Length; k++) making.conesImg[k] = ui.Sprite(ContainerSprites[k]);

        Lollies(stand, making);
    }

    /// <summary>Lollies fly in the stand's space, from under the counter to beside the ice cream or onto the badge.</summary>
    private void Lollies(SceneObject stand, IceCreamMakingManager making)
    {
        var lollies = UiKit.Group(stand, "LollyFlights", 0, 0, 0, 0);
        making.tempLollyPos = UiKit.Group(lollies, "LollyRest", LollyX, RestY, 0, 0);
        making.lollyPos = UiKit.Group(lollies, "LollyServed", LollyX, LollyServedY, 0, 0);
        making.lollyPosChamp = UiKit.Group(lollies, "LollyOnBadge",
            (BadgeAt.X - BuildX) / BuildScale, (BadgeAt.Y - BuildBaseY) / BuildScale, 0, 0);
        var kinds = IngredientCatalog.Lollies;
        making.tempLolly = new SceneObject?[kinds.Count];
        for (int k = 0; k < kinds.Count; k++)
        {
            var lolly = ui.ImageAt(lollies, "Temp" + (k + 1), ItemPictures.Piece(kinds[k]), LollyX, RestY);
            lolly.SetActive(false);
            making.tempLolly[k] = lolly;
        }
    }

    /// <summary>In front of the counter: the finished tick, the wrong-tap cross and the competition's lolly badge.</summary>
    public void Marks(SceneObject canvas, GameplayManagers m)
    {
        var making = m.Making;
        making.iceTick = Hidden(ui.ImageAt(canvas, "IceCreamTick", "Tick", BuildX - 125, BuildBaseY + 260, 96, 96));
        making.cross = Hidden(ui.ImageAt(canvas, "WrongCross", "Cross", BuildX, BuildBaseY + 190, 160, 160));

        var badge = Hidden(ui.ImageAt(canvas, "ChampLollyBadge", "RoundYellow", BadgeAt.X, BadgeAt.Y, BadgeSize, BadgeSize));
        var face = UiKit.Group(badge, "ChampLolly", 0, 4, 84, 84);
        var picture = face.AddComponent<Image>();
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        // Before the lolly's picture arrives it shows as the badge's plain face, not a white box.
        picture.color = UiKit.Cream;
        picture.cornerRadius = 42;
        making.champPopup = badge;
        making.champLolly = picture;
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
