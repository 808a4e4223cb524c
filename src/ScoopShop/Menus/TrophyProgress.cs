using System.Globalization;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The three trophy bars both menus show, and the rank beside them: championship wins (full at
/// 8), TimeRush runs (full at 15) and levels holding two stars or more (full at 99).
/// </summary>
public static class TrophyProgress
{
    public const int ChampionshipWinsForFull = 8;
    public const int TimeRushRunsForFull = 15;
    /// <summary>Divides the sum of the three counts into the rank score.</summary>
    public const float RankScale = 160f;

    public static float ChampionshipFill(int trophy1) => trophy1 * 0.125f;
    public static float TimeRushFill(int trophy2) => trophy2 / (float)TimeRushRunsForFull;
    public static float RankFill(int rankCount) => rankCount / (float)StarRule.LastLevel;

    /// <summary>Sets a bar (the image clamps it) and writes its clamped fill as a whole percentage.</summary>
    public static void Show(Image bar, Text label, float fill)
    {
        bar.fillAmount = fill;
        label.text = Percent(bar.fillAmount);
    }

    /// <summary>A fill of 0…1 as a percentage truncated toward zero: 0.2666 is "26%".</summary>
    public static string Percent(float fill) => ((int)(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The rank score: the three counts over 160, not clamped.</summary>
    public static float RankProgress(int rankCount, int trophy1, int trophy2) => (rankCount + trophy2 + trophy1) / RankScale;

    /// <summary>"1" above 0.67, "2" above 0.34, else "3".</summary>
    public static string Rank(float rankProgress) => rankProgress > 0.67f ? "1" : rankProgress > 0.34f ? "2" : "3";
}
