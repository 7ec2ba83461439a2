/*
 * Writes a club's place and record into a table row and marks the player's own club with a
 * stronger background and bolder figures. SetTeam stores the club, works out the overtime losses
 * from the points, fills the labels and then calls SetVisuals. Pressing the row hands the stored
 * club's ID to the division panel.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>One row of a division's table: place, club, record and points.</summary>
public sealed class TeamStandingsItem : Component
{
    public const float MY_TEAM_ALPHA = 0.5f;
    public const float OTHER_TEAM_ALPHA = 0.3f;
    public const int LEAGUE_WIN_POINT_VALUE = 3;
    public const int LEAGUE_OTW_POINT_VALUE = 2;
    public const int LEAGUE_OTL_POINT_VALUE = 1;
    public const int LEAGUE_LOSS_POINT_VALUE = 0;

    public required Sprite background { get; init; }
    public required EmblemDisplayer emblem { get; init; }
    public required Label teamName { get; init; }
    public required Label placement { get; init; }
    public required Label wins { get; init; }
    public required Label losses { get; init; }
    public required Label overtimeWins { get; init; }
    public required Label overtimeLosses { get; init; }
    public required Label plusMinus { get; init; }
    public required Label points { get; init; }
    public FontFace boldFont { get; init; } = FontFace.Black;
    public FontFace mediumFont { get; init; } = FontFace.Regular;

    /// <summary>
    /// Must be set before SetVisuals or a press, since both read it; until then a press does
    /// nothing.
    /// </summary>
    public DivisionInformationData.Team? team;

    public void SetTeam(DivisionInformationData.Team shown, int placementNumber, Colour color)
    {
        team = shown;
        // The emblem is applied asynchronously and not awaited, so the text is filled without
        // waiting for it.
        _ = emblem.ApplyAsync(shown.Jersey, true);
        // Overtime losses are derived as the points left after wins and overtime wins, which works
        // because each is worth exactly one point. With 38 points, 10 wins and 3 overtime wins, 38
        // - 30 - 6 leaves 2.
        var overtimeLost = shown.Points - LEAGUE_WIN_POINT_VALUE * shown.Wins - LEAGUE_OTW_POINT_VALUE * shown.Overtime;
        placement.Text = Number(placementNumber);
        teamName.Text = shown.Name ?? "";
        wins.Text = Number(shown.Wins);
        overtimeWins.Text = Number(shown.Overtime);
        overtimeLosses.Text = Number(overtimeLost);
        // Losses include those in overtime, so they are taken out here: 7 losses with 2 in
        // overtime show as 5.
        losses.Text = Number(shown.Losses - overtimeLost);
        plusMinus.Text = Number(shown.GoalDifference);
        points.Text = Number(shown.Points);
        SetVisuals(color);
    }

    public void SetVisuals(Colour color)
    {
        var mine = DataCollection.TeamManager.IsMyTeam(team?.ID);
        // The tint passed in marks the zone; its alpha is replaced, so ownership alone sets the
        // strength.
        background.Colour = color.WithAlpha(mine ? MY_TEAM_ALPHA : OTHER_TEAM_ALPHA);
        foreach (var label in new[] { wins, overtimeWins, overtimeLosses, losses, plusMinus, points })
            label.Font = mine ? boldFont : mediumFont;
    }

    /// <summary>The row's button: the club's information.</summary>
    public void OnItemPressed()
    {
        // A missing or empty ID makes the press do nothing, as does the absence of a live division
        // panel.
        if (team is { ID.Length: > 0 } shown)
            RankingChampionsDivisionPanel.Instance?.ShowClubInfo(shown.ID);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
