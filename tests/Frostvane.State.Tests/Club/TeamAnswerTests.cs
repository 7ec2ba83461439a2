/*
 * Checks how answers about clubs, players, tactics, facilities and jerseys change the store, and
 * what they must leave alone. Most tests first call LoadClub, which pushes one complete TEAM
 * message, and then send a request with a Reply or push an answer that nobody asked for. The
 * expected numbers are worked out from LoadClub's values, such as 9000 cash and player a in two
 * lineup slots, so a change there moves many results. Roles change at once and are given back on
 * failure, while lineups, ice times and face-offs wait for their answer.
 */
using Person = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed;
using Team = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.State.Tests.Club;

public sealed class TeamAnswerTests : StateTest
{
    [Fact]
    public void TheOwnClubIsFilledBeforeTheCallback()
    {
        // The callback takes its snapshot while it runs, so a part of the club that was filled
        // after the callback would show up here as empty or zero.
        object? seen = null;
        TeamRequests.RequestTeam(
            MyTeamID,
            (code, team) =>
                seen = (
                    code,
                    team?.Players.Count,
                    MyTeam.LineupHandler.Positions.Count,
                    MyTeam.Tactics.TeamCaptain,
                    DataCollection.Account.Cash,
                    (int)DataCollection.FacilityManager.ArenaFacility.Level,
                    DataCollection.MatchManager.MyGames.Count
                )
        );

        LoadClub();

        // The cast to int? gives both tuples the same type arguments, without which two boxed
        // tuples are not equal.
        Assert.Equal((ResponseCode.SUCCEEDED, (int?)3, 40, "a", 9000L, 2, 1), seen);
        // The offer counts among the three players of the club; its status alone makes it a
        // transfer offer.
        Assert.Equal(["offer"], MyTeam.GetTransferOffers().Select(player => player.PlayerGUID));
        // Slot 10 is the left wing of the first line.
        Assert.Equal("a", MyTeam.LineupHandler.Lines[0].ILeftWing?.IPlayer?.PlayerID);
    }

    [Fact]
    public void AnOpponentLeavesTheUsersStateAlone()
    {
        List<byte> heard = [];
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.Subscribe(heard.Add);

        // The rival's message brings the same cash, players and game as the user's own would, so
        // the zeros below show that none of it was booked to the user.
        LoadClub("rival");
        TeamRequests.RequestTeamPreparation("rival", null);
        // The answer holds no club GUID; the 55 reaches the rival through the request that was
        // sent for it.
        Reply(ServerMessageType.TEAM_PREPARATION, m => m.Add(2, (byte)55), to: ClientRequests.TEAM_PREPARATION);
        // An answer without a value, and with no request behind it, must not raise the user's
        // preparation event either.
        Push(ServerMessageType.TEAM_PREPARATION);

        Assert.Equal(55, DataCollection.TeamManager.Teams["rival"].Preparation);
        Assert.Equal((0L, 0, 0f), (DataCollection.Account.Cash, MyTeam.Players.Count, MyTeam.AverageEnergy));
        Assert.Empty(DataCollection.MatchManager.Games);
        Assert.Empty(heard);
    }

    [Fact]
    public void ASwapChangesNothingUntilItIsAnswered()
    {
        LoadClub();
        List<byte> codes = [];
        TacticsRequests.RequestLineupChange(10, "a", 14, "b", codes.Add);
        // Requests of this kind expire after 20 seconds, so 21 is past the limit. The lineup needs
        // no restoring, since the swap was not applied when it was sent.
        Advance(TimeSpan.FromSeconds(21));
        Assert.Equal("a", MyTeam.LineupHandler.GetLineupPlayerGUID(10));

        TacticsRequests.RequestLineupChange(10, "a", 14, "b", codes.Add);
        // The new lineup is read from the answer's slots, along with preparation in field 5 and
        // attack rating in field 8.
        Reply(
            ServerMessageType.MOVE_LINEUP,
            m => m.Add(5, (byte)80).Add(new BLXFloat(8, 61.5f)).AddObjects(6, [(10, "b"), (14, "a")], Slot)
        );

        Assert.Equal([ResponseCode.TIME_OUT, ResponseCode.SUCCEEDED], codes);
        Assert.Equal(
            ["b", "a", null, null, null],
            MyTeam.LineupHandler.GetLineupPlayerGUIDs(LineupHandler.LineupType.LINE1)
        );
        Assert.Equal((80, 61.5f), (MyTeam.Preparation, MyTeam.AttackRating));
    }

