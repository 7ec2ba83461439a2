/*
 * Tests the competition side of the store: daily challenges, cups, ranking pages, tournaments,
 * prizes and trophy roads. A test starts a request or pushes a server message, lets the real
 * handlers work on it, and then reads the managers and caches. Reply answers a message that has
 * already been sent, so the order of calls, replies and clock steps is part of each scenario.
 * Serve and Join bundle the exchanges that several tests repeat.
 */
using Day = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.DailyChallenge;
using InPlay = Frostvane.Protocol.Identifiers.NET.TournamentInplayMessage;
using RoadGame = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadGame;
using RoadPack = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadPack;

namespace Frostvane.State.Tests.World;

public sealed class CompetitionTests : WorldTest
{
    private static ChallengeManager Manager => DataCollection.ChallengeManager;

    /// <summary>
    /// The server sends the start of the day, 23.5 hours ago, and the cache derives its end, 30
    /// minutes ahead, as the next update. One hour later that day is over: it becomes the previous
    /// challenge and an empty day with 0 wins replaces it.
    /// </summary>
    [Fact]
    public void Yesterdays_reward_stays_claimable_however_often_it_is_read()
    {
        var cache = new DailyChallengeCache();
        var dayEnd = Now.AddMinutes(30);
        cache.RefreshDailyChallenges();
        Reply(
            ServerMessageType.DAILY_CHALLENGE_STATUS,
            m =>
                m.AddObject(
                    NET.ResponseDailyChallengeStatus.ACTIVE_DAILY_CHALLENGE,
                    o => o.Add(Day.WINS, (ushort)3).Add(Day.DATE_TIME, dayEnd.AddDays(-1))
                )
        );
        Assert.Equal(dayEnd, cache.NextUpdateTime);

        Advance(TimeSpan.FromHours(1));
        var daily = cache.DailyChallengeManager;
        // Reading repeatedly shows that the change of day happens once. A second one would replace
        // the day with 3 wins by the empty day, and nothing would be left to claim.
        Assert.All(
            Enumerable.Range(0, 3),
            _ => Assert.Equal((0, true), ((int)daily.ActiveChallenge.Wins, daily.IsClaimable))
        );
        // The answer carried no claim state, and these 3 wins allow two claims; null tells that
        // nothing remains.
        Assert.Same(daily.PreviousChallenge, daily.RewardClaimed());
        Assert.NotNull(daily.RewardClaimed());
        Assert.Null(daily.RewardClaimed());
    }

    [Fact]
    public void A_status_that_holds_only_yesterday_keeps_it_claimable_until_today_arrives()
    {
        // Before the server has started a new day its status carries no active challenge. The empty day that takes
        // its place counts as ended, yet must not roll over and push yesterday's unclaimed rewards out.
        var cache = new DailyChallengeCache();
        // The previous day started 26 hours ago and so ended 2 hours ago, with one of its claims
        // already made.
        cache.RefreshDailyChallenges();
        Reply(
            ServerMessageType.DAILY_CHALLENGE_STATUS,
            m =>
                m.AddObject(
                    NET.ResponseDailyChallengeStatus.PREVIOUS_DAILY_CHALLENGE,
                    o =>
                        o.Add(Day.WINS, (ushort)5)
                            .Add(Day.CLAIM_STATE, (byte)1)
                            .Add(Day.DATE_TIME, Now.AddDays(-1).AddHours(-2))
                )
        );
        // Without an active challenge there is no end of day to wait for, so the next refresh is
        // due after 10 seconds.
        Assert.Equal(Now.AddSeconds(10), cache.NextUpdateTime);

        var daily = cache.DailyChallengeManager;
        Assert.All(
            Enumerable.Range(0, 3),
            _ => Assert.Equal((5, true), ((int)daily.PreviousChallenge.Wins, daily.IsClaimable))
        );
        // The claim moves the state from 1 to 2 on the same object and leaves its wins untouched.
        Assert.Same(daily.PreviousChallenge, daily.RewardClaimed());
        Assert.Equal((5, (byte)2), ((int)daily.PreviousChallenge.Wins, daily.PreviousChallenge.ClaimState));
    }

