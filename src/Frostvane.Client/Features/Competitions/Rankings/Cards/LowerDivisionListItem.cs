/*
 * Shows a lower league's name and its span of ranking points, using the base card for the name,
 * league data and tooltip, and opens that league's ranking from an optional button.
 */
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>A league below the own one, with its span of ranking points.</summary>
public sealed class LowerDivisionListItem : DivisionListItem
{
    public required Label rankingSpanLabel { get; init; }
    public Button? top100Button { get; init; }

    public override void Initialize(
        RankingPanel? owner,
        byte leagueID,
        Colour textColor,
        LeaguePlacementData placement,
        bool showQualificationInfo
    )
    {
        // The base has to run first, because it sets the league that the span is read from.
        base.Initialize(owner, leagueID, textColor, placement, true);
        if (league is { } held)
            rankingSpanLabel.Text = $"(/FLAGFLAT){held.LowThreshold}-{held.HighThreshold}";
        UpdateTextColor(textColor);
        // The count check keeps a repeated Initialize from adding the handler twice.
        if (top100Button is not null && top100Button.Clicks.Count == 0)
            top100Button.Clicks.Add(OpenTop100List);
    }

    public void UpdateTextColor(Colour colour)
    {
        divisionNameLabel?.Label?.Colour = colour;
        rankingSpanLabel.Colour = colour;
    }

    public void OpenTop100List()
    {
        if (league is { } shown)
            manager?.OpenDivisionRanking(shown.LeagueID);
    }
}
