/*
 * Checks the client's economy: packs, cards, rewards, daily deals, sponsors and missions, and what
 * they do to the wallet, the inventory and the shop. Tests that talk to the server make a request
 * and feed its answer through Reply, or send a message with Push; others call the data classes
 * directly. Several send a full payload with a refusing code too, to show that the code decides
 * whether the contents take effect. Wallet is a pair of cash and coins. Deals, sponsors and energy
 * also depend on the clock, which Advance moves.
 */
using DealKey = Frostvane.Protocol.Identifiers.NET.ResponseBuyDailyDeal;
using Item = Frostvane.Protocol.Identifiers.NET.wItems;
using PackKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation;

namespace Frostvane.State.Tests.World;

public sealed class EconomyTests : WorldTest
{
    /// <summary>
    /// Of the four cards, the cash card goes straight to the wallet and never reaches the
    /// inventory, while the two equal boosters end as one stack of two. The last number of a card
    /// is its value, not its count, so the medic with 3 is still one card.
    /// </summary>
    [Fact]
    public void Buying_a_pack_takes_coins_credits_currency_cards_and_stacks_the_rest()
    {
        (byte, ushort, int)[] cards =
        [
            (ItemType.CURRENCY_CARD, ItemType.CurrencyCard.CASH, 5000),
            (ItemType.MEDIC, 0, 3),
            (ItemType.BOOSTER, 0, 10),
            (ItemType.BOOSTER, 0, 10),
        ];
        void Fill(BLXDatabase answer) =>
            answer
                .Add(NET.ResponseBuyCardPackWithCoins.COIN_COST, 40L)
                .AddObjects(
                    NET.ResponseBuyCardPackWithCoins.CARD_PACK_ITEMS,
                    cards,
                    (o, card) =>
                        o.Add(Item.ITEM_TYPE, card.Item1)
                            .Add(Item.ITEM_SUB_TYPE, card.Item2)
                            .Add(Item.ITEM_VALUE, card.Item3)
                );

        // The refusal carries the same cost and cards as the later success, so an answer applied
        // without a look at its code would show up in the wallet or the inventory.
        ShopRequests.RequestBuyCardPackWithCoins(2, null);
        Reply(ServerMessageType.BUY_CARD_PACK_WITH_COINS, Fill, ResponseCode.REJECTED);
        Assert.Equal((0, 0), Wallet);
        Assert.Empty(DataCollection.Inventory.Items);

        List<ItemData>? received = null;
        ShopRequests.RequestBuyCardPackWithCoins(2, (_, items) => received = items);
        Reply(ServerMessageType.BUY_CARD_PACK_WITH_COINS, Fill);
        Assert.Equal((5000, -40), Wallet);
        // The booster stack is expected first although the medic came earlier in the pack, so the
        // inventory's order isn't the order of arrival.
        Assert.Equal(
            [(ItemType.BOOSTER, 2), (ItemType.MEDIC, 1)],
            DataCollection.Inventory.Items.Select(item => (item.Type, (int)item.Amount))
        );
        // What the opening shows is what the pack held, one card each, however the inventory stacked them.
        Assert.Equal([1, 1, 1, 1], received!.Select(item => (int)item.Amount));
    }

    /// <summary>
    /// The answer has no contents, so the credit must come from the held card's own value. At
    /// 100,000 that value is beyond 16 bits; squeezed into an unsigned 16-bit number it would
    /// credit 34,464.
    /// </summary>
    [Fact]
    public void A_cash_card_credits_its_full_value_and_is_used_up()
    {
        var card = Hold(ItemType.CURRENCY_CARD, ItemType.CurrencyCard.CASH, 100_000);
        ItemRequests.RequestActivateItem(card, null);
        Reply(ServerMessageType.ACTIVATE_ITEM);

        Assert.Equal((100_000, 0), Wallet);
        Assert.Empty(DataCollection.Inventory.Items);
    }