    /// <summary>
    /// The first call loads cups 3 and 4. The next two fall within the minute and wait together;
    /// when it has passed, they cause one more list request. That list names 3 and 5, so 5 alone
    /// needs its properties fetched, 3 is kept and 4 disappears.
    /// </summary>
    [Fact]
    public void Throttled_callers_share_one_refresh_that_fetches_only_new_cups()
    {
        var throttle = TimeSpan.FromMinutes(1);
        _ = Manager.RequestActiveChallengesAsync(0, throttle);
        Serve([3, 4], [3, 4]);

        var (first, second) = (
            Manager.RequestActiveChallengesAsync(0, throttle),
            Manager.RequestActiveChallengesAsync(0, throttle)
        );
        // Still the first request: the two waiting callers have sent nothing yet.
        Assert.Equal(1, CountSent(ClientRequests.CHALLENGE_LIST_AVAILABLE));
        Advance(throttle);
        Serve([3, 5], [5]);

        Assert.Equal(2, CountSent(ClientRequests.CHALLENGE_LIST_AVAILABLE));
        Assert.Equal(Done(first), Done(second));
        Assert.Equal([3, 5], Manager.Challenges.Select(cup => (int)cup.Type));
    }

    /// <summary>
    /// The throttled caller would be free to refresh at 60 seconds, but a call without a throttle
    /// has already sent a request at 50. At 60 that request is still unanswered, so the caller must
    /// join it, which the count of 2 proves. A refresh of its own could add cup 5 a second time.
    /// </summary>
    [Fact]
    public void A_throttled_caller_whose_wait_ends_during_a_refresh_joins_it_and_adds_no_cup_twice()
    {
        var throttle = TimeSpan.FromMinutes(1);
        _ = Manager.RequestActiveChallengesAsync(0, throttle);
        Serve([3], [3]);

        var waiting = Manager.RequestActiveChallengesAsync(0, throttle);
        Advance(TimeSpan.FromSeconds(50));
        var unthrottled = Manager.RequestActiveChallengesAsync(0);
        // These 10 seconds end the wait yet stay below the 20 seconds after which the open request
        // would time out.
        Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(2, CountSent(ClientRequests.CHALLENGE_LIST_AVAILABLE));
        Serve([3, 5], [5]);

        Assert.Equal(Done(unthrottled), Done(waiting));
        Assert.Equal([3, 5], Manager.Challenges.Select(cup => (int)cup.Type));
    }

    /// <summary>
    /// Plays the server for one refresh: it answers the list request, checks that the client then
    /// asks for exactly the cups in defined, and answers that too. The list request must be the
    /// last message sent when this is called, because Reply answers the last one.
    /// </summary>
    private static void Serve(byte[] listed, byte[] defined)
    {
        Reply(
            ServerMessageType.CHALLENGE_LIST_AVAILABLE,
            m => m.AddArray(NET.ResponseChallengeListAvailable.CHALLENGES, listed)
        );
        // This has to stand between the two replies: the properties request is sent while the list
        // is handled, and the second reply goes to it.
        Assert.Equal(defined, Sent[^1].GetByteList(NET.RequestChallengeProperties.CHALLENGE_ID_ARRAY));
        Reply(
            ServerMessageType.CHALLENGE_PROPERTIES,
            m =>
                m.AddObjects(
                    NET.ResponseChallengeProperties.CHALLENGES,
                    defined,
                    (o, id) =>
                        o.Add(NET.BaseClass.Challenge.CHALLENGE_ID, id)
                            .Add(NET.BaseClass.Challenge.END_TIME, Now.AddDays(1))
                )
        );
    }

