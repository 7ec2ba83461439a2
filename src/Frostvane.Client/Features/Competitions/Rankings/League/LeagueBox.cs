/*
 * Fills the card for one league level. DivisionContainer calls one of the three Setup methods for
 * a future, previous or current level; each switches off the other two middle sections before
 * writing its own, and shares SetupDivisionTop and SetupDivisionBottom for the heading and the
 * averages. The card can therefore be reused for another level without being rebuilt.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>A league level's card: name, range and averages, with where the club stands, stood or has yet to go.</summary>
public sealed class LeagueBox : Component
{
    /// <summary>
    /// AppendText is joined to the translated name as it stands, so callers supply the leading
    /// space, as in " 2". A HighThreshold of 65535 means an open top to Range.
    /// </summary>
    public readonly record struct TopData(string Key, string AppendText, int LowThreshold, int HighThreshold);

    public readonly record struct BottomData(int AvgAttendance, int AvgIncome);

    public required Widget background { get; init; }
    public required TranslationLabel title { get; init; }
    public required Label leagueRange { get; init; }
    public required Node playerPosition { get; init; }
    public required EmblemDisplayer playerEmblem { get; init; }
    public required Label yourPos { get; init; }
    public required Node prevLeague { get; init; }
    public required EmblemDisplayer prevEmblem { get; init; }
    public required TranslationLabel season { get; init; }
    public required TranslationLabel gamesWon { get; init; }
    public required Node leagueInfo { get; init; }
    public required Label teamStars { get; init; }
    public required Label coachLevel { get; init; }
    public required Label arenaLevel { get; init; }
    public required Node incomeTitle { get; init; }
    public required Label income { get; init; }
    public required Node attendanceTitle { get; init; }
    public required Label attendance { get; init; }

    public void SetupDivisionTop(TopData top)
    {
        // The suffix goes in before SetKey, so it is already in place when the title's key is set.
        title.appendingString = top.AppendText;
        title.SetKey(top.Key);
        leagueRange.Text = Range(top.LowThreshold, top.HighThreshold);
    }

    /// <summary>Empty for equal thresholds, "500+" for an open top, else "100-199".</summary>
    public static string Range(int low, int high) =>
        low == high ? ""
        : high == ushort.MaxValue ? $"{Number(low)}+"
        : $"{Number(low)}-{Number(high)}";

    /// <summary>
    /// An average of 0 counts as no figure: its title and value are hidden together, so no bare
    /// heading is left. Attendance and income are judged separately.
    /// </summary>
    public void SetupDivisionBottom(BottomData bottom)
    {
        var people = bottom.AvgAttendance != 0;
        attendanceTitle.SetActive(people);
        attendance.SetActive(people);
        if (people)
            attendance.Text = "(/FRIEND)" + Number(bottom.AvgAttendance);
        var money = bottom.AvgIncome != 0;
        incomeTitle.SetActive(money);
        income.SetActive(money);
        if (money)
            income.Text = "(/DOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(bottom.AvgIncome);
    }

    public void SetupFutureLeagueBox(TopData top, BottomData bottom, int stars, int coach, int arena, bool isActive)
    {
        playerPosition.SetActive(false);
        prevLeague.SetActive(false);
        leagueInfo.SetActive(isActive);
        SetupDivisionTop(top);
        SetupDivisionBottom(bottom);
        teamStars.Text = "(/BIGSTAR)" + Number(stars);
        coachLevel.Text = Number(coach);
        arenaLevel.Text = Number(arena);
    }

    public void SetupPrevLeagueBox(TopData top, BottomData bottom, int seasonNr, int wonGames, bool isActive)
    {
        playerPosition.SetActive(false);
        leagueInfo.SetActive(false);
        prevLeague.SetActive(isActive);
        SetupDivisionTop(top);
        SetupDivisionBottom(bottom);
        // The emblem is not awaited; the texts below are filled at once and the emblem may follow
        // later.
        _ = prevEmblem.ApplyAsync(DataCollection.TeamManager.MyTeam.Jersey, true);
        season.appendingString = " " + Number(seasonNr);
        // Setting the same key again after changing the suffix puts the new season number behind
        // the word.
        season.SetKey(season.keyString);
        // With no season loaded, 20 rounds stand in for the total, so 12 wins are given as 12 and
        // 20.
        var rounds = DataCollection.MatchManager.Season is { } current ? current.GameRoundsPerSeason : 20;
        gamesWon.SetKeyAndDynamicValuesWithoutFormat(
            gamesWon.keyString,
            ("0", Number(wonGames)),
            ("1", Number(rounds))
        );
    }

    public void SetupCurrentLeagueBox(
        TopData top,
        BottomData bottom,
        int teamPosition,
        int teamsInLeague,
        bool isActive
    )
    {
        prevLeague.SetActive(false);
        leagueInfo.SetActive(false);
        // A league without participants hides the position section, as a place such as "0 / 0"
        // would tell nothing.
        playerPosition.SetActive(isActive && teamsInLeague > 0);
        SetupDivisionTop(top);
        SetupDivisionBottom(bottom);
        _ = playerEmblem.ApplyAsync(DataCollection.TeamManager.MyTeam.Jersey, true);
        yourPos.Text = $"{Number(teamPosition)} / {Number(teamsInLeague)}";
    }

    /// <summary>
    /// The invariant culture keeps the digits the same on every device: 12000 becomes "12000", with
    /// no group separator.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