    [Fact]
    public void Using_more_cards_than_a_stack_holds_empties_it_and_a_sticky_card_stays()
    {
        // The 3 and the 2 are card values, as in the cash card test. They don't say how many cards
        // each stack holds.
        var medic = Hold(ItemType.MEDIC, 0, 3);
        var drill = Hold(ItemType.TRAINING_DRILL, 1, 2);
        drill.Sticky = true;
        // Asking for more than the stack has stops at 0 instead of going negative, and the emptied
        // stack leaves the inventory. The sticky drill ignores the removal and keeps its amount.
        DataCollection.Inventory.RemoveItem(medic, 3);
        DataCollection.Inventory.RemoveItem(drill, 5);

        Assert.Equal(0, medic.Amount);
        Assert.Equal([drill], DataCollection.Inventory.Items);
        Assert.Equal(1, drill.Amount);
    }

    /// <summary>
    /// The coin card worth 200 lies inside the pack, so the coins must stay at 0 and the pack alone
    /// is stored. The experience reward touches neither the money nor the inventory.
    /// </summary>
    [Fact]
    public void A_pushed_reward_credits_money_and_stores_an_item_unopened()
    {
        (byte Type, int Amount)[] rewards = [(RewardType.CASH, 500), (RewardType.EXPERIENCE, 9), (RewardType.ITEM, 1)];
        Push(
            ServerMessageType.AUTOMATED_REWARD,
            m =>
                m.AddObjects(
                    NET.AutomatedRewardMessage.REWARDS,
                    rewards,
                    (reward, entry) =>
                    {
                        Money(reward, entry.Type, entry.Amount);
                        // Type and amount are written for all three rewards; the item reward
                        // additionally needs the pack and the cards in it.
                        if (entry.Type != RewardType.ITEM)
                            return;
                        reward
                            .AddObject(
                                NET.Rewards.ItemReward.ITEM,
                                pack => pack.Add(Item.ITEM_TYPE, ItemType.CARD_PACK).Add(Item.ITEM_SUB_TYPE, (ushort)2)
                            )
                            .AddObjects(
                                NET.Rewards.ItemReward.ITEMS_ARRAY,
                                [200],
                                (card, value) =>
                                    card.Add(Item.ITEM_TYPE, ItemType.CURRENCY_CARD)
                                        .Add(Item.ITEM_SUB_TYPE, (ushort)ItemType.CurrencyCard.COIN)
                                        .Add(Item.ITEM_VALUE, value)
                            );
                    }
                )
        );

        Assert.Equal((500, 0), Wallet);
        Assert.Equal(
            [(ItemType.CARD_PACK, 2)],
            DataCollection.Inventory.Items.Select(item => (item.Type, (int)item.SubType))
        );
    }

    /// <summary>
    /// Merging raises the amount of a special card that the held item already has and drops a type
    /// it lacks: type 0 goes from 1 to 2, and type 1 doesn't appear.
    /// </summary>
    [Fact]
    public void Merging_adds_only_to_like_special_cards_and_keeps_the_only_pack_content()
    {
        var held = new ItemData { Type = ItemType.CURRENCY_CARD, SpecialCards = { new() { Type = 0 } } };
        held.Merge(
            new ItemData
            {
                Type = ItemType.CURRENCY_CARD,
                SpecialCards =
                {
                    new() { Type = 0 },
                    new() { Type = 1 },
                },
            }
        );
        Assert.Equal([(0, 2)], held.SpecialCards.Select(card => ((int)card.Type, (int)card.Amount)));

        var content = new CardPackContentData();
        var pack = new ItemData { Type = ItemType.CARD_PACK };
        // The first merge brings content to a pack that has none, so it is taken over. The second
        // brings none and must not clear it. With one card per item, the amount ends at 3.
        pack.Merge(new ItemData { Type = ItemType.CARD_PACK, CardPackContentData = content });
        pack.Merge(new ItemData { Type = ItemType.CARD_PACK });
        Assert.Equal((3, content), ((int)pack.Amount, pack.CardPackContentData));
    }

