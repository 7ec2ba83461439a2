/*
 * Plays the short flight of a bought card towards the team tab. Setup copies the look of the given
 * DailyDealsCard, then stores the start and target positions and sets the flying flag; from then
 * on Update moves, shrinks and fades the copy, and destroys its node on arrival. The node must
 * already be in its starting place when Setup is called, because the start is read there. Without
 * a team tab to fly to, Setup destroys the node at once.
 */
using System.Numerics;
using Frostvane.Client.UI.Navigation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>A copy of a just-bought deal card that flies to the team tab and vanishes.</summary>
public sealed class BoosterCardAnimated : Component
{
    public required Sprite background { get; init; }
    public required Sprite boosterSprite { get; init; }
    public required Sprite raritySprite { get; init; }
    public required Label valueLabel { get; init; }
    public required Label cardTypeLabel { get; init; }
    public required Label countLabel { get; init; }
    public required Node count { get; init; }
    /// <summary>
    /// Update subtracts this from 1: the picture stays opaque until 0.6 of the flight, then fades
    /// out fully by the end.
    /// </summary>
    public Curve alphaAnimation { get; init; } = Curve.Through((0, 0), (0.6f, 0), (1, 1));
    /// <summary>
    /// Also subtracted from 1, so the card shrinks from full size to 0.2.
    /// </summary>
    public Curve scaleAnimation { get; init; } = Curve.Through((0, 0), (1, 0.8f));
    /// <summary>
    /// The share of the way covered: a slow start with a tenth of the path in the first 0.3 of the
    /// flight, then the rest.
    /// </summary>
    public Curve transformAnimation { get; init; } = Curve.Through((0, 0), (0.3f, 0.1f), (1, 1));

    private Vector2 start;
    private Vector2 target;
    private float t;
    private bool flying;

    public void Setup(DailyDealsCard card)
    {
        background.Colour = card.background?.Colour ?? Colour.White;
        background.Gradient = card.background?.Gradient;
        // The look comes from the first icon alone, so the card must have at least one.
        boosterSprite.Atlas = card.iconSprites[0].Atlas;
        boosterSprite.SpriteName = card.iconSprites[0].SpriteName;
        valueLabel.Text = card.valueLabel.Label?.Text ?? "";
        cardTypeLabel.Text = card.cardTypeLabel.Label?.Text ?? "";
        // Missing item data counts as one item, which hides the count.
        var amount = card.itemData?.Amount ?? 1;
        count.SetActive(amount > 1);
        countLabel.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (card.itemData?.Type is ItemType.TRAINING_DRILL or ItemType.BUILDING_UPGRADE)
        {
            valueLabel.Colour = cardTypeLabel.Colour = Colour.Black;
            if (card.itemData.Type == ItemType.TRAINING_DRILL)
                valueLabel.Text = "";
            Inset(40, 127, -40, -40);
        }
        else
        {
            Inset(120, 210, -120, -90);
        }
        var rarity = Cards.FVXCard.RaritySprite(card.itemData?.Rarity ?? 0);
        raritySprite.SetActive(rarity is not null);
        raritySprite.SpriteName = rarity;

        if (MainNavigator.Instance?.TeamToggle is not { } team)
        {
            Node.Destroy();
            return;
        }
        (start, target, t, flying) = (Node.WorldPosition, team.Node.WorldPosition, 0, true);
    }

    /// <summary>Anchors the picture to the face with offsets from its left, bottom, right and top edges.</summary>
    private void Inset(int left, int bottom, int right, int top)
    {
        // Right and top offsets are negative to go inwards: (40, 127, -40, -40) leaves 40 free at
        // the left, right and top, and 127 at the bottom for the texts.
        boosterSprite.LeftAnchor.Set(background.Node, 0, left);
        boosterSprite.BottomAnchor.Set(background.Node, 0, bottom);
        boosterSprite.RightAnchor.Set(background.Node, 1, right);
        boosterSprite.TopAnchor.Set(background.Node, 1, top);
        boosterSprite.UpdateAnchors();
    }

    protected override void Update()
    {
        if (!flying)
            return;
        // Progress grows by 1.5 per unit of Time.Delta, so the flight takes two thirds of a unit.
        // The cap at 1 makes the last step evaluate the curves exactly at their end.
        t = Math.Min(t + Time.Delta * 1.5f, 1);
        boosterSprite.Colour = boosterSprite.Colour.WithAlpha(1 - alphaAnimation.Evaluate(t));
        Node.LocalScale = new Vector2(1 - scaleAnimation.Evaluate(t));
        var k = Math.Clamp(transformAnimation.Evaluate(t), 0, 1);
        Node.WorldPosition = start + (target - start) * k;
        if (t >= 1)
        {
            flying = false;
            Node.Destroy();
        }
    }
}