    [Fact]
    public void ARefusedOrLostRoleChangeGivesTheRoleBackUnlessALaterChangeTookIt()
    {
        LoadClub();
        var tactics = MyTeam.Tactics;
        List<byte> codes = [];

        // The new holder takes the role at once, and keeps it when the server agrees.
        TacticsRequests.RequestChangePenaltyTaker2("a", codes.Add);
        Assert.Equal("a", tactics.PenaltyTaker2);
        Reply(ServerMessageType.CHANGE_STRATEGY, m => m.Add(1, StrategyType.PENALTY_TAKER_2));
        Assert.Equal("a", tactics.PenaltyTaker2);

        TacticsRequests.RequestChangeTeamCaptain("b", codes.Add);
        Assert.Equal("b", tactics.TeamCaptain);
        // The refusal has to restore a, who held the captaincy before the request, and not just
        // clear the role.
        Reply(ServerMessageType.CHANGE_STRATEGY, code: ResponseCode.FAILED);
        Assert.Equal("a", tactics.TeamCaptain);

        TacticsRequests.RequestChangePenaltyTaker1("", codes.Add);
        Advance(TimeSpan.FromSeconds(21));
        // The time-out counts as a refusal for now: b was penalty taker before the request and
        // gets the role back.
        Assert.Equal("b", tactics.PenaltyTaker1);
        // Its answer comes after all: the server has taken the change.
        Reply(ServerMessageType.CHANGE_STRATEGY, m => m.Add(1, StrategyType.PENALTY_TAKER_1));
        // The late answer applies the empty role again, so the values of a request must outlive
        // its time-out.
        Assert.Equal("", tactics.PenaltyTaker1);

        // A role that has changed hands again meanwhile is left to that change.
        TacticsRequests.RequestChangeAssistantCaptain1("b", codes.Add);
        // Setting the role directly imitates a newer change. The failed request had put b there,
        // finds c instead and therefore must not restore the earlier holder.
        tactics.AssistantCaptain1 = "c";
        Reply(ServerMessageType.CHANGE_STRATEGY, code: ResponseCode.FAILED);
        Assert.Equal("c", tactics.AssistantCaptain1);

        // Four requests give four codes: the late answer to the penalty taker's change adds none,
        // as its callback had already heard TIME_OUT.
        Assert.Equal([ResponseCode.SUCCEEDED, ResponseCode.FAILED, ResponseCode.TIME_OUT, ResponseCode.FAILED], codes);
    }

