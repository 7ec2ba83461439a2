/*
 * Keeps the item that a card stands for and draws its count badge and rarity mark, skipping
 * whichever of these the layout lacks; a derived view extends Setup and calls the base to have
 * them drawn.
 */
using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Cards;

/// <summary>The base view of a shop or deal card: its count badge and its rarity mark.</summary>
public class Card : Component
{
    public Sprite? background { get; init; }
    public Sprite? shadow { get; init; }
    public Sprite? raritySprite { get; init; }
    public Sprite? countSprite { get; init; }
    public Label? countLabel { get; init; }
    public ItemData? Item { get; protected set; }

    public virtual byte ItemType => Item?.Type ?? 0;

    public virtual void Setup(ItemData item)
    {
        Item = item;
        countLabel?.Text = item.Amount.ToString(CultureInfo.InvariantCulture);
        // Only an amount of exactly 1 hides the badge.
        countSprite?.SetActive(item.Amount != 1);
        SetRarity(item.Rarity);
    }

    public void SetRarity(byte rarity)
    {
        if (raritySprite is null)
            return;
        var sprite = FVXCard.RaritySprite(rarity);
        // Switched both ways, so a card set up again with a common item loses its earlier mark.
        raritySprite.SetActive(sprite is not null);
        if (sprite is not null)
            raritySprite.SpriteName = sprite;
    }
}
