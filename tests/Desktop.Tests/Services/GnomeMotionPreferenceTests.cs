/*
 * Checks how the answer of a gsettings program becomes a motion preference. Each case writes a
 * shell script into a temporary folder, hands its path to GnomeMotionPreference through the lookup
 * function, and reads the result; Dispose removes the folder.
 */
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Services;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Services;

/// <summary>The desktop's word on animations, with small shell programs standing in for gsettings.</summary>
public sealed class GnomeMotionPreferenceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-gsettings-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>A gsettings that runs the body when asked exactly the animations question, and fails otherwise.</summary>
    private string FakeGsettings(string body)
    {
        var path = Path.Combine(folder, "gsettings");
        // "$*" joins the arguments with spaces, so any other question exits with 2 before the body
        // runs, and the true and false cases would then fail.
        File.WriteAllText(path, "#!/bin/sh\n[ \"$*\" = \"get org.gnome.desktop.interface enable-animations\" ] || exit 2\n" + body + "\n");
        // The script must be executable to be started directly; Windows has no such file modes.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [RequiresToolFact("sh")]
    public void Animations_switched_off_mean_reduced_and_anything_unclear_means_no_say()
    {
        (string Body, MotionPreference Expected)[] cases =
        {
            ("echo false", MotionPreference.Reduced),
            ("echo true", MotionPreference.Full),
            ("echo 'No such schema'; exit 1", MotionPreference.Unknown),
            ("echo maybe", MotionPreference.Unknown),
            // Still thinking at the time-out: no answer.
            ("sleep 10; echo false", MotionPreference.Unknown),
        };
        foreach (var (body, expected) in cases)
        {
            var program = FakeGsettings(body);
            // Half a second is far below the script's sleep of 10, so that case ends by time-out.
            var motion = new GnomeMotionPreference(name => name == "gsettings" ? program : null, TimeSpan.FromSeconds(0.5));
            // The body is in both tuples so that a failure names its case.
            Assert.Equal((body, expected), (body, motion.Read()));
        }
    }

    [Fact]
    public void A_desktop_without_gsettings_has_no_say()
    {
        // The lookup finds no program, so there is nothing to run and the answer is Unknown.
        var motion = new GnomeMotionPreference(_ => null, TimeSpan.FromSeconds(0.5));
        Assert.Equal(MotionPreference.Unknown, motion.Read());
    }
}
