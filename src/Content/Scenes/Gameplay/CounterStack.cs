using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The shape of an ice cream, in its own units from the middle of its base (y up): a container
/// frame whose rim is at <see cref="RimY"/>, then up to seven scoops one step apart. The build on
/// the counter and the picture in the order bubble are both made here, so they always agree.
/// </summary>
internal static class CounterStack
{
    public const int Levels = 7;
    public const float ContainerSize = 240;
    /// <summary>Container pictures have their rim this far below their top edge.</summary>
    private const float RimInset = 40;
    public const float RimY = ContainerSize - RimInset;
    /// <summary>Scoop, syrup and sprinkles share one frame, so toppings land on their scoop.</summary>
    public const float ScoopWidth = 200, ScoopHeight = 170;
    /// <summary>The first scoop's ruffle sits inside the rim.</summary>
    public const float FirstScoopY = RimY + 50;
    public const float ScoopStep = 80;
    public const float WaferWidth = 120, WaferHeight = 160;
    /// <summary>The wafer's foot is hidden in the top of its scoop; it leans out to the right.</summary>
    public const float WaferDx = 34, WaferDy = 92;

    private static readonly string WaferPiece = ItemPictures.Piece(IngredientCatalog.Wafer);
    // A scoop place shows the first flavour until the build or the order puts its own in.
    private static readonly string FirstScoop = ItemPictures.Piece(IngredientCatalog.Flavor1);

    public static float ScoopY(int level, float step = ScoopStep) => FirstScoopY + level * step;

    /// <summary>The top of a full stack: seven scoops with a wafer on the last.</summary>
    public static float Top(float step = ScoopStep, float waferDy = WaferDy) => ScoopY(Levels - 1, step) + waferDy + WaferHeight / 2f;

    /// <summary>The bottom of the container frame, for containers drawn at a fraction of their size.</summary>
    public static float Bottom(float containerScale = 1f) => RimY - (ContainerSize - RimInset) * containerScale;

    /// <summary>
    /// Every place under parent, all hidden. Containers come first (drawn at the back); each
    /// level draws its wafer behind its scoop, then the scoop, the syrup and the sprinkles.
    /// </summary>
    /// <remarks>
    /// A smaller container keeps its rim where the scoops expect it. Sizes, not scales, shrink it:
    /// the order flow pulses and resets the scale of every item it shows.
    /// </remarks>
    public static CounterStackPlaces Author(UiKit ui, SceneObject parent, string prefix, string[] containerNames, string[] containerSprites,
        float step, float containerScale = 1f, float waferDy = WaferDy)
    {
        var places = new CounterStackPlaces(containerNames.Length, Levels);
        float size = ContainerSize * containerScale;
        float y = RimY - (ContainerSize / 2f - RimInset) * containerScale;
        for (int k = 0; k < containerNames.Length; k++)
            places.Containers[k] = Place(ui, parent, containerNames[k], containerSprites[k], 0, y, size, size);
        for (int i = 0; i < Levels; i++)
        {
            y = ScoopY(i, step);
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            places.Wafers[i] = Place(ui, parent, prefix + "Wafer" + n, WaferPiece, WaferDx, y + waferDy, WaferWidth, WaferHeight);
            places.Scoops[i] = Place(ui, parent, prefix + "Scoop" + n, FirstScoop, 0, y, ScoopWidth, ScoopHeight);
            places.Syrups[i] = Place(ui, parent, prefix + "Syrup" + n, ItemPictures.Syrup, 0, y, ScoopWidth, ScoopHeight);
            places.Sprinkles[i] = Place(ui, parent, prefix + "Sprinkles" + n, ItemPictures.Sprinkles, 0, y, ScoopWidth, ScoopHeight);
        }
        return places;
    }

    private static SceneObject Place(UiKit ui, SceneObject parent, string name, string sprite, float x, float y, float w, float h)
    {
        var o = ui.ImageAt(parent, name, sprite, x, y, w, h);
        o.SetActive(false);
        return o;
    }
}
