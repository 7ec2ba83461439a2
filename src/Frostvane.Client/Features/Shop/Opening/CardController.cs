using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>
/// Pack opening: turns the received items into a stack of cards, merging like ones, shows them one at a time, keeps
/// the top bar's money frozen until its card has been seen, and tells the opener when the stack is done.
/// </summary>
public sealed class CardController : Component
{
    /// <summary>The one drill picture that stands for every drill in an opening.</summary>
    public const ushort trainingCardPackOpeningVisualsSubType = 5;

    public List<FVXCard> cardStack { get; private set; } = [];
    public int cardCounter { get; private set; }
    public Action? onFinishedOpen { get; set; }
    public PackOpeningOverlay? PackOpeningOverlay { get; set; }
    public InventoryOverview? InventoryOverview { get; set; }
    public Node? NoMoreCardsObject { get; init; }
    public TranslationLabel? infoLabel { get; init; }
    public bool useInfoLabel { get; set; }

    // Whether this opening has run its finish action, by its last card or by a skip.
    private bool finished;

    public List<FVXCard> ParseCardPackItems(List<ItemData> items)
    {
        NoMoreCardsObject?.SetActive(false);
        var made = new Dictionary<byte, Dictionary<Runtime.Sorting.Tuple<ushort, long>, FVXCard>>();
        var cards = new List<FVXCard>();
        foreach (var item in items)
        {
            for (var unit = 0; unit < item.Amount; unit++)
            {
                // Drills merge by their rarity alone: one picture stands for all of them. They are not looked up a
                // second time by subtype and value, which would count a subtype-5 drill whose value is another
                // rarity's number on that rarity's card.
                var key =
                    item.Type == ItemType.TRAINING_DRILL
                        ? new Runtime.Sorting.Tuple<ushort, long>(trainingCardPackOpeningVisualsSubType, item.Rarity)
                        : new Runtime.Sorting.Tuple<ushort, long>(item.SubType, item.Value);
                if (
                    item.Type != ItemType.PLAYER_CARD
                    && made.TryGetValue(item.Type, out var byKey)
                    && byKey.TryGetValue(key, out var same)
                )
                {
                    same.IncrementCount();
                    continue;
                }

                if (CreateView(item) is not { } view)
                    continue;
                var card =
                    item.Type == ItemType.TRAINING_DRILL
                        ? new FVXCard(
                            ItemType.TRAINING_DRILL,
                            trainingCardPackOpeningVisualsSubType,
                            item.Value,
                            item,
                            view
                        )
                        : new FVXCard(item.Type, item.SubType, item.Value, item, view);
                cards.Add(card);
                if (item.Type != ItemType.PLAYER_CARD)
                    (made.TryGetValue(item.Type, out var map) ? map : made[item.Type] = [])[key] = card;
            }
        }
        return cards;
    }

    public void PopulateCardStack(List<FVXCard> cards)
    {
        cardStack = cards;
        finished = false;
        // The depths fall by 100 a card, earlier cards over later ones. They start high enough for the last card to
        // stand above the opening's own ground: the ground and the cards are ranked by depth in one panel here, and
        // from 0 down every card after the first would be drawn under the dark ground, out of sight.
        var depth = (Node.Box?.Depth ?? 0) + 100 * (cards.Count + 1);
        foreach (var card in cards)
        {
            var view = card.SceneNodeInstance;
            view.SetParent(Node);
            view.LocalPosition = default;
            view.LocalScale = new(1);
            view.SetActive(false);
            view.GetComponent<CardAnimatorHelper>()?.SetCardDepth(depth);
            depth -= 100;
        }
    }

