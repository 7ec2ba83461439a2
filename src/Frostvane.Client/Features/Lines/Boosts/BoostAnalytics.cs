using Frostvane.Client.Features.Analytics;
using Frostvane.Client.UI.Localisation;
using Frostvane.State.Model.Items;
using Names = Frostvane.Client.Features.Analytics.Strings.Inventory;

namespace Frostvane.Client.Features.Lines.Boosts;

/// <summary>The analytics of a team booster that the lines screen or the preparation page has used.</summary>
public static class BoostAnalytics
{
    /// <summary>The card used, and the team's average energy or morale before it.</summary>
    public static void LogTeamBoost(ItemData card, bool energy, float before) =>
        _ = AnalyticsManager.Instance?.LogEventAsync(
            Names.UseItem,
            new AnalyticsParameter(Names.Parameters.Item, TypeToStringUtility.ItemTypeString(card)),
            new AnalyticsParameter(energy ? Names.Parameters.AverageEnergy : Names.Parameters.AverageMorale, before)
        );
}
