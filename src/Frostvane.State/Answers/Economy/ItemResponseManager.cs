/*
 * Applies item sales, single and batch item use, and pushed rewards to the player's inventory,
 * account and team. A single use branches on the item's type and removes the item afterwards,
 * while a batch removes each card through UseUp before its effect is applied. Both share Boost,
 * TryHeal and FindPlayer for effects on players, and ReadPreparation for the team's new
 * preparation value. Each of the two ends by passing the resulting items and that value to the
 * request's callback.
 */
using BatchKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItems;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem;

namespace Frostvane.State.Answers.Economy;

/// <summary>Applies the use and the sale of items, and rewards that the server pushes.</summary>
public sealed class ItemResponseManager : ResponseManager
{
    /// <summary>
    /// Passed to the callbacks when the answer states no preparation value; the team's own value
    /// then stays as it was.
    /// </summary>
    private const byte NoPreparation = 255;

    public ItemResponseManager()
    {
        AddQuery(ServerMessageType.SELL_ITEM, SellItemResponse);
        AddOnSuccess(ServerMessageType.ACTIVATE_ITEM, ActivateItemResponse);
        AddOnSuccess(ServerMessageType.AUTOMATED_REWARD, AutomatedRewardResponse);
        AddOnSuccess(ServerMessageType.ACTIVATE_ITEMS, ActivateItemsResponse);
    }

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    private static ItemData? SellItemResponse(BLXDatabase message, ResponseData request)
    {
        // Item and amount come from the request, and the sale is booked only when both are
        // present. The cash is the amount times the shop's ItemSellReward: 3 items at 200 bring
        // 600.
        if (!request.TryGet("item", out ItemData? item) || item is null || !request.TryGet("amount", out ushort amount))
            return null;
        DataCollection.Account.AddCash(amount * DataCollection.Shop.ItemSellReward, Account.CurrencySource.SellItem);
        DataCollection.Inventory.RemoveItem(item, amount);
        return item;
    }

    private static void AutomatedRewardResponse(BLXDatabase message, ResponseData request)
    {
        if (message.GetObjectArray(NET.AutomatedRewardMessage.REWARDS) is not { } rewards)
            return;
        // Item rewards are stored unopened instead of being applied like the others. They don't
        // appear in the callback either, which gets an empty list.
        foreach (var reward in RewardFactory.Instance.CreateFrom(rewards))
        {
            if (reward is ItemReward item)
                item.StoreUnopened();
            else
                reward.Apply(Account.CurrencySource.AutomatedReward);
        }
        request.Callback(ResponseCode.SUCCEEDED, new List<ItemData>());
    }

    private static void ActivateItemResponse(BLXDatabase message, ResponseData request)
    {
        request.TryGet("targetID", out string? targetID);
        request.TryGet("usedItem", out ItemData? item);
        // When the request holds no item, one is described from the message. The rarity isn't read
        // here and keeps the default of ItemData.
        item ??= new ItemData
        {
            Type = message.GetByte(Key.ITEM_TYPE) ?? ItemType.NONE,
            SubType = message.GetUInt16(Key.ITEM_SUB_TYPE) ?? 0,
            Value = message.GetUInt16(Key.ITEM_VALUE) ?? 0,
        };

        // The used item is itself the result, except for a card pack, whose contents take its
        // place.
        List<ItemData> result = [item];
        switch (item.Type)
        {
            case ItemType.BOOSTER:
                Boost(item, Targets(message));
                break;
            case ItemType.MEDIC:
                // The outcome of TryHeal isn't needed here: uninjured players are passed over, and
                // the item is removed below either way.
                foreach (var player in Targets(message))
                    TryHeal(item, player);
                break;
            case ItemType.CARD_PACK:
                result = OpenPack(item, targetID, message.GetObjects(Key.ITEM_DATA));
                break;
            case ItemType.CURRENCY_CARD:
                // Arguments are evaluated before the call, so the special card has already been
                // taken out of the item when the inventory receives it.
                DataCollection.Inventory.AddItemAndAddCurrencyToAccount(
                    item,
                    TakeSpecialCard(item, message.GetObject(Key.ITEM_DATA))
                );
                break;
            case ItemType.SPECIAL_SKILL_CARD:
                // The player named in the request comes first. If that ID is null or empty,
                // TARGETS is read as a single GUID, not as the array that Targets expects. Without
                // a matching player or skill data no skills change, but the card is still removed
                // below.
                if (
                    FindPlayer(targetID is { Length: > 0 } ? targetID : message.GetString(Key.TARGETS)) is { } pupil
                    && message.GetObject(Key.ITEM_DATA) is { } skills
                )
                    ApplySpecialSkillCard(pupil, skills);
                break;
        }

        // Stands after the switch so that the effects above work on the item first. It also covers
        // item types that have no case there.
        DataCollection.Inventory.RemoveItem(item);
        request.Callback(ResponseCode.SUCCEEDED, result, ReadPreparation(message, Key.TEAM_PREPARATION_VALUE));
    }