    [Fact]
    public void ANewHolderGivesUpHisOtherRoleOfTheLineAndARefusedOrLostChangeGivesItBack()
    {
        LoadClub();
        var tactics = MyTeam.Tactics;
        var moved = 0;
        // Counts how often the roles moved without the user's own action. Making a change and
        // having it confirmed leave the count alone; giving roles back, or applying them again
        // after a late answer, raises it by one, even when two roles move.
        DataCollection.TeamManager.OnRolesChanged.Subscribe(() => moved++);
        (string, string, int) Leaders() => (tactics.TeamCaptain, tactics.AssistantCaptain1, moved);

        // The captain named assistant leaves the captaincy empty at once, as the server does.
        TacticsRequests.RequestChangeAssistantCaptain1("a", null);
        Assert.Equal(("", "a", 0), Leaders());
        Reply(ServerMessageType.CHANGE_STRATEGY, m => m.Add(1, StrategyType.TEAM_ASSISTANT_CAPTAIN_1));
        Assert.Equal(("", "a", 0), Leaders());
        // Setting the property directly moves nobody out of another role; the clearing of the
        // other role belongs to the request.
        tactics.PenaltyTaker2 = "a";

        // A refusal gives him back the role that he left as well, and tells the screens.
        TacticsRequests.RequestChangeTeamCaptain("a", null);
        Assert.Equal(("a", "", 0), Leaders());
        Reply(ServerMessageType.CHANGE_STRATEGY, code: ResponseCode.FAILED);
        Assert.Equal(("", "a", 1), Leaders());
        // A leader keeps his role on the penalty takers' line.
        Assert.Equal("a", tactics.PenaltyTaker2);

        // A lost change gives both back, and its answer after all gives both again.
        TacticsRequests.RequestChangePenaltyTaker2("b", null);
        // LoadClub made b the first penalty taker, so naming him second empties the first place in
        // the same step.
        Assert.Equal(("", "b"), (tactics.PenaltyTaker1, tactics.PenaltyTaker2));
        Advance(TimeSpan.FromSeconds(21));
        Assert.Equal(("b", "a", 2), (tactics.PenaltyTaker1, tactics.PenaltyTaker2, moved));
        Reply(ServerMessageType.CHANGE_STRATEGY, m => m.Add(1, StrategyType.PENALTY_TAKER_2));
        // The late answer repeats both halves of the change: b is second again and the first place
        // is empty, which is the third move that the screens hear of.
        Assert.Equal(("", "b", 3), (tactics.PenaltyTaker1, tactics.PenaltyTaker2, moved));
    }

    [Fact]
    public void IceTimesAndFaceOffsApplyWithTheirAnswers()
    {
        LoadClub();
        MyTeam.Tactics.Faceoffs.AddRange([10, 26]);

        TacticsRequests.RequestChangeStrategyIceTime(LineupHandler.LineupType.LINE3, TacticsData.high, null);
        // The answer names just the strategy type; the new value, high, comes from the request
        // that is still open.
        Push(ServerMessageType.CHANGE_STRATEGY, m => m.Add(1, StrategyType.ICETIME_LINEUP_3));
        Push(ServerMessageType.SET_FACE_OFF, m => m.Add(1, (byte)14), ResponseCode.UNKNOWN);
        Push(ServerMessageType.SET_FACE_OFF, m => m.Add(1, (byte)18), ResponseCode.FAILED);

        Assert.Equal(
            (TacticsData.medium, TacticsData.high),
            (MyTeam.Tactics.IceTimeLineup1, MyTeam.Tactics.IceTimeLineup3)
        );
        // 14 takes the place of 10, which belongs to the same line, while 26 is in another line
        // and stays. The answer with UNKNOWN is applied like a success, and the one with FAILED
        // adds no 18.
        Assert.Equal([26, 14], MyTeam.Tactics.Faceoffs);
    }

    [Fact]
    public void ARejectedBidIsChargedAndAnAcceptedOneSigns()
    {
        LoadClub();
        var offer = MyTeam.Players["offer"];
        List<(int, int)> signings = [];
        DataCollection.TeamManager.OnPlayerSignedNewContract.Subscribe((_, cash, coins) => signings.Add((cash, coins)));

        // Field 4 is the cash that the bid costs. It is taken on a rejection too: 9000 - 100 =
        // 8900, with one offer counted and the player still not signed.
        Push(ServerMessageType.SIGN_PLAYER, m => m.Add(1, "offer").Add(4, 100), ResponseCode.REJECTED);
        Assert.Equal((8900L, 1, false), (DataCollection.Account.Cash, offer.Contract.OfferTimes, offer.IsStatusActive));

        Push(ServerMessageType.SIGN_PLAYER, m => m.Add(1, "offer").Add(4, 5000));
        // A second success for a player who has already signed is charged as well, 8900 - 5000 -
        // 900 = 3000, but it raises no second signing event.
        Push(ServerMessageType.SIGN_PLAYER, m => m.Add(1, "offer").Add(4, 900));
        Assert.Equal((3000L, true), (DataCollection.Account.Cash, offer.IsStatusActive));
        Assert.Equal([(5000, 0)], signings);
    }

