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
    public DateTime currentDate;
    public DateTime oldDate;
    public double tempsec;
    public int hours, minutes, seconds;

    // Each number is rewritten only when it changes: an idle countdown makes one string a second at most.
    private int shownHours = -1, shownMinutes = -1, shownSeconds = -1;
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
        Write(chefhours, hours, ref shownHours);
        Write(chefminutes, minutes, ref shownMinutes);
        Write(chefseconds, seconds, ref shownSeconds);
    }

    private static void Write(Text? text, int value, ref int shown)
    {
        if (text == null || value == shown) return;
        shown = value;
        text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
