/*
 * Checks the lock that keeps a folder to one holder at a time. TryTake answers with a held lock,
 * with null when the folder is taken, naming the holder's process id if it can be told, or with a
 * lock that is not held and carries a Problem. The id lies in a file beside the lock file, which
 * the tests rewrite to imitate dead or unknown holders.
 */
using System.Diagnostics;
using System.Globalization;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

public sealed class FolderLockTests : IDisposable
{
    private const string LockName = "game.lock";

    private readonly string folder = Directory.CreateTempSubdirectory("folder-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Shares the base name of LockName, so the two must be changed together.
    /// </summary>
    private string PidPath => Path.Combine(folder, "game" + FolderLock.PidExtension);

    [Fact]
    public void A_held_folder_turns_the_next_taker_away_naming_the_holder_until_it_lets_go()
    {
        using (var first = FolderLock.TryTake(folder, LockName, out var nobody))
        {
            Assert.True(first is { IsHeld: true, Problem: null });
            Assert.Null(nobody);
            // This second try comes from the same process, so the lock must also turn away takers
            // within one process.
            Assert.Null(FolderLock.TryTake(folder, LockName, out int? holder));
            Assert.Equal(Environment.ProcessId, holder);
        }

        using var next = FolderLock.TryTake(folder, LockName, out _);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public void A_lock_file_and_a_process_id_left_by_a_dead_holder_do_not_block_a_start()
    {
        // The file is there but nobody holds it, so its mere presence must not count as a lock.
        File.WriteAllText(Path.Combine(folder, LockName), "");
        File.WriteAllText(PidPath, EndedProcessId().ToString(CultureInfo.InvariantCulture));

        using var taken = FolderLock.TryTake(folder, LockName, out _);

        Assert.True(taken is { IsHeld: true });
        Assert.Equal(Environment.ProcessId.ToString(CultureInfo.InvariantCulture), File.ReadAllText(PidPath).Trim());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not a number")]
    [InlineData("a process that has ended")]
    [InlineData("a folder")]
    public void A_holder_whose_process_id_cannot_be_told_is_named_as_nobody(string pidFile)
    {
        using var held = FolderLock.TryTake(folder, LockName, out _);
        // The lock itself stays held; only the id beside it is removed or spoiled. The missing
        // case needs no more than this delete.
        File.Delete(PidPath);
        switch (pidFile)
        {
            case "not a number": File.WriteAllText(PidPath, "twelve"); break;
            case "a process that has ended": File.WriteAllText(PidPath, EndedProcessId().ToString(CultureInfo.InvariantCulture)); break;
            case "a folder": Directory.CreateDirectory(PidPath); break;
        }

        Assert.Null(FolderLock.TryTake(folder, LockName, out int? holder));
        Assert.Null(holder);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_locked_but_does_not_stop_the_caller()
    {
        // An ordinary file stands where a parent folder would have to be, so the data folder
        // cannot be created below it.
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");

        using var taken = FolderLock.TryTake(Path.Combine(blocker, "data"), LockName, out var holder);

        Assert.NotNull(taken);
        Assert.False(taken.IsHeld);
        Assert.NotNull(taken.Problem);
        Assert.Null(holder);
    }

    /// <summary>
    /// Waits for a short process to end before returning its id, so the id names no running process
    /// unless the system has given it out again.
    /// </summary>
    private static int EndedProcessId()
    {
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        return ended.Id;
    }
}
