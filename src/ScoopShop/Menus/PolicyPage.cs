using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Notices;

namespace ScoopShop.Menus;

/// <summary>
/// The privacy policy told in the game, so it can be read offline: what the game keeps on this
/// computer and what it may send, a page at a time. It opens over the privacy notice; the arrows
/// (or Left and Right) turn the pages; Done, the close button and Escape close it.
/// </summary>
public sealed class PolicyPage : Component
{
    public SceneObject?[] pages = Array.Empty<SceneObject?>();
    public SceneObject? previousButton, nextButton;
    public Text? pageNumber;
    /// <summary>The line naming the folders, filled on opening from where this run keeps its files.</summary>
    public Text? whereText;
    public int page;

    public bool Showing => Owner.ActiveSelf;

    public void Open()
    {
        if (whereText != null) whereText.text = Where(Runtime.Prefs.Folder, Runtime.Settings.Folder);
        Owner.SetActive(true);
        ShowPage(0);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void Close()
    {
        Owner.SetActive(false);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void Next() => Turn(page + 1);
    public void Previous() => Turn(page - 1);

    private void Turn(int to)
    {
        ShowPage(to);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void ShowPage(int number)
    {
        page = Math.Clamp(number, 0, Math.Max(0, pages.Length - 1));
        for (int i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == page);
        previousButton?.SetActive(page > 0);
        nextButton?.SetActive(page < pages.Length - 1);
        if (pageNumber != null) pageNumber.text = $"{page + 1} / {pages.Length}";
    }

    /// <summary>Where this run keeps progress and settings, with the home folder as ~.</summary>
    public static string Where(string? dataFolder, string? settingsFolder)
    {
        if (dataFolder == null) return "This time nothing is saved: the game's folder could not be used.";
        var data = PlayerPath.Shorten(dataFolder);
        if (settingsFolder == null || settingsFolder == dataFolder) return $"It all lives in {data}.";
        return $"It lives in {data},\nexcept the settings, in {PlayerPath.Shorten(settingsFolder)}.";
    }
}
