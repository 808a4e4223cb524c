using System.Collections;
using System.Globalization;
using ScoopShop.Analytics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Engine.Video;

namespace ScoopShop.Promo;

/// <summary>
/// The video promotion of the maker's other apps. A loader (SplashLoadCrossPromotion set) keeps
/// the descriptor and the apps' videos cached in the data folder and fills the lists every
/// handler shares; a display shows the maker's own clip, then a cached app video, picked anew
/// every 30 s. All of it runs in timed routines: downloads are awaited, never waited for.
/// </summary>
public sealed partial class GifCrossPromotionHandler_Zel : Component
{
    /// <summary>Largest video accepted.</summary>
    public const int MaxVideoBytes = 20 * 1024 * 1024;
    /// <summary>A ping at or above this many milliseconds skips the download.</summary>
    public const int SlowPingMilliseconds = 70;

    public bool SplashLoadCrossPromotion;
    public bool logOn;
    public CrossPromoDescriptor? _currentDesc;
    public string persistancePath = "";

    /// <summary>The apps of the current descriptor, shared by every handler of the run.</summary>
    public static List<GifImagesList> imagesList { get => Lists.imagesList; set => Lists.imagesList = value; }
    /// <summary>Paths of cached video files, shared by every handler; null until the first is added.</summary>
    public static List<string>? videoLinks { get => Lists.videoLinks; set => Lists.videoLinks = value; }
    /// <summary>A load is in progress; display handlers wait while it is set.</summary>
    public static bool isLooding { get => Lists.isLooding; set => Lists.isLooding = value; }

    private static CrossPromotionLists Lists =>
        CrossPromotionLists.Of(Engine.Hosting.Runtime.Current ?? throw new InvalidOperationException("the promotion lists need a running game"));

    private CrossPromotionLists Shared => CrossPromotionLists.Of(Runtime);
    private Log Log => Runtime.Log;
    private bool Reachable => Runtime.Platform.Network.Reachability != Reachability.NotReachable;
    /// <summary>A descriptor address is set; unset, the promotion fetches nothing, not even a cached descriptor's videos.</summary>
    private static bool HasAddress => !string.IsNullOrEmpty(AssignAdIds_Zel.instance?.gifAdsDropboxLink);

    protected override void Start()
    {
        persistancePath = Runtime.Platform.DataFolder;
        if (SplashLoadCrossPromotion)
        {
            MakingThreadToLoadImages();
            return;
        }
        if (accountNameText != null) accountNameText.text = AssignAdIds_Zel.instance?.accountName ?? "";
        StartRoutine(nameof(updateUI), updateUI(false));
    }

    public void MakingThreadToLoadImages()
    {
        Shared.isLooding = true;
        RunTaskAsync();
    }

    /// <summary>Runs the update on this, the main, thread; a failure is logged and leaves the loading flag set.</summary>
    public void RunTaskAsync()
    {
        try { StartUpdateGifFiles(); }
        catch (Exception e) { Log.Error($"Gif Ads: the update failed: {e.GetType().Name}: {e.Message}"); }
    }

    public void StartUpdateGifFiles()
    {
        Log.Debug("Thread Started");
        loadConfig();
    }

    public void loadConfig()
    {
        Log.Debug("At LoadConfig");
        var path = GifCrossPromotionUtils_Zel.GetSettingsFilePath(persistancePath);
        if (GifCrossPromotionUtils_Zel.ConfigFileExists(persistancePath))
        {
            Log.Debug("At LoadConfig if");
            var text = PromoCache.ReadDescriptor(path, out var problem);
            if (text == null) Log.Error($"Gif Ads: the cached descriptor cannot be read ({problem})");
            _currentDesc = text == null ? null : parseResponse(text);
        }
        else Log.Debug("At LoadConfig else");
        checkForUpdates();
    }

