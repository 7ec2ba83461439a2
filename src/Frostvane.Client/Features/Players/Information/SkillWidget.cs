/*
 * Shows one skill as a number and a two-layer bar, the analysed value behind and the current value
 * in front. SetColors has to run before SetValues, which chooses between the normal and the
 * maximum colour and then has the bar apply it.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>One skill: its name, its value and a bar of the value over the analysed ceiling.</summary>
public sealed class SkillWidget : Component
{
    public required TranslationLabel skillTitle { get; init; }
    public required Label skillValueLabel { get; init; }
    public required AdvancedProgressBar progressBar { get; init; }
    public Colour maxSkillColor = Colour.White;

    public void SetColors(Colour currentSkillColor, Colour potentialSkillColor, Colour maxColor)
    {
        progressBar.lowForegroundColor =
            progressBar.midForegroundColor =
            progressBar.highForegroundColor =
                currentSkillColor;
        progressBar.lowMiddlegroundColor =
            progressBar.midMiddlegroundColor =
            progressBar.highMiddlegroundColor =
                potentialSkillColor;
        // Only kept here; SetValues puts it on the bar when the skill is at its maximum.
        maxSkillColor = maxColor;
    }

    public void SetValues(PlayerData player, PlayerSkillData skill)
    {
        skillTitle.SetKey(TypeToStringUtility.PlayerSkillString(skill.Type));
        skillValueLabel.Text = skill.Value.ToString(CultureInfo.InvariantCulture);
        var atMax = skill.HasReachedMax && player.IsStatusActive;
        // The middle colour still holds the normal one, so a reused row loses the maximum colour
        // of an earlier skill. This must precede ChangeColorBasedOnPercentage below.
        progressBar.highForegroundColor = atMax ? maxSkillColor : progressBar.midForegroundColor;
        skillValueLabel.Colour = atMax ? Colour.Black : Colour.White;
        progressBar.ApplyMiddlegroundSizeBasedOnPercentage(
            CalculatePercentage(player.PlayerAnalysis.GetAnalyzedSkillValue(skill))
        );
        // A value of 63 gives 0.63, which sets both the length of the front bar and its colour.
        var share = CalculatePercentage(skill.Value);
        progressBar.ApplyForegroundSizeBasedOnPercentage(share);
        progressBar.ChangeColorBasedOnPercentage(share);
    }

    /// <summary>A skill of 100 or more fills the bar; one below 1 leaves it empty.</summary>
    public static float CalculatePercentage(float value) =>
        value < 1 ? 0
        : value < 100 ? value / 100
        : 1;
}
