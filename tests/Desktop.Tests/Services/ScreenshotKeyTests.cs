/*
 * Checks how ScreenshotKey names and stores pictures, using a temporary folder and a clock passed
 * in as a delegate. Save returns the file name on success and null on failure, with the reason in
 * the log.
 */
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static Texture Frame()
    {
        var t = new Texture(4, 2);
        // Every fourth byte is an opaque alpha. The others reach at most 30 * 7 = 210, so none
        // wraps and a swapped channel or pixel would show.
        for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = i % 4 == 3 ? (byte)255 : (byte)(i * 7);
        return t;
    }

    [Fact]
    public void Pictures_are_named_by_the_time_and_never_overwrite_one_taken_in_the_same_second()
    {
        // The clock stands still, so all three names collide and need a suffix. The "Scoop Shop"
        // folder does not exist yet and must be created by Save.
        var shots = new ScreenshotKey(Path.Combine(folder, "Scoop Shop"), new Log(), () => new DateTime(2025, 6, 14, 9, 30, 15));
        Assert.Equal("ScoopShop-20250614-093015.png", shots.Save(Frame()));
        Assert.Equal("ScoopShop-20250614-093015-2.png", shots.Save(Frame()));
        Assert.Equal("ScoopShop-20250614-093015-3.png", shots.Save(Frame()));
        var back = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(shots.Folder, "ScoopShop-20250614-093015-2.png")))!;
        Assert.Equal(Frame().Pixels, back.Pixels);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_and_nothing_is_shown()
    {
        // A file in the place of the parent folder makes creating the folder fail.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var log = new LogLines();
        Assert.Null(new ScreenshotKey(Path.Combine(blocker, "Scoop Shop"), log.Log).Save(Frame()));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Screenshot: could not save it in"));
    }
}
