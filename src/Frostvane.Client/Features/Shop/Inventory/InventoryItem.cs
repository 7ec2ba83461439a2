using System.Globalization;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>
/// The card of one item: its picture by kind, its texts, its colours, the rarity mark, the amount badge and an optional
/// sell button. Used by the inventory, the summaries, the build-card chooser and the pack opening.
/// </summary>
public sealed class InventoryItem : Component
{
    public const string SellButtonCopy = "general.player_information.contract.sell";

    private static readonly Colour s_energyTop = BLXColor.HexToColor("63E0AA");
    private static readonly Colour s_energyBottom = BLXColor.HexToColor("26BE7C");
    private static readonly Colour s_moraleTop = BLXColor.HexToColor("FFD462");
    private static readonly Colour s_moraleBottom = BLXColor.HexToColor("FFAB00");
    private static readonly Colour s_medicTop = BLXColor.HexToColor("FE6C6C");
    private static readonly Colour s_medicBottom = BLXColor.HexToColor("ED3B3B");

    public Action<ItemData>? pressedAction { get; set; }
    public required Sprite background { get; init; }
    public required Widget parent { get; init; }
    public Label? title { get; init; }
    public Label? subTitle { get; init; }
    public Label? value { get; init; }
    public Label? description { get; init; }
    public required Widget count { get; init; }
    public required Label countLabel { get; init; }
    public Sprite? rarity { get; init; }
    public StyledButton? sellButton { get; init; }
    public Sprite? block { get; init; }
    public bool useSmallCardContent { get; init; }

    /// <summary>Set by the template's size: the large card draws its pictures this much bigger than the small one.</summary>
    public float contentScale { get; init; } = 1;

    public ItemData? Item { get; private set; }
    public Node? content { get; private set; }
    public List<Sprite> trainingSprites { get; } = [];
    public int modifier { get; private set; }

    /// <summary>Runs the sale confirmation of this card's item; set by whoever shows sell buttons.</summary>
    public Action<ItemData>? sellAction { get; set; }

    public CardAnimatorHelper? CardAnimatorHelper => GetComponent<CardAnimatorHelper>();

    public void SetupItem(ItemData item, bool showAmount, ushort subTypeOverride)
    {
        Item = item;
        Node.Name = $"Card_{item.Type}_{item.SubType}";
        CreateContent(
            item.Type,
            subTypeOverride == InventoryItemCreationHelper.NoOverride ? item.SubType : subTypeOverride,
            item
        );
        SetupCardColor(item);
        SetupRarityMarker(item.Rarity);
        SetupAmount(showAmount, useModifier: false);
    }

    public void RefreshAmount(int modifiedAmount)
    {
        modifier = modifiedAmount;
        SetupAmount(true, useModifier: true);
    }

    public void RefreshAmount() => SetupAmount(true, useModifier: false);

    /// <summary>The badge of a merged card in a pack opening: always shown, with the number of units.</summary>
    public void ShowCount(int number)
    {
        count.SetActive(true);
        ShowNumber(number);
    }

    /// <summary>Shows the badge exactly when the number is above 1, in place of the item's own amount.</summary>
    public void ShowGroupAmount(int number)
    {
        count.SetActive(number > 1);
        ShowNumber(number);
    }

    public void SetSellButtonActive(bool active)
    {
        if (sellButton is null)
            return;
        sellButton.Node.SetActive(active);
        if (!active)
            return;
        sellButton.Caption.GetOrAttach<TranslationLabel>().SetKey(SellButtonCopy);
        sellButton.SetClick(() =>
        {
            if (Item is { } item)
                (sellAction ?? InventorySale.Start)(item);
        });
    }

    public void SetTitle(string? key, string? append) => SetKey(title, key, append);

    public void SetSubtitle(string? key, string? append) => SetKey(subTitle, key, append);

    public void SetValue(string? text) => value?.Text = text ?? "";

    public void SetDescription(string? key)
    {
        if (description is null)
            return;
        SetKey(description, key, null);
        // Without a description the value takes its place; with one it stands 37 units above it.
        if (value is not null)
        {
            var empty = string.IsNullOrEmpty(key);
            value.BottomAnchor.Set(description.Node, empty ? 0 : 1, empty ? 0 : 37);
            value.TopAnchor.Set(description.Node, empty ? 0 : 1, (empty ? 0 : 37) + (int)value.Height);
        }
    }

    public void FadeCardBackground(bool fade) => background.Colour = fade ? BLXColor.FadedWhite : Colour.White;

    public void FadeCardContent(bool fade)
    {
        var alpha = fade ? 0.5f : 1f;
        foreach (var widget in new Widget?[] { title, subTitle, value }.OfType<Widget>())
            widget.Colour = widget.Colour.WithAlpha(alpha);
        foreach (var sprite in parent.Node.GetComponentsInChildren<Sprite>())
            sprite.Colour = sprite.Colour.WithAlpha(alpha);
        block?.Colour = Colour.Black.WithAlpha(fade ? 0.5f : 0);
    }