    // The packs of the asked shop ids reach the caller and the shop's pack table; a pack that names no kind is left out.
    [Theory]
    [InlineData(ResponseCode.SUCCEEDED, "7", "a")]
    [InlineData(ResponseCode.REJECTED, null, null)]
    public void Pack_information_reaches_the_caller_and_the_shop(byte code, string? packs, string? ids)
    {
        (byte Code, List<CardPackContentData>? Packs, List<string>? ShopIDs)? got = null;
        ShopRequests.RequestCardPackInformation(
            ["a", "b"],
            (answer, result) => got = (answer, result.Packs, result.ShopIDs)
        );
        // Both codes get the same payload: pack kind 7, a pack without a kind, and "a" as the one
        // offer found of the two asked for.
        Reply(
            ServerMessageType.CARD_PACK_INFORMATION,
            answer =>
                answer
                    .AddObjects(
                        NET.ResponseCardPackInformation.CARD_PACK_INFORMATION,
                        new ushort?[] { 7, null },
                        (o, type) =>
                            o.AddObject(
                                PackKey.DEFINITION,
                                definition =>
                                    definition
                                        .Add(PackKey.Definition.CARD_PACK_TYPE, type)
                                        .Add(PackKey.Definition.SPRITE, "pack_offer_back")
                            )
                    )
                    .AddArray(NET.ResponseCardPackInformation.FOUND_OFFERS, ["a"]),
            code
        );

        Assert.Equal(code, got?.Code);
        // A refusal must give null and not an empty list, which would join to an empty text and
        // fail here.
        Assert.Equal(
            packs,
            got?.Packs is { } read ? string.Join(",", read.Select(pack => pack.Definition.CardPackID)) : null
        );
        Assert.Equal(ids, got?.ShopIDs is { } found ? string.Join(",", found) : null);
        // The shop's table is filled on success alone, even though the refused answer names pack 7
        // as well.
        Assert.Equal(packs is not null, DataCollection.Shop.Packs.ContainsKey(7));
        if (packs is not null)
            Assert.Equal("pack_offer_back", DataCollection.Shop.Packs[7].Definition.BackgroundSprite);
    }

    // The store's product id tells a pack that a store sells from one that coins buy or that is given away.
    [Theory]
    [InlineData("store.pack.winter_classic", "store.pack.winter_classic")]
    [InlineData(null, "")]
    public void A_packs_definition_keeps_the_product_under_which_a_store_sells_it(string? sent, string kept)
    {
        var message = new BLXDatabase(0).AddObject(
            1,
            pack =>
                pack.AddObject(
                    PackKey.DEFINITION,
                    definition =>
                    {
                        // A coin price of 0 is sent in both cases, so the price can't tell them
                        // apart and the product has to.
                        definition
                            .Add(PackKey.Definition.SPRITE, "pack_offer_back")
                            .Add(PackKey.Definition.COIN_PRICE, (ushort)0);
                        if (sent is not null)
                            definition.Add(PackKey.Definition.SHOP_ID, sent);
                    }
                )
        );
        var content = CardPackContentData.CreateFrom(message.GetObject(1)!);
        // The copy starts with a different product so that Update has to overwrite it, also when
        // the message names none. An update that skipped a missing product would leave "other"
        // behind.
        var copy = new CardPackContentData.DefinitionData { ProductID = "other" };
        copy.Update(content.Definition);

        Assert.Equal((kept, kept), (content.Definition.ProductID, copy.ProductID));
    }

    [Fact]
    public void Item_rewards_go_on_showing_what_they_gave_while_the_inventory_stacks_and_uses_it()
    {
        // Each call builds a new reward with its own item, so the stacking below joins two
        // separate objects and not one object with itself.
        ItemReward Booster() =>
            new()
            {
                Item = new()
                {
                    Type = ItemType.BOOSTER,
                    SubType = ItemType.Booster.MORALE,
                    Value = 10,
                },
            };
        var pack = new ItemData { Type = ItemType.CARD_PACK, SubType = 2 };
        pack.PreviewIDs.Add("a");
        pack.CardPackContentData = new(2) { Previews = { ["a"] = new("a") { Cards = 3 } } };
        ItemReward[] rewards = [Booster(), Booster(), new() { Item = pack }];
        // Applying hands the items to the inventory, which must keep copies: if it stored a
        // reward's own item, stacking would raise that item's amount to 2 and later use would
        // lower it.
        foreach (var reward in rewards)
            reward.Apply(Account.CurrencySource.MissionClaim);

        var inventory = DataCollection.Inventory;
        var boosters = inventory.GetMoraleBoosters().Single();
        Assert.Equal(2, boosters.Amount);
        inventory.RemoveItem(boosters, 2);
        // Opening preview "a" uses up the pack in the inventory. The copy has to reach into the
        // preview ids and the previews table, because the reward's pack must still list "a" in
        // both afterwards.
        ItemRequests.RequestActivateItem(inventory.GetItemList(ItemType.CARD_PACK).Single(), "a", null);
        Reply(ServerMessageType.ACTIVATE_ITEM);

        Assert.Empty(inventory.Items);
        Assert.Equal([1, 1, 1], rewards.Select(reward => (int)reward.Item.Amount));
        Assert.Equal(["a"], pack.PreviewIDs);
        Assert.Equal(["a"], pack.CardPackContentData.Previews.Keys);
    }

