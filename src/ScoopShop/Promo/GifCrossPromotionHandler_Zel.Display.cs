using System.Collections;
using System.Numerics;
using ScoopShop.Analytics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Engine.Video;
using ScoopShop.Notices;

namespace ScoopShop.Promo;

public sealed partial class GifCrossPromotionHandler_Zel
{
    public const float PickSeconds = 30f;
    private const float LoadPollSeconds = 0.2f, PreparePollSeconds = 0.05f;

    public VideoPlayer? videoPlayer;
    /// <summary>The video area: shown while a video is meant to play.</summary>
    public SceneObject? PromoImage;
    public Image? iconSprite;
    public Text? gameName;
    public Text? accountNameText;
    public Button? PlayBtn;
    public int randomNumberofApps;
    public string? id;

    private Action? moreGamesAction;

    /// <summary>The show cycle of a display handler; its argument has no effect.</summary>
    public IEnumerator updateUI(bool forceReplace)
    {
        if (SplashLoadCrossPromotion) yield break;
        StartRoutine(nameof(PlayMoreGamesVideo), PlayMoreGamesVideo());
        var shared = Shared;
        while (shared.videoLinks == null && shared.isLooding) yield return Wait.Seconds(LoadPollSeconds);
        if (shared.videoLinks == null)
        {
            if (Reachable) MakingThreadToLoadImages();
            yield break;
        }
        var own = Runtime.Platform.PackageIdentifier;
        while (true)
        {
            // The two lists drift apart after a failed download or a second pass: never read past either.
            int count = Math.Min(shared.videoLinks.Count, shared.imagesList.Count);
            if (count > 0)
            {
                randomNumberofApps = Runtime.Random.Range(0, count);
                var entry = shared.imagesList[randomNumberofApps];
                id = entry.bundleId;
                if (id != own)
                {
                    ShowVideo(shared.videoLinks[randomNumberofApps]);
                    while (videoPlayer != null && !videoPlayer.isPrepared && videoPlayer.isPlaying)
                        yield return Wait.Seconds(PreparePollSeconds);
                    if (videoPlayer is { isPrepared: true })
                    {
                        TakeStill();
                        if (gameName != null) gameName.text = entry.name ?? "";
                        PointPlayButton(getBtnAction(id));
                    }
                    // The file could not be decoded: back to the maker's own clip until the next pick.
                    else StartRoutine(nameof(PlayMoreGamesVideo), PlayMoreGamesVideo());
                }
                else
                {
                    PromoImage?.SetActive(false);
                    PointPlayButton(getBtnAction(id));
                }
            }
            yield return Wait.Seconds(PickSeconds);
        }
    }

    /// <summary>The maker's own promotion: its packaged clip, icon and name, and its page of apps.</summary>
    public IEnumerator PlayMoreGamesVideo()
    {
        var settings = AssignAdIds_Zel.instance;
        if (videoPlayer != null)
        {
            videoPlayer.Stop();
            videoPlayer.source = VideoSource.Clip;
            videoPlayer.clip = settings?.videoClipAccount as VideoClip;
            videoPlayer.isLooping = true;
        }
        PromoImage?.SetActive(true);
        videoPlayer?.Play();
        if (iconSprite != null) iconSprite.sprite = settings?.accountIcon;
        if (gameName != null) gameName.text = settings?.accountName ?? "";
        PointPlayButton(getBtnMoreGame());
        yield return Wait.NextFrame;
    }

    /// <summary>Opens the store's page of the app with that identifier.</summary>
    public Action getBtnAction(string? appId)
    {
        var page = AssignAdIds_Zel.StorePage(AssignAdIds_Zel.instance?.storePageBase ?? "", appId ?? "");
        return () => LinkOpening.Open(Runtime, page);
    }

    /// <summary>Opens the maker's page of apps; one action, made on first use.</summary>
    public Action getBtnMoreGame() =>
        moreGamesAction ??= () => LinkOpening.Open(Runtime, AssignAdIds_Zel.instance?.moreGames ?? "");

    private void ShowVideo(string path)
    {
        PromoImage?.SetActive(true);
        if (videoPlayer == null) return;
        videoPlayer.Stop();
        videoPlayer.source = VideoSource.Url;
        videoPlayer.url = path;
        videoPlayer.isLooping = true;
        videoPlayer.time = 0;
        videoPlayer.Play();
    }

    /// <summary>A still of the video's current picture, opaque, as the icon.</summary>
    private void TakeStill()
    {
        var frame = videoPlayer?.targetTexture;
        if (frame == null || iconSprite == null) return;
        var still = new Texture(frame.Width, frame.Height, (byte[])frame.Pixels.Clone(), "PromoStill");
        for (int i = 3; i < still.Pixels.Length; i += 4) still.Pixels[i] = 255;
        still.Apply();
        iconSprite.sprite = new Sprite(still, still.Name, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 100f);
    }

    private void PointPlayButton(Action action)
    {
        if (PlayBtn == null) return;
        PlayBtn.RemoveAllListeners();
        PlayBtn.AddListener(action);
    }
}
