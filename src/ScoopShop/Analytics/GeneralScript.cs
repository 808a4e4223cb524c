using System.Collections;
using System.Globalization;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Time;
using ScoopShop.Notices;

namespace ScoopShop.Analytics;

/// <summary>
/// Shares a picture of the screen with a fixed text, and offers the failure-report hook that
/// handlers call when they catch a failure. The hook and its log listener deliberately do nothing:
/// a caught failure ends its handler quietly.
/// </summary>
public sealed class GeneralScript : Component
{
    public const string ShareFolder = "Pintlow";
    public const string PicturePrefix = "TempImages";

    [ThreadStatic] private static GeneralScript? registered;

    public ShareRequest? shareRequest;
    public Texture? textureToSave;
    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string imageFinalPath = "";
    public bool isExceptionHandlingSetup;

    /// <summary>The registered utility of the running game, if one has woken.</summary>
    public static GeneralScript? _instance =>
        Runtime.AliveInCurrent(registered);

    /// <summary>Hands a caught failure to the report hook of the registered utility.</summary>
    public static void ReportFailure(string message, string place) => _instance?.SendExceptionEmail(message, place);

    protected override void Awake()
    {
        if (_instance == null) registered = this;
        Runtime.KeepAcrossScenes(Owner);
    }

    protected override void Start()
    {
        shareRequest = new ShareRequest();
        isExceptionHandlingSetup = false;
        SetupExceptionHandling();
    }

    public void SetupExceptionHandling()
    {
        if (isExceptionHandlingSetup) return;
        Runtime.Log.AddListener(HandleException);
        isExceptionHandlingSetup = true;
    }

    public void HandleException(LogLevel type, string condition, string stackTrace) { }

    public void SendExceptionEmail(string exception, string function) { }

    public void SendEmail(Exception exception) { }

    public void TakeScreenShot(SceneObject? objectToTempHide, SceneObject? objectToShowOnScreenShot)
    {
        currentDateTime = Runtime.Platform.Clock.Now;
        fileNameByDate = FileNameFor(currentDateTime);
        StartRoutine(nameof(ScreenShot), ScreenShot(objectToTempHide, objectToShowOnScreenShot));
    }

    /// <summary>Year, month, day, "_", hour, minute, second, each without leading zeros.</summary>
    public static string FileNameFor(DateTime t) => string.Concat(
        t.Year.ToString(CultureInfo.InvariantCulture), t.Month.ToString(CultureInfo.InvariantCulture),
        t.Day.ToString(CultureInfo.InvariantCulture), "_", t.Hour.ToString(CultureInfo.InvariantCulture),
        t.Minute.ToString(CultureInfo.InvariantCulture), t.Second.ToString(CultureInfo.InvariantCulture));

    public IEnumerator ScreenShot(SceneObject? objectToTempHide, SceneObject? objectToShowOnScreenShot)
    {
        objectToTempHide?.SetActive(false);
        objectToShowOnScreenShot?.SetActive(true);
        // The last note is no part of the shop the player wants to show.
        Notice.Of(Runtime)?.Hide();
        yield return Wait.EndOfFrame;
        textureToSave = Runtime.Platform.ScreenCapture.Capture();
        yield return Wait.EndOfFrame;
        objectToTempHide?.SetActive(true);
        objectToShowOnScreenShot?.SetActive(false);
        if (textureToSave == null)
        {
            Runtime.Log.Warning("Screenshot not taken: this platform has no screen to capture");
            yield break;
        }
        OpaqueRgb(textureToSave);
        textureToSave.Apply();
        SaveImageForSharing(textureToSave, ShareFolder, PicturePrefix + fileNameByDate);
    }

    public void SaveImageForSharing(Texture texture, string directoryName, string pictureName)
    {
        var folder = Path.Combine(Runtime.Platform.DataFolder, directoryName);
        var path = Path.Combine(folder, pictureName + ".png");
        // Written aside and renamed, so a full disk never leaves a cut-off picture under the real name.
        var temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temp, ImageCodec.EncodePng(texture));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Runtime.Log.Error($"Could not save the screenshot {path}: {e.Message}");
            return;
        }
        imageFinalPath = path;
        ShareImage();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void ShareImage()
    {
        shareRequest ??= new ShareRequest();
        shareRequest.Text = AssignAdIds_Zel.instance?.textToShare ?? "";
        shareRequest.Files.Clear();
        shareRequest.Files.Add(imageFinalPath);
        var outcome = Runtime.Platform.Share.Share(shareRequest.Text, shareRequest.Files);
        ShareNote.Show(Runtime, outcome, imageFinalPath, shareRequest.Text.Length > 0);
    }

    // The shared picture is 24-bit RGB: drop any alpha the framebuffer carried.
    private static void OpaqueRgb(Texture t)
    {
        var px = t.Pixels;
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
    }
}
