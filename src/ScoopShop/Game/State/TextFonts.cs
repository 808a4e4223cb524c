namespace ScoopShop.Game.State;

/// <summary>
/// The dyslexia-friendly typeface the texts may be drawn in, looked for like the bold sans: the
/// first file found. The choice is offered only when one is installed.
/// </summary>
public static class TextFonts
{
    /// <summary>Where it is looked for, in order (Debian: fonts-opendyslexic).</summary>
    public static readonly string[] DyslexicSearchPaths =
    {
        "/usr/share/fonts/opentype/opendyslexic/OpenDyslexic-Bold.otf",
        "/usr/share/fonts/opentype/opendyslexic/OpenDyslexic-Regular.otf",
        "/usr/share/fonts/truetype/opendyslexic/OpenDyslexic-Bold.ttf",
        "/usr/share/fonts/truetype/opendyslexic/OpenDyslexic-Regular.ttf",
        "/usr/local/share/fonts/OpenDyslexic-Bold.otf",
        @"C:\Windows\Fonts\OpenDyslexic-Bold.otf",
        "/Library/Fonts/OpenDyslexic-Bold.otf",
    };

    /// <summary>The dyslexia-friendly font on this machine, or null.</summary>
    public static string? FindDyslexic()
    {
        foreach (var path in DyslexicSearchPaths)
            if (File.Exists(path)) return path;
        return null;
    }

    /// <summary>Whether the font setting is offered here.</summary>
    public static bool DyslexicInstalled => FindDyslexic() != null;
}