    /// <summary>
    /// Page 1 of 50 covers ranks 1 to 50 and page 2 of 20 covers 21 to 40, so the second call can
    /// wait for the load of the first. With 37 teams in the answer, the smaller page holds ranks 21
    /// to 37, which is 17 teams.
    /// </summary>
    [Fact]
    public void Overlapping_ranking_pages_share_a_load_and_a_failed_one_caches_nothing()
    {
        var cache = DataCollection.RankingManager.RankingCache;
        var (whole, part) = (cache.GetOrLoadRankingPageAsync(1, 50, 1), cache.GetOrLoadRankingPageAsync(1, 20, 2));
        Reply(ServerMessageType.RANKING_REQUEST, code: ResponseCode.FAILED);
        // The failure ends both callers with null and is not remembered, so the same two calls
        // below send a new request.
        Assert.Equal((null, null), (Done(whole), Done(part)));

        (whole, part) = (cache.GetOrLoadRankingPageAsync(1, 50, 1), cache.GetOrLoadRankingPageAsync(1, 20, 2));
        Reply(
            ServerMessageType.RANKING_REQUEST,
            m =>
                m.AddObjects(
                    NET.ResponseRankings.TEAM_INFO,
                    Enumerable.Range(1, 37),
                    (o, rank) => o.Add(NET.ResponseRankings.TeamInfo.OBJECT_ID, $"{rank}")
                )
        );
        Assert.Equal(37, Done(whole)?.Teams.Count);
        Assert.All(
            [part, cache.GetOrLoadRankingPageAsync(1, 20, 2)],
            page =>
                Assert.Equal(
                    Enumerable.Range(21, 17).Select(rank => $"{rank}"),
                    Done(page)?.Teams.Select(team => team.ObjectID)
                )
        );
        // One request for the failed load and one for the successful load; the later read of the
        // smaller page came from the cache.
        Assert.Equal(2, CountSent(ClientRequests.RANKING_OVERALL));

        // After 60 seconds the cached ranks are too old, and the same page has to be loaded again.
        Advance(TimeSpan.FromSeconds(60));
        Assert.False(cache.GetOrLoadRankingPageAsync(1, 20, 2).IsCompleted);
    }

    /// <summary>
    /// The reset must finish the open task itself, or its caller would go on waiting for an answer
    /// that no longer counts.
    /// </summary>
    [Fact]
    public void A_ranking_page_still_loading_when_the_store_is_reset_ends_with_none()
    {
        var cache = DataCollection.RankingManager.RankingCache;
        var loading = cache.GetOrLoadRankingPageAsync(1, 25, 1);
        DataCollection.Reset(resetAccount: false);
        Assert.Null(Done(loading));

        // The late answer still carries the number of the old request. Had it filled the cache,
        // the call below would complete at once.
        Reply(
            ServerMessageType.RANKING_REQUEST,
            m =>
                m.AddObjects(
                    NET.ResponseRankings.TEAM_INFO,
                    [1],
                    (o, _) => o.Add(NET.ResponseRankings.TeamInfo.OBJECT_ID, "late")
                )
        );
        Assert.False(cache.GetOrLoadRankingPageAsync(1, 25, 1).IsCompleted);
    }

    /// <summary>
    /// The first element is the leader with rank 1. The others are counted from the team's own
    /// element, index 3 with placement 57: index 1 gets 57 - 2 = 55 and index 4 gets 58. The
    /// element without an ID takes up rank 56 but yields no row.
    /// </summary>
    [Fact]
    public void A_placement_ranks_the_leader_first_and_the_others_around_the_team()
    {
        var message = new BLXDatabase(0)
            .Add(NET.ResponseLeaguePlacement.PLACEMENT, 57)
            .AddObjects(
                NET.ResponseLeaguePlacement.COMPOSITE_RANKINGS_ARRAY,
                ["leader", "a", null, MyTeamID, "b"],
                (o, id) => o.Add(NET.ResponseRankings.TeamInfo.OBJECT_ID, id)
            );
        Assert.Equal(
            [1, 55, 57, 58],
            LeaguePlacementData.CreateFrom(message, MyTeamID).CompositeRankings?.Select(row => row.Rank)
        );
    }

