/*
 * Shows the link between two cards as a coloured disc with an icon. SetChemistry stores the pair
 * and sets the look at once; Update then plays out the short swelling that a newly linked pair
 * starts. The two share the flare field, which is zero at rest.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>The link between two neighbouring cards: lit when they have chemistry, coloured by their form.</summary>
public sealed class ChainView : Component
{
    private static readonly Colour Unlinked = Colour.Hex("5A6B86");
    private static readonly Colour Hot = Colour.Hex("FF7A2B");
    private static readonly Colour Cold = Colour.Hex("5FC8E8");

    private float flare;

    public required Sprite disc { get; init; }

    public required Sprite icon { get; init; }

    public string? leftPlayerGUID { get; private set; }

    public string? rightPlayerGUID { get; private set; }

    public bool IsLinked { get; private set; }

    public PairCondition Condition { get; private set; }

    public void SetChemistry(PlayerData? left, PlayerData? right, LineupType lineup, bool forceEmpty, bool animate)
    {
        // Compared before the stored GUIDs are overwritten, or no change would ever be seen. Two
        // empty sides equal the initial nulls and count as unchanged.
        var changed = left?.PlayerGUID != leftPlayerGUID || right?.PlayerGUID != rightPlayerGUID;
        (leftPlayerGUID, rightPlayerGUID) = (left?.PlayerGUID, right?.PlayerGUID);
        Condition = LineChemistry.GetPairCondition(
            LineChemistry.GetChemistryMatchRating(left),
            LineChemistry.GetChemistryMatchRating(right)
        );
        // The caller alone decides the link; Condition only picks the colour of a linked disc.
        IsLinked = !forceEmpty;
        disc.Colour =
            !IsLinked ? Unlinked
            : Condition == PairCondition.Hot ? Hot
            : Condition == PairCondition.Cold ? Cold
            : BLXColor.Green;
        icon.Colour = IsLinked ? Colour.White : Colour.White.WithAlpha(0.55f);
        icon.SpriteName = (
            IsLinked ? Material.Icons.MaterialIconKind.Link : Material.Icons.MaterialIconKind.LinkOff
        ).SpriteName();
        // The same pair set again does not flare, even if it was first set with animate off.
        if (animate && changed && IsLinked)
            flare = 0.35f;
    }

    protected override void Update()
    {
        if (flare <= 0)
            return;
        // Stopping at exactly zero brings the scale back to 1. With a delta of 0.1 per frame, 0.35
        // gives scales of 1.25, 1.15, 1.05 and 1, after which the early return leaves the node
        // alone.
        flare = Math.Max(0, flare - Stage.Clock.Delta);
        Node.LocalScale = new(1 + flare);
    }
}