    private static void ActivateItemsResponse(BLXDatabase message, ResponseData request)
    {
        List<ItemData> activated = [];
        foreach (var element in message.GetObjects(BatchKey.SUCCEEDED_ITEMS))
        {
            // By now UseUp has taken the card from the inventory, whatever its effect turns out to
            // be. An incomplete element gives null and is skipped.
            if (UseUp(element) is not { } item)
                continue;
            // Boosters in a batch reach the whole team; the element's player ID is read only for a
            // medic.
            if (item.Type == ItemType.BOOSTER)
                Boost(item, MyTeam.Players.Values);
            // A medic is listed as activated only if TryHeal succeeds. One meant for an uninjured
            // or unknown player is used up but left out of the list. Other types pass at the first
            // test.
            if (item.Type != ItemType.MEDIC || TryHeal(item, FindPlayer(element.GetString(BatchKey.item.PLAYER_ID))))
                activated.Add(item);
        }

        // The server uses up the cards that failed as well.
        List<ItemData> failed = [.. message.GetObjects(BatchKey.FAILED_ITEMS).Select(UseUp).OfType<ItemData>()];
        request.Callback(
            ResponseCode.SUCCEEDED,
            activated,
            failed,
            ReadPreparation(message, BatchKey.TEAM_PREPARATION_VALUE)
        );
    }

    /// <summary>
    /// Removes the card from the inventory and returns a description of it, or does neither if the
    /// type, subtype, value or rarity is absent. Because of the removal, a lazy query over this
    /// method must be enumerated exactly once, as the batch handler does when it builds its list of
    /// failed cards.
    /// </summary>
    private static ItemData? UseUp(IBLXObject element)
    {
        if (
            element.GetByte(BatchKey.item.ITEM_TYPE) is not { } type
            || element.GetUInt16(BatchKey.item.ITEM_SUB_TYPE) is not { } subType
            || element.GetInt32(BatchKey.item.ITEM_VALUE) is not { } value
            || element.GetByte(BatchKey.item.ITEM_RARITY) is not { } rarity
        )
            return null;
        DataCollection.Inventory.RemoveItem(type, subType, rarity, value);
        return new ItemData
        {
            Type = type,
            SubType = subType,
            Value = value,
            Rarity = rarity,
        };
    }

    private static PlayerData? FindPlayer(string? guid) => guid is null ? null : MyTeam.GetPlayer(guid);

    /// <summary>
    /// An absent array means the whole team, whereas an empty one means nobody. GUIDs that match no
    /// player in the team are dropped.
    /// </summary>
    private static IEnumerable<PlayerData> Targets(BLXDatabase message) =>
        message.GetObjectArray(Key.TARGETS) is { } targets
            ? targets
                .Objects.Select(target => FindPlayer(target.GetString(Key.Player.PLAYER_GUID)))
                .OfType<PlayerData>()
            : MyTeam.Players.Values;

    /// <summary>
    /// Values are in hundredths: a booster of 15 adds 0.15. A subtype other than morale or energy
    /// changes nothing.
    /// </summary>
    private static void Boost(ItemData booster, IEnumerable<PlayerData> players)
    {
        foreach (var player in players)
        {
            if (booster.SubType == ItemType.Booster.MORALE)
                player.Morale += booster.Value / 100f;
            else if (booster.SubType == ItemType.Booster.ENERGY)
                player.ModifyEnergyWithoutModifyingLastUpdate(booster.Value / 100f);
        }
    }

