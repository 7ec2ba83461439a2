using System.Globalization;
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.State;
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
            var own = DataCollection.RankingManager.Leagues.GetValueOrDefault(placement.LeagueID);
            attendanceRewardLabel.SetKeyAndDynamicValuesWithoutFormat(
                attendanceRewardLabel.keyString,
                ("0", Gain(held.AverageAttendants, own?.AverageAttendants))
            );
            revenueRewardLabel.SetKeyAndDynamicValuesWithoutFormat(
                revenueRewardLabel.keyString,
                ("0", Gain(held.AverageIncome, own?.AverageIncome))
            );
        }
        UpdateTextColor(textColor);
        if (top100Button is not null && top100Button.Clicks.Count == 0)
            top100Button.Clicks.Add(OpenTop100List);
    }

    /// <summary>
    /// What promotion brings: the league's average over that of the club's own league, as "+6%". A league's record
    /// holds plain averages (an attendance of 1740, not a share), so the share is worked out here; where the own
    /// league's average is not known the league's own average stands, without a sign.
    /// </summary>
    public static string Gain(int average, int? ownAverage)
    {
        if (ownAverage is not > 0)
            return average.ToString(CultureInfo.InvariantCulture);
        var percent = (int)Math.Round((average - ownAverage.Value) * 100.0 / ownAverage.Value);
        return (percent >= 0 ? "+" : "") + percent.ToString(CultureInfo.InvariantCulture) + "%";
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