    [Fact]
    public void ReleasingAPlayerRefundsAndClearsHisSlotsAndRoles()
    {
        LoadClub();

        Push(ServerMessageType.KICK_PLAYER, m => m.Add(1, "a"));

        // The refund of 2500 goes on top of LoadClub's 9000.
        Assert.Equal(9000 + 2500, DataCollection.Account.Cash);
        Assert.Null(MyTeam.GetPlayer("a"));
        Assert.Empty(MyTeam.LineupHandler.GetLineupTagsFromPlayerID("a"));
        // The captaincy of a is cleared, while the role of b, who stays, is untouched.
        Assert.Equal(("", "b"), (MyTeam.Tactics.TeamCaptain, MyTeam.Tactics.PenaltyTaker1));
        // Player a stood in slots 10 and 26, and one lineup message is sent for each slot that he
        // leaves.
        Assert.Equal(2, CountSent(ClientRequests.MOVE_LINEUP));
    }

    [Fact]
    public void ASpecialSkillRaisesTheCachedAverage()
    {
        // One role with one weighted skill: the average then equals the value of that skill,
        // whatever the weight, which keeps the expected numbers simple.
        Push(
            ServerMessageType.LOGIN,
            m =>
                m.AddObjects(
                    NET.ResponseLogin.ROLE_SKILL_WEIGHTS,
                    [0],
                    (role, _) => role.AddObjects(2, [0], (weight, _) => weight.Add(1, (byte)1).Add(2, (byte)3))
                )
        );
        LoadClub();
        // Reading the average here matters: it gives the player the chance to store 50, so the
        // later check fails if the new skill value does not renew it.
        Assert.Equal(50, MyTeam.Players["a"].SkillAverage);

        Push(
            ServerMessageType.ACTIVATE_SPECIAL_SKILL,
            m => m.Add(1, "a").AddObjects(3, [61.5f], (skill, value) => skill.Add(0, (byte)1).Add(1, value))
        );

        Assert.Equal(61.5f, MyTeam.Players["a"].SkillAverage);
    }

    [Fact]
    public void AnswersThatLostTheirRequestChangeNothing()
    {
        LoadClub();
        DataCollection.JerseyManager.CurrentJerseyID = 3;

        // With no request behind it the answer does not say which jersey was chosen, so the
        // current one, 3, must stay.
        Push(ServerMessageType.JERSEY_MANAGER_CHANGE_JERSEY);
        // This request is open but carries no player. Its callback still hears the success, yet no
        // analysis can be started from it.
        var codes = Await(ServerMessageType.ANALYZE_PLAYER_POTENTIAL);
        Push(ServerMessageType.ANALYZE_PLAYER_POTENTIAL, m => m.Add(1, Now.AddHours(1)));

        Assert.Equal(3, DataCollection.JerseyManager.CurrentJerseyID);
        Assert.Null(MyTeam.CurrentAnalyzedPlayer);
        Assert.Equal([ResponseCode.SUCCEEDED], codes);
    }

    [Fact]
    public void EnergyRechargesOnTheServerClock()
    {
        DataCollection.Config.PlayerRechargeRate = 0.05f;
        LoadClub();

        Advance(TimeSpan.FromHours(1));

        // Energy is kept as a fraction and grows by the rate per hour: 0.50 + 1 x 0.05 = 0.55. The
        // players all start at 50, so the average does not depend on who is counted.
        Assert.Equal(0.55f, MyTeam.AverageEnergy, 0.0001f);
    }

    [Fact]
    public void PreparationIsAskedForOnlyAfterItsCooldown()
    {
        var preparation = DataCollection.TeamManager.PreparationManager;
        // The cooldown already runs at the start, so this first call sends nothing.
        preparation.RequestUpdateTeamPreparation(forceUpdate: false);
        Assert.Equal(0, CountSent(ClientRequests.TEAM_PREPARATION));

        Advance(TimeSpan.FromSeconds(300));
        preparation.RequestUpdateTeamPreparation(forceUpdate: false);
        // Even a forced update sends no second message while the first is still waiting for its
        // answer, which is why the count below stays at 1.
        preparation.RequestUpdateTeamPreparation(forceUpdate: true);
        Reply(ServerMessageType.TEAM_PREPARATION, m => m.Add(2, (byte)70));

        Assert.Equal(1, CountSent(ClientRequests.TEAM_PREPARATION));
        // The answer arrives with no time passed since the request, so the full 300 seconds are
        // left.
        Assert.Equal(TimeSpan.FromSeconds(300), preparation.TimeUntilNextPreparationRequest);
    }

