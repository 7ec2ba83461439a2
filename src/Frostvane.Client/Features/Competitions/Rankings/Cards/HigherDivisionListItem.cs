using System.Globalization;
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>A league above the own one: its entry span and what promotion into it brings.</summary>
public sealed class HigherDivisionListItem : DivisionListItem
{
    public required Label rankingSpanLabel { get; init; }
    public Label? promotionTopLabel { get; init; }
    public required Label promotionRewardLabel { get; init; }
    public required TranslationLabel attendanceRewardLabel { get; init; }
    public required TranslationLabel revenueRewardLabel { get; init; }
    public Button? top100Button { get; init; }

    public override void Initialize(
        RankingPanel? owner,
        byte leagueID,
        Colour textColor,
        LeaguePlacementData placement,
        bool showQualificationInfo
    )
    {
        base.Initialize(owner, leagueID, textColor, placement, true);
        SetRankingSpanLabel();
        if (league is { } held)
        {
            promotionRewardLabel.Text = "(/BIGCOIN)" + held.PromotionReward.ToString(CultureInfo.InvariantCulture);
            attendanceRewardLabel.SetKeyAndDynamicValuesWithoutFormat(
                attendanceRewardLabel.keyString,
                ("0", "+" + held.AverageAttendants.ToString(CultureInfo.InvariantCulture) + "%")
            );
            revenueRewardLabel.SetKeyAndDynamicValuesWithoutFormat(
                revenueRewardLabel.keyString,
                ("0", "+" + held.AverageIncome.ToString(CultureInfo.InvariantCulture) + "%")
            );
        }
        UpdateTextColor(textColor);
        if (top100Button is not null && top100Button.Clicks.Count == 0)
            top100Button.Clicks.Add(OpenTop100List);
    }

    /// <summary>"1999+" style for an open top, else "low-high", behind the flag.</summary>
    public void SetRankingSpanLabel()
    {
        if (league is not { } held)
            return;
        rankingSpanLabel.Text =
            held.HighThreshold == ushort.MaxValue
                ? $"(/FLAGFLAT){held.LowThreshold - 1}+"
                : $"(/FLAGFLAT){held.LowThreshold}-{held.HighThreshold}";
    }

    public void UpdateTextColor(Colour colour)
    {
        divisionNameLabel?.Label?.Colour = colour;
        foreach (
            var label in new[]
            {
                rankingSpanLabel,
                promotionTopLabel,
                promotionRewardLabel,
                attendanceRewardLabel.Label,
                revenueRewardLabel.Label,
            }
        )
            label?.Colour = colour;
    }

    public void OpenTop100List()
    {
        if (league is { } shown)
            manager?.OpenDivisionRanking(shown.LeagueID);
    }
}
