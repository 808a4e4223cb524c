using System.Globalization;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.ModeSelect;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Tests.Menus;

namespace ScoopShop.Tests.Content;

/// <summary>
/// The level map's road begins at the first day and ends at the last: the tiles between paint it
/// on over both edges to meet their neighbours, the two end tiles not past their end.
/// </summary>
public sealed class LevelMapRoadTests
{
    private static readonly ArtLibrary art = new();
    // Past the road's half width and its edge, the road seen beyond a button is its run-on alone.
    private const float PastTheRow = 60;
    // The painted face of a level button: its radius and how far above the object's centre it sits.
    private const float ButtonRadius = 70, ButtonLift = 4;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(99, -1)]
    public void No_road_shows_past_the_first_or_the_last_day(int day, int beyond)
    {
        using var screen = new ModeScreen();
        var button = screen.Find(day.ToString(CultureInfo.InvariantCulture)).WorldRect;
        var tile = screen.Find("Group" + ((day - 1) / LevelMapLayout.PerGroup + 1));
        string picture = tile.GetComponent<Image>()!.sprite!.Name;
        Assert.Empty(RoadPast(art.Get(picture).Texture, tile, button, beyond));
        // The same look at a tile whose road runs on finds it: the look can see a road.
        Assert.NotEmpty(RoadPast(art.Get(LevelMapPainter.Tile).Texture, tile, button, beyond));
    }

    /// <summary>Where the picture, laid where the tile lies, paints road beyond a button, off the button's face.</summary>
    private static List<(float X, float Y)> RoadPast(Texture picture, SceneObject tile, Rect button, int beyond)
    {
        var pixels = picture.Pixels;
        var at = tile.WorldRect;
        bool mirrored = tile.LocalScale.X < 0;
        var road = Palette.Vanilla;
        var found = new List<(float, float)>();
        for (int py = 0; py < picture.Height; py++)
            for (int px = 0; px < picture.Width; px++)
            {
                int i = (py * picture.Width + px) * 4;
                if (Math.Abs(pixels[i] - road.R8) > 6 || Math.Abs(pixels[i + 1] - road.G8) > 6 || Math.Abs(pixels[i + 2] - road.B8) > 6) continue;
                float x = at.X + (mirrored ? picture.Width - 1 - px : px) + 0.5f, y = at.Top - py - 0.5f;
                if (Math.Abs(x - button.CenterX) > button.Width / 2f || (y - button.CenterY) * beyond < PastTheRow) continue;
                float dx = x - button.CenterX, dy = y - button.CenterY - ButtonLift;
                if (dx * dx + dy * dy > ButtonRadius * ButtonRadius) found.Add((x, y));
            }
        return found;
    }
}
