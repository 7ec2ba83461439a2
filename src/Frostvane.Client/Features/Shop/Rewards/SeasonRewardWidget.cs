/*
 * Shows a season summary and claims its rewards, either as the full results or, with promotion
 * set, as the division and rewards of a promotion popup. The creator must set Panel and call
 * SetSeasonSummary before the button is used, because OpenPromotionPopup relies on the stored
 * summary. ClaimSeasonReward instead reads the team's last summary, closes the panel at once and
 * leaves the reply to HandleSeasonRewardMessage. Most labels are optional, and a null one is
 * skipped.
 */
using System.Globalization;
using System.Text;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Seasons;

namespace Frostvane.Client.Features.Shop.Rewards;

/// <summary>The season's results and rewards, and the claim of them.</summary>
public sealed class SeasonRewardWidget : Component
{
    public TranslationLabel? titleLabel { get; init; }
    public Sprite? DivisionSprite { get; set; }
    public TranslationLabel? DivisionNameLabel { get; set; }
    public TranslationLabel? LeagueGamesLabel { get; init; }
    public TranslationLabel? CupGamesLabel { get; init; }
    public Label? positionLabel { get; init; }
    public Label? positionValueLabel { get; init; }
    public Label? RankingPointsLabel { get; init; }
    public Label? RewardsLabel { get; set; }
    public SeasonSummaryData? summary { get; private set; }
    public ModularPanel? Panel { get; set; }
    public ParticleSystem? Particles { get; set; }

    public void SetSeasonSummary(SeasonSummaryData newSummary, bool promotion)
    {
        summary = newSummary;
        if (!promotion)
        {
            Particles?.Play();
            titleLabel?.SetDynamicValue("number", newSummary.SeasonNumber);
            Games(LeagueGamesLabel, newSummary.RankedSummary);
            Games(CupGamesLabel, newSummary.ChallengeSummary);
            // A placement of 3 reads "#3"; a summary without one shows a dash.
            positionValueLabel?.Text = newSummary.RankedSummary.TryGetPlacement(out var placement)
                ? "#" + placement.ToString(CultureInfo.InvariantCulture)
                : "-";
            RankingPointsLabel?.Text = newSummary.RankedSummary.TotalRankingPoints.ToString(
                CultureInfo.InvariantCulture
            );
        }

        var team = DataCollection.TeamManager.MyTeam;
        // If league 4 was played and the team's division still says 4, this branch shows 5; once
        // the division says 5, it is shown directly. The check against byte.MaxValue keeps played
        // + 1 from wrapping to 0.
        if (
            promotion
            && newSummary.RankedSummary.TryGetLeagueID(out var played)
            && team.Division <= played
            && played < byte.MaxValue
        )
        {
            // A summary pushed during play comes before the club's new league is known: the league above the one
            // played stands for it until the club's placement says where it went up to.
            ShowDivision((byte)(played + 1));
            RankingRequests.RequestTeamLeaguePlacement(
                team.TeamGUID,
                team.DivisionID,
                (code, placement) =>
                {
                    // The reply may come after the popup is gone, hence the IsAlive check. A null
                    // placement, or a league no higher than the one played, leaves the assumed
                    // division on show.
                    if (code == ResponseCode.SUCCEEDED && this.IsAlive() && placement?.LeagueID > played)
                        ShowDivision(placement.LeagueID);
                }
            );
        }
        else
        {
            ShowDivision(team.Division);
        }

        if (RewardsLabel is not null)
        {
            RewardsLabel.Text = GetRewardString(newSummary.Rewards);
            RewardsLabel.SetActive(true);
            // Promotion rewards arrive as a flat list, so they are grouped by kind before they
            // replace the general rewards written above.
            if (promotion && newSummary.RankedSummary.PromotionRewards.Count > 0)
            {
                var grouped = new Dictionary<byte, List<Reward>>();
                Reward.CategoriseRewards(grouped, newSummary.RankedSummary.PromotionRewards);
                RewardsLabel.Text = GetRewardString(grouped);
            }
        }
    }

    /// <summary>
    /// A league without visuals leaves the sprite and label as they were.
    /// </summary>
    private void ShowDivision(byte league)
    {
        if (DivisionManager.Instance?.GetDivisionVisuals(league) is not { } visuals)
            return;
        DivisionSprite?.Colour = visuals.IconColor;
        DivisionNameLabel?.SetKey(visuals.DivisionTranslationKey);
        DivisionNameLabel?.AppendText(visuals.GetAppendText());
    }

    /// <summary>One icon and total a reward kind, two spaces apart, in the order the kinds were met.</summary>
    public static string GetRewardString(IReadOnlyDictionary<byte, List<Reward>> rewards)
    {
        var text = new StringBuilder();
        foreach (var (type, list) in rewards)
        {
            // Amounts are widened to long before they are added, so a total can exceed the int
            // range.
            var sum = list.Sum(reward => (long)reward.Amount);
            if (text.Length > 0)
                text.Append("  ");
            text.Append(TypeToStringUtility.RewardTypeString(type, false));
            text.Append(
                sum < 0
                    ? " -" + EngineUtilities.GetShortenedMonetaryValue(-sum)
                    : EngineUtilities.GetShortenedMonetaryValue(sum)
            );
        }
        return text.ToString();
    }

    public void ClaimSeasonReward()
    {
        var last = DataCollection.TeamManager.MyTeam.LastSeasonSummary;
        AccountRequests.RequestClaimSeasonReward(
            [last.RankedSummary, last.ChallengeSummary],
            HandleSeasonRewardMessage
        );
        Panel?.CloseAnimated();
    }

    public void OpenPromotionPopup()
    {
        // The promotion goes to the front of the queue before this panel closes, so that it comes
        // up ahead of other waiting popups.
        if (summary is not null && PopupManager.CreateSeasonPromotionPanel(summary) is { } promotion)
            PopupManager.MoveToFrontOfSeparateQueue(promotion);
        Panel?.CloseAnimated();
    }

    public void HandleSeasonRewardMessage(byte responseCode)
    {
        Particles?.Node.SetActive(false);
        // ClaimSeasonReward has already begun closing the panel, which may be destroyed by the
        // time the reply arrives.
        if (Panel is { IsDestroyed: false } panel)
            panel.CloseAnimated();
        // Only a timeout is reported to the user; other codes just end the popup.
        if (responseCode == ResponseCode.TIME_OUT)
            ShowMessagePopup("general.errorfeedback.failed_to_connect");
    }

    public static void ShowMessagePopup(string key) => Feedback.ShowKey(key);

    /// <summary>
    /// Fills placeholders 0, 1 and 2; a null label skips the whole chain.
    /// </summary>
    private static void Games(TranslationLabel? label, GameModeSummaryData games) =>
        label
            ?.SetDynamicValue("0", games.Wins)
            .SetDynamicValue("1", games.OvertimeGames)
            .SetDynamicValue("2", games.Losses);
}
