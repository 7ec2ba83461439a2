using System.Globalization;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Dialogs;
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

    /// <summary>The card's look on the training screens, hidden until a training slot shows the card.</summary>
    public Sprite? trainingBackground { get; init; }
    public required InventoryItemContentCreator contentCreator { get; init; }

    /// <summary>The template's picture and labels; a content that brings widgets of these roles takes their places.</summary>
    public Sprite? sprite { get; set; }
    public Label? title { get; set; }
    public Label? subTitle { get; set; }
    public Label? value { get; set; }
    public Label? description { get; set; }
    public required Widget count { get; init; }
    public required Label countLabel { get; init; }
    public Sprite? rarity { get; init; }
    public ModularDialogButton? sellButton { get; init; }
    public Sprite? block { get; set; }
    public bool useSmallCardContent { get; init; }

    public ItemData? Item { get; private set; }
    public Node? content { get; private set; }
    public List<Sprite> trainingSprites { get; } = [];

    // The amount shown in place of the item's own when asked.
    private int _modifier;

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
        _modifier = modifiedAmount;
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
        sellButton.SetupButton(
            new DialogButton(
                SellButtonCopy,
                () =>
                {
                    if (Item is { } item)
                        (sellAction ?? InventorySale.Start)(item);
                },
                800
            ).SetupBigBlue()
        );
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

    /// <summary>Shows the training background in place of the default one, or the default one again.</summary>
    public void ShowTrainingBackground(bool training)
    {
        if (trainingBackground is null)
            return;
        trainingBackground.SetActive(training);
        // The default background stays for its shadow; the training background covers its face.
    }

    public void FadeCardBackground(bool fade)
    {
        var tint = fade ? BLXColor.FadedWhite : Colour.White;
        background.Colour = tint;
        trainingBackground?.Colour = tint;
    }

    public void FadeCardContent(bool fade)
    {
        var alpha = fade ? 0.5f : 1f;
        foreach (var widget in new Widget?[] { title, subTitle, value }.OfType<Widget>())
            widget.Colour = widget.Colour.WithAlpha(alpha);
        foreach (var sprite in contentCreator.parent.Node.GetComponentsInChildren<Sprite>())
            sprite.Colour = sprite.Colour.WithAlpha(alpha);
        block?.Colour = Colour.Black.WithAlpha(fade ? 0.5f : 0);
    }

    public void ItemClicked()
    {
        if (Item is { } item)
            pressedAction?.Invoke(item);
        CardAnimatorHelper?.OnCardClicked();
    }

    public void StopAnimation()
    {
        CardAnimatorHelper?.DestroyComponent();
        GetComponent<Engine.Animation.Animator>()?.DestroyComponent();
    }

    public void MakeScrollable() => InventoryItemCreationHelper.ForwardDrags(Require<Widget>());

    /// <summary>The content's widget of a role in place of the card's own, which goes; without one the card's stays.</summary>
    private static T? Take<T>(T? own, T? brought)
        where T : Widget
    {
        if (brought is null)
            return own;
        if (own is { IsDestroyed: false } && !ReferenceEquals(own, brought))
            own.Node.Destroy();
        return brought;
    }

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
        var number = useModifier ? _modifier : item.Amount;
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
            _ => (Colour.White, Colour.White, Colour.Black),
        };
        if (GetComponent<Button>() is { } button)
        {
            (button.HoverColour, button.PressedColour) = (Colour.White, Colour.White);
            button.NormalColour = Colour.White;
            button.ShowState(instant: true);
        }
        background.Colour = Colour.White;
        background.Gradient = top == Colour.White ? null : new Gradient(top, bottom);
        foreach (var label in new[] { title, subTitle, value, description })
            label?.Colour = ink;
    }

    private void CreateContent(byte type, ushort subType, ItemData item)
    {
        content?.Destroy();
        content = null;
        trainingSprites.Clear();
        var made = useSmallCardContent
            ? contentCreator.SetupSmallItemContent(type, subType, item.Value)
            : contentCreator.SetupItemContent(type, subType, item.Value);
        if (made is null)
        {
            // A player card has its player cards under the content's parent, without a content object of its own, on
            // the large card too: the pack opening builds its several-players card on the large card, and a large card
            // left without them, with an error logged, would show that card empty and report a fault on every
            // starter pack.
            if (type == ItemType.PLAYER_CARD)
                content = contentCreator.AddPlayerCards(item, useSmallCardContent);
            return;
        }
        content = made.Node;
        sprite = Take(sprite, made.sprite);
        title = Take(title, made.title);
        subTitle = Take(subTitle, made.subTitle);
        value = Take(value, made.value);
        description = Take(description, made.description);
        if (made.trainingSprites.Count > 0)
        {
            trainingSprites.AddRange(made.trainingSprites);
            block = made.spritesBlock;
        }
    }
}
