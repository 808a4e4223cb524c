using System.Globalization;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// F12: the frame just drawn, written as a PNG into the pictures folder under a name made of the
/// local time ("ScoopShop-20250614-093015.png", with "-2", "-3"… when that is taken).
/// </summary>
public sealed class ScreenshotKey
{
    public const Key Key = Engine.Input.Key.F12;

    private readonly Log log;
    private readonly Func<DateTime> now;

    public ScreenshotKey(string folder, Log log, Func<DateTime>? now = null)
    {
        Folder = folder;
        this.log = log;
        this.now = now ?? (() => DateTime.Now);
    }

    public string Folder { get; }

    public bool IsPressed(InputState input) => input.KeyPressed(Key);

    /// <summary>Writes the screenshot; returns its file name, or null once the reason is logged.</summary>
    public string? Save(Texture shot)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var stem = "ScoopShop-" + now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(Folder, stem + ".png");
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{stem}-{n}.png");
            // CreateNew: a file that appeared meanwhile is never overwritten.
            using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
                file.Write(ImageCodec.EncodePng(shot));
            log.Debug($"Screenshot saved as {path}");
            return Path.GetFileName(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Screenshot: could not save it in {Folder} ({e.Message})");
            return null;
        }
    }
}
