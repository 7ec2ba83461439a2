/*
 * Fills one standings row, such as Top5Row builds, with a team's data. Initialize writes the
 * texts, flag colour and both grounds; SetTextColor recolours the three labels separately.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.Standings;

/// <summary>One row of an open league's standings or of a division card: rank, team, points and the flag.</summary>
public sealed class CurrentDivisionTop5ListItem : Component
{
    public required Label rankLabel { get; init; }
    public required Label teamNameLabel { get; init; }

    /// <summary>Left as the template made it.</summary>
    public Label? last5GamesLabel { get; init; }
    public required Label rankingPointsLabel { get; init; }
    public required Sprite rankingFlag { get; init; }
    public required Sprite background { get; init; }
    public required Sprite leaderBackground { get; init; }

    /// <summary>
    /// Sets the same parts on each call, so a row can be filled again. Text colour is not among
    /// them and stays as last set.
    /// </summary>
    public void Initialize(string? teamName, int rankingPoints, int rank, Colour colour, bool myTeam, bool leader)
    {
        // Invariant culture keeps the digits the same in any language.
        rankLabel.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        teamNameLabel.Text = teamName ?? "";
        rankingPointsLabel.Text = rankingPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        rankingFlag.Colour = colour;
        // Independent of the leader's ground: both may show.
        background.SetActive(myTeam);
        leaderBackground.SetActive(leader);
    }

    public void SetTextColor(Colour colour) =>
        (rankLabel.Colour, teamNameLabel.Colour, rankingPointsLabel.Colour) = (colour, colour, colour);
}
