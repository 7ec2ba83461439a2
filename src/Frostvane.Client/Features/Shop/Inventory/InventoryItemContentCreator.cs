using System.Globalization;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>The widgets of one item's picture content, whichever of them its kind has.</summary>
public sealed class InventoryItemContent : Component
{
    public Sprite? sprite { get; set; }
    public Label? title { get; set; }
    public Label? subTitle { get; set; }
    public Label? value { get; set; }
    public Label? description { get; set; }
    public Sprite? spritesBlock { get; set; }
    public List<Sprite> trainingSprites { get; } = [];
}

/// <summary>Makes the picture content of an item card by the item's kind, large or small, under its parent.</summary>
public sealed class InventoryItemContentCreator : Component
{
    public required Widget parent { get; init; }

    /// <summary>A plain picture filling the content's place.</summary>
    public Func<InventoryItemContent> cardContentArchetype { get; init; } = PictureContent;

    /// <summary>The place of a squad card's six player cards.</summary>
    public Func<Widget> playerCardContentArchetype { get; init; } = () => new Widget().Fill().Named("Content");

    /// <summary>A drill's picture with its part sprites, which take the names of a drill of several parts.</summary>
    public Func<InventoryItemContent> drillCardContentArchetype { get; init; } = DrillContent;

    /// <summary>The place of a special-skill card's hexagon.</summary>
    public Func<InventoryItemContent> specialSkillCardContentArchetype { get; init; } =
        () => new Widget().Fill().Named("Content").Attach(new InventoryItemContent());

    /// <summary>
    /// The atlases that the pictures are drawn from: the cards', the training's, the shop's and the shared one. The
    /// game ships all four in its own art, where a picture is found without one; a template may draw from another.
    /// </summary>
    public Func<string, Picture?>? cardsAtlas { get; init; }
    public Func<string, Picture?>? trainingAtlas { get; init; }
    public Func<string, Picture?>? shopAtlas { get; init; }
    public Func<string, Picture?>? genericAtlas { get; init; }

    private InventoryItemContent? made;
    private bool small;

    /// <summary>None for a kind without content of its own (a player card) or an unknown one.</summary>
    public InventoryItemContent? SetupItemContent(byte type, ushort subType, long value) =>
        Create(type, subType, value, small: false);

    public InventoryItemContent? SetupSmallItemContent(byte type, ushort subType, long value) =>
        Create(type, subType, value, small: true);

    private InventoryItemContent? Create(byte type, ushort subType, long value, bool small)
    {
        (made, this.small) = (null, small);
        switch (type)
        {
            case ItemType.BOOSTER when subType == ItemType.Booster.MORALE:
                Picture(cardsAtlas, "card_morale", 0, small ? 40 : 48, small ? 192 : 658, small ? 175 : 600);
                break;
            case ItemType.BOOSTER when subType == ItemType.Booster.ENERGY:
                Picture(cardsAtlas, "card_stamina", 0, small ? 40 : 48, small ? 153 : 525, small ? 175 : 600);
                break;
            case ItemType.BOOSTER:
                if (!small)
                    Picture(cardsAtlas, null, 0, 48, 1000, 600);
                break;
            case ItemType.TRAINING_DRILL:
                // The small card is narrower than the table's 400 box, and its title and value would lie under the
                // picture: there the drill takes a 420 box 40 below the middle, and a single picture half of it. On
                // the large card the box reaches above the content, where the drill's name stands under the title: it
                // stands lower by as much, since a drill has no value or description below it.
                DrillPictures(subType, small ? -40 : -LargeDrillDrop, small ? 420 : 1300);
                break;
            case ItemType.BUILDING_UPGRADE:
                var build = FVXCard.GetCardSpriteNameByItemTypes(ItemType.BUILDING_UPGRADE, subType);
                // At the table's 325 the hammer would be nearly as wide as the small card and cover its title and
                // value: on the small card it keeps clear of the card's sides and of the value below it.
                Picture(trainingAtlas, build, small ? 0 : -24, small ? 35 : 20, small ? 190 : 1050, small ? 190 : 1050);
                break;
            case ItemType.MEDIC:
                Picture(cardsAtlas, "card_medic", 0, small ? 40 : 48, small ? 175 : 600, small ? 175 : 600);
                break;
            case ItemType.CURRENCY_CARD when subType is ItemType.CurrencyCard.COIN or ItemType.CurrencyCard.CASH:
                // Coins and cash share one placement; only their pictures differ.
                var coin = subType == ItemType.CurrencyCard.COIN;
                Picture(
                    small ? genericAtlas : shopAtlas,
                    (small, coin) switch
                    {
                        (true, true) => "icon_coin_font_bigger",
                        (true, false) => "icon_cash_font_bigger",
                        (false, true) => "token 3",
                        (false, false) => "cash 2",
                    },
                    0,
                    small ? 40 : -28,
                    small ? (coin ? 201 : 126) : 840,
                    small ? 201 : 1000
                );
                break;
            case ItemType.CURRENCY_CARD:
                if (!small)
                    Picture(shopAtlas, null, 0, -28, 840, 1000);
                break;
            case ItemType.PLAYER_CARD:
                break;
            case ItemType.SPECIAL_SKILL_CARD:
                SpecialSkill(subType, value);
                break;
            default:
                Debug.LogError("No type for ItemType implemented");
                break;
        }
        return made;
    }

    // How far the large drill's picture stands below the middle of the content frame, in the frame's measure: enough
    // for its top to clear the drill's name.
    private const int LargeDrillDrop = 270;

