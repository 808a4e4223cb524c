using System.Globalization;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Notices;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>The window played from the keyboard alone, and F12's screenshot.</summary>
[Collection(DesktopProgram.WindowCollection)]
public sealed class DesktopKeysSmokeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-keys-smoke-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string Pictures => Path.Combine(dir, "pictures");

    // Screenshots land in a folder of the test's, never in the user's pictures.
    private WindowSession Open(int fps = 60) =>
        new(Path.Combine(dir, "data"), new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = Pictures }, fps);

    [RequiresToolFact("xvfb-run")]
    public void From_the_menu_to_a_won_first_day_by_keys_alone()
    {
        // A coarse step: a level's clock runs out in fewer frames, and keys still take a frame each way.
        using var s = Open(fps: 15);
        s.Do("wait 4");
        Assert.Equal($"{SceneIndex.MainMenu} MainMenu", s.Do("scene"));
        foreach (var key in new[] { "enter", "enter", "enter", "right", "enter" }) // privacy, Play, Classic, the ring, day 1
        {
            s.Do("key " + key);
            s.Do("wait 1.5");
        }
        for (int i = 0; i < 60 && s.Do("scene") != $"{SceneIndex.Gameplay} Gameplay"; i++) s.Do("wait 0.5");
        s.Do("wait 1");
        s.Do("key enter"); // the goals card's Play

        var keys = KeyBindings.Defaults.ToDictionary(d => d.Button, d => KeyNames.Name(d.Key).ToLowerInvariant());
        int pressed = 0;
        for (int i = 0; i < 5000 && !Shown(s, "levelCompletePanel") && !Shown(s, "levelFailPanel"); i++)
        {
            if (NextIngredient(s) is { } next)
            {
                s.Do("key " + keys[next]);
                pressed++;
            }
            else s.Do("frames 2");
        }
        Assert.True(Shown(s, "levelCompletePanel"), $"day 1 was not won after {pressed} keys");
        int coins = int.Parse(s.Do("get LevelManager.Coins"), CultureInfo.InvariantCulture);
        Assert.True(StarRule.StarsFor(coins, 52) > 0, $"{coins} coins");
        Assert.Equal(0, s.Finish());
    }

    private static bool Shown(WindowSession s, string panel) => s.Do($"get CanvasManager.{panel}.ActiveSelf") == "true";

    /// <summary>What a player reads off the bubble: the next ingredient, once the order is open and nothing is in the bin.</summary>
    internal static string? NextIngredient(WindowSession s)
    {
        if (s.Do("get GameManager.isGamend") != "false" || s.Do("get IceCreamMakingManager.isReset") != "false") return null;
        if (float.Parse(s.Do("get OrderManager.orderPopup.LocalScale.X"), CultureInfo.InvariantCulture) < 1f) return null;
        int count = int.Parse(s.Do("get OrderManager.icecreamIngredients.Count"), CultureInfo.InvariantCulture);
        int index = int.Parse(s.Do("get IceCreamMakingManager.recipeIndex"), CultureInfo.InvariantCulture);
        return index < count ? s.Do($"get OrderManager.icecreamIngredients.{index}") : null;
    }

    [RequiresToolFact("xvfb-run")]
    public void F12_saves_the_frame_in_the_pictures_folder_with_a_click_and_a_note_naming_file_and_folder_for_two_seconds()
    {
        using var s = Open();
        s.Do("wait 4");
        s.Do("sounds");
        s.Do("key f12");
        Assert.Contains("effects:cameraSound", s.Do("sounds"));
        Assert.Equal("true", s.Do("active Notice"));
        // The note's lines come one per script line's "\n": the file, then the folder it went to.
        var note = s.Do("text Detail").Split("\\n");
        var name = note[0];
        Assert.Matches(@"^ScoopShop-\d{8}-\d{6}\.png$", name);
        Assert.Equal(new[] { name, "in " + PlayerPath.Shorten(Path.Combine(Pictures, "Scoop Shop")) }, note);
        s.Do("key f12"); // a second picture in the same second gets a name of its own
        s.Do("wait 1.9");
        Assert.Equal("true", s.Do("active Notice"));
        s.Do("wait 0.3");
        Assert.Equal("false", s.Do("active Notice"));
        Assert.Equal(0, s.Finish());

        var files = Directory.GetFiles(Path.Combine(Pictures, "Scoop Shop"), "*.png");
        Assert.Equal(2, files.Length);
        Assert.Contains(files, f => Path.GetFileName(f) == name);
        foreach (var file in files)
        {
            var picture = ImageCodec.Decode(File.ReadAllBytes(file))!;
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            WindowSmokeTests.AssertRealPicture(picture);
        }
    }
}
