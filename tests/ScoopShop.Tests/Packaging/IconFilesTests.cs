/*
 * Compares the icon files kept in the repository with what AppIconPainter paints now, and checks
 * the painted shape by sampling single pixels. The sizes come from IconFiles, so a size added
 * there is tested as well.
 */
using ScoopShop.Content.Art;
using ScoopShop.Engine.Imaging;
using ScoopShop.Tests.Support;
using ScoopShop.Tools.PackageIcons;

namespace ScoopShop.Tests.Packaging;

public class IconFilesTests
{
    public static TheoryData<int> Sizes() => new(IconFiles.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_committed_icons_are_what_the_painter_paints_today(int size)
    {
        var path = Path.Combine(RepositoryFolder.Root, IconFiles.PathOf(size));
        var committed = ImageCodec.Decode(File.ReadAllBytes(path))!;
        var painted = AppIconPainter.Paint(size);
        // Checked before the loop, which uses the painted image's length to index both pixel
        // arrays.
        Assert.Equal((size, size), (committed.Width, committed.Height));
        // Keeps the largest difference of any channel. Up to 2 is tolerated, so 200 against 202
        // passes and 200 against 203 fails.
        int worst = 0;
        for (int i = 0; i < painted.Pixels.Length; i++) worst = Math.Max(worst, Math.Abs(painted.Pixels[i] - committed.Pixels[i]));
        Assert.True(worst <= 2, $"{IconFiles.PathOf(size)} is out of date (a channel differs by {worst}): dotnet run --project tools/PackageIcons");
    }

    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(512)]
    public void The_icon_is_a_solid_tile_with_clear_corners_at_any_size(int size)
    {
        var icon = AppIconPainter.Paint(size);
        Assert.Equal(0f, icon.GetPixel(0, 0).A);
        Assert.Equal(0f, icon.GetPixel(size - 1, size - 1).A);
        Assert.Equal(1f, icon.GetPixel(size / 2, size / 2).A);
        // For size 16 this is the pixel at 2, 8.
        Assert.Equal(1f, icon.GetPixel(size / 6, size / 2).A); // the tile, beside the cone
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIconPainter.Paint(8));
    }
}
