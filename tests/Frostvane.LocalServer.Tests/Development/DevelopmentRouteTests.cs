/*
 * Plays a client that develops its club over the wire (scouting, signings, academy, arena, coach)
 * and checks the club's money book directly. The server tests start their own TestServer, connect,
 * found a club and send BLXDatabase requests; they then compare the answer's fields with the
 * world, which they read or prepare through server.Running.Game.Run. Time passes through
 * server.Clock.Advance, so contracts, offers and building work run out without waiting. The steps
 * within a test build on one another: coins spent, slots filled and hours advanced carry over to
 * the next request, so their order matters. The two economy tests need no server: one fills a
 * ClubEconomy by hand, the other observes a club in a SeasonWorld.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Development.HeadOffice;
using Frostvane.Protocol.Codes;
using CoachKey = Frostvane.Protocol.Identifiers.NET.RequestChangeCoach;
using RefreshKey = Frostvane.Protocol.Identifiers.NET.RequestNewTransferOffers;
using SignAnswer = Frostvane.Protocol.Identifiers.NET.ResponseSignPlayer;
using UpgradeKey = Frostvane.Protocol.Identifiers.NET.RequestUpgradeBuilding;

namespace Frostvane.LocalServer.Tests.Development;

public class DevelopmentRouteTests
{
    [Fact]
    public async Task TheScoutListIsFreeOnceADayAndEachPaidRefreshCostsTwiceTheLast()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundAsync(client);
        // A cost of 0 leaves EXPECTED_COST out of the request altogether, so Refresh(0) asks for a
        // free refresh and does not name a price of zero.
        BLXDatabase Refresh(ushort cost, byte type = TransferRequestType.RANDOM)
        {
            var request = new BLXDatabase(ClientRequests.NEW_TRANSFER_OFFERS).Add(RefreshKey.REQUEST_TYPE, type);
            return cost == 0 ? request : request.Add(RefreshKey.EXPECTED_COST, cost);
        }

        var free = await client.AskAsync(Refresh(0));
        Assert.Equal(ResponseCode.SUCCEEDED, free.GetByte(0));
        // The comparison is exact to the tick, so it holds as long as the server's clock stands
        // still between the answer and this reading.
        Assert.Equal(
            server.Clock.GetUtcNow().UtcDateTime.AddHours(24),
            free.GetDateTime(NET.ResponseNewTransferOffers.NEXT_FREE_UPDATE)
        );
        // This list is kept for the end of the paid refreshes, where its ids show that none of
        // these players is still on offer.
        var offers = Offers(server, clubId);
        Assert.Equal(3, offers.Count(player => player.Status == PlayerStatus.TRANSFER_OFFER));
        // The offers are not sorted here, so this also checks that the stars stand among the
        // club's players in the order of their slots. The hire costs below follow the same order:
        // slot 1 costs 10 coins, slot 2 costs 25 and slot 3 costs 50.
        Assert.Equal(
            [1, 2, 3],
            offers.Where(p => p.Status == PlayerStatus.SCOUT_SPECIAL_OFFER).Select(p => (int)p.ScoutSlot)
        );
        Assert.Equal(
            [10, 25, 50],
            offers.Where(p => p.Status == PlayerStatus.SCOUT_SPECIAL_OFFER).Select(p => p.HireCost)
        );

        // The base price is 5 coins; the next costs 10. A price that the client did not show is refused unpaid.
        var coins = Coins(server, clubId);
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Refresh(0)));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Refresh(5)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Refresh(5)));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Refresh(10)));
        // The two accepted refreshes cost 5 + 10 = 15 coins. The two refused ones, without a price
        // and with the outdated price of 5, must add nothing.
        Assert.Equal(coins - 15, Coins(server, clubId));
        Assert.DoesNotContain(Offers(server, clubId), player => offers.Any(old => old.Id == player.Id));

        // A scout office of level 1 cannot aim at a position.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Refresh(20, TransferRequestType.DEFENDERS)));

        // A day later the refresh is free again, and the price starts from the base.
        server.Clock.Advance(TimeSpan.FromHours(25));
        // 25 hours lie past the 24 that NEXT_FREE_UPDATE announced, so a request without a price,
        // refused earlier in this test, is accepted again.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Refresh(0)));
        // The last paid refresh cost 10, so without a new start the next would cost 20 and an
        // expected cost of 5 would be refused.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Refresh(5)));
    }

    /// <summary>
    /// Follows two kinds of signing through to the squad: a transfer offer, won by a cash bid, and
    /// a scouted star, hired for a fixed number of coins.
    /// </summary>
    [Fact]
    public async Task ATransferOfferAndAScoutedStarJoinTheSquadWhenSigned()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundWithOffersAsync(client);
        var offers = Offers(server, clubId);
        var offer = offers.First(player => player.Status == PlayerStatus.TRANSFER_OFFER);
        // Slot 1 is the star who costs 10 coins, the amount that his answer must show below.
        var star = offers.First(player => player.ScoutSlot == 1);

        // Every offer to a new player costs the coins that its button shows, the one he turns down as well.
        var coins = Coins(server, clubId);
        // A bid of 1 for 20 days is far too low, so he turns it down, yet the answer still reports
        // the 5 coins that the attempt cost.
        var refused = await client.AskAsync(Sign(offer.Id, 1, 20));
        Assert.Equal((ResponseCode.REJECTED, 5), (refused.GetByte(0), refused.GetInt32(SignAnswer.COIN_COST)));
        // A bid is the sum for the whole contract, not a day's pay: a salary of 300, say, makes
        // 300 * 20 = 6000 for 20 days. The answer's CASH_COST must equal it.
        var bid = offer.Salary * 20;
        var signed = await client.AskAsync(Sign(offer.Id, bid, 20));
        Assert.Equal(ResponseCode.SUCCEEDED, signed.GetByte(0));
        Assert.Equal(bid, signed.GetInt32(SignAnswer.CASH_COST));
        Assert.Equal(5, signed.GetInt32(SignAnswer.COIN_COST));
        // 5 coins for the offer that he refused and 5 for the one that he took.
        Assert.Equal(coins - 10, Coins(server, clubId));
        coins = Coins(server, clubId);
        // A star needs neither bid nor length: both are sent as 0, and his contract below still
        // runs for 40 days.
        var starAnswer = await client.AskAsync(Sign(star.Id, 0, 0));
        Assert.Equal((ResponseCode.SUCCEEDED, 10), (starAnswer.GetByte(0), starAnswer.GetInt32(SignAnswer.COIN_COST)));
        Assert.Equal(coins - 10, Coins(server, clubId));
        var now = server.Clock.GetUtcNow().UtcDateTime;
        // The answers alone do not show that the players moved, so the world itself is read. The
        // contract ends are compared exactly with the clock, which has not been advanced since the
        // signings.
        server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            Assert.Equal(PlayerStatus.ACTIVE_IN_TEAM, club.FindPlayer(offer.Id)!.Status);
            Assert.Equal(now.AddDays(20), club.FindPlayer(offer.Id)!.ContractEnd);
            Assert.Equal(now.AddDays(40), club.FindPlayer(star.Id)!.ContractEnd);
        });
    }

    /// <summary>
    /// Walks the academy through its reasons to refuse, one at a time: a chosen position, full
    /// slots and too few coins. Between them it frees slots, so that a refusal does not come from
    /// the step before.
    /// </summary>
    [Fact]
    public async Task AProspectIsRecruitedForTheCoinsOfHisKindWhileASlotIsOpen()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundAsync(client);
        BLXDatabase Recruit(byte choice) =>
            new BLXDatabase(ClientRequests.Academy.NEW_PLAYER).Add(NET.RequestAcademyNewPlayer.POSITION, choice);

        // Level 1 opens two slots and no choice of position.
        var coins = Coins(server, clubId);
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Recruit(1)));
        var answer = await client.AskAsync(Recruit(0));
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(0));
        var prospect = answer.GetObject(NET.ResponseAcademyNewPlayer.PLAYER)!;
        Assert.Equal(PlayerStatus.ACADEMY_PLAYER, prospect.GetByte(NET.wPlayerDetailed.STATUS));
        // The contract must end later than now, since a prospect whose contract has run out no
        // longer holds his slot, and the check for a full academy below needs both slots held.
        Assert.True(prospect.GetDateTime(NET.wPlayerDetailed.CONTRACT_END_TIME) > server.Clock.GetUtcNow().UtcDateTime);
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Recruit(0)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Recruit(0)));
        // Two recruits at 10 coins each make 20. The refused choice of position and the refused
        // third recruit cost nothing.
        Assert.Equal(coins - 20, Coins(server, clubId));
        // A prospect whose contract has run out leaves his slot to a new one.
        server.Running.Game.Run(world =>
            world.Table<Club>()[clubId].Players.First(p => p.Status == PlayerStatus.ACADEMY_PLAYER).ContractEnd =
                world.Now
        );
        // The end was set to world.Now and the clock was not advanced, so a contract counts as run
        // out at its very end, not just after it.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Recruit(0)));

        // Without the coins the server refuses, since the client does not check them.
        server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            // 5 coins are fewer than the 10 that a recruit costs. The academy is emptied as well,
            // so that full slots cannot be the reason for the refusal.
            club.Wallet.Coins = 5;
            club.Players.RemoveAll(player => player.Status == PlayerStatus.ACADEMY_PLAYER);
        });
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Recruit(0)));
    }

    /// <summary>
    /// Tells the two limits on an academy player apart: his slot, which he loses when his contract
    /// runs out, and his place among the club's hundred, which he keeps. The prospect is recruited
    /// before the club is filled, while there is still room for him.
    /// </summary>
    [Fact]
    public async Task TheHundredPlacesCountTheAcademysProspectsWhoHoldTheirOwn()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundWithOffersAsync(client);
        var offer = Offers(server, clubId).First(player => player.Status == PlayerStatus.TRANSFER_OFFER);
        var prospect = (
            await client.AskAsync(
                new BLXDatabase(ClientRequests.Academy.NEW_PLAYER).Add(NET.RequestAcademyNewPlayer.POSITION, (byte)0)
            )
        )
            .GetObject(NET.ResponseAcademyNewPlayer.PLAYER)!
            .GetString(NET.wPlayerDetailed.GUID)!;
        // Signs for twice his asking price, a season long.
        BLXDatabase Offer(string id) =>
            Sign(id, server.Running.Game.Run(world => world.Table<Club>()[clubId].FindPlayer(id)!.Salary) * 2 * 20, 20);
        // Adds defenders until CountActivePlayers reaches the number, which includes the prospect;
        // a club already that large gains nobody. The wallet is filled on each call, so that a
        // refusal afterwards comes from the lack of places and not of money.
        void FillTo(int players) =>
            server.Running.Game.Run(world =>
            {
                var club = world.Table<Club>()[clubId];
                (club.Wallet.Cash, club.Wallet.Coins) = (100_000_000, 10_000);
                while (club.CountActivePlayers() < players)
                    club.Players.Add(ClubFactory.NewPlayer(world, club, PlayerPosition.DEFENDER, 40));
            });

        // 98 of the squad and the prospect: the hundredth place is the last, which neither a recruit nor an offer
        // may take, as the client reckons it.
        FillTo(99);
        // With 99 players counted, one place is still empty, and both requests are refused all the
        // same. Comparing them as a pair shows both codes if either is wrong.
        Assert.Equal(
            (ResponseCode.FAILED, ResponseCode.FAILED),
            (
                await client.CodeOfAsync(
                    new BLXDatabase(ClientRequests.Academy.NEW_PLAYER).Add(
                        NET.RequestAcademyNewPlayer.POSITION,
                        (byte)0
                    )
                ),
                await client.CodeOfAsync(Offer(offer.Id))
            )
        );
        // A prospect whose contract has run out leaves his academy slot but keeps his place, as the client counts him
        // among its active players: he can still sign into the squad on it.
        server.Running.Game.Run(world => world.Table<Club>()[clubId].FindPlayer(prospect)!.ContractEnd = world.Now);
        // His slot is free now, which was enough for a new recruit in the smaller club of the test
        // before. Here the count is still 99, so the refusal shows that the places are checked
        // apart from the slots.
        Assert.Equal(
            ResponseCode.FAILED,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.Academy.NEW_PLAYER).Add(NET.RequestAcademyNewPlayer.POSITION, (byte)0)
            )
        );
        // A full hundred with him: the prospect signs into the squad on the place that he holds.
        FillTo(100);
        // Signing him changes his status but adds nobody to the count, so it passes at 100
        // although the offer to an outsider failed at 99. His contract has run out by now, which
        // does not prevent it.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Offer(prospect)));
        // The second status shows that the refused bid left the other player on the market and did
        // not move him halfway into the squad.
        Assert.Equal(
            (PlayerStatus.ACTIVE_IN_TEAM, PlayerStatus.TRANSFER_OFFER),
            server.Running.Game.Run(world =>
            {
                var club = world.Table<Club>()[clubId];
                return (club.FindPlayer(prospect)!.Status, club.FindPlayer(offer.Id)!.Status);
            })
        );
    }

    [Fact]
    public async Task TheArenasStandsSeatsAndVipSeatsMakeUpItsCapacityFromTheFirstLevelOn()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundAsync(client);
        // Asks for the arena as the client does and turns the list of typed properties in the
        // answer into a lookup. Two properties of the same type would make ToDictionary throw, so
        // the test also fails on duplicates.
        async Task<(int Capacity, int Stands, int Seats, int Vip)> FiguresAsync()
        {
            var info = await client.AskAsync(
                new BLXDatabase(ClientRequests.BUILDING_INFO)
                    .Add(NET.RequestBuildingInfo.BUILDING_TYPE, BuildingType.ARENA)
                    .Add(NET.RequestBuildingInfo.BUILDING_COMPONENT_TYPE, (byte)1)
            );
            var figures = info.GetObject(NET.wBuilding.PROPERTY_CONTAINER)!
                .GetObjects(NET.wPropertyContainer.PROPERTY_ARRAY_INT32)
                .ToDictionary(p => p.GetByte(NET.wProperty.TYPE)!.Value, p => p.GetInt32(NET.wProperty.VALUE)!.Value);
            // A type that the answer lacks counts as 0 and does not throw. The checks below that
            // each part is above zero are what catch a missing one.
            int Of(byte type) => figures.GetValueOrDefault(type);
            return (
                Of(ArenaProperty.CAPACITY),
                Of(ArenaProperty.STANDS_CAPACITY),
                Of(ArenaProperty.SEATS_CAPACITY),
                Of(ArenaProperty.VIP_SEATS_CAPACITY)
            );
        }

        var first = await FiguresAsync();
        Assert.Equal(3000, first.Capacity);
        // The sum alone is not enough: 3000 stands and no seats would also add up to 3000.
        Assert.All(new[] { first.Stands, first.Seats, first.Vip }, places => Assert.True(places > 0));
        Assert.Equal(first.Capacity, first.Stands + first.Seats + first.Vip);

        // A level up carries the places that the finished level added, and the sum still holds.
        server.Running.Game.Run(world =>
        {
            var arena = FacilityFeature.Of(world, clubId).Find(BuildingType.ARENA)!;
            // Raises the arena without requests or waiting, by making a level ready and finishing
            // it. The loop ends only because FinishComponent raises the level. The flags are set
            // anew on each pass, since a finished level leaves its components uncompleted, as the
            // next test shows.
            while (arena.Level < 3)
            {
                arena.Components[0].UpgradeEnd = DateTime.UtcNow;
                foreach (var component in arena.Components)
                    component.Completed = true;
                Frostvane.LocalServer.Development.Arena.ArenaPlan.FinishComponent(arena);
            }
        });
        // Reads the figures through the wire again, so it checks what the client is shown after
        // the change and not just the stored level.
        var third = await FiguresAsync();
        Assert.True(third.Capacity > first.Capacity);
        Assert.Equal(third.Capacity, third.Stands + third.Seats + third.Vip);
    }

    /// <summary>
    /// Covers an upgrade from the request through its end to the new level, and then the price of
    /// naming the arena.
    /// </summary>
    [Fact]
    public async Task TheArenaRisesWithItsLastComponentAndIsNamedFreeOnlyTheFirstTime()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundAsync(client);
        server.Running.Game.Run(world =>
        {
            var arena = FacilityFeature.Of(world, clubId).Find(BuildingType.ARENA)!;
            // Leaves just the first component open, so that the single upgrade requested below, of
            // component type 1, is the last one that the level needs.
            foreach (var component in arena.Components.Skip(1))
                component.Completed = true;
        });
        var upgrade = new BLXDatabase(ClientRequests.UPGRADE_BUILDING)
            .Add(UpgradeKey.ACCOUNT_TYPE, BuildingUpgradeType.REGULAR)
            .Add(UpgradeKey.BUILDING_TYPE, BuildingType.ARENA)
            .Add(UpgradeKey.BUILDING_UPGRADE_TYPE, (byte)1)
            .Add(UpgradeKey.BUILDING_UPGRADE_CARD_SUBTYPE, (ushort)ItemType.Building_Upgrade.BASIC)
            .Add(UpgradeKey.BUILDING_UPGRADE_CARD_VALUE, (byte)0)
            .Add(UpgradeKey.BUILDING_UPGRADE_CARD_RARITY, (byte)1);
        var cash = server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Cash);
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(upgrade));
        Assert.Equal(cash - 4000, server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Cash));

        // Takes the clock past the end of the building work, so that the next question about the
        // arena finds it finished.
        server.Clock.Advance(TimeSpan.FromMinutes(21));
        var info = await client.AskAsync(
            new BLXDatabase(ClientRequests.BUILDING_INFO)
                .Add(NET.RequestBuildingInfo.BUILDING_TYPE, BuildingType.ARENA)
                .Add(NET.RequestBuildingInfo.BUILDING_COMPONENT_TYPE, (byte)1)
        );
        Assert.Equal((byte)2, info.GetByte(NET.wBuilding.BUILDING_LEVEL));
        var components = info.GetObjects(NET.wBuilding.BUILDING_COMPONENT_ARRAY).ToList();
        Assert.Equal(4, components.Count);
        // The new level starts with none of its four components completed, including the three
        // that were marked at the start of the test.
        Assert.All(components, c => Assert.False(c.GetBoolean(NET.wBuilding.BuildingComponent.IS_COMPLETED)));
        // The capacity comes from the world through ArenaPlan: the 3000 places of level 1 and the
        // 400 that this level added.
        Assert.Equal(
            3000 + 400,
            server.Running.Game.Run(world =>
                Frostvane.LocalServer.Development.Arena.ArenaPlan.Capacity(
                    FacilityFeature.Of(world, clubId).Find(BuildingType.ARENA)!
                )
            )
        );

        BLXDatabase Name(string name) =>
            new BLXDatabase(ClientRequests.SET_ARENA_NAME).Add(NET.RequestSetArenaName.ARENA_NAME, name);
        // Read before the first naming, so that the check at the end covers all three names
        // together.
        var coins = Coins(server, clubId);
        // A line break and a trailing space in the name do not make the server refuse it. Which
        // text it then stores is not checked here.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Name("Lynx\nDen ")));
        Assert.Equal(coins, Coins(server, clubId));
        // An offensive name gets a code of its own, and the coins checked below show that it costs
        // nothing.
        Assert.Equal((byte)23, await client.CodeOfAsync(Name("Shit Hall")));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Name("Frost Hall")));
        // The 20 coins are the price of the second accepted name alone: the first was free and the
        // refused one unpaid.
        Assert.Equal(
            (coins - 20, "Frost Hall"),
            (Coins(server, clubId), server.Running.Game.Run(world => world.Table<Club>()[clubId].ArenaName))
        );
    }

    [Fact]
    public async Task ACoachIsAppointedFromTheListUntilItRunsOut()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = await FoundAsync(client);
        // The same request serves two ends: without fields it asks for the list of candidates, and
        // with a coach's id, a bid and a length it tries to appoint him.
        var list = await client.AskAsync(new BLXDatabase(ClientRequests.CHANGE_COACH));
        var candidates = list.GetObjects(NET.wBoardroom.AVAILABLE_COACHES_ARRAY).ToList();
        Assert.Equal(2, candidates.Count);
        var id = candidates[0].GetString(NET.wPlayerDetailed.GUID)!;
        var salary = candidates[0].GetInt32(NET.wPlayerDetailed.SALARY)!.Value;
        BLXDatabase Appoint(int bid) =>
            new BLXDatabase(ClientRequests.CHANGE_COACH)
                .Add(CoachKey.COACH_PLAYER_ID, id)
                .Add(CoachKey.COACH_CASH_BID, bid)
                .Add(CoachKey.CONTRACT_LENGTH_DAYS, 20);

        // One salary is too little for 20 days, while twenty salaries are accepted below: the bid
        // is for the whole contract, as it is for players.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Appoint(salary)));
        // Read after the rejected bid, so the 30 coins below are the cost of the accepted one
        // alone.
        var coins = Coins(server, clubId);
        var signed = await client.AskAsync(Appoint(salary * 20));
        Assert.Equal((ResponseCode.SUCCEEDED, 30), (signed.GetByte(0), signed.GetInt32(SignAnswer.COIN_COST)));
        Assert.Equal(coins - 30, Coins(server, clubId));
        // The answer lists him as he was offered, by which the client tells that he is a new signing.
        Assert.Equal(
            PlayerStatus.TRANSFER_OFFER,
            signed
                .GetObjects(NET.wBoardroom.AVAILABLE_COACHES_ARRAY)
                .Single(coach => coach.GetString(NET.wPlayerDetailed.GUID) == id)
                .GetByte(NET.wPlayerDetailed.STATUS)
        );
        var coaches = server.Running.Game.Run(world =>
            world
                .Table<Club>()[clubId]
                .Players.Where(p => p.Position == PlayerPosition.COACH)
                .Select(p => p.Id)
                .ToList()
        );
        // Comparing the whole list shows that the club has one coach, the new one: no predecessor
        // stays on, and the other candidate is not among its players.
        Assert.Equal([id], coaches);

        // After a day the other candidate's offer has run out, and the answer brings a new list.
        var other = candidates[1].GetString(NET.wPlayerDetailed.GUID)!;
        server.Clock.Advance(TimeSpan.FromHours(25));
        // The bid is made large so that a low offer cannot be the reason for turning it down. The
        // answer must be EXPIRED, which differs from the REJECTED of a poor bid.
        var late = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHANGE_COACH)
                .Add(CoachKey.COACH_PLAYER_ID, other)
                .Add(CoachKey.COACH_CASH_BID, 1_000_000)
                .Add(CoachKey.CONTRACT_LENGTH_DAYS, 20)
        );
        Assert.Equal(ResponseCode.EXPIRED, late.GetByte(0));
        Assert.DoesNotContain(
            late.GetObjects(NET.wBoardroom.AVAILABLE_COACHES_ARRAY),
            coach => coach.GetString(NET.wPlayerDetailed.GUID) == other
        );
    }

    /// <summary>
    /// The book has entries for two days, with a quiet day between them and today still empty, so
    /// the series must fill the gaps: the balance stays as it was, while income and expenses fall
    /// to 0.
    /// </summary>
    [Fact]
    public void TheEconomyCarriesTheBalanceOverQuietDaysAndSplitsChangesIntoIncomeAndExpenses()
    {
        var today = new DateTime(2030, 5, 10, 0, 0, 0, DateTimeKind.Utc);
        var economy = new ClubEconomy
        {
            Id = "c",
            Book =
            [
                new()
                {
                    Date = today.AddDays(-3),
                    Income = 5000,
                    Expenses = 1000,
                    Balance = 14000,
                },
                new()
                {
                    Date = today.AddDays(-1),
                    Income = 0,
                    Expenses = 2000,
                    Balance = 12000,
                },
            ],
        };
        // The time of day must not matter: 10 o'clock falls on the same day as the midnight from
        // which the entries are dated.
        var (balance, income, expenses) = economy.Series(today.AddHours(10));
        // One value a day, for today and the 90 days before it, with today last.
        Assert.Equal(91, balance.Length);
        // These are the days from four days ago to today. The first lies before the book begins
        // and shows the first entry's balance of 14000. The entry of three days ago holds through
        // the quiet day after it, and yesterday's 12000 carries into today.
        Assert.Equal([14000, 14000, 14000, 12000, 12000], balance[^5..]);
        Assert.Equal([0, 5000, 0, 0, 0], income[^5..]);
        Assert.Equal([0, 1000, 0, 2000, 0], expenses[^5..]);
    }

    [Fact]
    public void TheSeasonsAccountOpensWithWhatTheClubHeldBeforeItsFirstChangeInIt()
    {
        using var world = new Leagues.SeasonWorld();
        var clubId = world.Found();
        var club = world.Club(clubId);
        var opening = club.Wallet.Cash;
        // The first observation notes the cash before anything changes. Without it, the opening
        // could not be told from the cash after the 5000 had come in.
        ClubEconomy.Observe(world.World, club);
        club.Wallet.Cash += 5000;
        ClubEconomy.Observe(world.World, club);
        club.Wallet.Cash -= 1500;
        var economy = ClubEconomy.Observe(world.World, club);
        // The cash has gone up by 5000 and down by 1500, yet the opening still has to be the
        // amount from before both.
        Assert.Equal((world.Season.Number, opening), (economy.Season, economy.SeasonOpeningCash));

        // The next season opens with the cash that the last one left, whatever its last games paid.
        world.AdvanceTo(world.Season.End + TimeSpan.FromMinutes(1));
        // Read after the season has turned and before the 700 are added. It is taken from the book
        // and not worked out as opening + 3500, since games played in between may have paid the
        // club.
        var carried = ClubEconomy.Of(world.World, world.Club(clubId)).LastCash;
        world.Club(clubId).Wallet.Cash += 700;
        // The first observation in the new season already sees the 700, so the opening must come
        // from the cash noted last and not from the wallet as it stands.
        economy = ClubEconomy.Observe(world.World, world.Club(clubId));
        Assert.Equal((2, carried), (economy.Season, economy.SeasonOpeningCash));
    }

    /// <summary>
    /// The bid is the total for all the days. A scouted star is signed with 0 for both.
    /// </summary>
    private static BLXDatabase Sign(string id, int bid, int days) =>
        new BLXDatabase(ClientRequests.SIGN_PLAYER)
            .Add(NET.RequestSignPlayer.PLAYER_GUID, id)
            .Add(NET.RequestSignPlayer.BID, bid)
            .Add(NET.RequestSignPlayer.DAYS_TO_SIGN, days);

    /// <summary>
    /// The id in the answer to the founding is also the key of the club in the world's table, which
    /// lets the tests look up the same club on both sides.
    /// </summary>
    private static async Task<string> FoundAsync(WireClient client) =>
        (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;

    // A new club whose transfer market has been asked for its first offers.
    private static async Task<string> FoundWithOffersAsync(WireClient client)
    {
        var clubId = await FoundAsync(client);
        // This uses up the day's free refresh, so a further one on the same day would have to name
        // its price. The answer is not checked here.
        await client.AskAsync(new BLXDatabase(ClientRequests.NEW_TRANSFER_OFFERS));
        return clubId;
    }

    /// <summary>
    /// Reads the wallet in the world and not a figure from an answer, so that a cost which is
    /// reported but not taken is noticed.
    /// </summary>
    private static long Coins(TestServer server, string clubId) =>
        server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins);

    /// <summary>
    /// The list is built inside Run, since a lazy query would go through the players only after Run
    /// had returned. It keeps their order in the club, on which the check of the scout slots
    /// relies, and players who leave the club later stay in it.
    /// </summary>
    private static List<ClubPlayer> Offers(TestServer server, string clubId) =>
        server.Running.Game.Run(world =>
            world
                .Table<Club>()[clubId]
                .Players.Where(p => p.Status is PlayerStatus.TRANSFER_OFFER or PlayerStatus.SCOUT_SPECIAL_OFFER)
                .ToList()
        );
}
