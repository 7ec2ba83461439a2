using System.Globalization;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>The rating box of the lines screen: the line's name and mentality, attack, defence and chemistry.</summary>
public sealed class TeamInfo : Component
{
    /// <summary>Attack, or the goalkeeping of the goalie pair.</summary>
    public required SkillRatingContainer leftRatingContainer { get; init; }

    /// <summary>Defence; hidden for the goalie pair.</summary>
    public required SkillRatingContainer rightRatingContainer { get; init; }

    public required Label chemistryRating { get; init; }

    public required TranslationLabel leftLabel { get; init; }

    public required Node rightGroup { get; init; }

    public required Node chemistryGroup { get; init; }

    public required TranslationLabel mentalityLabel { get; init; }

    public required Node infoContainer { get; init; }

    /// <summary>Centres the shown captions and ratings as one group.</summary>
    public required LabelCentering labelCentering { get; init; }

    /// <summary>Whether rating changes glow; the lines screen clears it before each rebuild's figures.</summary>
    public bool animate { get; set; }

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
        labelCentering.CenterLabelPair();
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
        labelCentering.CenterLabelPair();
    }

    public void UpdateGoalieInfo(SkillRatingValues rating)
    {
        EnableInfo(true);
        rightGroup.SetActive(false);
        chemistryGroup.SetActive(false);
        leftLabel.SetKey("team.lines.goalkeeping");
        Show(0, rating.GoalkeeperRating);
        mentalityLabel.SetKey("team.lines.goalie_pair");
        labelCentering.CenterLabelPair();
        animate = true;
    }

    private void SetMentality(LineupType line)
    {
        var key = Tactics.TacticsSelector.GetValueKey(line);
        mentalityLabel.SetKey(key.Length > 0 ? key : "team.tactics.balanced");
    }

    /// <summary>The first figures of a screen appear without glow; later changes glow.</summary>
    private void Show(int side, float value) =>
        (side == 0 ? leftRatingContainer : rightRatingContainer).Setup(value, animate);
}
