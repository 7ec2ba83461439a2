/*
 * Fills a list widget with one row per club record. SetupRecords removes the rows of the last
 * call, takes the key and text pairs from Records and builds a row for each through
 * recordItemArchetype. The last pair is the favourite team, whose text starts as "-";
 * ShowFavourite then replaces it, at once from the fan club data already held or later from the
 * callback of a request.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;
using ClubInfoData = Frostvane.State.Model.Fans.ClubInfoData;
using ClubPresentation = Frostvane.State.Model.Fans.ClubPresentation;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>The club's ten all-time records.</summary>
public sealed class ClubRecords : Component
{
    public const int NUMBER_OF_RECORDS = 10;

    public required Widget recordsList { get; init; }
    public required Func<Node, RecordItem> recordItemArchetype { get; init; }

    private readonly List<RecordItem> rows = [];

    public IReadOnlyList<RecordItem> Rows => rows;

    public void SetupRecords(TeamData team)
    {
        foreach (var row in rows)
        {
            row.Node.SetActive(false);
            row.Node.Destroy();
        }
        rows.Clear();
        foreach (var (key, value) in Records(team))
            Add(key, value);
        // Found by place alone, so the favourite team has to stay last in Records; a record added
        // after it would have its figure replaced by a fan club's name.
        var favourite = rows[^1];
        ShowFavourite(team, favourite);
    }

    /// <summary>The rows in their order, the favourite team still "-".</summary>
    public static List<(string Key, string Value)> Records(TeamData team)
    {
        var info = team.ClubInfo;
        // Without a DivisionManager the whole chain stops and the league reads "-", as it does for
        // a null name.
        var league =
            DivisionManager.Instance?.GetDivisionVisuals(info.HighestLeague).GetLocalizedFullDivisionName() ?? "-";
        return
        [
            (
                "general.team_information.info.highest_win",
                $"{info.BiggestWinGoalsScored}-{info.BiggestWinGoalsConceeded}"
            ),
            ("general.team_information.info.highest_attendance", Number(info.HighestAttendance)),
            ("general.team_information.info.cup_games_played", Number(info.ChallengeWins)),
            ("general.team_information.info.ranked_games_played", Number(info.GamesPlayed)),
            ("general.team_information.info.biggest_win_streak", Number(info.HighestWinstreak)),
            ("general.team_information.info.achievements_completed", Number(info.AchievementsCompleted)),
            ("general.team_information.info.missions_completed", Number(info.MissionsCompleted)),
            ("ranking.league", league),
            // Some cultures put a narrow no-break space before the hour, which the font has no glyph for.
            (
                "general.team_information.info.founded",
                info.DateFounded.ToLocalTime().ToString(CultureInfo.CurrentCulture).Replace('\u202F', ' ')
            ),
            ("general.team_information.info.favourite_team", "-"),
        ];
    }

    private void Add(string key, string value)
    {
        var row = recordItemArchetype(recordsList.Node);
        row.SetupRecord(key, value);
        rows.Add(row);
    }

    /// <summary>
    /// A club that is already known ends the search even when it has no presentation, and the row
    /// then keeps its "-". Only an unknown club leads to a request.
    /// </summary>
    private static void ShowFavourite(TeamData team, RecordItem row)
    {
        var fans = DataCollection.FansManager;
        if (fans.TryGetClubByTeamId(team.TeamGUID, out var club))
        {
            if (Presentation(club) is { } presentation)
                row.valueLabel.Text = presentation.Name ?? "-";
            return;
        }
        FansRequests.GetFanClub(
            team.TeamGUID,
            (_, answered) =>
            {
                // SetupRecords may have destroyed this row by the time the answer comes, so the
                // row is checked before its label is written.
                if (answered is not null && Presentation(answered) is { } shown && row.IsAlive())
                    row.valueLabel.Text = shown.Name ?? "-";
            },
            true
        );
    }

    /// <summary>
    /// Gives null when the club has no data or no id, or when no presentation is held for that id.
    /// </summary>
    private static ClubPresentation? Presentation(ClubInfoData club) =>
        club.ClubData?.ClubId is { } id ? DataCollection.FansManager.FanClubPresentation.GetValueOrDefault(id) : null;

    /// <summary>
    /// Plain digits without group separators in any culture, so 12500 reads "12500".
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
