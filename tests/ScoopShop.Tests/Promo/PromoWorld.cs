using System.Text.Json.Nodes;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;
using ScoopShop.Game.State;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

/// <summary>
/// A data folder that outlives several starts of the game, with the answers the recording
/// network gives: descriptors and media by address, reachability and the ping's time.
/// </summary>
internal sealed class PromoWorld : IDisposable
{
    public const string Media = "https://cdn.sprinklestreet.example/";
    public const string VideoDescriptor = "https://promo.sprinklestreet.example/apps.json";
    public const string PageDescriptor = "https://promo.sprinklestreet.example/loading.json";

    public string Folder { get; } = Directory.CreateTempSubdirectory("scoopshop-promo-").FullName;
    public Dictionary<string, HttpResult> Answers { get; } = new();
    public bool Online = true;
    public int PingMilliseconds = 20;
    public bool ShowAds;
    /// <summary>The descriptor addresses are set, as a person sets them; cleared, the game starts as it ships.</summary>
    public bool AddressesSet = true;

    public void Dispose() => Directory.Delete(Folder, true);

    /// <summary>
    /// Runs frames until the condition holds, at most seconds of game time. The headless host does
    /// its file writes within the frame, so this takes the same number of frames on any machine.
    /// </summary>
    public static void Until(GameHost game, Func<bool> condition, string what, double seconds = 10)
    {
        int budget = (int)Math.Ceiling(seconds / game.Host.FixedStep);
        for (int frames = 0; !condition(); frames++)
        {
            if (frames == budget) throw new TimeoutException($"not true after {budget} frames: {what}");
            game.Frames(1);
        }
    }

    private static readonly string[] LoaderRoutines = { "DownloadJsonDescriptor", "LoadImages", "downloadImage", "updateUI", "updateMoreAppsPage" };

    /// <summary>Runs frames until the splash's loaders and the probe have nothing left to do.</summary>
    public static void Settle(GameHost game)
    {
        var rt = game.Runtime;
        var loaders = rt.PersistentScene.FindComponent<GifCrossPromotionHandler_Zel>()!.Owner.Components;
        Until(game, () =>
            !CrossPromotionLists.Of(rt).isLooding && CheckInternetConnectivity_Zel._instance is not { busy: true }
            && !loaders.Any(c => LoaderRoutines.Any(r => rt.Routines.IsRunning(c, r))), "the loaders finished");
        game.Frames(2);
    }

    /// <summary>A descriptor listing apps by name; "self" is the game's own entry.</summary>
    public static string Descriptor(object version, params string[] apps)
    {
        var list = new JsonArray();
        foreach (var app in apps)
        {
            var id = app == "self" ? ScoopShopGame.PackageIdentifier : "com.maker." + app;
            list.Add(new JsonObject { ["AppTitle"] = app, ["IconUrl"] = Media + app, ["Id"] = id });
        }
        return new JsonObject { ["Version"] = JsonValue.Create(version), ["AppsList-Android"] = list }.ToJsonString();
    }

    /// <summary>Serves a video descriptor and a small file for each app it lists.</summary>
    public void ServeVideos(string descriptor) => Serve(VideoDescriptor, descriptor);

    public void ServePage(string descriptor) => Serve(PageDescriptor, descriptor);

    private void Serve(string address, string descriptor)
    {
        Answers[address] = new HttpResult(null, Text: descriptor);
        foreach (var item in JsonNode.Parse(descriptor)!["AppsList-Android"]?.AsArray() ?? new JsonArray())
        {
            var url = (string)item!["IconUrl"]!;
            Answers[url] = new HttpResult(null, Bytes: Picture(url));
        }
    }

    /// <summary>A tiny PNG, different for every address, that serves as a video or a picture.</summary>
    public static byte[] Picture(string seed, int width = 4, int height = 4)
    {
        var t = new Texture(width, height);
        var px = t.Pixels;
        int h = seed.GetHashCode();
        for (int i = 0; i < px.Length; i += 4) { px[i] = (byte)h; px[i + 1] = (byte)(h >> 8); px[i + 2] = 90; px[i + 3] = 255; }
        return ImageCodec.EncodePng(t);
    }

    public GameHost Start(Action<HeadlessHost>? setup = null) => new(dataFolder: Folder, environment: Environment(), beforeStart: host =>
    {
        foreach (var (url, answer) in Answers) host.Http.Canned[url] = answer;
        host.Network.Reachability = Online ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
        host.Network.PingMilliseconds = PingMilliseconds;
        if (ShowAds) host.RemoteSettings.Values["showAds"] = "true";
        // The privacy prompt of a first start would cover the menu's promotion box.
        host.Prefs.SetInt(GameManager.PrivacyPolicy, 1);
        setup?.Invoke(host);
    });

    private Dictionary<string, string> Environment() => AddressesSet
        ? new() { [PromotionAddresses.GifDescriptorVariable] = VideoDescriptor, [PromotionAddresses.PageDescriptorVariable] = PageDescriptor }
        : new();

    public string Cached(string file) => Path.Combine(Folder, file);
    public string Video(int i) => Cached(GifCrossPromotionUtils_Zel.GetGifImagePath(i, "").TrimStart('/', '\\'));
    public string PagePicture(int i) => Cached(new SelfCrossPromoUtils("").GetImagePath(i).TrimStart('/', '\\'));

    /// <summary>Which of the cached files 0 … 5 exist.</summary>
    public int[] Videos() => Enumerable.Range(0, 6).Where(i => File.Exists(Video(i))).ToArray();
    public int[] PagePictures() => Enumerable.Range(0, 6).Where(i => File.Exists(PagePicture(i))).ToArray();
}
