namespace ScoopShop.Content.Art.ModeSelect;

/// <summary>
/// Where the level map's nine buttons of a group stand on their tile, in canvas units from the
/// tile's centre (y up). Rows snake: left to right, right to left, left to right; the next group's
/// tile is the mirror image, so the road runs on from one group into the next.
/// </summary>
internal static class LevelMapLayout
{
    public const int TileWidth = 1920, TileHeight = 860;
    public const int PerGroup = 9;
    public static readonly float[] Columns = { -480, 0, 480 };
    public static readonly float[] Rows = { 255, 0, -255 };

    /// <summary>The spot of the k-th button (0 … 8) of a group drawn unmirrored.</summary>
    public static (float X, float Y) Spot(int k)
    {
        int row = k / 3, col = k % 3;
        if (row == 1) col = 2 - col;
        return (Columns[col], Rows[row]);
    }

    /// <summary>The spot of a level's button on its group's tile, mirrored for odd groups.</summary>
    public static (float X, float Y) SpotOf(int level)
    {
        int group = (level - 1) / PerGroup;
        var (x, y) = Spot((level - 1) % PerGroup);
        return (group % 2 == 0 ? x : -x, y);
    }
}
