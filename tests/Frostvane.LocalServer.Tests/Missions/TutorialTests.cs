/*
 * Checks the guided tutorial of a new club: its tasks, the missions that go with them and the
 * match at its end. A club's place in the tutorial is the required state stored with its
 * onboarding progress. The tests set that state directly or move it by claiming a task's mission,
 * and then look at the answers, the pushes and the stored fixtures. The tests of the match also
 * move the server's clock, and compare the tutorial's fixture, which has round 0, with the club's
 * first open league game.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Codes;
using MissionKey = Frostvane.Protocol.Identifiers.NET.wMission;
using SlotKey = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;
using StateKey = Frostvane.Protocol.Identifiers.NET.BaseClass.OnboardingState;

namespace Frostvane.LocalServer.Tests.Missions;

/// <summary>
/// Follows the missions and states of the tutorial, and the setting that decides whether a
/// registered club enters it.
/// </summary>
public class TutorialTests
{
    /// <summary>
    /// Sent without the achievement flag, so the type is looked up among the club's missions.
    /// </summary>
    private static BLXDatabase Claim(ushort type) =>
        new BLXDatabase(ClientRequests.COMPLETE_MISSION).Add(NET.RequestCompleteMission.MISSION_TYPE, type);

    /// <summary>
    /// Reads the state that the server has stored, to be compared with the one it has pushed.
    /// </summary>
    private static byte Required(TestServer server, string id) =>
        server.Running.Game.Run(world => OnboardingFeature.ProgressOf(world, id).Required);

    /// <summary>
    /// Sends a list with one change in it, which puts the given player id on the given slot.
    /// </summary>
    private static BLXDatabase Move(byte slot, string playerId) =>
        new BLXDatabase(ClientRequests.MOVE_LINEUP).AddObjects(
            NET.RequestMoveLineup.POSITION_CHANGES,
            [(slot, playerId)],
            (change, each) => change.Add(SlotKey.POSITION, each.slot).Add(SlotKey.PLAYER_GUID, each.playerId)
        );

    /// <summary>The states that the server has told the client of, in order.</summary>
    private static List<byte?> PushedStates(WireClient client) =>
        [
            .. client
                .Pushes.Where(push => push.DatabaseIdentifier == ServerMessageType.ONBOARDING_STATE)
                .Select(push => push.GetByte(StateKey.REQUIRED_ONBOARDING_STATE)),
        ];

    [Fact]
    public async Task EachTaskHandsOutTheNextMissionWhenItIsClaimedAndOnlyARealMoveCountsForTheLineUp()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // A club on its way into the tutorial is told of no season mission: its panel will hold the tasks alone.
        var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, id));
        Assert.Empty(team.GetObjects(NET.ResponseTeam.MISSION_ARRAY));
        // Puts the club straight at the first task, which spares the test the steps of onboarding
        // before it.
        server.Running.Game.Run(world =>
            world.Table<OnboardingProgress>()[id] = new OnboardingProgress
            {
                ClubId = id,
                Required = OnboardingState.OPEN_STARTER_PACK,
            }
        );

        // The starter pack ends the first task; the second one's mission comes at once.
        client.Pushes.Clear();
        var bought = await client.AskAsync(
            new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS).Add(
                NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE,
                (ushort)ItemType.CardPack.SIGN_UP_START_PACK
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, bought.GetByte(NET.Default.RESPONSE_CODE));
        // Waits for one more answer, so that the pushes caused by the purchase have time to arrive
        // before they are read.
        await client.AskAsync(new(ClientRequests.PING));
        // Compares the whole list: one state pushed, and no other before or after it.
        Assert.Equal([OnboardingState.ADD_PLAYER_TO_LINEUP], PushedStates(client));
        // Single throws if the purchase caused no mission notice or more than one.
        var notice = client.Pushes.Single(push => push.DatabaseIdentifier == ServerMessageType.MISSION_INFORMATION);
        var lineup = Assert.Single(notice.GetObjects(NET.MissionInformation.MISSION_ARRAY));
        Assert.Equal(MissionType.ADD_PLAYER_TO_LINEUP, lineup.GetUInt16(MissionKey.MISSION_TYPE));
        Assert.Equal(MissionCategory.REGULAR, lineup.GetByte(MissionKey.CATEGORY));

        // Sending a player to the reserves is no addition to the line-up; a player put into a slot is.
        var (slot, player) = server.Running.Game.Run(world => world.Table<Club>()[id].Lineup.First());
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Move(slot, "")));
        // The move out was accepted, yet the mission is still open.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(MissionType.ADD_PLAYER_TO_LINEUP)));
        // Putting him back completes the mission, but it isn't claimed yet; the claim comes as the
        // first pass of the loop below.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Move(slot, player)));

        // The tutorial's missions outlast the season's, and while it runs they are all that the panel lists.
        server.Clock.Advance(MissionBalance.SeasonLength + TimeSpan.FromDays(1));
        // The mission is done but unclaimed while the clock passes the season's end, so its
        // progress has to last as well.
        var refreshed = await client.AskAsync(new(ClientRequests.REFRESH_MISSIONS));
        Assert.Equal(
            MissionType.ADD_PLAYER_TO_LINEUP,
            Assert.Single(refreshed.GetObjects(NET.MissionInformation.MISSION_ARRAY)).GetUInt16(MissionKey.MISSION_TYPE)
        );

        // The rows form a chain: the next mission of one row is the mission claimed in the
        // following one. The criterion is the work counted at the end of a pass, without which the
        // following claim would be refused. The first row needs no such count, as the move above
        // has done its task.
        foreach (
            var (mission, next, nextMission, criterion) in new[]
            {
                (
                    MissionType.ADD_PLAYER_TO_LINEUP,
                    OnboardingState.ASSIGN_TRAINING,
                    MissionType.ASSIGN_TRAINING,
                    MissionCriterionType.ASSIGN_TRAINING
                ),
                (
                    MissionType.ASSIGN_TRAINING,
                    OnboardingState.ACTIVATE_TEAM_BOOSTERS,
                    MissionType.ACTIVATE_TEAM_BOOSTERS,
                    MissionCriterionType.ACTIVATE_TEAM_BOOSTERS
                ),
                (
                    MissionType.ACTIVATE_TEAM_BOOSTERS,
                    OnboardingState.ONBOARDING_GAME,
                    MissionType.PLAY_ONBOARDING_GAME,
                    MissionCriterionType.PLAY_ONBOARDING_GAME
                ),
            }
        )
        {
            // Drops the pushes of the pass before, so that the list below holds the state of this
            // claim alone.
            client.Pushes.Clear();
            var claimed = await client.AskAsync(Claim(mission));
            Assert.Equal(ResponseCode.SUCCEEDED, claimed.GetByte(NET.Default.RESPONSE_CODE));
            // Exactly one new mission comes with the claim's own answer, so the client needn't ask
            // for it.
            var handedOut = Assert.Single(claimed.GetObjects(NET.ResponseCompleteMission.NEW_MISSION_ARRAY));
            Assert.Equal(nextMission, handedOut.GetUInt16(MissionKey.MISSION_TYPE));
            await client.AskAsync(new(ClientRequests.PING));
            Assert.Equal([next], PushedStates(client));
            // The state pushed to the client and the one stored for the club must agree.
            Assert.Equal(next, Required(server, id));
            // A claimed task is gone, and its next one is open until it is done.
            Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(mission)));
            // Has to come before the count below, which completes this very mission.
            Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Claim(nextMission)));
            // Does the next task's work directly in the world. After the last pass the match
            // counts as played, which the claim below the loop relies on.
            server.Running.Game.Run(world => MissionFeature.Count(world, id, criterion));
        }

        // The last task brings the season's missions, which had waited, counting, behind the tutorial's.
        var last = await client.AskAsync(Claim(MissionType.PLAY_ONBOARDING_GAME));
        var season = last.GetObjects(NET.ResponseCompleteMission.NEW_MISSION_ARRAY).ToList();
        Assert.NotEmpty(season);
        Assert.All(season, mission => Assert.Equal(MissionCategory.SEASONAL, mission.GetByte(MissionKey.CATEGORY)));
        // Claiming the last task is what ends the onboarding; no other request is needed.
        Assert.Equal(OnboardingState.FINISHED, Required(server, id));
        var afterwards = await client.AskAsync(new(ClientRequests.REFRESH_MISSIONS));
        // The panel lists as many missions as the claim handed out, so no tutorial mission is left
        // among them.
        Assert.Equal(season.Count, afterwards.GetObjects(NET.MissionInformation.MISSION_ARRAY).Count());
    }

    [Fact]
    public async Task AWorldWithoutTheTutorialSendsARegisteredClubStraightHome()
    {
        await using var server = await TestServer.StartAsync();
        // The setting is stored under a fixed key, so this replaces the world's one entry.
        server.Running.Game.Run(world =>
            world.Table<TutorialSettings>()[TutorialSettings.Key] = new TutorialSettings { Guided = false }
        );
        // Asks the rule directly, without founding a club, as the state depends on the setting
        // alone.
        Assert.Equal(
            OnboardingState.FINISHED,
            server.Running.Game.Run(world => TutorialFeature.StateAfterRegistration(world))
        );
        // Turns the setting round in the same world, to show that the answer follows it and isn't
        // fixed.
        server.Running.Game.Run(world =>
            world.Table<TutorialSettings>()[TutorialSettings.Key] = new TutorialSettings { Guided = true }
        );
        Assert.Equal(
            OnboardingState.OPEN_STARTER_PACK,
            server.Running.Game.Run(world => TutorialFeature.StateAfterRegistration(world))
        );
    }
}

/// <summary>
/// Covers the tutorial's match: when it is booked, how it waits for its manager, and that it keeps
/// clear of the league's first game.
/// </summary>
public class TutorialGameTests
{
    /// <summary>
    /// One case for each setting: with the tutorial the club has one such game, and without it
    /// none.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task OnlyAWorldWithTheTutorialBooksItsGameAtTheFounding(bool guided, int booked)
    {
        await using var server = await TestServer.StartAsync();
        // Has to be set before the club is founded, because the game is booked at the founding.
        server.Running.Game.Run(world =>
            world.Table<TutorialSettings>()[TutorialSettings.Key] = new TutorialSettings { Guided = guided }
        );
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;

        Assert.Equal(
            booked,
            server.Running.Game.Run(world =>
                world.Table<Fixture>().All.Count(f => f.GameTag == GameTag.ONBOARDING_1 && f.Involves(id))
            )
        );
    }

    /// <summary>
    /// Looks the fixture up again at every call, so a moved kick-off is seen. Single fails if the
    /// club has no such game or two of them.
    /// </summary>
    private static Fixture TutorialGame(TestServer server, string id) =>
        server.Running.Game.Run(world =>
            world.Table<Fixture>().All.Single(f => f.GameTag == GameTag.ONBOARDING_1 && f.Round == 0 && f.Involves(id))
        );

    /// <summary>
    /// League games have rounds from 1 up, which keeps the tutorial's round 0 out. Finished games
    /// are passed over, so the answer can change as the clock moves.
    /// </summary>
    private static Fixture FirstLeagueGame(TestServer server, string id) =>
        server.Running.Game.Run(world =>
            world
                .Table<Fixture>()
                .All.Where(f => f.Round > 0 && f.Involves(id) && !f.Finished)
                .OrderBy(f => f.KickOff)
                .First()
        );

    // A new club whose manager has come as far as the given task.
    private static async Task<string> FoundAtAsync(TestServer server, WireClient client, byte state)
    {
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        SetRequired(server, id, state);
        return id;
    }

    /// <summary>
    /// Replaces the progress as a whole and claims nothing, so no mission is handed out on the way.
    /// </summary>
    private static void SetRequired(TestServer server, string id, byte state) =>
        server.Running.Game.Run(world =>
            world.Table<OnboardingProgress>()[id] = new OnboardingProgress { ClubId = id, Required = state }
        );

    [Fact]
    public async Task TheTutorialsGameComesFirstClearOfTheLeagueAndWaitsForItsTask()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        // The line-up is an earlier task than the match, so the game has to wait for this manager.
        var id = await FoundAtAsync(server, client, OnboardingState.ADD_PLAYER_TO_LINEUP);

        // The first opponent that the tutorial shows, far enough ahead of the league's first game not to overlap it.
        var tutorial = TutorialGame(server, id);
        var league = FirstLeagueGame(server, id);
        // Six minutes between the two kick-offs is the room that the tutorial's game needs to be
        // over in time.
        Assert.True(
            league.KickOff - tutorial.KickOff >= TimeSpan.FromMinutes(6),
            $"{tutorial.KickOff} {league.KickOff}"
        );
        Assert.True(tutorial.KickOff > server.Clock.GetUtcNow().UtcDateTime);

        // Its manager is still at the line-up: it moves on before the next round's game, and the client hears of it.
        client.Pushes.Clear();
        // The difference brings the clock to the kick-off and the extra goes five seconds past it:
        // at 12:00 with a kick-off at 12:10 it advances 10 minutes and 5 seconds.
        server.Clock.Advance(tutorial.KickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(5));
        await client.AskAsync(new(ClientRequests.PING));
        var moved = TutorialGame(server, id);
        // The planned time is over and the game has still not begun, so it was moved and not
        // played without its manager.
        Assert.False(moved.Started);
        Assert.True(moved.KickOff > league.KickOff + TimeSpan.FromMinutes(6), $"{moved.KickOff} {league.KickOff}");
        Assert.Contains(client.Pushes, push => push.DatabaseIdentifier == ServerMessageType.NEXT_GAME);

        // At the first match's task it plays at its time.
        SetRequired(server, id, OnboardingState.ONBOARDING_GAME);
        // Measured from the moved kick-off; the first one is already past.
        server.Clock.Advance(moved.KickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(5));
        await client.AskAsync(new(ClientRequests.PING));
        Assert.True(TutorialGame(server, id).Started);
    }

    [Fact]
    public async Task AManagerWhoComesToTheMatchJustAfterTheCheckStillPlaysTheTutorialsGameBeforeTheLeague()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        // One task before the match, so a single claim takes the manager there.
        var id = await FoundAtAsync(server, client, OnboardingState.ACTIVATE_TEAM_BOOSTERS);
        // Setting the state hands out no mission, so the one for this task is added by hand; the
        // claim below would be refused without it.
        server.Running.Game.Run(world =>
            MissionFeature
                .ObjectivesOf(world, id)
                .Missions.Add(TutorialFeature.MissionFor(OnboardingState.ACTIVATE_TEAM_BOOSTERS))
        );
        // Kept from before the tutorial's game is moved, as the time that this game must stay
        // ahead of.
        var league = FirstLeagueGame(server, id);

        // The check finds the manager one task short and moves the game on; a few seconds later he claims that task.
        var check = TutorialGame(server, id).KickOff - TutorialFeature.CheckLead;
        // Stops five seconds after the check, late enough for it to have run with the manager
        // still at the earlier task.
        server.Clock.Advance(check - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(5));
        await client.AskAsync(new(ClientRequests.PING));
        // Completes the task after the check has run; done earlier, the game wouldn't have been
        // moved and the test would miss its case.
        server.Running.Game.Run(world => MissionFeature.Count(world, id, MissionCriterionType.ACTIVATE_TEAM_BOOSTERS));
        var claimed = await client.CodeOfAsync(
            new BLXDatabase(ClientRequests.COMPLETE_MISSION).Add(
                NET.RequestCompleteMission.MISSION_TYPE,
                MissionType.ACTIVATE_TEAM_BOOSTERS
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, claimed);
        // The claim moves the state on, which is what brings the game back in front of the league.
        Assert.Equal(
            OnboardingState.ONBOARDING_GAME,
            server.Running.Game.Run(world => OnboardingFeature.ProgressOf(world, id).Required)
        );

        // The tutorial's game is his first league game again, and called now it plays before the first round's.
        Assert.True(
            TutorialGame(server, id).KickOff < league.KickOff,
            $"{TutorialGame(server, id).KickOff} {league.KickOff}"
        );
        // The manager calls the game himself, and the answer names the time at which it starts.
        var answer = await client.AskAsync(
            new BLXDatabase(ClientRequests.START_ONBOARDING_GAME).Add(NET.RequestStartOnboardingGame.TEAM_ID, id)
        );
        var kickOff = answer.GetDateTime(NET.ResponseStartOnboardingGame.START_TIME)!.Value;
        // Measured with the answered time, because the call may set another kick-off than the one
        // looked up above.
        Assert.True(league.KickOff - kickOff >= TimeSpan.FromMinutes(6), $"{kickOff} {league.KickOff}");
        // Five minutes after the kick-off lies at least a minute before the league's game, which
        // is six or more away. The tutorial's game can thus be finished while the other hasn't
        // started.
        server.Clock.Advance(kickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(5));
        await client.AskAsync(new(ClientRequests.PING));
        Assert.True(TutorialGame(server, id).Finished);
        Assert.False(FirstLeagueGame(server, id).Started);
    }

    [Fact]
    public async Task AClubFoundedSoonAfterTheWorldsStartPlaysTheTutorialsGameBeforeItsFirstLeagueGame()
    {
        await using var server = await TestServer.StartAsync();
        // The world has run for three minutes before the club is founded, so the founding doesn't
        // fall on its very start.
        server.Clock.Advance(TimeSpan.FromMinutes(3));
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Looked up before the quarter of an hour passes, so the later checks compare with the
        // game that was first at the founding.
        var league = FirstLeagueGame(server, id);

        // The four tasks before the match take the new manager a quarter of an hour; his game still comes first.
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        await client.AskAsync(new(ClientRequests.PING));
        // Sets the state directly, as this test is about the time that the tasks take and not
        // about claiming them.
        SetRequired(server, id, OnboardingState.ONBOARDING_GAME);
        var answer = await client.AskAsync(
            new BLXDatabase(ClientRequests.START_ONBOARDING_GAME).Add(NET.RequestStartOnboardingGame.TEAM_ID, id)
        );
        var kickOff = answer.GetDateTime(NET.ResponseStartOnboardingGame.START_TIME)!.Value;
        // The called game must start within two minutes of the call, so the manager isn't left
        // waiting.
        Assert.True(kickOff - server.Clock.GetUtcNow().UtcDateTime <= TimeSpan.FromMinutes(2), $"{kickOff}");
        // Starting soon isn't enough: the room of six minutes before the league's first game has
        // to be kept here too.
        Assert.True(league.KickOff - kickOff >= TimeSpan.FromMinutes(6), $"{kickOff} {league.KickOff}");

        // Goes six minutes past the answered kick-off, by which time the tutorial's game must be
        // over.
        server.Clock.Advance(kickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(6));
        await client.AskAsync(new(ClientRequests.PING));
        Assert.True(TutorialGame(server, id).Finished);
        Assert.False(FirstLeagueGame(server, id).Started);
    }

    [Fact]
    public async Task TheNewestSigningOfAFoundedClubIsASkaterLeftOutOfTheLines()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>().Peek(id)!;
            // The newest signing is the one with the latest contract start.
            var newest = club.Players.MaxBy(player => player.ContractStart)!;
            // The line-up task asks for him, and a goalie would fit none of a line's skater slots.
            Assert.True(newest.IsSkater);
            // Being in no slot at all is what makes him the player to add.
            Assert.DoesNotContain(newest.Id, club.Lineup.Values);
            // Nobody else may share his contract start, or the choice of the newest would depend
            // on the order of the list.
            Assert.Single(club.Players, player => player.ContractStart == newest.ContractStart);
        });
    }
}
