/*
 * Titles a statistics list by turning its type into a translation key for the heading label.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>The heading of one statistics list.</summary>
public sealed class RankingChampionsDivisionStatCategory : Component
{
    public required TranslationLabel categoryTitleLabel { get; init; }
    public Label? prizeLabel { get; init; }
    public RankingChampionsDivisionStatType statType;

    /// <summary>
    /// The type is stored first because the key lookup reads the field, not the argument. The prize
    /// label is blanked, in keeping with the prize of 0 below.
    /// </summary>
    public void SetStatType(RankingChampionsDivisionStatType type)
    {
        statType = type;
        categoryTitleLabel.SetKey(GetTranslationStringFromStatType());
        prizeLabel?.Text = "";
    }

    /// <summary>
    /// A value outside the four named types yields the literal key NOT_DEFINED instead of throwing.
    /// </summary>
    public string GetTranslationStringFromStatType() =>
        statType switch
        {
            RankingChampionsDivisionStatType.MVP => "ranking.stats.most_valuable_player",
            RankingChampionsDivisionStatType.GOALS => "ranking.stats.goal_scorer",
            RankingChampionsDivisionStatType.ASSISTS => "ranking.stats.playmaker",
            RankingChampionsDivisionStatType.SAVES => "ranking.stats.goaltending",
            _ => "NOT_DEFINED",
        };

    /// <summary>No statistic has a prize.</summary>
    public int GetPrizeFromStatType() => 0;
}