    private static bool TryHeal(ItemData medic, PlayerData? player)
    {
        if (player is null || !player.IsInjured())
            return false;
        // The value is a number of days: 3 moves an end on the 10th back to the 7th. The returned
        // true means that time was taken off, not that the injury is over.
        player.InjuryEndTime = player.InjuryEndTime.AddDays(-medic.Value);
        return true;
    }

    private static List<ItemData> OpenPack(ItemData pack, string? inventoryID, IEnumerable<IBLXObject> contents)
    {
        // The opened pack's preview is dropped from both places that hold it. A null or empty ID
        // leaves the previews alone.
        if (inventoryID is { Length: > 0 })
        {
            pack.PreviewIDs.Remove(inventoryID);
            pack.CardPackContentData?.Previews.Remove(inventoryID);
        }

        var items = ItemFactory.Instance.CreateFrom(contents);
        // Entries that match the pack itself are taken out before booking, so neither the
        // inventory nor the caller receives them as contents.
        items.RemoveAll(pack.IsSameItem);
        DataCollection.Inventory.AddPackContents(items, Account.CurrencySource.CardPack);
        return items;
    }

    /// <summary>
    /// Reads what a special-skill card did to its player: the slots first, then the skills, the skill average's range
    /// and the skill changes, and last the news of changed slots.
    /// </summary>
    private static void ApplySpecialSkillCard(PlayerData player, IBLXObject result)
    {
        // The result is kept until the end so that observers of the slots find the skills and
        // averages already up to date. Without a slot array it is false, and the rest is still
        // applied.
        var slotsChanged =
            result.TryGetObjectArray(Key.SpecialSkill.SPECIAL_SKILL_SLOTS, out var slots)
            && player.UpdateSpecialSkills(slots);
        PlayerSkillDataV2.UpdateSkills(
            player,
            result.GetObjects(Key.SpecialSkill.UPDATED_SKILLS).Select(PlayerSkillDataV2.CreateFrom)
        );
        player.PlayerAnalysis.UpdateSkillAverageRange(
            result,
            Key.SpecialSkill.SKILL_AVERAGE_MIN,
            Key.SpecialSkill.SKILL_AVERAGE_MAX
        );
        if (result.TryGetObjectArray(Key.SpecialSkill.SKILL_CHANGES, out var changes))
            player.Development.UpdateDevelopmentFromSkillChangeArray(changes, incrementExistingValues: true);
        if (slotsChanged)
            player.SpecialSkillsObservable.OnChanged(player.SpecialSkills);
    }

    /// <summary>Takes the named special card out of a currency card, and tells where its money came from.</summary>
    private static Account.CurrencySource TakeSpecialCard(ItemData item, IBLXObject? named)
    {
        var type = named?.GetByte(Key.CurrencyCard.TYPE);
        var subType = named?.GetByte(Key.CurrencyCard.SUBTYPE) ?? 0;
        // One card is taken by lowering Amount, and the entry goes only when it reaches zero: 2
        // becomes 1 and stays, 1 becomes 0 and is removed. The source below depends on the named
        // type alone, even if no such card is held.
        if (
            item.SpecialCards.Find(card => card.Type == type && card.SubType == subType) is { } held
            && --held.Amount == 0
        )
            item.SpecialCards.Remove(held);

        return type switch
        {
            ItemType.CurrencyCard.SpecialType.MVP_REWARD => Account.CurrencySource.SocialLeagueMVP,
            ItemType.CurrencyCard.SpecialType.CHALLENGE_TOP_PLACEMENT => Account.CurrencySource.ChallengeTopList,
            _ => Account.CurrencySource.CardPack,
        };
    }

    /// <summary>
    /// Updates the team as well as returning the value. The callers use it as a callback argument,
    /// so the team is up to date before the callback runs.
    /// </summary>
    private static byte ReadPreparation(BLXDatabase message, ushort key)
    {
        if (message.GetByte(key) is not { } preparation)
            return NoPreparation;
        DataCollection.TeamManager.UpdatePreparation(preparation);
        return preparation;
    }
}