    /// <summary>
    /// Two trophies of one type arrive, with placement 1 and the given second placement. Equal ones
    /// share an entry and different placements do not, FVX_GRAND_CHAMPION keeps two entries even
    /// for equal placements, and type 10 is left out altogether.
    /// </summary>
    [Theory]
    [InlineData(TrophyType.CHALLENGE, 1, 1)]
    [InlineData(TrophyType.CHALLENGE, 2, 2)]
    [InlineData(TrophyType.LEAGUE_CHAMPION, 1, 1)]
    [InlineData(TrophyType.FVX_GRAND_CHAMPION, 1, 2)]
    [InlineData(10, 1, 0)]
    public void LikeTrophiesShareAnEntry(ushort type, byte secondPlacement, int entries)
    {
        Push(
            ServerMessageType.CLUB_INFO,
            m =>
                m.Add(1, MyTeamID)
                    .AddObjects(
                        14,
                        [(byte)1, secondPlacement],
                        (trophy, placement) => trophy.Add(1, type).Add(3, placement)
                    )
        );

        Assert.Equal(entries, MyTeam.ClubInfo.Trophies.Count);
        // Sharing an entry must not lose a trophy: one entry for two trophies still counts as 2.
        Assert.Equal(entries == 0 ? 0 : 2, Trophy.Count(MyTeam.ClubInfo.Trophies));
    }

    /// <summary>
    /// The result needs both names; if either is empty, the short name is empty too. The initial
    /// keeps its case and its accent.
    /// </summary>
    [Theory]
    [InlineData("Anna", "Berg", "A. Berg")]
    [InlineData("anna", "Berg", "a. Berg")]
    [InlineData("Åsa", "Lind", "Å. Lind")]
    [InlineData("anna", "", "")]
    [InlineData("", "Berg", "")]
    public void AShortNameKeepsTheInitialAsTyped(string first, string last, string expected)
    {
        Push(
            ServerMessageType.TEAM,
            m => m.Add(Team.TEAM_OBJECT_ID, "rival").Add(Team.USER_FIRSTNAME, first).Add(Team.USER_LASTNAME, last)
        );

        Assert.Equal(expected, DataCollection.TeamManager.Teams["rival"].UserNameShort);
        // The club's user name and a player's name must follow the same rule, so both are checked
        // against one expected value.
        Assert.Equal(expected, new PlayerData("p") { FirstName = first, LastName = last }.ShortName);
    }

    [Theory]
    [InlineData("Frostvik Comets", "Frostvik Comets")]
    [InlineData(null, "North Bay Lynx")]
    public void ARenameTakesTheNameThatTheServerConfirms(string? confirmed, string shown)
    {
        MyTeam.Name = "North Bay Lynx";
        DataCollection.Account.InitiateCoins(100);
        DataCollection.Config.EditTeamNameCost = 30;
        object? seen = null;
        TeamRequests.RequestEditTeamName("Frostvik Comets", (code, cost) => seen = (code, cost));

        Reply(
            ServerMessageType.EDIT_TEAM_NAME,
            m =>
            {
                // For null the field is left out of the answer entirely. The old name then stays,
                // although the answer is a success and is charged.
                if (confirmed is not null)
                    m.Add(NET.ResponseEditTeamName.NEW_TEAM_NAME, confirmed);
            }
        );

        Assert.Equal((ResponseCode.SUCCEEDED, 30L), seen);
        // The price comes from the configuration and not from the answer: 100 - 30 = 70.
        Assert.Equal((shown, 70L), (MyTeam.Name, DataCollection.Account.Coins));
    }

