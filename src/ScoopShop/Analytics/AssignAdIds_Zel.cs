using System.Globalization;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Analytics;

/// <summary>
/// App-wide settings (links, the maker's promotion assets) and the analytics sender. Lives for the
/// whole run; at every start it records the first-start date and sends the retention event.
/// The links and texts are filled in by the scene that carries it.
/// </summary>
public sealed class AssignAdIds_Zel : Component
{
    [ThreadStatic] private static AssignAdIds_Zel? registered;

    /// <summary>The registered settings of the running game, if one has woken.</summary>
    public static AssignAdIds_Zel? instance =>
        Runtime.AliveInCurrent(registered);

    public string moreGames = "";
    public string privacypolicy = "";
    public string? rates_us;
    /// <summary>The store's app-details page; the package identifier goes into its id query parameter.</summary>
    public string storePageBase = "";
    public string gifAdsDropboxLink = "";
    public string loadingScreenLink = "";
    public string accountName = "";
    public Sprite? accountIcon;
    public object? videoClipAccount;
    public string textToShare = "";
    public bool TestingInEditor;
    public DateTime oldDate, currentDate;

    protected override void Awake()
    {
        try
        {
            registered = this;
            Runtime.KeepAcrossScenes(Owner);
            SendRetentionAnalytics();
            rates_us = StorePage(storePageBase, Runtime.Platform.PackageIdentifier);
        }
        catch (Exception e)
        {
            Runtime.Log.Error("Retention analytics skipped: " + e.Message);
            GeneralScript.ReportFailure(e.Message, "function not set");
        }
    }

    /// <summary>The store page of an app: its package identifier, escaped, as the id query parameter.</summary>
    public static string StorePage(string pageBase, string packageIdentifier) =>
        pageBase + "?id=" + Uri.EscapeDataString(packageIdentifier);

    public void SendRetentionAnalytics()
    {
        var prefs = Runtime.Prefs;
        var clock = Runtime.Platform.Clock;
        var log = Runtime.Log;
        if (!prefs.HasKey(GameManager.StartDate))
            prefs.SetString(GameManager.StartDate, StoredDateTime.Format(clock.Now.ToLocalKind(), clock.TimeZone));
        var stored = prefs.GetString(GameManager.StartDate, "");
        log.Debug("Data " + stored);
        if (!StoredDateTime.TryParse(stored, clock.TimeZone, out oldDate))
            throw new FormatException($"StartDate holds '{stored}', which is not a saved date");
        log.Debug("oldDate: " + oldDate.ToString(CultureInfo.InvariantCulture));
        currentDate = clock.Now.ToLocalKind();
        log.Debug("Date : " + currentDate.ToString(CultureInfo.InvariantCulture));
        var span = currentDate - oldDate;
        log.Debug("Difference: " + span.ToString() + " : Days : " + span.Days.ToString(CultureInfo.InvariantCulture));
        SendAnalytics("Self Retention", "AssignAdIds", span.TotalDays.ToString("G15", CultureInfo.InvariantCulture));
    }

    public void SendAnalytics(string eventName, string callingFrom, string anyValue) =>
        Runtime.Platform.Analytics.CustomEvent(eventName, new Dictionary<string, string> { [callingFrom] = anyValue });

    public void SendAnalytics(string eventName) =>
        Runtime.Platform.Analytics.CustomEvent(eventName, new Dictionary<string, string>());

    /// <summary>The names under which a level's event carries the assists in use.</summary>
    public const string GameSpeedParameter = "GameSpeed", PatientCustomersParameter = "PatientCustomers";

    /// <summary>
    /// An event of a level being chosen: as <see cref="SendAnalytics(string, string, string)"/>, plus
    /// each assist the player has on; with none on it is the very same event.
    /// </summary>
    public void SendLevelAnalytics(string eventName, string? callingFrom = null, string anyValue = "")
    {
        var parameters = new Dictionary<string, string>();
        if (callingFrom != null) parameters[callingFrom] = anyValue;
        var settings = PlayerSettings.For(Runtime);
        int speed = settings.GameSpeedPercent;
        if (speed != PlayerSettings.DefaultGameSpeed) parameters[GameSpeedParameter] = speed.ToString(CultureInfo.InvariantCulture);
        if (settings.PatientCustomers) parameters[PatientCustomersParameter] = "On";
        Runtime.Platform.Analytics.CustomEvent(eventName, parameters);
    }
}