    /// <summary>
    /// Follows one tournament through its states: joined and queued, left with a refund, joined
    /// again, started by an in-play update, and finished by an update that names a winner. The type
    /// ID "cup" names the tournament, while "run" names the instance being played.
    /// </summary>
    [Fact]
    public void A_tournament_runs_from_the_seat_to_its_winner()
    {
        var tournament = Manager.GetOrCreateTournament("cup");
        Join();
        // Wallet holds cash and coins, so the seat has cost 20 coins, which the refund below
        // brings back to 0.
        Assert.Equal(((0L, -20L), true), (Wallet, tournament.HasParticipant(MyTeamID)));
        ChallengeRequests.RequestLeaveTournament("cup", MyTeamID, null);
        Reply(
            ServerMessageType.TOURNAMENT_LEAVE,
            m => m.AddObject(NET.ResponseTournamentLeave.REFUND, r => Money(r, RewardType.COIN, 20))
        );
        Assert.Equal((0, 0), Wallet);
        Assert.Empty(Manager.UpcomingTournaments);

        Join();
        Push(
            ServerMessageType.TOURNAMENT_INPLAY_UPDATE,
            m =>
                m.Add(InPlay.TOURNAMENT_TYPE_ID, "cup")
                    .Add(InPlay.TOURNAMENT_ID, "run")
                    .AddObjects(
                        InPlay.UPCOMING_GAMES,
                        [MyTeamID, "rival"],
                        (o, home) =>
                            o.Add(InPlay.TournamentUpcomingGame.HOME_ID, home)
                                .Add(InPlay.TournamentUpcomingGame.TOURNAMENT_GAME_ROUND, (ushort)1)
                    )
        );
        Assert.True(Manager.TryGetPrioritizedActiveTournamentWithTournamentInstance(out _, out var bracket));
        // Both games enter the bracket, yet they lead to a single request for the next game.
        Assert.Equal((2, 1), (bracket.UpcomingGames.Count, CountSent(ClientRequests.NEXT_GAME)));
        // The start takes the tournament out of the queue.
        Assert.Empty(Manager.UpcomingTournaments);

        Push(
            ServerMessageType.TOURNAMENT_INPLAY_UPDATE,
            m => m.Add(InPlay.TOURNAMENT_TYPE_ID, "cup").Add(InPlay.TOURNAMENT_ID, "run").Add(InPlay.WINNER, "rival")
        );
        Assert.Empty(Manager.ActiveTournamentIDs);
        // The instance moves to the finished ones as the same object, so a bracket that someone
        // already holds stays valid.
        Assert.Same(bracket, Manager.FinishedTournamentInstances["run"]);
    }

    /// <summary>
    /// A list without tournaments is taken as the full state: it removes the joined tournament from
    /// both collections, so the queue cannot point to one that is gone.
    /// </summary>
    [Fact]
    public void A_tournament_that_is_no_longer_listed_is_no_longer_queued()
    {
        Manager.GetOrCreateTournament("cup");
        Join();
        Push(ServerMessageType.TOURNAMENT_LIST);
        Assert.Empty(Manager.Tournaments);
        Assert.Empty(Manager.UpcomingTournaments);
    }

    // The queue update keeps the first seat of a team listed twice and tells its change by the event alone; a
    // definition fills the one seat again from the later element.
    [Fact]
    public void A_lobby_keeps_a_doubly_listed_teams_first_seat_and_a_definition_its_last()
    {
        // Writes the same lobby for the queue update and for an element of the tournament list, as
        // both use these identifiers. The two participants share the ID "a" and differ in name,
        // which shows whose data fills the seat.
        static void Lobby(IBLXContainer tournament) =>
            tournament
                .Add(new BLXString(NET.GenericTournament.TOURNAMENT_ID, "cup"))
                .AddObjects(
                    NET.GenericTournament.PARTICIPANTS,
                    ["first", "second"],
                    (o, name) =>
                        o.Add(NET.GenericTournamentParticipant.ID, "a").Add(NET.GenericTournamentParticipant.NAME, name)
                );
        // The name is read inside the callback, so it shows the seat as a subscriber finds it at
        // the moment of the event.
        List<string?> told = [];
        Action<TournamentData> tell = tournament => told.Add(tournament.SeatList["a"].TeamName);
        Manager.TournamentQueueUpdateCallback.Subscribe(tell);
        try
        {
            var heard = Await(ServerMessageType.TOURNAMENT_QUEUE_UPDATE);
            Push(ServerMessageType.TOURNAMENT_QUEUE_UPDATE, m => Lobby(m));
            Assert.Equal(["first"], told);
            Assert.Single(Manager.Tournaments["cup"].SeatList);
            // A successful update leaves a request filed under the same message pending, whereas
            // the failed one below completes it with its code.
            Assert.Empty(heard);
            var refused = Await(ServerMessageType.TOURNAMENT_QUEUE_UPDATE);
            Push(ServerMessageType.TOURNAMENT_QUEUE_UPDATE, code: ResponseCode.FAILED);
            Assert.Equal([ResponseCode.FAILED], refused);
        }
        finally
        {
            // The store is shared by the tests of the process, so a subscription left behind would
            // also hear the updates of later tests.
            Manager.TournamentQueueUpdateCallback.Desubscribe(tell);
        }

        // The element value 0 is unused; it makes the list hold one tournament.
        Push(
            ServerMessageType.TOURNAMENT_LIST,
            m => m.AddObjects(NET.ResponseTournamentList.TOURNAMENT_LIST, [0], (o, _) => Lobby(o))
        );
        Assert.Equal("second", Assert.Single(Manager.Tournaments["cup"].SeatList.Values).TeamName);
    }