    [Fact]
    public void OnlyTheRefreshThatIsDueIsFree()
    {
        LoadClub();
        var office = DataCollection.FacilityManager.TransferFacility;
        DataCollection.Config.TransferTargetRandomCost = DataCollection.Config.TransferRefreshCostBase = 2;
        var offer = MyTeam.Players["offer"];

        // Field 2 brings the time of the next refresh, which marks this refresh as the one that
        // was due: it costs nothing, disables the old offer and takes it off the list of players.
        Push(ServerMessageType.NEW_TRANSFER_OFFERS, m => m.Add(2, Now.AddHours(8)));
        Assert.Equal(
            (0L, PlayerStatus.DISABLED, 2),
            (DataCollection.Account.Coins, offer.Status, MyTeam.Players.Count)
        );

        Push(ServerMessageType.NEW_TRANSFER_OFFERS);
        Push(ServerMessageType.NEW_TRANSFER_OFFERS);
        // Without a next time the refreshes are paid for, and the price rises from 2 to 4. The
        // balance starts at 0, so it ends at -6; the free refresh is not among the 2 counted.
        Assert.Equal((-2L - 4, 2), (DataCollection.Account.Coins, (int)office.TransferRefreshTimes));
    }

    [Theory]
    [InlineData(0, "FF0000")]
    [InlineData(3, "")]
    public void AnEditedJerseyShowsOnlyWhenItIsWorn(int worn, string clubColor)
    {
        DataCollection.Config.EditTeamJerseyCost = 20;
        // The wardrobe lists jersey 3 before jersey 0, so the edited one is found by its ID and
        // not by its position.
        Push(
            ServerMessageType.TEAM,
            m =>
                m.Add(Team.TEAM_OBJECT_ID, MyTeamID)
                    .AddObject(
                        Team.JERSEY_MANAGER,
                        wardrobe => wardrobe.Add(1, worn).AddObjects(2, [3, 0], (jersey, id) => jersey.Add(1, id))
                    )
        );

        Push(ServerMessageType.EDIT_TEAM_JERSEY, m => m.Add(1, "FF0000"));

        Assert.Equal(["", "FF0000"], DataCollection.JerseyManager.Jerseys.Select(entry => entry.Jersey?.Color1));
        // The club takes over the new color just when jersey 0 is worn; the 20 coins are charged
        // in both cases.
        Assert.Equal((clubColor, -20L), (MyTeam.Jersey.Color1, DataCollection.Account.Coins));
    }

    [Fact]
    public void AnAnalysisRunsUntilItsResultIsPaidFor()
    {
        LoadClub();
        var player = MyTeam.Players["a"];
        PlayerRequests.RequestStartPlayerAnalysis(player, null);
        // Field 1 is the end of the analysis, six hours away, so the player counts as the one
        // being analyzed until the paid result comes.
        Reply(ServerMessageType.ANALYZE_PLAYER_POTENTIAL, m => m.Add(2, Now).Add(1, Now.AddHours(6)));
        Assert.Same(player, MyTeam.CurrentAnalyzedPlayer);

        // This answer ends the analysis early: field 5 is the price of 6 coins, field 2 holds the
        // ceiling of 75 for skill 1, and field 7 names the special skill to switch on.
        Push(
            ServerMessageType.COIN_PLAYER_POTENTIAL_ANALYZE,
            m =>
                m.Add(1, "a")
                    .Add(5, (byte)6)
                    .Add(6, Now)
                    .AddObjects(2, [(byte)75], (skill, ceiling) => skill.Add(0, (byte)1).Add(1, ceiling))
                    .AddObjects(7, [(byte)2], (slot, index) => slot.Add(4, index))
        );

        Assert.Equal(
            (false, 75, -6L),
            (
                player.PlayerAnalysis.IsBeingAnalyzed,
                player.PlayerAnalysis.GetAnalyzedSkillValue(1),
                DataCollection.Account.Coins
            )
        );
        // The index counts from 0, so 2 is the third slot, and the two before it stay inactive.
        Assert.Equal([false, false, true], player.SpecialSkills.Select(slot => slot.IsActive));
    }

