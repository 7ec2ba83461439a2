/*
 * Writes one finished season into a row of labels, the league figures from its ranked summary and
 * the cup figures from its challenge summary. SetSeasonHistory sets each label in a single pass
 * and stores nothing, so the row can be filled again with another season.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Seasons;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>One finished season of a club: its league, record, points and place, and its cup record.</summary>
public sealed class SeasonHistoryItem : Component
{
    public required Label seasonLabel { get; init; }
    public required Label leagueLabel { get; init; }
    public required Label gamesWonLabel { get; init; }
    public required Label OTGamesWonLabel { get; init; }
    public required Label gamesLostLabel { get; init; }
    public required Label pointsLabel { get; init; }
    public required Label positionLabel { get; init; }
    public required Label challengesWonLabel { get; init; }
    public required Label OTChallengesWonLabel { get; init; }
    public required Label challengesLostLabel { get; init; }

    public void SetSeasonHistory(SeasonSummaryData season, TeamData? team)
    {
        _ = team;
        // The blank before the number keeps it apart from the translated word.
        TranslationCombinationLabel.Show(seasonLabel, ("general.season", ""), ("", " " + Number(season.SeasonNumber)));
        var ranked = season.RankedSummary;
        // Reads "-" in three cases: the season has no league id, there is no DivisionManager, or
        // the division's name is null.
        leagueLabel.Text = ranked.LeagueID is { } league
            ? DivisionManager.Instance?.GetDivisionVisuals(league).GetLocalizedFullDivisionName() ?? "-"
            : "-";
        gamesWonLabel.Text = "w " + Number(ranked.Wins);
        OTGamesWonLabel.Text = "ot " + Number(ranked.OvertimeGames);
        gamesLostLabel.Text = "l " + Number(ranked.Losses);
        pointsLabel.Text = Number(ranked.TotalRankingPoints);
        // The pattern asks for a value above zero, so null and 0 both give "-", while 3 gives "#
        // 3".
        positionLabel.Text = ranked.Placement is { } place and > 0 ? "# " + Number(place) : "-";
        var cup = season.ChallengeSummary;
        challengesWonLabel.Text = "w " + Number(cup.Wins);
        OTChallengesWonLabel.Text = "ot " + Number(cup.OvertimeGames);
        challengesLostLabel.Text = "l " + Number(cup.Losses);
    }

    /// <summary>
    /// Culture-free digits without group separators: 1250 points read "1250".
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