    public void checkForUpdates()
    {
        // The update traces its steps at error level; a trace line reports no failure.
        Log.Trace(LogLevel.Error, "Going To check internet");
        // With no address there is nothing to fetch, so nothing to ping for either.
        if (!HasAddress)
        {
            LoadCachedOrFinish();
            return;
        }
        if (Reachable)
        {
            var probe = CheckInternetConnectivity_Zel._instance
                ?? throw new InvalidOperationException("no connectivity probe is registered");
            probe.CheckInternetConnection(AfterCheckInternet);
            return;
        }
        Log.Trace(LogLevel.Error, "No Internet Going to load images");
        LoadCachedOrFinish();
    }

    /// <summary>Looks only at the round-trip time: a ping without reply (-1) counts as fast.</summary>
    public void AfterCheckInternet(bool connection, PingRequest ping)
    {
        if (ping.time < SlowPingMilliseconds)
        {
            Log.Trace(LogLevel.Error, "At CheckForUpdates");
            StartRoutine(nameof(DownloadJsonDescriptor), DownloadJsonDescriptor());
            return;
        }
        Log.Trace(LogLevel.Error, "NativeAds: Error parsing downloaded descriptor file");
        LoadCachedOrFinish();
    }

    private void LoadCachedOrFinish()
    {
        if (_currentDesc != null) StartRoutine(nameof(LoadImages), LoadImages(false));
        else Shared.isLooding = false;
    }

    public IEnumerator DownloadJsonDescriptor()
    {
        if (!Reachable || !HasAddress) yield break;
        Log.Debug("At Download Json");
        var request = Runtime.Platform.Http.GetText(AssignAdIds_Zel.instance?.gifAdsDropboxLink ?? "", DescriptorReader.MaxBytes);
        yield return request;
        var answer = PromoTransfer.Answer(request);
        if (!answer.Ok)
        {
            Log.Trace(LogLevel.Error, "Gif Ads: WWW error: " + answer.Error);
            Shared.isLooding = false;
            yield break;
        }
        if (logOn) Log.Debug("Gif Ads: Descriptor downloaded");
        yield return updateNativeAds(answer.Text ?? "");
    }

