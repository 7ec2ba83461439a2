/*
 * Builds an item's card by running a template, handing the item to the InventoryItem on its root,
 * applying the display options and then filling in the texts. Texts come from the caller's Data
 * or, where null, from FVXCard's lookups by item type. ForwardDrags is a separate step that
 * CreateInventoryItem does not call itself.
 */
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>Makes the card view of an item from a card template.</summary>
public static class InventoryItemCreationHelper
{
    /// <summary>No subtype override: the picture shows the item's own subtype.</summary>
    public const ushort NoOverride = 255;

    /// <summary>The display options of one card. Texts left empty are taken from the item.</summary>
    public sealed record Data
    {
        /// <summary>
        /// Null alone means "take it from the item"; an empty string counts as given.
        /// CreateInventoryItem writes the looked-up texts back into this object, so use a new Data
        /// for each item.
        /// </summary>
        public string? title { get; set; }
        public string? titleAppend { get; set; }
        public string? subTitle { get; set; }
        public string? subTitleAppend { get; set; }
        public string? value { get; set; }
        public string? description { get; set; }
        public bool isScrollable { get; init; }
        public bool isAnimating { get; init; }
        public bool isPressable { get; init; }
        public bool isSellable { get; init; }
        public bool showAmount { get; init; } = true;
    }

    public static InventoryItem? CreateInventoryItem(
        Node? parent,
        Func<Widget> template,
        ItemData item,
        Data data,
        ushort subTypeOverride = NoOverride
    )
    {
        var root = template();
        parent?.Add(root);
        // The root is already under the parent here, so a template without an InventoryItem must
        // be destroyed before returning null. Callers have to handle that null.
        if (root.GetComponent<InventoryItem>() is not { } card)
        {
            root.Node.Destroy();
            return null;
        }

        // The override reaches only this call; the texts below still follow item.SubType.
        card.SetupItem(item, data.showAmount, subTypeOverride);
        if (data.isScrollable)
            card.MakeScrollable();
        if (!data.isAnimating)
            card.StopAnimation();
        // In the inventory's card templates this Button passes clicks to ItemClicked, so removing
        // it stops the card reacting to presses.
        if (!data.isPressable && card.GetComponent<Button>() is { } button)
            button.DestroyComponent();
        card.SetSellButtonActive(data.isSellable);

        var small = card.useSmallCardContent;
        data.title ??= small
            ? FVXCard.GetShortTitleTranslationKeyByItemTypes(item)
            : FVXCard.GetTitleTranslationKeyByItemTypes(item.Type, item.SubType);
        data.subTitle ??= FVXCard.GetSubTitleTranslationKeyByItemTypes(item.Type, item.SubType, item.Value);
        data.value ??= FVXCard.GetValueByItemTypes(item.Type, item.SubType, item.Value);
        data.description ??= FVXCard.GetDescriptionTranslationKeyByItemTypes(item.Type, item.SubType);
        // Unlike the texts above, both appends are replaced on every call, whatever the caller
        // set.
        data.titleAppend = small
            ? FVXCard.GetShortTitleAppendByItemTypes(item.Type, item.SubType, item.Value)
            : FVXCard.GetTitleAppendByItemTypes(item.Type, item.SubType);
        data.subTitleAppend = FVXCard.GetSubTitleAppendByItemTypes(item.Type, item.SubType);

        card.SetTitle(data.title, data.titleAppend);
        card.SetSubtitle(data.subTitle, data.subTitleAppend);
        card.SetValue(data.value);
        card.SetDescription(data.description);
        return card;
    }

    /// <summary>Lets a drag on the card move the scroll view around it.</summary>
    internal static void ForwardDrags(Widget card)
    {
        // The search starts at the parent, so a card without one is left alone. The second check
        // keeps repeated calls from attaching another DragScrollView.
        if (
            card.Node.Parent?.GetComponentInParent<ScrollView>() is { } view
            && card.GetComponent<DragScrollView>() is null
        )
            card.Attach(new DragScrollView { ScrollView = view });
    }
}
