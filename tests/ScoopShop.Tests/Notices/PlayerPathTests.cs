/*
 * Checks how a path is shortened for the player by writing the home folder as a tilde.
 */
using ScoopShop.Notices;

namespace ScoopShop.Tests.Notices;

public class PlayerPathTests
{
    /// <summary>
    /// "/home/anabel" begins with the same letters as "/home/ana" but is another folder, so a plain
    /// prefix match would fail. An empty or null home leaves the path alone.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/Pictures/Scoop Shop", "/home/ana", "~/Pictures/Scoop Shop")]
    [InlineData("/home/ana/Pictures/Scoop Shop", "/home/ana/", "~/Pictures/Scoop Shop")]
    [InlineData("/home/ana", "/home/ana", "~")]
    [InlineData("/home/anabel/Pictures", "/home/ana", "/home/anabel/Pictures")]
    [InlineData("/media/photos/Scoop Shop", "/home/ana", "/media/photos/Scoop Shop")]
    [InlineData("/home/ana/Pictures", "", "/home/ana/Pictures")]
    [InlineData("/home/ana/Pictures", null, "/home/ana/Pictures")]
    public void The_home_folder_is_written_as_a_tilde_only_when_the_path_lies_in_it(string path, string? home, string expected)
    {
        Assert.Equal(expected, PlayerPath.Shorten(path, home));
    }
}
