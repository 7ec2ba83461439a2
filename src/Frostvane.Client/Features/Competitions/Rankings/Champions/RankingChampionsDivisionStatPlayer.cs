/*
 * Draws one ranked player in a statistics list, or an empty place when there is no player. The
 * row's stat type picks both the column title and the figure, so SetStatType must come before
 * SetPlayer; a later change of type does not rewrite a figure already shown. SetPlayer first
 * switches between the two content containers, then fills the labels.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>One row of a statistics list: the player, his club and his figure; or an empty place.</summary>
public sealed class RankingChampionsDivisionStatPlayer : Component
{
    public Node? playerContentContainer { get; init; }
    public Node? noPlayerContentContainer { get; init; }
    public Label? placementLabel { get; init; }
    public JerseyDisplayer? jerseyDisplayer { get; init; }
    public required Label playerNameLabel { get; init; }
    public required Label teamNameLabel { get; init; }
    public required Sprite flagSprite { get; init; }
    public required Label positionLabel { get; init; }
    public required Label skillAverageLabel { get; init; }
    public TranslationLabel? statTitleLabel { get; init; }
    public required Label statLabel { get; init; }
    /// <summary>
    /// Starts as MVP, the enum's zero value, so a row whose type was never set prints ratings.
    /// </summary>
    public RankingChampionsDivisionStatType statType;

    public void SetStatType(RankingChampionsDivisionStatType type)
    {
        statType = type;
        statTitleLabel?.SetKey(GetStatTitleTranslationKeyFromStatType());
    }

    public string GetStatTitleTranslationKeyFromStatType() =>
        statType switch
        {
            RankingChampionsDivisionStatType.MVP => "general.rating",
            RankingChampionsDivisionStatType.GOALS => "general.goals",
            RankingChampionsDivisionStatType.ASSISTS => "general.assists",
            RankingChampionsDivisionStatType.SAVES => "general.save_perc",
            _ => "NOT_DEFINED",
        };

    /// <summary>
    /// The placement is written even for a null player, so empty places stay numbered. A null team
    /// is accepted: the club name is then blank and the jersey is not redrawn.
    /// </summary>
    public void SetPlayer(
        int placement,
        DivisionInformationData.Team? team,
        DivisionInformationData.Statistics.Player? player
    )
    {
        SetContentContainerActive(player is not null);
        placementLabel?.Text = placement.ToString(CultureInfo.InvariantCulture);
        if (player is null)
            return;
        if (jerseyDisplayer is not null && team is not null)
        {
            jerseyDisplayer.ShowBack(team.Jersey, player.JerseyNumber);
            jerseyDisplayer.ApplyName(player.LastName ?? "");
        }
        playerNameLabel.Text = $"{player.FirstName} {player.LastName}";
        teamNameLabel.Text = team?.Name ?? "";
        flagSprite.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
        positionLabel.Text = TypeToStringUtility.PositionShortString(player.Position);
        // The average is rounded down, not to nearest: 72.9 reads as 72. The token in front
        // differs for academy players.
        skillAverageLabel.Text =
            (player.Status == PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)" : "(/BIGSTAR)")
            + ((int)MathF.Floor(player.SkillAverage)).ToString(CultureInfo.InvariantCulture);
        // Save percentage is held as a fraction and scaled here, so 0.915 prints as 91.5, while
        // the rating is printed unscaled with one decimal. The invariant culture keeps the decimal
        // point the same on all devices.
        statLabel.Text = statType switch
        {
            RankingChampionsDivisionStatType.MVP => player.Rating.ToString("0.0", CultureInfo.InvariantCulture),
            RankingChampionsDivisionStatType.GOALS => player.Goals.ToString(CultureInfo.InvariantCulture),
            RankingChampionsDivisionStatType.ASSISTS => player.Assists.ToString(CultureInfo.InvariantCulture),
            RankingChampionsDivisionStatType.SAVES => (player.SavePercentage * 100).ToString(
                "0.0",
                CultureInfo.InvariantCulture
            ),
            _ => "",
        };
    }

    /// <summary>
    /// The two containers are always given opposite states, so player content and the empty look do
    /// not show together.
    /// </summary>
    public void SetContentContainerActive(bool isPlayerSet)
    {
        playerContentContainer?.SetActive(isPlayerSet);
        noPlayerContentContainer?.SetActive(!isPlayerSet);
    }
}
