/*
 * Starts this assembly as a child that saves a rising counter, kills it at a random moment and
 * reopens its folder to see what survived. KillOnce returns the last number the child printed, and
 * the test compares it with the number on disk. Each folder goes through its rounds in order,
 * since a round continues from the state the one before it left, while the folders run in
 * parallel.
 */
using System.Diagnostics;
using ScoopShop.Engine.Storage;
using ScoopShop.Reliability.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>A process saving in a loop, killed at random moments: what is on disk is always a whole acknowledged state or the one being saved.</summary>
public class KillDuringSaveTests : IClassFixture<SeedAnnouncement>
{
    private const int Folders = 4;
    private const int RoundsPerFolder = 10;

    [Fact]
    public void A_save_killed_at_any_moment_leaves_the_last_acknowledged_value_or_the_next()
    {
        Seeded.Run((random, _) =>
        {
            // Drawn before the parallel part, because Random must not be shared between threads
            // and the order of the threads would change the draws.
            var seeds = Enumerable.Range(0, Folders).Select(_ => random.Next()).ToArray();
            Parallel.For(0, Folders, f =>
            {
                var r = new Random(seeds[f]);
                using var folder = new StoreFolder();
                int acknowledged = 0;
                for (int round = 0; round < RoundsPerFolder; round++)
                {
                    acknowledged = KillOnce(folder.Path, r, acknowledged);
                    var where = $"folder {f} round {round}";

                    // Only lines logged by this opening may count against it.
                    folder.Lines.Clear();
                    var store = folder.Open();
                    int count = store.GetInt("Count");
                    Assert.True(folder.Lines.Count == 0, $"{where}: {folder.Dump}");
                    // With 41 printed last, the disk may hold 41, or 42 if the kill came after
                    // that save landed but before its number was printed.
                    Assert.True(count == acknowledged || count == acknowledged + 1, $"{where}: {count} on disk, {acknowledged} acknowledged");
                    var blob = store.GetString("Blob");
                    // The length was random in the child, so it is taken from the text itself.
                    // Saves 42 and 43 use "q" and "r", so text from a neighbouring save is noticed
                    // unless it is empty.
                    Assert.True(blob == ChildProgram.LetterFor(count, blob.Length), $"{where}: the text does not belong to save {count}");
                    // The next child counts on from the disk, not from the last printed number, so
                    // the disk's value is the new base.
                    acknowledged = count;
                }
            });
        });
    }

    /// <summary>Starts the saving child, kills it after a random time, and returns the last value it acknowledged.</summary>
    private static int KillOnce(string folder, Random random, int before)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(ChildProgram).Assembly.Location, ChildProgram.SaveLoop, folder, random.Next().ToString() }) psi.ArgumentList.Add(a);
        using var child = Process.Start(psi)!;
        int last = before;
        var firstAck = new TaskCompletionSource();
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                last = int.Parse(line);
                firstAck.TrySetResult();
            }
            // Output that ends without a number must release the wait too, or a child that died at
            // once would cost the full 30 seconds.
            firstAck.TrySetResult();
        });
        // Read alongside the output, so the child cannot block on a full error pipe.
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(firstAck.Task.Wait(TimeSpan.FromSeconds(30)), "the child never saved");
        Thread.Sleep(random.Next(0, 250));
        try { child.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        child.WaitForExit();
        // Numbers printed before the kill may still be in the pipe. Only when the reader has
        // drained it is last final.
        reading.Wait();
        Assert.True(child.ExitCode != 0 || errors.Result.Length == 0, $"the child stopped by itself: {errors.Result}");
        Assert.True(errors.Result.Length == 0, $"the child logged: {errors.Result}");
        return last;
    }
}
