/*
 * Checks the file handling behind the promotion cache: pruning numbered videos, replacing a file
 * in one step and refusing a descriptor that is too large. Each test works on real files in its
 * own temporary folder, which Dispose removes.
 */
using ScoopShop.Engine.Storage;
using ScoopShop.Promo;

namespace ScoopShop.Tests.Promo;

public sealed class PromoCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("promo-cache-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Pruning_deletes_only_our_own_spelling_of_the_indices_in_range()
    {
        string[] names = { "NativeGifAds_0.mp4", "NativeGifAds_1.mp4", "NativeGifAds_01.mp4", "NativeGifAds_3.mp4", "NativeGifAds_-1.mp4",
            "NativeGifAds_x.mp4", "NativeGifAds_2.mp4.partial", "Other_1.mp4", "NativeGifAds_1.png" };
        foreach (var n in names) File.WriteAllText(Path.Combine(folder, n), n);

        // The range starts at 1, so index 0 stays. Names such as 01, -1 or 2.mp4.partial do not
        // match the exact spelling and stay too.
        var deleted = PromoCache.DeleteIndexed(folder, GifCrossPromotionUtils_Zel.VideoPrefix, GifCrossPromotionUtils_Zel.VideoSuffix, 1, int.MaxValue);

        Assert.Equal(new[] { 1, 3 }, deleted);
        Assert.Equal(names.Except(new[] { "NativeGifAds_1.mp4", "NativeGifAds_3.mp4" }).Order(),
            Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_atomic_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, GifCrossPromotionUtils_Zel.SettingsFileName);
        File.WriteAllText(path, "old");
        AtomicFile.WriteText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.EnumerateFiles(folder));
        // The target lies below a file, not a folder, so the write cannot succeed; the existing
        // file must come through unchanged.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteText(Path.Combine(path, "below-a-file"), "x"));
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void A_cached_descriptor_over_the_cap_is_not_read()
    {
        var path = Path.Combine(folder, "big.json");
        // One byte over the cap. The message checked below shows that the size was the reason, not
        // the unreadable content.
        File.WriteAllBytes(path, new byte[DescriptorReader.MaxBytes + 1]);

        Assert.Null(PromoCache.ReadDescriptor(path, out var problem));
        Assert.Contains("larger than", problem);
        Assert.Null(PromoCache.ReadDescriptor(Path.Combine(folder, "none.json"), out _));
    }
}
