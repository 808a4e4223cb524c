/*
 * Tries BoundedFile on each kind of thing that Make can put at a path. A regular file must open
 * for appending, and for anything else IsRegular and the three opening calls must refuse with a
 * message that names the kind. xUnit makes a new instance for each row, so each has a temporary
 * folder of its own that Dispose removes.
 */
using System.Diagnostics;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

/// <summary>What is at a path is told before it is opened, so nothing here waits on a pipe or reads a device.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bounded-file-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The second value is text the refusal must contain, or null where the path must open.
    /// </summary>
    public static TheoryData<string, string?> Kinds() => new()
    {
        { "empty file", null },
        { "file", null },
        { "pipe", "a named pipe" },
        { "zero", "a device" },
        { "folder", "a folder" },
        { "nothing", "which is not a file" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Only_a_regular_file_is_opened_and_anything_else_is_named_without_being_opened(string kind, string? refused)
    {
        var path = Make(kind);

        Assert.Equal(refused == null, BoundedFile.IsRegular(path, out var problem));
        if (refused != null) Assert.Contains(refused, problem);
        if (refused == null)
        {
            using (BoundedFile.OpenAppend(path)) { }
            return;
        }
        // Opening a pipe with nobody at its other end can block, so a call that opened before
        // looking could hang here instead of throwing.
        Assert.Contains(refused, Assert.Throws<IOException>(() => BoundedFile.OpenAppend(path)).Message);
        Assert.Contains(refused, Assert.Throws<IOException>(() => BoundedFile.Read(path, 16)).Message);
        Assert.Contains(refused, Assert.Throws<IOException>(() => BoundedFile.OpenNew(path)).Message);
    }

    private string Make(string kind)
    {
        var path = Path.Combine(folder, "target");
        switch (kind)
        {
            case "empty file": File.WriteAllBytes(path, []); break;
            case "file": File.WriteAllText(path, "x"); break;
            case "pipe":
                using (var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!)
                {
                    p.WaitForExit();
                    Assert.Equal(0, p.ExitCode);
                }
                break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            // A link whose target does not exist: the path has an entry, yet there is nothing
            // behind it.
            default: File.CreateSymbolicLink(path, Path.Combine(folder, "gone")); break;
        }
        return path;
    }
}
