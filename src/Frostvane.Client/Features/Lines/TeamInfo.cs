using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>The rating box of the lines screen: the line's name and mentality, attack, defence and chemistry.</summary>
public sealed class TeamInfo : Component
{
    private float? shownAttack;
    private float glow;

    public required Label leftRating { get; init; }

    public required Label rightRating { get; init; }

    public required Label chemistryRating { get; init; }

    public required TranslationLabel leftLabel { get; init; }

    public required Node rightGroup { get; init; }

    public required Node chemistryGroup { get; init; }

    public required TranslationLabel mentalityLabel { get; init; }

    public required Node infoContainer { get; init; }

    public bool animate { get; private set; }

    public void EnableInfo(bool enable) => infoContainer.SetActive(enable);

    public void UpdateInfo(LineupType line, LineupChemistrySkillRating rating)
    {
        EnableInfo(true);
        rightGroup.SetActive(true);
        chemistryGroup.SetActive(true);
        leftLabel.SetKey("team.lines.attack");
        Show(leftRating, rating.AttackRatingAverage);
        Show(rightRating, rating.DefenseRatingAverage);
        var bonus = LineupRefresher.ChemistryBonus(rating);
        chemistryRating.Text = (bonus >= 0 ? "+" : "") + bonus.ToString("0", CultureInfo.InvariantCulture) + "%";
        chemistryRating.Colour =
            bonus > 0.5f ? BLXColor.Green
            : bonus < -0.5f ? BLXColor.Red
            : Theme.MutedInk;
        SetMentality(line);
        Glow(rating.AttackRatingAverage);
    }

    public void UpdateEmpty(LineupType line)
    {
        rightGroup.SetActive(true);
        chemistryGroup.SetActive(true);
        leftLabel.SetKey("team.lines.attack");
        leftRating.Text = rightRating.Text = "0";
        chemistryRating.Text = "+0%";
        SetMentality(line);
    }

    public void UpdateGoalieInfo(SkillRatingValues rating)
    {
        EnableInfo(true);
        rightGroup.SetActive(false);
        chemistryGroup.SetActive(false);
        leftLabel.SetKey("team.lines.goalkeeping");
        Show(leftRating, rating.GoalkeeperRating);
        mentalityLabel.SetKey("team.lines.goalie_pair");
        Glow(rating.GoalkeeperRating);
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

    private static void Show(Label label, float value) =>
        label.Text = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private void Glow(float attack)
    {
        if (animate && shownAttack is { } before && MathF.Abs(before - attack) > 0.05f)
        {
            glow = 0.8f;
            leftRating.Colour = attack > before ? BLXColor.Green : BLXColor.Red;
        }
        shownAttack = attack;
        animate = true;
    }

    protected override void Update()
    {
        if (glow <= 0)
            return;
        glow -= Stage.Clock.Delta;
        if (glow <= 0)
            leftRating.Colour = BLXColor.Blue;
    }
}