    // The hexagon's side, and where its centre stands from the middle of the content box (y up): in the card's middle,
    // since the box keeps room below it for a value and a description. The large ones are in the measure of the large
    // card's content frame.
    private const int SmallSkillSize = 250,
        SmallSkillDrop = -35,
        LargeSkillSize = 952,
        LargeSkillDrop = -167;

    private Sprite Picture(
        Func<string, Picture?>? atlas,
        string? sprite,
        int x,
        int y,
        int width,
        int height,
        Func<InventoryItemContent>? template = null
    )
    {
        made = (template ?? cardContentArchetype)();
        parent.Add(made.Require<Widget>());
        var picture = made.sprite ??= made.Node.Add(new Sprite { Fit = PictureFit.Contain }.Named("Picture"));
        picture.Atlas = atlas;
        picture.SpriteName = sprite;
        picture.Sized(width, height).CentreX(x).CentreY(y);
        return picture;
    }

    // The drill's picture and, over it, three part sprites: the first large in the middle, the others smaller at its
    // sides, each a share of the picture's box.
    private static InventoryItemContent DrillContent()
    {
        var content = PictureContent();
        var picture = content.sprite!;
        content.trainingSprites.Add(picture.Add(new Sprite().SpanX(0.3f, 0.7f).SpanY(0.3f, 0.7f).Named("Part0")));
        content.trainingSprites.Add(
            picture.Add(new Sprite().SpanX(0.095f, 0.345f).SpanY(0.555f, 0.805f).Named("Part1"))
        );
        content.trainingSprites.Add(
            picture.Add(new Sprite().SpanX(0.655f, 0.905f).SpanY(0.555f, 0.805f).Named("Part2"))
        );
        return content;
    }

    private static InventoryItemContent PictureContent()
    {
        var holder = new Widget().Fill().Named("Content");
        var content = holder.Attach(new InventoryItemContent());
        content.sprite = holder.Add(new Sprite { Fit = PictureFit.Contain }.Named("Picture"));
        return content;
    }

    private void DrillPictures(ushort subType, int y, int size)
    {
        var found = TrainingCardSpriteDefinitions.TryGetSpriteDefintions(subType, out var sprites);
        if (!found)
            Debug.LogError("Sprite name missing for training card " + subType.ToString(CultureInfo.InvariantCulture));
        var side = small ? size / 2 : size;
        Picture(
            trainingAtlas,
            !found ? FVXCard.BorderSprite
                : sprites.Count == 1 ? sprites[0]
                : null,
            0,
            y,
            side,
            side,
            drillCardContentArchetype
        );
        var parts = made!.trainingSprites;
        var named = found && sprites.Count > 1 ? sprites.Count : 0;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].SetActive(i < named);
            if (i < named)
            {
                parts[i].Atlas = trainingAtlas;
                parts[i].SpriteName = sprites[i];
            }
        }
    }

    /// <summary>The player cards of a player-card item under the content's parent; the holder of them is returned.</summary>
    public Node AddPlayerCards(ItemData item, bool small)
    {
        var holder = parent.Add(playerCardContentArchetype());
        if (item.SubType != 1)
        {
            // A single (star) player card: one player card showing the item's first player by his full name.
            var single = holder.Add(
                new Widget().Sized(CardLayout.Width, CardLayout.Height).CentreX().CentreY(small ? 20 : -90)
            );
            single.Node.LocalScale = new(small ? 0.7f : 1.5f);
            var card = CardLayout.Player(single.Node);
            if (item.Players.Count > 0)
                card.SetPlayerCardContent(item.Players[0], useShortName: false);
            else
                card.DisablePlayerCard();
            return holder.Node;
        }
        // Six small player cards in two rows of three.
        var cards = holder.Add(
            new Widget()
                .Sized(3 * CardLayout.Width + 2 * SquadGap, 2 * CardLayout.Height + SquadGap)
                .CentreX()
                .CentreY(small ? 20 : -90)
        );
        // The six fill most of the card's width, under its title.
        cards.Node.LocalScale = new(small ? 0.26f : 0.95f);
        AddSquadCards(cards.Node, item);
        return holder.Node;
    }

    /// <summary>The gap between the six player cards of a squad card.</summary>
    public const int SquadGap = 20;

    /// <summary>
    /// A squad card's players as six player cards in two rows of three, from the top left; the best is starred, and
    /// the places without a player stay empty.
    /// </summary>
    public static void AddSquadCards(Node cards, ItemData item)
    {
        for (var i = 0; i < 6; i++)
        {
            var card = CardLayout.Player(cards);
            card.Node.Require<Widget>()
                .Left(i % 3 * (CardLayout.Width + SquadGap))
                .Top(i / 3 * (CardLayout.Height + SquadGap));
            if (i < item.Players.Count)
            {
                card.SetPlayerCardContent(item.Players[i], useShortName: true);
                card.IsStarPlayer(i == item.StarPlayerID);
            }
            else
            {
                card.DisablePlayerCard();
            }
        }
    }

    private void SpecialSkill(ushort subType, long skillValue)
    {
        made = specialSkillCardContentArchetype();
        var holder = parent.Add(made.Require<Widget>());
        // A skill card has no value nor description below its hexagon: the hexagon takes the card's middle, as
        // large as the card's width allows.
        var hexagon = Players.SpecialSkills.SpecialSkillHexagon.Build(
            holder.Node,
            small ? SmallSkillSize : LargeSkillSize
        );
        hexagon.Require<Widget>().CentreX().CentreY(small ? SmallSkillDrop : LargeSkillDrop);
        // A skill card shows its skill, an upgrade card the level it lifts a skill to; the level is told by the
        // colours, without pips.
        hexagon.Setup((byte)subType, skillValue);
        hexagon.HideProgress();
    }
}