    public void RevealNextCard()
    {
        if (cardStack.Count == 0)
        {
            // A pack with nothing in it would leave the opening stuck behind its case, the counters locked and no
            // way out: it ends at once instead, but only once, so a tap after a skip finishes nothing a second time.
            if (!finished)
                Finish();
            return;
        }

        UpdateLabel(cardCounter);
        if (cardCounter >= 1 && cardStack[cardCounter - 1] is { Type: ItemType.CURRENCY_CARD } money)
        {
            if (money.SubType == ItemType.CurrencyCard.CASH)
                MainTopSectionInformation.Instance?.LockCash(false);
            else
                MainTopSectionInformation.Instance?.LockCoins(false);
        }

        if (cardCounter <= cardStack.Count - 1)
        {
            var view = cardStack[cardCounter].SceneNodeInstance;
            view.SetActive(true);
            cardCounter++;
            return;
        }

        NoMoreCardsObject?.SetActive(true);
        var last = cardStack[^1].SceneNodeInstance;
        if (!last.IsDestroyed)
            last.Destroy();
        Finish();
    }

    /// <summary>A "next" control: flips the card on show, or, with none or the last on show, ends the onboarding stage.</summary>
    public void AnimateNextCard()
    {
        if (cardCounter >= 1 && cardCounter <= cardStack.Count - 1)
            cardStack[cardCounter - 1].SceneNodeInstance.GetComponent<CardAnimatorHelper>()?.OnCardClicked();
        else
            OnboardingManager.Instance?.stageHandler.OnStageFinished(OnboardingStages.DONE);
    }

    /// <summary>A "skip" control: every card goes at once.</summary>
    public bool InstantOpenPack()
    {
        if (cardStack.Count == 0)
            return false;
        foreach (var card in cardStack.Where(card => !card.SceneNodeInstance.IsDestroyed))
            card.SceneNodeInstance.Destroy();
        cardStack = [];
        finished = true;
        ShopMessages.LockCounters(false);
        onFinishedOpen?.Invoke();
        return true;
    }

    private void Finish()
    {
        finished = true;
        PackOpeningOverlay?.StopParticles();
        cardCounter = 0;
        ShopMessages.LockCounters(false);
        onFinishedOpen?.Invoke();
    }

    private Node? CreateView(ItemData item)
    {
        var templates = CardArchetypes.EnsureRegistered(Stage.Templates);
        if (item is { Type: ItemType.PLAYER_CARD, SubType: not 1 })
        {
            if (templates.Instantiate(CardArchetypes.PlayerCard) is not { } holder)
                return null;
            if (item.Players.Count > 0)
                holder.GetComponentInChildren<PlayerCard>()?.SetPlayerCardContent(item.Players[0], useShortName: false);
            return holder;
        }

        if (templates.Instantiate<Widget>(CardArchetypes.CardBase) is not { } card)
            return null;
        var drill = item.Type == ItemType.TRAINING_DRILL;
        var view = InventoryItemCreationHelper.CreateInventoryItem(
            null,
            () => card,
            item,
            new InventoryItemCreationHelper.Data
            {
                isAnimating = true,
                isPressable = true,
                showAmount = true,
                subTitle = drill ? " " : null,
            },
            drill ? trainingCardPackOpeningVisualsSubType : InventoryItemCreationHelper.NoOverride
        );
        return view?.Node;
    }

    private void UpdateLabel(int index)
    {
        if (!useInfoLabel || infoLabel is null || index >= cardStack.Count)
            return;
        infoLabel.SetKey("");
        var card = cardStack[index];
        var key = (card.Type, card.SubType) switch
        {
            (ItemType.BOOSTER, ItemType.Booster.ENERGY) => "onboarding.card.energy",
            (ItemType.BOOSTER, ItemType.Booster.MORALE) => "onboarding.card.morale",
            (ItemType.TRAINING_DRILL, _) => "onboarding.card.training",
            (ItemType.BUILDING_UPGRADE, _) => "onboarding.card.building",
            (ItemType.MEDIC, _) => "onboarding.card.medic",
            (ItemType.CURRENCY_CARD, ItemType.CurrencyCard.CASH) => "onboarding.card.cash",
            (ItemType.CURRENCY_CARD, ItemType.CurrencyCard.COIN) => "onboarding.card.coin",
            (ItemType.PLAYER_CARD, 1) => "onboarding.card.multiple_players",
            (ItemType.PLAYER_CARD, 2) => "onboarding.card.star_player",
            _ => "",
        };
        After(Engine.Tasklets.Wait.Seconds(0.5f), () => infoLabel.SetKey(key));
    }
}
