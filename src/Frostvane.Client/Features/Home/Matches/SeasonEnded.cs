/*
 * Fills the slider card that stands in for a match. GameSlideListComponent calls either
 * SetSeasonResult followed by StartCountdown, or PrepareRoundTwenty alone, which needs no
 * countdown and hides it.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Localisation;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>The slider card shown when no match is planned: the season's result, or the last round's match-up.</summary>
public sealed class SeasonEnded : GameSlideListElement
{
    public TranslationLabel? seasonResultLabel { get; init; }

    public void SetSeasonResult(TeamData team)
    {
        titleLabel?.SetKey("general.season_ended");
        if (seasonResultLabel is null)
            return;
        // The values are set before the key, so that they are in place when the text is chosen.
        seasonResultLabel.SetDynamicValue("p", team.RankingPoints.ToString(CultureInfo.InvariantCulture));
        seasonResultLabel.SetDynamicValue("n", "\n");
        seasonResultLabel.SetDynamicValue(
            "league",
            DivisionManager.Visuals(team.Division).DivisionTranslationKey,
            true
        );
        seasonResultLabel.SetKey("general.season_ended_you_collected");
    }

    public void PrepareRoundTwenty()
    {
        titleLabel?.SetKey("general.finished_round_19");
        seasonResultLabel?.SetKey("general.round_20_matchup");
        countdownParent?.SetActive(false);
    }

    /// <summary>
    /// Unlike the base method, hides the countdown for a past time and leaves CountdownEndTime as
    /// it was.
    /// </summary>
    public override void StartCountdown(DateTime endTime)
    {
        StopCountdown();
        if (endTime < DateTimeServer.UtcNow)
        {
            countdownParent?.SetActive(false);
            return;
        }
        // The callback hides the countdown when it runs out, so no zero stays on the card.
        countdown?.StartCountdown(endTime, () => countdownParent?.SetActive(false));
        CountdownEndTime = endTime;
    }
}
