namespace ScoopShop.Content.Sound;

/// <summary>The background tunes, one per kind of screen.</summary>
internal static class MusicLoops
{
    public static void AddTo(SoundRecipeBook book)
    {
        book.Add("menuBGSound", MenuTheme.Render);
        book.Add("classicBGSound", ClassicTheme.Render);
        book.Add("timerushBGSound", TimeRushTheme.Render);
        book.Add("gameBGSound", FreeBuildTheme.Render);
    }
}
