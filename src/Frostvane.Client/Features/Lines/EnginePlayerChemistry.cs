using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Rules;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>What a chain stands for, and so its colour.</summary>
public enum ChainType
{
    Mentality,
    Skill,
    Hot,
    Cold,
}

/// <summary>
/// One chain between two cards: a link end at each card that brings what the chain stands for, and the whole chain
/// when the two share it.
/// </summary>
public sealed class ChemistryChain : Component
{
    public required Sprite leftAnchor { get; init; }

    public required Sprite rightAnchor { get; init; }

    public required Sprite fullChain { get; init; }

    public Animator? chainAnimator { get; init; }

    public void SetChain(bool showLeft, bool showRight, bool showFull, ChainType type, bool animate)
    {
        var name = "icon_chains_" + type.ToString().ToLowerInvariant() + "_";
        leftAnchor.SetActive(showLeft);
        rightAnchor.SetActive(showRight);
        fullChain.SetActive(showFull);
        if (showLeft)
            leftAnchor.SpriteName = name + "single";
        if (showRight)
            rightAnchor.SpriteName = name + "single";
        if (showFull)
        {
            fullChain.SpriteName = name + "chain";
            if (animate)
                chainAnimator?.SetTrigger("Replay");
        }
    }

    public bool IsFull => fullChain.Node.ActiveSelf;
}

/// <summary>The stack of chains between two cards.</summary>
public sealed class ChainGrid : GridPool<ChemistryChain>;

/// <summary>The chains between two neighbouring cards: one for the mentality and one per special skill.</summary>
public sealed class EnginePlayerChemistry : Component
{
    public required ChainGrid grid { get; init; }

    public string? leftPlayerGUID { get; private set; }

    public string? rightPlayerGUID { get; private set; }

    public PairCondition Condition { get; private set; }

    /// <summary>Whether any chain of the pair is whole.</summary>
    public bool IsLinked => grid.Any(chain => chain.IsFull);

    public void SetChemistry(PlayerData? left, PlayerData? right, LineupType lineup, bool forceEmpty, bool animate)
    {
        var changed = left?.PlayerGUID != leftPlayerGUID || right?.PlayerGUID != rightPlayerGUID;
        animate = animate && changed;
        (leftPlayerGUID, rightPlayerGUID) = (left?.PlayerGUID, right?.PlayerGUID);
        Condition = LineChemistry.GetPairCondition(
            left,
            LineChemistry.GetChemistryMatchRating(left),
            right,
            LineChemistry.GetChemistryMatchRating(right)
        );
        var form =
            Condition == PairCondition.Hot ? ChainType.Hot
            : Condition == PairCondition.Cold ? ChainType.Cold
            : (ChainType?)null;
        var (nL, nR) = (LineChemistry.GetNumberOfSpecialSkills(left), LineChemistry.GetNumberOfSpecialSkills(right));
        var (mL, mR) = (left?.PreferredMentalities.Count > 0, right?.PreferredMentalities.Count > 0);
        var mentality = mL || mR;
        grid.SetNumberOfItems((mentality ? 1 : 0) + Math.Max(nL, nR));
        var index = 0;
        if (mentality && grid.Count > 0)
            grid[index++]
                .SetChain(
                    mL,
                    mR,
                    !forceEmpty
                        && left is not null
                        && right is not null
                        && LineChemistry.CheckMentality(left, right, lineup),
                    form ?? ChainType.Mentality,
                    animate
                );
        var matching =
            left is null || right is null
                ? 0
                : CompatibilityChart.GetNumberOfMatching(
                    LineChemistry.ChemistrySkills(left),
                    LineChemistry.ChemistrySkills(right)
                );
        for (var k = 1; index < grid.Count; k++)
            grid[index++].SetChain(nL >= k, nR >= k, !forceEmpty && matching >= k, form ?? ChainType.Skill, animate);
        SetDepth(100);
    }

    /// <summary>
    /// The view and everything in it draw at this depth, above the cards beside it, each part in its child order.
    /// </summary>
    public void SetDepth(int depth) => Node.Box?.Depth = depth;

    public void Clear() => grid.SetNumberOfItems(0);
}
