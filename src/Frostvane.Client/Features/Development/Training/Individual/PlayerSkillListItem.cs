/*
 * Fills one skill row from a player's data; Setup overwrites each label and the bar, so
 * PlayerSkillsList can reuse a row for another skill.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training.Individual;

/// <summary>One skill of the individual page: its name, its potential, its value and how far to the next point.</summary>
public sealed class PlayerSkillListItem : Component
{
    public required TranslationLabel skillNameLabel { get; init; }
    public required Label potentialLabel { get; init; }
    public required Label skillValueLabel { get; init; }
    public required AdvancedProgressBar progressBar { get; init; }

    public void Setup(PlayerData player, PlayerSkillData skill)
    {
        skillNameLabel.SetKey(TypeToStringUtility.PlayerSkillString(skill.Type));
        var analysed = player.PlayerAnalysis.GetAnalyzedSkillValue(skill);
        // An analysed value of 72 shows as "72+"; below 1 the label is emptied, which also clears
        // a reused row.
        potentialLabel.Text = analysed >= 1 ? analysed.ToString(CultureInfo.InvariantCulture) + "+" : "";
        skillValueLabel.Text = skill.Value.ToString(CultureInfo.InvariantCulture);
        // The bar shows the part after the whole point: 63.4 against 63 fills 0.4. The clamp keeps
        // it within 0 and 1 should the two values disagree.
        progressBar.ApplyForegroundSizeBasedOnPercentage(Math.Clamp(skill.FloatValue - skill.Value, 0, 1));
    }
}
