using System.Diagnostics;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// Runs a program on a small file system of its own: a tmpfs mounted in a private user and mount
/// namespace, so no privilege is needed and nothing outlives the child. Machines that do not allow
/// it are told apart once, with the reason, so the tests that need it can say why they did not run.
/// </summary>
public static class Sandbox
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    /// <summary>Why a tmpfs cannot be mounted here, or null when it can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    /// <summary>The outcome of one sandboxed run, with copies of the files it left in its folder.</summary>
    public sealed record Outcome(int ExitCode, string Output, string Error, string Listing, Dictionary<string, byte[]> Files);

    /// <summary>The name prepare scripts give the file that fills the disk; it is not copied back.</summary>
    public const string Filler = "filler";

    /// <summary>
    /// Mounts a tmpfs of sizeKiB over an empty folder, copies the seed folder into it, runs prepare
    /// (a shell snippet that sees the folder as $DATA, for filling the disk or making it read-only),
    /// then the program with stdin, and copies what is left in the folder to a folder of the outcome.
    /// </summary>
    public static Outcome Run(int sizeKiB, string seedFolder, string prepare, string stdin, Func<string, IEnumerable<string>> program)
    {
        var mountPoint = Directory.CreateTempSubdirectory("scoopshop-tmpfs-").FullName;
        var results = Directory.CreateTempSubdirectory("scoopshop-tmpfs-out-").FullName;
        try
        {
            // Paths and commands arrive as variables and arguments, never spliced into the script.
            const string script = """
                set -e
                mount -t tmpfs -o size="$SIZE"k tmpfs "$DATA"
                cp -a "$SEED"/. "$DATA"/
                eval "$PREPARE"
                set +e
                printf '%s' "$STDIN" | "$@" > "$OUT/stdout" 2> "$OUT/stderr"
                echo $? > "$OUT/status"
                ls -la "$DATA" > "$OUT/listing" 2>&1
                mkdir -p "$OUT/files"
                rm -f "$DATA/filler"
                cp -a "$DATA"/. "$OUT/files"/ 2>/dev/null
                exit 0
                """;
            var psi = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "--user", "--map-root-user", "--mount", "sh", "-c", script, "sh" }) psi.ArgumentList.Add(a);
            foreach (var a in program(mountPoint)) psi.ArgumentList.Add(a);
            psi.Environment["SIZE"] = sizeKiB.ToString();
            psi.Environment["DATA"] = mountPoint;
            psi.Environment["SEED"] = seedFolder;
            psi.Environment["PREPARE"] = prepare;
            psi.Environment["STDIN"] = stdin;
            psi.Environment["OUT"] = results;
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var error = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(120_000))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("the sandboxed run did not finish");
            }
            if (p.ExitCode != 0) throw new InvalidOperationException($"the sandbox failed: {error.Result}{output.Result}");
            string Read(string name) => File.Exists(Path.Combine(results, name)) ? File.ReadAllText(Path.Combine(results, name)) : "";
            var files = new Dictionary<string, byte[]>();
            var copied = Path.Combine(results, "files");
            if (Directory.Exists(copied))
                foreach (var file in Directory.GetFiles(copied, "*", SearchOption.AllDirectories))
                    files[Path.GetRelativePath(copied, file)] = File.ReadAllBytes(file);
            return new Outcome(int.Parse(Read("status").Trim()), Read("stdout"), Read("stderr"), Read("listing"), files);
        }
        finally
        {
            Directory.Delete(results, true);
            Directory.Delete(mountPoint, true);
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "mounting a private tmpfs needs Linux namespaces";
        var mountPoint = Directory.CreateTempSubdirectory("scoopshop-tmpfs-probe-").FullName;
        try
        {
            var psi = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "--user", "--map-root-user", "--mount", "mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", mountPoint }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var error = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? null : $"this machine does not let a user mount a tmpfs in a namespace ({error.Trim()})";
        }
        catch (System.ComponentModel.Win32Exception e) { return $"unshare cannot be run ({e.Message})"; }
        finally { Directory.Delete(mountPoint, true); }
    }
}
