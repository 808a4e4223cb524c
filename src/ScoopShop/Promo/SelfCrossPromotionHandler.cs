using System.Collections;
using ScoopShop.Analytics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Notices;

namespace ScoopShop.Promo;

/// <summary>
/// The static promotion page: one app of the maker with its picture and two buttons to its store
/// page, shown once on the loading panel when the remote setting "showAds" allows it. A loader
/// (SplashLoadCrossPromotion set) only fills the cache. At most one update check per run.
/// </summary>
public sealed class SelfCrossPromotionHandler : Component
{
    public const string ShowAdsSetting = "showAds";

    public bool SplashLoadCrossPromotion;
    public bool logOn;
    public string configFileUrl = "";
    public Image? PromoImage;
    public Button? PlayBtn;
    public Button? OkBtn;
    public CrossPromoDescriptor? _currentDesc;
    public int randomNumberofApps;
    public string? id;

    /// <summary>An update check was started in this run of the game.</summary>
    public static bool _updatesChecked
    {
        get => CurrentCheck.started;
        set => CurrentCheck.started = value;
    }

    private SelfCrossPromoUtils Files => new(Runtime.Platform.DataFolder);
    private Log Log => Runtime.Log;
    private bool Reachable => Runtime.Platform.Network.Reachability != Reachability.NotReachable;
    /// <summary>Online with a descriptor address set; unset, the page fetches nothing, not even a cached descriptor's pictures.</summary>
    private bool CanFetch => Reachable && !string.IsNullOrEmpty(configFileUrl);

    protected override void Start()
    {
        // Hidden ahead of the gate below, so the picture stays off when ads are not allowed;
        // updateUI turns it on.
        if (!SplashLoadCrossPromotion) PromoImage?.Owner.SetActive(false);
        var settings = AssignAdIds_Zel.instance;
        // Missing ad settings count as not testing, so the remote setting then decides alone. A
        // closed gate skips the cache as well as the download.
        if (!Runtime.Platform.RemoteSettings.GetBool(ShowAdsSetting, false) && settings is not { TestingInEditor: true }) return;
        configFileUrl = settings?.loadingScreenLink ?? "";
        var files = Files;
        if (files.ConfigFileExists())
        {
            loadConfig();
            StartRoutine(nameof(updateUI), updateUI(false));
        }
        else if (Reachable) checkForUpdates();
        if (logOn) Log.Debug("SelfCrossPromo: data path: " + files.GetSettingsFilePath());
    }

    public void loadConfig()
    {
        var text = PromoCache.ReadDescriptor(Files.GetSettingsFilePath(), out var problem);
        if (text == null && PromoCache.FirstReport(Runtime, problem!)) Log.Error($"SelfCrossPromo: the cached descriptor cannot be read ({problem})");
        _currentDesc = text == null ? null : parseResponse(text);
    }

    public void checkForUpdates()
    {
        // Set before the routine runs, so it records the attempt and not its success: offline,
        // DownloadJsonDescriptor ends at once and updateUI starts no second check in this run.
        _updatesChecked = true;
        StartRoutine(nameof(DownloadJsonDescriptor), DownloadJsonDescriptor());
    }

    public IEnumerator DownloadJsonDescriptor()
    {
        if (!CanFetch) yield break;
        var request = Runtime.Platform.Http.GetText(configFileUrl, DescriptorReader.MaxBytes);
        yield return request;
        var answer = PromoTransfer.Answer(request);
        if (!answer.Ok)
        {
            Log.Trace(LogLevel.Error, "SelfCrossPromo: WWW error: " + answer.Error);
            yield break;
        }
        if (logOn) Log.Debug("SelfCrossPromo: Descriptor downloaded");
        yield return updateMoreAppsPage(answer.Text ?? "");
    }

