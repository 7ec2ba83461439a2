/*
 * Plays cups, knockout tournaments and the trophy road from the client's side and compares the
 * answers and pushes with the state of the running game. StartAsync or StartWithLoginAsync brings
 * up a server with one founded club and a known wallet; the test then sends requests, lets time go
 * by with PassAsync, and looks into the world through Game.Run. Time is the server's test clock,
 * so games and deadlines come about only when a test moves it. Match results are not fixed: the
 * tests read the outcome first and derive the expected points, prizes and trophies from it.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.Protocol.Codes;
using ClaimCode = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadClaimPuckPack.ResponseCode;
using GameKey = Frostvane.Protocol.Identifiers.NET.RequestChallengeGameOnType;
using InPlayKey = Frostvane.Protocol.Identifiers.NET.TournamentInplayMessage;
using RoadKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad;
using RowKey = Frostvane.Protocol.Identifiers.NET.BaseClass.Challenge.TeamInfo;

namespace Frostvane.LocalServer.Tests.Cups;

public class CupTests
{
    /// <summary>
    /// For tests that do not need the login answer. Server and client pass to the caller, who has
    /// to dispose of both.
    /// </summary>
    private static async Task<(TestServer Server, WireClient Client, string ClubId)> StartAsync(long coins = 1000)
    {
        var (server, client, id, _) = await StartWithLoginAsync(coins);
        return (server, client, id);
    }

    /// <summary>
    /// Gives back the login answer as well, since a test that reconnects later takes its
    /// credentials from it.
    /// </summary>
    private static async Task<(
        TestServer Server,
        WireClient Client,
        string ClubId,
        BLXDatabase Login
    )> StartWithLoginAsync(long coins)
    {
        // The tutorial is switched off before the client connects, because the setting has to be
        // in place when the club is founded.
        var server = await TestServer.StartAsync();
        // A club that plays cups is past the guided tutorial, whose own game would hold its first minutes.
        server.Running.Game.Run(world =>
            world.Table<LocalServer.Missions.TutorialSettings>()[LocalServer.Missions.TutorialSettings.Key] = new()
            {
                Guided = false,
            }
        );
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        var id = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Overwrites whatever the club was founded with, so that later balances can be compared
        // with exact numbers. Cash is set to zero, which is what makes the tournament with a cash
        // fee refuse the club.
        server.Running.Game.Run(world =>
            (world.Table<Club>()[id].Wallet.Coins, world.Table<Club>()[id].Wallet.Cash) = (coins, 0)
        );
        return (server, client, id, login);
    }

    /// <summary>Moves the clock on a minute at a time, so that every appointment on the way is kept.</summary>
    private static async Task PassAsync(TestServer server, WireClient client, TimeSpan time)
    {
        // Steps are whole minutes, so a span that is not is rounded up: 90 seconds moves the clock
        // by two minutes. A span of zero does nothing.
        for (var passed = TimeSpan.Zero; passed < time; passed += TimeSpan.FromMinutes(1))
        {
            server.Clock.Advance(TimeSpan.FromMinutes(1));
            // Waiting for the answer to the ping keeps the clock from running on before the server
            // has responded, and a closed or stuck server shows up here.
            await client.AskAsync(new(ClientRequests.PING));
        }
    }

    private static long Coins(TestServer server, string id) =>
        server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins);

    [Fact]
    public async Task AnInvitationOnlyTournamentTakesOnlyInvitedClubsAndLeavingGivesTheInvitationBack()
    {
        var (server, client, id) = await StartAsync(coins: 30);
        await using var _ = server;
        using var __ = client;
        const string invitational = "champions_invitational";
        // Builds a fresh request on each call, because the test joins several times.
        BLXDatabase Join() =>
            new BLXDatabase(ClientRequests.TOURNAMENT_JOIN)
                .Add(NET.RequestTournamentJoin.TOURNAMENT_TYPE_ID, invitational)
                .Add(NET.RequestTournamentJoin.TEAM_ID, id);
        // Asks again each time, since the invited clubs change during the test. Single fails if
        // the tournament is missing from the list or is in it twice.
        async Task<IBLXObject> ListedAsync() =>
            (
                await client.AskAsync(
                    new BLXDatabase(ClientRequests.TOURNAMENT_LIST).Add(NET.RequestTournamentList.TEAM_ID, id)
                )
            )
                .GetObjects(NET.ResponseTournamentList.TOURNAMENT_LIST)
                .Single(t => t.GetString(NET.GenericTournament.TOURNAMENT_ID) == invitational);
        // A tournament without the array, or with one that holds no strings, counts as having no
        // invited clubs.
        List<string> Invited(IBLXObject tournament) =>
            tournament.GetArray(NET.GenericTournament.INVITED_TEAMS) is { } teams && teams.TryGetStrings(out var ids)
                ? ids
                : [];
        // Counts the invitations the club holds but has not spent. A club without a record has 0,
        // just like one whose record does not name this tournament.
        int Held() =>
            server.Running.Game.Run(world =>
                world.Table<TournamentInvitations>().Peek(id)?.Held.GetValueOrDefault(invitational) ?? 0
            );

        var listed = await ListedAsync();
        Assert.True(listed.GetBoolean(NET.GenericTournament.IS_INVITE_ONLY));
        Assert.DoesNotContain(id, Invited(listed));
        // Being shown the tournament is not enough: without an invitation the join is refused with
        // a code of its own.
        Assert.Equal(NET.ResponseTournamentJoin.ResponseCode.INVITATION_REQUIRED, await client.CodeOfAsync(Join()));

        // A cup's winner is invited; the seat costs the invitation and leaving hands it back.
        server.Running.Game.Run(world => TournamentInvitations.Grant(world, id, invitational));
        Assert.Contains(id, Invited(await ListedAsync()));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Join()));
        // The seat is paid for with the invitation alone: the count falls from 1 to 0 and the 30
        // coins stay untouched.
        Assert.Equal((0, 30), (Held(), Coins(server, id)));
        // The club is still listed as invited although it holds no invitation any more, since it
        // now has a seat.
        Assert.Contains(id, Invited(await ListedAsync()));
        await client.AskAsync(
            new BLXDatabase(ClientRequests.TOURNAMENT_LEAVE)
                .Add(NET.RequestTournamentLeave.TOURNAMENT_TYPE_ID, invitational)
                .Add(NET.RequestTournamentLeave.TEAM_ID, id)
        );
        Assert.Equal(1, Held());
        // Joining a second time shows that the returned invitation can be spent again and is not
        // merely counted.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Join()));
        Assert.Equal(0, Held());
    }

    [Fact]
    public async Task ACupGameCountsInTheRunsTableAndTheRunsEndPaysItsPlacesAndHonoursThem()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;

        var listed = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_LIST_AVAILABLE).Add(
                NET.RequestChallengeListAvailable.PLATFORM,
                (byte)0
            )
        );
        var types = listed.GetByteList(NET.ResponseChallengeListAvailable.CHALLENGES).ToList();
        // These are the cup types on offer; the rest of the test plays type 1.
        Assert.Equal([1, 2, 3], types);
        // The week's title picture and the next one's, back to back, each a picture the content store holds.
        var themes = listed
            .GetObjects(NET.ResponseChallengeListAvailable.WEEKLY_EVENT_THEMES)
            .Select(theme =>
                (
                    Start: theme.GetDateTime(NET.ResponseChallengeLoginInfo.WeeklyEventTheme.START_TIME)!.Value,
                    End: theme.GetDateTime(NET.ResponseChallengeLoginInfo.WeeklyEventTheme.END_TIME)!.Value,
                    Picture: theme.GetString(NET.ResponseChallengeLoginInfo.WeeklyEventTheme.IMAGE_NAME)!
                )
            )
            .ToList();
        // Taken from the server's clock and not from the machine's, as the themes are laid out
        // around the former.
        var now = server.Clock.GetUtcNow().UtcDateTime;
        Assert.Equal(2, themes.Count);
        Assert.InRange(now, themes[0].Start, themes[0].End);
        // The first theme begins on a Monday, and its end is exactly the start of the second, so
        // there is neither a gap nor an overlap between the weeks.
        Assert.Equal((DayOfWeek.Monday, themes[0].End), (themes[0].Start.DayOfWeek, themes[1].Start));
        Assert.NotEqual(themes[0].Picture, themes[1].Picture);
        Assert.All(
            themes,
            theme => Assert.Contains(Path.GetFileNameWithoutExtension(theme.Picture), Content.ContentBuilder.CupThemes)
        );
        var described = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_PROPERTIES).AddArray(
                NET.RequestChallengeProperties.CHALLENGE_ID_ARRAY,
                [(byte)1]
            )
        );
        var blitz = Assert.Single(described.GetObjects(NET.ResponseChallengeProperties.CHALLENGES));
        // Both times are used again below: the start identifies the run whose table is read, and
        // the end tells how far the clock has to move.
        var (start, end) = (
            blitz.GetDateTime(NET.ResponseChallengeLoginInfo.Challenge.START_TIME)!.Value,
            blitz.GetDateTime(NET.ResponseChallengeLoginInfo.Challenge.END_TIME)!.Value
        );
        Assert.Equal(TimeSpan.FromHours(4), end - start);
        // A list of lists: the outer index is the place, counted from zero, and the inner list
        // holds that place's prizes.
        var places = blitz.GetArrayList(NET.ResponseChallengeLoginInfo.Challenge.REWARDS);
        Assert.Equal(5, places.Count);
        // Each of the first three places brings the cup's trophy of that place besides its prizes.
        Assert.Equal(
            [1, 2, 3, null, null],
            places.Select(prizes =>
                prizes.TryGetObjects(out var rewards)
                    ? rewards
                        .Where(reward => reward.GetByte(NET.Rewards.Reward.REWARD_TYPE) == RewardType.TROPHY)
                        .Select(reward =>
                            (int?)
                                reward
                                    .GetObject(NET.Rewards.TrophyReward.TROPHY)
                                    ?.GetByte(NET.BaseClass.ChallengeTrophy.PLACEMENT)
                        )
                        .SingleOrDefault()
                    : null
            )
        );
        // The winner's invitation to the invitational is listed apart, as a typed array of objects.
        Assert.True(
            blitz
                .GetArray(NET.ResponseChallengeLoginInfo.Challenge.TOURNAMENT_INVITATION_REWARDS)
                ?.TryGetObjects(out var invitations) == true
                && invitations.Single().GetString(NET.Rewards.TournamentInvitationReward.TOURNAMENT_ID)
                    == "champions_invitational"
        );

        var booked = await client.AskAsync(
            new BLXDatabase(ClientRequests.REQUEST_NEW_CUP_GAME).Add(GameKey.CHALLENGE_TYPE, (byte)1)
        );
        Assert.Equal(ResponseCode.SUCCEEDED, booked.GetByte(NET.Default.RESPONSE_CODE));
        // The id from the answer is also the key of the fixture in the world, which lets the test
        // follow this one game.
        var gameId = booked.GetObject(NET.ResponseGetNewCupGame.NEXT_GAME)!.GetString(NET.wNextGame.GAME_ID)!;
        // Ten minutes must be enough for the booked game to be kicked off and played out; the
        // check on Finished below depends on it.
        await PassAsync(server, client, TimeSpan.FromMinutes(10));
        var fixture = server.Running.Game.Run(world => world.Table<Fixture>()[gameId]);
        Assert.True(fixture.Finished);

        // Asks for just the top row but always with the own club. That gives one row when the club
        // leads the table and two when it does not.
        var ranking = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_RANKINGS)
                .Add(NET.RequestChallengeRanking.CHALLENGE_TYPE, (byte)1)
                .Add(NET.RequestChallengeRanking.NR_OF_TEAMS, (ushort)1)
                .Add(NET.RequestChallengeRanking.ALWAYS_INCLUDE_MY_TEAM, true)
        );
        var rows = ranking.GetObjects(NET.ResponseChallengeRanking.TOP_LIST).ToList();
        var mine = rows.Single(row => row.GetString(RowKey.TEAM_OBJECT_ID) == id);
        Assert.Equal(1, mine.GetInt32(RowKey.GAMES_PLAYED));
        // A win in regular time is worth 3 points and a later one 2; a loss after regular time
        // still brings 1, and one within it 0.
        Assert.Equal(
            fixture.Won(id)
                ? (fixture.Decision == MatchDecision.RegularTime ? 3 : 2)
                : (fixture.Decision == MatchDecision.RegularTime ? 0 : 1),
            mine.GetInt32(RowKey.TOTAL_POINTS)
        );
        Assert.InRange(rows.Count, 1, 2);

        // After the queue closes no game is booked; at the end the places are paid and honoured.
        var place = server.Running.Game.Run(world =>
            CupFeature.Table(world, CupRun.IdOf(1, start)).FindIndex(entry => entry.ClubId == id)
        );
        // Taken before the run ends, so that the prize can be measured as a difference.
        var before = Coins(server, id);
        // Jumps to two minutes before the end in one step. With 3 hours and 50 minutes left, for
        // example, the clock moves by 3 hours and 48 minutes. The run is then still going on, but
        // its queue is closed.
        server.Clock.Advance(end - server.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromMinutes(2));
        Assert.Equal(
            NET.ResponseGetNewCupGame.ResponseCode.FAILED_UNAVAILABLE,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.REQUEST_NEW_CUP_GAME).Add(GameKey.CHALLENGE_TYPE, (byte)1)
            )
        );
        // Drops the pushes gathered so far, so that Single below looks at the notices from the end
        // of the run and nothing earlier.
        client.Pushes.Clear();
        // Three minutes from two minutes before the end lead to one minute past it, when the
        // places have been paid.
        await PassAsync(server, client, TimeSpan.FromMinutes(3));
        // Games of the league may bring a few coins meanwhile.
        var prize = new[] { 60, 35, 20 }.ElementAtOrDefault(place);
        // The place counts from zero, so 0 brings 60 coins, 1 brings 35, 2 brings 20 and any later
        // place none. In second place the gain must therefore lie between 35 and 45.
        Assert.InRange(Coins(server, id) - before, prize, prize + 10);
        // Five places are rewarded, so the fourth and fifth get a notice too, though with no coins
        // and no trophy in it.
        if (place < 5)
        {
            var notice = client.Pushes.Single(push => push.DatabaseIdentifier == ServerMessageType.CHALLENGE_REWARD);
            // The notice counts places from one, unlike the index in the table.
            Assert.Equal((byte)(place + 1), notice.GetByte(NET.ChallengeRewardMessage.MY_PLACEMENT));
            // The coins announced must match the prize exactly. The wallet is allowed some leeway
            // above because other income can reach it.
            Assert.Equal(
                prize,
                notice
                    .GetObjects(NET.ChallengeRewardMessage.REWARDS)
                    .Where(reward => reward.GetByte(NET.Rewards.Reward.REWARD_TYPE) == RewardType.COIN)
                    .Sum(reward => reward.GetInt32(NET.Rewards.Reward.REWARD_AMOUNT) ?? 0)
            );
            Assert.Equal(
                place < 3,
                notice
                    .GetObjects(NET.ChallengeRewardMessage.REWARDS)
                    .Any(reward => reward.GetByte(NET.Rewards.Reward.REWARD_TYPE) == RewardType.TROPHY)
            );
        }
        // The blitz cup's winner is invited to the invitational.
        Assert.Equal(
            place == 0,
            server.Running.Game.Run(world => TournamentInvitations.Holds(world, id, "champions_invitational"))
        );
        // The club's information lists a top-three finish among its trophies.
        var trophies = server.Running.Game.Run(world =>
        {
            // A blank message serves as a container: AddTrophies writes the trophies under the key
            // it is given, here 1, and they are read back from there.
            var answer = new BLXDatabase(0);
            CupFeature.AddTrophies(world, id, answer, 1);
            return answer.GetObjects(1).ToList();
        });
        // The club has finished one run, so it has one trophy at most.
        Assert.Equal(place < 3 ? 1 : 0, trophies.Count);
        if (place < 3)
            Assert.Equal((byte)(place + 1), trophies[0].GetByte(NET.BaseClass.ChallengeTrophy.PLACEMENT));
        var winners = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_WINNER_TOPLIST).Add(
                NET.RequestChallengeWinnerToplist.CHALLENGE_ID,
                (byte)1
            )
        );
        // The list holds the podium of the finished run, which has at least one club and no more
        // than three.
        Assert.InRange(winners.GetObjects(NET.ResponseChallengeWinnerTopList.CHALLENGE_WINNERS).Count(), 1, 3);
    }

    [Fact]
    public async Task AJoinedTournamentFillsWithComputerClubsStartsSoonAndPlaysThroughToOneWinner()
    {
        var (server, client, id) = await StartAsync(coins: 30);
        await using var _ = server;
        using var __ = client;
        BLXDatabase Join(string tournament) =>
            new BLXDatabase(ClientRequests.TOURNAMENT_JOIN)
                .Add(NET.RequestTournamentJoin.TOURNAMENT_TYPE_ID, tournament)
                .Add(NET.RequestTournamentJoin.TEAM_ID, id);

        // Too little cash refuses and takes nothing; joining pays the fee, leaving gives it back.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Join("cash_knockout")));
        // The wallet holds no cash, so this join fails, and the coins must not be touched in its
        // place.
        Assert.Equal(30, Coins(server, id));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Join("coin_knockout")));
        // The fee is 20 coins, which leaves 10 of the 30.
        Assert.Equal(10, Coins(server, id));
        // A club that already has a seat cannot take a second one in the same tournament.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Join("coin_knockout")));
        var left = await client.AskAsync(
            new BLXDatabase(ClientRequests.TOURNAMENT_LEAVE)
                .Add(NET.RequestTournamentLeave.TOURNAMENT_TYPE_ID, "coin_knockout")
                .Add(NET.RequestTournamentLeave.TEAM_ID, id)
        );
        Assert.Equal(ResponseCode.SUCCEEDED, left.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(30, Coins(server, id));
        // Lets the time go by in which a lobby would start. The only club has left, so no run may
        // come of it.
        await PassAsync(server, client, TimeSpan.FromMinutes(1));
        Assert.Empty(server.Running.Game.Run(world => world.Table<TournamentRun>().All.ToList()));

        // Joins again after the refund, so the balance is back at 10 for the rest of the test.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Join("coin_knockout")));
        var list = await client.AskAsync(
            new BLXDatabase(ClientRequests.TOURNAMENT_LIST).Add(NET.RequestTournamentList.TEAM_ID, id)
        );
        var lobby = list.GetObjects(NET.ResponseTournamentList.TOURNAMENT_LIST)
            .Single(t => t.GetString(NET.GenericTournament.TOURNAMENT_ID) == "coin_knockout");
        // Before the start the lobby shows the own club alone, yet its start time is already set.
        // The computer clubs take the other seats later.
        Assert.Single(lobby.GetObjects(NET.GenericTournament.PARTICIPANTS));
        Assert.NotNull(lobby.GetDateTime(NET.GenericTournament.TOURNAMENT_START_TIME));

        await PassAsync(server, client, TimeSpan.FromMinutes(1));
        var status = await client.AskAsync(
            new BLXDatabase(ClientRequests.TOURNAMENT_STATUS).Add(NET.RequestTournamentStatus.TEAM_ID, id)
        );
        var bracket = Assert.Single(status.GetObjects(NET.ResponseTournamentStatus.TOURNAMENTS));
        // Distinct seats are counted, so a club that was seated twice would make the number fall
        // short of 8.
        Assert.Equal(
            8,
            bracket.GetObjects(InPlayKey.PARTICIPANTS).Select(seat => seat.GetString(1)).Distinct().Count()
        );
        // Eight clubs make four games in the first round. Played and upcoming games are added up
        // because some may already be over when the status is asked for.
        Assert.Equal(
            4,
            bracket.GetObjects(InPlayKey.UPCOMING_GAMES).Count() + bracket.GetObjects(InPlayKey.PLAYED_GAMES).Count()
        );
        Assert.NotNull(bracket.GetObject(InPlayKey.DEFINITION));

        // Long enough for three rounds one after the other; a run that needs longer has no winner
        // yet and fails below.
        await PassAsync(server, client, TimeSpan.FromMinutes(40));
        var run = server.Running.Game.Run(world => world.Table<TournamentRun>().All.Single());
        Assert.NotNull(run.WinnerId);
        // Four games in the first round, two in the second and the final, in the order in which
        // they are stored. The code below relies on that order when it takes the last game as the
        // final.
        Assert.Equal([1, 1, 1, 1, 2, 2, 3], run.Games.Select(game => game.Round));
        var fixtures = server.Running.Game.Run(world =>
            run.Games.Select(game => world.Table<Fixture>()[game.FixtureId]).ToList()
        );
        // The fixtures were read in the order of the run's games, so an index into one list is
        // valid for the other.
        Assert.All(fixtures, fixture => Assert.True(fixture.Finished));
        var final = fixtures[^1];
        Assert.Equal(final.HomeWon ? final.Home : final.Guest, run.WinnerId);
        // The winner is also pushed to the client and not just kept in the world.
        Assert.Contains(
            client.Pushes,
            push =>
                push.DatabaseIdentifier == ServerMessageType.TOURNAMENT_INPLAY_UPDATE
                && push.GetString(InPlayKey.WINNER) == run.WinnerId
        );

        // Every prize went to the manager by the round he went out in.
        var out_ = fixtures.FindIndex(fixture => fixture.Involves(id) && !fixture.Won(id));
        // A club in a knockout loses one game or none. If it won the tournament, no lost game is
        // found and the index is -1, so the winner's case has to be tested before the index is
        // used. Otherwise the round of the lost game sets the prize: 5 for the first, 25 for the
        // second and 60 for the final.
        var prize =
            run.WinnerId == id
                ? 150
                : run.Games[out_].Round switch
                {
                    1 => 5,
                    2 => 25,
                    _ => 60,
                };
        var paid = client
            .Pushes.Where(push => push.DatabaseIdentifier == ServerMessageType.CHALLENGE_REWARD)
            .SelectMany(push => push.GetObjects(NET.ChallengeRewardMessage.REWARDS))
            .Sum(reward => reward.GetInt32(NET.Rewards.Reward.REWARD_AMOUNT) ?? 0);
        Assert.Equal(prize, paid);
        // The 10 coins are what the fee left over, and up to 30 more may come from league games. A
        // club that goes out in the second round must end with 35 to 65 coins.
        Assert.InRange(Coins(server, id), 10 + prize, 10 + prize + 30);
    }

    // A manager who is away when he goes out is paid only once he is back and told, so that his client, which adds
    // what the notice hands out, agrees with his wallet; he is told once.
    [Fact]
    public async Task AKnockoutThatEndsWhileItsManagerIsAwayPaysAndTellsHimWhenHeIsBack()
    {
        // The login answer is kept because its credentials are needed to come back as the same
        // manager.
        var (server, client, id, login) = await StartWithLoginAsync(coins: 30);
        await using var _ = server;
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.TOURNAMENT_JOIN)
                    .Add(NET.RequestTournamentJoin.TOURNAMENT_TYPE_ID, "coin_knockout")
                    .Add(NET.RequestTournamentJoin.TEAM_ID, id)
            )
        );
        // Disconnects after the join and before the clock moves, so that the whole knockout is
        // played while the manager is away.
        client.Dispose();
        // PassAsync needs a connected client for its pings, so a second manager with a club of his
        // own keeps the time going.
        using var other = await server.ConnectAsync();
        await other.FoundAsync("Harbour Owls");
        await PassAsync(server, other, TimeSpan.FromMinutes(45));
        // Makes sure that the run is over, since otherwise a missing payment would prove nothing.
        Assert.NotNull(server.Running.Game.Run(world => world.Table<TournamentRun>().All.Single().WinnerId));
        // League games played meanwhile may have brought a few coins; the prize waits.
        var away = Coins(server, id);
        // The prize is kept as one held notice. The balance read just before it is therefore the
        // one without the prize.
        Assert.Single(server.Running.Game.Run(world => world.Table<HeldNotice>().All.ToList()));

        using var back = await server.ConnectAsync();
        await back.LogInAsync(WireClient.Credentials(login));
        BLXDatabase List() =>
            new BLXDatabase(ClientRequests.CHALLENGE_LIST_AVAILABLE).Add(
                NET.RequestChallengeListAvailable.PLATFORM,
                (byte)0
            );
        // The ping follows because messages on one connection keep their order: once its answer is
        // here, a notice sent before it has arrived as well.
        await back.AskAsync(List());
        await back.AskAsync(new(ClientRequests.PING));
        var told = back
            .Pushes.Where(push => push.DatabaseIdentifier == ServerMessageType.CHALLENGE_REWARD)
            .SelectMany(push => push.GetObjects(NET.ChallengeRewardMessage.REWARDS))
            .Sum(reward => reward.GetInt32(NET.Rewards.Reward.REWARD_AMOUNT) ?? 0);
        // The round he went out in is not looked up here; any of the four prizes is accepted, from
        // a loss in the first round to winning.
        Assert.Contains(told, new[] { 5, 25, 60, 150 });
        // The balance has to grow by exactly the sum announced, so no leeway is given: the clock
        // has stood still since the balance was read.
        Assert.Equal(away + told, Coins(server, id));

        // Repeats the same requests with an empty list of pushes, to show that the held notice is
        // gone and that the prize is not paid again.
        back.Pushes.Clear();
        await back.AskAsync(List());
        await back.AskAsync(new(ClientRequests.PING));
        Assert.DoesNotContain(back.Pushes, push => push.DatabaseIdentifier == ServerMessageType.CHALLENGE_REWARD);
        Assert.Equal(away + told, Coins(server, id));
    }

    [Fact]
    public async Task TheTrophyRoadPlaysOnlyItsNextGameCountsPucksAndSellsEachPackOnce()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // The trophy road books through the same request as the cups; the type and the two extra
        // ids tell them apart. Games are counted from zero.
        BLXDatabase Play(int game) =>
            new BLXDatabase(ClientRequests.REQUEST_NEW_CUP_GAME)
                .Add(GameKey.CHALLENGE_TYPE, ChallengeType.TROPHY_ROAD)
                .Add(GameKey.TROPHY_ROAD_ID, 1)
                .Add(GameKey.TROPHY_ROAD_GAME_ID, game);
        // The ids go out as bytes here, whereas the request for a game sends them as integers.
        BLXDatabase Claim(byte pack) =>
            new BLXDatabase(ClientRequests.TROPHY_ROAD_CLAIM_PACK)
                .Add(NET.RequestTrophyRoadClaimPuckPack.TROPHY_ROAD_ID, (byte)1)
                .Add(NET.RequestTrophyRoadClaimPuckPack.PACK_ID, pack);

        var road = Assert.Single(
            (await client.AskAsync(new(ClientRequests.TROPHY_ROAD_GET_DEFINITIONS))).GetObjects(
                NET.ResponseTrophyRoadDefinitions.ROADS
            )
        );
        var games = road.GetObjects(RoadKey.GAMES).ToList();
        Assert.Equal(6, games.Count);
        // Comparing the number of distinct names with the number of games shows that no name is
        // used twice.
        Assert.Equal(games.Count, games.Select(game => game.GetString(RoadKey.TrophyRoadGame.NAME)).Distinct().Count());
        Assert.Equal(3, road.GetObjects(RoadKey.PACKS).Count());

        // Game 1 is refused as long as game 0 has not been played.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Play(1)));
        // No game has been played, so there are no pucks to pay for even the first pack.
        Assert.Equal(ClaimCode.NOT_ENOUGH_PUCKS, await client.CodeOfAsync(Claim(1)));
        var booked = await client.AskAsync(Play(0));
        Assert.Equal(ResponseCode.SUCCEEDED, booked.GetByte(NET.Default.RESPONSE_CODE));
        // The same game is next in line, but it is already booked, and a second booking gets a
        // code of its own.
        Assert.Equal(NET.ResponseGetNewCupGame.ResponseCode.FAILED_GAME_IN_PROGRESS, await client.CodeOfAsync(Play(0)));
        var gameId = booked.GetObject(NET.ResponseGetNewCupGame.NEXT_GAME)!.GetString(NET.wNextGame.GAME_ID)!;
        await PassAsync(server, client, TimeSpan.FromMinutes(10));
        var fixture = server.Running.Game.Run(world => world.Table<Fixture>()[gameId]);
        // The definitions are asked for again because they also carry the club's results; the
        // first game in them is the one just played.
        var first = (await client.AskAsync(new(ClientRequests.TROPHY_ROAD_GET_DEFINITIONS)))
            .GetObjects(NET.ResponseTrophyRoadDefinitions.ROADS)
            .Single()
            .GetObjects(RoadKey.GAMES)
            .First();
        Assert.Equal(fixture.Won(id), first.GetBoolean(RoadKey.TrophyRoadGame.HAS_WON));
        // The goals against the club are those of the other side, whichever side it played on.
        var conceded = fixture.IsHome(id) ? fixture.GuestGoals : fixture.HomeGoals;
        // A shutout needs a win as well: a game lost without conceding does not count as one.
        Assert.Equal(fixture.Won(id) && conceded == 0, first.GetBoolean(RoadKey.TrophyRoadGame.HAS_SHUTOUT));

        // With pucks enough the pack opens into the inventory, once.
        server.Running.Game.Run(world =>
        {
            // The real result is random and might not bring enough pucks. The progress record
            // exists since the game was played, and setting all three marks of game 0 makes the
            // claim below independent of the outcome.
            var progress = world.Table<RoadProgress>()[RoadProgress.IdOf(1, id)];
            progress.Results[0].Won = progress.Results[0].BigWin = progress.Results[0].Shutout = true;
        });
        var claimed = await client.AskAsync(Claim(1));
        Assert.Equal(ResponseCode.SUCCEEDED, claimed.GetByte(NET.Default.RESPONSE_CODE));
        var reward = claimed.GetObject(NET.ResponseTrophyRoadClaimPuckPack.REWARD)!;
        // The pack holds three items in all. The amounts are added up because several of them may
        // share one entry.
        Assert.Equal(
            3,
            reward.GetObjects(NET.Rewards.ItemReward.ITEMS_ARRAY).Sum(item => item.GetUInt16(NET.wItems.AMOUNT) ?? 0)
        );
        // The second claim is turned down because the pack is taken, not for want of pucks.
        Assert.Equal(ClaimCode.PACK_ALREADY_CLAIMED, await client.CodeOfAsync(Claim(1)));
        // One game with all its marks pays for pack 1 but not for pack 2.
        Assert.Equal(ClaimCode.NOT_ENOUGH_PUCKS, await client.CodeOfAsync(Claim(2)));
    }
}
