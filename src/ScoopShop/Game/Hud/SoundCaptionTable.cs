using ScoopShop.Audio;
using ScoopShop.Game.Level;

namespace ScoopShop.Game.Hud;

/// <summary>
/// The sounds that tell the player something, each with its caption. Keys are clip names, or a
/// booster's name for the click that uses it. Sounds that only answer the player's own tap (an
/// ingredient placed, a button) have none: what the tap does is already in view. To caption
/// another sound, add its line here.
/// </summary>
public static class SoundCaptionTable
{
    public static readonly SoundCaption[] All =
    {
        new(nameof(SoundManager.popUpSound), "Customer arrives", CaptionSpot.Customer),
        new(nameof(SoundManager.femaleHappySound) + 0, "Happy customer", CaptionSpot.Customer),
        new(nameof(SoundManager.femaleHappySound) + 1, "Happy customer", CaptionSpot.Customer),
        new(nameof(SoundManager.femaleHappySound) + 2, "Happy customer", CaptionSpot.Customer),
        new(nameof(SoundManager.femaleHappySound) + 3, "Happy customer", CaptionSpot.Customer),
        new(nameof(SoundManager.femaleAngrySound), "Customer leaves angry", CaptionSpot.Customer),
        new(nameof(SoundManager.maleAngrySound), "Customer leaves angry", CaptionSpot.Customer),
        new(nameof(SoundManager.wrongItemClicked), "Wrong order!", CaptionSpot.Build),
        new(nameof(SoundManager.trashSound), "Into the bin", CaptionSpot.Build),
        new(nameof(SoundManager.orderDeliverySound), "Order served", CaptionSpot.Build),
        new(nameof(SoundManager.coinsSound), "Coins", CaptionSpot.Coins),
        new(OrderManager.ClockTickClip, "Clock ticking", CaptionSpot.Clock),
        new(OrderManager.BuzzerClip, "Time is running out", CaptionSpot.Clock),
        new(nameof(SoundManager.beepSound), "Time's up", CaptionSpot.Clock),
        new(CanvasManager.Timesnail, "Clock slowed", CaptionSpot.Boosters),
        new(CanvasManager.AddTime, "Time added", CaptionSpot.Boosters),
        new(CanvasManager.TimeFreeze, "Clock frozen", CaptionSpot.Boosters),
        new(nameof(SoundManager.shutterSound), "Shutter rolls", CaptionSpot.Shutter),
        new(nameof(SoundManager.levelSuccessSound), "Level complete!", CaptionSpot.Result),
        new(nameof(SoundManager.levelFailedSound), "Level failed", CaptionSpot.Result),
        new(nameof(SoundManager.itemUnlockSound), "New item unlocked", CaptionSpot.Result),
    };

    private static readonly Dictionary<string, int> ByKey = Index();

    /// <summary>The line of a clip or cue, or -1 when it has no caption.</summary>
    public static int IndexOf(string key) => ByKey.TryGetValue(key, out int i) ? i : -1;

    private static Dictionary<string, int> Index()
    {
        var index = new Dictionary<string, int>(All.Length);
        for (int i = 0; i < All.Length; i++) index.Add(All[i].Key, i);
        return index;
    }
}