    public CrossPromoDescriptor? parseResponse(string json)
    {
        try { return DescriptorReader.Read(json, Runtime.Platform.PackageIdentifier, Log.Debug); }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Trace(LogLevel.Error, "Gif Ads: Json parse error");
            return null;
        }
    }

    public AppItem parseItem(System.Text.Json.Nodes.JsonNode? node) => DescriptorReader.ReadItem(node);

    public IEnumerator updateNativeAds(string responseJson)
    {
        var desc = parseResponse(responseJson);
        if (desc == null)
        {
            Log.Trace(LogLevel.Error, "NativeAds: Error parsing downloaded descriptor file");
            if (_currentDesc != null) yield return LoadImages(false);
            else Shared.isLooding = false;
            yield break;
        }
        Log.Debug("At UpdateNativeAds");
        if (GifCrossPromotionUtils_Zel.ConfigFileExists(persistancePath))
        {
            if (_currentDesc != null && _currentDesc.Version >= desc.Version)
            {
                if (logOn) Log.Debug("NativeAds: Downloaded version is not new.");
                yield return LoadImages(false);
                yield break;
            }
            PromoCache.DeleteIndexed(persistancePath, GifCrossPromotionUtils_Zel.VideoPrefix, GifCrossPromotionUtils_Zel.VideoSuffix, 0, desc.AppsCount);
            Replace(responseJson, desc);
            yield return LoadImages(true);
            yield break;
        }
        if (logOn) Log.Debug("NativeAds: First time file load");
        Replace(responseJson, desc);
        yield return LoadImages(false);
    }

    private void Replace(string responseJson, CrossPromoDescriptor desc)
    {
        var path = GifCrossPromotionUtils_Zel.GetSettingsFilePath(persistancePath);
        try { AtomicFile.WriteText(path, responseJson); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Gif Ads: could not write {path} ({e.Message})");
        }
        _currentDesc = desc;
    }

    public IEnumerator LoadImages(bool forceReplace)
    {
        var shared = Shared;
        shared.imagesList = new List<GifImagesList>();
        // A loader's pass keeps the flag set until its downloads are over: a display that saw it
        // clear with nothing listed would start a pass of its own and delete the files being fetched.
        if (_currentDesc == null || !SplashLoadCrossPromotion) shared.isLooding = false;
        if (_currentDesc == null)
        {
            Log.Trace(LogLevel.Error, "NativeAds: desciptor is NULL");
            yield break;
        }
        Log.Debug("At LoadImages");
        // A display handler's pass lists nothing: loading is the loader's work.
        if (!SplashLoadCrossPromotion) yield break;
        Log.Debug("At LoadImages if");
        // Videos past what the box cycles through would only fill the disk; a flood left by an older list goes too.
        PromoCache.DeleteIndexed(persistancePath, GifCrossPromotionUtils_Zel.VideoPrefix, GifCrossPromotionUtils_Zel.VideoSuffix,
            PromoCache.MaxVideos, int.MaxValue);
        bool noRoom = false;
        for (int i = 0; i < _currentDesc.Items.Count && i < PromoCache.MaxVideos; i++)
        {
            var item = _currentDesc.Items[i];
            shared.imagesList.Add(new GifImagesList { bundleId = item.Id, name = item.AppTitle });
            Log.Debug("At LoadImages For");
            var path = GifCrossPromotionUtils_Zel.GetGifImagePath(i, persistancePath);
            bool cached = PromoCache.IsCached(path, out var unusable);
            if (unusable != null) Log.Warning($"NativeAds: the cached video cannot be played ({unusable}); fetching it again");
            if (forceReplace || !cached)
            {
                if (noRoom) continue;
                long free = Runtime.Platform.FreeSpace();
                if (!PromoCache.HasRoomFor(MaxVideoBytes, free))
                {
                    // One line for the pass: the disk will not have grown by the next item.
                    Log.Warning(PromoCache.NoRoom("NativeAds: video " + i.ToString(CultureInfo.InvariantCulture), free));
                    noRoom = true;
                    continue;
                }
                var download = new RoutineWithResult(this, nameof(downloadImage), downloadImage(i));
                if (download.Routine != null) yield return download.Routine;
            }
            else
            {
                Log.Debug("At LoadImages found");
                (shared.videoLinks ??= new List<string>()).Add(path);
            }
        }
        shared.isLooding = false;
        Log.Trace(LogLevel.Error, "List size " + shared.imagesList.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Fetches the video of an item; produces true or false, or nothing when the network is gone or no address is set.
    /// The path is listed only once the whole file is on disk, so a failed write lists nothing.
    /// </summary>
    public IEnumerator downloadImage(int index)
    {
        if (!Reachable || !HasAddress) yield break;
        var request = Runtime.Platform.Http.GetBytes(_currentDesc?.Items[index].IconUrl ?? "", MaxVideoBytes);
        yield return request;
        var answer = PromoTransfer.Answer(request);
        if (!answer.Ok)
        {
            Log.Trace(LogLevel.Error, "NativeAds: WWW error: " + answer.Error);
            yield return false;
            yield break;
        }
        var path = GifCrossPromotionUtils_Zel.GetGifImagePath(index, persistancePath);
        var write = PromoTransfer.Save(Runtime.Platform.Work, path, answer.Bytes);
        yield return write;
        if (!write.IsCompletedSuccessfully)
        {
            Log.Error($"NativeAds: could not write {path} ({PromoTransfer.Problem(write)})");
            yield return false;
            yield break;
        }
        PromoCache.Trim(persistancePath, keep: path);
        (Shared.videoLinks ??= new List<string>()).Add(path);
        yield return true;
    }

    public void LoadGifImagesInList() => StartRoutine(nameof(LoadImages), LoadImages(false));

}
