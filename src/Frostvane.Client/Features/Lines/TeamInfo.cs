using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Rules;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>The rating box of the lines screen: attack and defence of the shown line, or the goalie pair's rating.</summary>
public sealed class TeamInfo : Component
{
    /// <summary>The caption of the left rating; its key is the layout's.</summary>
    public required TranslationLabel leftLabel { get; init; }

    /// <summary>The caption of the right rating; its key is the layout's.</summary>
    public required TranslationLabel rightLabel { get; init; }

    /// <summary>Attack, or the goalkeeping of the goalie pair.</summary>
    public required SkillRatingContainer leftRatingContainer { get; init; }

    /// <summary>Defence; hidden for the goalie pair.</summary>
    public required SkillRatingContainer rightRatingContainer { get; init; }

    /// <summary>Centres the shown captions and ratings as one group.</summary>
    public required LabelCentering labelCentering { get; init; }

    public required Node infoContainer { get; init; }

    /// <summary>The switch of the screen's scrolling of slots and cards: the area scrolls while it is active.</summary>
    public Node? scrollContainer { get; set; }

    /// <summary>Whether rating changes glow; set after the first figures, so that only those appear without glow.</summary>
    public bool animate { get; set; }

    public void EnableInfo(bool enable) => infoContainer.SetActive(enable);

    public void EnableScroll(bool enable) => scrollContainer?.SetActive(enable);

    /// <summary>The attack and defence averages of a line's chemistry rating; the line's type plays no part.</summary>
    public void UpdateInfo(LineupType lineupType, LineupChemistrySkillRating synergySkillRatingValues)
    {
        leftLabel.Node.SetActive(true);
        rightLabel.Node.SetActive(true);
        rightRatingContainer.Node.SetActive(true);
        leftRatingContainer.Setup(synergySkillRatingValues.AttackRatingAverage, animate);
        rightRatingContainer.Setup(synergySkillRatingValues.DefenseRatingAverage, animate);
        labelCentering.CenterLabelPair();
        animate = true;
    }

    /// <summary>The goalkeeper rating of the goalie pair alone, without captions.</summary>
    public void UpdateGoalieInfo(SkillRatingValues skillRatingValues)
    {
        leftLabel.Node.SetActive(false);
        rightLabel.Node.SetActive(false);
        rightRatingContainer.Node.SetActive(false);
        leftRatingContainer.Setup(skillRatingValues.GoalkeeperRating, animate);
        labelCentering.CenterLabelPair();
        animate = true;
    }
}