    // The boost goes onto the energy as of the last settling, as the server books it, and full energy is the most
    // a player keeps: a boost beyond it leaves nothing that would swallow a later loss of energy.
    [Theory]
    [InlineData(0.5f, 20, 0.8f, 0.5f)]
    [InlineData(0.5f, -20, 0.4f, 0.1f)]
    [InlineData(0.95f, 20, 1f, 0.8f)]
    public void An_energy_boost_applies_once_on_top_of_the_recharge(
        float stored,
        sbyte change,
        float expected,
        float afterALossOf30
    )
    {
        // One hour at a rate of 0.1 adds 0.1 to the stored energy when it is read. For the first
        // case that gives 0.5 + 0.2 + 0.1 = 0.8.
        DataCollection.Config.PlayerRechargeRate = 0.1f;
        MyTeam.LastEnergyUpdateTime = Now.AddHours(-1);
        var player = MyTeam.GetOrCreatePlayer("p");
        player.Energy = stored;

        // The second entry names a player who isn't in the team, and the boost has to get past it.
        var boost = new EnergyBoostReward { EnergyChanges = { new("p", change), new("stranger", 5) } };
        boost.Apply(Account.CurrencySource.Sponsor);
        // The repeated call must change nothing; a second boost of 20 would lift the first case
        // from 0.8 to 1.
        boost.Apply(Account.CurrencySource.Sponsor);
        Assert.Equal(expected, player.Energy, 0.011f);

        // The loss is taken from the stored energy, and the recharge comes on top again. In the
        // third case 0.95 + 0.2 is cut to 1, then 1 - 0.3 + 0.1 gives 0.8; without the cut it
        // would be 0.95.
        player.ModifyEnergyWithoutModifyingLastUpdate(-0.3f);
        Assert.Equal(afterALossOf30, player.Energy, 0.011f);
    }

    /// <summary>
    /// Both answers carry a set of deals, a purchased index, a reward and a cost. An expired
    /// purchase still replaces the set, so that the caller sees current deals, but it marks nothing
    /// as claimed and moves no money.
    /// </summary>
    [Theory]
    [InlineData(DealKey.ResponseCode.EXPIRED, false, 0, 0)]
    [InlineData(ResponseCode.SUCCEEDED, true, 700, -5)]
    public void A_deal_answer_swaps_in_a_newer_set_and_charges_only_a_purchase(
        byte code,
        bool claimed,
        long cash,
        long coins
    )
    {
        var manager = DataCollection.Shop.DailyDealManager;
        DailyDeals? delivered = null;
        manager.BuyDailyDeal(0, Now, (_, result) => delivered = result.Deals);
        Reply(
            ServerMessageType.BUY_DAILY_DEAL,
            m =>
                m.Add(DealKey.EXPIRATION_TIME, Now.AddDays(1))
                    .Add(DealKey.PURCHASED_INDEX, (byte)0)
                    .AddObjects(
                        DealKey.DEALS,
                        [700],
                        (o, amount) => o.AddObject(NET.BaseClass.Deal.REWARD, r => Money(r, RewardType.CASH, amount))
                    )
                    .AddObject(DealKey.REWARD, r => Money(r, RewardType.CASH, 700))
                    .AddObject(
                        DealKey.COST,
                        o => o.Add(NET.BaseClass.Cost.TYPE, CostType.COIN).Add(NET.BaseClass.Cost.AMOUNT, 5)
                    ),
            code
        );

        // The callback gets the very set that the manager now holds, so a later change to it is
        // visible on both sides.
        Assert.Same(manager.DailyDeals, delivered);
        Assert.Equal(claimed, Assert.Single(manager.DailyDeals.Deals).Claimed);
        Assert.Equal((cash, coins), Wallet);
    }

