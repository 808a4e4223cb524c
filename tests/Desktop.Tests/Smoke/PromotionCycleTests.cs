/*
 * Runs the real desktop program as a separate process and steers it with script lines, checking
 * how promotion videos are downloaded, cached, shown and refused. SampleServer supplies the
 * descriptor and the media, and its Environment points the game at it. Evidence comes from three
 * places: the game's answers, the requests the server recorded and the files left in the data
 * folder. The window tests also need a virtual display and ffmpeg.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.PromoServer;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>The desktop program against the sample promotion server, on 127.0.0.1 only.</summary>
[Collection(DesktopProgram.WindowCollection)]
public sealed class PromotionCycleTests : IDisposable
{
    private static readonly string Site = Path.Combine(AppContext.BaseDirectory, "site");
    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-promo-smoke-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Both starts within a test use this folder, which is how the second one sees what the killed
    /// one left behind.
    /// </summary>
    private string Data => Path.Combine(dir, "data");

    [Fact]
    public void A_download_killed_midway_leaves_no_video_file_and_the_next_start_lists_none()
    {
        using var server = new SampleServer(Site, port: 0) { StallMedia = true };
        using (var game = DesktopProgram.StartScript(Data, server.Environment, online: true))
        {
            // Frames are fed a few at a time, so the network keeps pace with them.
            var limit = DateTime.UtcNow + TimeSpan.FromSeconds(60);
            // Searches a copy, as the server goes on recording requests while the loop runs.
            while (!server.Requested.ToArray().Any(p => p.StartsWith("/media/")))
            {
                Assert.True(DateTime.UtcNow < limit, "the game never started a video download: " + string.Join(", ", server.Requested));
                Assert.Equal("ok", game.Send("frames 2"));
                Thread.Sleep(20);
            }
            Thread.Sleep(300); // half the file is on its way
            game.Kill();
        }

        // The descriptor on disk shows the game got as far as the downloads, so the missing videos
        // come from the broken transfer and not from a start that ended too early.
        Assert.True(File.Exists(Path.Combine(Data, "Kestrel_GifData.json")));
        Assert.Empty(Directory.EnumerateFiles(Data, "NativeGifAds_*.mp4"));

        // Offline now: the cached descriptor is read and only whole files would be listed.
        var (code, output, error) = DesktopProgram.RunHeadless(
            "wait 1\nget GifCrossPromotionHandler_Zel.videoLinks\nget GifCrossPromotionHandler_Zel.imagesList.0.name\n", Data);
        Assert.True(code == 0, output + error);
        // One answer per line: the wait is ok, videoLinks is null because no whole file exists,
        // and the first app's name still comes from the cached descriptor.
        Assert.Equal(new[] { "ok", "null", "Pancake Tower" }, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [RequiresToolFact("xvfb-run", "ffmpeg")]
    public void With_the_sample_server_the_menu_plays_an_app_video_and_the_loading_panel_shows_a_page()
    {
        using var server = new SampleServer(Site, port: 0);
        var box = Path.Combine(dir, "box.png");
        using (var game = DesktopProgram.StartScript(Data, server.Environment, window: true, online: true))
        {
            // The privacy prompt of a first start would hold the menu's waits.
            Assert.Equal("ok", game.Send("setpref PrivacyPolicy int 1"));
            // The splash's loader clears the flag once every video is on disk.
            game.WaitFor("get GifCrossPromotionHandler_Zel.isLooding", a => a == "false", seconds: 10);
            // One link for each of the three apps whose titles are accepted below.
            Assert.Equal("3", game.Send("get GifCrossPromotionHandler_Zel.videoLinks.Count"));
            game.WaitFor("scene", a => a == "1 MainMenu", seconds: 10);
            // An app's title shows once its video is prepared.
            game.WaitFor("text AppTitle", new[] { "Pancake Tower", "Garden Hop", "Lemonade Dash" }.Contains, seconds: 10);
            Assert.Equal("ok", game.Send("wait 0.25"));
            Assert.Equal("ok", game.Send($"screenshot {box}"));

            // Scene 2 and the two taps lead to the loading panel, whose picture must be active
            // within 1.5 seconds.
            foreach (var line in new[] { "load 2", "tap Play", "tap 1" }) Assert.Equal("ok", game.Send(line));
            game.WaitFor("active PromoPicture", a => a == "true", seconds: 1.5);
            Assert.Equal(0, game.Finish());
        }

        Assert.Equal("{ \"showAds\": \"true\" }", File.ReadAllText(Path.Combine(Data, "remote-settings.json")).Trim());
        Assert.Contains(server.Requested, p => p == "/loading.json");

        // The box's video area (upper right) holds the app's moving picture, not the card behind it.
        var shot = ImageCodec.Decode(File.ReadAllBytes(box))!;
        // Every third pixel is sampled both ways, 69 columns by 40 rows, so 2,760 samples. Each
        // colour is packed into one integer, for example red 255, green 128, blue 0 into 0xFF8000,
        // and the set keeps the distinct ones.
        var colours = new HashSet<int>();
        for (int y = 100; y < 220; y += 3)
            for (int x = 1010; x < 1215; x += 3)
            {
                var c = shot.GetPixel(x, y);
                colours.Add((c.R8 << 16) | (c.G8 << 8) | c.B8);
            }
        // At least 9 distinct colours are needed, which a plain area would not give.
        Assert.True(colours.Count > 8, $"only {colours.Count} colours in the video area");
    }

    [RequiresToolFact("xvfb-run", "ffmpeg")]
    public void A_cached_video_of_a_huge_picture_is_refused_in_one_line_and_the_box_keeps_the_makers_promotion()
    {
        // The cache is laid out by hand before the first start, so the folder has to be made here.
        // With no server and no online flag, the oversized clip is the one video the game can
        // find.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "Kestrel_GifData.json"),
            """{"Version":1,"AppsList-Android":[{"AppTitle":"Huge Picture","IconUrl":"http://127.0.0.1:9/huge.mp4","Id":"com.example.huge"}]}""");
        Video.TestClips.Huge(Data, "NativeGifAds_0.mp4");
        using (var game = DesktopProgram.StartScript(Data, window: true))
        {
            Assert.Equal("ok", game.Send("setpref PrivacyPolicy int 1"));
            game.WaitFor("scene", a => a == "1 MainMenu", seconds: 10);
            // The oversized file is still listed as a link. Its refusal shows only in the title
            // and the log checked below.
            Assert.Equal("1", game.Send("get GifCrossPromotionHandler_Zel.videoLinks.Count"));
            Assert.Equal("ok", game.Send("wait 3"));
            Assert.Equal(Content.Settings.AppSettings.MakerName, game.Send("text AppTitle"));
            Assert.Equal(0, game.Finish());
        }
        var log = File.ReadAllLines(Path.Combine(Data, "scoopshop.log"));
        // Exactly one line, although the menu ran on for 3 seconds and could have tried the clip
        // again.
        Assert.Single(log, l => l.Contains("NativeGifAds_0.mp4 is 8192 × 8192"));
    }
}
