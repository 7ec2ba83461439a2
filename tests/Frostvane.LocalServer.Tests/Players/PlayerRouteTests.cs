/*
 * Covers what a manager does with his players and his club's look: contract talks, release,
 * potential analysis, special skill cards, renaming and jerseys. The rules of the talks are
 * checked by calling ContractRoutes.Judge directly with a fixed time; the rest goes through a
 * running server and a connected client. Those tests set up wallet, slots or inventory in the
 * world, send the request, then compare the answer with the world afterwards. Refusals matter as
 * much as successes, as a refused request must not cost anything or change the club.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Players;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using SignAnswer = Frostvane.Protocol.Identifiers.NET.ResponseSignPlayer;
using SignKey = Frostvane.Protocol.Identifiers.NET.RequestSignPlayer;

namespace Frostvane.LocalServer.Tests.Players;

public class PlayerRouteTests
{
    /// <summary>
    /// Judge takes the time as an argument, so a fixed one keeps the day and hour limits exact.
    /// </summary>
    private static readonly DateTime Now = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The defaults describe a player who is willing to talk. At a salary of 1000 three seasons
    /// come to at least 60 000, which 66 000 * 9 / 10 = 59 400 just misses. The lower the bid, the
    /// harsher the answer: 59 400 fails on the length, 46 200 on the salary, and 33 000 is
    /// unacceptable.
    /// </summary>
    private static ClubPlayer Player(int salary = 1000, double daysLeft = 30) =>
        new()
        {
            Id = "p1",
            FirstName = "Per",
            LastName = "Rimdal",
            Salary = salary,
            ContractEnd = Now.AddDays(daysLeft),
        };

    // The asking salary is the dynamic salary for each of the 20 days of a contract season: 20 000 a season here.
    [Theory]
    [InlineData(1, 20_000, null)]
    [InlineData(3, 66_000, null)]
    [InlineData(3, 66_000 * 9 / 10, PlayerContractResponseCode.UNSATISFYING_CONTRACT_LENGTH)]
    [InlineData(3, 66_000 * 7 / 10, PlayerContractResponseCode.UNSATISFYING_SALARY)]
    [InlineData(3, 66_000 / 2, PlayerContractResponseCode.UNACCEPTABLE_BID)]
    [InlineData(5, 119_999, null)]
    public void APlayerSignsAnOfferThatPaysHisSalaryForEverySeason(int seasons, int bid, byte? answer) =>
        Assert.Equal(answer, ContractRoutes.Judge(Player(), bid, seasons * 20, Now));

    /// <summary>
    /// The bid of 100 000 for one season is five times what he asks, so money cannot be the reason
    /// for a refusal here. The offers 23 and 25 hours after the talks ended lie on either side of
    /// the one-day pause.
    /// </summary>
    [Fact]
    public void APlayerTalksNeitherJustBeforeHisContractEndsNorForADayAfterEndingTheTalks()
    {
        Assert.Equal(
            PlayerContractResponseCode.TOO_EARLY_TO_DISCUSS_NEW_CONTRACT,
            ContractRoutes.Judge(Player(daysLeft: 2), 100_000, 20, Now)
        );
        var player = Player();
        player.Study.TalksEnded = Now.AddHours(-23);
        Assert.Equal(PlayerContractResponseCode.END_OF_DICUSSION, ContractRoutes.Judge(player, 100_000, 20, Now));
        player.Study.TalksEnded = Now.AddHours(-25);
        Assert.Null(ContractRoutes.Judge(player, 100_000, 20, Now));
    }

    [Fact]
    public async Task AnOfferIsJudgedStoredAndPaidOnlyWhenHeSigns()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Takes the first player who is not a coach and notes his terms and the club's cash, to
        // compare with after the talks.
        var (id, salary, end, cash) = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            var player = club.Squad.First(p => p.Position != PlayerPosition.COACH);
            return (player.Id, player.Salary, player.ContractEnd, club.Wallet.Cash);
        });
        // Twenty days are one contract season, the shortest length these tests get accepted.
        BLXDatabase Offer(int bid, int days = 20) =>
            new BLXDatabase(ClientRequests.SIGN_PLAYER)
                .Add(SignKey.PLAYER_GUID, id)
                .Add(SignKey.BID, bid)
                .Add(SignKey.DAYS_TO_SIGN, days);

        // A bid of one day's salary for twenty days is a twentieth of what he asks. Two such bids
        // are merely refused; the third ends the talks.
        for (var refusal = 1; refusal <= 3; refusal++)
        {
            var answer = await client.AskAsync(Offer(salary));
            Assert.Equal(ResponseCode.REJECTED, answer.GetByte(0));
            Assert.Equal(
                refusal < 3 ? PlayerContractResponseCode.UNACCEPTABLE_BID : PlayerContractResponseCode.END_OF_DICUSSION,
                answer.GetByte(SignAnswer.PLAYER_RESPONSE_CODE)
            );
        }
        // Three refusals have cost the club nothing.
        Assert.Equal(cash, server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Cash));
        // Seven days are no whole season. The talks have ended by now, yet the answer is MALFORMED
        // and not REJECTED, so the length is checked before the player is asked.
        Assert.Equal(ResponseCode.MALFORMED, await client.CodeOfAsync(Offer(salary * 20, days: 7)));

        // Reopens the talks, as the next offer would otherwise be refused for a day whatever it
        // pays.
        server.Running.Game.Run(world => world.Table<Club>()[clubId].FindPlayer(id)!.Study.TalksEnded = null);
        var signed = await client.AskAsync(Offer(salary * 20));
        Assert.Equal(ResponseCode.SUCCEEDED, signed.GetByte(0));
        var after = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            return (club.FindPlayer(id)!.ContractEnd, club.Wallet.Cash);
        });
        // The twenty days are added to the old end of the contract, not to today, and the price is
        // the whole bid.
        Assert.Equal((end.AddDays(20), cash - salary * 20), after);
    }

    // The client offers coins for the missing cash of an extension too; accepting the exchange must sign him.
    [Fact]
    public async Task AnExtensionShortOfCashIsRefusedUnlessCoinsMayMakeUpTheRest()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var (id, bid, coins) = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            var player = club.Squad.First(p => p.Position != PlayerPosition.COACH);
            // Leaves far less cash than twenty days' salary, so the extension cannot be paid from
            // cash alone.
            club.Wallet.Cash = 1000;
            return (player.Id, player.Salary * 20, club.Wallet.Coins);
        });
        BLXDatabase Offer(bool exchange)
        {
            var offer = new BLXDatabase(ClientRequests.SIGN_PLAYER)
                .Add(SignKey.PLAYER_GUID, id)
                .Add(SignKey.BID, bid)
                .Add(SignKey.DAYS_TO_SIGN, 20);
            // Without the exchange the flag is left out entirely, so its absence has to count as a
            // no.
            return exchange ? offer.Add(SignKey.ALLOW_COIN_TO_CASH_CONVERSION, true) : offer;
        }

        // Missing cash gives FAILED, while a player's own refusal gives REJECTED. It does not end
        // the talks, as the same bid is accepted next.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Offer(false)));
        var signed = await client.AskAsync(Offer(true));
        Assert.Equal(ResponseCode.SUCCEEDED, signed.GetByte(0));
        var shop = LocalServer.Shop.ShopBalance.Current;
        // Only the missing part is exchanged: with a bid of 20 000 and 1000 in cash, coins would
        // cover 19 000.
        var exchanged = Conversion.GetCoinsFromCoinToCashConversion(bid - 1000, shop.MediumPrice, shop.MediumCash);
        // CASH_COST is the cash really taken from the wallet, here all 1000 of it, and not the
        // full bid.
        Assert.Equal(
            (1000, (int)exchanged),
            (signed.GetInt32(SignAnswer.CASH_COST), signed.GetInt32(SignAnswer.COIN_COST))
        );
        var wallet = server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet);
        Assert.Equal((0L, coins - exchanged), (wallet.Cash, wallet.Coins));
    }

    [Fact]
    public async Task AReleaseRefundsTheSalaryStillOwedAndEmptiesHisSlots()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var (id, refund, cash) = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            // A player from the lineup is chosen, so that his release has a slot to empty.
            var player = club.PlayerIn(club.Lineup.Keys.First())!;
            // The refund has to be worked out now, since the player is gone from the club after
            // the release.
            return (player.Id, ContractRoutes.Refund(player, world.Now), club.Wallet.Cash);
        });
        var answer = await client.AskAsync(
            new BLXDatabase(ClientRequests.KICK_PLAYER)
                .Add(NET.RequestKickPlayer.ACCOUNT_TYPE, AccountType.CASH)
                .Add(NET.RequestKickPlayer.PLAYER_GUID, id)
        );
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(0));
        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        // With a refund of zero the cash comparison below would hold even if nothing were paid.
        Assert.True(refund > 0);
        Assert.Equal(cash + refund, club.Wallet.Cash);
        Assert.Null(club.FindPlayer(id));
        Assert.DoesNotContain(id, club.Lineup.Values);
    }

    [Fact]
    public async Task OneAnalysisRunsAtATimeItsFinishCostsCoinsAndTheLastStageUnlocksTheSpecialSkill()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var (first, second) = server.Running.Game.Run(world =>
        {
            // Both are skaters without special skills, so any skill found later comes from the
            // analysis. The second is there to show that he has to wait while the first is
            // analysed.
            var squad = world.Table<Club>()[clubId].Squad.Where(p => p.IsSkater && p.SpecialSkills.Count == 0).ToList();
            world.Table<Club>()[clubId].Wallet.Coins = 1000;
            return (squad[0].Id, squad[1].Id);
        });
        BLXDatabase Start(string id) =>
            new BLXDatabase(ClientRequests.ANALYZE_PLAYER_POTENTIAL).Add(
                NET.RequestPlayerPotentialAnalyze.PLAYER_ID,
                id
            );
        BLXDatabase Finish(string id) =>
            new BLXDatabase(ClientRequests.COIN_PLAYER_ANALYZE).Add(
                NET.RequestCoinPlayerPotentialAnalyze.PLAYER_ID,
                id
            );
        // Names no slot, which means the first one; the claim for the second slot adds SKILL_INDEX
        // to it.
        BLXDatabase Claim(string id) =>
            new BLXDatabase(ClientRequests.ACTIVATE_SPECIAL_SKILL).Add(NET.RequestActivateSpecialSkill.PLAYER_ID, id);

        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Start(first)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Start(second)));
        // The special skill cannot be claimed while the analysis is still running.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Claim(first)));
        var finished = await client.AskAsync(Finish(first));
        // Six hours at five coins an hour.
        Assert.Equal((byte)30, finished.GetByte(NET.ResponseCoinPlayerPotentialAnalyze.COIN_PRICE));
        var ceilings = finished
            .GetObjects(NET.ResponsePlayerPotentialAnalyzeResult.PLAYER_POTENTIAL_DEVELOPMENT)
            .ToList();
        Assert.Equal(4, ceilings.Count);
        // A skill's ceiling is written as skill values are, which the client reads as a float.
        Assert.All(ceilings, ceiling => Assert.True(ceiling.GetFloat(NET.wPlayerDetailed.Skill.VALUE) > 0));
        // Stages 2 to 5. Each start succeeds only because the stage before it was finished with
        // coins.
        for (var stage = 2; stage <= 5; stage++)
        {
            Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Start(first)));
            Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Finish(first)));
        }
        // All five stages are done, so there is no sixth to start.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Start(first)));

        var claimed = await client.AskAsync(Claim(first));
        Assert.Equal(ResponseCode.SUCCEEDED, claimed.GetByte(0));
        // The analysis pack: a skill card that fits him and an upgrade card, also in the stored inventory.
        var rewards = claimed
            .GetObjects(NET.ResponseActivateSpecialSkill.REWARD_ITEMS)
            .Select(item => (item.GetByte(NET.wItems.ITEM_TYPE), item.GetUInt16(NET.wItems.ITEM_SUB_TYPE)))
            .ToList();
        Assert.Equal(2, rewards.Count);
        Assert.All(rewards, item => Assert.Equal(ItemType.SPECIAL_SKILL_CARD, item.Item1));
        // Sub type 0 marks the upgrade card; a skill card carries the number of its skill there.
        Assert.Equal(1, rewards.Count(item => item.Item2 == 0));
        Assert.Equal(2, SkillCards(server, clubId).Count);
        var player = server.Running.Game.Run(world => world.Table<Club>()[clubId].FindPlayer(first)!);
        // After the last stage all the skills of the player are revealed.
        Assert.Equal(PlayerAnalysis.PlayerSkillCount, player.Study.Revealed);
        Assert.NotEqual(0, player.SpecialSkills[0].Type);
        // The second slot is still inactive but has no unlock level, so it can be claimed further
        // down. The third is held back by a level.
        Assert.Equal((false, 0), (player.SpecialSkills[1].IsActive, (int)player.SpecialSkills[1].UnlockLevel));
        Assert.True(player.SpecialSkills[2].UnlockLevel > 0);
        // The first slot is filled by now, so claiming it again fails.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Claim(first)));
        var secondSlot = await client.CodeOfAsync(
            Claim(first).Add(NET.RequestActivateSpecialSkill.SKILL_INDEX, (byte)1)
        );
        Assert.Equal(ResponseCode.SUCCEEDED, secondSlot);
        // The first claim brought two cards and the second adds one. Amounts are summed because
        // equal cards may share an entry.
        Assert.Equal(3, SkillCards(server, clubId).Sum(card => card.Amount));
        // Five finished stages at 30 coins make 150, which leaves 850; the claims themselves are
        // free.
        Assert.Equal(1000 - 5 * 30, server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins));
    }

    // A centre with a sharp shooter of 20, an open slot and a locked one; he holds the cards of the cases below.
    [Theory]
    [InlineData(1, 129, 30, ResponseCode.SUCCEEDED)]
    [InlineData(1, 142, 30, ResponseCode.FAILED)] // a goalie's skill
    [InlineData(1, 128, 30, ResponseCode.FAILED)] // the skill he has already
    [InlineData(2, 129, 30, ResponseCode.FAILED)] // a locked slot
    [InlineData(0, 129, 30, ResponseCode.FAILED)] // a filled slot takes no skill card
    [InlineData(0, 0, 55, ResponseCode.SUCCEEDED)]
    [InlineData(0, 0, 15, ResponseCode.FAILED)] // weaker than the skill
    [InlineData(1, 0, 55, ResponseCode.FAILED)] // an empty slot has nothing to raise
    [InlineData(1, 133, 30, ResponseCode.FAILED)] // a card he does not hold
    public async Task ASpecialSkillCardFillsAnOpenSlotOrRaisesAFilledOne(int slot, int skill, int value, byte code)
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var id = server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[clubId].Squad.First(p => p.Position == PlayerPosition.CENTER);
            // The three slots stand for the three situations: filled with skill 128 at 20, open
            // but empty, and locked.
            player.SpecialSkills =
            [
                new SpecialSkillSlot { Type = 128, Value = 20 },
                new SpecialSkillSlot { IsActive = true },
                new SpecialSkillSlot { IsActive = false, UnlockLevel = 60 },
            ];
            var inventory = LocalServer.Items.ItemFeature.Of(world, clubId);
            // Pairs of skill and strength, where skill 0 is an upgrade card. Skill 133 is left out
            // on purpose, for the case of a card he does not hold.
            foreach (var (type, strength) in new[] { (129, 30), (142, 30), (128, 30), (0, 55), (0, 15) })
                inventory.Add(ItemType.SPECIAL_SKILL_CARD, (ushort)type, strength, SpecialSkillCards.Rarity(strength));
            return player.Id;
        });
        // Taken before the request, so that a refusal can be shown to have changed no slot.
        var before = server.Running.Game.Run(world => SlotsOf(world, clubId, id));

        var answer = await client.AskAsync(
            new BLXDatabase(ClientRequests.ACTIVATE_ITEM)
                .Add(NET.RequestActivateItem.ITEM_TYPE, ItemType.SPECIAL_SKILL_CARD)
                .Add(NET.RequestActivateItem.ITEM_SUB_TYPE, (ushort)skill)
                .Add(NET.RequestActivateItem.ITEM_VALUE, value)
                .Add(NET.RequestActivateItem.ITEM_RARITY, SpecialSkillCards.Rarity(value))
                .Add(NET.RequestActivateItem.TARGET_IDENTIFIER, id)
                .Add(NET.RequestActivateItem.TARGET_IDENTIFIER_2, (byte)slot)
        );

        Assert.Equal(code, answer.GetByte(0));
        var after = server.Running.Game.Run(world => SlotsOf(world, clubId, id));
        var held = SkillCards(server, clubId).Any(card => card.SubType == skill && card.Value == value);
        if (code != ResponseCode.SUCCEEDED)
        {
            // A refused card stays in the inventory and changes no slot.
            Assert.Equal(before, after);
            // Skill 133 was never in the inventory; the card of any other refused case must still
            // be there.
            Assert.Equal(skill != 133, held);
            return;
        }
        Assert.False(held);
        // An upgrade card keeps the skill in the slot and raises its value, here 128 from 20 to
        // 55. A skill card puts its own skill and value into the empty slot.
        Assert.Equal(skill == 0 ? (byte)128 : (byte)skill, after[slot].Type);
        Assert.Equal(value, after[slot].Value);
        Assert.Equal(id, answer.GetString(NET.ResponseActivateItem.TARGETS));
        Assert.Equal(3, answer.GetObject(NET.ResponseActivateItem.ITEM_DATA)!.GetObjects(5).Count());
    }

    /// <summary>
    /// Copies type and value out of the slots, so a list taken before a request does not change
    /// with the player and can be compared item by item.
    /// </summary>
    private static List<(byte Type, byte Value)> SlotsOf(
        LocalServer.Worlds.World world,
        string clubId,
        string playerId
    ) => [.. world.Table<Club>()[clubId].FindPlayer(playerId)!.SpecialSkills.Select(slot => (slot.Type, slot.Value))];

    /// <summary>
    /// The list is built inside Run, so the inventory is not walked later, outside the world's
    /// turn.
    /// </summary>
    private static List<LocalServer.Items.HeldItem> SkillCards(TestServer server, string clubId) =>
        server.Running.Game.Run(world =>
            LocalServer
                .Items.ItemFeature.Of(world, clubId)
                .Items.Where(item => item.Type == ItemType.SPECIAL_SKILL_CARD)
                .ToList()
        );

    /// <summary>
    /// A blank name is malformed, while an offensive one gets a code that belongs to this request
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Harbour Owls", ResponseCode.SUCCEEDED)]
    [InlineData("   ", ResponseCode.MALFORMED)]
    [InlineData("Fuck United", NET.ResponseEditTeamName.ResponseCode.PROFANITY_DETECTED)]
    public async Task ARenameIsCheckedAndCostsCoins(string name, byte code)
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var before = server.Running.Game.Run(world =>
            (world.Table<Club>()[clubId].Name, world.Table<Club>()[clubId].Wallet.Coins)
        );
        var answer = await client.AskAsync(
            new BLXDatabase(ClientRequests.EDIT_TEAM_NAME).Add(NET.RequestEditTeamName.NEW_TEAM_NAME, name)
        );
        Assert.Equal(code, answer.GetByte(0));
        var after = server.Running.Game.Run(world =>
            (world.Table<Club>()[clubId].Name, world.Table<Club>()[clubId].Wallet.Coins)
        );
        // A rename costs 50 coins; after a refusal both the name and the coins must be as before.
        Assert.Equal(code == ResponseCode.SUCCEEDED ? (name, before.Coins - 50) : before, after);
    }

    [Fact]
    public async Task AJerseyOfHexColoursIsBoughtAndAnyOtherRefused()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Only the first colour varies. Shape and motif get different numbers, so that mixing them
        // up would show below.
        BLXDatabase Jersey(string colour) =>
            new BLXDatabase(ClientRequests.EDIT_TEAM_JERSEY)
                .Add(NET.RequestEditTeamJersey.COLOR_1, colour)
                .Add(NET.RequestEditTeamJersey.COLOR_2, "000000")
                .Add(NET.RequestEditTeamJersey.COLOR_3, "FFFFFF")
                .Add(NET.RequestEditTeamJersey.SHAPE, 2)
                .Add(NET.RequestEditTeamJersey.MOTIF, 3);
        Assert.Equal(ResponseCode.MALFORMED, await client.CodeOfAsync(Jersey("'; DROP")));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Jersey("ff8800")));
        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        // The colour was sent as ff8800 and is stored in capitals. SHAPE ends up as the badge and
        // MOTIF as the symbol.
        Assert.Equal(("FF8800", 2, 3), (club.Jersey.Colour1, (int)club.Jersey.Badge, (int)club.Jersey.Symbol));
    }
}
