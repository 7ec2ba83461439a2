/*
 * Works out which booster or medic cards would mend the line-up and offers them behind one button.
 * RefreshState reads the line-up and inventory from DataCollection, lets a static calculation pick
 * the cards, then passes the result to SetState and SetupUsedCards for display. A tap sends the
 * chosen cards through ItemRequests, or opens the shop when none were chosen, and the server's
 * answer leads back to RefreshState. The calculations work on their own copy of the pool, so
 * choosing cards changes nothing in the inventory.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>A card after a cup match: the line-up's weakest energy, morale or injuries, and the cards that mend them.</summary>
public sealed class SummaryBoostCard : Component
{
    /// <summary>
    /// The type picks the branch in RefreshState: energy and morale are shares of 1 mended by
    /// boosters, while an injury is counted in days and mended by medic cards.
    /// </summary>
    public enum CardType
    {
        ENERGY = 0,
        MORALE = 1,
        INJURY = 2,
    }

    public required CardType cardType { get; init; }
    public required TranslationLabel header { get; init; }
    public required TranslationLabel subHeader { get; init; }
    public required StyledButton cardButton { get; init; }
    public required Sprite cardSprite { get; init; }
    public required Sprite coinSprite { get; init; }
    public required Label amountLabel { get; init; }

    /// <summary>
    /// Raised as the last step of RefreshState, when the card already shows its new state;
    /// TeamStatusSummary uses it to redraw the preparation.
    /// </summary>
    public event Action? OnRefreshed;

    /// <summary>What the last refresh chose, for the tap.</summary>
    public List<ItemData> ChosenBoosters { get; private set; } = [];
    /// <summary>
    /// Each medic card is paired with the PlayerGUID of the player it is meant for, whereas
    /// boosters are chosen without a player.
    /// </summary>
    public List<(ItemData Card, string Player)> ChosenMedics { get; private set; } = [];

    /// <summary>
    /// Drops every subscriber, so that a repeated setup can subscribe again without its handler
    /// running twice per refresh.
    /// </summary>
    public void ClearRefreshed() => OnRefreshed = null;

    public void RefreshState()
    {
        // Handlers of an earlier refresh hold that refresh's list of cards, so they go before a
        // new one is set.
        cardButton.Clicks.Clear();
        var players = EligiblePlayers();
        Colour colour;
        bool hasCards,
            requireCard;
        List<long> chosen;
        switch (cardType)
        {
            case CardType.INJURY:
            {
                colour = BLXColor.Injury;
                // The header counts the injured among the eligible players, whether or not there
                // are enough cards for them.
                var injured = players.Count(player => player.IsInjured());
                header.SetDynamicValue("0", $"[{BLXColor.ColorToHex(colour)}]{injured}[-]").UpdateLabel();
                ChosenMedics = CalculateInjuryCards(
                    players,
                    SplitCards(DataCollection.Inventory.GetItemList(ItemType.MEDIC)),
                    DateTimeServer.UtcNow,
                    out hasCards,
                    out requireCard
                );
                // The click captures this local list, so a tap sends the cards that this refresh
                // chose and displayed.
                var medics = ChosenMedics;
                cardButton.SetClick(() => OnClicked(medics));
                chosen = [.. medics.Select(pair => pair.Card.Value)];
                break;
            }
            case CardType.MORALE or CardType.ENERGY:
            {
                var energy = cardType == CardType.ENERGY;
                colour = energy ? BLXColor.Energy : BLXColor.Morale;
                Func<PlayerData, float> value = energy ? player => player.Energy : player => player.Morale;
                // Min throws on an empty sequence of floats, so a line-up without eligible players
                // counts as full. Values above 1 are capped to 1, which keeps the header at 100%
                // or less.
                var lowest = players.Count == 0 ? 1f : Math.Min(1f, players.Min(value));
                // The percent sign in the format multiplies by 100: 0.87 reads "87%" and 0.05
                // reads "5%".
                var percent = lowest.ToString("#0%", CultureInfo.InvariantCulture);
                header.SetDynamicValue("0", $"[{BLXColor.ColorToHex(colour)}]{percent}[-]").UpdateLabel();
                List<ItemData> boosters;
                if (energy)
                {
                    CalculateEnergyCards(out hasCards, out requireCard, out boosters);
                }
                else
                {
                    CalculateMoraleCards(out hasCards, out requireCard, out boosters);
                }

                ChosenBoosters = boosters;
                cardButton.SetClick(() => OnClicked(boosters));
                chosen = [.. boosters.Select(card => card.Value)];
                break;
            }
            // An unknown type leaves the button without a click, the display as it was and
            // OnRefreshed unraised.
            default:
                return;
        }

        SetState(hasCards, requireCard);
        SetupUsedCards(colour, chosen, cardType == CardType.INJURY);
        OnRefreshed?.Invoke();
    }

    /// <summary>The players of the regular slots who may play: not disabled and under contract.</summary>
    public static List<PlayerData> EligiblePlayers()
    {
        var team = DataCollection.TeamManager.MyTeam;
        // Contracts are compared with the server's clock, so a wrong clock on the device does not
        // change who counts.
        var now = DateTimeServer.UtcNow;
        return
        [
            .. team
                .LineupHandler.GetPlayersCurrentlyInLineups()
                .Where(player => player.Status != PlayerStatus.DISABLED && player.Contract.ExpireTime > now),
        ];
    }

    /// <summary>The energy boosters that would bring the most tired of the players back to full energy.</summary>
    public static void CalculateEnergyCards(out bool hasCards, out bool requireCard, out List<ItemData> usedCards) =>
        usedCards = CalculateBoosterCards(
            SplitCards(DataCollection.Inventory.GetEnergyBoosters()),
            EligiblePlayers().Select(player => player.Energy),
            out hasCards,
            out requireCard
        );

    /// <summary>The morale boosters that would bring the gloomiest of the players back to full morale.</summary>
    public static void CalculateMoraleCards(out bool hasCards, out bool requireCard, out List<ItemData> usedCards) =>
        usedCards = CalculateBoosterCards(
            SplitCards(DataCollection.Inventory.GetMoraleBoosters()),
            EligiblePlayers().Select(player => player.Morale),
            out hasCards,
            out requireCard
        );

    /// <summary>One entry per unit held, in the given order; the calculations order the pool themselves.</summary>
    public static List<ItemData> SplitCards(IEnumerable<ItemData> cards) =>
        [.. cards.SelectMany(card => Enumerable.Repeat(card, card.Amount))];

    /// <summary>The largest units that close most of the weakest player's gap, then the smallest that closes the rest.</summary>
    public static List<ItemData> CalculateBoosterCards(
        List<ItemData> pool,
        IEnumerable<float> values,
        out bool hasCards,
        out bool requireCard
    )
    {
        // Ascending order is what the search below relies on: the first match is the smallest
        // sufficient card and the last entry the largest. The new list also keeps RemoveAt away
        // from the caller's pool.
        pool = [.. pool.OrderBy(card => card.Value)];
        // Taken before any card is removed, so it tells whether the user holds such cards, not
        // whether some are left over.
        hasCards = pool.Count > 0;
        // The seed of 1 makes an empty sequence count as full, so no card is required then.
        var lowest = values.Aggregate(1f, Math.Min);
        requireCard = lowest < 1f;
        // Card values are whole percentage points, so the share is brought to the same scale.
        var level = lowest * 100;
        var used = new List<ItemData>();
        // With a lowest value of 0.35 and cards of 10, 20 and 50, no card reaches 100 from 35, so
        // the 50 is taken and the level is 85. From there 10 falls short and 20 suffices, so the
        // result is 50 and 20. If the pool runs out first, the cards found so far are returned.
        while (level < 100 && pool.Count > 0)
        {
            var enough = pool.FindIndex(card => level + card.Value >= 100);
            var index = enough >= 0 ? enough : pool.Count - 1;
            var card = pool[index];
            pool.RemoveAt(index);
            used.Add(card);
            level += card.Value;
            if (enough >= 0)
            {
                break;
            }
        }

        return used;
    }

    /// <summary>Medic cards for the injured, the longest injury first; each unit goes to one player.</summary>
    public static List<(ItemData Card, string Player)> CalculateInjuryCards(
        IEnumerable<PlayerData> players,
        List<ItemData> pool,
        DateTime now,
        out bool hasCards,
        out bool requireCard
    )
    {
        pool = [.. pool.OrderBy(card => card.Value)];
        hasCards = pool.Count > 0;
        requireCard = false;
        var used = new List<(ItemData, string)>();
        // The pool is shared by all the players, so when cards are scarce the longest injuries use
        // them up and later players may get none.
        foreach (var player in players.Where(player => player.IsInjured(now)).OrderByDescending(p => p.InjuryEndTime))
        {
            var remaining = (player.InjuryEndTime - now).TotalDays;
            if (remaining <= 0)
            {
                continue;
            }

            // Set even when the pool is empty, since the card must then show that a visit to the
            // shop is needed.
            requireCard = true;
            // With 7.5 days left and cards of 1, 2 and 5, none suffices, so 5 goes first and
            // leaves 2.5, then 2 leaves 0.5, and 1 covers the rest. The loop ends by itself once
            // the remainder is zero or less.
            while (remaining > 0 && pool.Count > 0)
            {
                var enough = pool.FindIndex(card => remaining - card.Value <= 0);
                var index = enough >= 0 ? enough : pool.Count - 1;
                var card = pool[index];
                pool.RemoveAt(index);
                used.Add((card, player.PlayerGUID));
                remaining -= card.Value;
            }
        }

        return used;
    }

    /// <summary>
    /// The button stays enabled when cards are needed but none are held, because the tap then leads
    /// to the shop; the coin and the shop text mark that case. When nothing is needed, the button
    /// is disabled and the texts are hidden.
    /// </summary>
    public void SetState(bool hasCards, bool requireCards)
    {
        cardButton.IsEnabled = requireCards;
        cardButton.ShowState();
        cardSprite.Alpha = requireCards && hasCards ? 1 : 0.5f;
        subHeader.Node.SetActive(requireCards);
        amountLabel.Node.SetActive(requireCards);
        coinSprite.Node.SetActive(requireCards && !hasCards);
        if (requireCards)
        {
            subHeader.SetKey(hasCards ? "general.match.boost_all" : "inventory.visit_shop").UpdateLabel();
        }
    }

    /// <summary>
    /// Equal values are joined in order of first appearance: 50, 20 and 20 give "1X 50%" and "2X
    /// 20%", each amount in the card's colour. Medic values are written as days through the
    /// translation.
    /// </summary>
    public void SetupUsedCards(Colour colour, IReadOnlyList<long> values, bool useDays)
    {
        var hex = BLXColor.ColorToHex(colour);
        var entries = values
            .GroupBy(value => value)
            .Select(group =>
            {
                var amount = useDays
                    ? $"[{hex}]{Translation.Instance?.GetString("team.lineups.days", ("0", group.Key.ToString(CultureInfo.InvariantCulture)))}[-]"
                    : $"[{hex}]{group.Key}%[-]";
                return $"{group.Count()}X {amount}";
            });
        amountLabel.Text = string.Join("   ", entries);
    }

    /// <summary>
    /// An empty list on an enabled button means that the need is there but the inventory holds no
    /// fitting card.
    /// </summary>
    public void OnClicked(List<ItemData> used)
    {
        if (used.Count == 0)
        {
            GoToShop();
            return;
        }

        ItemRequests.RequestActivateItems(used, OnActivateCallback);
    }

    public void OnClicked(List<(ItemData Card, string Player)> used)
    {
        if (used.Count == 0)
        {
            GoToShop();
            return;
        }

        ItemRequests.RequestActivateItems(used, OnActivateCallback);
    }

    private void GoToShop() => GetOrAttach<Shop.Screen.GoToShop>().Go();

    public void OnActivateCallback(byte code, List<ItemData>? activated, List<ItemData>? failed, byte preparation)
    {
        _ = (activated, failed, preparation);
        // The answer may arrive after the summary was closed, when there is no card left to
        // refresh.
        if (IsDestroyed)
        {
            return;
        }

        if (code != ResponseCode.SUCCEEDED)
        {
            Feedback.Window?.SetText(
                Translation.Instance?.GetString("general.lastbatch.errorfeedback.server_error") ?? "",
                true
            );
        }

        // Runs after failure as well, so the button and its chosen cards follow the inventory as
        // it stands after the request.
        RefreshState();
    }
}