    public void ItemClicked()
    {
        if (Item is { } item)
            pressedAction?.Invoke(item);
        CardAnimatorHelper?.OnCardClicked();
    }

    public void StopAnimation() => CardAnimatorHelper?.DestroyComponent();

    public void MakeScrollable() => InventoryItemCreationHelper.ForwardDrags(Require<Widget>());

    private static void SetKey(Label? label, string? key, string? append)
    {
        if (label is null)
            return;
        var translation = label.GetOrAttach<TranslationLabel>();
        translation.SetKey(key ?? "");
        translation.AppendText(append);
        label.SetActive(!string.IsNullOrEmpty(key) || !string.IsNullOrEmpty(append));
    }

    private void SetupAmount(bool showAmount, bool useModifier)
    {
        if (Item is not { } item)
            return;
        var number = useModifier ? modifier : item.Amount;
        count.SetActive(number > 1 && showAmount && !item.Sticky);
        ShowNumber(number);
    }

    /// <summary>
    /// One digit fits the round badge; each further one widens it into a pill, leftwards from the card's corner, so
    /// that "183" keeps its size and room around it.
    /// </summary>
    private void ShowNumber(int number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        countLabel.Text = text;
        var round = (int)count.Height;
        count.Width = round + (int)(Math.Max(0, text.Length - 1) * countLabel.FontSize * DigitWidth);
    }

    // A digit's advance in the badge's black face, as a share of the font size, with a little to spare.
    private const float DigitWidth = 0.62f;

    private void SetupRarityMarker(byte itemRarity)
    {
        if (rarity is null)
            return;
        var sprite = FVXCard.RaritySprite(itemRarity);
        rarity.SetActive(sprite is not null);
        rarity.SpriteName = sprite;
    }

    private void SetupCardColor(ItemData item)
    {
        var (top, bottom, ink) = item switch
        {
            { Type: ItemType.BOOSTER, SubType: ItemType.Booster.ENERGY } => (s_energyTop, s_energyBottom, Colour.White),
            { Type: ItemType.BOOSTER, SubType: ItemType.Booster.MORALE } => (s_moraleTop, s_moraleBottom, Colour.White),
            { Type: ItemType.MEDIC } => (s_medicTop, s_medicBottom, Colour.White),
            _ => (Colour.White, Colour.White, Theme.Ink),
        };
        background.Colour = Colour.White;
        background.Gradient = top == Colour.White ? null : new Gradient(top, bottom);
        foreach (var label in new[] { title, subTitle, value, description })
            label?.Colour = ink;
    }

    private void CreateContent(byte type, ushort subType, ItemData item)
    {
        content?.Destroy();
        trainingSprites.Clear();
        var small = useSmallCardContent;
        switch (type)
        {
            case ItemType.BOOSTER when subType == ItemType.Booster.MORALE:
                Picture("card_morale", 0, small ? 40 : 48, small ? 192 : 658, small ? 175 : 600);
                break;
            case ItemType.BOOSTER when subType == ItemType.Booster.ENERGY:
                Picture("card_stamina", 0, small ? 40 : 48, small ? 153 : 525, small ? 175 : 600);
                break;
            case ItemType.BOOSTER:
                if (!small)
                    Picture(null, 0, 48, 1000, 600);
                break;
            case ItemType.TRAINING_DRILL:
                // A drill has no value nor description below its picture: the picture takes the card's middle.
                DrillPictures(subType, small ? -40 : LargeDrillDrop, small ? 420 : 1300);
                break;
            case ItemType.BUILDING_UPGRADE:
                var build = FVXCard.GetCardSpriteNameByItemTypes(ItemType.BUILDING_UPGRADE, subType);
                // The hammer and its badge reach to the picture's edges: on the small card it keeps clear of the
                // card's sides and of the value below it, which stands over the description.
                Picture(build, small ? 0 : -24, small ? 35 : 20, small ? 190 : 1050, small ? 190 : 1050);
                break;
            case ItemType.MEDIC:
                Picture("card_medic", 0, small ? 40 : 48, small ? 175 : 600, small ? 175 : 600);
                break;
            case ItemType.CURRENCY_CARD when subType == ItemType.CurrencyCard.COIN:
                Picture(
                    small ? "icon_coin_font_bigger" : "token 3",
                    0,
                    small ? 40 : -28,
                    small ? 201 : 840,
                    small ? 201 : 1000
                );
                break;
            case ItemType.CURRENCY_CARD when subType == ItemType.CurrencyCard.CASH:
                Picture(
                    small ? "icon_cash_font_bigger" : "cash 2",
                    0,
                    small ? 40 : -28,
                    small ? 201 : 840,
                    small ? 201 : 1000
                );
                break;
            case ItemType.CURRENCY_CARD:
                if (!small)
                    Picture(null, 0, -28, 840, 1000);
                break;
            case ItemType.PLAYER_CARD:
                PlayerCards(item);
                break;
            case ItemType.SPECIAL_SKILL_CARD:
                SpecialSkill(subType, item.Value);
                break;
            default:
                Debug.LogError("No type for ItemType implemented");
                break;
        }
    }

