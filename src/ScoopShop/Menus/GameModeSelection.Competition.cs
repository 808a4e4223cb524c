using System.Collections;
using System.Globalization;
using ScoopShop.Analytics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>The countdown to the next free competition: two hours after the last Championship start.</summary>
public sealed partial class GameModeSelection
{
    public const double FreeCompetitionSeconds = 7200;
    /// <summary>The moment taken when no Championship was ever started: 1 August 2019, long past.</summary>
    public static readonly DateTime NeverPlayed = new(637002144000000000, DateTimeKind.Unspecified);

    public SceneObject? competitionTimer;
    public Text? chefhours, chefminutes, chefseconds;
    /// <summary>
    /// The countdown as shown, H:MM:SS. The three numbers above keep their plain decimals, which
    /// side by side read "0 :50: 9".
    /// </summary>
    public Text? clockHours, clockMinutes, clockSeconds;
    public DateTime currentDate;
    public DateTime oldDate;
    public double tempsec;
    public int hours, minutes, seconds;

    // Each number is rewritten only when it changes: an idle countdown makes one string a second at most.
    private int shownHours = -1, shownMinutes = -1, shownSeconds = -1;
    private static readonly string[] TwoDigits = BuildTwoDigits();
    private bool warnedBadMoment;

    /// <summary>Refreshes the countdown every second of game time, for as long as the screen lives.</summary>
    public IEnumerator CompetitionTimeCounter()
    {
        while (true)
        {
            CheckFreeCompetition();
            yield return Wait.Seconds(1f);
        }
    }

    public void CheckFreeCompetition()
    {
        var clock = Runtime.Platform.Clock;
        currentDate = clock.Now.ToLocalKind();
        var stored = Runtime.Prefs.GetString(GameManager.ChampionshipPlayed, "");
        oldDate = NeverPlayed;
        if (stored.Length > 0 && StoredDateTime.TryParse(stored, clock.TimeZone, out var played)) oldDate = played;
        else if (stored.Length > 0 && !warnedBadMoment)
        {
            warnedBadMoment = true;
            Runtime.Log.Warning($"{GameManager.ChampionshipPlayed} holds '{stored}', which is not a saved date; no countdown is shown");
        }
        tempsec = FreeCompetitionSeconds - (currentDate.Ticks - oldDate.Ticks) / (double)TimeSpan.TicksPerSecond;
        if (tempsec <= 0)
        {
            competitionTimer?.SetActive(false);
            return;
        }
        hours = (int)Math.Floor(tempsec / 3600);
        minutes = (int)Math.Floor(tempsec % 3600 / 60);
        seconds = (int)Math.Floor(tempsec % 3600 % 60);
        competitionTimer?.SetActive(true);
        if (Write(chefhours, hours, ref shownHours)) SetText(clockHours, chefhours!.text);
        if (Write(chefminutes, minutes, ref shownMinutes)) SetText(clockMinutes, TwoDigits[minutes]);
        if (Write(chefseconds, seconds, ref shownSeconds)) SetText(clockSeconds, TwoDigits[seconds]);
    }

    /// <summary>Writes the number if it changed; whether it did.</summary>
    private static bool Write(Text? text, int value, ref int shown)
    {
        if (text == null || value == shown) return false;
        shown = value;
        text.text = value.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    /// <summary>"00" … "59": minutes and seconds of a positive remainder never leave that range.</summary>
    private static string[] BuildTwoDigits()
    {
        var table = new string[60];
        for (int i = 0; i < table.Length; i++) table[i] = i.ToString("00", CultureInfo.InvariantCulture);
        return table;
    }
}
