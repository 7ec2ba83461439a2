/*
 * Checks that packs, daily deals, sponsor rewards and cash purchases change a club's wallet and
 * cards exactly as far as they should. StartAsync founds a club with a known balance; each test
 * then sends requests through its client or calls ShopFeature inside the game, and most compare
 * the outcome with what Stored reads back from the world. Response codes alone would not show a
 * double payment or a lost card, which is why the stored state is checked beside them in the tests
 * that move money.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Shop;
using Frostvane.Protocol.Codes;
using DealKey = Frostvane.Protocol.Identifiers.NET.ResponseBuyDailyDeal;
using ItemKey = Frostvane.Protocol.Identifiers.NET.wItems;

namespace Frostvane.LocalServer.Tests.Shop;

public class ShopTests
{
    /// <summary>
    /// The wallet is overwritten after the club is founded, so the balances are exact whatever a
    /// new club receives. The server and the client are handed over open, and the caller has to
    /// dispose of both.
    /// </summary>
    private static async Task<(TestServer Server, WireClient Client, string ClubId)> StartAsync(
        long coins = 1000,
        long cash = 0
    )
    {
        var server = await TestServer.StartAsync();
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        var id = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        server.Running.Game.Run(world =>
            (world.Table<Club>()[id].Wallet.Coins, world.Table<Club>()[id].Wallet.Cash) = (coins, cash)
        );
        return (server, client, id);
    }

    /// <summary>
    /// Wallet and cards are read in one run, so they belong to the same moment. A club without an
    /// inventory row gives an empty list, and the list is a new one that later additions to the
    /// inventory do not change.
    /// </summary>
    private static (long Coins, long Cash, List<HeldItem> Items) Stored(TestServer server, string id) =>
        server.Running.Game.Run(world =>
            (
                world.Table<Club>()[id].Wallet.Coins,
                world.Table<Club>()[id].Wallet.Cash,
                world.Table<ClubInventory>().Find(id)?.Items.ToList() ?? []
            )
        );

    /// <summary>
    /// A pack is named by its subtype; value and rarity are sent as 0, matching how packs are
    /// stored in these tests.
    /// </summary>
    private static BLXDatabase Open(ushort pack) =>
        new BLXDatabase(ClientRequests.ACTIVATE_ITEM)
            .Add(NET.RequestActivateItem.ITEM_TYPE, ItemType.CARD_PACK)
            .Add(NET.RequestActivateItem.ITEM_SUB_TYPE, pack)
            .Add(NET.RequestActivateItem.ITEM_VALUE, 0)
            .Add(NET.RequestActivateItem.ITEM_RARITY, (byte)0);

    [Fact]
    public async Task ABoughtPackIsStoredShutAndOpeningItPaysItsMoneyAndKeepsItsCards()
    {
        var (server, client, id) = await StartAsync();
        // These are real variables despite their names, so both are disposed of when the test
        // ends, the client before the server.
        await using var _ = server;
        using var __ = client;

        var bought = await client.AskAsync(
            new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS).Add(
                NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE,
                (ushort)3
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, bought.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(60, bought.GetInt64(NET.ResponseBuyCardPackWithCoins.COIN_COST));
        var (coins, cash, held) = Stored(server, id);
        // The pack costs 60 of the 1000 starting coins.
        Assert.Equal(940, coins);
        // A new club may already hold cards, so the number outside packs is noted and the later
        // check looks at the difference.
        var before = held.Where(item => item.Type != ItemType.CARD_PACK).Sum(item => item.Amount);
        Assert.Contains(held, item => (item.Type, item.SubType, item.Amount) == (ItemType.CARD_PACK, 3, 1));

        var opened = await client.AskAsync(Open(3));
        var contents = opened.GetObjects(NET.ResponseActivateItem.ITEM_DATA).ToList();
        Assert.Equal(5, contents.Count);
        // Each currency card counts with its value alone, without its amount.
        var money = contents
            .Where(item => item.GetByte(ItemKey.ITEM_TYPE) == ItemType.CURRENCY_CARD)
            .Sum(item => item.GetInt32(ItemKey.ITEM_VALUE) ?? 0);
        (coins, var cashAfter, held) = Stored(server, id);
        Assert.Equal(cash + money, cashAfter);
        Assert.DoesNotContain(held, item => item.Type == ItemType.CARD_PACK && item.SubType == 3);
        // Four of the five contents are kept as cards and the fifth is money, which goes to the
        // wallet. With 10 cards before, 14 must be held after.
        Assert.Equal(before + 4, held.Where(item => item.Type != ItemType.CARD_PACK).Sum(item => item.Amount));

        // The one pack of this type is used up, so a second opening has nothing to open.
        var again = await client.AskAsync(Open(3));
        Assert.Equal(ResponseCode.FAILED, again.GetByte(NET.Default.RESPONSE_CODE));
    }

    [Fact]
    public async Task AMoneyCardPaysItsValueOnceWhateverItsAmountAsTheClientCreditsIt()
    {
        var (server, client, id) = await StartAsync(coins: 0);
        await using var _ = server;
        using var __ = client;
        static StoredItem Money(ushort subType, long value, int amount) =>
            new()
            {
                Type = ItemType.CURRENCY_CARD,
                SubType = subType,
                Value = value,
                Amount = amount,
            };

        // Credit is called directly because the test needs chosen amounts, which the contents of
        // an opened pack would not guarantee.
        server.Running.Game.Run(world =>
            ShopFeature.Credit(
                world.Table<Club>()[id],
                ItemFeature.Of(world, id),
                [
                    Money(ItemType.CurrencyCard.COIN, 200, amount: 3),
                    Money(ItemType.CurrencyCard.CASH, 500, amount: 2),
                    // Neither cash nor coins: the client credits nothing.
                    Money(7, 900, amount: 1),
                ]
            )
        );

        var (coins, cash, held) = Stored(server, id);
        // Three coin cards of 200 pay 200, not 600, and two cash cards of 500 pay 500, not 1000.
        // Both balances started at 0, so the totals are the payments themselves.
        Assert.Equal((200L, 500L), (coins, cash));
        // Money never ends up among the cards, not even the subtype that pays nothing.
        Assert.DoesNotContain(held, item => item.Type == ItemType.CURRENCY_CARD);
    }

    [Fact]
    public async Task RefusalsLeaveTheWalletAndTheCardsAsTheyWere()
    {
        // Ten coins are too few for pack 4, so the first refusal is about the price.
        var (server, client, id) = await StartAsync(coins: 10);
        await using var _ = server;
        using var __ = client;
        var start = Stored(server, id);

        // Too dear, a pack that is not for sale, a price that is no offer, a sticky card, and a full inventory.
        var tooDear = await client.AskAsync(
            new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS).Add(
                NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE,
                (ushort)4
            )
        );
        var notForSale = await client.AskAsync(
            new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS).Add(
                NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE,
                (ushort)0
            )
        );
        var oddPrice = await client.AskAsync(
            new BLXDatabase(ClientRequests.BUY_CASH_WITH_COINS).Add(NET.RequestBuyCashWithCoins.COIN_AMOUNT, 7L)
        );
        // The inventory is prepared after the three purchase attempts and changed directly, so the
        // wallet can still be compared with the start while the cards differ on purpose.
        server.Running.Game.Run(world =>
        {
            var inventory = world.Table<ClubInventory>()[id];
            inventory.Items.Add(
                new HeldItem
                {
                    Type = ItemType.MEDIC,
                    SubType = 0,
                    Value = 9,
                    Rarity = 1,
                    Amount = 1,
                    Sticky = true,
                }
            );
            // Together with the medic, these 194 boosters leave too little room for the contents
            // of pack 2.
            inventory.Add(ItemType.BOOSTER, 0, 10, 1, 194);
            inventory.Add(ItemType.CARD_PACK, 2, 0, 0, 1);
        });
        // Type, subtype, value and rarity all match the medic added above, so the refusal is due
        // to its being sticky and not to a card that cannot be found.
        var sticky = await client.AskAsync(
            new BLXDatabase(ClientRequests.SELL_ITEM)
                .Add(NET.RequestSellItem.ITEM_TYPE, ItemType.MEDIC)
                .Add(NET.RequestSellItem.ITEM_SUB_TYPE, (ushort)0)
                .Add(NET.RequestSellItem.ITEM_VALUE, (ushort)9)
                .Add(NET.RequestSellItem.ITEM_RARITY, (byte)1)
        );
        var full = await client.AskAsync(Open(2));

        // The order of the codes follows the order of the answers below. A missing code is read as
        // 0.
        Assert.Equal(
            [
                ResponseCode.FAILED,
                ResponseCode.FAILED,
                ResponseCode.FAILED,
                ResponseCode.FAILED,
                ResponseCode.TOO_MANY_CARDS,
            ],
            new[] { tooDear, notForSale, oddPrice, sticky, full }.Select(answer =>
                answer.GetByte(NET.Default.RESPONSE_CODE) ?? 0
            )
        );
        var end = Stored(server, id);
        Assert.Equal((start.Coins, start.Cash), (end.Coins, end.Cash));
        // A pack that could not be opened has to stay in the inventory; losing it would cost the
        // club its contents.
        Assert.Contains(end.Items, item => item is { Type: ItemType.CARD_PACK, SubType: 2 });
    }

    [Fact]
    public async Task ADealIsTakenOnceAndAStaleOneIsAnsweredWithTheCurrentDeals()
    {
        var (server, client, id) = await StartAsync(coins: 100, cash: 100_000);
        await using var _ = server;
        using var __ = client;
        var deals = await client.AskAsync(new BLXDatabase(ClientRequests.REFRESH_DAILY_DEAL));
        // The expiry time also identifies the set of deals: a purchase sends back the one the
        // client saw, and the server compares it with its own.
        var expiry = deals.GetDateTime(NET.ResponseRefreshDailyDeals.EXPIRATION_TIME)!.Value;
        Assert.Equal(5, deals.GetObjects(NET.ResponseRefreshDailyDeals.DEALS).Count());

        BLXDatabase Buy(byte index, DateTime seen) =>
            new BLXDatabase(ClientRequests.BUY_DAILY_DEAL)
                .Add(NET.RequestBuyDailyDeal.PURCHASE_DEAL_INDEX, index)
                .Add(NET.RequestBuyDailyDeal.EXPIRATION_TIME, seen);
        var first = await client.AskAsync(Buy(0, expiry));
        // The same index and expiry as before, so the one difference is that the deal has already
        // been taken.
        var twice = await client.AskAsync(Buy(0, expiry));
        // Deal 1 is still unsold, so the day-old expiry alone causes this refusal. The answer
        // carries the current expiry and five deals, from which the client can refresh its view.
        var stale = await client.AskAsync(Buy(1, expiry.AddDays(-1)));
        // Five deals have the indexes 0 to 4, so 9 names none of them, although the expiry is
        // right.
        var missing = await client.AskAsync(Buy(9, expiry));

        Assert.Equal(ResponseCode.SUCCEEDED, first.GetByte(NET.Default.RESPONSE_CODE));
        Assert.NotNull(first.GetObject(DealKey.REWARD));
        Assert.Equal(DealKey.ResponseCode.DEAL_ALREADY_PURCHASED, twice.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(DealKey.ResponseCode.EXPIRED, stale.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(expiry, stale.GetDateTime(DealKey.EXPIRATION_TIME));
        Assert.Equal(5, stale.GetObjects(DealKey.DEALS).Count());
        Assert.Equal(DealKey.ResponseCode.DEAL_DOES_NOT_EXIST, missing.GetByte(NET.Default.RESPONSE_CODE));
    }

    [Fact]
    public async Task TheSponsorPaysOnceAPeriodAndSaysWhenItPaysNext()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;

        var claim = await client.AskAsync(new BLXDatabase(ClientRequests.SPONSOR_REWARD));
        Assert.Equal(ResponseCode.SUCCEEDED, claim.GetByte(NET.Default.RESPONSE_CODE));
        var reward = Assert.Single(claim.GetObjects(NET.wSponsorInformation.SPONSOR_REWARD_ARRAY));
        // The pack holds what the club's head office promises at its level, as the pack's views show it.
        var promised = server.Running.Game.Run(world => ShopFeature.SponsorPack(world, world.Table<Club>()[id]));
        var office = DevelopmentBalance.Current.HeadOffice;
        // Index 0 is the entry that applies to the head office of a newly founded club. Comparing
        // with the balance table ties the promise to it, so the range checks below rest on the
        // right limits.
        Assert.Equal(
            (office.SponsorCardsMin[0], office.SponsorCashMax[0]),
            ((byte)promised.CardsMin, promised.CashMax)
        );
        var items = reward.GetObjects(NET.Rewards.ItemReward.ITEMS_ARRAY).ToList();
        var cash = items.Single(item => item.GetByte(NET.wItems.ITEM_TYPE) == ItemType.CURRENCY_CARD);
        // One of the items is the money, so it is taken off before counting: four items mean three
        // cards.
        Assert.InRange(items.Count - 1, promised.CardsMin, promised.CardsMax);
        Assert.InRange(cash.GetInt32(NET.wItems.ITEM_VALUE)!.Value, promised.CashMin, promised.CashMax);
        var next = claim.GetDateTime(NET.wSponsorInformation.NEXT_REWARD_TIME)!.Value;
        Assert.True(next > server.Running.Game.Run(world => world.Now));

        // No time is added between the two claims, so the second falls before the next reward time
        // and is refused.
        var early = await client.AskAsync(new BLXDatabase(ClientRequests.SPONSOR_REWARD));
        Assert.Equal(ResponseCode.UNAVAILABLE, early.GetByte(NET.Default.RESPONSE_CODE));
    }

    [Fact]
    public async Task ARepeatedFrameIsAnsweredWithTheFirstAnswerAndCarriedOutOnce()
    {
        var (server, client, id) = await StartAsync(coins: 1000);
        await using var _ = server;
        using var __ = client;
        long small = ShopBalance.Current.SmallPrice;
        long medium = ShopBalance.Current.MediumPrice;
        BLXDatabase Buy(long coins) =>
            new BLXDatabase(ClientRequests.BUY_CASH_WITH_COINS).Add(NET.RequestBuyCashWithCoins.COIN_AMOUNT, coins);
        // The message number is fixed once here, so that the same bytes can be sent repeatedly.
        var frame = client.Numbered(Buy(small));

        List<BLXDatabase> answers = [];
        // The frame is sent as raw bytes, with one answer awaited before the next sending. A
        // repeat must still be answered, or the receive would wait for nothing.
        for (var time = 0; time < 3; time++)
        {
            await client.SendAsync(frame.GetBytes());
            answers.Add(await client.ReceiveAsync() ?? throw new IOException("The server closed the socket."));
        }
        // Whole answers are compared byte by byte, so a repeat may not differ even in fields other
        // than the code.
        Assert.All(answers, answer => Assert.Equal(answers[0].GetBytes(), answer.GetBytes()));
        Assert.Equal(ResponseCode.SUCCEEDED, answers[0].GetByte(NET.Default.RESPONSE_CODE));
        // Three sendings take the price once; carrying out each would take it three times.
        Assert.Equal(1000 - small, Stored(server, id).Coins);

        // The same request under a new number is a new purchase; so is other content under a number already used.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Buy(small)));
        var number = frame.GetUInt16(NET.Default.MESSAGE_NUMBER)!.Value;
        // The number has been used but the amount differs, so the server cannot recognise a repeat
        // by the number alone: answering this with the stored answer would lose a purchase.
        await client.SendAsync(Buy(medium).Add(NET.Default.MESSAGE_NUMBER, number).GetBytes());
        Assert.Equal(ResponseCode.SUCCEEDED, (await client.ReceiveAsync())?.GetByte(NET.Default.RESPONSE_CODE));
        // Two small purchases count, the repeated frame once and the newly numbered one, plus the
        // medium one under the old number.
        Assert.Equal(1000 - 2 * small - medium, Stored(server, id).Coins);
    }
}
