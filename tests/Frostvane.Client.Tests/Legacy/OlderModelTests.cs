/*
 * Fills the older client's records from wire objects built field by field and checks the figures
 * they work out. The constructor sets the static configuration, the own account and the team
 * manager, and attaches a timeline component that contracts and facilities write their events to;
 * Dispose resets the static parts. Many expected numbers rest on those settings: a recharge of 0.1
 * an hour, a season of 7 and the own team "lynx". Helpers at the end of the class build skill
 * elements and count vibrations.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Legacy;
using Frostvane.Client.Legacy.Items;
using Frostvane.Client.Legacy.Model;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Teams;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>The older client's records filled from wire objects, and what they work out.</summary>
public sealed class OlderModelTests : RuntimeTest
{
    /// <summary>
    /// Contracts and buildings are not handed this component; the tests read here what they have
    /// registered.
    /// </summary>
    private readonly MainEventTimeLineComponent timeline;

    public OlderModelTests()
    {
        DataCollection.Config = new()
        {
            PlayerRechargeRate = 0.1f,
            SeasonLength = 7,
            ContractLength = 14,
        };
        // Makes "lynx" the own team, on which it depends whether a contract gets timeline events.
        DataCollection.Account = new() { TeamObjectID = "lynx" };
        DataCollection.TeamManager = new TeamManager();
        timeline = Stage.Root.AddChild("Timeline").Attach(new MainEventTimeLineComponent());
        // One frame lets the attached component start before a test writes to it.
        Frame();
    }

    /// <summary>
    /// Read from the test clock on each use, so it moves with Clock.Advance.
    /// </summary>
    private DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The static state would otherwise leak into tests that expect the defaults.
    /// </summary>
    public override void Dispose()
    {
        DataCollection.Config = new();
        DataCollection.Account = new();
        DataCollection.TeamManager = new TeamManager();
        base.Dispose();
    }

    [Fact]
    public void A_player_filled_from_wire_objects_gives_skills_statistics_and_energy()
    {
        var player = new EnginePlayer
        {
            PlayerGUID = "p1",
            TeamGUID = "lynx",
            Status = PlayerStatus.ACTIVE_IN_TEAM,
        };
        // Skill 31 comes without value and flag, and must read as 0 and not at its maximum.
        EnginePlayer.HandlePlayerSkills(Objects(14, (1, 60.5f, true), (5, 50f, false), (31, null, null)), player);
        // Skill 5 gets the potential 70. The player has no skill 99, and a potential for it must
        // not create one.
        EnginePlayer.HandlePlayerSkillsPotential(
            new BLXDatabase(0)
                .AddObjects(
                    35,
                    new[] { (5, 70), (99, 80) },
                    (element, skill) => element.Add(0, (byte)skill.Item1).Add(1, (byte)skill.Item2)
                )
                .GetObjectArray(35)!,
            player
        );
        // Field 0 holds the all-time figures and field 1 the season. Ranked has 3 games and a
        // rating sum of 20, so the average is 20 / 3, rounded to 6.7. The cup has 0 games, and its
        // average is -1 instead of a division by zero.
        EnginePlayer.HandleStats(
            new BLXDatabase(0)
                .AddObject(0, all => all.AddObject(0, ranked => ranked.Add(0, 3).Add(1, 2).Add(6, 20)))
                .AddObject(1, season => season.Add(99, "S4").AddObject(1, cup => cup.Add(0, 0).Add(6, 5))),
            player
        );
        // The type arrives without an end, which leaves the length at DateTime.MinValue, so the
        // player does not count as injured.
        EnginePlayer.HandlePlayerInjury(new BLXDatabase(0).Add(17, (ushort)4), player);

        Assert.Equal(
            (60, 0, true),
            (player.GetSkill(1)!.IntValue, player.GetSkill(1)!.AnalyzedValue, player.GetSkill(1)!.hasReachedMax)
        );
        Assert.Equal((0f, false), (player.GetSkill(31)!.value, player.GetSkill(31)!.hasReachedMax));
        Assert.Equal(70, player.GetSkill(5)!.AnalyzedValue);
        Assert.Null(player.GetSkill(99));
        Assert.Equal(1, player.GetAnalyzedSkillCount);
        Assert.False(player.HasReachedMaxPossibleSkill);
        // Skill 1 is at its maximum, and 99, which the player lacks, does not stand in the way.
        Assert.True(player.HasReachedMaxPossibleSkillForSkills([1, 99]));
        Assert.Equal(6.7f, player.AllTimeStats.Ranked.AverageRating);
        Assert.Equal(2, player.AllTimeStats.Ranked.Goals);
        Assert.Equal(("S4", -1f), (player.CurrentStats.SeasonID, player.CurrentStats.Cup.AverageRating));
        Assert.Equal((4, DateTime.MinValue), (player.injury.Type, player.injury.Length));
        Assert.False(player.IsInjured);
        Assert.Equal(
            new Dictionary<SkillCategory, float>
            {
                [SkillCategory.Attack] = 60.5f,
                [SkillCategory.Defense] = 50f,
                [SkillCategory.Mentality] = 0f,
            },
            player.PlayerSkillScores
        );
        // The scores 60.5, 50 and 0 average about 36.8, and the result is 36: cut off, not
        // rounded.
        Assert.Equal(36, player.PlayerScoreAverage);

        // Energy is capped at 1.
        player.Energy = 1.5f;
        Assert.Equal(1f, player.UnmodifiedEnergy);
        player.Energy = 0.5f;
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(0.7f, player.Energy, 3);
        // 30 means 0.3 and is taken off the stored 0.5, leaving 0.2. The 0.2 recharged in two
        // hours shows in Energy but is not part of the stored figure.
        Assert.True(player.ReduceEnergy(Now, player.LastEnergyUpdate, 30, out var reduced));
        Assert.Equal((30, 0.2f), (reduced, player.UnmodifiedEnergy));
    }

    /// <summary>
    /// The first two pieces between blanks count: "Berg" is lost after "Maria", and a double blank
    /// makes the second piece empty. A leading blank makes the first name empty, and then there is
    /// no short name at all.
    /// </summary>
    [Theory]
    [InlineData("Anna Maria Berg", "Anna", "Maria", "A. Maria")]
    [InlineData("Anna  Berg", "Anna", "", "A. ")]
    [InlineData(" Berg", "", "Berg", "")]
    [InlineData("Anna", "Anna", "", "A. ")]
    public void A_name_splits_at_its_blanks_and_a_missing_first_name_gives_no_short_name(
        string name,
        string first,
        string last,
        string shortName
    )
    {
        var player = new EnginePlayer { Name = name };
        // The scorer gets the names as the player split them, so both types must build the short
        // name by the same rule.
        var scorer = new EngineGame.HistoryGoalScorer { firstName = player.FirstName, lastName = player.LastName };

        Assert.Equal((first, last, shortName), (player.FirstName, player.LastName, player.ShortName));
        Assert.Equal(shortName, scorer.shortName);
        Assert.Equal("", new EnginePlayer().ShortName);
    }

    [Theory]
    [InlineData(5, SkillCategory.Defense)]
    [InlineData(60, SkillCategory.General)]
    [InlineData(35, SkillCategory.Physique)]
    [InlineData(51, SkillCategory.Physique)]
    [InlineData(31, SkillCategory.Mentality)]
    [InlineData(33, SkillCategory.GoalTending)]
    [InlineData(66, SkillCategory.PuckControl)]
    [InlineData(62, SkillCategory.Attack)]
    [InlineData(0, SkillCategory.Attack)]
    [InlineData(71, SkillCategory.Attack)]
    public void An_older_skill_goes_under_the_heading_of_a_live_one(byte skill, SkillCategory category)
    {
        // The older and the live skill type must agree on the heading, so a change to one has to
        // be made in the other.
        Assert.Equal(category, new EnginePlayerSkill(skill).Category);
        Assert.Equal(category, new Frostvane.State.Model.Players.PlayerSkillData { Type = skill }.Category);
    }

    [Fact]
    public void A_contract_of_the_own_active_player_keeps_two_timeline_events()
    {
        var own = new EnginePlayer
        {
            PlayerGUID = "p1",
            TeamGUID = "lynx",
            Status = PlayerStatus.ACTIVE_IN_TEAM,
            Position = 2,
        };
        // Before an expiry time is set there is no length to give, and reading it throws.
        Assert.Throws<InvalidOperationException>(() => own.Contract.Length);

        // Setting the time twice must leave one expiry event and one warning, not two of each.
        own.Contract.SetTimeToExpire(Now.AddDays(10));
        own.Contract.SetTimeToExpire(Now.AddDays(12));
        Assert.Equal(1, timeline.TimeLine.CountOfType(TimedEventType.PlayerContractExpire));
        Assert.Equal(1, timeline.TimeLine.CountOfType(TimedEventType.PlayerContractExpireWarning));

        (string Team, byte Status, byte Position)[] others =
        [
            ("wolves", PlayerStatus.ACTIVE_IN_TEAM, 2),
            ("lynx", PlayerStatus.ACTIVE_IN_TEAM, PlayerPosition.COACH),
            ("lynx", PlayerStatus.TRANSFER_OFFER, 2),
        ];
        // Each of these breaks one condition: another team, a coach, or a status other than
        // active. They keep their expiry time, but the timeline stays at the two events from
        // above.
        foreach (var other in others)
        {
            var player = new EnginePlayer
            {
                TeamGUID = other.Team,
                Status = other.Status,
                Position = other.Position,
            };
            player.Contract.SetTimeToExpire(Now.AddDays(3));
            Assert.Equal(Now.AddDays(3), player.Contract.TimeToExpire);
        }
        Assert.Equal(2, timeline.TimeLine.Count);

        own.Contract.Salary = 100;
        Assert.Equal(300, own.Contract.RefundValue);
        // A salary of 100 over the configured season of 7 makes 700.
        Assert.Equal(700, own.Contract.SeasonSalary);
        // The flag overrides the refund of 300 worked out just before.
        own.Contract.HasNoSellProfit = true;
        Assert.Equal(0, own.Contract.RefundValue);
    }

    [Fact]
    public void A_facility_filled_from_wire_objects_sums_its_properties_over_completed_components()
    {
        var arena = new EngineBuilding(BuildingType.ARENA, 0);
        // Field 8 is the level, 13 the facility's own capacity, 14 its components and 19 its own
        // properties. The facility's values and those of completed components are added up by the
        // sums below.
        arena.UpdateFrom(
            new BLXDatabase(0)
                .Add(8, (byte)3)
                .Add(new BLXUInt32(9, 5000u))
                .Add(new BLXUInt32(12, 3600u))
                .Add(new BLXUInt32(13, 2000u))
                .AddObjects(
                    14,
                    new (byte Type, bool Done, uint Capacity, int Seats)[]
                    {
                        (8, true, 500u, 40),
                        (9, false, 300u, 25),
                        (0, true, 0u, 0),
                    },
                    (element, part) =>
                    {
                        // The third component is sent without its type and must be dropped, which
                        // leaves the keys 8 and 9.
                        if (part.Type != 0)
                            element.Add(1, part.Type);
                        element
                            .Add(new BLXBool(2, part.Done))
                            .Add(new BLXUInt32(7, part.Capacity))
                            .AddObject(16, Container(part.Seats));
                    }
                )
                .AddObject(
                    19,
                    container =>
                        container
                            .AddObjects(
                                1,
                                new[] { (1, 10) },
                                (element, p) => element.Add(1, (byte)p.Item1).Add(2, p.Item2)
                            )
                            .AddObjects(
                                4,
                                new[] { 2, 3 },
                                (element, key) =>
                                {
                                    element.Add(1, (byte)key);
                                    // Property values come in different widths, and the property
                                    // has to remember which one it was given.
                                    if (key == 2)
                                        element.Add(new BLXInt64(2, 7L));
                                    else
                                        element.Add(new BLXInt16(2, -2));
                                }
                            )
                )
        );

        Assert.Equal(3, arena.Level);
        Assert.Equal([(byte)8, (byte)9], arena.components.Keys.Order());
        // 2000 of its own plus 500 from the completed component. The 300 of the unfinished one are
        // left out.
        Assert.Equal(2500, arena.Capacity);
        // 10 of its own plus 40 from the completed component, without the 25 of the unfinished
        // one. Asking for property 0 as well adds nothing.
        Assert.Equal(50, arena.GetPropertySum(1));
        Assert.Equal(50, arena.GetPropertySum([1, 0]));
        Assert.Equal(7L, arena.GetPropertyInt64(2));
        Assert.True(arena.GetProperty(3)!.IsInt16);
        Assert.Equal((short)-2, arena.GetProperty(3)!.AsInt16);
        Assert.Null(arena.GetNextLevelProperty(1));
        // An unfinished component that has no end time does not count as an upgrade under way.
        Assert.False(arena.IsUpgrading);
        Assert.Equal(DateTime.MinValue, arena.UpgradeEndTime);

        // A facility without components upgrades by its own end time; moving it later leaves the first event.
        var office = new EngineBuilding(BuildingType.SCOUT_OFFICE, 1);
        office.UpgradeEndTime = Now.AddHours(1);
        office.UpgradeEndTime = Now.AddHours(2);
        Assert.True(office.IsUpgrading);
        Assert.Equal(2, timeline.TimeLine.CountOfType(TimedEventType.BuildingUpgradeDone));
        // Clearing the end time takes one event away, so one of the two still stands.
        office.UpgradeEndTime = null;
        Assert.Equal(1, timeline.TimeLine.CountOfType(TimedEventType.BuildingUpgradeDone));

        Action<BLXObject> Container(int seats) =>
            container =>
                container.AddObjects(1, new[] { seats }, (element, value) => element.Add(1, (byte)1).Add(2, value));
    }

    /// <summary>
    /// 0 and 4294967295, the largest unsigned 32-bit number, both mean that there is no further
    /// level. 2147483646 is treated as an ordinary time.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(4294967295L, true)]
    [InlineData(2147483646L, false)]
    [InlineData(3600L, false)]
    public void The_highest_level_has_no_upgrade_time(long upgradeTime, bool max) =>
        Assert.Equal(max, new EngineBuilding { UpgradeTime = upgradeTime }.IsMaxLevel);

    [Fact]
    public void The_keyed_factory_builds_the_head_office_as_a_board_room_and_every_other_facility_plainly()
    {
        // The function reads the key from field 0 and says whether it was there; the factory uses
        // the key to pick the class.
        var factory = new GenericFactory<EngineBuilding, BuildingAttribute, IBLXObject, byte>(data =>
            data.TryGetByte(0, out var type) ? (type, true) : (default, false)
        );

        var office = factory.CreateFrom(new BLXDatabase(0).Add(0, BuildingType.HEAD_OFFICE).Add(8, (byte)2));
        var arena = factory.CreateFrom(new BLXDatabase(0).Add(0, BuildingType.ARENA).Add(8, (byte)4));

        Assert.IsType<Boardroom>(office);
        Assert.Equal(2, office.Level);
        // IsType accepts the exact class only, so a subclass made for the arena would fail here.
        Assert.Equal(BuildingType.ARENA, Assert.IsType<EngineBuilding>(arena).Type);
        Assert.Equal(4, arena.Level);
    }

    [Fact]
    public void Walkovers_goals_and_events_of_a_game()
    {
        var game = new EngineGame
        {
            HomeTeam = { TeamGUID = "lynx" },
            GuestTeam = { TeamGUID = "wolves" },
            GuestTeamWalkover = 2,
        };
        // The guests have the walkover, so the home team wins 5 to 0.
        game.SetWalkoverScore("lynx");
        Assert.Equal((5, 0, true), (game.HomeTeamScore, game.GuestTeamScore, game.IsHomeTeamWinner));
        Assert.True(game.TeamWalkover("wolves"));
        // A team that does not play in the game gives 255, not 0 or an exception.
        Assert.Equal(255, game.GetWalkoverType("bears"));
        // With a walkover of its own the home team loses 0 to 5, although the call names the same
        // team and the guests' value still stands.
        game.HomeTeamWalkover = 1;
        game.SetWalkoverScore("lynx");
        Assert.Equal((0, 5), (game.HomeTeamScore, game.GuestTeamScore));

        var played = new EngineGame { HomeTeam = { TeamGUID = "lynx" } };
        // Goals are kept in separate parts and the score is their sum, 2 + 1 = 3.
        played.SetGameStat("lynx", EngineGame.StatField.GOALS + 2, 2, 2);
        played.SetGameStat("lynx", EngineGame.StatField.GOALS, 0, 1);
        Assert.Equal(3, played.HomeTeamScore);
        // Setting the total replaces the sum: the score is 5 and not 8.
        played.SetTotalGoals("lynx", 5);
        Assert.Equal(5, played.HomeTeamScore);
        Assert.Same(played.HomeTeam, played.GetWinner());

        played.events =
        [
            Event(1, 100),
            Event(GameEventType.PENALTY_GOAL_EXPIRED, 100),
            Event(GameEventType.END_OF_PERIOD, 100),
            Event(1, 50),
        ];
        // Sorted by time first. Among the events at 100, type 26 goes before 1 and 16 after it, so
        // neither the type number nor the order of adding decides.
        played.SortEvents();
        Assert.Equal(
            [(50, 1), (100, 26), (100, 1), (100, 16)],
            played.events.Select(e => ((int)e.GameTime, (int)e.GameEventType))
        );

        static EngineGame.GameEvent Event(byte type, ushort time) => new() { GameEventType = type, GameTime = time };
    }

    [Fact]
    public void The_game_records_and_the_history_keep_their_games_and_ids()
    {
        var games = new MatchObjectHandler();
        // An empty id gives null and leaves no entry behind.
        Assert.Null(games.GetOrCreateGame(""));
        Assert.Empty(games);
        var first = games.GetOrCreateGame("g1")!;
        Assert.Same(first, games.GetOrCreateGame("g1"));
        // Adding a game under a known id replaces the record, so references taken earlier no
        // longer match it.
        games.AddGame(new EngineGame { GameGUID = "g1" });
        Assert.NotSame(first, games.GetGame("g1"));
        Assert.Null(games.GetGame(""));
        Assert.Equal((true, false), (games.RemoveGame("g1"), games.RemoveGame("g1")));

        var history = new MatchHistoryHandler();
        Assert.Null(history.LastMatchID);
        // A batch is taken as it is, with "g1" in it twice.
        history.AddNewMatchHistoryBatch([first, new EngineGame { GameGUID = "g2" }, first]);
        // A single id goes to the front as the latest match, but "g2" is in the list already and
        // changes nothing.
        history.AddMatchID("g3");
        history.AddMatchID("g2");
        Assert.Equal(["g3", "g1", "g2", "g1"], history.MatchHistoryList);
        // Position 3 is the last of four entries; one past the end gives null.
        Assert.Equal(("g3", "g1", null), (history.LastMatchID, history.GetMatchID(3), history.GetMatchID(4)));
    }

    [Fact]
    public void A_club_keeps_its_streak_points_wallet_and_players()
    {
        // Ranking points do not go below 0, so -5 reads as 0.
        var team = new EngineTeam { Streak = 3, RankingPoints = -5 };
        Assert.Equal((1, 0), (team.Version, team.RankingPoints));
        // A loss ends a winning run and starts at -1, whatever its length; a win does the same to
        // a losing run and starts at 1.
        team.AddLossToStreak();
        Assert.Equal(-1, team.Streak);
        team.Streak = -4;
        team.AddWinToStreak();
        Assert.Equal(1, team.Streak);

        var vibration = new CountedVibration();
        Stage.Provide<Frostvane.Client.Services.IVibration>(vibration);
        // A negative amount is logged and changes nothing, as the later 250 - 50 = 200 shows.
        // Adding 0 coins is neither an error nor a rise, so it does not vibrate.
        team.Economy.RemoveCash(-10, default);
        team.Economy.AddCoins(0, default);
        Assert.Equal(["[Error] Trying to remove negative amount"], LoggedErrors);
        team.Economy.AddCash(250, default);
        team.Economy.RemoveCash(50, default);
        Assert.Equal(200, team.Economy.Cash);
        // Only a rise of coins shakes the device.
        team.Economy.AddCoins(5, default);
        team.Economy.RemoveCoins(2, default);
        Assert.Equal((3, 1), (team.Economy.Coin, vibration.Count));

        team.Players["p1"] = new EnginePlayer
        {
            PlayerGUID = "p1",
            EndGameRating = 8,
            Status = PlayerStatus.ACTIVE_IN_TEAM,
        };
        var copy = new EngineTeam();
        copy.Players["p1"] = new EnginePlayer { EndGameRating = 6 };
        // The target already knows "p1" with a rating of 6, and copying must not overwrite that
        // with 8.
        EngineTeam.CopyPlayers(team, copy);
        Assert.Equal(6, copy.Players["p1"].EndGameRating);
        team.LineupHandler.AddLineup(2, "p1");
        team.Players["p2"] = new EnginePlayer { PlayerGUID = "p2", Status = PlayerStatus.ACADEMY_PLAYER };
        // "p1" stands in the lineup and so is no reserve; an academy player outside it is one.
        Assert.Equal(["p2"], team.GetReservePlayers().Keys);
        // Without players the average is 0, not the result of dividing by zero.
        Assert.Equal(0, new EngineTeam().AverageEnergy);
        team.Tactics.SetTeamCaptain("p1", false);
        Assert.Equal(("C", ""), (team.TryGetLeaderTitle("p1"), team.TryGetLeaderTitle("p2")));
    }

    [Fact]
    public void Tactics_fill_free_leader_slots_and_build_the_change_message()
    {
        var tactics = new Tactics();
        // With true as the last argument the captain is set but no change message is built.
        tactics.SetTeamCaptain(-1, "p1", true);
        Assert.Null(tactics.LastSavedChange);

        tactics.SetPenaltyTaker(-5, "p9", false);
        // The penalty taker "p9" gets no leader slot although two are free, and "p1" gets no
        // second one. "p2" takes the first free assistant slot.
        tactics.FillCaptain("p9");
        tactics.FillCaptain("p1");
        tactics.FillCaptain("p2");
        Assert.Equal(("p1", "p2", ""), (tactics.TeamCaptain, tactics.AssistantCaptain1, tactics.AssistantCaptain2));
        Assert.Equal(
            "p2",
            tactics.LastSavedChange!.GetString(Frostvane.Protocol.Codes.StrategyType.TEAM_ASSISTANT_CAPTAIN_1)
        );

        // Setting a line's strategy builds a message of its own, with the value in field 13.
        tactics.Line3Strategy = StrategyType.OverallStrategy.OFFENSIVE;
        Assert.Equal(ClientRequests.CHANGE_STRATEGY, tactics.LastSavedChange!.DatabaseIdentifier);
        Assert.Equal(StrategyType.OverallStrategy.OFFENSIVE, tactics.LastSavedChange.GetByte(13));
    }

    [Fact]
    public void Item_cards_are_made_merged_ordered_and_removed()
    {
        // A card with a type but no subtype or amount cannot be built, and the result is null.
        Assert.Null(ItemFactory.CreateItemFrom(new BLXDatabase(0).Add(0, ItemType.BOOSTER)));
        Assert.Equal(typeof(BaseItem), ItemFactory.CreateItemFrom(Item(ItemType.JERSEY_ITEM, 1, 1))!.GetType());
        var booster = (BaseBoosterItem)ItemFactory.CreateItemFrom(Item(ItemType.BOOSTER, 0, 2))!;
        Assert.True(booster.isTeamBooster);

        var items = new ItemManager();
        // The two boosters merge into one entry of 2 + 3 = 5, the currency card is not kept as a
        // card, and the rest is put in a fixed order that differs from the order given.
        items.AddItems(
            [
                ItemFactory.CreateItemFrom(Item(ItemType.CARD_PACK, 4, 1))!,
                ItemFactory.CreateItemFrom(Item(ItemType.TRAINING_DRILL, 1, 1))!,
                booster,
                ItemFactory.CreateItemFrom(Item(ItemType.BOOSTER, 0, 3))!,
                ItemFactory.CreateItemFrom(Item(ItemType.MEDIC, 0, 1, sticky: true))!,
                ItemFactory.CreateItemFrom(Item(ItemType.CURRENCY_CARD, 1, 1))!,
            ],
            addCurrencyCardAsCard: false
        );
        Assert.Equal(
            [ItemType.BOOSTER, ItemType.MEDIC, ItemType.TRAINING_DRILL, ItemType.CARD_PACK],
            items.Items.Select(item => item.type)
        );
        Assert.Equal(5, items.Items[0].amount);
        // The entries hold 5 + 1 + 1 + 1 = 8 pieces, and the limited count is 7, so not every
        // piece counts.
        Assert.Equal(7, items.GetLimitedItemCount());
        // Without a filter the caller gets the manager's own list and not a copy, so changes to it
        // reach the manager.
        Assert.Same(items.Items, items.GetItemList([]));

        var medic = items.Items[1];
        // The medic is a sticky card: taking its single piece leaves it in the list.
        items.RemoveItem(medic, 1);
        Assert.Contains(medic, items.Items);
        // With true one piece is taken, 5 - 1 = 4; the same call with false leaves the amount
        // alone.
        items.RemoveItem(ItemType.BOOSTER, 0, 0, 0, true);
        Assert.Equal(4, items.Items[0].amount);
        items.RemoveItem(ItemType.BOOSTER, 0, 0, 0, false);
        Assert.Equal(4, items.Items[0].amount);

        static BLXDatabase Item(byte type, ushort subType, ushort amount, bool sticky = false) =>
            new BLXDatabase(0).Add(0, type).Add(2, subType).Add(1, amount).Add(9, sticky);
    }

    /// <summary>
    /// Adds the skills under the identifier and reads them back by it, which yields the array type
    /// that the player's handler takes. A null value or flag is passed on as null.
    /// </summary>
    private static BLXObjectArray Objects(ushort identifier, params (byte Id, float? Value, bool? Max)[] skills) =>
        new BLXDatabase(0)
            .AddObjects(
                identifier,
                skills,
                (element, skill) =>
                    element.Add(0, skill.Id).Add(1, skill.Value).Add(skill.Max is { } max ? new BLXBool(2, max) : null)
            )
            .GetObjectArray(identifier)!;

    /// <summary>
    /// Stands in for the device so that a test can count how often it would shake.
    /// </summary>
    private sealed class CountedVibration : Frostvane.Client.Services.IVibration
    {
        public int Count { get; private set; }

        public void Vibrate() => Count++;
    }
}
