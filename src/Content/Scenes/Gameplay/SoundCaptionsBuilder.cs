using System.Numerics;
using ScoopShop.Game.Hud;
using ScoopShop.Content.Art;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using static ScoopShop.Content.Scenes.Gameplay.CounterLayout;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The sound captions' layer, above the panels: a few hidden pills (a caramel rim round a dark
/// face, light words, readable on any part of the counter) and where each kind of sound comes from.
/// </summary>
internal static class SoundCaptionsBuilder
{
    private const int SortOrder = 30, PillCount = 4;
    private const float TextSize = 30;
    /// <summary>Under the HUD strip's row, clear of the clock's face and the coin bar.</summary>
    private const float UnderHudY = HudStripBuilder.LowRowY - 20;

    public static void Build(UiKit ui, Scene scene)
    {
        var canvas = ui.Canvas(scene, "CaptionCanvas", SortOrder);
        var captions = canvas.AddComponent<SoundCaptions>();
        var spots = new Vector2[Enum.GetValues<CaptionSpot>().Length];
        spots[(int)CaptionSpot.Customer] = new(CustomerX, 300);
        spots[(int)CaptionSpot.Build] = new(BuildX, 150);
        spots[(int)CaptionSpot.Coins] = new(HudStripBuilder.CoinsX, UnderHudY);
        spots[(int)CaptionSpot.Clock] = new(HudTimeBuilder.ClockX, UnderHudY);
        spots[(int)CaptionSpot.Boosters] = new(HudTimeBuilder.BoosterX[1], UnderHudY);
        spots[(int)CaptionSpot.Shutter] = new(0, 250);
        spots[(int)CaptionSpot.Result] = new(0, 470);
        captions.spots = spots;

        var table = SoundCaptionTable.All;
        captions.textWidths = new float[table.Length];
        for (int i = 0; i < table.Length; i++) captions.textWidths[i] = UiKit.TextWidth(table[i].Text, TextSize);

        captions.pills = new SceneObject?[PillCount];
        captions.faces = new SceneObject?[PillCount];
        captions.texts = new Text?[PillCount];
        float w = 300, h = captions.height;
        for (int i = 0; i < PillCount; i++)
        {
            var pill = UiKit.Panel(canvas, "Caption" + i, w + 2 * captions.rim, h + 2 * captions.rim, Palette.Caramel, blocks: false, active: false);
            pill.GetComponent<Image>()!.cornerRadius = h / 2f + captions.rim;
            var face = UiKit.Panel(pill, "Face", w, h, Palette.ChocolateDeep.WithAlpha(0.94f), blocks: false);
            face.GetComponent<Image>()!.cornerRadius = h / 2f;
            captions.pills[i] = pill;
            captions.faces[i] = face;
            captions.texts[i] = UiKit.TextAt(pill, "Words", "", 0, 0, w, h, TextSize, UiKit.Cream, outline: false);
        }
    }
}
