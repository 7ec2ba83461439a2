using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>One skill of a result card, counting up from its old to its new value.</summary>
public sealed class TrainingSkillIncrease : Component
{
    public required TranslationLabel skillLabel { get; init; }
    public required Label skillIncreaseLabel { get; init; }
    public required Label skillValueLabel { get; init; }
    public required AdvancedProgressBar progressBar { get; init; }
    public byte skillID { get; private set; }
    public float skillValueBefore { get; private set; }
    public float skillValueAfter { get; private set; }
    public float currentSkillValue { get; private set; }
    public float progressSpeedPerSecond { get; private set; } = 1;
    public float animationTime { get; init; } = 2;

    /// <summary>Makes the "+1" that floats off the value each time the count-up passes a whole point.</summary>
    public Func<Node, TrainingObjectAnimation>? pointEffectArchetype { get; init; }

    public void Set(byte skill, float before, float after, bool animate)
    {
        skillID = skill;
        skillValueBefore = before;
        skillValueAfter = after;
        progressSpeedPerSecond = (after - before) / animationTime;
        skillLabel.SetKey(TypeToStringUtility.PlayerSkillString(skill));
        skillIncreaseLabel.Text = " +" + (after - before).ToString("F2", CultureInfo.InvariantCulture);
        if (animate)
            ShowStartValue();
        else
            ShowEndValue();
    }

    /// <summary>One fixed step of the count-up.</summary>
    public void AnimateSkillIncrease()
    {
        if (currentSkillValue < skillValueBefore)
            currentSkillValue = skillValueBefore;
        var before = MathF.Floor(currentSkillValue);
        if (currentSkillValue < skillValueAfter)
            currentSkillValue += progressSpeedPerSecond * FrameClock.FixedStep;
        else
            currentSkillValue = skillValueAfter;
        // The last step stops at the new value: passing it could show the next whole point, which he has not reached.
        currentSkillValue = MathF.Min(currentSkillValue, skillValueAfter);
        ShowValue(currentSkillValue);
        if (MathF.Floor(currentSkillValue) > before)
            pointEffectArchetype?.Invoke(Node);
    }

    public bool IsAnimationFinished() => currentSkillValue >= skillValueAfter;

    public void ShowValue(float value)
    {
        skillValueLabel.Text = "(/BIGBLUESTAR)" + MathF.Floor(value).ToString(CultureInfo.InvariantCulture);
        progressBar.ApplyForegroundSizeBasedOnPercentage(value - MathF.Truncate(value));
    }

    public void ShowStartValue()
    {
        currentSkillValue = skillValueBefore;
        ShowValue(skillValueBefore);
    }

    public void ShowEndValue()
    {
        currentSkillValue = skillValueAfter;
        ShowValue(skillValueAfter);
    }
}