    /// <summary>
    /// Both callbacks write to one list, so its order is the order of the calls: whoever filed the
    /// request is completed first, and the subscribers to the event follow.
    /// </summary>
    [Fact]
    public void An_in_play_update_completes_its_requester_before_it_tells_the_bracket()
    {
        List<string> order = [];
        Action<TournamentData, TournamentData.TournamentInstance> tell = (_, _) => order.Add("told");
        Manager.TournamentInPlayCallback.Subscribe(tell);
        try
        {
            MessageManager.AddResponseData(
                ServerMessageType.TOURNAMENT_INPLAY_UPDATE,
                new ResponseData(new Action<byte>(_ => order.Add("heard")))
            );
            Push(
                ServerMessageType.TOURNAMENT_INPLAY_UPDATE,
                m => m.Add(InPlay.TOURNAMENT_TYPE_ID, "cup").Add(InPlay.TOURNAMENT_ID, "run")
            );
        }
        finally
        {
            // Removed even when an assertion or the push throws, because the event outlives the
            // test.
            Manager.TournamentInPlayCallback.Desubscribe(tell);
        }
        Assert.Equal(["heard", "told"], order);
    }

    // Each inner array of a cup's prizes is one placement's list; one that holds no objects, empty or of another kind,
    // adds no placement.
    [Fact]
    public void A_cups_prize_list_has_a_placement_for_each_inner_array_that_holds_rewards()
    {
        // Builds the inner array for one placement, with a coin reward per amount; without
        // arguments it holds no objects.
        static BLXArray Prizes(params int[] coins) =>
            BLXArray.From(0, coins, (reward, amount) => Money(reward, RewardType.COIN, amount));
        var cup = new BLXDatabase(0)
            .Add(NET.ResponseChallengeLoginInfo.Challenge.CHALLENGE_ID, (byte)3)
            .AddArray(
                NET.ResponseChallengeLoginInfo.Challenge.REWARDS,
                [Prizes(300), Prizes(), new BLXArray(0).Set([(byte)1, (byte)2]), Prizes(100, 50)]
            );
        var properties = new ChallengeProperties();
        Assert.True(properties.UpdateFrom(cup));

        // Skipped arrays leave no gap: the fourth inner array becomes the second placement, and
        // its two rewards keep their order.
        Assert.Equal(
            [
                [300],
                [100, 50],
            ],
            properties.PrizeList.Select(prizes => prizes.Cast<CoinReward>().Select(coin => (int)coin.Amount).ToList())
        );
    }