    [Fact]
    public void ASeasonClaimPaysOnlyTheModesThatTheServerConfirms()
    {
        // Mode 1 is worth 10 coins and mode 2 is worth 20, so the balance afterwards tells which
        // of them were paid.
        Push(
            ServerMessageType.SEASON_SUMMARY,
            m =>
                m.AddObject(
                    1,
                    season =>
                        season.AddObjects(
                            2,
                            [(byte)1, (byte)2],
                            (mode, type) =>
                                mode.Add(1, type)
                                    .AddObjects(
                                        6,
                                        [type * 10],
                                        (reward, amount) =>
                                            reward
                                                .Add(NET.Rewards.Reward.REWARD_TYPE, RewardType.COIN)
                                                .Add(NET.Rewards.Reward.REWARD_AMOUNT, amount)
                                    )
                        )
                )
        );
        var summary = MyTeam.LastSeasonSummary;

        AccountRequests.RequestClaimSeasonReward([summary.RankedSummary, summary.ChallengeSummary], null);
        Reply(ServerMessageType.SEASON_REWARD, m => m.AddObjects(1, [(byte)2], (mode, type) => mode.Add(1, type)));

        // Both modes were claimed but the answer confirms mode 2 alone: 20 coins are booked and
        // not 30, while both summaries end up marked as claimed.
        Assert.Equal(
            (20L, true, true),
            (DataCollection.Account.Coins, summary.RankedSummary.Claimed, summary.ChallengeSummary.Claimed)
        );
    }

    /// <summary>
    /// Writes one lineup slot in the layout that both the TEAM message and the answer to a swap
    /// use: the tag as a byte in field 0, the player in field 1.
    /// </summary>
    private static void Slot(BLXArrayObject slot, (int Tag, string Player) entry) =>
        slot.Add(0, (byte)entry.Tag).Add(1, entry.Player);

    /// <summary>
    /// Pushes a club with the active players a and b and a transfer offer, all with energy 50 and
    /// skill 1 at 50. Player a is captain and fills slots 10 and 26, b takes penalties and fills
    /// slot 14; there are also 9000 cash, an arena of level 2 and a game in two hours. A request
    /// for this club that is still open is answered by it too. Pass another GUID to load an
    /// opponent.
    /// </summary>
    private void LoadClub(string teamGUID = MyTeamID) =>
        Push(
            ServerMessageType.TEAM,
            m =>
                m.Add(Team.TEAM_OBJECT_ID, teamGUID)
                    .Add(Team.LAST_ENERGY_UPDATE_TIME, Now)
                    .AddObjects(
                        Team.PLAYERS,
                        ["a", "b", "offer"],
                        (player, guid) =>
                            player
                                .Add(Person.GUID, guid)
                                .Add(Person.POSITION, PlayerPosition.LEFT_WING)
                                .Add(
                                    Person.STATUS,
                                    guid == "offer" ? PlayerStatus.TRANSFER_OFFER : PlayerStatus.ACTIVE_IN_TEAM
                                )
                                .Add(new BLXInt16(Person.ENERGY, 50))
                                .Add(Person.SALARY, 1000)
                                .Add(Person.CONTRACT_END_TIME, Now.AddDays(10))
                                .AddObjects(
                                    Person.SKILLS,
                                    [(byte)50],
                                    (skill, value) => skill.Add(0, (byte)1).Add(1, value)
                                )
                    )
                    .AddObjects(Team.LINEUPS, [(10, "a"), (14, "b"), (26, "a")], Slot)
                    .AddObject(
                        Team.TACTICS,
                        tactics => tactics.Add(Team.Tactics.TEAM_CAPTAIN, "a").Add(Team.Tactics.PENALTY_TAKER_1, "b")
                    )
                    .AddObjects(
                        Team.ACCOUNTS,
                        [9000L],
                        (account, amount) => account.Add(0, AccountType.CASH).Add(new BLXInt64(1, amount))
                    )
                    .AddObjects(
                        Team.BUILDINGS,
                        [BuildingType.ARENA],
                        (building, type) =>
                            building.Add(NET.wBuilding.BUILDING_TYPE, type).Add(NET.wBuilding.BUILDING_LEVEL, (byte)2)
                    )
                    .AddObjects(Team.NEXT_GAMES, ["game"], (game, id) => game.Add(1, id).Add(2, Now.AddHours(2)))
        );
}
