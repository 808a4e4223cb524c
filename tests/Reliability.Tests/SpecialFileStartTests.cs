using System.Collections.Concurrent;
using System.Diagnostics;
using ScoopShop.Desktop;
using ScoopShop.Desktop.Services;
using ScoopShop.Promo;
using ScoopShop.Reliability.Tests.Support;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// The desktop program started on a data folder where a pipe, an endless device, a folder or a
/// link to nothing stands in the place of a file it opens: it reaches the menu in good time and
/// says once which file it could not use.
/// </summary>
public class SpecialFileStartTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    // One app in each cached list, so that its picture and its video are looked at too; the
    // remote settings let the loading panel's page show.
    private const string OneApp = "{\"Version\":1,\"AppsList-Android\":[{\"AppTitle\":\"a\",\"IconUrl\":\"http://127.0.0.1:9/a\",\"Id\":\"com.maker.a\"}]}";

    private readonly string root = Directory.CreateTempSubdirectory("scoopshop-special-start-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    public static readonly string[] Paths =
    {
        GifCrossPromotionUtils_Zel.SettingsFileName,
        SelfCrossPromoUtils.SettingsFileName,
        SelfCrossPromoUtils.PicturePrefix + "0" + SelfCrossPromoUtils.PictureSuffix,
        GifCrossPromotionUtils_Zel.VideoPrefix + "0" + GifCrossPromotionUtils_Zel.VideoSuffix,
        LogFile.FileName,
        LocalRemoteSettings.FileName,
    };

    public static readonly (string Name, Action<string> Make)[] Kinds =
    {
        ("a named pipe", StoreFolder.MakePipe),
        ("a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero")),
        ("a folder", path => Directory.CreateDirectory(path)),
        ("a link to nothing", path => File.CreateSymbolicLink(path, path + ".gone")),
    };

    [Fact]
    public void On_anything_but_a_file_in_the_place_of_one_it_opens_the_program_reaches_the_menu_and_names_that_file_once()
    {
        var failures = new ConcurrentBag<string>();
        var cases = Paths.SelectMany(p => Kinds.Select(k => (Path: p, Kind: k)));
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 4 }, c =>
        {
            var data = Directory.CreateDirectory(Path.Combine(root, Guid.NewGuid().ToString("N"))).FullName;
            foreach (var descriptor in new[] { GifCrossPromotionUtils_Zel.SettingsFileName, SelfCrossPromoUtils.SettingsFileName })
                if (descriptor != c.Path) File.WriteAllText(Path.Combine(data, descriptor), OneApp);
            if (c.Path != LocalRemoteSettings.FileName) File.WriteAllText(Path.Combine(data, LocalRemoteSettings.FileName), "{ \"showAds\": \"true\" }");
            c.Kind.Make(Path.Combine(data, c.Path));

            var clock = Stopwatch.StartNew();
            var (code, output, error) = DesktopProgram.RunHeadless("setpref OncePlayed int 1\nsetpref isRated int 1\nscene\nwait 4\nscene\nload 2\ntap Play\ntap 1\nwait 1\nscene\n", data);
            clock.Stop();
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The log cannot tell of itself: that goes to the console.
            var told = c.Path == LogFile.FileName
                ? error.Split('\n').Count(l => l.Contains(c.Path) && l != LogFile.StartLine(Path.Combine(data, c.Path)))
                : File.ReadAllLines(Path.Combine(data, LogFile.FileName)).Count(l => l.Contains(c.Path) && !l.Contains(" debug: "));
            var problem = code != 0 ? $"exit {code}"
                : clock.Elapsed > Bound ? $"took {clock.Elapsed}"
                : lines.Length != 10 || lines[2] != "0 Splash" || lines[4] != "1 MainMenu" || lines[^1] != "2 ModeSelection" || lines.Any(l => l.StartsWith("error:")) ? "did not go from the splash through the menu"
                : told != 1 ? $"named the file {told} times" : null;
            if (problem != null) failures.Add($"{c.Path} as {c.Kind.Name}: {problem}\n{output}{error}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }
}
