/*
 * Feeds requests and hand-made answers straight into the older managers and checks which callbacks
 * run, in what order and with which code. No network is involved: a request leaves its message in
 * LastRequest or LastBuilt, where the test reads it, and the answer is passed by hand to a handler
 * or a kept callback. Time moves when a test advances the driver or the clock, so time-outs,
 * cooldowns and energy recharge give exact figures. The recharge rate sits in the static
 * DataCollection.Config, so the test that sets it must also put it back.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.Legacy.Messaging;
using Frostvane.Client.Legacy.Model;
using Frostvane.Client.Legacy.Ranking;
using Frostvane.Client.Legacy.Social;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>The older message managers: one kept callback with its time-out and cooldown, and the requests they build.</summary>
public sealed class MessageManagerTests : RuntimeTest
{
    [Fact]
    public void A_newer_request_replaces_the_waiting_one_and_gets_the_answer_or_the_time_out()
    {
        var manager = new BaseMessageManager(ClientRequests.MATCH, NET.Default.RESPONSE_CODE);
        var seen = new List<string>();
        manager.onSuccessful += _ => seen.Add("successful");
        manager.onTimeout += _ => seen.Add("timeout");

        // Both requests pass false for the flag, so the second takes the place of the first, whose
        // callback is dropped without being told.
        manager.SendRequest(new BLXDatabase(ClientRequests.MATCH), (_, code) => seen.Add($"first {code}"), false, this);
        manager.SendRequest(
            new BLXDatabase(ClientRequests.MATCH),
            (_, code) => seen.Add($"second {code}"),
            false,
            this
        );
        // The answer carries no response code, yet the callback gets 7, the success code. The
        // onSuccessful event is raised before the callback runs.
        manager.HandleRequestResponse(new BLXDatabase(ServerMessageType.MATCH));
        Assert.Equal(["successful", "second 7"], seen);

        seen.Clear();
        // With the flag true a waiting request keeps its place: the next call is refused and
        // "blocked" must not show up. The last argument is the time-out in seconds.
        manager.SendRequest(
            new BLXDatabase(ClientRequests.MATCH),
            (_, code) => seen.Add($"third {code}"),
            true,
            this,
            2
        );
        manager.SendRequest(
            new BLXDatabase(ClientRequests.MATCH),
            (_, code) => seen.Add($"blocked {code}"),
            true,
            this,
            2
        );
        // 2.1 seconds is just past the limit of 2. The event again comes before the callback,
        // which gets 10, the time-out code.
        Driver.Advance(2.1);
        Assert.Equal(["timeout", "third 10"], seen);
        Assert.False(manager.receivingResponse);

        manager.SendRequest(
            new BLXDatabase(ClientRequests.MATCH),
            (_, code) => seen.Add($"revoked {code}"),
            false,
            this
        );
        // Revoking goes by owner, so it takes the same object that was passed to SendRequest.
        manager.RevokeCallback(this);
        // 99 is not the success code and the callback has been revoked, so neither the event nor
        // the callback may add to the list.
        manager.HandleRequestResponse(
            new BLXDatabase(ServerMessageType.MATCH).Add(NET.Default.RESPONSE_CODE, (byte)99)
        );
        Assert.Equal(["timeout", "third 10"], seen);
    }

    [Fact]
    public void Refreshing_missions_twice_within_ten_seconds_drops_the_second()
    {
        var missions = new MissionManager();
        missions.RefreshMissions();
        var first = missions.RefreshManager.LastRequest;
        // The answer ends the wait, so the refusal below comes from the cooldown and not from a
        // request still under way.
        missions.RefreshManager.HandleRequestResponse(new BLXDatabase(ServerMessageType.MATCH));

        Pass(5);
        missions.RefreshMissions();
        Assert.Same(first, missions.RefreshManager.LastRequest);
        // 5 + 5.1 = 10.1 seconds since the first refresh. The refused call at 5 seconds has not
        // started the ten seconds anew, or this one would be dropped too.
        Pass(5.1);
        missions.RefreshMissions();
        Assert.NotSame(first, missions.RefreshManager.LastRequest);
    }

    [Fact]
    public void The_shop_buys_cash_with_coins_and_the_onboarding_finder_calls_back_only_without_a_game()
    {
        var shop = new ShopNetworkManager();
        var codes = new List<byte>();
        shop.BuyCashWithCoins(250, (_, code) => codes.Add(code));
        var built = Assert.IsType<BLXDatabase>(shop.BuyCashManager.LastRequest);
        // The amount travels in field 0 as a 64-bit number, although the caller passes a plain
        // 250.
        Assert.Equal((ClientRequests.BUY_CASH_WITH_COINS, 250L), (built.DatabaseIdentifier, built.GetInt64(0)));
        shop.BuyCashManager.HandleRequestResponse(
            new BLXDatabase(ServerMessageType.BUY_CASH_WITH_COINS).Add(NET.Default.RESPONSE_CODE, (byte)7)
        );
        Assert.Equal([(byte)7], codes);
        Assert.Null(shop.RequestCardPackInformation(1, (_, _) => codes.Add(0)));

        var finder = new OnboardingMatchFinder();
        var found = new List<EngineGame?>();
        finder.Games.Enqueue(new EngineGame());
        // A queued game is taken from the queue and the callback stays silent. It is silent too
        // when the queue is empty but IsSimulated is set; with neither, it gets null at once.
        finder.RequestNextMatch(found.Add);
        Assert.Empty(finder.Games);
        Assert.Empty(found);
        finder.IsSimulated = true;
        finder.RequestNextMatch(found.Add);
        Assert.Empty(found);
        finder.IsSimulated = false;
        finder.RequestNextMatch(found.Add);
        Assert.Equal([null], found);
    }

    [Fact]
    public void An_onboarding_match_request_waits_on_the_match_manager_and_a_team_copy_keeps_its_own_jersey_and_the_energy_as_it_is()
    {
        var matches = new MatchManager();
        var codes = new List<byte>();
        // An empty game id fails on the spot: the callback hears FAILED before the call returns,
        // and no message is built.
        matches.RequestOnboardingMatch("", (_, code) => codes.Add(code));
        Assert.Equal([ResponseCode.FAILED], codes);
        Assert.Null(matches.LastBuilt);

        matches.RequestOnboardingMatch("g-7", (_, code) => codes.Add(code));
        var built = Assert.IsType<BLXDatabase>(matches.LastBuilt);
        Assert.Equal((ClientRequests.START_MATCH_MANUALLY, "g-7"), (built.DatabaseIdentifier, built.GetString(0)));
        // A START_MATCH_MANUALLY request is answered by a MATCH message. This one has no response
        // code and so counts as success; the FAILED in the list is from the empty id above.
        matches.MatchMessageManager.HandleRequestResponse(new BLXDatabase(ServerMessageType.MATCH));
        Assert.Equal([ResponseCode.FAILED, ResponseCode.SUCCEEDED], codes);

        var home = new EngineTeam { TeamGUID = "lynx", Name = "Lynx" };
        home.Jersey.Color1 = new Engine.Colour(1, 0, 0, 1);
        var copy = new EngineTeam();
        MatchManager.CopyDataBetweenTeams(home, copy);
        Assert.Equal(("lynx", "Lynx", home.Jersey.Color1), (copy.TeamGUID, copy.Name, copy.Jersey.Color1));
        // Changing the copy's colour afterwards shows that the two teams do not share one jersey
        // object.
        copy.Jersey.Color1 = new Engine.Colour(0, 0, 1, 1);
        Assert.Equal(new Engine.Colour(1, 0, 0, 1), home.Jersey.Color1);

        // A player's copy shows the energy that the player has now, recharged since its last change.
        Frostvane.State.DataCollection.Config = new() { PlayerRechargeRate = 0.1f };
        // The configuration is static and outlives the test, so it is reset even when an assertion
        // fails.
        try
        {
            var player = new EnginePlayer { PlayerGUID = "p-1", Energy = 0.5f };
            home.Players["p-1"] = player;
            // Two hours at 0.1 an hour add 0.2 to the stored 0.5, which gives the 0.7 checked
            // below.
            Clock.Advance(TimeSpan.FromHours(2));
            MatchManager.CopyPlayerRefsBetweenTeams(home, copy);
            Assert.Equal(0.7f, player.Energy, 3);
            // Both figures are read at the same clock time; a copy that held the bare 0.5 without
            // its recharge would differ.
            Assert.Equal(player.Energy, copy.Players["p-1"].Energy, 3);
        }
        finally
        {
            Frostvane.State.DataCollection.Config = new();
        }
    }

    /// <summary>
    /// The values sit on both sides of each bound: 0 and 15 are the nearest ones left out, 1 and 14
    /// the outermost ones sent.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void A_group_search_sends_its_limit_only_from_one_to_fourteen(int limit, bool sent)
    {
        var social = new SocialMessageManager();
        // The call returns null although a message has been built, so the message is read from
        // LastBuilt. The empty name leaves field 1 out.
        Assert.Null(social.FindGroup("", limit));

        var built = Assert.IsType<BLXDatabase>(social.LastBuilt);
        Assert.False(built.Has(1));
        Assert.Equal(sent, built.Has(2));
    }

    [Fact]
    public void Team_callbacks_are_kept_by_answer_and_team()
    {
        var teams = new TeamRequestManager();
        teams.Init();
        var seen = new List<string>();

        // The request and AddCallback use the same key, TEAM with "lynx", so their callbacks are
        // joined and run in the order they were added.
        teams.RequestTeam("lynx", code => seen.Add($"a{code}"));
        teams.AddCallback(ServerMessageType.TEAM, "lynx", code => seen.Add($"b{code}"));
        // For this claim the newer callback replaces the older one instead of joining it, so
        // "old7" must be missing from the result.
        teams.RequestClaimSkillAverageAthReward("lynx", code => seen.Add($"old{code}"));
        teams.RequestClaimSkillAverageAthReward("lynx", code => seen.Add($"new{code}"));
        teams.GetCallback(ServerMessageType.TEAM, "lynx")(7);
        teams.GetCallback(ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM, "lynx")(7);
        // No callback was kept for this team, but GetCallback still returns something that can be
        // called and does nothing.
        teams.GetCallback(ServerMessageType.TEAM, "wolves")(7);
        Assert.Equal(["a7", "b7", "new7"], seen);

        // An empty list builds no message: LastBuilt still holds the claim from before.
        Assert.Null(teams.RequestUserLevel([]));
        Assert.Equal(ClientRequests.CLAIM_SKILL_AVG_ATH, teams.LastBuilt!.DatabaseIdentifier);
        teams.RequestUserLevel(["lynx", "wolves"]);
        Assert.Equal(["lynx", "wolves"], teams.LastBuilt.GetObjects(1).Select(element => element.GetString(1)));
    }

    [Fact]
    public void League_callbacks_join_and_the_leave_answer_reaches_its_callback()
    {
        var ranking = new RankingRequestManager();
        ranking.Init();
        var seen = new List<string>();
        ranking.RequestLeagueRank(10, 3, (code, league) => seen.Add($"{code}/{league}"));
        ranking.RegisterLeagueRankCallback(3, (code, league) => seen.Add($"again {code}/{league}"));
        // The key is the league, the second argument of the request, and not the 10 before it.
        ranking.leagueRankCallbacks[3](7, 3);
        Assert.Equal(["7/3", "again 7/3"], seen);

        ranking.RequestLeaveFavouriteTeam(code => seen.Add($"left {code}"));
        // Here a missing response code reaches the callback as 0, unlike in BaseMessageManager,
        // where it counts as 7.
        ranking.HandleLeaveFavouriteTeamResponse(new BLXDatabase(ServerMessageType.REMOVE_FAVOURITE_TEAM));
        Assert.Equal("left 0", seen[^1]);
        Assert.Null(ranking.RequestSpecificTeamRankings(null, []));
    }

    [Fact]
    public void Member_information_fills_missing_names_and_a_failing_child_fails_the_whole_once()
    {
        // This member has both names and needs no lookup. The next one lacks a player name, so the
        // username child asks for "wolves" alone, and with no team name missing there is no
        // ranking child.
        var known = new EngineGroup.GroupMember
        {
            teamGUID = "lynx",
            teamName = "North Bay Lynx",
            playerName = "Anna Berg",
        };
        var nameless = new EngineGroup.GroupMember { teamGUID = "wolves", teamName = "Wolves" };
        var results = new List<(int? Count, byte Code)>();
        var operation = new GroupMemberInformationRequestOperation(
            [known, nameless],
            (list, code) => results.Add((list?.Count, code)),
            5000
        );

        // The operation waits 2000 longer than the 5000 it was given.
        Assert.Equal(7000, operation.Timeout);
        Assert.Null(operation.RankingChild);
        Assert.Equal(["wolves"], operation.UsernameChild!.teamIDs);
        // Fields 2 and 3 are joined with a blank into the player name. The result then counts 1
        // member, although two were passed in.
        operation.UsernameChild.HandleAnswer(
            new BLXDatabase(ServerMessageType.TEAM_USERNAME).AddObjects(
                1,
                new[] { "wolves" },
                (element, id) => element.Add(1, id).Add(2, "Erik").Add(3, "Lund")
            ),
            ResponseCode.SUCCEEDED
        );
        Assert.Equal([(1, ResponseCode.SUCCEEDED)], results);
        Assert.Equal("Erik Lund", nameless.playerName);

        // With both names missing, both children exist.
        var failing = new GroupMemberInformationRequestOperation(
            [new EngineGroup.GroupMember { teamGUID = "bears" }],
            (list, code) => results.Add((list?.Count, code)),
            5000
        );
        failing.UsernameChild!.HandleAnswer(new BLXDatabase(ServerMessageType.TEAM_USERNAME), ResponseCode.FAILED);
        // The second child's success must neither undo the failure nor report again: the count of
        // 2 is one result from each operation.
        failing.RankingChild!.HandleAnswer(new BLXDatabase(ServerMessageType.TEAM_USERNAME), ResponseCode.SUCCEEDED);
        Assert.Equal((null, ResponseCode.FAILED), results[^1]);
        Assert.Equal(2, results.Count);
    }

    [Fact]
    public void Levels_groups_and_invitations_keep_only_what_was_asked_and_a_level_time_out_says_nothing()
    {
        var levelAnswer = new BLXDatabase(ServerMessageType.TEAM_USERNAME).AddObjects(
            1,
            new[] { "lynx", "bears", "wolves" },
            (element, team) => element.Add(1, team).Add(2, (ushort)12)
        );
        var answer = new BLXDatabase(ServerMessageType.TEAM_USERNAME).AddObjects(
            1,
            new[] { ("lynx", "Ice Owls"), ("bears", "Den"), ("wolves", null) },
            (element, team) =>
            {
                element.Add(1, team.Item1);
                // "wolves" gets no field 2 at all, which stands for a team without a group name.
                if (team.Item2 is { } name)
                    element.Add(2, name);
            }
        );
        var asked = new List<string> { "lynx", "wolves" };
        var seen = new List<string>();

        var levels = new UserLevelRequestOperation(
            asked,
            (found, code) => seen.Add($"levels {code} {found?.Count}"),
            1
        );
        // "bears" was not asked for, so 2 of the 3 levels are counted. The time-out after it adds
        // no line.
        levels.HandleAnswer(levelAnswer, ResponseCode.SUCCEEDED);
        levels.OnTimeout();
        var groups = new SocialLimitedGroupInformationRequestOperation(
            asked,
            (found, code) => seen.Add($"groups {code} {string.Join(",", found?.Select(g => g.GroupName) ?? [])}"),
            1
        );
        // Only "Ice Owls" is left: "bears" was not asked for and "wolves" has no name. Unlike the
        // levels, this operation reports its time-out, with code 10.
        groups.HandleAnswer(answer, ResponseCode.SUCCEEDED);
        groups.OnTimeout();
        var invited = new SocialTeamIsInvitedRequestOperation(
            asked,
            (found, code) => seen.Add($"invited {code} {string.Join(",", found ?? [])}"),
            1
        );
        invited.HandleAnswer(answer, ResponseCode.FAILED);
        // The invitation answer is not narrowed to the teams asked for: "bears" is in the result
        // as well.
        invited.HandleAnswer(answer, ResponseCode.SUCCEEDED);

        Assert.Equal(
            ["levels 7 2", "groups 7 Ice Owls", "groups 10 ", "invited 6 ", "invited 7 lynx,bears,wolves"],
            seen
        );
    }

    [Fact]
    public void A_group_state_answer_fills_the_older_group()
    {
        var group = new EngineGroup();
        // Fields 1, 6 and 10 are the group's own, field 4 holds the waiting time in ticks, field 5
        // the members and field 7 the card pack. Each Extract method below reads its own part.
        var answer = new BLXDatabase(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE)
            .Add(1, "g1")
            .Add(6, "Ice Owls")
            .Add(10, true)
            .AddObject(4, period => period.Add(3, TimeSpan.FromHours(2).Ticks))
            .AddObjects(
                5,
                new[] { ("lynx", true), ("wolves", false) },
                (element, member) => element.Add(1, member.Item1).Add(new BLXBool(2, member.Item2)).Add(3, 12)
            )
            .AddObject(7, pack => pack.Add(0, (byte)5).Add(2, (ushort)1));

        // An answer without the group's fields is refused with false.
        Assert.False(SocialManager.ExtractBasicGroupInformation(new BLXDatabase(0), group));
        Assert.True(SocialManager.ExtractBasicGroupInformation(answer, group));
        Assert.True(SocialManager.ExtractEventInformation(answer, group));
        var members = SocialManager.ExtractGroupMembersBasicInformation(answer, group);
        SocialManager.ExtractItemInformation(answer, group);

        // The total stays 0, so the members' contributions of 12 each are not summed into it.
        Assert.Equal(
            ("g1", "Ice Owls", true, 0),
            (group.groupGUID, group.name, group.isPublic, group.totalContributions)
        );
        Assert.Equal(TimeSpan.FromHours(2), group.eventEndWaitTime);
        Assert.Equal(["lynx", "wolves"], members!.Select(member => member.teamGUID));
        // The leader is the member whose flag in field 2 is true, and the member amount follows
        // from the two elements.
        Assert.Equal(
            ("lynx", 2, 12),
            (group.leaderTeamGUID, group.CurrentMemberAmount, group.members["wolves"].contribution)
        );
        Assert.IsType<Frostvane.Client.Legacy.Items.BaseCardPackItem>(group.availablePack);
    }
}
