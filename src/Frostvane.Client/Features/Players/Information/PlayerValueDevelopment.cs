using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The value popup: market value, the skill change of the last days as a share, the chart and the coach.</summary>
public sealed class PlayerValueDevelopment : Component
{
    public required Label valueLabel { get; init; }
    public required Label percentageLabel { get; init; }
    public required PlayerProgress playerProgress { get; init; }
    public required PlayerCoachAnalyze coachAnalyze { get; init; }

    public void Setup(PlayerData player)
    {
        valueLabel.Text = "(/DOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(player.Contract.MarketValue);
        percentageLabel.Text = CalculateChange(player);
        playerProgress.PopulateProgress(player.PlayerAnalysis.DailySkillChanges);
        coachAnalyze.Setup(player);
    }

    public static string CalculateChange(PlayerData player) =>
        ChangeText(player.PlayerAnalysis.DailySkillChanges, player.SkillAverage, player.Skills.Count);

    /// <summary>The net change over the days as a share of all skill points, such as "(+0.10%)".</summary>
    public static string ChangeText(
        IReadOnlyList<PlayerAnalysisData.DailySkillChange> changes,
        float skillAverage,
        int skillCount
    )
    {
        if (changes.Count == 0)
            return "(0%)";
        var sum = changes.Sum(change =>
            (change.PositiveChange > 0 ? change.PositiveChange : 0)
            - (change.NegativeChange > 0 ? change.NegativeChange : 0)
        );
        var percent = sum / (skillAverage * skillCount) * 100;
        if (float.IsNaN(percent) || float.IsInfinity(percent))
            return "(0%)";
        var text = percent.ToString("F2", CultureInfo.InvariantCulture);
        return percent > 0 ? $"(+{text}%)" : $"({text}%)";
    }
}
