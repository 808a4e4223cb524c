/*
 * Checks that a change is refused when it would make the saved file larger than 4 MiB, so that a
 * save cannot produce a file the next start rejects as too large. Each test sets values near the
 * limit, flushes, and reads them back through a second store. A refusal logs one error and leaves
 * the earlier value in place.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

/// <summary>What the store accepts it can read back: one size limit for saving and for loading.</summary>
public sealed class PreferenceSizeLimitTests : IDisposable
{
    private const int Limit = 4 * 1024 * 1024;

    private readonly string folder = Directory.CreateTempSubdirectory("prefs-size-").FullName;
    private readonly LogCapture log = new();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The limit is 4,194,304 bytes. Limit / 5 is 838,860 characters, which at six bytes each make
    /// 5,033,160 and do not fit; Limit / 7 is 599,186 characters, or 3,595,116 bytes, and does.
    /// Limit - 1000 leaves room for the JSON around the text.
    /// </summary>
    [Theory]
    [InlineData('x', Limit - 1000, true)]
    [InlineData('x', Limit + 1, false)]
    // Written escaped as \u00E9, six bytes each: under the limit in characters, over it on disk.
    [InlineData('é', Limit / 5, false)]
    [InlineData('é', Limit / 7, true)]
    public void A_text_is_stored_only_when_the_file_holding_it_can_be_read_again(char fill, int length, bool stored)
    {
        var store = new PreferenceStore(folder, log.Log);
        store.SetInt("Coins", 40);
        store.SetString("Big", "small");
        store.Flush();

        var big = new string(fill, length);
        store.SetString("Big", big);
        store.Flush();

        var expected = stored ? big : "small";
        Assert.Equal(expected, store.GetString("Big"));
        Assert.Equal(stored ? 0 : 1, log.Count(LogLevel.Error));
        var reopened = new PreferenceStore(folder, log.Log);
        Assert.Equal(40, reopened.GetInt("Coins"));
        Assert.Equal(expected, reopened.GetString("Big"));
        Assert.True(new FileInfo(Path.Combine(folder, PreferenceStore.FileName)).Length <= Limit);
    }

    [Fact]
    public void Many_keys_together_are_held_to_the_same_limit_and_a_refused_change_keeps_the_old_value()
    {
        var store = new PreferenceStore(folder, log.Log);
        var chunk = new string('y', 1024 * 1024);
        int accepted = 0;
        for (int i = 0; i < 6; i++)
        {
            store.SetString("Chunk" + i, chunk);
            if (store.HasKey("Chunk" + i)) accepted++;
        }
        store.SetInt("Chunk0", 1);
        store.Flush();

        // Three chunks fit. A fourth would bring the text alone to exactly 4 MiB, and the keys and
        // quotes push it over, so chunks 3, 4 and 5 are refused with one error each.
        Assert.Equal(3, accepted);
        Assert.Equal(1, store.GetInt("Chunk0"));
        Assert.Equal(3, log.Count(LogLevel.Error));
        var reopened = new PreferenceStore(folder, new Log());
        Assert.Equal(1, reopened.GetInt("Chunk0"));
        Assert.Equal(chunk, reopened.GetString("Chunk2"));
        Assert.False(reopened.HasKey("Chunk3"));
    }
}
