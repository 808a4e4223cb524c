/*
 * Checks how GeneralScript names, saves and shares a picture, and what the player is told
 * afterwards. Apart from the naming check, each test starts a GameHost first, because the script's
 * _instance is read from the running game. Taps, frames or direct calls then drive the script, and
 * the host's recorded shares, log lines and data folder show the result. Screen capture takes
 * frames to finish, so the tests that wait for its outcome run a few before looking.
 */
using ScoopShop.Analytics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;
using ScoopShop.Notices;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Analytics;

public class ScreenshotShareTests
{
    /// <summary>
    /// Year, month and day are joined, then an underscore, then hour, minute and second, none of
    /// them padded: 2024, 3, 5 gives 202435. The last two rows show that 11:01:05 and 1:11:05 come
    /// out the same, 1115.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 9, 7, 3, "202435_973")]
    [InlineData(2024, 12, 31, 23, 59, 59, "20241231_235959")]
    [InlineData(2024, 6, 1, 1, 2, 3, "202461_123")]
    [InlineData(2024, 6, 1, 10, 20, 3, "202461_10203")]
    [InlineData(2024, 6, 1, 11, 1, 5, "202461_1115")]
    [InlineData(2024, 6, 1, 1, 11, 5, "202461_1115")]
    public void Picture_names_join_the_date_parts_without_leading_zeros(int y, int mo, int d, int h, int mi, int s, string expected)
    {
        Assert.Equal(expected, GeneralScript.FileNameFor(new DateTime(y, mo, d, h, mi, s)));
    }

    [Fact]
    public void A_saved_picture_goes_into_the_share_folder_and_to_the_share_sheet_with_the_text()
    {
        using var game = new GameHost();
        var gs = GeneralScript._instance!;
        var texture = new Texture(8, 4);
        // One pixel away from the middle shows a flip: upside down it would land at (1, 2), and
        // mirrored at (6, 1).
        texture.SetPixel(1, 1, Color.Red);
        gs.SaveImageForSharing(texture, "Pintlow", "TempImages20241231_235959");
        var expected = Path.Combine(game.Host.DataFolder, "Pintlow", "TempImages20241231_235959.png");
        Assert.Equal(expected, gs.imageFinalPath);
        var decoded = ImageCodec.Decode(File.ReadAllBytes(expected))!;
        Assert.Equal((8, 4), (decoded.Width, decoded.Height));
        Assert.Equal(Color.Red, decoded.GetPixel(1, 1));
        var share = Assert.Single(game.Host.Share.Shared);
        Assert.Equal(AssignAdIds_Zel.instance!.textToShare, share.Text);
        Assert.Equal(new[] { expected }, share.Files);

        // Saving again under the same name shares again but leaves one file in the folder.
        gs.SaveImageForSharing(new Texture(2, 2), "Pintlow", "TempImages20241231_235959");
        Assert.Equal(2, game.Host.Share.Shared.Count);
        Assert.Single(Directory.GetFiles(Path.Combine(game.Host.DataFolder, "Pintlow")));
    }

    /// <summary>On a desktop a share is the text on the clipboard and the picture's folder opened: the note says which went through.</summary>
    [Theory]
    [InlineData(true, true, ShareNote.ReadyTitle, "It is in ", ShareNote.TextCopied)]
    [InlineData(true, false, ShareNote.FolderFailedTitle, "Your picture is in ", ShareNote.TextCopied)]
    [InlineData(false, true, ShareNote.ReadyTitle, "It is in ", ShareNote.TextNotCopied)]
    [InlineData(false, false, ShareNote.FolderFailedTitle, "Your picture is in ", ShareNote.TextNotCopied)]
    public void After_a_share_the_note_says_where_the_picture_and_the_text_went(bool copied, bool shown, string title, string where, string text)
    {
        using var game = new GameHost();
        // Must be set before the picture is shared, as the note is made from this outcome.
        game.Host.Share.Outcome = new ShareOutcome(copied, shown);

        GeneralScript._instance!.SaveImageForSharing(new Texture(2, 2), "Pintlow", "TempImages20241231_235959");

        var note = Notice.Of(game.Runtime)!;
        Assert.True(note.Showing);
        var folder = PlayerPath.Shorten(Path.Combine(game.Host.DataFolder, "Pintlow"));
        // The title and the wording before the folder depend on shown, the last line on copied,
        // each independently of the other; hence the four rows.
        Assert.Equal((title, where + folder + "\n" + text), (note.Title, note.Detail));
    }

    [Fact]
    public void The_share_picture_leaves_out_the_note_on_the_screen()
    {
        using var game = new GameHost();
        // With no browser to open, tapping MoreGames puts up a note, which gives the share
        // something to clear away.
        game.Host.Links.NoBrowser = true;
        game.Seconds(3.5);
        game.Tap("Accept");
        game.Tap("MoreGames");
        var note = Notice.Of(game.Runtime)!;
        Assert.True(note.Showing);

        game.Tap("Share");

        // The note must be gone once Share is tapped, as a capture takes in whatever is on the
        // screen.
        Assert.False(note.Showing);
    }

    [Fact]
    public void Without_a_screen_the_share_button_says_so_and_shares_nothing()
    {
        using var game = new GameHost();
        game.Seconds(3.5);
        game.Tap("Accept"); // the first start's privacy notice
        game.Tap("Share");
        // Gives the capture time to be tried and to fail; the host has no screen, so a warning is
        // logged and nothing reaches the share sheet.
        game.Frames(3);
        Assert.Empty(game.Host.Share.Shared);
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("Screenshot"));
        Assert.True(GeneralScript._instance!.isExceptionHandlingSetup);
    }

    [Fact]
    public void Hidden_and_shown_objects_are_restored_after_the_capture()
    {
        using var game = new GameHost();
        var scene = game.Runtime.ActiveScene!;
        var hide = scene.CreateRoot("Hud");
        var show = scene.CreateRoot("Watermark");
        // The two objects start in opposite states, so the test can tell a real restore from one
        // that switches both on or both off.
        show.SetActive(false);
        GeneralScript._instance!.TakeScreenShot(hide, show);
        // The switch happens inside the call itself, before any frame runs; the way back comes
        // within the next two frames.
        Assert.False(hide.ActiveSelf);
        Assert.True(show.ActiveSelf);
        game.Frames(2);
        Assert.True(hide.ActiveSelf);
        Assert.False(show.ActiveSelf);
    }

    [Fact]
    public void A_reported_failure_produces_no_message_and_no_file()
    {
        using var game = new GameHost();
        // Lines logged while starting are skipped, so only those that follow the report count. Of
        // these, Debug lines are allowed as long as they do not carry the message.
        int before = game.Host.LogLines.Count;
        GeneralScript.ReportFailure("boom", "function not set");
        game.Frames(1);
        Assert.DoesNotContain(game.Host.LogLines.Skip(before), l => l.Text.Contains("boom") || l.Level != LogLevel.Debug);
        Assert.False(Directory.Exists(Path.Combine(game.Host.DataFolder, "Pintlow")));
    }
}