    /// <summary>
    /// How far below the middle of its content box the large card's drill picture stands, in the small card's units:
    /// the box keeps room for a value and a description, which a drill has not, so the picture sits in the card's middle.
    /// </summary>
    private const int LargeDrillDrop = -165;

    // The hexagon's side, and where its centre stands from the middle of the content box (y up): in the card's middle,
    // since the box keeps room below it for a value and a description.
    private const int SmallSkillSize = 250,
        SmallSkillDrop = -35,
        LargeSkillSize = 400,
        LargeSkillDrop = -70;

    // The sizes are those of the small card; the large card scales them by its own measure.
    private Sprite Picture(string? sprite, int x, int y, int width, int height)
    {
        var scale = useSmallCardContent ? 1f : contentScale;
        var holder = parent.Add(new Widget().Fill().Named("Content"));
        content = holder.Node;
        var picture = holder.Add(
            new Sprite(sprite)
                .Sized((int)(width * scale), (int)(height * scale))
                .CentreX((int)(x * scale))
                .CentreY((int)(y * scale))
                .Named("Picture")
        );
        picture.Fit = PictureFit.Contain;
        return picture;
    }

    private void DrillPictures(ushort subType, int y, int size)
    {
        if (!TrainingCardSpriteDefinitions.TryGetSpriteDefintions(subType, out var sprites))
        {
            Debug.LogError("Sprite name missing for training card " + subType.ToString(CultureInfo.InvariantCulture));
            Picture(FVXCard.BorderSprite, 0, y, size / 2, size / 2);
            return;
        }
        if (sprites.Count == 1)
        {
            // The large card has the room of its empty lower half: its one picture grows into it.
            var side = useSmallCardContent ? size / 2 : size * 3 / 4;
            Picture(sprites[0], 0, y, side, side);
            return;
        }

        // Several parts: the first large in the middle, the others smaller at its sides, on the large card as wide as
        // its sides allow.
        if (!useSmallCardContent)
            size = size * 15 / 13;
        var first = Picture(sprites[0], 0, y, size * 2 / 5, size * 2 / 5);
        trainingSprites.Add(first);
        var scale = useSmallCardContent ? 1f : contentScale;
        for (var i = 1; i < sprites.Count; i++)
        {
            var side = i % 2 == 1 ? -1 : 1;
            trainingSprites.Add(
                content!.Add(
                    new Sprite(sprites[i])
                        .Sized((int)(size / 4 * scale))
                        .CentreX((int)(side * size * 0.28f * scale))
                        .CentreY((int)((y - size * 0.18f) * scale))
                        .Named("Part" + i)
                )
            );
        }
    }

    private void PlayerCards(ItemData item)
    {
        var holder = parent.Add(new Widget().Fill().Named("Content"));
        content = holder.Node;
        if (item.SubType != 1)
            return;
        // Six small player cards in two rows of three.
        var cards = holder.Add(
            new Widget()
                .Sized(3 * CardLayout.Width + 40, 2 * CardLayout.Height + 20)
                .CentreX()
                .CentreY(useSmallCardContent ? 20 : -90)
        );
        // The six fill most of the card's width, under its title.
        cards.Node.LocalScale = new(useSmallCardContent ? 0.26f : 0.95f * contentScale);
        for (var i = 0; i < 6; i++)
        {
            var card = CardLayout.Player(cards.Node);
            card.Node.Require<Widget>().Left(i % 3 * (CardLayout.Width + 20)).Top(i / 3 * (CardLayout.Height + 20));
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
        var holder = parent.Add(new Widget().Fill().Named("Content"));
        content = holder.Node;
        // A skill card has no value nor description below its hexagon: the hexagon takes the card's middle, as
        // large as the card's width allows.
        var small = useSmallCardContent;
        var hexagon = Players.SpecialSkills.SpecialSkillHexagon.Build(
            holder.Node,
            small ? SmallSkillSize : LargeSkillSize
        );
        hexagon.Require<Widget>().CentreX().CentreY(small ? SmallSkillDrop : LargeSkillDrop);
        var value = (byte)Math.Clamp(skillValue, 0, byte.MaxValue);
        // A skill card shows its skill, an upgrade card the level it lifts a skill to, an empty one the outline;
        // the level is told by the colours, without pips.
        if (subType != 0 || value != 0)
            hexagon.Setup((byte)subType, value, false);
        else
            hexagon.SetupEmpty();
    }
}
