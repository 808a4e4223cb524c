using ScoopShop.Analytics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;
using ScoopShop.Notices;

namespace ScoopShop.Menus;

/// <summary>
/// Offers a rating popup on every third start of its scene, counted across runs, until the
/// player rates through it.
/// </summary>
public sealed class PopupHandler_Zel : Component
{
    public const int ShowEvery = 3;

    public int ratePopupCount;
    public bool showingRatePopup;
    public SceneObject? rateUsPopUp;

    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        showingRatePopup = false;
        if (prefs.GetInt(GameManager.AppRate, 0) == 1) return;
        ratePopupCount = prefs.GetInt(GameManager.ratePopupCount, 1);
        if (ratePopupCount % ShowEvery == 0)
        {
            rateUsPopUp?.SetActive(true);
            showingRatePopup = true;
        }
        prefs.SetInt(GameManager.ratePopupCount, ratePopupCount + 1);
    }

    /// <summary>Opens the store page; only once it opened is the game marked as rated.</summary>
    public void RateUs()
    {
        try
        {
            var settings = AssignAdIds_Zel.instance ?? throw new InvalidOperationException("the app settings are not loaded");
            string url = Runtime.Platform.Name == "Android"
                ? AssignAdIds_Zel.StorePage(settings.storePageBase, Runtime.Platform.PackageIdentifier)
                : settings.rates_us ?? throw new InvalidOperationException("the store page link is not set");
            if (!LinkOpening.Open(Runtime, url)) throw new InvalidOperationException($"could not open {url}");
            Runtime.Prefs.SetInt(GameManager.AppRate, 1);
        }
        catch (Exception e)
        {
            GeneralScript.ReportFailure(e.Message, nameof(PopupHandler_Zel) + " : " + nameof(RateUs) + "()");
        }
    }
}
