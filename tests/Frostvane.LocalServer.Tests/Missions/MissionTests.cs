/*
 * Checks through a running test server how seasonal missions and achievements are counted,
 * claimed, paid and renewed. StartAsync founds a club, marks its onboarding as finished and hands
 * back the server, the client and the club's id. A test then sends the requests a player would
 * send, or raises a counter straight in the world, and claims by type number. It compares the
 * answers with the stored objectives, the wallet or the club's records. Progress has to be in
 * place before a claim, since an open objective is refused.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Codes;
using CriterionKey = Frostvane.Protocol.Identifiers.NET.wMission.MissionCriterion;
using MatchType = Frostvane.Protocol.Codes.MatchType;
using MissionKey = Frostvane.Protocol.Identifiers.NET.wMission;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Tests.Missions;

public class MissionTests
{
    /// <summary>
    /// The caller owns the server and the client and has to dispose both, which is why the tests
    /// bind them to using variables right after the call.
    /// </summary>
    private static async Task<(TestServer Server, WireClient Client, string ClubId)> StartAsync()
    {
        var server = await TestServer.StartAsync();
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        var id = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // A manager past his onboarding and tutorial, which hold the season's missions back while they run.
        server.Running.Game.Run(world =>
            world.Table<OnboardingProgress>()[id] = new OnboardingProgress
            {
                ClubId = id,
                Required = OnboardingState.FINISHED,
            }
        );
        return (server, client, id);
    }

    /// <summary>
    /// Missions and achievements share one request, and the flag tells them apart: type 1 is
    /// claimed with it as an achievement, type 104 without it as a mission. The flag is left out
    /// for a mission rather than sent as false.
    /// </summary>
    private static BLXDatabase Claim(ushort type, bool achievement = false)
    {
        var request = new BLXDatabase(ClientRequests.COMPLETE_MISSION).Add(
            NET.RequestCompleteMission.MISSION_TYPE,
            type
        );
        return achievement ? request.Add(NET.RequestCompleteMission.ACHIEVEMENT, true) : request;
    }

    /// <summary>
    /// Reads both balances in one call into the game, so a test can compare the pair as a whole and
    /// notice a payment in the wrong currency.
    /// </summary>
    private static (long Cash, long Coins) Wallet(TestServer server, string id) =>
        server.Running.Game.Run(world =>
        {
            var wallet = world.Table<Club>()[id].Wallet;
            return (wallet.Cash, wallet.Coins);
        });

    /// <summary>
    /// Finds an objective by its type alone, completed or not, and fails if the type is missing or
    /// listed twice.
    /// </summary>
    private static IBLXObject Completed(IEnumerable<IBLXObject> objectives, ushort type) =>
        Assert.Single(objectives, each => each.GetUInt16(MissionKey.MISSION_TYPE) == type);

    [Fact]
    public async Task TheTeamAnswerListsTheSeasonsMissionsAndEveryAchievementFromStoredState()
    {
        var (server, client, id) = await StartAsync();
        // Disposal runs in reverse order of declaration, so the client closes before the server
        // that it is connected to.
        await using var _ = server;
        using var __ = client;

        var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, id));
        var missions = team.GetObjects(TeamKey.MISSION_ARRAY).ToList();
        Assert.Equal(9, missions.Count);
        Assert.All(
            missions,
            mission =>
            {
                Assert.Equal(MissionCategory.SEASONAL, mission.GetByte(MissionKey.CATEGORY));
                // The expiry is measured against the server's clock, since the tests move that one
                // and not the machine's.
                Assert.True(mission.GetDateTime(MissionKey.EXPIRATION_TIME) > server.Clock.GetUtcNow().UtcDateTime);
            }
        );
        var achievements = team.GetObjects(TeamKey.ACHIEVEMENT_ARRAY).ToList();
        // Compares the sequence, so the achievements must come in the order of their types, 1 to
        // 9, with none missing or repeated.
        Assert.Equal(
            Enumerable.Range(1, 9),
            achievements.Select(each => (int)each.GetUInt16(MissionKey.MISSION_TYPE)!)
        );
        // A first level asks for what a club does in more than one game: games and recruits one, cash thousands.
        int FirstGoal(ushort type) =>
            (int)
                Assert
                    .Single(Completed(achievements, type).GetObjects(MissionKey.CRITERIA_ARRAY))
                    .GetInt32(CriterionKey.REQUIRED_AMOUNT)!;
        // Types 1 and 2 start at a goal of 1, types 3 and 6 at 10, and type 8 at 10,000. FirstGoal
        // also fails if an achievement has more than one criterion.
        Assert.Equal((1, 1, 10, 10, 10_000), (FirstGoal(1), FirstGoal(2), FirstGoal(3), FirstGoal(6), FirstGoal(8)));
    }

    [Fact]
    public async Task ChangingTacticsCompletesItsMissionWhichPaysOnceAndAnOpenMissionIsRefused()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;

        // A listed mission that is still open and the number 999 get the same answer, so the code
        // alone doesn't tell a client which of the two it met.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(104)));
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(999)));

        // The pulled goalie's choice as the club holds it, which a panel sends as it opens, changes no tactics.
        client.Pushes.Clear();
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(StrategyType.PULL_GOALIE_AT_MINUTES_LEFT, (byte)2)
            )
        );
        // The round trip gives a push from the request before it time to arrive; without it, the
        // list could be read too early and the check below would pass for the wrong reason.
        await client.AskAsync(new(ClientRequests.PING));
        Assert.DoesNotContain(client.Pushes, push => push.DatabaseIdentifier == ServerMessageType.MISSION_INFORMATION);
        // The accepted but unchanged setting has counted nothing, so the mission is as open as
        // before.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(104)));

        // Cleared so that the single notice expected below can come only from the change of
        // forechecking.
        client.Pushes.Clear();
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(
                    StrategyType.FORECHECKING_SYSTEM,
                    StrategyType.ForecheckingSystem.FORECHECKING_1_3_1
                )
            )
        );
        await client.AskAsync(new(ClientRequests.PING));
        // One change of tactics must give exactly one mission notice; a second push of this kind
        // would fail here.
        var notice = Assert.Single(
            client.Pushes,
            push => push.DatabaseIdentifier == ServerMessageType.MISSION_INFORMATION
        );
        var tactics = Completed(notice.GetObjects(NET.MissionInformation.MISSION_ARRAY), 104);
        var criterion = Assert.Single(tactics.GetObjects(MissionKey.CRITERIA_ARRAY));
        Assert.Equal(1, criterion.GetInt32(CriterionKey.COMPLETED_AMOUNT));

        // Read right before the claim, so the difference afterwards is the reward alone.
        var before = Wallet(server, id);
        var claimed = await client.AskAsync(Claim(104));
        Assert.Equal((ushort)104, claimed.GetUInt16(NET.ResponseCompleteMission.MISSION_TYPE));
        // The mission pays 2000 in cash, and the coins must stay as they were.
        Assert.Equal((before.Cash + 2000, before.Coins), Wallet(server, id));
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(104)));
        // A refusal code alone wouldn't show that nothing was paid, so the wallet is compared
        // again with the same sum.
        Assert.Equal((before.Cash + 2000, before.Coins), Wallet(server, id));
    }

    [Fact]
    public async Task TheClubsRecordsCountEveryMissionAndAchievementLevelThatWasClaimed()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // Asks the server afresh at every call, so the three checks below see the records as they
        // stand at that moment.
        async Task<(ushort? Achievements, ushort? Missions)> RecordsAsync()
        {
            var records = await client.AskAsync(
                new BLXDatabase(ClientRequests.CLUB_INFO).Add(NET.RequestClubInfo.TEAM_OBJECT_ID, id)
            );
            return (
                records.GetUInt16(NET.ResponseClubInfo.ACHIEVEMENTS_COMPLETED),
                records.GetUInt16(NET.ResponseClubInfo.MISSIONS_COMPLETED)
            );
        }

        // The casts give the expected pair the type of the answer's nullable fields. A field
        // missing from the answer would be null and fail here instead of passing for zero.
        Assert.Equal(((ushort?)0, (ushort?)0), await RecordsAsync());
        // A thousand games cover the first level's goal of 1 and the second's of 10, so two claims
        // can follow without another count between them.
        server.Running.Game.Run(world => MissionFeature.Count(world, id, MissionCriterionType.PLAY_MATCH, 1000));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Claim(1, achievement: true)));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Claim(1, achievement: true)));
        // The change of forechecking completes mission 104, which the next claim needs.
        await client.CodeOfAsync(
            new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(
                StrategyType.FORECHECKING_SYSTEM,
                StrategyType.ForecheckingSystem.FORECHECKING_1_3_1
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Claim(104)));
        // Two levels of the same achievement count as two, and the one mission as one.
        Assert.Equal(((ushort?)2, (ushort?)1), await RecordsAsync());

        // A claimed mission still counts once the season's missions have been dealt anew.
        server.Clock.Advance(MissionBalance.SeasonLength + TimeSpan.FromDays(1));
        // The result is dropped: the objectives are looked up here so that they are those of the
        // new season before the records are read again.
        server.Running.Game.Run(world => MissionFeature.ObjectivesOf(world, id));
        Assert.Equal(((ushort?)2, (ushort?)1), await RecordsAsync());
    }

    // The client extends a contract with the signing request: only an extension that goes through counts.
    [Fact]
    public async Task AnExtensionThroughTheSigningRequestCompletesTheContractMission()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var (player, salary) = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[id];
            // The coach is passed over because the offer is meant for a player of the squad.
            var signed = club.Squad.First(p => p.Position != PlayerPosition.COACH);
            return (signed.Id, signed.Salary);
        });
        // The player and the length stay the same in both offers, so the bid alone decides between
        // refusal and success.
        BLXDatabase Offer(int bid) =>
            new BLXDatabase(ClientRequests.SIGN_PLAYER)
                .Add(NET.RequestSignPlayer.PLAYER_GUID, player)
                .Add(NET.RequestSignPlayer.BID, bid)
                .Add(NET.RequestSignPlayer.DAYS_TO_SIGN, 20);
        // Reads the progress from the team answer, as a client would see it, and not from the
        // stored objectives.
        async Task<int?> CountedAsync()
        {
            var team = await client.AskAsync(
                new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, id)
            );
            var mission = Completed(team.GetObjects(TeamKey.MISSION_ARRAY), 108);
            return Assert.Single(mission.GetObjects(MissionKey.CRITERIA_ARRAY)).GetInt32(CriterionKey.COMPLETED_AMOUNT);
        }

        // A bid equal to the present salary is turned down, and the count has to stay at 0 after
        // it.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Offer(salary)));
        Assert.Equal(0, await CountedAsync());
        // Twenty times the salary is far above the refused bid, so the extension goes through and
        // the count moves from 0 to 1.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Offer(salary * 20)));
        Assert.Equal(1, await CountedAsync());
        // Taken after the signing, so that whatever the contract changed in the wallet stays out
        // of the comparison.
        var before = Wallet(server, id);
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Claim(108)));
        Assert.Equal((before.Cash + 2500, before.Coins), Wallet(server, id));
    }

    // The season's "Analyse 2 players": an analysis finished early for coins is still the one analysis.
    [Fact]
    public async Task AnAnalysisCountsOnceForItsMissionWhenItIsFinishedForCoins()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var player = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[id];
            // Gives the club coins enough to finish the analysis early, whatever it was founded
            // with.
            club.Wallet.Coins = 1000;
            // A skater who has no special skills yet is picked, as the analysis has to be accepted
            // for him.
            return club.Squad.First(p => p.IsSkater && p.SpecialSkills.Count == 0).Id;
        });

        // The analysis starts, and is then finished at once for coins.
        foreach (
            var (request, key) in new[]
            {
                (ClientRequests.ANALYZE_PLAYER_POTENTIAL, NET.RequestPlayerPotentialAnalyze.PLAYER_ID),
                (ClientRequests.COIN_PLAYER_ANALYZE, NET.RequestCoinPlayerPotentialAnalyze.PLAYER_ID),
            }
        )
            Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new BLXDatabase(request).Add(key, player)));
        var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, id));
        // Both requests concerned one analysis, so the mission must stand at 1; counting the start
        // and the finish would give 2.
        var analysis = Completed(team.GetObjects(TeamKey.MISSION_ARRAY), 109);
        var criterion = Assert.Single(analysis.GetObjects(MissionKey.CRITERIA_ARRAY));
        Assert.Equal(1, criterion.GetInt32(CriterionKey.COMPLETED_AMOUNT));
        // One of the two players asked for is not enough, so the claim is still refused.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(109)));
    }

    [Fact]
    public async Task AnAchievementCountsOnPastItsLevelClaimedARisesAndMaxesOut()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;

        // Counts straight in the world, which spares the test three played matches.
        server.Running.Game.Run(world => MissionFeature.Count(world, id, MissionCriterionType.PLAY_MATCH, 3));
        // Reads the stored number and not the client's view, to show that the count isn't cut off
        // at the level's goal of 1.
        var stored = server.Running.Game.Run(world =>
            MissionFeature.ObjectivesOf(world, id).Achievements.Single(each => each.Type == 1).Criteria[0].Completed
        );
        Assert.Equal(3, stored); // all three, though the first level asks for one

        var before = Wallet(server, id);
        var claimed = await client.AskAsync(Claim(1, achievement: true));
        // The answer to an achievement leaves the mission type out and carries the updated
        // achievements instead.
        Assert.Null(claimed.GetUInt16(NET.ResponseCompleteMission.MISSION_TYPE));
        var matches = Completed(claimed.GetObjects(NET.ResponseCompleteMission.UPDATED_ACHIEVEMENTS_ARRAY), 1);
        // After the first claim this field holds 1, the number of levels claimed.
        Assert.Equal((byte)1, matches.GetByte(MissionKey.EXTRA_DATA_3));
        // The next level goes on from the three games played: 3 of 10, not 1 of 10.
        var next = Assert.Single(matches.GetObjects(MissionKey.CRITERIA_ARRAY));
        Assert.Equal(3, next.GetInt32(CriterionKey.COMPLETED_AMOUNT));
        Assert.Equal(MissionBalance.AchievementSteps[1], next.GetInt32(CriterionKey.REQUIRED_AMOUNT));
        // The answer lists all nine achievements and not only the one that was claimed.
        Assert.Equal(9, claimed.GetObjects(NET.ResponseCompleteMission.UPDATED_ACHIEVEMENTS_ARRAY).Count());
        // Levels are numbered from 0 here, so the first claim pays LevelCoins(0).
        Assert.Equal(before.Coins + MissionBalance.LevelCoins(0), Wallet(server, id).Coins);
        // Three games are short of the second level's ten, so a claim can't run ahead of the
        // count.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(1, achievement: true)));

        // Starts at 1 because level 0 was claimed above. Each pass adds a thousand games before it
        // claims, so the goal is met at every level, and after the last pass no level is left.
        for (var level = 1; level < MissionBalance.AchievementSteps.Length; level++)
        {
            server.Running.Game.Run(world => MissionFeature.Count(world, id, MissionCriterionType.PLAY_MATCH, 1000));
            Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Claim(1, achievement: true)));
        }
        var last = Completed(
            (await client.AskAsync(new(ClientRequests.REFRESH_MISSIONS))).GetObjects(
                NET.MissionInformation.ACHIEVEMENTS_ARRAY
            ),
            1
        );
        // The flag is true once the last level has been claimed.
        Assert.True(last.GetBoolean(MissionKey.EXTRA_DATA_1));
        // The games counted go far past the goals, so this refusal comes from the lack of a
        // further level and not from a lack of progress.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(1, achievement: true)));
    }

    [Fact]
    public async Task TheAchievementsOfArenaRecruitsAssistsPenaltiesAndCashCountWhatTheClubDoes()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // Reads the stored count of an achievement's first criterion; Single makes a missing or
        // doubled type fail instead of reading as zero.
        int Counted(ushort type) =>
            server.Running.Game.Run(world =>
                MissionFeature
                    .ObjectivesOf(world, id)
                    .Achievements.Single(each => each.Type == type)
                    .Criteria[0]
                    .Completed
            );
        // The achievements' type numbers, named here for the checks below.
        const ushort arena = 4,
            assists = 5,
            penalties = 6,
            recruits = 7,
            cash = 8;

        server.Running.Game.Run(world =>
        {
            // Leaves just the first component open, so that a single upgrade request is enough to
            // move the arena's count.
            foreach (var component in FacilityFeature.Of(world, id).Find(BuildingType.ARENA)!.Components.Skip(1))
                component.Completed = true;
        });
        var upgrade = new BLXDatabase(ClientRequests.UPGRADE_BUILDING)
            .Add(NET.RequestUpgradeBuilding.ACCOUNT_TYPE, BuildingUpgradeType.REGULAR)
            .Add(NET.RequestUpgradeBuilding.BUILDING_TYPE, BuildingType.ARENA)
            .Add(NET.RequestUpgradeBuilding.BUILDING_UPGRADE_TYPE, (byte)1)
            .Add(NET.RequestUpgradeBuilding.BUILDING_UPGRADE_CARD_SUBTYPE, (ushort)ItemType.Building_Upgrade.BASIC)
            .Add(NET.RequestUpgradeBuilding.BUILDING_UPGRADE_CARD_VALUE, (byte)0)
            .Add(NET.RequestUpgradeBuilding.BUILDING_UPGRADE_CARD_RARITY, (byte)1);
        // Shows that setting the components by hand counted nothing, so the 1 below comes from the
        // request.
        Assert.Equal(0, Counted(arena));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(upgrade));
        Assert.Equal(1, Counted(arena));

        var prospect = new BLXDatabase(ClientRequests.Academy.NEW_PLAYER).Add(
            NET.RequestAcademyNewPlayer.POSITION,
            (byte)0
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(prospect));
        Assert.Equal(1, Counted(recruits));

        // The league's games are played while nobody watches; each gives the club its share of the three counters.
        server.Clock.Advance(TimeSpan.FromHours(5));
        var (assisted, minutes, earned) = server.Running.Game.Run(world =>
        {
            // Takes finished games at home and away, since the counters don't ask where the club
            // played.
            var played = world.Table<Fixture>().All.Where(f => f.Finished && f.Involves(id)).ToList();
            var players = played
                .Where(f => f.Result is not null)
                .SelectMany(f => (f.IsHome(id) ? f.Result!.Home : f.Result!.Guest).Players)
                .ToList();
            return (
                players.Sum(p => p.Assists),
                players.Sum(p => p.PenaltyMinutes),
                played.Sum(f => f.OutcomeOf(id)?.Income.Total ?? 0)
            );
        });
        // All three sums must be above zero, or the equalities below could hold with counters that
        // never moved.
        Assert.True(assisted > 0 && minutes > 0 && earned > 0);
        // The expected numbers are added up from the fixtures themselves, so the counters are
        // checked against a second source and not against fixed values.
        Assert.Equal(assisted, Counted(assists));
        Assert.Equal(minutes, Counted(penalties));
        Assert.Equal(earned, Counted(cash));
    }

    [Fact]
    public async Task ALostGameEndsAStreakAndTheSeasonsMissionsAreRenewedAtTheirExpiry()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;

        // Mission 103 is the one that counts wins in a row.
        int Streak() =>
            server.Running.Game.Run(world =>
                MissionFeature.ObjectivesOf(world, id).Missions.Single(each => each.Type == 103).Criteria[0].Completed
            );
        server.Running.Game.Run(world =>
            MissionFeature.Count(world, id, MissionCriterionType.WIN_CONSECUTIVE_MATCHES, 2)
        );
        Assert.Equal(2, Streak());
        // The reset is called directly, in place of a lost ranked game, and takes the streak from
        // 2 to 0.
        server.Running.Game.Run(world => MissionFeature.ResetStreaks(world, id, MatchType.RANKED));
        Assert.Equal(0, Streak());
        // Kept from before the clock moves, so that the renewal can be told by the number.
        var season = server.Running.Game.Run(world => MissionFeature.ObjectivesOf(world, id).SeasonNumber);

        // A day beyond the season's length puts the clock past the expiry of the present missions.
        server.Clock.Advance(MissionBalance.SeasonLength + TimeSpan.FromDays(1));
        var refreshed = await client.AskAsync(new(ClientRequests.REFRESH_MISSIONS));
        var renewed = refreshed.GetObjects(NET.MissionInformation.MISSION_ARRAY).ToList();
        Assert.Equal(9, renewed.Count);
        Assert.All(
            renewed,
            mission =>
                Assert.True(mission.GetDateTime(MissionKey.EXPIRATION_TIME) > server.Clock.GetUtcNow().UtcDateTime)
        );
        // Exactly one season further: the renewal must not run twice or skip a number.
        Assert.Equal(season + 1, server.Running.Game.Run(world => MissionFeature.ObjectivesOf(world, id).SeasonNumber));
    }
}
