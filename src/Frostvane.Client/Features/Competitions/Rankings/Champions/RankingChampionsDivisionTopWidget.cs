/*
 * Shows a division's title as the league's translated name followed by its tier and number, and
 * tints the flag in the league's colour.
 */
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>A division's title bar: the league's flag and the division's full name.</summary>
public sealed class RankingChampionsDivisionTopWidget : Component
{
    public required Sprite rankFlag { get; init; }
    public required TranslationLabel title { get; init; }

    public void SetTitleAndFlag(LeagueData.Division divisionOverview, byte leagueID)
    {
        var visuals = DivisionManager.Visuals(leagueID);
        rankFlag.Colour = visuals.IconColor;
        // The leading space parts the name from the suffix. TierID counts from 0, so tier 2 with
        // TierID 0 appends "II. 1".
        title.appendingString = " " + NamingHandler.GetDivisionName(divisionOverview.Tier, divisionOverview.TierID);
        title.SetKey(visuals.DivisionTranslationKey);
    }
}