    [Fact]
    public void Deals_pause_and_expire_on_the_server_clock()
    {
        // Ten minutes of offset is far more than the deals' one-minute life, so an expiry check
        // that mixed the two clocks would give the wrong answer below.
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromMinutes(10);
        var manager = DataCollection.Shop.DailyDealManager;
        // Two calls made while no answer is in share one request, and the single reply completes
        // both.
        var (first, second) = (manager.RequestDailyDealsAsync(), manager.RequestDailyDealsAsync());
        Reply(ServerMessageType.REFRESH_DAILY_DEAL, code: ResponseCode.FAILED);
        Assert.Equal((ResponseCode.FAILED, ResponseCode.FAILED), (Done(first).Code, Done(second).Code));
        // Right after a failure a call is turned down at once with its own code and sends nothing.
        Assert.Equal(DailyDealManager.NothingSent, Done(manager.RequestDailyDealsAsync()).Code);

        // After ten seconds the pause is over and a request goes out again.
        Advance(TimeSpan.FromSeconds(10));
        _ = manager.RequestDailyDealsAsync();
        Reply(ServerMessageType.REFRESH_DAILY_DEAL, m => m.Add(DealKey.EXPIRATION_TIME, Now.AddMinutes(1)));
        manager.RequestDailyDeals(null);
        // The count is two: the shared request that failed and the one after the pause. The call
        // just above adds none, because the deals have a minute left.
        Assert.Equal(2, CountSent(ClientRequests.REFRESH_DAILY_DEAL));

        // Moving exactly to the expiration time is enough for the deals to count as expired, so
        // the next call sends the third request.
        Advance(TimeSpan.FromMinutes(1));
        manager.RequestDailyDeals(null);
        Assert.Equal(3, CountSent(ClientRequests.REFRESH_DAILY_DEAL));
    }

    /// <summary>
    /// Rewards fell due 2.5, 1.5 and 0.5 hours ago, but the queue holds two, so two are available.
    /// Every event is kept, and one whose address isn't a web address has a null URL.
    /// </summary>
    [Fact]
    public void A_sponsor_queues_rewards_and_leads_only_to_web_addresses()
    {
        // Besides a web address there are a file address, a rooted path and a bare program name.
        // On Unix .NET can read a rooted path as an absolute file address, so a check for absolute
        // addresses alone wouldn't reject it.
        string[] addresses = ["https://example.org/a", "file:///bin/sh", "/bin/sh", "calc.exe"];
        Push(
            ServerMessageType.SIGN_SPONSOR,
            m =>
                m.Add(NET.wSponsorInformation.NEXT_REWARD_TIME, Now.AddHours(-2.5))
                    .Add(NET.wSponsorInformation.REWARD_CYCLE_TIME, TimeSpan.TicksPerHour)
                    .Add(NET.wSponsorInformation.REWARD_QUEUE_LENGTH, (byte)2)
                    .AddObjects(
                        NET.wSponsorInformation.ANALYTICS_EVENTS,
                        addresses,
                        (o, url) =>
                            o.Add(NET.Analytics.Event.TYPE, Analytics.EventType.OPEN_URL)
                                .Add(NET.Analytics.Event.TRIGGER_LOCATION, (byte)1)
                                .Add(NET.Analytics.URLEvent.URL, url)
                    )
        );

        Assert.Equal(2, DataCollection.Sponsor.AvailableRewards);
        Assert.Equal(
            [addresses[0], null, null, null],
            DataCollection.Sponsor.Events.Cast<Model.SponsorEvents.OpenURLEvent>().Select(open => open.URL)
        );
    }

