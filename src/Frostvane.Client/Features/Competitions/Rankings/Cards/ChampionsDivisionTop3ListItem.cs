/*
 * Writes one ranked team into a row: Initialize fills the rank, name and points and shows the
 * background just for the club's own row, and SetTextColor tints those three labels.
 */
using System.Globalization;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>One of a champions division's top three.</summary>
public sealed class ChampionsDivisionTop3ListItem : Component
{
    public required Label rankLabel { get; init; }
    public required Label teamNameLabel { get; init; }
    public Label? last3GamesLabel { get; init; }
    public required Label rankingPointsLabel { get; init; }
    public required Sprite background { get; init; }

    public void Initialize(string? teamName, int rankingPoints, int rank, bool myTeam)
    {
        rankLabel.Text = rank.ToString(CultureInfo.InvariantCulture);
        // A team without a name gets an empty label rather than a null text.
        teamNameLabel.Text = teamName ?? "";
        rankingPointsLabel.Text = "(/FLAGFLAT)" + rankingPoints.ToString(CultureInfo.InvariantCulture);
        background.SetActive(myTeam);
    }

    public void SetTextColor(Colour colour) =>
        (rankLabel.Colour, teamNameLabel.Colour, rankingPointsLabel.Colour) = (colour, colour, colour);
}