    public CrossPromoDescriptor? parseResponse(string json)
    {
        try { return DescriptorReader.Read(json, Runtime.Platform.PackageIdentifier); }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Trace(LogLevel.Error, "SelfCrossPromo: Json parse error");
            return null;
        }
    }

    public IEnumerator updateMoreAppsPage(string responseJson)
    {
        var desc = parseResponse(responseJson);
        if (desc == null)
        {
            Log.Trace(LogLevel.Error, "SelfCrossPromo: Error parsing downloaded descriptor file");
            yield break;
        }
        var files = Files;
        bool forceReplace = false;
        if (files.ConfigFileExists())
        {
            if (_currentDesc == null) yield break;
            if (_currentDesc.Version >= desc.Version)
            {
                if (logOn) Log.Debug("SelfCrossPromo: Downloaded version is not new.");
                yield break;
            }
            // Pictures the shorter list no longer reaches.
            PromoCache.DeleteIndexed(Runtime.Platform.DataFolder, SelfCrossPromoUtils.PicturePrefix, SelfCrossPromoUtils.PictureSuffix,
                desc.AppsCount, _currentDesc.AppsCount);
            forceReplace = true;
        }
        else if (logOn) Log.Debug("SelfCrossPromo: First time file load");

        try { AtomicFile.WriteText(files.GetSettingsFilePath(), responseJson); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SelfCrossPromo: could not write {files.GetSettingsFilePath()} ({e.Message})");
        }
        _currentDesc = desc;
        yield return updateUI(forceReplace);
    }

    public IEnumerator updateUI(bool forceReplace)
    {
        if (_currentDesc == null)
        {
            Log.Trace(LogLevel.Error, "SelfCrossPromo: desciptor is NULL");
            yield break;
        }
        var files = Files;
        var folder = Runtime.Platform.DataFolder;
        // Pictures past those the page picks from would only fill the disk; a flood left by an older list goes too.
        PromoCache.DeleteIndexed(folder, SelfCrossPromoUtils.PicturePrefix, SelfCrossPromoUtils.PictureSuffix, PromoCache.MaxPictures, int.MaxValue);
        int offered = Math.Min(_currentDesc.Items.Count, PromoCache.MaxPictures);
        for (int i = 0; i < offered; i++)
        {
            // A pipe or device in a picture's place is fetched again over.
            bool cached = PromoCache.IsCached(files.GetImagePath(i), out var unusable);
            if (unusable != null && PromoCache.FirstReport(Runtime, unusable)) Log.Warning($"SelfCrossPromo: a cached picture cannot be shown ({unusable}); fetching it again");
            if (!forceReplace && cached) continue;
            long free = Runtime.Platform.FreeSpace();
            if (!PromoCache.HasRoomFor(SelfCrossPromoUtils.MaxPictureBytes, free))
            {
                Log.Warning(PromoCache.NoRoom("SelfCrossPromo: picture " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), free));
                break;
            }
            var download = new RoutineWithResult(this, nameof(downloadImage), downloadImage(i));
            if (download.Routine != null) yield return download.Routine;
            // No true or false: the network went away, or there is no address to fetch from.
            if (download.result is not bool loaded) yield break;
            if (!loaded) Log.Trace(LogLevel.Error, "SelfCrossPromo: Failded to load image");
        }
        if (SplashLoadCrossPromotion) yield break;
        // With no apps there is nothing to pick: the page stays hidden.
        if (offered == 0) yield break;

        // From the drawn entry on, the first whose picture can be shown: a blank card with live buttons is never offered.
        int drawn = Runtime.Random.Range(0, offered);
        Sprite? sprite = null;
        for (int step = 0; step < offered && sprite == null; step++)
        {
            randomNumberofApps = (drawn + step) % offered;
            sprite = files.GetSprite(randomNumberofApps);
        }
        if (sprite == null)
        {
            Log.Error("SelfCrossPromo: no cached picture can be shown");
            PromoImage?.Owner.SetActive(false);
            // A newer list may bring pictures that can.
            if (!forceReplace && !_updatesChecked) checkForUpdates();
            yield break;
        }
        id = _currentDesc.Items[randomNumberofApps].Id;
        if (id == Runtime.Platform.PackageIdentifier) PromoImage?.Owner.SetActive(false);
        else if (PromoImage != null)
        {
            PromoImage.Owner.SetActive(true);
            PromoImage.sprite = sprite;
        }

        var open = getBtnAction(id);
        foreach (var button in new[] { PlayBtn, OkBtn })
        {
            if (button == null) continue;
            button.RemoveAllListeners();
            button.AddListener(open);
        }
        if (!forceReplace && !_updatesChecked) checkForUpdates();
    }

    /// <summary>Fetches the picture of an item; produces true or false, or nothing when the network is gone or no address is set.</summary>
    public IEnumerator downloadImage(int index)
    {
        if (!CanFetch) yield break;
        var request = Runtime.Platform.Http.GetBytes(_currentDesc?.Items[index].IconUrl ?? "", SelfCrossPromoUtils.MaxPictureBytes);
        yield return request;
        var answer = PromoTransfer.Answer(request);
        if (!answer.Ok)
        {
            Log.Trace(LogLevel.Error, "SelfCrossPromo: WWW error: " + answer.Error);
            yield return false;
            yield break;
        }
        var path = Files.GetImagePath(index);
        var bytes = answer.Bytes ?? Array.Empty<byte>();
        // Decoded before it is kept (off the frame, as the write is): a picture the page cannot show is never offered.
        var write = Runtime.Platform.Work.Run(() => SelfCrossPromoUtils.SaveShowable(path, bytes));
        yield return write;
        if (!write.IsCompletedSuccessfully)
        {
            if (write.Exception?.GetBaseException() is InvalidDataException bad)
            {
                // An older picture under this index belongs to whatever the list held there before.
                PromoCache.DeleteIndexed(Runtime.Platform.DataFolder, SelfCrossPromoUtils.PicturePrefix, SelfCrossPromoUtils.PictureSuffix, index, index + 1);
                Log.Error($"SelfCrossPromo: the picture of {path} is not kept: {bad.Message}");
            }
            else Log.Error($"SelfCrossPromo: could not write {path} ({PromoTransfer.Problem(write)})");
            yield return false;
            yield break;
        }
        PromoCache.Trim(Runtime.Platform.DataFolder, keep: path);
        yield return true;
    }

    public Action getBtnAction(string? appId)
    {
        var page = AssignAdIds_Zel.StorePage(AssignAdIds_Zel.instance?.storePageBase ?? "", appId ?? "");
        return () => LinkOpening.Open(Runtime, page);
    }

    /// <summary>
    /// The flag belongs to the running game, so a new Runtime starts unchecked. With no game
    /// running, reading or setting _updatesChecked throws.
    /// </summary>
    private static UpdateCheck CurrentCheck =>
        (Runtime.Current ?? throw new InvalidOperationException("the update check needs a running game")).Singleton(static _ => new UpdateCheck());


    /// <summary>Whether this run has checked for a newer page; one per running game.</summary>
    private sealed class UpdateCheck
    {
        public bool started;
    }
}