    /// <summary>
    /// A regular mission and the achievement share type 1 on purpose, since the completion answer
    /// names just a type. What was requested has to decide which of the two is completed.
    /// </summary>
    [Fact]
    public void Claims_pay_once_and_remove_only_a_regular_mission()
    {
        static void Objective(BLXArrayObject o, (ushort Type, byte Category, byte Level) objective) =>
            o.Add(NET.wMission.MISSION_TYPE, objective.Type)
                .Add(NET.wMission.CATEGORY, objective.Category)
                .Add(NET.wMission.EXTRA_DATA_3, objective.Level)
                .AddObjects(
                    NET.wMission.CRITERIA_ARRAY,
                    [objective.Type],
                    (c, type) => c.Add(NET.wMission.MissionCriterion.CRITERION_TYPE, type)
                )
                .AddObjects(NET.wMission.REWARDS_ARRAY, [10], (r, amount) => Money(r, RewardType.COIN, amount));
        Push(
            ServerMessageType.MISSION_INFORMATION,
            m =>
                m.AddObjects<BLXDatabase, (ushort, byte, byte)>(
                        NET.MissionInformation.MISSION_ARRAY,
                        [(1, MissionCategory.REGULAR, 0), (2, MissionCategory.SEASONAL, 0)],
                        Objective
                    )
                    .AddObjects<BLXDatabase, (ushort, byte, byte)>(
                        NET.MissionInformation.ACHIEVEMENTS_ARRAY,
                        [(1, 0, 1)],
                        Objective
                    )
        );
        var store = DataCollection.ObjectiveManager;

        ObjectivesRequests.RequestCompleteAchievement(store.Achievements[1], null);
        Reply(
            ServerMessageType.COMPLETE_MISSION,
            m =>
                m.Add(NET.ResponseCompleteMission.MISSION_TYPE, (ushort)1)
                    .AddObjects<BLXDatabase, (ushort, byte, byte)>(
                        NET.ResponseCompleteMission.UPDATED_ACHIEVEMENTS_ARRAY,
                        [(1, 0, 2)],
                        Objective
                    )
        );
        // The achievement is replaced by its next level, and both missions are still there, so the
        // answer for type 1 didn't remove the mission of that type.
        Assert.Equal((2, 2), ((int)store.Achievements[1].Level, store.Missions.Count));

        // The array is filled before the first claim, so the loop works on the mission objects as
        // they were stored then. The seasonal mission comes twice to show that a second claim pays
        // nothing.
        foreach (var mission in new[] { store.Missions[1], store.Missions[2], store.Missions[2] })
        {
            ObjectivesRequests.RequestCompleteMission(mission, null);
            Reply(
                ServerMessageType.COMPLETE_MISSION,
                m => m.Add(NET.ResponseCompleteMission.MISSION_TYPE, mission.Type)
            );
        }
        // Ten coins each for the achievement, the regular mission and the first seasonal claim
        // make 30. The regular mission is gone, while the seasonal one stays and is marked as
        // claimed.
        Assert.Equal((0, 30), Wallet);
        Assert.True(Assert.Single(store.Missions.Values).IsClaimed);
    }

    [Theory]
    [InlineData(ResponseCode.SUCCEEDED)]
    [InlineData(NET.ResponseRefreshMissions.ResponseCode.NO_CHANGES)]
    public void The_mission_requests_get_the_code_with_an_empty_list_or_no_objective(byte code)
    {
        List<(byte, List<ObjectiveData>?)> updates = [];
        List<(byte, ObjectiveData?)> refreshes = [];

        // The message carries mission 4, yet on success the caller gets an empty list. The mission
        // itself is found in the objective manager, which the last check reads.
        ObjectivesRequests.RequestMissionUpdate(1, (answer, list) => updates.Add((answer, list)));
        Reply(
            ServerMessageType.MISSION_INFORMATION,
            m =>
                m.AddObjects(
                    NET.MissionInformation.MISSION_ARRAY,
                    [(ushort)4],
                    (o, type) => o.Add(NET.wMission.MISSION_TYPE, type)
                ),
            code
        );
        ObjectivesRequests.RequestRefreshMissions((answer, objective) => refreshes.Add((answer, objective)));
        Reply(ServerMessageType.REFRESH_MISSIONS, code: code);

        var (updateCode, list) = Assert.Single(updates);
        // With the other code the list must not be an empty one; the pattern is false for null
        // too.
        Assert.Equal((code, code == ResponseCode.SUCCEEDED), (updateCode, list is { Count: 0 }));
        Assert.Equal((code, null), Assert.Single(refreshes));
        // A mission sent along with a code other than success must not enter the store.
        Assert.Equal(code == ResponseCode.SUCCEEDED, DataCollection.ObjectiveManager.Missions.ContainsKey(4));
    }
}
