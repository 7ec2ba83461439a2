using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>The rating box of the lines screen: the line's name and mentality, attack, defence and chemistry.</summary>
public sealed class TeamInfo : Component
{
    private readonly float?[] shown = new float?[2];
    private readonly float[] glow = new float[2];

    public required Label leftRating { get; init; }

    public required Label rightRating { get; init; }

    public required Label chemistryRating { get; init; }

    public required TranslationLabel leftLabel { get; init; }

    /// <summary>Fill to the rating out of 99, beneath each figure.</summary>
    public ProgressBar? leftFill { get; init; }

    public ProgressBar? rightFill { get; init; }

    public required Node rightGroup { get; init; }

    public required Node chemistryGroup { get; init; }

    public required TranslationLabel mentalityLabel { get; init; }

    public required Node infoContainer { get; init; }

    public bool animate { get; private set; }

    /// <summary>The screen's scrolling area of slots and cards.</summary>
    public Node? scrollContainer { get; set; }

    public void EnableInfo(bool enable) => infoContainer.SetActive(enable);

    public void EnableScroll(bool enable) => scrollContainer?.SetActive(enable);

    public void UpdateInfo(LineupType line, LineupChemistrySkillRating rating)
    {
        EnableInfo(true);
        rightGroup.SetActive(true);
        chemistryGroup.SetActive(true);
        leftLabel.SetKey("team.lines.attack");
        Show(0, rating.AttackRatingAverage);
        Show(1, rating.DefenseRatingAverage);
        var bonus = LineupRefresher.ChemistryBonus(rating);
        chemistryRating.Text = (bonus >= 0 ? "+" : "") + bonus.ToString("0", CultureInfo.InvariantCulture) + "%";
        chemistryRating.Colour =
            bonus > 0.5f ? BLXColor.Green
            : bonus < -0.5f ? BLXColor.Red
            : Theme.MutedInk;
        SetMentality(line);
        animate = true;
    }

    public void UpdateEmpty(LineupType line)
    {
        rightGroup.SetActive(true);
        chemistryGroup.SetActive(true);
        leftLabel.SetKey("team.lines.attack");
        Show(0, 0);
        Show(1, 0);
        chemistryRating.Text = "+0%";
        SetMentality(line);
    }

    public void UpdateGoalieInfo(SkillRatingValues rating)
    {
        EnableInfo(true);
        rightGroup.SetActive(false);
        chemistryGroup.SetActive(false);
        leftLabel.SetKey("team.lines.goalkeeping");
        Show(0, rating.GoalkeeperRating);
        mentalityLabel.SetKey("team.lines.goalie_pair");
        animate = true;
    }

    /// <summary>Lines without ratings keep the box for their name and a hint.</summary>
    public void UpdateTitleOnly(LineupType line)
    {
        EnableInfo(false);
        mentalityLabel.SetKey(
            line switch
            {
                LineupType.RESERVE => "team.lines.reserve_hint",
                LineupType.LEADERS => "team.lines.leaders_hint",
                _ => "team.lines.penalty_hint",
            }
        );
    }

    private void SetMentality(LineupType line)
    {
        var key = Tactics.TacticsSelector.GetValueKey(line);
        mentalityLabel.SetKey(key.Length > 0 ? key : "team.tactics.balanced");
    }

    /// <summary>Shows a rating with one decimal, as the match engine weighs it; a change glows once the box has shown one.</summary>
    private void Show(int side, float value)
    {
        var (label, fill) = side == 0 ? (leftRating, leftFill) : (rightRating, rightFill);
        label.Text = value.ToString("0.0", CultureInfo.InvariantCulture);
        fill?.Value = Math.Clamp(value / 99, 0, 1);
        if (animate && shown[side] is { } before && MathF.Abs(before - value) >= 0.05f)
        {
            glow[side] = 0.8f;
            label.Colour = value > before ? BLXColor.Green : BLXColor.Red;
        }
        shown[side] = value;
    }

    protected override void Update()
    {
        for (var side = 0; side < 2; side++)
        {
            if (glow[side] <= 0)
                continue;
            glow[side] -= Stage.Clock.Delta;
            if (glow[side] <= 0)
                (side == 0 ? leftRating : rightRating).Colour = BLXColor.Blue;
        }
    }
}
