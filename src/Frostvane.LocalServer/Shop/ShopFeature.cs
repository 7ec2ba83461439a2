/*
 * Answers a club's shop requests and adds its packs, offers and sponsor to the answer about its
 * own team. Register binds each request to a handler, which reads the message, finds the caller's
 * club, checks the rules, changes the wallet, the inventory or the ClubShop record, and writes the
 * answer. Prices, packs and deals come from ShopBalance, card contents from PackContents, and the
 * wire form from ShopWire. Handlers refuse by throwing Refusal, so their checks stand ahead of the
 * payments and item changes they guard. Credit and Store are the shared way in for items, Remove
 * the way out.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Onboarding;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using ActivateKey = Frostvane.Protocol.Identifiers.NET.RequestActivateItem;
using DealKey = Frostvane.Protocol.Identifiers.NET.ResponseBuyDailyDeal;
using RateKey = Frostvane.Protocol.Identifiers.NET.ResponseCoinToCashExchangeRate;
using SellKey = Frostvane.Protocol.Identifiers.NET.RequestSellItem;
using SponsorKey = Frostvane.Protocol.Identifiers.NET.wSponsorInformation;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Shop;

/// <summary>
/// The shop, the inventory and the sponsor: packs and cash bought with coins, the daily deals, opening packs, cashing
/// currency cards, selling cards and the sponsor's reward pack. The client books the money of each answer itself by
/// the same rules, so every price here is the one that it shows.
/// </summary>
internal static class ShopFeature
{
    /// <summary>
    /// Connects the shop to the server: one listener on the team answer and one route for each
    /// request. Activate has no route here because the item activation calls it.
    /// </summary>
    public static void Register(Routes routes, World world)
    {
        world.On<TeamAnswering>(answering =>
        {
            // Offers and sponsor times belong to the asking club, so the answer about another
            // club's team goes without them.
            if (answering.IsOwn)
                DescribeClub(answering.Request.Answer, answering.Request.World, answering.Club);
        });
        routes.On(ClientRequests.GET_SHOP_COIN_TO_CASH_RATES, ServerMessageType.GET_COIN_TO_CASH_RATES, Rates);
        routes.On(ClientRequests.BUY_CASH_WITH_COINS, ServerMessageType.BUY_CASH_WITH_COINS, BuyCash);
        routes.On(ClientRequests.BUY_CARD_PACK_WITH_COINS, ServerMessageType.BUY_CARD_PACK_WITH_COINS, BuyPack);
        routes.On(ClientRequests.CARD_PACK_INFORMATION, ServerMessageType.CARD_PACK_INFORMATION, PackInformation);
        routes.On(ClientRequests.SELL_ITEM, ServerMessageType.SELL_ITEM, Sell);
        routes.On(ClientRequests.REFRESH_DAILY_DEAL, ServerMessageType.REFRESH_DAILY_DEAL, RefreshDeals);
        routes.On(ClientRequests.BUY_DAILY_DEAL, ServerMessageType.BUY_DAILY_DEAL, BuyDeal);
        routes.On(ClientRequests.SPONSOR_REWARD, ServerMessageType.SPONSOR_REWARD, ClaimSponsor);
    }

    /// <summary>
    /// Within this class the name means the shop section and hides the Balance type that
    /// ShopBalance.Current reads through. It is looked up again at each use.
    /// </summary>
    private static ShopBalance Balance => ShopBalance.Current;

    /// <summary>The club's shop record, made on first use: the sponsor's first pack waits from the founding on.</summary>
    public static ClubShop ShopOf(World world, Club club) =>
        world
            .Table<ClubShop>()
            .GetOrAdd(
                club.Id,
                () =>
                    new ClubShop
                    {
                        ClubId = club.Id,
                        NextSponsorReward = club.Founded,
                        SponsorExpires = club.Founded.AddDays(Balance.Sponsor.ContractDays),
                    }
            );

    /// <summary>The cards that take room in the inventory, counted by amount.</summary>
    public static int LimitedCount(ClubInventory inventory) =>
        inventory.Items.Where(item => ClubShop.IsLimited(item.Type)).Sum(item => item.Amount);

    /// <summary>
    /// The value is cast to 32 bits and the amount to 16, so a StoredItem must fit those ranges
    /// before it comes here; a larger number would be cut, not refused.
    /// </summary>
    private static void Store(ClubInventory inventory, StoredItem item) =>
        inventory.Add(item.Type, item.SubType, (int)item.Value, item.Rarity, (ushort)item.Amount);

    /// <summary>
    /// Takes cards off a stack that must belong to this inventory. Callers check the amount first
    /// where it matters.
    /// </summary>
    private static void Remove(ClubInventory inventory, HeldItem held, int amount)
    {
        // The floor at zero keeps the 16-bit cast from wrapping: taking 2 from 1 gives 0 here,
        // where a bare cast of -1 would give 65535.
        held.Amount = (ushort)Math.Max(0, held.Amount - amount);
        // An emptied stack leaves the list, so a later Find cannot hit a card that the club no
        // longer has.
        if (held.Amount == 0)
            inventory.Items.Remove(held);
    }

    /// <summary>The most cards that take room, from the login's balance values.</summary>
    public static int ItemLimit => ClubBalance.Current.Login.Int32s["MISC_INVENTORY_MAX_SIZE"];

    /// <summary>
    /// Adds the shop's part to the team answer. ShopOf creates the record if the club has none yet,
    /// so this read can also write to the table.
    /// </summary>
    private static void DescribeClub(BLXDatabase answer, World world, Club club)
    {
        // The offers need the bought list from this record, so it is fetched before the answer is
        // built.
        var shop = ShopOf(world, club);
        answer
            .AddObjects(TeamKey.CARD_PACK_DETAILS, Balance.Packs, ShopWire.Pack)
            .AddObjects(
                TeamKey.SHOP_SPECIAL_OFFERS,
                Offers(world, club, shop),
                (offer, pack) =>
                    offer
                        .Add(NET.BaseClass.PackInformation.Definition.CARD_PACK_TYPE, pack.Id)
                        .Add(NET.BaseClass.PackInformation.EXPIRE_DATE, club.Founded.AddDays(pack.OfferDays))
            )
            .AddObject(TeamKey.SPONSOR_INFORMATION, sponsor => WriteSponsor(sponsor, world, club));
    }

    /// <summary>The club's sponsor: the own one, or the odds sponsor where the club has signed it.</summary>
    internal static void WriteSponsor(IBLXContainer target, World world, Club club)
    {
        var (sponsor, shop) = (Balance.Sponsor, ShopOf(world, club));
        // Signing the odds sponsor swaps the id and the name and drops the rink picture. The
        // times, the cycle, the contract length and the gradients still come from the own sponsor
        // and the shop record.
        var odds = FanZone.OddsSponsor.IsSignedBy(world, club.Id);
        // Durations go out in ticks of 100 nanoseconds: a cycle of 8 hours is sent as
        // 288,000,000,000.
        target
            .Add(SponsorKey.SPONSOR_ID, odds ? FanZone.OddsSponsor.Id : sponsor.Id)
            .Add(SponsorKey.SPONSOR_NAME, odds ? FanZone.OddsSponsor.Name : sponsor.Name)
            .Add(SponsorKey.NEXT_REWARD_TIME, shop.NextSponsorReward)
            .Add(SponsorKey.EXPIRATION_TIME, shop.SponsorExpires)
            .Add(SponsorKey.REWARD_CYCLE_TIME, TimeSpan.FromHours(sponsor.CycleHours).Ticks)
            .Add(SponsorKey.CONTRACT_LENGTH, TimeSpan.FromDays(sponsor.ContractDays).Ticks)
            .Add(SponsorKey.REWARD_QUEUE_LENGTH, (byte)1)
            .Add(SponsorKey.CARD_PACK_SMALL_TOP_GRADIENT, sponsor.Top)
            .Add(SponsorKey.CARD_PACK_SMALL_BOTTOM_GRADIENT, sponsor.Bottom)
            .Add(SponsorKey.RINK_IMAGE_NAME, odds ? null : sponsor.Rink);
    }

    /// <summary>The special offers on sale to the club: the starter pack only while its onboarding runs.</summary>
    private static IEnumerable<PackKind> Offers(World world, Club club, ClubShop shop)
    {
        // Read once per call, whereas the filter below runs lazily and reads the bought list and
        // the clock when the result is walked. BuyPack therefore has to finish its lookup before
        // it records a purchase.
        var onboarding = OnboardingFeature.ProgressOf(world, club.Id).Required != OnboardingState.FINISHED;
        // A special offer ends exactly at its expiry: with a founding on 1 March at 12:00 and 3
        // OfferDays, it is gone at 12:00 on 4 March. Regular packs fall to the default and are
        // left out, as they are not offers.
        return Balance.Packs.Where(pack =>
            pack.Availability switch
            {
                CardPackAvailabilityType.STARTER_PACK => onboarding && !shop.BoughtOffers.Contains(pack.Id),
                CardPackAvailabilityType.SPECIAL_OFFER => !shop.BoughtOffers.Contains(pack.Id)
                    && club.Founded.AddDays(pack.OfferDays) > world.Now,
                _ => false,
            }
        );
    }

    /// <summary>
    /// The packs that a store sells under the asked products, in the asked order; a product that sells no pack is left
    /// out of the found ones.
    /// </summary>
    private static void PackInformation(Request request)
    {
        var asked = request.Message.GetStringList(NET.RequestCardPackInformation.SHOP_IDS);
        // Products are compared by exact characters, and one that is asked for twice is answered
        // once.
        var found = asked
            .Distinct(StringComparer.Ordinal)
            .Select(id => (Id: id, Pack: Array.Find(Balance.Packs, pack => pack.ShopId == id)))
            .Where(entry => entry.Pack is not null)
            .ToList();
        // Both arrays come from the same list, so the pack and the product id at one position
        // belong together. Filtering or sorting only one of them would break that pairing.
        request
            .Answer.AddObjects(
                NET.ResponseCardPackInformation.CARD_PACK_INFORMATION,
                found.Select(entry => entry.Pack!),
                ShopWire.Pack
            )
            .AddArray(NET.ResponseCardPackInformation.FOUND_OFFERS, found.Select(entry => entry.Id));
    }

    /// <summary>
    /// The club comes from the request's own ClubId, not from a field of the message, so the
    /// handlers act on the caller's club.
    /// </summary>
    private static Club OwnClub(Request request) => request.World.Table<Club>()[request.ClubId];

    /// <summary>
    /// Sends the same prices that BuyCash compares against. The client names its choice by coin
    /// price alone, so the two must keep reading the same balance values.
    /// </summary>
    private static void Rates(Request request) =>
        request
            .Answer.Add(RateKey.SHOP_SMALL_DOLLARS, Balance.SmallCash)
            .Add(RateKey.SHOP_SMALL_COIN_PRICE, Balance.SmallPrice)
            .Add(RateKey.SHOP_MEDIUM_DOLLARS, Balance.MediumCash)
            .Add(RateKey.SHOP_MEDIUM_COIN_PRICE, Balance.MediumPrice)
            .Add(RateKey.SHOP_BIG_DOLLARS, Balance.BigCash)
            .Add(RateKey.SHOP_BIG_COIN_PRICE, Balance.BigPrice)
            .Add(RateKey.SELL_CARD_DOLLARS, Balance.SellReward);

    // The answer carries the new totals.
    private static void BuyCash(Request request)
    {
        var coins = request.Message.GetInt64(NET.RequestBuyCashWithCoins.COIN_AMOUNT) ?? throw Refusal.Malformed();
        // The coin amount has to equal one of the three prices. With prices of 10, 50 and 100,
        // sending 50 buys the medium cash and 51 is refused. If two sizes shared a price, the
        // smaller would win.
        long? cash =
            coins == Balance.SmallPrice ? Balance.SmallCash
            : coins == Balance.MediumPrice ? Balance.MediumCash
            : coins == Balance.BigPrice ? Balance.BigCash
            : null;
        Refusal.Unless(cash is not null, ResponseCode.FAILED);
        var wallet = OwnClub(request).Wallet;
        // Coins are paid before cash is added, so a payment that throws leaves the cash as it was.
        wallet.PayCoins(coins);
        wallet.Cash += cash ?? 0;
        request
            .Answer.Add(NET.ResponseBuyCashWithCoins.CASH_AMOUNT, wallet.Cash)
            .Add(NET.ResponseBuyCashWithCoins.COIN_AMOUNT, wallet.Coins);
    }

    // An ordinary pack goes into the inventory unopened; the starter pack is opened at once.
    private static void BuyPack(Request request)
    {
        var (world, club) = (request.World, OwnClub(request));
        var id = request.Message.GetUInt16(NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE) ?? throw Refusal.Malformed();
        var shop = ShopOf(world, club);
        var pack = Balance.Pack(id);
        // A regular pack can be bought whenever it is in the balance file; another kind only while
        // Offers lists it for this club. An unknown id fails the same way.
        Refusal.Unless(
            pack is not null
                && (
                    pack.Availability == CardPackAvailabilityType.REGULAR_OFFER
                    || Offers(world, club, shop).Contains(pack)
                ),
            ResponseCode.FAILED
        );
        var kind = pack!;
        // Payment comes before the purchase is recorded and the cards are handed over, so neither
        // happens if it throws.
        club.Wallet.PayCoins(kind.Price);
        // Offers leaves out the ids in this list, which is what takes a one-time offer off sale. A
        // pack marked Multiple is not recorded and stays on offer.
        if (!kind.Multiple)
            shop.BoughtOffers.Add(kind.Id);

        List<StoredItem> received;
        // The choice goes by the pack's id, not by its availability. Only this id is drawn and
        // credited at once; another pack is stored as a card for Activate to open later.
        if (kind.Id == ItemType.CardPack.SIGN_UP_START_PACK)
        {
            received = PackContents.Draw(kind, world.Random);
            Credit(club, ItemFeature.Of(world, club.Id), received);
        }
        else
        {
            received = [new StoredItem { Type = ItemType.CARD_PACK, SubType = kind.Id }];
            Store(ItemFeature.Of(world, club.Id), received[0]);
        }
        // The answer lists what was received: the drawn cards, money cards included, for the
        // starter pack, or the single unopened pack.
        request
            .Answer.AddObjects(NET.ResponseBuyCardPackWithCoins.CARD_PACK_ITEMS, received, ShopWire.Item)
            .Add(NET.ResponseBuyCardPackWithCoins.COIN_COST, (long)kind.Price);
    }

    /// <summary>Money cards go to the wallet, every other card into the inventory.</summary>
    /// <remarks>A money card pays its value once, whatever its amount, as the client credits it.</remarks>
    public static void Credit(Club club, ClubInventory inventory, IEnumerable<StoredItem> items)
    {
        // A currency card that is neither coins nor cash is passed over: it pays nothing and is
        // not stored.
        foreach (var item in items)
        {
            if (item.Type != ItemType.CURRENCY_CARD)
                Store(inventory, item);
            else if (item.SubType == ItemType.CurrencyCard.COIN)
                club.Wallet.Coins += item.Value;
            else if (item.SubType == ItemType.CurrencyCard.CASH)
                club.Wallet.Cash += item.Value;
        }
    }

    /// <summary>Opens a stored pack, or cashes a currency card; the item activation hands these over.</summary>
    public static void Activate(Request request)
    {
        var (message, world, club) = (request.Message, request.World, OwnClub(request));
        var type = message.GetByte(ActivateKey.ITEM_TYPE) ?? throw Refusal.Malformed();
        var subType = message.GetUInt16(ActivateKey.ITEM_SUB_TYPE) ?? throw Refusal.Malformed();
        // Value and rarity may be missing and then count as 0. Opening a pack ignores both; a
        // currency card is matched by them.
        var value = message.GetInt32(ActivateKey.ITEM_VALUE) ?? 0;
        var rarity = message.GetByte(ActivateKey.ITEM_RARITY) ?? 0;
        var inventory = ItemFeature.Of(world, club.Id);

        // In both cases the checks come before the first change, so a refused activation leaves
        // wallet and inventory as they were.
        switch (type)
        {
            case ItemType.CARD_PACK:
            {
                var held = inventory.Items.Find(item => item.Type == type && item.SubType == subType);
                var pack = Balance.Pack(subType);
                Refusal.Unless(held is not null && pack is not null, ResponseCode.FAILED);
                // Money cards take no room and are not counted. With a limit of 100 and 95 cards
                // held, a pack of 6 cards with coins but no cash needs 5 places and just fits; one
                // of 7 needs 6 and is refused. The pack itself is not a limited card, so opening
                // it frees no place.
                Refusal.Unless(
                    LimitedCount(inventory) + PackContents.LimitedCards(pack!) <= ItemLimit,
                    ResponseCode.TOO_MANY_CARDS
                );
                var contents = PackContents.Draw(pack!, world.Random);
                // Takes one pack off the stack; further packs of the kind stay.
                Remove(inventory, held!, 1);
                Credit(club, inventory, contents);
                request.Answer.AddObjects(NET.ResponseActivateItem.ITEM_DATA, contents, ShopWire.Item);
                break;
            }
            case ItemType.CURRENCY_CARD:
            {
                // The value is sent in 32 bits; a card is found by those.
                var held = inventory.Items.Find(item =>
                    item.Type == type && item.SubType == subType && item.Value == value && item.Rarity == rarity
                );
                Refusal.Unless(held is not null, ResponseCode.FAILED);
                // Goes through Credit, so a cashed card and one drawn from a pack are paid by the
                // same rule.
                Credit(
                    club,
                    inventory,
                    [
                        new StoredItem
                        {
                            Type = type,
                            SubType = subType,
                            Value = value,
                        },
                    ]
                );
                if (!held!.Sticky)
                    Remove(inventory, held, 1);
                break;
            }
            // Only packs and currency cards are handled here. A new activation kind handed over to
            // this method needs its own case.
            default:
                throw Refusal.Malformed();
        }
    }

    private static void Sell(Request request)
    {
        var (message, club) = (request.Message, OwnClub(request));
        var type = message.GetByte(SellKey.ITEM_TYPE) ?? throw Refusal.Malformed();
        var subType = message.GetUInt16(SellKey.ITEM_SUB_TYPE) ?? throw Refusal.Malformed();
        var value = message.GetUInt16(SellKey.ITEM_VALUE) ?? throw Refusal.Malformed();
        var rarity = message.GetByte(SellKey.ITEM_RARITY) ?? 0;
        // A missing amount means one card. A sent 0 is kept as 0 and refused below.
        var amount = message.GetUInt16(SellKey.ITEM_AMOUNT) ?? 1;
        var inventory = ItemFeature.Of(request.World, club.Id);

        // The value comes in 16 bits; a card is found by those.
        var held = inventory.Items.Find(item =>
            item.Type == type && item.SubType == subType && (ushort)item.Value == value && item.Rarity == rarity
        );
        // The pattern also fails on null, so held.Amount is read only when a card was found. Only
        // the kinds that take inventory room can be sold, which rules out packs and currency
        // cards.
        Refusal.Unless(
            held is { Sticky: false } && amount >= 1 && held.Amount >= amount && ClubShop.IsLimited(type),
            ResponseCode.FAILED
        );
        Remove(inventory, held!, amount);
        // The reward is the same for each card, whatever its kind or rarity: 3 cards at a reward
        // of 500 bring 1500 cash.
        club.Wallet.Cash += amount * Balance.SellReward;
    }

    /// <summary>The deals of the day that a time falls in, and when they end: at the next midnight.</summary>
    public static (IReadOnlyList<DealKind> Deals, DateTime Expiry) DealsAt(DateTime now)
    {
        var pool = Balance.Deals;
        // Whole days since the Unix epoch, so the deals depend on the date alone and need no
        // storing: two calls on one day give the same list.
        var day = (int)(now.Date - DateTime.UnixEpoch).TotalDays;
        // A pool smaller than the daily count is shown whole, without repeats. An empty pool gives
        // no deals, and the remainder by its length is then never computed.
        var count = Math.Min(Balance.DealsPerDay, pool.Length);
        // The window moves on by one deal a day and wraps round. With a pool of 5 and 3 deals, day
        // 3 shows positions 3, 4 and 0, and day 4 shows 4, 0 and 1. Changing the pool's length
        // shifts which deals a date gets.
        return ([.. Enumerable.Range(0, count).Select(i => pool[(day + i) % pool.Length])], now.Date.AddDays(1));
    }

    private static void RefreshDeals(Request request)
    {
        // Deals and expiry must come from one call, as a second one after midnight could return
        // another day's pair.
        var (deals, expiry) = DealsAt(request.World.Now);
        ShopWire.Deals(request.Answer, deals, expiry, ShopOf(request.World, OwnClub(request)));
    }

    /// <summary>
    /// Buys one deal by its position in the day's list. The checks run from the day and the
    /// position to the claim, the room and the funds, and the first that fails decides the response
    /// code.
    /// </summary>
    private static void BuyDeal(Request request)
    {
        var (message, world, club) = (request.Message, request.World, OwnClub(request));
        var index = message.GetByte(NET.RequestBuyDailyDeal.PURCHASE_DEAL_INDEX) ?? throw Refusal.Malformed();
        var seen = message.GetDateTime(NET.RequestBuyDailyDeal.EXPIRATION_TIME) ?? throw Refusal.Malformed();
        var shop = ShopOf(world, club);
        var (deals, expiry) = DealsAt(world.Now);
        // A position means something only within one day's list, so the expiry that the client saw
        // is compared before the index is used. After midnight the refusal brings the new deals,
        // and nothing is bought under the old position.
        if (seen != expiry)
            throw new Refusal(DealKey.ResponseCode.EXPIRED, answer => ShopWire.Deals(answer, deals, expiry, shop));
        Refusal.Unless(index < deals.Count, DealKey.ResponseCode.DEAL_DOES_NOT_EXIST);
        // ClaimedDeals holds positions of the day named by DealsExpiry. It is emptied on the first
        // buy of a new day, before the check below, or yesterday's position 0 would block today's.
        // RefreshDeals does not empty it, so a reader has to compare DealsExpiry as well.
        if (shop.DealsExpiry != expiry)
        {
            shop.DealsExpiry = expiry;
            shop.ClaimedDeals.Clear();
        }
        if (shop.ClaimedDeals.Contains(index))
            throw new Refusal(
                DealKey.ResponseCode.DEAL_ALREADY_PURCHASED,
                answer => answer.Add(DealKey.EXPIRATION_TIME, expiry).Add(DealKey.PURCHASED_INDEX, index)
            );

        var deal = deals[index];
        var item = ShopWire.DealItem(deal);
        var inventory = ItemFeature.Of(world, club.Id);
        // Items that take no room skip the limit. For the others the whole amount has to fit, and
        // filling the inventory exactly is allowed.
        Refusal.Unless(
            !ClubShop.IsLimited(item.Type) || LimitedCount(inventory) + item.Amount <= ItemLimit,
            DealKey.ResponseCode.TOO_MANY_CARDS
        );
        var wallet = club.Wallet;
        // Tested here rather than by PayCoins so that a shortage gets the deal's own response
        // code, for cash as well as coins.
        var affordable = deal.CostType switch
        {
            CostType.COIN => wallet.Coins >= deal.Cost,
            CostType.CASH => wallet.Cash >= deal.Cost,
            _ => true,
        };
        Refusal.Unless(affordable, DealKey.ResponseCode.INSUFFICIENT_FUNDS);
        if (deal.CostType == CostType.COIN)
            wallet.Coins -= deal.Cost;
        else if (deal.CostType == CostType.CASH)
            wallet.Cash -= deal.Cost;

        // A deal of cost type 0 is paid with an advertisement that the client plays; the protocol carries no proof of
        // the watching, so the buy counts as it, and each deal is bought once like any other.
        shop.ClaimedDeals.Add(index);
        Store(inventory, item);
        // Written after the claim is added, so the shop record passed on already counts this
        // purchase.
        ShopWire.Deals(request.Answer, deals, expiry, shop);
        request
            .Answer.AddObject(DealKey.REWARD, reward => ShopWire.ItemReward(reward, item, []))
            .Add(DealKey.PURCHASED_INDEX, index)
            .AddObject(DealKey.COST, cost => ShopWire.Cost(cost, deal));
    }

    /// <summary>
    /// What the sponsor's pack holds: what the club's head office promises at its level, as the pack's views show
    /// it; the sponsor's own values for a club without one.
    /// </summary>
    public static (int CardsMin, int CardsMax, int CashMin, int CashMax) SponsorPack(World world, Club club)
    {
        var sponsor = Balance.Sponsor;
        if (Development.FacilityFeature.Of(world, club.Id).Find(BuildingType.HEAD_OFFICE) is not { } office)
            return (sponsor.CardsMin, sponsor.CardsMax, sponsor.CashMin, sponsor.CashMax);
        var values = Development.DevelopmentBalance.Current.HeadOffice;
        // The balance lists may hold different number types; this picks the entry for the office's
        // level and converts it to int.
        int At<T>(IReadOnlyList<T> list)
            where T : IConvertible => Convert.ToInt32(Development.DevelopmentBalance.ByLevel(list, office.Level));
        var (cardsMin, cashMin) = (At(values.SponsorCardsMin), At(values.SponsorCashMin));
        // Each maximum is raised to at least its minimum. A row with minimum 4 and maximum 3
        // becomes 4 to 4, where the random draw in ClaimSponsor would otherwise get a reversed
        // range.
        return (
            cardsMin,
            Math.Max(cardsMin, At(values.SponsorCardsMax)),
            cashMin,
            Math.Max(cashMin, At(values.SponsorCashMax))
        );
    }

    /// <summary>
    /// Draws the sponsor's pack and credits it at once; it is never stored unopened.
    /// </summary>
    private static void ClaimSponsor(Request request)
    {
        var (world, club) = (request.World, OwnClub(request));
        var shop = ShopOf(world, club);
        Refusal.Unless(shop.NextSponsorReward <= world.Now, ResponseCode.UNAVAILABLE);
        var sponsor = Balance.Sponsor;
        var (cardsMin, cardsMax, cashMin, cashMax) = SponsorPack(world, club);
        // The upper bound of Next is exclusive, so one is added: 2 to 4 cards means Next(2, 5).
        // The count is fixed before the room check, so the check tests the number that is really
        // drawn.
        var cards = world.Random.Next(cardsMin, cardsMax + 1);
        var inventory = ItemFeature.Of(world, club.Id);
        Refusal.Unless(LimitedCount(inventory) + cards <= ItemLimit, ResponseCode.TOO_MANY_CARDS);

        // With no rare, epic or coin counts the cards are all common, and a cash card is added
        // when cashMax is above zero.
        var contents = PackContents.Draw(cards, 0, 0, 0, cashMin, cashMax, world.Random);
        Credit(club, inventory, contents);
        // The next reward counts from the claim, not from when it fell due. With a cycle of 8
        // hours, a reward due at 10:00 and claimed at 15:00 is followed by one at 23:00, so
        // waiting does not pile up rewards.
        shop.NextSponsorReward = world.Now.AddHours(sponsor.CycleHours);
        // This pack only wraps the contents for the answer and does not enter the inventory.
        var pack = new StoredItem { Type = ItemType.CARD_PACK, SubType = ItemType.CardPack.SPONSOR };
        request
            .Answer.AddObjects(
                SponsorKey.SPONSOR_REWARD_ARRAY,
                [pack],
                (reward, item) => ShopWire.ItemReward(reward, item, contents)
            )
            .Add(SponsorKey.NEXT_REWARD_TIME, shop.NextSponsorReward)
            .Add(SponsorKey.EXPIRATION_TIME, shop.SponsorExpires);
    }
}