    // An invitations key that holds no objects leaves the cup's invitations as they were; an absent key empties them.
    [Fact]
    public void A_cups_invitations_stay_through_an_empty_array_and_go_when_the_key_is_absent()
    {
        // Null leaves the key out altogether, which is a different message from one with an empty
        // array.
        static BLXDatabase Cup(BLXArray? invitations)
        {
            var cup = new BLXDatabase(0).Add(NET.ResponseChallengeLoginInfo.Challenge.CHALLENGE_ID, (byte)3);
            if (invitations is not null)
                cup.Add(invitations);
            return cup;
        }
        const ushort key = NET.ResponseChallengeLoginInfo.Challenge.TOURNAMENT_INVITATION_REWARDS;
        var one = BLXArray.From(
            key,
            ["T1"],
            (reward, id) =>
            {
                Money(reward, RewardType.TOURNAMENT_INVITATION, 1);
                reward.Add(new BLXString(NET.Rewards.TournamentInvitationReward.TOURNAMENT_ID, id));
            }
        );
        // One object takes all three updates in turn, since what an update leaves in place shows
        // only against the state before it.
        var properties = new ChallengeProperties();

        Assert.True(properties.UpdateFrom(Cup(one)));
        Assert.Equal(["T1"], properties.TournamentInvitationRewards.Select(reward => reward.TournamentID));
        // The update still reports success although it changes no invitation.
        Assert.True(properties.UpdateFrom(Cup(BLXArray.From(key, Array.Empty<int>(), (_, _) => { }))));
        Assert.Equal(["T1"], properties.TournamentInvitationRewards.Select(reward => reward.TournamentID));
        Assert.True(properties.UpdateFrom(Cup(null)));
        Assert.Empty(properties.TournamentInvitationRewards);
    }

    // Each game's win, big win and shutout earn a puck; a claimed pack's cost is spent. A definitions answer without
    // roads keeps them.
    [Fact]
    public void A_roads_pucks_next_game_and_claimable_packs_follow_its_games_and_claims()
    {
        // The first two games earn 2 pucks each, a win plus a big win and a win plus a shutout,
        // and the third earns none. Of these 4, the claimed pack has used 3, which leaves 1.
        Push(
            ServerMessageType.TROPHY_ROAD_GET_DEFINITIONS,
            m =>
                m.AddObjects(
                    NET.ResponseTrophyRoadDefinitions.ROADS,
                    [7],
                    (road, id) =>
                        road.Add(NET.ResponseTrophyRoadDefinitions.TrophyRoad.TROPHY_ROAD_ID, id)
                            .AddObjects(
                                NET.ResponseTrophyRoadDefinitions.TrophyRoad.GAMES,
                                [
                                    ((byte)1, true, true, false),
                                    ((byte)2, true, false, true),
                                    ((byte)3, false, false, false),
                                ],
                                (game, flags) =>
                                    game.Add(RoadGame.GAME_ID, flags.Item1)
                                        .Add(new BLXBool(RoadGame.HAS_WON, flags.Item2))
                                        .Add(new BLXBool(RoadGame.HAS_BIGWIN, flags.Item3))
                                        .Add(new BLXBool(RoadGame.HAS_SHUTOUT, flags.Item4))
                            )
                            .AddObjects(
                                NET.ResponseTrophyRoadDefinitions.TrophyRoad.PACKS,
                                [(3, true), (1, false), (2, false)],
                                (pack, cost) =>
                                    pack.Add(RoadPack.CLAIM_COST, cost.Item1)
                                        .Add(new BLXBool(RoadPack.IS_CLAIMED, cost.Item2))
                            )
                )
        );
        // A second answer without roads; the checks below run after it, so they also prove that
        // the road is still there.
        Push(ServerMessageType.TROPHY_ROAD_GET_DEFINITIONS);

        var road = Manager.TrophyRoads[7];
        Assert.Equal(1, road.CurrentCurrency);
        // The first two games are won, so the third is the next to play.
        Assert.Same(road.Games[2], road.NextGame);
        // The first pack is already claimed, the second costs the 1 puck that is left, and the
        // third would need 2.
        Assert.Equal([false, true, false], road.Packs.Select(road.CanClaim));
    }

    /// <summary>
    /// Takes a seat in "cup" for the test's team and answers with a cost of 20 coins. The callers
    /// create the tournament beforehand, and the amount that gets booked is the one in the answer.
    /// </summary>
    private void Join()
    {
        ChallengeRequests.RequestJoinTournament("cup", MyTeamID, null);
        Reply(
            ServerMessageType.TOURNAMENT_JOIN,
            m => m.AddObject(NET.ResponseTournamentJoin.COST, r => Money(r, RewardType.COIN, 20))
        );
    }
}
